namespace Tolvane.Bake.Pipeline;

/// <summary>A temporary folder for the files that an outside program reads and writes.</summary>
public sealed class ScratchFolder : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tolvane-bake-");

    public string PathOf(string name) => Path.Combine(folder.FullName, name);

    public void Dispose() => folder.Delete(recursive: true);
}
