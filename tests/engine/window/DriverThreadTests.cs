using System.Runtime.InteropServices;
using Tolvane.Engine.Window;

namespace Tolvane.Tests.Engine.Window;

public sealed class DriverThreadTests
{
    /// <summary>Names of this test's own: the process's environment is shared by the tests that run beside it.</summary>
    readonly (string Switch, string Quiet) names = ($"tolvane_test_switch_{Guid.NewGuid():N}", $"tolvane_test_quiet_{Guid.NewGuid():N}");

    /// <summary>Read and written as the C library has it, where the driver reads it; the runtime keeps a copy of its own.</summary>
    [Theory]
    [InlineData(null, "true")]
    [InlineData("false", "false")]
    [InlineData("true", "true")]
    public void The_switch_is_on_while_the_driver_loads_and_what_was_there_before_comes_back(string? before, string during)
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (before is not null)
            Assert.Equal(0, setenv(names.Switch, before, 1));
        try
        {
            using (DriverThread.On((names.Switch, "true"), (names.Quiet, "silent")))
            {
                Assert.Equal(during, Read(names.Switch));
                Assert.Equal("silent", Read(names.Quiet));
            }

            Assert.Equal(before, Read(names.Switch));
            Assert.Null(Read(names.Quiet));
        }
        finally
        {
            Assert.Equal(0, unsetenv(names.Switch));
        }
    }

    static string? Read(string name) => Marshal.PtrToStringUTF8(getenv(name));

    // The runtime's own marshalling of strings: the test project has no unsafe code for the generated kind.
    [DllImport("libc")]
    static extern nint getenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc")]
    static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc")]
    static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
