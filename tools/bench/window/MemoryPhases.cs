using System.Diagnostics;
using System.Globalization;

namespace Tolvane.Bench.Window;

/// <summary>Where this process's memory is now: resident in all, what the system counts as anonymous or as mapped files, and the managed heap.</summary>
static class MemoryPhases
{
    const string StatusFile = "/proc/self/status";
    const string MapsFile = "/proc/self/smaps";
    const int LargestMappings = 14;

    public static void Print(string phase, bool mappings = false)
    {
        var status = Status();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{phase,-28} resident {Environment.WorkingSet / 1e6,6:0.0} MB, peak {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6,6:0.0}, " +
            $"anonymous {status.GetValueOrDefault("RssAnon") / 1e3,6:0.0}, files {status.GetValueOrDefault("RssFile") / 1e3,6:0.0}, " +
            $"managed {GC.GetTotalMemory(false) / 1e6,5:0.0} (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6,5:0.0})"));
        if (mappings)
            PrintMappings();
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

    /// <summary>
    /// The resident memory of the largest groups of mappings: a file by its name, and anonymous memory by the size of its
    /// mapping, as the heaps of the runtime, of the C library and of the driver each map in sizes of their own. Reading the list
    /// makes garbage of its own, so that the managed heap and all after it then read a little high.
    /// </summary>
    static void PrintMappings()
    {
        if (!File.Exists(MapsFile))
            return;

        var resident = new Dictionary<string, long>();
        string group = "";
        foreach (string line in File.ReadLines(MapsFile))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length >= 5 && words[0].Contains('-') && !words[0].EndsWith(':'))
            {
                string[] range = words[0].Split('-');
                long size = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture) -
                    long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                group = words.Length >= 6 ? Path.GetFileName(words[5]) is { Length: > 0 } name ? name : words[5]
                    : $"anonymous of {SizeClass(size)}";
            }
            else if (words is ["Rss:", string kilobytes, "kB"])
            {
                resident[group] = resident.GetValueOrDefault(group) + long.Parse(kilobytes, CultureInfo.InvariantCulture);
            }
        }

        foreach (var (name, kilobytes) in resident.OrderByDescending(pair => pair.Value).Take(LargestMappings))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {kilobytes / 1e3,7:0.0} MB  {name}"));
    }

    static string SizeClass(long bytes) => bytes switch
    {
        < 1L << 20 => "under 1 MB",
        < 8L << 20 => "1 to 8 MB",
        < 64L << 20 => "8 to 64 MB",
        _ => "64 MB or more",
    };
}
