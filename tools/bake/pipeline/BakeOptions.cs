/*
 * Turns the command line into the settings of one bake: name prefixes, a listing switch and the
 * output and preview folders. Parse starts from the defaults and works through the arguments from
 * left to right, so a repeated folder option takes its last value.
 */
namespace Tolvane.Bake.Pipeline;

/// <summary>What the command line asks for.</summary>
sealed record BakeOptions(List<string> Names, bool List, string OutputFolder, string? PreviewFolder)
{
    public const string Usage = """
        Usage: bake [NAME...] [--list] [--out DIR] [--preview DIR]
          NAME           bake only the recipes whose names start like this
          --list         show the recipes instead of baking them
          --out DIR      write to DIR instead of assets/
          --preview DIR  also write contact sheets to DIR, for judging the pictures
        """;

    /// <summary>Null when the arguments make no sense.</summary>
    public static BakeOptions? Parse(string[] args)
    {
        var options = new BakeOptions([], List: false, Folders.Assets, PreviewFolder: null);
        for (int i = 0; i < args.Length; i++)
        {
            // An option that lacks its value falls through to the dash test below, so a closing
            // "--out" gives null.
            bool hasValue = i + 1 < args.Length;
            if (args[i] == "--list")
                options = options with { List = true };
            else if (args[i] == "--out" && hasValue)
                options = options with { OutputFolder = Path.GetFullPath(args[++i]) };
            else if (args[i] == "--preview" && hasValue)
                options = options with { PreviewFolder = Path.GetFullPath(args[++i]) };
            else if (args[i].StartsWith('-'))
                return null;
            else
                options.Names.Add(args[i]);
        }
        // Every copy made by "with" shares the same Names list, so names added before or after an
        // option are all here.
        return options;
    }
}
