/*
 * Bakes the sprites of the map objects and a catalogue that says how to place them. For each entry
 * in Objects, Bake fetches the prop's variants from Props and lets Visual render them onto one
 * shared sheet and return their record. The sheet and the catalogue are written only after all
 * entries have been through Visual.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using static Tolvane.Bake.Drawing.Brush;

namespace Tolvane.Bake.Scenery;

/// <summary>Bakes the things on a map that the player can clear or buy, with their visual records.</summary>
sealed class MapObjectRecipe : IRecipe
{
    const float PixelsPerUnit = SpriteSheet.DefaultPixelsPerUnit;

    /// <summary>Each object's id, the prop that it shows, how many variants of that, and at what share of its natural size.</summary>
    static readonly (string Id, string Prop, int Variants, double Scale)[] Objects =
    [
        ("molen", "molen", 2, 1),
        ("boom", "loofboom", 4, 1),
        ("rots", "rots", 3, 1.1),
        ("tulpenveld", "tulpenveld", 4, 1),
        ("brauhaus", "brauhaus", 1, 1),
        ("kneipe", "kneipe", 2, 1.05),
        ("den_de", "spar", 4, 1),
        ("houtstapel_de", "houtstapel", 2, 1),
        ("chocolatier", "chocolatier", 1, 1.05),
        ("belfort", "belfort", 1, 0.9),
        ("boom_be", "beuk", 4, 1),
        ("wijngaard_lu", "wijngaard", 2, 1),
        ("rotsen_lu", "zandsteen", 3, 1),
        ("pub_ie", "pub", 2, 1),
        ("stenen_ie", "staande-stenen", 3, 1),
        ("meidoorn_ie", "meidoorn", 3, 1),
        ("bodega_es", "bodega", 1, 1.1),
        ("olijfboom_es", "olijfboom", 4, 1),
        ("rots_es", "rots-rood", 3, 1.1),
    ];

    public string Name => "objects";

    public void Bake(BakeOutput output)
    {
        var sheet = new SpriteSheet("pictures/objects");
        // The spread runs every Visual at once, which fills the sheet; a lazy query would leave it
        // empty when Write is called.
        object[] visuals = [.. Objects.Select(entry => Visual(sheet, entry.Id, Variants(entry.Prop, entry.Variants), entry.Scale))];
        sheet.Write(output);
        output.WriteCatalogue("map-objects", new { mapObjectVisuals = visuals });
    }

    /// <summary>
    /// Props.Get wraps the variant, so a count above the library's repeats pictures instead of
    /// failing: 4 of a prop with 2 gives 0, 1, 0, 1. An unknown name throws. The count must be at
    /// least 1, as Visual reads the first variant.
    /// </summary>
    static Prop[] Variants(string name, int count) => [.. Enumerable.Range(0, count).Select(variant => Props.Get(name, variant))];

    static object Visual(SpriteSheet sheet, string id, Prop[] variants, double scale)
    {
        // The scale goes into the density here and into InMapUnits below; change both together, or
        // the sprites' sharpness will no longer match their size on the map.
        double density = PixelsPerUnit * scale;
        string Add(string name, Art art, SKRect area)
        {
            using SKBitmap bitmap = art.Render(density, area);
            return sheet.Add(name, SKImage.FromBitmap(bitmap));
        }

        // A record has one size and one anchor, so all its variants share a frame.
        SKRect frame = Each(variants, prop => prop.Art).Frame(density);
        // Gives a point as a share of the body's frame: with Left -30 and Width 60, the foot at x
        // 0 becomes 0.5.
        Vector2 ShareOf(Point at) => new Point((at.X - frame.Left) / frame.Width, (at.Y - frame.Top) / frame.Height).ToVector();
        float InMapUnits(double length) => (float)(length * scale / Art.Unit);
        // Only the first variant's turning part and Flat are read, so all variants of an object
        // must agree on them. Without a part, sails is null, sailsAt falls back to the foot and
        // sailsWidth is 0.
        TurningPart? sails = variants[0].Part;
        SKRect sailsFrame = sails?.Art.Frame(density) ?? SKRect.Empty;
        return new
        {
            id,
            sprites = variants.Select((prop, variant) => Add($"{id}-{variant}", prop.Art, frame)).ToArray(),
            width = InMapUnits(frame.Width),
            height = InMapUnits(frame.Height),
            anchor = ShareOf(default),
            flat = variants[0].Flat,
            sails = sails is null ? null : Add($"{id}-wieken", sails.Art, sailsFrame),
            sailsAt = ShareOf(sails?.Hub ?? default),
            sailsWidth = InMapUnits(sailsFrame.Width),
        };
    }
}
