namespace Tolvane.Engine.App;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => Level switch
    {
        LogLevel.Warning => $"WAARSCHUWING: {Text}",
        LogLevel.Error => $"FOUT: {Text}",
        _ => Text,
    };
}

/// <summary>The run's log. Any thread may write to it; the host decides where the lines go.</summary>
public sealed class Log
{
    readonly Lock gate = new();
    readonly HashSet<string> faults = [];

    public event Action<LogEntry>? Written;

    public void Info(string text) => Write(LogLevel.Information, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Does something that the game can do without. When it fails, that is a warning: the failure, and then why. Gives whether it
    /// went through.
    /// </summary>
    public bool Attempt(string failure, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error)
        {
            Warning($"{failure}: {error.Message}");
            return false;
        }
    }

    /// <summary>Logs an error that nobody caught. One that comes back every frame is logged only the first time.</summary>
    public void Fault(string where, Exception error)
    {
        string text = $"[{where}] {error}";
        lock (gate)
        {
            if (faults.Add(text))
                Error(text);
        }
    }

    void Write(LogLevel level, string text)
    {
        lock (gate)
            Written?.Invoke(new LogEntry(level, text));
    }
}
