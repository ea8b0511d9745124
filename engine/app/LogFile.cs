using System.Text;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.App;

/// <summary>Copies the log to the console and to a file, which holds the latest run.</summary>
sealed class LogFile : IDisposable
{
    const string FileName = "logboek.txt";

    readonly Log log;
    FileStream? file;

    public LogFile(Log log, string folder)
    {
        this.log = log;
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
        Console.WriteLine(entry);
        try
        {
            file?.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {entry}{Environment.NewLine}"));
        }
        catch (IOException)
        {
            // A full disk: the console still gets the lines.
            file?.Dispose();
            file = null;
        }
    }
}
