namespace Tolvane.Engine.App;

/// <summary>The frame clocks, in real seconds. The engine never scales time: game speed is the game's business.</summary>
public sealed class FrameTime
{
    readonly TimeProvider clock;
    readonly long started;
    long lastFrame;
    double running;

    internal FrameTime(TimeProvider clock)
    {
        this.clock = clock;
        started = lastFrame = clock.GetTimestamp();
    }

    /// <summary>The time since the previous frame. Time spent minimised is in no frame's duration.</summary>
    public float Delta { get; private set; }

    /// <summary>The sum of all frames' durations; the same throughout a frame.</summary>
    public float Now => (float)running;

    /// <summary>The time since the start, read from the clock at this moment. It runs on while minimised.</summary>
    public float Real => (float)RealExact;

    public long Frame { get; private set; }

    internal double RealExact => clock.GetElapsedTime(started).TotalSeconds;

    internal TimeSpan SinceLastFrame => clock.GetElapsedTime(lastFrame);

    internal void BeginFrame(bool counts)
    {
        long now = clock.GetTimestamp();
        Delta = counts ? (float)clock.GetElapsedTime(lastFrame, now).TotalSeconds : 0;
        running += Delta;
        lastFrame = now;
        Frame++;
    }

    /// <summary>Leaves the time since the last frame out of the next one's duration.</summary>
    internal void SkipAhead() => lastFrame = clock.GetTimestamp();
}
