namespace Roadstead.Client.PlatformServices;

/// <summary>The social network's sign-in service.</summary>
public interface ISocialNetwork
{
    void Start(Action onStarted);

    void SignIn(IReadOnlyList<string> readPermissions, Action<SocialSignInAnswer?> onAnswer);

    /// <summary>Reads something about the signed-in user; null when that fails.</summary>
    void Get(string query, Action<IReadOnlyDictionary<string, object>?> onAnswer);

    void SignOut();
}

/// <param name="RawResult">Not empty after a successful sign-in.</param>
public sealed record SocialSignInAnswer(string RawResult = "", string Error = "", bool IsCancelled = false);
