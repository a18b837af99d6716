namespace Roadstead.Client.PlatformServices;

/// <summary>The services of the platform that the game runs on, set when the application is wired up.</summary>
public static class PlatformHost
{
    public static bool IsAndroid => App.Platform == HostPlatform.Android;

    public static IHostActivity? Activity { get; set; }

    public static IExpansionFiles? ExpansionFiles { get; set; }

    public static ISocialNetwork? SocialNetwork { get; set; }

    public static IGamesService? GamesService { get; set; }

    /// <summary>Makes the support service's handle.</summary>
    public static Func<SupportChatSettings, ISupportChat>? OpenSupportChat { get; set; }

    public static SupportChatSettings SupportChatSettings { get; set; } = new();
}
