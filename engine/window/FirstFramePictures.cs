using Tolvane.Engine.Graphics;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Window;

/// <summary>
/// Notes which pictures a start drew, or read to copy from, in its first frame, so that the next start can decode them at once
/// and upload them while it still waits for the game to read its files, instead of in its first frame.
/// </summary>
/// <param name="Drawn">To be decoded and uploaded.</param>
/// <param name="Read">To be decoded, and kept in main memory through the first frame even when they are drawn too.</param>
sealed record FirstFramePictures(IReadOnlyList<Texture> Drawn, IReadOnlyList<Texture> Read)
{
    const string FileName = "opstart.plaatjes";
    const string DrawnWord = "getekend", ReadWord = "gelezen";

    /// <summary>The notes as they were read, to be left alone when this start's are the same.</summary>
    public string Text { get; init; } = "";

    /// <summary>
    /// The pictures noted by the last start that still exist; none before the first start. Only assets are taken: the notes are a
    /// file that anyone may change, and a path that led elsewhere could open anything, even a pipe that never ends.
    /// </summary>
    public static FirstFramePictures LastNoted(DataStorage storage, AssetLibrary assets)
    {
        string text;
        try
        {
            text = storage.ReadText(storage.CachePathOf(FileName));
        }
        catch (Exception error) when (DataStorage.IsFileError(error))
        {
            return new([], []);
        }

        // Plain loops: this runs while the game's files are read beside it, where every piece of code that is compiled first waits.
        List<Texture> drawn = [], read = [];
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (line.Split(' ', 3) is [var kind and (DrawnWord or ReadWord), var word, var path]
                && Enum.TryParse(typeof(TextureWrap), word, out var wrap) && AssetLibrary.IsWithin(path) && assets.HasPicture(path)
                && assets.Texture(path, (TextureWrap)wrap) is { } texture)
                (kind == DrawnWord ? drawn : read).Add(texture);
        }
        return new(drawn, read) { Text = text };
    }

    /// <param name="noted">What the last start noted: the same is not written again, as the first frame has just shown.</param>
    public static void Note(DataStorage storage, IEnumerable<Texture> drawn, IEnumerable<Texture> read, string noted = "")
    {
        string text = string.Join('\n', Lines(DrawnWord, drawn).Concat(Lines(ReadWord, read)));
        if (text == noted)
            return;

        try
        {
            storage.WriteText(storage.CachePathOf(FileName), text);
        }
        catch (Exception error) when (DataStorage.IsFileError(error))
        {
            // The log has already said that the cache cannot be written; the next start is just a little slower.
        }

        static IEnumerable<string> Lines(string word, IEnumerable<Texture> textures) =>
            textures.Where(texture => texture.File is not null).Select(texture => $"{word} {texture.Wrap} {texture.File}").Order(StringComparer.Ordinal);
    }

    /// <summary>Starts decoding them all on other threads.</summary>
    public FirstFramePictures Decode()
    {
        foreach (var texture in Drawn.Union(Read))
            texture.Prefetch();
        return this;
    }
}
