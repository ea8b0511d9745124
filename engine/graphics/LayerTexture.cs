using SDL;
using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// Kept pixels on the GPU, in a texture of our own that Skia only ever samples. A patch is written into the texture's rows as they
/// are, rather than drawn into it as into a surface: drawn, it had the driver switch to another target in the middle of the frame,
/// and a driver in software then had what it was given of the frame so far rasterised, and waited for it, before it went on; in a
/// battle that cost the frame some 2 to 6 ms. The write comes after all that the frames before handed to the driver and before
/// anything of the frame that shows the layer, so that each frame shows the layer as it stood when the frame was recorded.
/// </summary>
sealed unsafe class LayerTexture : KeptPixels
{
    const uint Texture2D = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
    const uint UnpackRowLength = 0x0CF2, UnpackAlignment = 0x0CF5, UnpackBuffer = 0x88EC;
    const uint MinFilter = 0x2801, MagFilter = 0x2800, Nearest = 0x2600, MaxLevel = 0x813D, NoError = 0;

    /// <summary>A new texture holds anything; it is cleared in bands of this many rows, to clear it from little memory.</summary>
    const int ClearedRows = 64;

    /// <summary>What Skia is told of, once a write has changed it: the bound texture, how pixels are unpacked, the unpacking buffer.</summary>
    const GRGlBackendState Touched = GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore | GRGlBackendState.Misc;

    readonly GRContext gpu;
    readonly GlTextureCalls gl;
    readonly uint texture;
    readonly SKImage image;
    readonly SKPixmap patch = new();

    LayerTexture(GRContext gpu, GlTextureCalls gl, uint texture, SKImage image) => (this.gpu, this.gl, this.texture, this.image) = (gpu, gl, texture, image);

    /// <summary>
    /// A clear texture of this size, made in the context current on this thread, which is Skia's; none where the driver cannot give
    /// one.
    /// </summary>
    public static LayerTexture? Create(GRContext gpu, GlTextureCalls gl, int width, int height)
    {
        while (gl.GetError() != NoError)
        {
        }

        uint texture;
        gl.GenTextures(1, &texture);
        gl.BindTexture(Texture2D, texture);
        gl.TexParameteri(Texture2D, MinFilter, (int)Nearest);
        gl.TexParameteri(Texture2D, MagFilter, (int)Nearest);
        gl.TexParameteri(Texture2D, MaxLevel, 0);
        if (gl.TexStorage2D is not null)
            gl.TexStorage2D(Texture2D, 1, Rgba8, width, height);
        else
            gl.TexImage2D(Texture2D, 0, (int)Rgba8, width, height, 0, Rgba, UnsignedByte, null);
        bool failed = gl.GetError() != NoError || !Clear(gl, width, height);
        gpu.ResetContext(Touched);
        if (failed)
        {
            gl.DeleteTextures(1, &texture);
            return null;
        }

        var backend = new GRBackendTexture(width, height, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        var image = SKImage.FromAdoptedTexture(gpu, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (image is null)
        {
            gl.DeleteTextures(1, &texture);
            return null;
        }
        return new LayerTexture(gpu, gl, texture, image);
    }

    /// <summary>Writes the image's rows into the texture.</summary>
    public override void Replace(nint image, SKRectI area)
    {
        if (!SkiaDirect.PeekPixels(image, patch))
            throw new InvalidOperationException("A patch for the layer on the GPU is not in the processor's memory.");
        uint format = patch.ColorType switch
        {
            SKColorType.Bgra8888 => Bgra,
            SKColorType.Rgba8888 => Rgba,
            var other => throw new InvalidOperationException($"A patch of {other} cannot be written into the layer on the GPU."),
        };

        gl.BindBuffer(UnpackBuffer, 0);
        gl.BindTexture(Texture2D, texture);
        gl.PixelStorei(UnpackAlignment, 4);
        gl.PixelStorei(UnpackRowLength, (int)(patch.RowBytes / sizeof(uint)));
        gl.TexSubImage2D(Texture2D, 0, area.Left, area.Top, area.Width, area.Height, format, UnsignedByte, (void*)patch.GetPixels());
        gl.PixelStorei(UnpackRowLength, 0);
        gpu.ResetContext(Touched);
    }

    public override void Draw(SKCanvas canvas, SKPaint? paint) => SkiaDirect.DrawImage(canvas, image.Handle, 0, 0, Exact, paint);

    /// <summary>Skia deletes the texture with the image that adopted it.</summary>
    public override void Dispose()
    {
        image.Dispose();
        patch.Dispose();
    }

    static bool Clear(GlTextureCalls gl, int width, int height)
    {
        int rows = Math.Min(ClearedRows, height);
        byte* zeros = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)(4L * width * rows));
        try
        {
            gl.BindBuffer(UnpackBuffer, 0);
            gl.PixelStorei(UnpackAlignment, 4);
            gl.PixelStorei(UnpackRowLength, 0);
            for (int top = 0; top < height; top += rows)
                gl.TexSubImage2D(Texture2D, 0, 0, top, width, Math.Min(rows, height - top), Rgba, UnsignedByte, zeros);
            return gl.GetError() == NoError;
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(zeros);
        }
    }
}
