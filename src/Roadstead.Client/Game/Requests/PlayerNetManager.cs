// PENDING: network
namespace Roadstead.Client.Gameplay;

public static partial class PlayerNetManager
{
    /// <summary>
    /// Does nothing when called: no message is sent, no state changes.
    /// </summary>
    public static void NotifyBuildQueueEnd(long bqid)
    {
    }

    public static void NotifyUpdateResourceUp()
    {
    }
}
