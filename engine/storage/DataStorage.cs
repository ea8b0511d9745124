using System.Text;

namespace Tolvane.Engine.Storage;

/// <summary>The player's files. Failures are thrown: the caller knows what to say and how to carry on.</summary>
public sealed class DataStorage(IFileSystem files, string dataFolder, string cacheFolder)
{
    /// <summary>The ending of the side file that a safe write goes through.</summary>
    public const string SideFileEnding = ".nieuw";

    public IFileSystem Files => files;

    /// <summary>For what must last.</summary>
    public string DataFolder => dataFolder;

    /// <summary>For what may be thrown away.</summary>
    public string CacheFolder => cacheFolder;

    /// <summary>Whether an error is the file system's doing rather than a fault of ours.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    public string PathOf(string name) => Path.Combine(dataFolder, name);

    public string CachePathOf(string name) => Path.Combine(cacheFolder, name);

    public string ReadText(string path) => Encoding.UTF8.GetString(files.Read(path)).TrimStart('\uFEFF');

    public void WriteText(string path, string text) => files.Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a side file to the disk and then swaps it in, so that the file is always the old text or the new.</summary>
    public void WriteTextSafely(string path, string text)
    {
        WriteText(path + SideFileEnding, text);
        files.Replace(path + SideFileEnding, path);
    }
}
