/*
 * Draws the ground cover of a map as layers of Art: turf, field parcels, grass, flowers, leaves,
 * pebbles and woodland floors. Methods that take a Region work in map units and pass places to On,
 * which turns them into drawing units; the small drawings are made around their own origin in
 * drawing units. Items early in a list lie under later ones, so shadows and base fills come first.
 * The random draws share the sequence of the Chance passed in, so adding, dropping or reordering
 * one can alter those after it.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>Grass and all that grows in it. Nothing here is inked: the ground stays calmer than the figures.</summary>
static class Meadow
{
    /// <summary>Three blades, rooted at the origin.</summary>
    public static readonly Shape Tuft = "M-8,0q0,-6 -4,-11q6,2 8,6q0,-8 4,-13q3,6 3.2,13q3,-5 9.2,-6.8q-4,6 -4.4,11.8Z";

    /// <summary>The turf from broad to fine: glows, patches, speckle.</summary>
    public static Art Turf(Region region, Theme theme, Chance chance)
    {
        // Glows and patches are strewn up to one unit past the region, so that its edge is covered
        // as evenly as its middle. Clipping the overspill is left to the caller.
        var around = region.Grown(1);
        Art Glows(Colour colour, double opacity) => Each(around.Spaced(5.5, chance), place =>
            Glow(0, 0, chance.Between(260, 480), chance.Between(170, 320), colour, opacity * chance.Between(0.5, 1)).On(place));
        // Patch draws in full colour; the fading is done here, for its blobs and blades together.
        Art Patches(Colour colour, double opacity) =>
            Each(around.Spaced(3.1, chance), place => Patch(colour, chance).Faded(opacity).On(place));
        return
        [
            Fill(around.ToShape(), theme.Grass),
            Glows(theme.GrassDark, 0.55), Glows(theme.GrassLight, 0.6),
            Patches(theme.GrassDark, 0.2), Patches(theme.GrassLight, 0.27),
            Each(region.Strewn(4, chance), place =>
                Fill(Oval(0, 0, chance.Between(2, 4.6), chance.Between(1.2, 2)), theme.GrassDark, 0.3).On(place)),
        ];
    }

    /// <summary>Tufts, clover, pebbles and flowers.</summary>
    public static Art Growth(Region lawn, Theme theme, Chance chance)
    {
        // Takes a function, not a finished Art, so that each place makes its own draws of size,
        // shape and colour.
        Art Strew(double density, Func<Art> draw) => Each(lawn.Strewn(density, chance), place => draw().On(place));
        Art Tufts(double density, Colour colour) =>
            Strew(density * theme.Lushness, () => Fill(Tuft.At(0, 0, chance.Between(0.55, 0.95), flip: chance.Happens(0.5)), colour, 0.75));
        // Bare spots lie lowest, so that tufts and flowers can grow over them. Lushness scales
        // tufts, clover and flowers, but not bare spots, clumps or pebbles.
        return
        [
            Strew(0.018, () => BareSpot(theme, chance)),
            Tufts(1, theme.GrassDark), Tufts(0.8, theme.GrassLight.Light(0.1)),
            Strew(0.07 * theme.Lushness, () => Cluster(7, 26, chance, () => Clover(theme, chance))),
            Strew(0.17, () => Clump(theme).Scaled(chance.Between(0.8, 1.15))),
            Strew(0.035, () => Cluster(1 + chance.Below(3), 16, chance, () => Pebble(chance.Between(4, 8), theme.Rock, theme.GrassShade))),
            Strew(0.13 * theme.Lushness, () => Posy(chance.Pick(theme.Flowers), theme, chance)),
        ];
    }

    /// <summary>Fallen leaves, blown together here and there.</summary>
    public static Art Litter(Region ground, Theme theme, Chance chance) => theme.Leaves.Length == 0
        ? Art.None
        : Each(ground.Strewn(0.2, chance), place => Cluster(2 + chance.Below(9), 46, chance, () => Leaf(theme, chance)).On(place));

    /// <summary>Fallen leaves that lie thickest in the middle.</summary>
    public static Art LeafCarpet(Region carpet, Theme theme, Chance chance) =>
    [
        Fill(carpet.Grown(-0.25f).Wobbled(0.09f, 1.3f).ToShape(), theme.Leaves[0], 0.4),
        Each(carpet.Strewn(12, chance).Concat(carpet.Grown(-0.3f).Strewn(50, chance)), place => Leaf(theme, chance).On(place, 1.15)),
    ];

    public static Art Clump(Theme theme) =>
    [
        Fill(Oval(4, 0, 21, 6), theme.GrassShade, 0.28),
        Fill(Tuft.At(-8, 0, 1.2) + Tuft.At(8, 2, 1.4), theme.GrassDark.Shade(0.06)),
        Fill(Tuft.At(0, 3, 0.95), theme.Grass.Mix(theme.GrassLight, 0.6)),
    ];

    /// <summary>
    /// The shadow shifts right and down and the light patch left and up, each in proportion to
    /// size, so the light falls from the upper left at any scale.
    /// </summary>
    public static Art Pebble(double size, Colour colour, Colour shadow) =>
    [
        Fill(Oval(size * 0.25, size * 0.35, size * 1.1, size * 0.7), shadow, 0.45),
        Fill(Oval(0, 0, size, size * 0.68), colour.Shade(0.2)),
        Fill(Oval(-size * 0.14, -size * 0.16, size * 0.8, size * 0.5), colour.Light(0.25)),
    ];

    /// <summary>
    /// The wider, wobbled layer softens the border. Where both overlap they cover 1 - 0.8 * 0.45 =
    /// 0.64 of the grass.
    /// </summary>
    public static Art WoodFloor(Region floor, Theme theme) =>
        [Fill(floor.Grown(0.4f).Wobbled(0.07f, 1.3f).ToShape(), theme.GrassShade, 0.2), Fill(floor.ToShape(), theme.GrassShade, 0.55)];

    public static Art GroveFloor(Region floor, Theme theme) => Fill(floor.Grown(0.4f).Wobbled(0.1f, 1.7f).ToShape(), theme.GrassDark, 0.3);

    /// <summary>The faint quilt of old field boundaries: each parcel a slightly different green, some of them mown in stripes.</summary>
    public static Art Quilt(Region land, Theme theme, Chance chance) =>
        Each(Parcels.Over(land, theme.QuiltTurn, 5.4, 2.7, chance), parcel => Parcel(parcel, theme, chance));

    static Art Parcel(Region parcel, Theme theme, Chance chance)
    {
        // Shrinking by 0.05 first leaves a thin seam between neighbouring parcels; the rounding
        // and wobble then work on the shrunken outline.
        var plot = parcel.Grown(-0.05f).Rounded(0.3f).Wobbled(0.04f, 3.4f);
        Shape outline = plot.ToShape();
        // Row 3 of the seven runs through the centre and rows 0 and 6 lie 198 to either side. At
        // 66 apart and 33 wide, stripe and gap are equal. The turn is negated because y points up
        // in the layout and down in the drawing.
        Art stripes = Line(Many(7, row => $"M-400,{row * 66 - 198}h800"), 33, theme.GrassLight, 0.17)
            .On(plot.Centre, turn: -theme.QuiltTurn);
        return
        [
            Fill(outline, chance.Pick(theme.GrassLight, theme.GrassLight.Mix(Palette.Gold, 0.3), theme.GrassDark),
                chance.Between(0.06, 0.3)),
            When(chance.Happens(0.22), Clip(outline, stripes)),
            Line(outline, 7, theme.GrassDark, 0.08),
            Each(plot.Edge(0.3, chance).Where(_ => chance.Happens(0.2)), spot => Fill(Tuft, theme.GrassDark, 0.4).On(spot.Place, 0.8)),
        ];
    }

    /// <summary>Flowers that thin out towards the edge.</summary>
    public static Art Drift(Region region, Colour[] colours, Theme theme, Chance chance) =>
    [
        Fill(region.Wobbled(0.1f, 1.4f).ToShape(), theme.GrassDark, 0.4),
        Each(region.Strewn(5, chance).Concat(region.Grown(-0.3f).Strewn(22, chance)), place => Flower(chance.Pick(colours), theme)
            .On(place, chance.Between(0.9, 1.45))),
    ];

    /// <summary>A patch of longer or shorter grass, with blades along its edge.</summary>
    static Art Patch(Colour colour, Chance chance)
    {
        double radius = chance.Between(45, 125);
        // The second blob is centred at 1.3 radii and is 0.22 wide to each side, so it lies just
        // clear of the main one as an offshoot.
        var patch = Blob(0, 0, radius, radius * 0.46, chance, 13)
            + Blob(radius * 1.3, chance.Spread(28), radius * 0.22, radius * 0.12, chance, 6);
        // The number of blades grows with the patch and is cut to a whole number: a radius of 45
        // gives 5, one of 100 gives 12.
        return Fill(patch, colour) + Each((int)(radius / 8), _ =>
        {
            // The point is taken on a circle and its height is then squashed by 0.46, the same
            // factor as the blob, so keep the two equal or the blades leave the rim.
            var edge = Point.Polar(radius * 0.93, chance.Between(0, 360));
            return Fill(Tuft, colour).At(edge.X, edge.Y * 0.46 + 3, chance.Between(0.8, 1.2));
        });
    }

    /// <summary>
    /// Turned first and flattened after, so that leaves at any angle seem to lie on the same
    /// ground. It needs a colour in theme.Leaves, which Litter checks before it draws.
    /// </summary>
    static Art Leaf(Theme theme, Chance chance) =>
        Fill(((Shape)"M-7,0Q-2,-6 7,0Q-2,6 -7,0Z").At(0, 0, turn: chance.Between(0, 360)).Scaled(1, 0.75), chance.Pick(theme.Leaves));

    static Art BareSpot(Theme theme, Chance chance)
    {
        double radius = chance.Between(26, 52);
        Shape spot = Blob(0, 0, radius, radius * 0.45, chance, 11);
        Art stones = Cluster(3, radius * 0.6, chance, () => Pebble(chance.Between(2.5, 5), theme.Road, theme.Earth));
        // The four tufts stand at -1.5, -0.5, 0.5 and 1.5 steps along the front rim: for a radius
        // of 40, at about -27, -9, 9 and 27.
        Art blades = Each(4, i =>
            Fill(Tuft, theme.GrassDark.Mix(theme.Grass, 0.5)).At((i - 1.5) * radius * 0.45, radius * 0.42 + chance.Spread(4)));
        return [Fill(spot, theme.GrassDark, 0.4).At(-1, -3), Fill(spot, theme.Earth.Light(0.3).Mix(theme.Grass, 0.3)), stones, blades];
    }

    /// <summary>
    /// Scatters half as far down as across, so that the group lies flat on the ground. draw runs
    /// once per copy, before that copy's place and size are drawn.
    /// </summary>
    static Art Cluster(int count, double reach, Chance chance, Func<Art> draw) =>
        Each(count, _ => draw().At(chance.Spread(reach), chance.Spread(reach / 2), chance.Between(0.8, 1.15)));

    static Art Posy(Colour colour, Theme theme, Chance chance) => Cluster(2 + chance.Below(4), 28, chance, () => Flower(colour, theme));

    /// <summary>
    /// The heart depends on the green channel: white petals (255) get an orange one, while petals
    /// of "#f0604c" (96) get a darker shade of their own colour.
    /// </summary>
    static Art Flower(Colour colour, Theme theme) =>
        [Fill(Oval(1.2, 3, 6.4, 4.4), theme.GrassShade, 0.4), Fill(Puff(0, 0, 4, 3.4, 5), colour),
            Fill(Oval(0, 0, 1.7), colour.G > 160 ? "#f5a21e" : colour.Shade(0.6))];

    static Art Clover(Theme theme, Chance chance) =>
    [
        Fill(Oval(1, 2.6, 7, 4.7), theme.GrassShade, 0.35),
        Fill(Oval(-3.3, 0, 3.5, 2.7) + Oval(3.3, 0, 3.5, 2.7) + Oval(0, -3.3, 3.5, 2.7),
            chance.Pick(theme.GrassDark.Light(0.12), theme.GrassLight)),
    ];
}
