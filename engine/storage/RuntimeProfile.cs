namespace Tolvane.Engine.Storage;

/// <summary>
/// Where the runtime notes what a start compiles, for the next start to compile ahead on a second core. The runtime reads the notes
/// on a thread of its own and trusts them: damaged ones end the process before the game can catch anything, at every start. So a
/// start is marked while it is under way, and one that never showed its first frame leaves the next to go without the notes.
/// </summary>
public static class RuntimeProfile
{
    public const string FileName = "opstart.profiel";
    const string StartingName = "opstart.bezig";

    /// <summary>Readies the folder for a start. The notes of the last start are kept only when it got as far as its first frame.</summary>
    /// <exception cref="IOException">The folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written.</exception>
    public static void Prepare(string folder)
    {
        string starting = Path.Combine(folder, StartingName);
        if (File.Exists(starting))
            File.Delete(Path.Combine(folder, FileName));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(starting, []);
    }

    /// <summary>The start has shown its first frame: what the runtime notes of this run may be used by the next.</summary>
    public static void Shown(string folder)
    {
        try
        {
            File.Delete(Path.Combine(folder, StartingName));
        }
        catch (Exception error) when (DataStorage.IsFileError(error))
        {
            // The next start goes without the notes, and is a little slower.
        }
    }
}
