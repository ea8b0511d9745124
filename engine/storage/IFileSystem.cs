namespace Tolvane.Engine.Storage;

/// <summary>The file operations on the player's data. Tests wrap the real ones to make any of them fail.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Creates or overwrites a file, and its folder, and returns once the bytes are on the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Creates or overwrites a file, and its folder, to be written piece by piece.</summary>
    Stream Create(string path);

    /// <summary>Renames a file over another in one step: a crash leaves the old target or the new one, never neither.</summary>
    void Replace(string source, string target);

    /// <summary>Does nothing when the file is not there.</summary>
    void Delete(string path);
}

public sealed class DiskFileSystem : IFileSystem
{
    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = Open(path);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public Stream Create(string path) => Open(path);

    public void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    public void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    static FileStream Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Create, FileAccess.Write);
    }
}
