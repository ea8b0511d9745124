namespace Tolvane.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off the data folder that this one plays in: each would save its own progress over the other's.
/// The operating system lets go when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "in-gebruik";

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>None when another process holds the folder. A folder that cannot be written holds no saves to lose, and is not locked.</summary>
    public static DataFolderLock? Take(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception error) when (DataStorage.IsFileError(error))
        {
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
