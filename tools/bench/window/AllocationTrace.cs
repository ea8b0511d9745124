using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Tolvane.Bench.Window;

/// <summary>
/// What the main thread allocates in marked stretches, by type. The runtime tells of every allocation only when it was
/// asked to before it started, so <see cref="Relaunch"/> starts the bench again so asked. That makes allocating slower,
/// and the times of such a run mean nothing; its bytes are the same.
/// </summary>
sealed partial class AllocationTrace : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";

    /// <summary>The runtime's keyword for an event about each object allocated, in batches per type.</summary>
    const long SampledAllocations = 0x200000;

    const string SwitchedOn = "TOLVANE_ALLOCATION_TRACE";

    readonly ConcurrentQueue<(DateTime Time, nint Type, long Bytes, long Count)> events = new();
    readonly List<(DateTime Start, DateTime End, string Label)> stretches = [];
    readonly int mainThread = gettid();

    /// <summary>Whether this run was started with the runtime telling of every allocation.</summary>
    public static bool IsOn => Environment.GetEnvironmentVariable(SwitchedOn) is "1";

    /// <summary>Runs the bench again as a child that the runtime tells of every allocation; gives its exit code.</summary>
    public static int Relaunch(string[] arguments)
    {
        string file = Path.Combine(Path.GetTempPath(), $"allocations-{Environment.ProcessId}.nettrace");
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments) { UseShellExecute = false };
        start.Environment[SwitchedOn] = "1";
        start.Environment["DOTNET_EnableEventPipe"] = "1";
        start.Environment["DOTNET_EventPipeOutputPath"] = file;
        start.Environment["DOTNET_EventPipeConfig"] = $"{RuntimeSource}:0x{SampledAllocations:x}:5";
        try
        {
            using var child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Marks a stretch of the main thread's work that allocated, to be told of by its label.</summary>
    /// <param name="bytes">What the main thread counted as allocated in it: a stretch of none is passed over.</param>
    public void Mark(DateTime start, string label, long bytes)
    {
        if (bytes > 0)
            stretches.Add((start, DateTime.UtcNow, $"{label}: {bytes} B"));
    }

    /// <summary>
    /// Prints each marked stretch with the allocations told of in it. The runtime tells of them in batches per type, so a
    /// batch may hold some of an earlier stretch, and the sums differ from the count.
    /// </summary>
    public void Report()
    {
        // The events come on a thread of their own, a little late.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        Dispose();
        var sampled = events.ToArray();
        foreach (var (start, end, label) in stretches)
        {
            var made = sampled.Where(e => e.Time >= start && e.Time <= end)
                .GroupBy(e => e.Type)
                .Select(group => (Type: NameOf(group.Key), Bytes: group.Sum(e => e.Bytes), Count: group.Sum(e => e.Count)))
                .OrderByDescending(group => group.Bytes)
                .ToList();
            Console.WriteLine(label);
            foreach (var (type, bytes, count) in made)
                Console.WriteLine($"    {bytes,8} B {count,5} × {type}");
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)SampledAllocations);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName?.StartsWith("GCSampledObjectAllocation", StringComparison.Ordinal) != true || e.OSThreadId != mainThread)
            return;
        var payload = e.Payload!;
        var names = e.PayloadNames!;
        events.Enqueue((e.TimeStamp.ToUniversalTime(), (nint)payload[names.IndexOf("TypeID")]!,
            Convert.ToInt64(payload[names.IndexOf("TotalSizeForTypeSample")]), Convert.ToInt64(payload[names.IndexOf("ObjectCountForTypeSample")])));
    }

    static string NameOf(nint type)
    {
        try
        {
            return Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr(type))?.ToString() ?? $"type {type:x}";
        }
        catch (ArgumentException)
        {
            return $"type {type:x}";
        }
    }

    [LibraryImport("libc")]
    private static partial int gettid();
}
