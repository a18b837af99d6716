namespace Roadstead.Testing;

/// <summary>A clock that moves only when told to. Any thread may read it.</summary>
public sealed class ManualClock(DateTimeOffset? start = null) : TimeProvider
{
    private long _wallTicks = (start ?? new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero)).UtcTicks;
    private long _elapsedTicks;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _wallTicks), TimeSpan.Zero);

    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref _elapsedTicks, span.Ticks);
        ShiftWallClock(span);
    }

    /// <summary>Changes the date and time without any time passing, as a user or a time service might.</summary>
    public void ShiftWallClock(TimeSpan span) => Interlocked.Add(ref _wallTicks, span.Ticks);
}
