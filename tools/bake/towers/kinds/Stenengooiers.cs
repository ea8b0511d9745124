/*
 * Draws a crew of brick and tile throwers on a plinth, in a loaded and an unloaded state, for each
 * tower level. Look lists the scenery behind the crew, the scenery in front of it and the throwers
 * with their place and size. Crew stacks these in that order on the plinth, and works out from the
 * same places where each thrower holds his ammunition. A figure's place therefore has to agree
 * with the scenery it stands on.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>One neighbour with a brick grows into a building crew that strips its own roof.</summary>
sealed class Stenengooiers() : TowerDesign("stenengooiers")
{
    /// <summary>
    /// Stands above Builder and Roofer, which read it while the static fields are initialised from
    /// top to bottom.
    /// </summary>
    static readonly Art Vest = Line("M-6,-38V-12M6,-38V-12M-14,-21H14", 2.6, White);
    static readonly Townsperson Joep = new(Orange, Hats.Cap(Delft));
    static readonly Townsperson Saar = new(Red, Hats.Braids(Gold));
    static readonly Townsperson Milan = new(Blue, Hats.Curls(Hats.Raven)) { Complexion = Townsperson.Brown };
    static readonly Townsperson Builder = new(Orange, Hats.HardHat(Gold) + Hats.Moustache) { Outfit = Vest };
    static readonly Townsperson Roofer = new(Green, Hats.HardHat(White)) { Complexion = Townsperson.Tanned, Outfit = Vest };

    public override TowerLook Look(int level) => level switch
    {
        0 => Crew(0, Ammunition.Brick, Ammunition.BrickPile(2, 2, 1).At(-42, -2), Ammunition.BrickPile(2, 1).At(42, 10),
            (Joep, (2, 6), 1.7)),
        1 => Crew(1, Ammunition.Brick, Crate(44, 28).At(24, -10), Ammunition.BrickPile(3, 2, 1).At(22, 20), (Saar, (28, -38), 1.45),
            (Joep, (-30, 8), 1.45)),
        2 => Crew(2, Ammunition.Brick.Scaled(1.25), Scaffold, Ammunition.BrickPile(2, 2, 1).At(4, 21),
            (Saar, (4, -62), 1.3), (Milan, (-36, 8), 1.25), (Builder, (37, 8), 1.25)),
        _ => Crew(3, Ammunition.RoofTile.Scaled(0.9), Attic, House,
            (Saar, (0, -102), 1.15), (Roofer, (-40, -48), 1.15), (Builder, (40, -48), 1.15)),
    };

    /// <summary>
    /// The deck is 7 thick and laid at y -54, so its top is near -61, where Saar stands at level 2
    /// with her feet at -62. Move both together.
    /// </summary>
    static Art Scaffold =>
    [
        Limb("M-34,-14V-92M44,-18V-96", 3, Steel), Limb("M-34,-88L44,-92M-34,-18L44,-58M-34,-54L44,-20", 2, Steel),
        Turntable.Parked.Block(-44, 44, 14, 0, 7, Wood).Turned(-10).At(4, -54), Pennant(34, Orange).At(44, -94),
    ];

    /// <summary>
    /// Drawn behind the crew. The chimney starts at y -56 and is 46 high, so its top is at -102,
    /// exactly where Saar's feet are.
    /// </summary>
    static Art Attic =>
    [
        Cel(Oval(0, -58, 54, 17), Wood, 2), Pennant(126, Orange).At(26, -66),
        Drum(20, 20, 46, Brick, Patterns.Bricks(-24, -48, 48, 60, Brick), Stone).At(0, -56),
    ];

    /// <summary>
    /// Drawn in front of the crew, so the roof hides the feet of the two at y -48. The roof comes
    /// last to cover the top edge of the walls.
    /// </summary>
    static Art House =>
    [
        Cel("M-50,-40V-2Q0,26 50,-2V-40Z", "#f1e0bd", 7, Patterns.Bricks(-52, -38, 104, 60, Thatch)),
        Cel("M-11,12V-4a11,11 0 0 1 22,0V12Z", Pine, 2),
        Window("M-39,-14l14,4v13l-14,-4Z").Mirrored(),
        Cel("M-55,-58Q0,-34 55,-58L66,-32Q0,-4 -66,-32Z", RoofRed, 4, Patterns.Tiles(-68, -54, 136, 44, RoofRed, 12)),
    ];

    static TowerLook Crew(int level, Art ammunition, Art behind, Art before, params (Townsperson Who, Point At, double Size)[] throwers)
    {
        // Throwers are drawn in list order, each over the one before. The flip must follow the
        // same test as Hand, or the ammunition point would land on the wrong side of the figure.
        Art Throwers(bool loaded) => Each(throwers, t => t.Who.Throwing(ammunition, loaded).Draw(t.Size).At(t.At, flip: FacesIn(t.At)));
        // Mirrors the throwing point for a flipped figure. Builder at (37, 8) and size 1.25 is
        // flipped, so (25, -68) is scaled to (31.25, -85) and his point becomes (68.25, -77).
        static Point Hand(Point place) => FacesIn(place) ? Townsperson.Throw with { X = -Townsperson.Throw.X } : Townsperson.Throw;
        return TowerLook.Reloading(
            loaded => OnPlinth(level, [behind, Throwers(loaded), before]), [.. throwers.Select(t => t.At + Hand(t.At) * t.Size)]);
    }

    /// <summary>Whoever stands far to the right turns round, so that his raised arm covers nobody's face.</summary>
    static bool FacesIn(Point place) => place.X > 36;
}
