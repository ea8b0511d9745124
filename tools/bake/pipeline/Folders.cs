namespace Tolvane.Bake.Pipeline;

/// <summary>Where the bake reads from. It writes through <see cref="BakeOutput"/> only.</summary>
public static class Folders
{
    public static string Repository { get; } = FindRepository();

    /// <summary>The committed assets, for the hand-written ones that a recipe needs: fonts and content.</summary>
    public static string Assets => Path.Combine(Repository, "assets");

    /// <summary>Downloads, kept outside the checkout.</summary>
    public static string Cache => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "TolvaneBake");

    static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tolvane.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The bake runs from inside a checkout only.");
    }
}
