namespace Roadstead.Client.Gameplay;

/// <summary>Announces results and data that come from the servers.</summary>
public static class NetEventHelper
{
    public static Action<bool>? OnLoginAccountServer;

    /// <summary>True means that the login was sent, not that it was answered.</summary>
    public static Action<bool>? OnLoginGameServer;

    public static Action? OnResourceUpdate;
    public static Action? OnBuildQueueUpdate;

    /// <summary>The server's records of some buildings were merged.</summary>
    public static Action? OnBuildingUpdate;
    public static Action? OnChapterTaskUpdate;
    public static Action<AwardChapterTaskDown>? OnChapterTaskAward;
}
