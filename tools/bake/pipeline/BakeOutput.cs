using System.Text;
using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>Where one recipe leaves its files, from any thread. Paths are relative to assets/; unchanged files are not touched.</summary>
public sealed class BakeOutput(string folder, string? previewFolder, Action<double> showProgress)
{
    int files;
    int changedFiles;
    long bytes;

    public int Files => files;
    public int ChangedFiles => changedFiles;
    public long Bytes => bytes;

    /// <summary>Whether anyone will look at previews; without that a recipe can skip drawing them.</summary>
    public bool WantsPreviews => previewFolder != null;

    /// <summary>Moves the recipe's progress bar to a share from 0 to 1.</summary>
    public void Progress(double share) => showProgress(share);

    public void WriteBytes(string path, ReadOnlySpan<byte> content)
    {
        Interlocked.Increment(ref files);
        Interlocked.Add(ref bytes, content.Length);
        string file = Path.Combine(folder, path);
        if (File.Exists(file) && content.SequenceEqual(File.ReadAllBytes(file)))
            return;
        Save(file, content);
        Interlocked.Increment(ref changedFiles);
    }

    public void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes any object, anonymous ones too, the way <see cref="AssetJson"/> describes.</summary>
    public void WriteJson(string path, object value) => WriteText(path, AssetJson.Format(value));

    /// <summary>Writes catalogue/NAME.json: an object whose keys are fields of the game's database.</summary>
    public void WriteCatalogue(string name, object fragment) => WriteJson($"catalogue/{name}.json", fragment);

    /// <summary>Writes a whole picture as WebP and returns its reference, which is its path.</summary>
    public string WritePicture(string path, SKImage picture, int quality = Webp.DefaultQuality)
    {
        WriteBytes(path, Webp.Encode(picture, quality));
        return path;
    }

    /// <summary>
    /// Writes a picture as a folder of bands of <paramref name="rows"/> each, 0.webp, 1.webp and on from the top down, and returns
    /// its reference, the folder's path. A whole number of the encoder's blocks of 16 × 16 to a band keeps every band's blocks
    /// where the whole picture's would lie.
    /// </summary>
    public string WriteBands(string path, SKImage picture, int rows, int quality = Webp.DefaultQuality)
    {
        for (int band = 0; band * rows < picture.Height; band++)
        {
            int top = band * rows;
            using var part = picture.Subset(SKRectI.Create(0, top, picture.Width, Math.Min(rows, picture.Height - top)));
            WritePicture($"{path}/{band}.webp", part, quality);
        }
        return path;
    }

    /// <summary>Writes NAME.png to the preview folder, if there is one.</summary>
    public void WritePreview(string name, SKImage picture)
    {
        if (previewFolder == null)
            return;
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        Save(Path.Combine(previewFolder, name + ".png"), png.AsSpan());
    }

    static void Save(string file, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
    }
}
