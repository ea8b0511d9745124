using System.Collections.Concurrent;
using System.Text;
using Tolvane.Engine.Storage;

namespace Tolvane.Tests.Engine.Storage;

/// <summary>A disk in memory that outlives a game, and on which any operation can be made to fail. Files go by their bare name.</summary>
sealed class MemoryFiles : IFileSystem
{
    readonly ConcurrentDictionary<string, byte[]> files = [];

    /// <summary>Asked before every operation, with the file's name. A write that fails leaves half of its bytes.</summary>
    public Func<string, bool> Fails { get; set; } = _ => false;

    /// <summary>While set, every write stops halfway. Renaming and deleting take no room, and still work.</summary>
    public bool IsFull { get; set; }

    /// <summary>Files that may be read, but neither written, replaced nor deleted: a read-only file, as Windows keeps it.</summary>
    public HashSet<string> ReadOnly { get; } = [];

    public IEnumerable<string> Names => files.Keys.Order();

    /// <summary>A file's text; null when it is not there.</summary>
    public string? this[string name]
    {
        get => files.TryGetValue(name, out var bytes) ? Encoding.UTF8.GetString(bytes) : null;
        set => files[name] = Encoding.UTF8.GetBytes(value!);
    }

    public bool Exists(string path) => files.ContainsKey(Path.GetFileName(path));

    public byte[] Read(string path) => files.GetValueOrDefault(Touch(path)) ?? throw new FileNotFoundException(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        files[Change(path)] = bytes[..(bytes.Length / 2)].ToArray();
        files[Touch(path)] = IsFull ? throw new IOException("de schijf is vol") : bytes.ToArray();
    }

    public Stream Create(string path) => new OpenFile(files, Change(path));

    public void Replace(string source, string target) =>
        files[Change(target)] = files.TryRemove(Path.GetFileName(source), out var bytes) ? bytes : throw new FileNotFoundException(source);

    public void Delete(string path) => files.TryRemove(Change(path), out _);

    string Touch(string path) => Fails(Path.GetFileName(path)) ? throw new IOException("de schijf weigert") : Path.GetFileName(path);

    string Change(string path) =>
        ReadOnly.Contains(Path.GetFileName(path)) ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : Touch(path);

    sealed class OpenFile(ConcurrentDictionary<string, byte[]> files, string name) : MemoryStream
    {
        protected override void Dispose(bool disposing) => files[name] = ToArray();
    }
}
