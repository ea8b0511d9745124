using System.Runtime;

namespace Tolvane.Engine.Window;

/// <summary>
/// Keeps the collector from running until the first frame is on screen. What a start allocates before it is mostly pictures,
/// decoded and painted on the side, large enough that every few megabytes of them set off a full collection, and each of those
/// stops every thread of the start. Left for these few hundred milliseconds, the garbage goes with the next collection.
/// </summary>
static class CollectorHold
{
    /// <summary>About twice what the menu's start allocates before its first frame. Past it the collector runs as ever.</summary>
    public const long Allowance = 96L << 20;

    public static void Begin(long allowance = Allowance)
    {
        try
        {
            GC.TryStartNoGCRegion(allowance);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // A hold already runs, or this runtime cannot hold that much: the start is a little slower.
        }
    }

    /// <summary>Lets the collector run again; whether the hold ran out beforehand or was never taken makes no difference.</summary>
    public static void End()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Another thread ran the hold out since it was looked at: the collector runs again already.
        }
    }
}
