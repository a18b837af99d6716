namespace Roadstead.Client.PlatformServices;

/// <summary>The sign-in of the store platform's games service.</summary>
public interface IGamesService
{
    /// <summary>The signed-in user; null while there is none.</summary>
    (string Id, string Name)? User { get; }

    /// <summary>Sets the service up with its default configuration and makes it the active one.</summary>
    void Start(bool debugLog);

    /// <param name="silent">Fail rather than ask the player anything.</param>
    /// <param name="onAnswer">Whether it worked and, if not, why.</param>
    void SignIn(bool silent, Action<bool, string> onAnswer);

    void SignOut();
}
