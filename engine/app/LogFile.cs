using System.Globalization;
using System.Text;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.App;

/// <summary>Copies the log to the console and to a file, which holds the latest run.</summary>
sealed class LogFile : IDisposable
{
    const string FileName = "logboek.txt";

    readonly Log log;
    readonly TimeProvider clock;
    FileStream? file;

    public LogFile(Log log, string folder, TimeProvider clock)
    {
        (this.log, this.clock) = (log, clock);
        log.Written += Write;
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(Path.Combine(folder, FileName), FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception error) when (DataStorage.IsFileError(error))
        {
            log.Warning($"[Opslag] in {folder} kan niet worden geschreven: {error.Message}");
        }
    }

    public void Dispose()
    {
        log.Written -= Write;
        file?.Dispose();
    }

    void Write(LogEntry entry)
    {
        Terminal.Line(entry.ToString());
        WriteToFile(entry);
    }

    /// <summary>For what is said on the terminal alone, where a player may have none, as on Windows.</summary>
    public void WriteToFile(LogEntry entry)
    {
        try
        {
            string time = clock.GetLocalNow().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
            file?.Write(Encoding.UTF8.GetBytes($"{time} {entry}{Environment.NewLine}"));
        }
        catch (IOException)
        {
            // A full disk: the console still gets the lines.
            file?.Dispose();
            file = null;
        }
    }
}
