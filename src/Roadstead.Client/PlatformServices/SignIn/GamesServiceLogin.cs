/*
 * Adapts the games service to the PlatformLogin callbacks. Login makes a silent attempt first, and
 * SignIn calls itself once more with the service's screen if that fails. The caller hears only the
 * final outcome: the user's id and name, or an error.
 */
using static Roadstead.Client.PlatformServices.PlatformLoginActionType;

namespace Roadstead.Client.PlatformServices;

/// <summary>Signs in to the games service: silently if it can, else with the service's own screen. It never reports a cancel.</summary>
public sealed class GamesServiceLogin : PlatformLogin
{
    private const string LogPrefix = "AndroidLoginLoadingItem : login ";

    public override void Init(Action<PlatformLoginActionType> callback)
    {
        PlatformHost.GamesService?.Start(debugLog: true);
        // Success means only that a service is installed; no result of Start is awaited.
        callback(PlatformHost.GamesService is null ? Failure : Success);
    }

    public override void Login(Action<PlatformLoginActionType, PlatformLoginInfo?> callback)
    {
        if (PlatformHost.GamesService is { } service)
            SignIn(service, silent: true, callback);
        else
            callback(Failure, new() { Error = NoService });
    }

    public override void Logout() => PlatformHost.GamesService?.SignOut();

    private static void SignIn(IGamesService service, bool silent, Action<PlatformLoginActionType, PlatformLoginInfo?> callback) =>
        service.SignIn(silent, (succeeded, message) =>
        {
            // The pattern also fails on a null User, so a reported success without a user is
            // handled as a failure.
            if (succeeded && service.User is var (id, name))
            {
                EngineLog.Message($"{LogPrefix}success : {name}");
                callback(Success, new() { ID = id, Name = name });
            }
            else if (silent)
            {
                EngineLog.Message($"{LogPrefix}failed : {message} , try again with popup");
                // Passing silent as false ends the recursion, so there are at most two attempts.
                SignIn(service, silent: false, callback);
            }
            else
            {
                EngineLog.Message($"{LogPrefix}failed : {message}");
                callback(Failure, new() { Error = message });
            }
        });
}
