/*
 * Defines what fields are made of: a soil and ridge colour, two spacings and an optional function
 * that draws one plant. Fixed crops are built once, while Tulips makes a new one for the colours
 * it is given. The plant functions run later, for a row and a source of chance, and put together
 * an Art from shapes and lines. Plants have their foot at (0, 0) and grow towards negative y, so
 * the parts listed first lie underneath.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Dressing;

/// <summary>What grows on a field: plants on ridges in the soil. Distances are in drawing units.</summary>
/// <param name="Plant">Draws one plant, given its row.</param>
sealed record Crop(Colour Soil, Colour Ridge, double RowSpacing, double PlantSpacing, Func<int, Chance, Art>? Plant = null)
{
    /// <summary>
    /// Must stay above the crops: static initializers run in textual order, and Cabbages,
    /// Sunflowers and others read these two while they are being built. Further down, they would
    /// still hold the default colour at that moment.
    /// </summary>
    static readonly Colour Loam = "#96603c", Leaf = "#3f9a45";

    /// <summary>
    /// Field unless an initializer says otherwise, as Tulips does with Flowers.
    /// </summary>
    public Ground Ground { get; init; } = Ground.Field;

    /// <summary>
    /// Bare ridges: with no Plant there is nothing to space, hence the 0.
    /// </summary>
    public static Crop Ploughed { get; } = new("#a06a42", "#c48c56", 17, 0);

    public static Crop Mown { get; } = new("#8ccb4c", "#a9da5e", 30, 0);

    public static Crop Stubble { get; } = new("#d9b85c", "#ecd27c", 24, 0);

    public static Crop Wheat { get; } = new("#cf9a3a", "#e6b84a", 19, 8, (_, chance) =>
        Ear(((Colour)"#f7d45e").Light(chance.Between(0, 0.4))));

    public static Crop Rapeseed { get; } = new("#6fa63a", "#c9c832", 18, 12, (_, chance) => Bloom("#ffe23c", chance));

    public static Crop Lavender { get; } = new("#b08a62", "#5f8a5a", 25, 11, (_, chance) => Bloom("#a984ec", chance));

    /// <summary>
    /// The remainder is 3 in rows 3, 7 and 11, so one row in four gets the other colour.
    /// </summary>
    public static Crop Cabbages { get; } = new(Loam, "#a97248", 25, 22, (row, chance) =>
        Cabbage(row % 4 == 3 ? "#a070c0" : "#86cf6a", chance));

    public static Crop Sunflowers { get; } = new(Loam, Leaf, 24, 19, (_, chance) => Sunflower(chance));

    public static Crop Vines { get; } = new("#b9854e", "#d2a464", 40, 19, (_, chance) => Vine(chance));

    public static Crop Hops { get; } = new("#a97a4c", "#7fae48", 40, 24, (_, chance) => HopPole(chance));

    /// <summary>Three rows to each colour.</summary>
    public static Crop Tulips(params Colour[] colours) => new(Loam, "#357f3e", 15, 15,
        (row, chance) => Tulip(colours[row / 3 % colours.Length].Light(chance.Between(0, 0.22))))
    { Ground = Ground.Flowers };

    /// <summary>
    /// Tulips picks the colour by row / 3 % length: with two colours, rows 0 to 2 take the first, 3
    /// to 5 the second and 6 to 8 the first again. It needs at least one colour, as the remainder
    /// by a length of 0 throws once a plant is drawn.
    /// </summary>
    static Art Tulip(Colour colour)
    {
        Shape cup = "M-6.6,-25L-2.9,-21L0,-26L2.9,-21L6.6,-25Q8.6,-11 0,-11Q-8.6,-11 -6.6,-25Z";
        return
        [
            Line("M0,0V-12", 2.2, "#27703c"), Fill("M0,0Q-8,-3 -8,-11Q-2,-8 0,0Q2,-8 8,-11Q8,-3 0,0Z", "#4cae46"),
            Fill(cup, colour), Line(cup, 1.2, colour.Shade(0.42)), Line("M-3.8,-20q-0.4,4 1.8,5.6", 1.8, colour.Light(0.55)),
        ];
    }

    /// <summary>
    /// The darker, slightly larger oval sits lower and to the right, so it shows as a shaded rim.
    /// </summary>
    static Art Ear(Colour colour) =>
        [Line("M0,0V-10", 1.5, "#b9842e"), Fill(Oval(0.8, -13, 3.6, 7.4), "#b9842e"), Fill(Oval(0, -14, 2.9, 6.8), colour)];

    /// <summary>
    /// The same head is used twice, first darker and shifted by (1, 2.4), which leaves a shadow
    /// edge that fits its random outline.
    /// </summary>
    static Art Bloom(Colour colour, Chance chance)
    {
        var head = Puff(0, -7, 7, 6, 6, chance.Below(99));
        return [Fill(head, colour.Shade(0.3)).At(1, 2.4), Fill(head, colour), Fill(Oval(-2.4, -9.5, 2.8, 2), colour.Light(0.6))];
    }

    static Art Cabbage(Colour colour, Chance chance) =>
        [Bush(Puff(0, -4, 8.5, 6, 6, chance.Below(99)), colour.Shade(0.15)), Bush(Oval(0, -6, 5, 4.5), colour.Light(0.3))];

    /// <summary>
    /// The head is built around (0, 0) and then lifted as a whole, so its layers stay aligned while
    /// the height varies around -19.
    /// </summary>
    static Art Sunflower(Chance chance) =>
    [
        Line("M0,0V-16", 2.2, "#27703c"), Fill(Oval(-5, -6, 5, 2.6) + Oval(5, -8, 5, 2.6), "#4cae46"),
        (Fill(Star(0.6, 1, 10, 6.6, 10), "#d98a1c") + Fill(Star(0, 0, 9.4, 6.2, 10), "#ffd22e") + Fill(Oval(0, 0, 4), "#7a4526"))
            .At(0, -19 + chance.Spread(2)),
    ];

    /// <summary>
    /// About six vines in ten carry grapes. The arguments of When are evaluated either way, so
    /// Spread takes its draw even when no grapes appear.
    /// </summary>
    static Art Vine(Chance chance) =>
    [
        Fill(Oval(4, 1, 12, 4), Palette.GroundShadow, 0.18), Line("M0,0V-12", 3, Palette.DarkWood),
        Bush(Puff(0, -17, 12.5, 8.5, 7, chance.Below(99)), Leaf.Mix("#9ed24e", chance.Between(0.2, 0.7))),
        When(chance.Happens(0.6), Fill(Oval(-2.3, 0, 2.7) + Oval(2.3, 0, 2.7) + Oval(0, 4, 2.7), "#7a3cb4").At(chance.Spread(5), -13)),
    ];

    /// <summary>
    /// The four cones hang at y -35, -28, -21 and -14, each with its own sideways shift, within the
    /// foliage around -24.
    /// </summary>
    static Art HopPole(Chance chance) =>
    [
        Fill(Oval(4, 1, 9, 3.4), Palette.GroundShadow, 0.18), Line("M0,0V-48", 2.6, Palette.DarkWood),
        Bush(Puff(0, -24, 6, 16, 9, chance.Below(99)), Leaf.Mix("#9ed24e", chance.Between(0.2, 0.6))),
        Fill(Many(4, i => Oval(chance.Spread(4), -35 + 7 * i, 1.8, 2.4)), "#e2f29a"),
    ];

    /// <summary>
    /// Cel gets no ink of its own here; the line on top supplies the outline in the softer bush
    /// colour.
    /// </summary>
    static Art Bush(Shape shape, Colour colour) => Cel(shape, colour, 2.2, ink: 0) + Line(shape, 1.3, Palette.BushInk);
}
