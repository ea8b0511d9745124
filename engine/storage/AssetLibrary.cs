using System.Collections.Concurrent;
using System.Text.Json;
using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Engine.Video;

namespace Tolvane.Engine.Storage;

/// <summary>
/// The files that ship with the game, by their path below the assets folder. The same path gives the same object, and
/// pixels and samples are only decoded when needed. What is missing or broken is warned about once, and is none. Any thread
/// may ask, so that the game can read its catalogue while its window opens.
/// </summary>
public sealed class AssetLibrary
{
    const string FolderName = "assets";
    const char InSheet = '#';

    readonly Log log;
    readonly bool loadsInBackground;
    readonly ConcurrentDictionary<(Type, string), Lazy<object?>> loaded = [];
    readonly StreamShelf shelf = new();
    readonly PackedShelf packedShelf = new();

    internal AssetLibrary(string folder, Log log, bool loadsInBackground) =>
        (Folder, this.log, this.loadsInBackground) = (folder, log, loadsInBackground);

    public string Folder { get; }

    public bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>Whether there is a picture by this path, in a file or in bands.</summary>
    public bool HasPicture(string path) => Exists(path) || BandsOf(path) is not null;

    /// <exception cref="IOException">The file cannot be read.</exception>
    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    /// <exception cref="IOException">The file cannot be read.</exception>
    public string ReadText(string path) => File.ReadAllText(FullPath(path));

    /// <summary>What a file that the game cannot do without makes of its text, such as the layout of a screen.</summary>
    /// <exception cref="UnreadableFilesException">The file cannot be read, or <paramref name="make"/> throws what it cannot make of it.</exception>
    public T Require<T>(string path, Func<string, T> make, params Type[] faults)
    {
        try
        {
            return make(ReadText(path));
        }
        catch (Exception error) when (DataStorage.IsFileError(error) || Array.Exists(faults, fault => fault.IsInstanceOfType(error)))
        {
            throw new UnreadableFilesException($"{path} is niet te lezen: {error.Message}", error);
        }
    }

    /// <summary>The paths of the files at any depth below a folder whose name fits a pattern, in ordinal order.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern) =>
        Directory.Exists(FullPath(folder))
            ? [.. Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)]
            : [];

    /// <summary>
    /// A picture from a file, or from a folder of bands: 0.webp, 1.webp and on from the top down, all as wide, which are decoded
    /// side by side into one picture. A large one that a screen waits for, such as the menu's backdrop, decodes in a fraction of the
    /// time so.
    /// </summary>
    public Texture? Texture(string path, TextureWrap wrap = TextureWrap.Clamp, TextureFilter filter = TextureFilter.Trilinear) =>
        Load(wrap == TextureWrap.Clamp && filter == TextureFilter.Trilinear ? path : $"{path} ({wrap}, {filter})", _ =>
        {
            string[] files = BandsOf(path) ?? [FullPath(path)];
            var size = ImageCodec.Measure(files) ?? throw Unreadable(path, "afbeelding");
            return FileTexture(path, files, size, wrap, filter);
        });

    /// <summary>A whole picture ("pictures/logo.webp", pivot in its middle), or one of a sheet ("pictures/trolls#king-0").</summary>
    public Sprite? Sprite(string reference) => Load(reference, _ =>
    {
        if (reference.Split(InSheet) is not [string sheetPath, string name])
            return Texture(reference) is { } texture ? new Sprite(texture, new Vector2(0.5f)) : null;

        var sheet = Load(sheetPath + ".json", path => SpriteSheet.Read(this, path));
        return sheet?.Find(name);
    });

    public Font? Font(string path) => Load(path, _ => new Font(Path.GetFileNameWithoutExtension(path), ReadBytes(path)));

    /// <summary>The decoders of the clips that are kept as their files.</summary>
    internal PackedShelf PackedShelf => packedShelf;

    /// <summary>Whether clips made from now on may be kept as their files; a test turns it off to hear them decoded whole.</summary>
    internal bool PacksClips { get; set; } = true;

    public AudioClip? Clip(string path) => Load(path, _ => new AudioClip(FullPath(path), log, loadsInBackground, shelf: shelf,
        packed: PacksClips ? null : false, packedShelf: packedShelf));

    /// <summary>A film by its path without an ending: an animated ".webp" and, when there is one, an ".ogg" beside it.</summary>
    public Film? Film(string path) => Load(path, _ =>
    {
        string pictures = path + ".webp", track = path + ".ogg";
        // A film that is cut off would lose its last frames and end early without a word.
        var size = ImageCodec.Measure(FullPath(pictures)) is { } measured && ImageCodec.IsWhole(FullPath(pictures))
            ? measured
            : throw Unreadable(pictures, "film");
        return new Film(Path.GetFileName(path), FullPath(pictures), size.Width, size.Height, Exists(track) ? Clip(track) : null);
    });

    public Shader? Shader(string path) => Load(path, _ => new Shader(ReadText(path)));

    /// <summary>The assets beside the program or, when it runs from a checkout, in the nearest folder above it.</summary>
    internal static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, FolderName)))
                return Path.Combine(folder.FullName, FolderName);
        }

        return Path.Combine(AppContext.BaseDirectory, FolderName);
    }

    /// <summary>
    /// With the system's own separators. Past 260 characters Windows is handed the path as it is, where a '/' is no separator, and
    /// a game installed that deep would find none of its files.
    /// </summary>
    internal string FullPath(string path) => Path.Combine(Folder, path.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Whether a path names a place below the assets folder, rather than one anywhere on the machine.</summary>
    public static bool IsWithin(string path) =>
        !Path.IsPathRooted(path) && !path.Contains(':')
        && !$"/{path.Replace('\\', '/')}/".Contains("/../", StringComparison.Ordinal);

    /// <summary>Loads an asset once; a file that cannot be read gives a warning and none. Another thread that asks meanwhile waits for it.</summary>
    public T? Load<T>(string path, Func<string, T?> load)
        where T : class
    {
        if (loaded.TryGetValue((typeof(T), path), out var known))
            return (T?)known.Value;

        var entry = loaded.GetOrAdd((typeof(T), path), static (_, loading) => new Lazy<object?>(loading), () =>
        {
            try
            {
                return load(path);
            }
            catch (Exception error) when (DataStorage.IsFileError(error) || error is InvalidDataException or JsonException or FormatException)
            {
                Warn(path, error);
                return null;
            }
        });
        return (T?)entry.Value;
    }

    /// <summary>
    /// The files of a picture in bands, in order; none where the path is no folder of them. There are as many as the folder holds,
    /// so that one that is missing or misnamed makes the picture unreadable rather than shorter.
    /// </summary>
    string[]? BandsOf(string path)
    {
        string folder = FullPath(path);
        if (!Directory.Exists(folder))
            return null;
        int count = Directory.EnumerateFiles(folder, "*.webp").Count();
        return count > 0 ? [.. Enumerable.Range(0, count).Select(band => Path.Combine(folder, $"{band}.webp"))] : null;
    }

    Texture FileTexture(string path, string[] files, SKSizeI size, TextureWrap wrap, TextureFilter filter)
    {
        bool broken = false;
        return new Texture(Path.GetFileNameWithoutExtension(path), size.Width, size.Height, wrap, filter, () =>
        {
            var pixels = broken ? null : ImageCodec.Decode(files);
            if (pixels is null && !broken)
                Warn(path, Unreadable(path, "afbeelding"));
            broken = pixels is null;
            return pixels;
        })
        { File = path, Bands = files.Length > 1 ? PictureBands.Of(files) : null };
    }

    InvalidDataException Unreadable(string path, string kind) =>
        new(Exists(path) ? $"geen hele {kind}" : "het bestand ontbreekt");

    void Warn(string path, Exception error) => log.Warning($"[Bestanden] {path} is niet te lezen: {error.Message}");
}
