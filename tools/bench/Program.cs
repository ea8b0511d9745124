/*
 * Picks a bench by the first command-line word and hands it the remaining words; since a bench
 * returns nothing, Main passes on whatever Environment.ExitCode holds once it is done.
 */
namespace Tolvane.Bench;

static class Program
{
    /// <summary>Each bench gets the words that follow its name.</summary>
    static readonly Dictionary<string, Action<string[]>> Benches = new()
    {
        ["sim"] = Sim.SimBench.Run,
        ["balance"] = Balance.BalanceBench.Run,
        ["sprites"] = Window.SpriteBench.Run,
        ["hud"] = Window.HudBench.Run,
        ["menu"] = Window.MenuBench.Run,
        ["frame"] = words =>
        {
            Window.FrameBench.Run(words);
            // It gets an empty list, since the words after "frame" go to FrameBench alone.
            Window.CpuSurfaceBench.Run([]);
        },
        ["gl_frame"] = Window.FrameBench.Run,
        ["cpu_surface"] = Window.CpuSurfaceBench.Run,
        ["start"] = Window.StartBench.Run,
        ["clicks"] = Window.ClickBench.Run,
    };

    static int Main(string[] words)
    {
        if (words.Length == 0 || !Benches.TryGetValue(words[0], out var bench))
        {
            Console.Error.WriteLine($"Usage: dotnet run -c Release --project tools/bench -- {string.Join('|', Benches.Keys)}");
            return 2;
        }

        bench(words[1..]);
        return Environment.ExitCode;
    }
}
