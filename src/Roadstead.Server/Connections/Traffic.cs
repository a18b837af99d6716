namespace Roadstead.Server;

/// <summary>
/// Running totals over all game connections. Whoever drives a client on a manual clock compares them with the client's own
/// to know that nothing is in flight.
/// </summary>
public sealed class Traffic
{
    private long _framesHandled;
    private long _bytesSent;

    /// <summary>A frame counts once its answers, if any, are included in <see cref="BytesSent"/>.</summary>
    public long FramesHandled => Interlocked.Read(ref _framesHandled);

    public long BytesSent => Interlocked.Read(ref _bytesSent);

    internal void CountFrame() => Interlocked.Increment(ref _framesHandled);

    internal void CountSent(long bytes) => Interlocked.Add(ref _bytesSent, bytes);
}
