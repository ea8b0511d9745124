using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tolvane.Engine.Graphics;

public enum TextureWrap
{
    Clamp,
    Repeat,
}

public enum TextureFilter
{
    /// <summary>Smooth, with mipmaps: stays calm when drawn small. The nearest level is read, not a blend of two.</summary>
    Trilinear,
    Bilinear,
    Point,
}

/// <summary>A grid of pixels. Texture coordinates run from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
public sealed class Texture
{
    /// <summary>Decoded pictures that wait to be encoded in blocks: each is decoded whole, and is far larger than its blocks.</summary>
    static readonly SemaphoreSlim Encoders = new(2);

    readonly Lock gate = new();
    readonly Func<SKImage?>? source;
    SKImage? pixels;
    BlockPicture? blocks;
    bool wantedSoon;

    /// <summary>A texture whose pixels are fetched when it is first drawn, and again after they were dropped.</summary>
    internal Texture(string name, int width, int height, TextureWrap wrap, TextureFilter filter, Func<SKImage?>? source)
    {
        (Name, Width, Height, Wrap, Filter) = (name, width, height, wrap, filter);
        this.source = source;
    }

    public static Texture White { get; } = FromPixels("Wit", 1, 1, [Color32.White]);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public TextureWrap Wrap { get; }
    public TextureFilter Filter { get; }

    /// <summary>
    /// Keeps the pixels plain on the GPU rather than in blocks: for a picture under the whole screen in every frame, as a software
    /// driver reads blocks slower: the map in blocks took a fifth to a quarter more of a battle frame's processor time.
    /// </summary>
    public bool PlainOnGpu { get; set; }

    /// <summary>The picture file among the assets that the pixels come from, if any.</summary>
    internal string? File { get; init; }

    /// <summary>Rises whenever the pixels change, so that copies of them can be renewed.</summary>
    internal int Version { get; private set; }

    internal bool CanReload => source is not null;

    /// <summary>Whether the pixels are in main memory now. It does not wait for a decoding under way.</summary>
    internal bool HasPixels => Volatile.Read(ref pixels) is not null;

    /// <summary>Whether the pixels are in main memory in blocks now, waiting for the GPU.</summary>
    internal bool HasBlocks => Volatile.Read(ref blocks) is not null;

    /// <summary>The pixels in main memory; none when they cannot be read. Any thread may ask.</summary>
    internal SKImage? Pixels
    {
        get
        {
            lock (gate)
                return pixels ??= source?.Invoke();
        }
    }

    /// <summary>A texture from straight-alpha pixels, row by row from the bottom.</summary>
    public static Texture FromPixels(string name, int width, int height, ReadOnlySpan<Color32> pixels,
        TextureWrap wrap = TextureWrap.Clamp, TextureFilter filter = TextureFilter.Trilinear) =>
        new(name, width, height, wrap, filter, null) { pixels = Premultiplied(width, height, pixels) };

    /// <summary>A white texture with the given opacities, row by row from the bottom.</summary>
    public static Texture FromAlpha(string name, int width, int height, ReadOnlySpan<byte> alpha,
        TextureWrap wrap = TextureWrap.Clamp, TextureFilter filter = TextureFilter.Bilinear)
    {
        var texture = new Texture(name, width, height, wrap, filter, null);
        texture.SetAlpha(alpha);
        return texture;
    }

    /// <summary>A texture from the bytes of a PNG, JPEG or WebP file; none when they are not a whole picture.</summary>
    public static Texture? FromEncoded(string name, ReadOnlySpan<byte> file) =>
        ImageCodec.Decode(file) is { } image
            ? new Texture(name, image.Width, image.Height, TextureWrap.Clamp, TextureFilter.Trilinear, null) { pixels = image }
            : null;

    /// <summary>Replaces all pixels by white with the given opacities, row by row from the bottom.</summary>
    public void SetAlpha(ReadOnlySpan<byte> alpha)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(alpha.Length, Width * Height);
        using var bitmap = ImageCodec.NewBitmap(Width, Height);
        var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                target[(Height - 1 - y) * Width + x] = alpha[y * Width + x] * 0x01010101u;
        }

        Replace(ImageCodec.Freeze(bitmap));
    }

    /// <summary>The texture as the bytes of a PNG file; none when its pixels cannot be read.</summary>
    public byte[]? ToPng() => Pixels is { } image ? ImageCodec.EncodePng(image) : null;

    /// <summary>Fetches the pixels on another thread, unless they are dropped before that thread gets round to it.</summary>
    /// <param name="inBlocks">To keep them encoded in blocks, ready for the GPU, rather than as pixels.</param>
    internal void Prefetch(bool inBlocks = false)
    {
        wantedSoon = true;
        _ = Task.Run(() =>
        {
            if (inBlocks)
            {
                PrepareBlocks(onlyIfWanted: true);
                return;
            }

            lock (gate)
                _ = wantedSoon ? Pixels : null;
        });
    }

    /// <summary>Encodes the pixels in blocks, unless that was done already, and lets go of what it decoded for it.</summary>
    /// <param name="onlyIfWanted">Asked for ahead, on the side: skipped if dropped meanwhile, and on one thread. Else someone waits.</param>
    internal void PrepareBlocks(bool onlyIfWanted = false)
    {
        Encoders.Wait();
        try
        {
            lock (gate)
            {
                if (blocks is null && (wantedSoon || !onlyIfWanted))
                    blocks = Encode();
            }
        }
        finally
        {
            Encoders.Release();
        }
    }

    /// <summary>The blocks for the GPU, encoded now if they were not ready; the texture keeps none of them.</summary>
    internal BlockPicture? TakeBlocks()
    {
        lock (gate)
        {
            var taken = blocks ?? Encode();
            blocks = null;
            return taken;
        }
    }

    /// <summary>Pixels that were in memory stay; those decoded only for this go again at once.</summary>
    BlockPicture? Encode(bool parallel = true)
    {
        var image = pixels ?? source?.Invoke();
        if (image is null)
            return null;

        return BlockPicture.Encode(image, mipmapped: Filter == TextureFilter.Trilinear, parallel, letGo: image != pixels);
    }

    /// <summary>Tells that the source has new pixels to give.</summary>
    internal void Invalidate() => Replace(null);

    /// <summary>Frees the main-memory copy of pixels that can be fetched again.</summary>
    internal void DropPixels()
    {
        if (CanReload)
            Swap(null);
    }

    void Replace(SKImage? image)
    {
        Swap(image);
        Version++;
    }

    void Swap(SKImage? image)
    {
        lock (gate)
        {
            pixels?.Dispose();
            blocks?.Dispose();
            (pixels, blocks, wantedSoon) = (image, null, false);
        }
    }

    static SKImage Premultiplied(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        using var bitmap = ImageCodec.NewBitmap(width, height);
        var target = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixels[y * width + x];
                target[(height - 1 - y) * width + x] = new Color32(Scale(r, a), Scale(g, a), Scale(b, a), a);
            }
        }

        return ImageCodec.Freeze(bitmap);

        static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
    }
}
