using System.Runtime.InteropServices;

namespace Tolvane.Engine.Window;

/// <summary>
/// The C library on Linux learns to keep freed blocks of up to 32 MB for itself, in a heap per thread, so that every
/// picture decoded on the side would stay in memory for good. A fixed threshold has it hand large blocks straight back.
/// What is smaller stays in those heaps, scattered: each start of a level left a few megabytes more behind, until it is told
/// to give back the pages that hold nothing.
/// </summary>
/// <remarks>
/// A fixed threshold also leaves the heaps' own threshold for giving back their free top at 128 kB. The driver's threads
/// take and free some megabytes of smaller blocks for every frame, which that threshold had given back to the system each
/// time, only to have them faulted in again, zeroed, in the next frame: some 8,000 faults a second on the driver's thread
/// in a late battle, and half of its processor time. A heap now keeps as much free at its top as a frame needs again; what a
/// scene leaves is still given back between scenes.
/// </remarks>
static partial class NativeHeap
{
    const int TrimThresholdOption = -1;
    const int MapThresholdOption = -3;
    const int LargeBlock = 1 << 20;

    /// <summary>What a heap keeps free at its top before it gives it back: more than a late battle's frame takes and frees.</summary>
    internal const int KeptAtTop = 8 << 20;

    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal))
        {
            _ = SetOption(MapThresholdOption, LargeBlock);
            _ = SetOption(TrimThresholdOption, KeptAtTop);
        }
    }

    /// <summary>Gives the system back the free pages of every thread's heap; it takes a few milliseconds, so only between scenes.</summary>
    public static void GiveBackFreePages()
    {
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal))
            _ = TrimHeap(0);
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
