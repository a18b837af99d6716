/*
 * Signs in to the social network in two requests: one for a session, then one for the profile that
 * supplies the account's id and name. Login starts the first, checks its answer and only then asks
 * for the profile, whose local handler reports the result. Without a network service, Init and
 * Login call back with a failure before they return, while Logout does nothing.
 */
using static Roadstead.Client.PlatformServices.PlatformLoginActionType;

namespace Roadstead.Client.PlatformServices;

/// <summary>Signs in to the social network and then reads the account's id and name from its profile.</summary>
public sealed class SocialNetworkLogin : PlatformLogin
{
    private const string ProfileQuery = "me?fields=name";

    public override void Init(Action<PlatformLoginActionType> callback)
    {
        if (PlatformHost.SocialNetwork is { } network)
            network.Start(() => callback(Success));
        else
            callback(Failure);
    }

    public override void Login(Action<PlatformLoginActionType, PlatformLoginInfo?> callback)
    {
        if (PlatformHost.SocialNetwork is not { } network)
        {
            Fail(NoService);
            return;
        }

        network.SignIn(["public_profile", "email", "user_friends"], answer =>
        {
            // The order decides the outcome: an answer that has an error text and is also
            // cancelled counts as Failure, not as Cancel.
            if (answer is null)
                Fail("NULL RESULT");
            else if (!string.IsNullOrEmpty(answer.Error))
                Fail(answer.Error);
            else if (answer.IsCancelled)
                callback(Cancel, new() { Error = "USER CANCELLED" });
            else if (string.IsNullOrEmpty(answer.RawResult))
                Fail("EMPTY RESULT");
            else
                network.Get(ProfileQuery, OnProfile);
        });

        void OnProfile(IReadOnlyDictionary<string, object>? profile)
        {
            // Both entries must be there: a profile with an id but no name fails. The values come
            // as objects, so interpolation turns them into text.
            if (profile?.GetValueOrDefault("id") is { } id && profile.GetValueOrDefault("name") is { } name)
                callback(Success, new() { ID = $"{id}", Name = $"{name}" });
            else
                Fail("GET USER INFO FAILURE");
        }

        void Fail(string error) => callback(Failure, new() { Error = error });
    }

    public override void Logout() => PlatformHost.SocialNetwork?.SignOut();
}
