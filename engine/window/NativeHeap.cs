using System.Runtime.InteropServices;

namespace Tolvane.Engine.Window;

/// <summary>
/// The C library on Linux learns to keep freed blocks of up to 32 MB for itself, in a heap per thread, so that every
/// picture decoded on the side would stay in memory for good. A fixed threshold has it hand large blocks straight back.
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

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
