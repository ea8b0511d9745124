/*
 * Composes the menu's background from back to front and bakes it in a single render. The map from
 * EuropePainting lies at the bottom, then come boats, vignette, clouds and fliers, and the two
 * camps stand in front. Bake then cuts the finished image into bands and also writes a preview.
 * Polder, TrollCamp and the Ground they share draw on one seeded chance, so a draw added early on
 * shifts the scatter that follows it.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using Tolvane.Bake.Rigs;
using Tolvane.Bake.Scenery;
using Tolvane.Bake.Towers.Kinds;
using Tolvane.Bake.Trolls;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Menu;

/// <summary>
/// The picture behind all menus: Europe between two camps. The left stays calm for the logo and the buttons, and the
/// trolls' fire burns at the lower right, where the menu's sparks rise.
/// </summary>
sealed class BackdropRecipe : IRecipe
{
    /// <summary>A folder of bands, which the game decodes side by side: the menu's first frame waits for this picture.</summary>
    public const string Picture = "pictures/menu/background";

    const double PixelsWide = 2880;

    /// <summary>
    /// Rows of a band. A whole number of the encoder's blocks of 16 × 16, so that every band's blocks lie where the whole picture's
    /// would: four bands, the last a little lower.
    /// </summary>
    const int BandRows = 416;

    /// <summary>The menu shows the picture some 7% too large and lets it drift; this margin is what falls off.</summary>
    static readonly SKRect Frame = new(-64, -36, 1984, 1116);

    static readonly Colour Crag = "#7d6f9c";

    readonly Chance chance = new(11);

    public string Name => "menu/backdrop";

    public void Bake(BakeOutput output)
    {
        // Clear up to 0.55 of the way out, then darkening to the edge. It lies below the clouds,
        // the fliers and the camps, which keep their full colours.
        Art vignette = Radial(Oval(1060, 540, 1560, 1000), Navy.Alpha(0), (Navy.Alpha(0), 0.55), Navy.Alpha(0.6));
        Art backdrop =
        [
            new EuropePainting().Draw(), AtSea, vignette, Cloud(2).At(90, 440, 0.85), Cloud(6).At(820, 60, 0.6), Fliers, Polder(),
            TrollCamp(),
        ];
        // The frame is 2048 by 1152 units, so 2880 pixels across give 1.40625 pixels a unit and a
        // height of 1620. Bands of 416 rows then make three full ones, 1248 rows, and a last one
        // of 372.
        using var bitmap = backdrop.Render(PixelsWide * Art.Unit / Frame.Width, Frame);
        using var picture = SKImage.FromBitmap(bitmap);
        output.WriteBands(Picture, picture, BandRows);
        output.WritePreview("menu-backdrop", picture);
    }

    static Art AtSea =>
        [Afloat("zeilboot", 0).At(1410, 96, 0.6), Afloat("vissersboot", 1).At(1110, 548, 0.6), Afloat("zeilboot", 2).At(1486, 730, 0.5)];

    static Art Fliers => [Actor(new Dronetrol(), -130).At(850, 600, 1.5, -8), Actor(new Dronetrol(), -140).At(950, 470, 0.95, -12)];

    static Art Afloat(string boat, int variant) => [Fill(Puff(0, 0, 62, 7, 16, variant + 1), Glint, 0.85), Props.Get(boat, variant).Still];

    static Art Actor(IActor who, double heading, Mood? mood = null) =>
        who.Posed(Joint.Ground(heading), new Pose { Effort = 0, Mood = mood }).Draw();

    static Art Standing(Art figure, double radius) => Shadow(radius) + figure;

    static Art Thing(string prop, int variant = 0) => Props.Get(prop, variant).Ground + Props.Get(prop, variant).Still;

    /// <summary>
    /// Four puffs from back to front: a faint shadow shifted down and to the right, a bluish
    /// underside, and two light tops. A seed gives the same cloud on each bake.
    /// </summary>
    static Art Cloud(int seed) =>
    [
        Fill(Puff(22, 46, 84, 22, 9, seed), Navy, 0.13), Fill(Puff(0, 0, 84, 26, 9, seed), "#d6e8fb"),
        Fill(Puff(-5, -9, 74, 24, 8, seed + 1), Glint), Fill(Puff(-10, -30, 38, 20, 6, seed), Glint),
    ];

    /// <summary>
    /// The seven stones run from x -66 to 66 on a curve: the outer ones lie at y -4 and the middle
    /// one at 14, so that the ring bulges towards the viewer. Each has a chance of its own, seeded
    /// by its index. The flames shrink from 1 to 0.28, and only the outermost carries ink.
    /// </summary>
    static Art Bonfire =>
    [
        Glow(0, -40, 260, 200, Orange, 0.55),
        Each(7, i => Cel(Blob(0, 0, 17, 12, new Chance(i)), Stone, 3).At(i * 22 - 66, 14 - Math.Pow(i - 3, 2) * 2)).Contour(),
        Limb("M-46,-2L38,-26M48,-2L-36,-28", 14, DarkWood),
        Flame(Red, 3.5), Flame(Orange, 0).At(1, -4, 0.8), Flame(Gold, 0).At(-1, -8, 0.55, flip: true), Flame(White, 0).At(0, -11, 0.28),
    ];

    static Art Flame(Colour colour, double ink) =>
        Flat("M0,-8C-46,-8 -58,-52 -36,-92Q-32,-72 -22,-68Q-30,-118 8,-160Q4,-120 26,-100Q34,-110 34,-124C66,-76 52,-8 0,-8Z", colour, ink);

    /// <summary>
    /// Dresses a bank of land. Patches are scattered over its bounding box, so their centres may
    /// fall outside the shape, and they alternate between light and dark. The banks passed in close
    /// beyond the picture's frame, which keeps the strokes along their sides and bottom out of
    /// sight.
    /// </summary>
    Art Ground(Shape bank, Colour colour, Art growth)
    {
        var box = bank.Bounds;
        Shape Patch() => Blob(
            chance.Between(box.Left, box.Right), chance.Between(box.Top, box.Bottom),
            chance.Between(24, 60), chance.Between(8, 18), chance);
        Art patches = Each(50, i => Fill(Patch(), i % 2 == 0 ? colour.Light() : colour.Shade(), 0.35));
        Art surface = [patches, growth, Gradient(bank, Navy.Alpha(0), Navy.Alpha(0.25)), Line(bank, 12, colour.Light(), 0.8)];
        return [Line(bank, 34, Glint, 0.45), Cel(bank, colour, 0, surface, 6)];
    }

    Art Polder()
    {
        Shape tufts = Many(150, _ => $"M{chance.Between(-60, 1000)},{chance.Between(830, 1120)}l3,8l2,-11l3,11l4,-7");
        // Three rows of twelve, with the row as the variant and the middle row shifted by 11.
        // Tulip 14 is in row 1 at column 2: x = 2 * 23 - 30 + 11 = 27, and y = 892 + 20 = 912
        // before the spread.
        Art tulips = Each(36, i =>
            Props.Get("tulp", i / 12).Still.At(
                i % 12 * 23 - 30 + i / 12 % 2 * 11, 892 + i / 12 * 20 + chance.Spread(3), 2, chance.Spread(8)));
        return
        [
            Ground("M-90,826Q160,786 420,868Q640,912 830,926Q1010,940 1040,1150H-90Z", Grass, Line(tufts, 2.2, "#3c923f", 0.7)),
            Thing("molen").At(120, 852, 1.45), tulips, Thing("buit-nl").At(450, 1040, 1.3),
            Standing(new Stenengooiers().Look(1).Standing, 80).At(640, 1030, 1.05),
            Standing(new Brandweerwagen().Look(2).Standing, 80).At(850, 1010, 1.35),
        ];
    }

    /// <summary>
    /// Listed from back to front, by where each figure's feet stand. The rock comes before the
    /// ground because its foot, at y 830, lies below the bank's edge there and must be covered by
    /// it.
    /// </summary>
    Art TrollCamp()
    {
        Shape cracks = Many(30, _ => $"M{chance.Between(1140, 1980)},{chance.Between(860, 1110)}l14,5l9,-4l12,7");
        return
        [
            Thing("berg-rots", 1).At(1900, 830, 1.3),
            Ground("M1100,1150Q1110,990 1240,956Q1420,920 1560,870Q1740,800 2010,790V1150Z", Crag,
                Line(cracks, 2.2, Crag.Shade(0.5), 0.7) + Glow(1660, 920, 420, 170, Orange, 0.6)),
            Standing(Actor(new Bonkig(), -140), 42).At(1830, 900, 1.45), Bonfire.At(1680, 912),
            Standing(Actor(new Trolletje(), -140, Mood.Laughing), 24).At(1560, 960, 1.5),
            Standing(Actor(new Trollenkoning(), -125, Mood.Laughing).InkWeight(0.85), 70).At(1380, 1050, 1.3),
            Standing(Actor(new Geweertrol(), -150), 26).At(1200, 1060, 1.5),
        ];
    }
}
