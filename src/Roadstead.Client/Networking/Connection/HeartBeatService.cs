using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Networking;

/// <summary>A watchdog that drops a connection which has been silent for ten intervals. It sends nothing.</summary>
/// <param name="interval">Seconds between two checks.</param>
public sealed class HeartBeatService(int interval, GameServerClient pc)
{
    private const int SilentIntervalsAllowed = 10;

    private DateTimeOffset _lastTime;
    private volatile bool _stop;

    public void Start()
    {
        _stop = false;
        ResetTimeout();
        Utility.UtilityStartCoroutine(HeartBeatCoroutine());
    }

    public void Stop() => _stop = true;

    public void ResetTimeout() => _lastTime = Clock.UtcNow;

    public void HeartBeartCallback(byte[] bytes) => ResetTimeout();

    /// <returns>False when the connection was given up.</returns>
    public bool SendHeartBeat()
    {
        if (Clock.UtcNow - _lastTime <= TimeSpan.FromSeconds(interval * SilentIntervalsAllowed))
            return true;

        pc.Disconnect();
        Stop();
        return false;
    }

    private IEnumerator HeartBeatCoroutine()
    {
        while (!_stop && SendHeartBeat())
            yield return Wait.Seconds(interval);
    }
}
