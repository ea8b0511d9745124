using System.Globalization;

namespace Tolvane.Bench.Window;

/// <summary>
/// The processor time of the process's threads, by name, as Linux keeps it: which threads a frame keeps busy, ours or the
/// driver's. Threads of one pool (a name and a number) count together. Elsewhere there is nothing to read, and it stays empty.
/// </summary>
sealed class ThreadTimes
{
    /// <summary>The kernel's clock ticks in a second, in which it counts the threads' times.</summary>
    const double TicksPerSecond = 100;

    readonly Dictionary<string, long> ticks = [];

    public static ThreadTimes Now()
    {
        var now = new ThreadTimes();
        if (!OperatingSystem.IsLinux())
            return now;
        foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                // The thread ended while it was read.
                continue;
            }

            // The name stands in brackets and may hold spaces; the user and system times are the 12th and 13th fields after it.
            int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
            string[] fields = stat[(close + 2)..].Split(' ');
            string name = Pool(stat[(open + 1)..close]);
            now.ticks[name] = now.ticks.GetValueOrDefault(name) + long.Parse(fields[11], CultureInfo.InvariantCulture)
                + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }

        return now;
    }

    /// <summary>Adds what each pool had between two readings.</summary>
    public void Add(ThreadTimes from, ThreadTimes to)
    {
        foreach (var (name, count) in to.ticks)
            ticks[name] = ticks.GetValueOrDefault(name) + count - from.ticks.GetValueOrDefault(name);
    }

    /// <summary>What each pool had, in milliseconds per frame, the busiest first.</summary>
    public IEnumerable<(string Name, double Ms)> PerFrame(int frames) =>
        ticks.Where(pair => pair.Value > 0).OrderByDescending(pair => pair.Value).Select(pair => (pair.Key, Ms(pair.Value, frames)));

    public double MsPerFrame(string pool, int frames) => Ms(ticks.GetValueOrDefault(pool), frames);

    static double Ms(long count, int frames) => count * 1000 / TicksPerSecond / frames;

    static string Pool(string name) => name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9', ':', '-', ' ');
}
