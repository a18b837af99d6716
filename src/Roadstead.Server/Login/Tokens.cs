using System.Security.Cryptography;

namespace Roadstead.Server;

/// <summary>The login tokens in use. They live in memory only: a client that loses its server logs in afresh anyway.</summary>
internal sealed class Tokens(TimeProvider clock)
{
    /// <summary>Long, because the account screen uses the token of the login for as long as the game stays open.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(2);

    private const int HexDigits = 48;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Grant> _grants = [];
    private readonly Queue<string> _oldestFirst = new();

    public string Issue(long userId)
    {
        var token = RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        lock (_lock)
        {
            while (_oldestFirst.TryPeek(out var oldest) && UserOf(oldest) is null)
                _grants.Remove(_oldestFirst.Dequeue());

            _grants.Add(token, new Grant(userId, clock.GetUtcNow() + Lifetime));
            _oldestFirst.Enqueue(token);
        }

        return token;
    }

    /// <summary>Null for a token that is unknown or has expired.</summary>
    public long? UserOf(string token)
    {
        lock (_lock)
            return _grants.TryGetValue(token, out var grant) && clock.GetUtcNow() < grant.Expiry ? grant.UserId : null;
    }

    private sealed record Grant(long UserId, DateTimeOffset Expiry);
}
