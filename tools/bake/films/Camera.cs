using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;

namespace Tolvane.Bake.Films;

/// <summary>The point of the stage in the middle of the screen, and the pixels to a drawing unit.</summary>
readonly record struct Camera(double X, double Y, double Zoom)
{
    const double JoltTime = 0.16, Shutter = 0.004;

    /// <summary>Where a camera is that eases from key to key. Two equal keys hold it still.</summary>
    public static Camera Along(IReadOnlyList<(double Time, Camera Camera)> keys, double time)
    {
        var (from, to) = (keys.Last(key => key.Time <= Math.Max(time, 0)), keys.FirstOrDefault(key => key.Time > time, keys[^1]));
        double share = from == to ? 0 : Cycle.Ease(time, from.Time, to.Time);
        var (a, b) = (from.Camera, to.Camera);
        return new Camera(Cycle.Mix(a.X, b.X, share), Cycle.Mix(a.Y, b.Y, share), Cycle.Mix(a.Zoom, b.Zoom, share));
    }

    /// <summary>Smears a finished screen as far as the camera travels while its shutter is open.</summary>
    public static Art Smeared(Art screen, IReadOnlyList<(double Time, Camera Camera)> keys, double time)
    {
        Camera now = Along(keys, time), next = Along(keys, time + Shutter);
        double Smear(double travel) => Math.Max(0, Math.Abs(travel) * now.Zoom * 0.6 - 0.5);
        return Blurred(screen, Smear(next.X - now.X), Smear(next.Y - now.Y));
    }

    /// <summary>A screen out of focus, by so many pixels across and down.</summary>
    public static Art Blurred(Art screen, double across, double down)
    {
        var area = SKRect.Create(FilmRecipe.Width, FilmRecipe.Height);
        return across + down == 0 ? screen : Brush.Custom(area, canvas =>
        {
            using var blur = SKImageFilter.CreateBlur((float)across, (float)down, SKShaderTileMode.Clamp, null, area);
            using var paint = new SKPaint { ImageFilter = blur };
            canvas.SaveLayer(area, paint);
            screen.Draw(canvas);
            canvas.Restore();
        });
    }

    /// <summary>Shaken for a moment after each of the blows.</summary>
    public Camera Jolted(double time, double strength, params double[] blows)
    {
        double Jolt(double blow) => time < blow ? 0 : (1 - Cycle.Share(time, blow, blow + JoltTime)) * Cycle.Cos((time - blow) * 10);
        return this with { Y = Y - strength * blows.Sum(Jolt) };
    }

    /// <summary>Puts a layer of the stage on the screen. A far one slides by less, at a parallax under 1.</summary>
    public Art Show(Art layer, double parallax = 1) =>
        layer.At(FilmRecipe.Width / 2.0 - X * parallax * Zoom, FilmRecipe.Height / 2.0 - Y * Zoom, Zoom);
}
