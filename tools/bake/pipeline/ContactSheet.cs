/*
 * Lays sprites out in rows and paints them on coloured grounds as two preview pictures. Write
 * calls Draw once at baked size and once at game size; Draw gets the rectangles from LayOut, which
 * keeps the order of the sprites so that the two lists can be paired.
 */
using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>Previews of sprites for the artist: NAME-large.png as baked, and NAME-game.png at the size of the fitted view.</summary>
public static class ContactSheet
{
    const int Width = 1920;
    const float GamePixelsPerUnit = 38.4f;
    const float Margin = 10;

    static readonly SKColor Grass = new(0xff7cc144);
    static readonly SKColor Road = new(0xffeccb8a);

    public static void Write(BakeOutput output, string name, IReadOnlyList<SheetSprite> sprites)
    {
        // Both sheets are drawn even if there is no preview folder; a caller can ask
        // BakeOutput.WantsPreviews first.
        using var large = Draw(sprites, _ => 1, [Grass]);
        // A sprite baked at 96 pixels per unit is scaled by 38.4 / 96 = 0.4.
        using var small = Draw(sprites, sprite => GamePixelsPerUnit / sprite.PixelsPerUnit, [Grass, Road]);
        output.WritePreview($"{name}-large", large);
        output.WritePreview($"{name}-game", small);
    }

    static SKImage Draw(IReadOnlyList<SheetSprite> sprites, Func<SheetSprite, float> scaleOf, SKColor[] grounds)
    {
        var places = LayOut(sprites, scaleOf);
        // Without sprites the largest bottom counts as 0, which leaves a strip as high as the
        // margin.
        int height = (int)(places.Select(place => place.Bottom).DefaultIfEmpty().Max() + Margin);
        return Pixels.Render(Width, height * grounds.Length, canvas =>
        {
            foreach (var ground in grounds)
            {
                using var paint = new SKPaint { Color = ground };
                canvas.DrawRect(0, 0, Width, height, paint);
                foreach (var (sprite, place) in sprites.Zip(places))
                    canvas.DrawImage(sprite.Picture, sprite.Visible, place, Pixels.Smooth);
                // Moves the origin down one sheet, so the next ground reuses the same places.
                canvas.Translate(0, height);
            }
        });
    }

    static List<SKRect> LayOut(IReadOnlyList<SheetSprite> sprites, Func<SheetSprite, float> scaleOf)
    {
        var places = new List<SKRect>();
        float x = Margin, y = Margin, bottom = 0;
        foreach (var sprite in sprites)
        {
            float width = sprite.Visible.Width * scaleOf(sprite), height = sprite.Visible.Height * scaleOf(sprite);
            // Widths of 900, 900 and 300 start at 10 and 920, and the third wraps because 1830 +
            // 300 exceeds 1920. The new row starts below the lowest sprite so far, not just below
            // the last one.
            if (x + width > Width)
                (x, y) = (Margin, bottom + Margin);
            places.Add(SKRect.Create(x, y, width, height));
            x += width + Margin;
            bottom = Math.Max(bottom, y + height);
        }
        return places;
    }
}
