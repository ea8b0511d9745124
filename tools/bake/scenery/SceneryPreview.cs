/*
 * Renders one preview picture per theme, and only when the output asks for previews. Bake collects
 * every variant of a theme's designs, Shelved arranges them in rows, and a lawn is laid beneath.
 * Themes run in parallel; they share the cache in Props, which is a concurrent dictionary.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Scenery;

/// <summary>Bakes nothing, but lays out the whole library on grass for the artist: a sheet for each theme.</summary>
sealed class SceneryPreview : IRecipe
{
    const double SheetWidth = 1500, Gap = 14, PixelsPerUnit = 100;

    public string Name => "scenery";

    public void Bake(BakeOutput output)
    {
        if (!output.WantsPreviews) return;
        Parallel.ForEach(Props.Themes, theme =>
        {
            Art sheet = Shelved(theme.Designs.SelectMany(design =>
                Enumerable.Range(0, design.Variants).Select(i => Props.Get(design.Name, i))));
            Art lawn = Fill(Box(-Gap, -Gap, SheetWidth + Gap, sheet.Bounds.Bottom + 2 * Gap, 0), Grass);
            using SKBitmap bitmap = (lawn + sheet).Render(PixelsPerUnit);
            using var picture = SKImage.FromBitmap(bitmap);
            output.WritePreview($"scenery-{theme.Name}", picture);
        });
    }

    static Art Shelved(IEnumerable<Prop> props)
    {
        List<Art> placed = [];
        // Starting at the full width makes the first prop open a shelf.
        double x = SheetWidth, shelf = 0;
        foreach (Prop prop in props.OrderByDescending(prop => prop.Still.Bounds.Height))
        {
            SKRect bounds = prop.Still.Bounds;
            // shelf is the line on which a row stands. Props come tallest first, so the one that
            // opens a row sets its height: 200 and then 150 put the lines at 214 and 378.
            if (x + bounds.Width > SheetWidth) (x, shelf) = (0, shelf + bounds.Height + Gap);
            placed.Add((prop.Ground + prop.Still).At(x - bounds.Left, shelf - bounds.Bottom));
            x += bounds.Width + Gap;
        }
        return [.. placed];
    }
}
