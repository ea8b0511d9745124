using System.Diagnostics;
using System.Globalization;

namespace Tolvane.Bench.Window;

/// <summary>Where this process's memory is now: resident in all, what the system counts as anonymous or as mapped files, and the managed heap.</summary>
static class MemoryPhases
{
    const string StatusFile = "/proc/self/status";

    public static void Print(string phase)
    {
        var status = Status();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{phase,-28} resident {Environment.WorkingSet / 1e6,6:0.0} MB, peak {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6,6:0.0}, " +
            $"anonymous {status.GetValueOrDefault("RssAnon") / 1e3,6:0.0}, files {status.GetValueOrDefault("RssFile") / 1e3,6:0.0}, " +
            $"managed {GC.GetTotalMemory(false) / 1e6,5:0.0} (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6,5:0.0})"));
    }

    /// <summary>The lines in kilobytes of the system's status of this process; none where there is no such file.</summary>
    static Dictionary<string, long> Status()
    {
        if (!File.Exists(StatusFile))
            return [];

        return File.ReadLines(StatusFile)
            .Select(line => line.Split(':', 2))
            .Where(parts => parts.Length == 2 && parts[1].TrimEnd().EndsWith(" kB", StringComparison.Ordinal))
            .ToDictionary(parts => parts[0], parts => long.Parse(parts[1].Trim()[..^3], CultureInfo.InvariantCulture));
    }
}
