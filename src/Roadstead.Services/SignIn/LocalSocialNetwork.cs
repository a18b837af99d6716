/*
 * Signs in through a LocalAccounts for its own platform and answers profile queries from the
 * account signed in there. Callbacks run in a later frame, never inside the call.
 */
using Roadstead.Client.PlatformServices;

namespace Roadstead.Services;

/// <summary>A social network whose profiles hold an id and a name, and so need no permission.</summary>
internal sealed class LocalSocialNetwork : ISocialNetwork
{
    private readonly LocalAccounts _accounts = new(PlatformType.SocialNetwork);

    public void Start(Action onStarted) => NextFrame.Run(onStarted);

    public void SignIn(IReadOnlyList<string> readPermissions, Action<SocialSignInAnswer?> onAnswer) =>
        _accounts.SignIn(silent: false, succeeded => onAnswer(succeeded ? new(RawResult: "signed in") : new(IsCancelled: true)));

    /// <summary>
    /// The query is not looked at. The account is read when the frame runs, so signing out before
    /// then gives null.
    /// </summary>
    public void Get(string query, Action<IReadOnlyDictionary<string, object>?> onAnswer) => NextFrame.Run(() =>
        onAnswer(_accounts.SignedIn is var (id, name) ? new Dictionary<string, object> { ["id"] = id, ["name"] = name } : null));

    public void SignOut() => _accounts.SignOut();
}
