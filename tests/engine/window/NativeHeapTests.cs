using System.Runtime.InteropServices;
using Tolvane.Engine.Window;

namespace Tolvane.Tests.Engine.Window;

public sealed class NativeHeapTests
{
    const int Page = 4096;
    const int BlockBytes = 64 << 10;

    /// <summary>
    /// As a frame of the driver's does: many blocks below the size that is mapped on its own, taken and freed, and taken
    /// again. Freed, they lie at the top of the thread's heap, which must keep them rather than fault them in anew.
    /// </summary>
    [Fact]
    public void Blocks_freed_at_the_top_of_a_heap_are_taken_again_without_faulting_their_pages_in_anew()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.ReturnLargeBlocks();
        int blocks = NativeHeap.KeptAtTop / 2 / BlockBytes;
        long faults = 0;

        // A thread of its own, with a heap that nothing else frees into meanwhile.
        var thread = new Thread(() =>
        {
            TakeAndFree(blocks);
            long before = MinorFaults();
            TakeAndFree(blocks);
            faults = MinorFaults() - before;
        });
        thread.Start();
        thread.Join();

        int pages = blocks * BlockBytes / Page;
        Assert.True(faults < pages / 10, $"{faults} of {pages} pages were faulted in again.");
    }

    static void TakeAndFree(int blocks)
    {
        var taken = new nint[blocks];
        for (int i = 0; i < blocks; i++)
        {
            taken[i] = Marshal.AllocHGlobal(BlockBytes);
            for (int at = 0; at < BlockBytes; at += Page)
                Marshal.WriteByte(taken[i], at, 1);
        }

        // Freed last first, so that the top of the heap grows with each.
        for (int i = blocks - 1; i >= 0; i--)
            Marshal.FreeHGlobal(taken[i]);
    }

    /// <summary>The calling thread's minor page faults so far, as the system counts them.</summary>
    static long MinorFaults() => long.Parse(File.ReadAllText("/proc/thread-self/stat").Split(')')[1].Split(' ')[8],
        System.Globalization.CultureInfo.InvariantCulture);
}
