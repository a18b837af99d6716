using System.Collections;

namespace Roadstead.Client.Startup;

/// <summary>Waits a fixed time.</summary>
public sealed class WiaitTimeLoadingItem : LoadingItemBase
{
    /// <summary>Seconds of game time.</summary>
    public float WaitTime;

    protected override IEnumerator ActualLoadingCoroutine()
    {
        yield return Wait.Seconds(WaitTime);
    }
}
