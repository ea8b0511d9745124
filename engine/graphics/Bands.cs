using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// Pixels in main memory cut into bands of rows, each with a canvas of its own, so that the processor's cores can draw one
/// picture at once: every band draws all of it, and Skia keeps what falls in its rows. No pixel is copied, and triangles and
/// pictures, of which the scene is made, come out as if drawn whole; smoothed edges of paths may round a step otherwise.
/// </summary>
sealed class Bands : IDisposable
{
    readonly SKBitmap? owned;
    readonly SKSurface[] surfaces;
    readonly int[] tops;
    readonly PieceWork cores = new();
    readonly Action<int> drawBand;
    readonly Action<int> fillBand;
    Action<SKCanvas>? draw;
    Action<int, int>? fill;

    /// <summary>Bands over pixels of their own.</summary>
    public Bands(int width, int height, int count)
        : this(ImageCodec.NewBitmap(width, height), count)
    {
    }

    Bands(SKBitmap owned, int count)
        : this(owned.PeekPixels(), count) => this.owned = owned;

    /// <summary>Bands over pixels that someone else keeps, and that must outlive them.</summary>
    public Bands(SKPixmap pixels, int count)
    {
        (Width, Height, Address) = (pixels.Width, pixels.Height, pixels.GetPixels());
        count = Math.Clamp(count, 1, Height);
        surfaces = new SKSurface[count];
        tops = new int[count];
        for (int i = 0; i < count; i++)
        {
            int top = Height * i / count, bottom = Height * (i + 1) / count;
            tops[i] = top;
            surfaces[i] = SKSurface.Create(pixels.Info.WithSize(Width, bottom - top), Address + top * pixels.RowBytes, pixels.RowBytes);
        }
        Image = SKImage.FromPixels(pixels);
        (RowBytes, drawBand, fillBand) = (pixels.RowBytes, DrawBand, FillBand);
    }

    public int Width { get; }
    public int Height { get; }
    public nint Address { get; }
    public int RowBytes { get; }

    /// <summary>The pixels as an image that shares them; read it only while no band draws.</summary>
    public SKImage Image { get; }

    /// <summary>Lets every band draw the same, on as many cores as there are free.</summary>
    public void Draw(Action<SKCanvas> drawing)
    {
        draw = drawing;
        cores.For(surfaces.Length, drawBand);
        draw = null;
    }

    /// <summary>Lets code of ours write the rows of every band, from the first to the one before the last that it is given.</summary>
    public void Fill(Action<int, int> rows)
    {
        fill = rows;
        cores.For(surfaces.Length, fillBand);
        fill = null;
    }

    public void Dispose()
    {
        Image.Dispose();
        foreach (var surface in surfaces)
            surface.Dispose();
        owned?.Dispose();
    }

    void FillBand(int band) => fill!(tops[band], band + 1 < tops.Length ? tops[band + 1] : Height);

    void DrawBand(int band)
    {
        var canvas = surfaces[band].Canvas;
        int saved = canvas.Save();
        canvas.Translate(0, -tops[band]);
        draw!(canvas);
        canvas.RestoreToCount(saved);
    }
}
