/*
 * Draws the head of each of two trolls as a square picture, then writes a catalogue of the
 * results. Both pictures are written first, because the strings they return are the catalogue's
 * values.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using Tolvane.Bake.Rigs;

namespace Tolvane.Bake.Trolls;

/// <summary>The heads that stand for the trolls and for their king in the interface.</summary>
sealed class IconsRecipe : IRecipe
{
    const float Pixels = 256;

    public string Name => "trolls/icons";

    public void Bake(BakeOutput output) => output.WriteCatalogue("troll-icons", new
    {
        trollIcon = Write(output, "troll", new Trolletje(), inkWeight: 0.8),
        kingIcon = Write(output, "king", new Trollenkoning(), inkWeight: 1.3),
    });

    static string Write(BakeOutput output, string name, Troll troll, double inkWeight)
    {
        Art head = troll.Head(troll.Bones(Joint.Ground(-80), new Pose { Effort = 0, Wind = 0.75 })).Draw().InkWeight(inkWeight);
        SKRect bounds = head.Bounds;
        // The longer side plus 2 makes the square: a 40 by 30 head gets a side of 42. Dividing by
        // it below gives every icon the same pixel size.
        float side = Math.Max(bounds.Width, bounds.Height) + 2;
        using SKImage icon = head.Picture(Pixels * (float)Art.Unit / side,
            SKRect.Create(bounds.MidX - side / 2, bounds.MidY - side / 2, side, side));
        return output.WritePicture($"pictures/icons/{name}.webp", icon);
    }
}
