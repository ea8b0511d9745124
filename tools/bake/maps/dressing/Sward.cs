/*
 * Describes low plants as data: two colours, two spacings and a function that draws one plant.
 * Scene.Sow and Scene.Strips take a sward, and the painted plot is laid without closing the
 * ground. Each ready-made sward is built once, but its function gets the dice on every call, so
 * plants can differ while the sward itself stays unchanged. Plants are drawn round an origin near
 * the foot, and negative y is up.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Dressing;

/// <summary>
/// What covers the ground so low that towers stand on it. Unlike a <see cref="Crop"/> it has no bed and no edge, and that is how
/// the player tells the two apart. Distances are in drawing units.
/// </summary>
sealed record Sward(Colour Ground, Colour Rows, double RowSpacing, double PlantSpacing, Func<Chance, Art> Plant)
{
    static readonly Colour Leaf = "#3f9a45";

    /// <summary>
    /// A colour listed twice is picked twice as often, so two ears in three are pale.
    /// </summary>
    public static Sward Barley { get; } = new("#c4bc44", "#dccc58", 22, 13, chance =>
        Line("M-3,0l-2,-8M0,0V-11M3,0l3,-8", 2, chance.Pick<Colour>("#b4a034", "#f0e080", "#f0e080")));

    public static Sward Shoots { get; } = new("#7fc048", "#a6d85c", 24, 17, _ => Line("M0,0l-4,-6M0,0l4,-7", 2.4, Leaf));

    public static Sward Hay { get; } = new("#a4cc4c", "#cfdc68", 38, 22, chance =>
        Line("M-8,0q8,-4 16,0", 2.2, chance.Pick<Colour>("#ecec94", "#a8b840")));

    public static Sward Flax { get; } = new("#4fa868", "#6cb89c", 22, 12, chance => Floret(chance.Pick<Colour>("#8cb4ff", "#b4d0ff"), 3.6));

    public static Sward Clover { get; } = new("#64a844", "#7cb84c", 22, 17, chance => Floret(chance.Pick<Colour>("#f59cc0", "#86d060"), 4));

    /// <summary>
    /// The cushion is an argument, so it throws its dice even when the plant is left out.
    /// </summary>
    public static Sward Heather { get; } = new("#6c9c5c", "#78a060", 21, 25, chance => When(chance.Happens(0.72),
        Cushion(chance.Pick<Colour>("#b078b4", "#c488c0", "#c488c0", "#d49cc4", "#78ac58"), chance).Scaled(chance.Between(0.6, 1))));

    public static Sward Roses { get; } = new("#78a848", "#94b850", 34, 25, chance =>
        Cushion(Leaf, chance) + Rose(chance.Pick<Colour>("#f0486c", "#ff9cc0", "#ff9cc0", "#fff0e0")).At(chance.Spread(3), -8));

    public static Sward Pumpkins { get; } = new("#8f9c44", "#a89c4c", 40, 36, chance =>
    [
        Line("M-20,0q8,-10 16,-2t22,-2", 2.2, Leaf.Shade(0.1)), Floret(Leaf.Light(0.15), 7).At(-13, -4), Floret(Leaf, 6).At(14, -6),
        When(chance.Happens(0.6), Pumpkin(chance.Pick<Colour>("#ff8a24", "#ff8a24", "#ffb434")).Scaled(chance.Between(0.7, 1.1))),
    ]);

    public static Art Rose(Colour colour) => Floret(colour, 5.4) + Line("M-2,0a2.4,2.2 0 1 1 2,2", 1.2, colour.Shade(0.35));

    /// <summary>
    /// The shadow goes first, wider and lower than the bloom: size 4 gives 4.8 by 3.6 under 4 by
    /// 3.4.
    /// </summary>
    static Art Floret(Colour colour, double size) =>
        Fill(Oval(1, 2.2, size * 1.2, size * 0.9), Palette.TreeInk, 0.25) + Fill(Puff(0, 0, size, size * 0.85, 5), colour);

    static Art Cushion(Colour colour, Chance chance)
    {
        Shape cushion = Puff(0, -4, 12, 7, 8, chance.Below(99));
        Shape sprigs = Many(4, _ => Oval(chance.Spread(8), chance.Spread(3) - 7, 1.9));
        return [Fill(cushion, colour.Shade(0.3)).At(1, 3), Fill(cushion, colour), Fill(sprigs, colour.Light(0.45))];
    }

    /// <summary>
    /// The stalk starts at -10, inside the fruit's top at -12, so no gap shows.
    /// </summary>
    static Art Pumpkin(Colour colour) =>
    [
        Fill(Oval(3, 4, 14, 6), Palette.TreeInk, 0.3),
        Cel(Oval(0, -3, 12, 9), colour, 2.4, Line(Oval(0, -3, 5, 9), 1.3, colour.Shade(0.3)), ink: 0),
        Line("M0,-10q0,-4 3,-5", 2.8, Palette.BushInk),
    ];
}
