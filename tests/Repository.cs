/*
 * Climbs from the folder that the tests run in to the first one that holds Tolvane.slnx, once, and
 * builds the other paths on that without checking that they exist.
 */
namespace Tolvane.Tests;

/// <summary>Finds the checkout's own files: the shipped assets and the tests' fixtures.</summary>
static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Fixture(string name) => Path.Combine(Root, "tests", "fixtures", name);

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Tolvane.slnx")))
            folder = folder.Parent;
        // Null here means that the climb went past the top folder.
        return folder?.FullName ?? throw new DirectoryNotFoundException("The tests must run inside the checkout.");
    }
}
