/*
 * Draws pictures through one shared paint, at the scale and on the target that Begin sets, so
 * Begin has to come before the drawing calls. Draw works out where the picture lies, then takes
 * one of two ways: straight from the whole texture when painting directly, or from a scaled copy
 * otherwise. Tile and DrawNineSlice use scaled copies only. Where no copy is had, nothing is
 * drawn. Colour filters for tints are kept between calls.
 */
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>Draws images: fitted in a box, tiled, or as a nine-slice frame.</summary>
sealed class ImagePainter(SKPaint paint) : IDisposable
{
    const int MostTints = 256;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly ScaledImages copies = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    OverlayCanvas frame = null!;
    float scale;
    bool onFrame;

    public float Opacity { get; set; } = 1;

    /// <summary>Scaled copies are noted rather than drawn, until <see cref="MakeNoted"/>.</summary>
    public bool Noting { get => copies.Noting; set => copies.Noting = value; }

    /// <summary>Copies not made yet are missed rather than made: see <see cref="ScaledImages.Aside"/>.</summary>
    public bool Aside { get => copies.Aside; set => copies.Aside = value; }

    public bool Missed { get => copies.Missed; set => copies.Missed = value; }

    public void MakeNoted() => copies.MakeNoted();

    public void Begin(OverlayCanvas target, float pixelsPerUnit, bool direct) => (frame, scale, onFrame) = (target, pixelsPerUnit, direct);

    public void Draw(SKCanvas canvas, Image image, SKRect box, ImageFit fit, Color tint, (Length Width, Color Color) stroke = default)
    {
        float strokeWidth = stroke.Width.Of(Math.Min(box.Width, box.Height));
        // The stroke takes its full width from every side, so the picture shrinks to leave room
        // for it; a box used up by its stroke draws nothing.
        box.Inflate(-strokeWidth, -strokeWidth);
        if (image.IsNone || box.Width <= 0 || box.Height <= 0)
            return;

        var room = new Vector2(box.Width, box.Height);
        var zoom = room / image.Size;
        if (fit != ImageFit.Fill)
            zoom = new(fit == ImageFit.Cover ? Math.Max(zoom.X, zoom.Y) : Math.Min(zoom.X, zoom.Y));
        // Centres the untrimmed picture, then skips its trimmed margin. A 100 x 100 image in a 200
        // x 100 box gets zoom 2 for Cover and starts 50 above the box; fitted whole, it gets zoom
        // 1 and starts 50 in from the left.
        var corner = (Vector2)box.Location + (room - image.Size * zoom) / 2 + image.TrimOffset * zoom;
        var size = image.Region.Size * zoom;

        // Alpha goes into the paint and colour into the filter, so a fading tint needs no new
        // filter.
        paint.Plain(tint with { R = 1, G = 1, B = 1, A = tint.A * Opacity }).ColorFilter = TintFilter(tint);
        if (onFrame)
        {
            if (frame.ImageOf(image.Texture!) is not { } whole)
                return;
            var region = SKRect.Create(image.Region.X, image.Region.Y, image.Region.Width, image.Region.Height);
            var sampling = zoom.X * scale < 0.5f ? Mipmapped : Smooth;
            canvas.DrawImage(whole, region, SKRect.Create(corner.X, corner.Y, size.X, size.Y), sampling, paint);
            frame.DrawCalls++;
        }
        else if (copies.Of(image, size * scale, frame, (strokeWidth * scale, stroke.Color)) is { } copy)
        {
            // The copy has the stroke around it, so it starts further out by the stroke in whole
            // pixels: 1.5 pixels move it by 2.
            corner = (Vector2.Round(corner * scale) - new Vector2(MathF.Ceiling(strokeWidth * scale))) / scale;
            canvas.DrawImage(copy, SKRect.Create(corner.X, corner.Y, copy.Width / scale, copy.Height / scale), Smooth, paint);
        }
    }

    /// <summary>Fills the clip with copies of one tile.</summary>
    public void Tile(SKCanvas canvas, Image image, SKRect tile)
    {
        if (copies.Of(image, new Vector2(tile.Width, tile.Height) * scale, frame) is not { } copy)
            return;

        var placement = SKMatrix.CreateScaleTranslation(1 / scale, 1 / scale, tile.Left, tile.Top);
        using var shader = copy.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, placement);
        paint.Plain(Color.White).Shader = shader;
        canvas.DrawPaint(paint);
    }

    public void DrawNineSlice(SKCanvas canvas, NineSlice frameImage, SKRect box)
    {
        float corner = frameImage.Width * scale;
        // Scales the whole picture so that its slice comes out as wide as the frame: with a slice
        // of 16, a width of 4 and a scale of 2, a region 48 wide is asked for at 24, with corners
        // of 8.
        if (copies.Of(frameImage.Image, frameImage.Image.Region.Size * corner / frameImage.Slice, frame) is not { } copy)
            return;

        int slice = (int)MathF.Round(corner);
        canvas.Save();
        // From here one unit is one pixel, so the corners keep the copy's own size and only the
        // middle stretches.
        canvas.Scale(1 / scale);
        var middle = new SKRectI(slice, slice, copy.Width - slice, copy.Height - slice);
        var pixels = SKRect.Create(box.Width * scale, box.Height * scale);
        canvas.DrawImageNinePatch(copy, middle, pixels, SKFilterMode.Linear, paint.Plain(Color.White));
        canvas.Restore();
    }

    public void Dispose()
    {
        copies.Clear();
        ForgetTints();
    }

    SKColorFilter? TintFilter(Color tint)
    {
        var color = tint.WithAlpha(1).ToSkia();
        // Multiplying by white changes nothing, so no filter is needed.
        if (color == SKColors.White)
            return null;
        if (tints.TryGetValue(color, out var filter))
            return filter;

        if (tints.Count == MostTints)
            ForgetTints();
        return tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
