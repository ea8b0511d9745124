using System.Runtime.InteropServices;

namespace Tolvane.Bench.Window;

/// <summary>
/// The processor time that the calling thread has had, in whatever it ran: our code, Skia, the GL driver. Time spent waiting
/// is not in it.
/// </summary>
static partial class ThreadClock
{
    const int LinuxThreadClock = 3;
    const int MacThreadClock = 16;

    public static TimeSpan Now
    {
        get
        {
            if (OperatingSystem.IsWindows())
            {
                GetThreadTimes(GetCurrentThread(), out _, out _, out long kernel, out long user);
                return TimeSpan.FromTicks(kernel + user);
            }

            int clock = OperatingSystem.IsMacOS() ? MacThreadClock : LinuxThreadClock;
            if (clock_gettime(clock, out var time) != 0)
                throw new InvalidOperationException("The thread's processor time cannot be read.");
            return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [LibraryImport("kernel32")]
    private static partial nint GetCurrentThread();

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetThreadTimes(nint thread, out long created, out long ended, out long kernel, out long user);
}
