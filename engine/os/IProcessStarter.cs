using System.Diagnostics;

namespace Tolvane.Engine.Os;

public interface IProcessStarter
{
    /// <summary>Starts a program without a window or a shell, and leaves it running; throws when it cannot be started.</summary>
    /// <param name="environment">Variables that it gets on top of the game's own.</param>
    void StartHidden(string program, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string> environment);
}

public sealed class SystemProcesses : IProcessStarter
{
    public void StartHidden(string program, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program, arguments) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        Process.Start(start)?.Dispose();
    }
}
