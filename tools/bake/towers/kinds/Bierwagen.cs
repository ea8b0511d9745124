/*
 * Draws the beer stall's four levels: three vendors on plinths, then the beer tank itself. The
 * vendors go through Vendor, which draws the scene with and without the ware in hand and works out
 * where it leaves. The last level borrows BeerTank at a fixed heading and has no empty picture.
 * The remaining members are props for the scenes, drawn with the foot near the origin so they can
 * be set down by position.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>A grill, a tap, a brewer's dray, and at the top the beer tank that drives out on the road.</summary>
sealed class Bierwagen() : TowerDesign("bierwagen")
{
    static readonly Turntable View = Turntable.Parked;
    /// <summary>
    /// Has to stay above Sepp: static fields are set in the order of the text, and his outfit reads
    /// this one.
    /// </summary>
    static readonly Art Braces = Line("M-6,-38V-12M6,-38V-12M-6,-29H6", 3, DarkWood);
    static readonly Townsperson Sepp =
        new(White, Hats.Moustache + Hats.Felt(Pine)) { Outfit = Braces, Trousers = DarkWood, Shoes = Rubber };
    static readonly Townsperson Heidi =
        new(White, Hats.Braids(Gold)) { Outfit = Flat("M-12,-29H12L16,-10H-16Z", Pine, 1.2), Trousers = Red, Shoes = Rubber };

    /// <summary>
    /// The two art arguments at the end go behind and in front of the vendor.
    /// </summary>
    public override TowerLook Look(int level) => level switch
    {
        0 => Vendor(0, Sepp, Ammunition.Sausage.Scaled(0.8), (-22, 4), 1.55, Art.None, Grill.At(36, 8)),
        1 => Vendor(1, Heidi, Ammunition.Mug.Scaled(0.8), (-26, 8), 1.5, Bar, Art.None),
        2 => Vendor(2, Sepp, Ammunition.Mug.Scaled(0.85), (-6, -80), 1.2, Dray, Art.None),
        _ => new(new BeerTank(-32).Draw(0), (0, -120)),
    };

    /// <summary>
    /// The bars run past the bowl's opening, so they are clipped to the same oval that draws the
    /// coals.
    /// </summary>
    static Art Grill =>
    [
        Limb("M-16,0L-7,-26M16,0L7,-26M0,-6V-24", 2.6, Steel), Cel("M-29,-42Q-26,-16 0,-16Q26,-16 29,-42Z", Red, 5),
        Flat(Oval(0, -42, 29, 11), Orange), Clip(Oval(0, -42, 29, 11), Line(Many(7, i => $"M{i * 8 - 27},-30l6,-24"), 1.6)),
        Ammunition.Sausage.At(-4, -47, 0.9, -6), Ammunition.Sausage.At(5, -39, 0.9, 4),
        Flat(Puff(8, -70, 9, 6, 6) + Puff(18, -92, 6, 4, 5, 2), White, 1.8),
    ];

    static Art Bar => [Parasol.At(26, -16), Cask(26, 42).At(36, 4), Ammunition.Mug.At(26, -50, 0.75), Ammunition.Mug.At(47, -48, 0.75)];

    static Art Parasol => [Limb("M0,0V-104", 2.6, White), Awning(44, Blue).At(0, -108), Flat(Oval(0, -135, 4), Gold, 2)];

    /// <summary>
    /// Runs from far to near: one far wheel, the wagon bed, the keg on top, and last the two near
    /// wheels.
    /// </summary>
    static Art Dray =>
    [
        Pennant(104, Blue).At(42, -46), View.Wheel(34, -24, 19, CartWheel(19), DarkWood),
        View.Block(-56, 56, 23, 18, 36, Pine, Line("M-52,-27H52", 2.4, Gold)),
        BeerTank.Keg(View, -46, 44, 58, 27), Each([-34, 34], x => View.Wheel(x, 28, 19, CartWheel(19), DarkWood)),
    ];

    static Art Cask(double radius, double height)
    {
        // A quadratic curve goes halfway to its control point. For radius 26 the rim is 22 and the
        // belly 31, so the cask is 26.5 wide to each side at its middle, which fits the hoops.
        double rim = radius - 4, belly = radius + 5;
        Shape staves = $"M{-rim},0Q{-belly},{-height / 2} {-rim},{-height}H{rim}Q{belly},{-height / 2} {rim},0Q0,14 {-rim},0Z";
        Art hoops = Line(Girdle(radius, 10) + Girdle(radius, height - 8), 4, Iron);
        return
        [
            Cel(staves, Wood, 5, Patterns.Planks(-radius, -height, 2 * radius, height + 10, Wood) + hoops),
            Cel(Oval(0, -height, rim, 8), Wood.Light(0.3), 1, ink: 2.4),
        ];
    }

    /// <summary>
    /// The throwing point is scaled and moved just as the figure is, so it stays at the hand when
    /// size or place changes.
    /// </summary>
    static TowerLook Vendor(int level, Townsperson who, Art ware, Point at, double size, Art behind, Art before) => TowerLook.Reloading(
        loaded => OnPlinth(level, [behind, who.Throwing(ware, loaded).Draw(size).At(at), before]), at + Townsperson.Throw * size);
}
