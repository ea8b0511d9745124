using System.Runtime.InteropServices;

namespace Tolvane.Engine.Window;

/// <summary>
/// The C library on Linux learns to keep freed blocks of up to 32 MB for itself, in a heap per thread, so that every
/// picture decoded on the side would stay in memory for good. A fixed threshold has it hand large blocks straight back.
/// What is smaller stays in those heaps, scattered: each start of a level left a few megabytes more behind, until it is told
/// to give back the pages that hold nothing.
/// </summary>
static partial class NativeHeap
{
    const int MapThresholdOption = -3;
    const int LargeBlock = 1 << 20;

    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal))
            _ = SetOption(MapThresholdOption, LargeBlock);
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
