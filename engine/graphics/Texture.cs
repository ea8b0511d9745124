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
    Texture? overview;
    Texture? distant;
    bool wantedSoon;

    /// <summary>A texture whose pixels are fetched when it is first drawn, and again after they were dropped.</summary>
    internal Texture(string name, int width, int height, TextureWrap wrap, TextureFilter filter, Func<SKImage?>? source)
    {
        (Name, Width, Height, Wrap, Filter) = (name, width, height, wrap, filter);
        this.source = source;
    }

    /// <summary>The mipmap level that <see cref="Distant"/> holds at its own size.</summary>
    const int DistantLevel = 2;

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

    /// <summary>
    /// The picture at half its size, plain on the GPU with all its smaller levels: what the GPU reads of this one wherever it is
    /// drawn at less than <see cref="OverviewBelow"/> of a screen pixel to a pixel. This texture itself may then go to the GPU in
    /// blocks, to be drawn only where it shows larger. So a picture under the whole screen is read plain, as fast as ever, where
    /// it is seen whole, at half the memory of all its levels plain.
    /// </summary>
    public Texture Overview()
    {
        lock (gate)
        {
            return overview ??= new Texture(Name + " overzicht", Math.Max(1, Width / 2), Math.Max(1, Height / 2), Wrap,
                TextureFilter.Trilinear, HalfSize)
            {
                PlainOnGpu = true,
            };
        }
    }

    /// <summary>
    /// The picture at a quarter of its size, plain on the GPU with all its smaller levels: the level that the GPU reads of this one
    /// wherever it is drawn at <see cref="DistantBelow"/> of a screen pixel to a pixel or less, made from the same decoding as the
    /// blocks. A page of sprites that are mostly seen small is so read plain there, which a software driver does far faster than
    /// blocks, for a quarter of the room of its blocks.
    /// </summary>
    public Texture Distant()
    {
        lock (gate)
        {
            return distant ??= new Texture(Name + " veraf", Math.Max(1, Width / 4), Math.Max(1, Height / 4), Wrap,
                TextureFilter.Trilinear, QuarterSize)
            {
                PlainOnGpu = true,
            };
        }
    }

    /// <summary>The copy for drawing small, if one was asked for (<see cref="Distant"/>).</summary>
    internal Texture? DistantCopy => Volatile.Read(ref distant);

    /// <summary>
    /// At this many screen pixels to a pixel or less the GPU reads the level of a quarter of the size, or a smaller one. Skia has
    /// the GPU read mipmaps a little sharper, by a bias of 0.475 levels, so that the level nearest to the picture's scale less the
    /// bias is read: below 2 to the power of minus 1.975, not of minus 1.5.
    /// </summary>
    public static float DistantBelow { get; } = MathF.Pow(2, -1.975f);

    /// <summary>
    /// Whether the GPU is given the smaller levels too. Not for a picture with an <see cref="Overview"/>: drawn only where it shows
    /// larger than that, it is only ever read at its own size.
    /// </summary>
    internal bool Mipmapped => Filter == TextureFilter.Trilinear && Volatile.Read(ref overview) is null;

    /// <summary>
    /// Below this many screen pixels to a pixel the GPU reads the next smaller level, with mipmaps read one level at a time: the
    /// level nearest to the picture's scale, 2 to the power of minus a half.
    /// </summary>
    public static float OverviewBelow { get; } = MathF.Sqrt(0.5f);

    /// <summary>The picture file among the assets that the pixels come from, if any.</summary>
    internal string? File { get; init; }

    /// <summary>
    /// Where the file lies in bands of rows: its blocks and its overview are then made band by band, never from the whole picture
    /// decoded at once.
    /// </summary>
    internal PictureBands? Bands { get; init; }

    /// <summary>Where the sprites of a sheet lie on this page of it, if it is one.</summary>
    internal IReadOnlySet<Rect> Sprites { get; set; } = new HashSet<Rect>();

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
    /// <param name="longestSide">None is made of a picture that is longer or wider, which is not decoded at all.</param>
    public static Texture? FromEncoded(string name, ReadOnlySpan<byte> file, int longestSide = int.MaxValue) =>
        ImageCodec.Decode(file, longestSide) is { } image
            ? new Texture(name, image.Width, image.Height, TextureWrap.Clamp, TextureFilter.Trilinear, null) { pixels = image }
            : null;

    /// <summary>
    /// A white texture whose opacities, row by row from the bottom, stay in the caller's array: its pixels are made from them when
    /// they are wanted, and again after they were dropped, so they need not stay in main memory beside the GPU's copy. Once it is
    /// drawn, <see cref="SetAlpha"/> hands it what the array holds now.
    /// </summary>
    public static Texture FromAlphaOf(string name, int width, int height, byte[] alpha,
        TextureWrap wrap = TextureWrap.Clamp, TextureFilter filter = TextureFilter.Bilinear)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(alpha.Length, width * height);
        return new Texture(name, width, height, wrap, filter, () => WhiteWith(width, height, alpha));
    }

    /// <summary>Replaces all pixels by white with the given opacities, row by row from the bottom.</summary>
    public void SetAlpha(ReadOnlySpan<byte> alpha)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(alpha.Length, Width * Height);
        Replace(WhiteWith(Width, Height, alpha));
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
        // The overview's pixels are made from this decoding, rather than from a second one.
        bool withHalf = overview is { HasPixels: false }, mipmapped = Mipmapped;
        bool withQuarter = mipmapped && distant is { HasPixels: false };
        if (pixels is null && Bands is { AlignedToBlocks: true } bands)
        {
            var banded = BlockPicture.Encode(bands, mipmapped, parallel, withHalf, out var madeHalf);
            overview?.Offer(madeHalf);
            if (banded is not null)
                return banded;
        }

        var image = pixels ?? source?.Invoke();
        if (image is null)
            return null;

        var half = withHalf ? Halved(image, parallel) : null;
        var encoded = BlockPicture.Encode(image, mipmapped, parallel, letGo: image != pixels, keptLevel: withQuarter ? DistantLevel : 0,
            out var quarter);
        overview?.Offer(half);
        distant?.Offer(quarter);
        return encoded;
    }

    /// <summary>Takes pixels made elsewhere, unless it has some. Called without the lock, by a texture that may hold its own.</summary>
    void Offer(SKImage? image)
    {
        if (image is not null && Interlocked.CompareExchange(ref pixels, image, null) is not null)
            image.Dispose();
    }

    /// <summary>The overview's source, called under the overview's lock: what the blocks offered it meanwhile, or else made here.</summary>
    SKImage? HalfSize()
    {
        if (Volatile.Read(ref overview!.pixels) is { } offered)
            return offered;

        lock (gate)
        {
            // The blocks may have been made while this waited.
            if (Volatile.Read(ref overview.pixels) is { } meanwhile)
                return meanwhile;

            if (pixels is null && Bands is { AlignedToBlocks: true } bands && HalvedBands(bands) is { } banded)
                return banded;

            var image = pixels ?? source?.Invoke();
            if (image is null)
                return null;
            var half = Halved(image);
            if (image != pixels)
                image.Dispose();
            return half;
        }
    }

    /// <summary>The distant copy's source, called under its lock: what the blocks offered it meanwhile, or else made here.</summary>
    SKImage? QuarterSize()
    {
        if (Volatile.Read(ref distant!.pixels) is { } offered)
            return offered;

        lock (gate)
        {
            if (Volatile.Read(ref distant.pixels) is { } meanwhile)
                return meanwhile;

            var image = pixels ?? source?.Invoke();
            if (image is null)
                return null;
            var quarter = Quartered(image);
            if (image != pixels)
                image.Dispose();
            return quarter;
        }
    }

    /// <summary>The level of a quarter of the size, as the blocks have it: halved twice, each mean rounded to the nearest.</summary>
    internal static unsafe SKImage? Quartered(SKImage image)
    {
        using var view = image.PeekPixels();
        if (view is null || view.ColorType != SKColorType.Rgba8888 || view.RowBytes != 4 * view.Width)
            return null;

        int width = view.Width, height = view.Height, half = Math.Max(1, width / 2), halfHigh = Math.Max(1, height / 2);
        using var between = ImageCodec.NewBitmap(half, halfHigh);
        CompressedUpload.Halve(new ReadOnlySpan<byte>((void*)view.GetPixels(), 4 * width * height), width, height, between.GetPixelSpan());
        using var bitmap = ImageCodec.NewBitmap(Math.Max(1, half / 2), Math.Max(1, halfHigh / 2));
        CompressedUpload.Halve(between.GetPixelSpan(), half, halfHigh, bitmap.GetPixelSpan());
        return ImageCodec.Freeze(bitmap);
    }

    /// <summary>
    /// The next smaller level as the GPU would have been given it: each pixel the mean of four, rounded down, the last row or column
    /// of an odd side left out.
    /// </summary>
    internal static unsafe SKImage? Halved(SKImage image, bool parallel = false)
    {
        using var view = image.PeekPixels();
        if (view is null || view.ColorType != SKColorType.Rgba8888 || view.RowBytes != 4 * view.Width)
            return null;

        int width = view.Width, height = view.Height, half = Math.Max(1, width / 2), halfHigh = Math.Max(1, height / 2);
        using var bitmap = ImageCodec.NewBitmap(half, halfHigh);
        nint source = view.GetPixels(), target = bitmap.GetPixels();

        void Row(int y)
        {
            var pixels = new ReadOnlySpan<byte>((void*)source, 4 * width * height);
            var top = pixels.Slice(Math.Min(2 * y, height - 1) * 4 * width, 4 * width);
            var bottom = pixels.Slice(Math.Min(2 * y + 1, height - 1) * 4 * width, 4 * width);
            var row = new Span<byte>((byte*)target + y * 4 * half, 4 * half);
            for (int x = 0; x < half; x++)
            {
                int left = 4 * Math.Min(2 * x, width - 1), right = 4 * Math.Min(2 * x + 1, width - 1);
                for (int channel = 0; channel < 4; channel++)
                {
                    int sum = top[left + channel] + top[right + channel] + bottom[left + channel] + bottom[right + channel];
                    row[4 * x + channel] = (byte)(sum >> 2);
                }
            }
        }

        // Where someone waits, the rows are shared out, as the blocks' are.
        if (parallel)
            Parallel.For(0, halfHigh, Row);
        else
        {
            for (int y = 0; y < halfHigh; y++)
                Row(y);
        }
        return ImageCodec.Freeze(bitmap);
    }

    /// <summary>What <see cref="Halved"/> makes of the whole picture, made band by band; none when a band cannot be read.</summary>
    static unsafe SKImage? HalvedBands(PictureBands bands)
    {
        int width = bands.Width, half = Math.Max(1, width / 2), halfHigh = Math.Max(1, bands.Height / 2);
        using var bitmap = ImageCodec.NewBitmap(half, halfHigh);
        var target = (byte*)bitmap.GetPixels();
        bool read = bands.ForEach((band, pixels) =>
        {
            int rows = bands.Rows(band);
            if (rows >= 2)
            {
                CompressedUpload.Halve(pixels, width, rows, new Span<byte>(target + bands.Top(band) / 2 * 4 * half, 4 * half * (rows / 2)),
                    roundDown: true);
            }
        }, parallel: false);
        return read ? ImageCodec.Freeze(bitmap) : null;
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

    static SKImage WhiteWith(int width, int height, ReadOnlySpan<byte> alpha)
    {
        using var bitmap = ImageCodec.NewBitmap(width, height);
        var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                target[(height - 1 - y) * width + x] = alpha[y * width + x] * 0x01010101u;
        }

        return ImageCodec.Freeze(bitmap);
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
