namespace Roadstead.Client.PlatformServices;

/// <summary>The kinds of platform account, numbered as the login server numbers them.</summary>
public enum PlatformType
{
    None = 0,
    SocialNetwork = 1,
    GameCentre = 2,
    GamesService = 3,
}

public enum PlatformLoginActionType
{
    None = 0,
    Success = 1,
    Failure = 2,
    Cancel = 3,
}

/// <summary>The answer to one attempt at signing in.</summary>
public sealed class PlatformLoginInfo
{
    /// <summary>Empty after a failure. It is all that a platform login needs, so it is never logged.</summary>
    public string ID { get; init; } = "";

    public string Name { get; init; } = "";

    public string Error { get; init; } = "";

    public PlatformLoginActionType LoginAction { get; set; }
}
