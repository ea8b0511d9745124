namespace Tolvane.Engine.App;

/// <summary>A clock that only moves when it is told to. Its local time is UTC.</summary>
public sealed class ManualClock(DateTimeOffset? start = null) : TimeProvider
{
    readonly DateTimeOffset origin = start ?? new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
    long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(double seconds) => Interlocked.Add(ref ticks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => origin.AddTicks(GetTimestamp());
}
