/*
 * Leaves sign-in, sign-out and the current user to a LocalAccounts for its own platform, and adds
 * to the yes-or-no answer the text that the callback expects.
 */
using Roadstead.Client.PlatformServices;

namespace Roadstead.Services;

/// <summary>A games service that does nothing but sign in.</summary>
internal sealed class LocalGamesService : IGamesService
{
    private readonly LocalAccounts _accounts = new(PlatformType.GamesService);

    public (string Id, string Name)? User => _accounts.SignedIn;

    public void Start(bool debugLog)
    {
    }

    public void SignIn(bool silent, Action<bool, string> onAnswer) =>
        _accounts.SignIn(silent, succeeded => onAnswer(succeeded, succeeded ? "" : "no account chosen"));

    public void SignOut() => _accounts.SignOut();
}
