using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Window;

/// <summary>
/// Draws, out of sight, the kinds of drawing that an interface's first frame hands to the GPU, so that their programs are made
/// before that frame wants them. Skia makes a program when it first meets a kind of drawing, and a driver in software takes 5 to
/// 40 ms over each, even one that it compiled in an earlier run. The start does this on the main thread while it waits for the
/// game's files, time that it would otherwise spend idle. A kind costs as much here as in the frame, and one that the frame does
/// not draw is lost time, so only those of every screen's first frame are here: a picture that drifts, drawn on the frame, and
/// the panel's kept layer, its patches put in place on the GPU and the layer blended over the frame.
/// </summary>
static class ProgramRehearsal
{
    /// <summary>Neither side a power of two, as no screen has: a driver in software treats such a picture apart.</summary>
    const int Width = 21, Height = 13;

    /// <summary>Sides that are powers of two, as many patches have: a panel repaints whole tiles of 16 pixels.</summary>
    const int PatchSize = 16;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>An array, as a list written in place would have its code compiled at the start, not ahead.</summary>
    static readonly Action<GRContext, SKCanvas>[] Kinds = [DrawDrifting, ShowLayer];

    /// <summary>
    /// Draws in a corner of the screen and clears it again, which the first frame draws over anyway. Each kind is handed to the
    /// driver before the next is begun, and none once <paramref name="waiting"/> says that the wait is over: what is left is made
    /// in the frame, as ever.
    /// </summary>
    public static void Run(GRContext gpu, SKSurface screen, Func<bool> waiting)
    {
        var canvas = screen.Canvas;
        foreach (var kind in Kinds)
        {
            if (!waiting())
                break;
            kind(gpu, canvas);
            gpu.Flush();
        }
        canvas.Clear(SKColors.Black);
        gpu.Flush();
    }

    /// <summary>Moved and scaled by parts of a pixel, as the backdrop drifts: a picture that lies on whole pixels is drawn otherwise.</summary>
    static void DrawDrifting(GRContext gpu, SKCanvas canvas)
    {
        using var pixels = Checkers(Width, Height);
        using var picture = pixels.ToTextureImage(gpu);
        if (picture is null)
            return;

        using var paint = new SKPaint { IsAntialias = true };
        canvas.Save();
        canvas.Translate(0.3f, 0.6f);
        canvas.Scale(1.07f);
        canvas.DrawImage(picture, SKRect.Create(Width, Height), SKRect.Create(Width, Height), Smooth, paint);
        canvas.Restore();
    }

    /// <summary>A patch painted on the processor put in its place in a layer on the GPU, and the layer shown over the frame.</summary>
    static void ShowLayer(GRContext gpu, SKCanvas canvas)
    {
        if (GlTextureCalls.Load() is not { } gl)
            return;
        using var layer = LayerTexture.Create(gpu, gl, Width, Height);
        if (layer is null)
            return;

        using var patch = Checkers(PatchSize, PatchSize);
        layer.Replace(patch.Handle, SKRectI.Create(PatchSize, PatchSize));
        canvas.Save();
        canvas.ClipRect(SKRect.Create(Width, Height));
        layer.Draw(canvas, paint: null);
        canvas.Restore();
    }

    /// <summary>A picture in the processor's memory, of the format of the game's pictures, with clear pixels as they have.</summary>
    static SKImage Checkers(int width, int height)
    {
        using var bitmap = new SKBitmap(ImageCodec.Format(width, height));
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, ((x + y) & 1) == 0 ? SKColors.White : SKColors.Transparent);
        }
        return SKImage.FromBitmap(bitmap);
    }
}
