using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// Hands a picture to the driver in blocks (see <see cref="BlockCompression"/>), every mipmap level encoded from its own pixels.
/// Skia is told that the texture holds plain RGBA: it only ever samples it, and sampling reads any stored form alike. What reads the
/// pixels back must take them from main memory (<see cref="TextureCache.ToRead"/>), as a GPU cannot draw into blocks.
/// One belongs to one GL context: what the driver offers, and where its functions are, is asked of that context, as another
/// context may offer other things and, on Windows, have its functions elsewhere.
/// </summary>
sealed unsafe class CompressedUpload
{
    const uint Texture2D = 0x0DE1, Rgba8 = 0x8058, MaxLevel = 0x813D, UnpackBuffer = 0x88EC, NoError = 0;
    const uint Bc1 = 0x83F0, Bc3 = 0x83F3;
    readonly GlTextureCalls gl;

    CompressedUpload(GlTextureCalls gl) => this.gl = gl;

    /// <summary>
    /// Smaller pictures save too little to be worth the encoding. Those made at run time are left alone too, as they come and go.
    /// </summary>
    public const int FewestPixels = 256 * 256;

    /// <summary>The uploads of the GL context current on this thread; none where it takes no blocks.</summary>
    public static CompressedUpload? OfCurrentContext() =>
        SDL3.SDL_GL_ExtensionSupported("GL_EXT_texture_compression_s3tc") && GlTextureCalls.Load() is { CompressedTexImage2D: not null } gl
            ? new CompressedUpload(gl)
            : null;

    /// <summary>The blocks as a texture; none where the driver refuses these. The context must be current, as Skia's is.</summary>
    public SKImage? Upload(GRContext gpu, BlockPicture picture)
    {
        while (gl.GetError() != NoError)
        {
        }

        uint texture;
        gl.GenTextures(1, &texture);
        gl.BindTexture(Texture2D, texture);
        gl.BindBuffer(UnpackBuffer, 0);
        var levels = picture.Levels;
        uint format = picture.Opaque ? Bc1 : Bc3;

        // All levels are made at once and then filled. Given one level at a time, a software driver guessed at the levels to come
        // and kept its first guess beside the whole: a sheet then took almost twice its size.
        if (gl.TexStorage2D is not null && gl.CompressedTexSubImage2D is not null)
        {
            gl.TexStorage2D(Texture2D, levels.Count, format, levels[0].Width, levels[0].Height);
            for (int i = 0; i < levels.Count; i++)
            {
                var (data, size, width, height) = levels[i];
                gl.CompressedTexSubImage2D(Texture2D, i, 0, 0, width, height, format, size, (void*)data);
            }
        }
        else
        {
            for (int i = 0; i < levels.Count; i++)
            {
                var (data, size, width, height) = levels[i];
                gl.CompressedTexImage2D(Texture2D, i, format, width, height, 0, size, (void*)data);
            }
        }
        gl.TexParameteri(Texture2D, MaxLevel, levels.Count - 1);
        bool failed = gl.GetError() != NoError;
        gpu.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
        if (failed)
        {
            gl.DeleteTextures(1, &texture);
            return null;
        }

        bool mipmapped = levels.Count > 1;
        var backend = new GRBackendTexture(levels[0].Width, levels[0].Height, mipmapped, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        return SKImage.FromAdoptedTexture(gpu, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    /// <summary>The next mipmap level: each pixel the mean of four, the last row or column of an odd side left out as GL does.</summary>
    /// <param name="roundDown">Rounds the mean down, as the overview does (<see cref="Texture.Halved"/>), rather than to the nearest.</param>
    public static void Halve(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> output, bool roundDown = false)
    {
        int rounding = roundDown ? 0 : 2;
        int half = Math.Max(1, width / 2), halfHigh = Math.Max(1, height / 2);
        ArgumentOutOfRangeException.ThrowIfNotEqual(output.Length, 4 * half * halfHigh);
        for (int y = 0; y < halfHigh; y++)
        {
            int top = Math.Min(2 * y, height - 1) * width, bottom = Math.Min(2 * y + 1, height - 1) * width;
            for (int x = 0; x < half; x++)
            {
                int left = Math.Min(2 * x, width - 1), right = Math.Min(2 * x + 1, width - 1);
                for (int channel = 0; channel < 4; channel++)
                {
                    int sum = rgba[4 * (top + left) + channel] + rgba[4 * (top + right) + channel]
                        + rgba[4 * (bottom + left) + channel] + rgba[4 * (bottom + right) + channel];
                    output[4 * (y * half + x) + channel] = (byte)((sum + rounding) / 4);
                }
            }
        }
    }
}

/// <summary>A picture's blocks, every mipmap level of them, in native memory: gone as soon as the driver has its copy.</summary>
sealed unsafe class BlockPicture : IDisposable
{
    readonly List<(nint Data, int Size, int Width, int Height)> levels = [];

    BlockPicture(bool opaque) => Opaque = opaque;

    public bool Opaque { get; }

    public IReadOnlyList<(nint Data, int Size, int Width, int Height)> Levels => levels;

    /// <summary>Encodes the pixels and, if asked, each smaller level made from them; none when they are not laid out plainly.</summary>
    /// <param name="parallel">See <see cref="BlockCompression.Encode(ReadOnlySpan{byte}, int, int, bool, Span{byte}, bool)"/>.</param>
    /// <param name="letGo">
    /// Whether the image is the encoder's to dispose of: then it goes as soon as the next level is made from it, rather than lie
    /// beside all of that level's encoding.
    /// </param>
    /// <param name="keptLevel">A smaller level whose pixels are wanted too, or 0 for none.</param>
    /// <param name="kept">That level's pixels, the caller's; none where none was asked for or the picture has no such level.</param>
    public static BlockPicture? Encode(SKImage image, bool mipmapped, bool parallel, bool letGo, int keptLevel, out SKImage? kept)
    {
        kept = null;
        var view = image.PeekPixels();
        try
        {
            if (view is null || view.ColorType != SKColorType.Rgba8888 || view.RowBytes != 4 * view.Width)
                return null;

            int width = view.Width, height = view.Height;
            var level = (byte*)view.GetPixels();
            var picture = new BlockPicture(BlockCompression.IsOpaque(new ReadOnlySpan<byte>(level, 4 * width * height)));
            while (true)
            {
                int size = BlockCompression.Size(width, height, picture.Opaque);
                var blocks = NativeMemory.Alloc((nuint)size);
                picture.levels.Add(((nint)blocks, size, width, height));
                BlockCompression.Encode(new ReadOnlySpan<byte>(level, 4 * width * height), width, height, picture.Opaque,
                    new Span<byte>(blocks, size), parallel);
                if (keptLevel > 0 && picture.levels.Count == keptLevel + 1)
                    kept = Copy(level, width, height);
                if (!mipmapped || (width == 1 && height == 1))
                    break;

                int nextSize = 4 * Math.Max(1, width / 2) * Math.Max(1, height / 2);
                var smaller = (byte*)NativeMemory.Alloc((nuint)nextSize);
                CompressedUpload.Halve(new ReadOnlySpan<byte>(level, 4 * width * height), width, height, new Span<byte>(smaller, nextSize));
                if (picture.levels.Count > 1)
                    NativeMemory.Free(level);
                else
                    Release();
                level = smaller;
                (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            }
            if (picture.levels.Count > 1)
                NativeMemory.Free(level);
            return picture;
        }
        finally
        {
            Release();
        }

        void Release()
        {
            view?.Dispose();
            view = null;
            if (letGo)
            {
                image.Dispose();
                letGo = false;
            }
        }
    }

    /// <inheritdoc cref="Encode(SKImage, bool, bool, bool, int, out SKImage?)"/>
    public static BlockPicture? Encode(SKImage image, bool mipmapped, bool parallel = false, bool letGo = false) =>
        Encode(image, mipmapped, parallel, letGo, keptLevel: 0, out _);

    static SKImage Copy(byte* pixels, int width, int height)
    {
        using var bitmap = ImageCodec.NewBitmap(width, height);
        new ReadOnlySpan<byte>(pixels, 4 * width * height).CopyTo(bitmap.GetPixelSpan());
        return ImageCodec.Freeze(bitmap);
    }

    /// <summary>
    /// Encodes a picture band by band, as <see cref="Encode"/> does it whole, to the very same bytes: each band's blocks and its half
    /// go straight into their places, and the smaller levels come from the assembled half. Only a few bands are decoded at a time.
    /// </summary>
    /// <param name="half">
    /// Where asked for, the picture at half its size as the overview has it (<see cref="Texture.Halved"/>), which is then the
    /// next level too; it is the caller's. None where not asked for, or when the picture cannot be read.
    /// </param>
    /// <returns>None when a band cannot be read, or the bands do not start on rows of blocks.</returns>
    public static BlockPicture? Encode(PictureBands bands, bool mipmapped, bool parallel, bool withHalf, out SKImage? half)
    {
        half = null;
        if (!bands.AlignedToBlocks)
            return null;

        int width = bands.Width, height = bands.Height, across = BlockCompression.BlocksAcross(width);
        const int BlockBytes = 16;

        // Opacity is known only once every band is seen: all go in the larger kind of block, whose colour half is the smaller kind.
        int size = BlockCompression.Size(width, height, opaque: false), opaqueBands = 0;
        var blocks = (byte*)NativeMemory.Alloc((nuint)size);
        bool halving = mipmapped || withHalf;
        int halfWide = Math.Max(1, width / 2), halfHigh = Math.Max(1, height / 2);
        var halfBitmap = halving ? ImageCodec.NewBitmap(halfWide, halfHigh) : null;
        var halfPixels = halving ? (byte*)halfBitmap!.GetPixels() : null;
        bool read = bands.ForEach((band, pixels) =>
        {
            int top = bands.Top(band), rows = bands.Rows(band);
            if (BlockCompression.IsOpaque(pixels))
                Interlocked.Increment(ref opaqueBands);
            int from = top / BlockCompression.Side * across * BlockBytes;
            BlockCompression.Encode(pixels, width, rows, opaque: false,
                new Span<byte>(blocks + from, BlockCompression.Size(width, rows, opaque: false)), parallel);
            if (halving && rows >= 2)
            {
                CompressedUpload.Halve(pixels, width, rows, new Span<byte>(halfPixels + top / 2 * 4 * halfWide, 4 * halfWide * (rows / 2)),
                    roundDown: withHalf);
            }
        }, parallel);
        if (!read)
        {
            NativeMemory.Free(blocks);
            halfBitmap?.Dispose();
            return null;
        }

        bool opaque = opaqueBands == bands.Count;
        if (opaque)
        {
            // Each block's colour half moves down to its place among the smaller blocks, never over one not yet moved.
            int count = size / BlockBytes;
            for (int i = 0; i < count; i++)
                Buffer.MemoryCopy(blocks + i * BlockBytes + 8, blocks + i * 8, 8, 8);
            size = count * 8;
            blocks = (byte*)NativeMemory.Realloc(blocks, (nuint)size);
        }

        var picture = new BlockPicture(opaque);
        picture.levels.Add(((nint)blocks, size, width, height));
        if (mipmapped && (width > 1 || height > 1))
            picture.AddLevelsBelow(halfPixels, halfWide, halfHigh, parallel);
        // The image keeps the pixels; the bitmap would keep them too until it is collected.
        if (withHalf)
            half = ImageCodec.Freeze(halfBitmap!);
        halfBitmap?.Dispose();
        return picture;
    }

    /// <summary>Encodes the level given, which stays the caller's, and every smaller one down to a single pixel, each halved from the last.</summary>
    void AddLevelsBelow(byte* given, int width, int height, bool parallel)
    {
        var level = given;
        while (true)
        {
            int size = BlockCompression.Size(width, height, Opaque);
            var blocks = NativeMemory.Alloc((nuint)size);
            levels.Add(((nint)blocks, size, width, height));
            BlockCompression.Encode(new ReadOnlySpan<byte>(level, 4 * width * height), width, height, Opaque, new Span<byte>(blocks, size),
                parallel);
            if (width == 1 && height == 1)
                break;

            int smallerWide = Math.Max(1, width / 2), smallerHigh = Math.Max(1, height / 2);
            var smaller = (byte*)NativeMemory.Alloc((nuint)(4 * smallerWide * smallerHigh));
            CompressedUpload.Halve(new ReadOnlySpan<byte>(level, 4 * width * height), width, height,
                new Span<byte>(smaller, 4 * smallerWide * smallerHigh));
            if (level != given)
                NativeMemory.Free(level);
            level = smaller;
            (width, height) = (smallerWide, smallerHigh);
        }
        if (level != given)
            NativeMemory.Free(level);
    }

    public void Dispose()
    {
        foreach (var (data, _, _, _) in levels)
            NativeMemory.Free((void*)data);
        levels.Clear();
    }
}
