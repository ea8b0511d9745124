/*
 * Draws the four levels of the fence for its card: wooden gate, palisade, steel barrier and
 * striped railings. Draw picks one by level, and TowerRecipe turns it into an icon without any
 * tower picture beside it.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>The fence on its card. On the road the game draws it itself, from above.</summary>
static class FenceIcon
{
    /// <summary>
    /// The slant is applied before the contour, so the outline is drawn around the finished shape.
    /// Any level past 2 gives the railings.
    /// </summary>
    public static Art Draw(int level) => (level switch
    {
        0 => Gate,
        1 => Palisade,
        2 => Barrier,
        _ => Railings,
    }).Skewed(0, 0.1).Contour();

    static Art Gate =>
    [
        Each([-62, -42, -22], y => Cel(Box(-54, y, 108, 13, 2), "#dca058", 2, Line($"M-30,{y + 7}h24", 1.1, DarkWood))),
        Limb("M-46,-14L46,-56", 8, Wood),
        Cel("M44,2V-72L54,-84L64,-72V2Z", Wood, 3,
            Fill(Box(42, -86, 24, 18, 0), White) + Fill(Oval(54, -55, 1.8) + Oval(54, -15, 1.8), Ink))
            .Mirrored(),
    ];

    /// <summary>
    /// The nails use the same i * 18 - 54 as the stakes, so each sits on the middle of one. Odd
    /// stakes stand 3 lower, for an uneven top.
    /// </summary>
    static Art Palisade =>
    [
        Each(7, i => Cel("M-9,2V-72L0,-90L9,-72V2Z", i % 2 == 0 ? Wood : Wood.Light(0.2), 3, Line("M-2,-64v18M3,-30v14", 1.1, DarkWood))
            .At(i * 18 - 54, i % 2 * 3)),
        Each([-58, -24], y => Cel(Box(-68, y, 136, 11, 2), Iron, 2, Fill(Many(7, i => Oval(i * 18 - 54, y + 5, 1.8)), Chrome))),
    ];

    /// <summary>
    /// The bars are painted first, so frame and striped board cover their ends and middles.
    /// </summary>
    static Art Barrier =>
    [
        Limb(Many(7, i => $"M{i * 14 - 42},-16V-76"), 2.4, Steel), Limb("M-56,0V-78H56V0M-56,-16H56", 5, Steel),
        Cel(Box(-64, -58, 128, 20), White, 2, Stripes(-64, -58, 128, 20, Red)),
        (Cel(Box(42, -6, 28, 12), Stone, 2) + Cel(Oval(56, -90, 9), Orange, 2)).Mirrored(),
    ];

    /// <summary>
    /// The spikes form an arch: the middle bar starts at -96, its neighbours at -91 and the outer
    /// ones at -86.
    /// </summary>
    static Art Railings =>
    [
        Each(5, i => (Limb("M0,90V0", 4, Steel) + Flat("M0,-13L6,0L0,5L-6,0Z", Gold, 2)).At(i * 17 - 34, -96 + Math.Abs(i - 2) * 5)),
        Each([-62, -30], y => Cel(Box(-52, y, 104, 15), White, 2, Stripes(-52, y, 104, 15, Red))),
        (Cel(Box(44, -80, 28, 86), Brick, 4, Patterns.Bricks(44, -80, 28, 88, Brick)) + Cel(Oval(58, -97, 9, 11), Gold, 3)
            + Cel(Box(41, -89, 34, 12), White, 2)).Mirrored(),
    ];
}
