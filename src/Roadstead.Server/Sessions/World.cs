using Google.Protobuf;

namespace Roadstead.Server;

/// <summary>
/// The players who are online. Requests take turns, and each is committed before its answers are handed out. When one fails,
/// its connection closes and drops the city in memory, so the next login starts from what was committed.
/// </summary>
internal sealed class World(GameData data, Database database, Tokens tokens, Receipts receipts, ServerOptions options)
{
    private readonly Lock _turn = new();
    private readonly Dictionary<long, Presence> _online = [];
    private readonly SavedCities _cities = new(database, data);

    private long Now => options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Logs a player in, in place of any earlier connection. A refusal has no session.</summary>
    public (PlayerSession? Session, Frame Answer) Enter(string token, Action onReplaced)
    {
        if (tokens.UserOf(token) is not { } userId)
            return (null, Refusal("the login has expired"));

        lock (_turn)
        {
            var now = Now;
            if (LoadOrFound(userId, now) is not { } city)
                return (null, Refusal("the saved city cannot be read"));

            var session = new PlayerSession(userId, city, receipts, options);
            var answer = session.Welcome(now);
            _cities.Save(userId, city);

            _online.GetValueOrDefault(userId)?.OnReplaced();
            _online[userId] = new Presence(session, onReplaced);
            return (session, answer);
        }
    }

    /// <summary>
    /// Goes once through a login's loading, catching up and reply, on the city played last or on a new one, and keeps
    /// nothing: the first login of a run would otherwise spend tens of milliseconds loading that code while its player waits.
    /// </summary>
    public void RehearseLogin()
    {
        lock (_turn)
        {
            var now = Now;
            var last = database.Query(
                "SELECT id FROM accounts WHERE city IS NOT NULL ORDER BY last_login DESC LIMIT 1", row => row.GetInt64(0));
            try
            {
                var (userId, city) = last is [var id] ? (id, _cities.Load(id) ?? Found(now)) : (0, Found(now));
                using var reply = new MemoryStream();
                new PlayerSession(userId, city, receipts, options).Welcome(now).WriteTo(reply, userId);
            }
            catch (Exception error) when (error is InvalidProtocolBufferException or KeyNotFoundException)
            {
                // The login reports a damaged city itself.
            }
        }
    }

    /// <summary>A session that has been replaced is no longer heard.</summary>
    public IReadOnlyList<Frame> Handle(PlayerSession session, Frame request)
    {
        lock (_turn)
        {
            if (!IsCurrent(session))
                return [];

            return database.InTransaction(() =>
            {
                var answers = session.Handle(request, Now);
                _cities.Save(session.UserId, session.City);
                return answers;
            });
        }
    }

    public void Leave(PlayerSession session)
    {
        lock (_turn)
        {
            if (IsCurrent(session))
                _online.Remove(session.UserId);
        }
    }

    private bool IsCurrent(PlayerSession session) => _online.GetValueOrDefault(session.UserId)?.Session == session;

    private static Frame Refusal(string reason) => new(Down.Error, new Rejection(ResultCode.ServerError, reason).ToWire(Up.Login));

    /// <summary>Null when the record is damaged or names things that the tables no longer have; it is then left as it is.</summary>
    private City? LoadOrFound(long userId, long now)
    {
        try
        {
            return _cities.Load(userId) ?? Found(now);
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or KeyNotFoundException)
        {
            options.Log($"The city of user {userId} cannot be read: {error.Message}");
            return null;
        }
    }

    private City Found(long now)
    {
        var city = data.Start.Found(data, now);
        new DevConsole(city, new StateBlock(city)).Run(options.NewCitySetup);
        return city;
    }

    private sealed record Presence(PlayerSession Session, Action OnReplaced);
}
