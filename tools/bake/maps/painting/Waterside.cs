/*
 * Cuts the board into the regions where water meets land, and paints them in layers. The
 * constructor works the regions out once from the scene, and its order counts: banks and margin
 * come first, then the water still showing beside them, then the part of that water away from the
 * sea. The instance methods that paint read these regions or the board, and take their scatter
 * from the Chance they are given. Ditch stands apart and needs only trails and a theme.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>Sea, lakes and rivers, and the banks, beaches and cliffs that hold them.</summary>
sealed class Waterside
{
    const float BankHeight = 0.2f, BankMargin = 0.1f;

    static readonly Colour Foam = "#f2fdff";

    readonly Scene scene;
    readonly Theme theme;
    readonly Region banks, margin, fresh;

    public Waterside(Scene scene)
    {
        this.scene = scene;
        theme = scene.Theme;
        var board = scene.Board;
        var rocky = Region.Union(scene.Cliffs.Select(cliff => cliff.Stretch));
        // Sea inside a cliff's stretch does not count as sandy, so banks survive there. Along the
        // rest of the sea the next step removes them up to 0.5 from the water.
        var sandySea = board.Sea - rocky;
        var quays = Region.Union(scene.Patches.Where(patch => patch.Ground == Ground.Paving).Select(patch => patch.Region));
        // Sweeping the land down and taking the land away again leaves just the strip that sticks
        // out below it, at most 0.2 deep.
        banks = board.Dry.SweptDown(BankHeight) - board.Dry - sandySea.Grown(0.5f) - quays;
        // Before the cuts and the wobble this reaches 0.16 + 0.1 = 0.26 below the land and 0.1 to
        // its other sides, so it peeks out past the banks. The land itself is not cut out of it,
        // so the land's top must be painted later.
        margin = (board.Dry.SweptDown(BankHeight * 0.8f).Grown(BankMargin) - board.Sea.Grown(0.15f) - (quays - board.Dry))
            .Wobbled(0.02f, 1.7f).Rounded(0.1f);
        var cliffs = scene.Cliffs.Select(cliff => (board.Dry & cliff.Stretch).SweptDown(cliff.Height));
        Surface = Board.World - Region.Union([board.Dry, banks, margin, .. cliffs]);
        // Needs Surface, so it comes last. Keeping 0.6 from the sea holds the lilies, the reeds
        // and the shade of the banks to lakes and rivers.
        fresh = Surface - board.Sea.Grown(0.6f);
    }

    /// <summary>The water that shows: less than the board's, since banks and cliffs hang over it.</summary>
    public Region Surface { get; }

    Region Beach => scene.Beach;

    /// <summary>Stands in for the game's living water, where a picture has to do without it.</summary>
    public Art StillWater(Chance chance) =>
    [
        Fill(Board.World.ToShape(), theme.Deep), Band(1.3f, theme.Water, 0.45), Band(0.5f, theme.Shallow, 0.45),
        Each(Surface.Grown(-0.4f).Spaced(1.25, chance), place => Ripple(chance).On(place)),
        Dashed(Surface.Grown(-0.14f).ToShape(), 4, Foam, 90, 24, 16, 28),
    ];

    /// <summary>
    /// Strokes the same line from wide to narrow, 44, 29, 24 and then 16 for the water, so that
    /// each layer leaves a rim of the one below. The water is shifted by (1.4, 3.6), which bares
    /// more earth on the side it moves away from. The clumps come last and may overlap the ditch's
    /// edge.
    /// </summary>
    public static Art Ditch(Trail[] courses, Theme theme, Chance chance)
    {
        Shape line = Many(courses, course => course.ToShape());
        return
        [
            Line(line, 44, theme.GrassDark, 0.4), Line(line, 29, theme.GrassShade), Line(line, 24, theme.Earth.Shade(0.15)),
            Line(line, 16, theme.Water.Mix(theme.GrassDark, 0.12)).At(1.4, 3.6), Dashed(line, 2.6, Foam.Alpha(0.7), 22, 50, 8, 36).At(2, 5),
            Each(courses, course => Each(course.Every(0.45f).Where(_ => chance.Happens(0.4)), distance =>
                Meadow.Clump(theme).On(course.Beside(distance, chance.Pick(-0.22f, 0.2f)), 0.7))),
        ];
    }

    /// <summary>What lies on the water: thin washes that deepen the shallows, the shade of the banks, surf and lilies.</summary>
    public Art Water(Chance chance) =>
    [
        Band(2.3f, theme.Water, 0.22), Band(0.2f, theme.Shallow.Light(0.2), 0.5),
        Fill((fresh - Surface.Moved(0.07f, -0.13f)).ToShape(), Palette.Navy, 0.2),
        Fill(((Surface & scene.Board.Sea.Grown(0.25f)).Grown(0.03f) - Surface.Grown(-0.11f).Wobbled(0.03f, 1.1f)).ToShape(), Foam, 0.95),
        Each(fresh.Grown(-0.3f).Edge(4.6, chance).Where(spot => IsQuiet(spot.Place) && chance.Happens(0.55)), spot =>
            Lilies(chance).On(spot.Place)),
    ];

    /// <summary>The sides of the land, which go under its top.</summary>
    public Art Faces(Chance chance) =>
    [
        Line(margin.ToShape(), 4, theme.Deep.Shade(0.4)), Fill(margin.ToShape(), theme.Sand.Mix(theme.Earth, 0.25)),
        Fill(banks.ToShape(), theme.Earth),
        Clip(banks.ToShape(), Fill(scene.Board.Dry.Moved(0, -0.08f).ToShape(), theme.Earth.Shade(0.25))
            + Each(banks.Strewn(22, chance), place => Fill(Oval(0, 0, chance.Between(2, 6), 1.8), theme.Earth.Light(0.35), 0.8).On(place))),
        Line((scene.Board.Dry - Beach.Grown(0.05f)).ToShape(), 4.5, theme.GrassShade),
        Each(scene.Cliffs, cliff => Crags.Face(scene.Board.Dry, cliff.Stretch, cliff.Height, theme.Rock, chance)),
    ];

    /// <summary>What lies on the land along the water: a lit rim, sand and shells.</summary>
    public Art Rim(Chance chance)
    {
        // The order matters: strokes along the beach's outline lie half inside it, and the sand
        // filled in afterwards hides that half. The tufts go last, at edges of the beach where a
        // step of 0.2 outward is still dry land, so none grow where sand meets water.
        var board = scene.Board;
        Shape shore = board.Dry.ToShape(), sand = Beach.ToShape();
        return
        [
            Fill((board.Water.Grown(0.5f).Wobbled(0.07f, 1.9f)).ToShape(), theme.GrassDark, 0.25),
            Line(shore, 17, theme.GrassLight, 0.7),
            Line(sand, 14, theme.GrassLight, 0.7), Line(sand, 4, theme.Sand.Mix(theme.GrassShade, 0.5)), Fill(sand, theme.Sand),
            Clip(sand,
            [
                Fill(board.Water.Grown(0.2f).Wobbled(0.04f, 1.6f).ToShape(), theme.Sand.Mix(theme.Earth, 0.27)),
                Each(Beach.Strewn(12, chance), place => Fill(Oval(0, 0, chance.Between(1.2, 3), 1.2), theme.Earth, 0.35).On(place)),
                Each(Beach.Strewn(0.7, chance), place =>
                    Meadow.Pebble(chance.Between(3, 5), chance.Pick<Colour>("#fffaf0", "#ffb9a8"), theme.Earth).On(place)),
            ]),
            Each(Beach.Edge(0.3, chance).Where(spot => board.Dry.Contains(spot.Place + spot.Outward * 0.2f) && chance.Happens(0.5)), spot =>
                Fill(Meadow.Tuft, chance.Pick(theme.GrassDark, theme.Grass))
                    .On(spot.Place - Vector2.UnitY * 0.07f, chance.Between(0.8, 1.3))),
        ];
    }

    /// <summary>Grass that hangs over the banks, and reeds at their foot.</summary>
    public Art Fringe(Chance chance)
    {
        // The list fixes one set of spots for both passes below. Left as a query, it would be run
        // again for the reeds. Spots with beach just inside them are dropped, since sand has no
        // overhanging grass.
        var edge = scene.Board.Dry.Edge(0.2, chance).Where(spot =>
            IsQuiet(spot.Place) && !Beach.Contains(spot.Place - spot.Outward * 0.1f)).ToList();
        return
        [
            Each(edge.Where(spot => spot.Outward.Y < -0.3f && chance.Happens(0.6)), spot =>
                Fill(Meadow.Tuft.Scaled(1, -0.6), theme.Grass.Mix(theme.GrassLight, 0.7))
                    .On(spot.Place + Vector2.UnitY * 0.03f, chance.Between(0.8, 1.2))),
            Each(edge.Where(spot => fresh.Contains(spot.Place + spot.Outward * 0.35f) && chance.Happens(0.055)), spot =>
                Props.Get("riet", chance.Below(99)).Art
                    .On(spot.Place + spot.Outward * 0.08f - Vector2.UnitY * 0.12f, chance.Between(0.7, 1))),
        ];
    }

    /// <summary>
    /// Tells whether plants may grow at a place: more than 2.3 from the centre of every bridge and
    /// not on paving. A board without bridges or paving is quiet everywhere.
    /// </summary>
    bool IsQuiet(Vector2 place) =>
        scene.Board.Bridges.All(bridge => Vector2.Distance(bridge.Centre, place) > 2.3f)
        && !scene.Patches.Any(patch => patch.Ground == Ground.Paving && patch.Region.Contains(place));

    /// <summary>A wash over all water within a distance of the shore.</summary>
    Art Band(float distance, Colour colour, double opacity)
    {
        // Shrinks the water by the distance and fills the whole world outside what is left. The
        // wash therefore covers the land too, which has to be painted over it. Wobble and rounding
        // grow with the distance: 0.5 gives a wobble of 0.06 and a rounding of 0.105, while 2.3
        // gives 0.204 and 0.609, so outer bands follow the shore more loosely.
        var deeper = Surface.Grown(-distance).Wobbled(0.02f + 0.08f * distance, 2.1f + distance)
            .Rounded(0.08f + 0.1f * distance * distance);
        return Fill((Board.World - deeper).ToShape(), colour, opacity);
    }

    /// <summary>
    /// Three pads stand around the spot at 0, 120 and 240 degrees, each turned a little by chance.
    /// Just the first one blooms.
    /// </summary>
    static Art Lilies(Chance chance) =>
        Each(3, i => Lily(blooms: i == 0).At(Point.Polar(17, i * 120 + chance.Spread(30)), chance.Between(0.75, 1.1)));

    static Art Ripple(Chance chance)
    {
        // Half the ripple's width: the path runs from -w to w in two dips, so it spans 16 to 30
        // units. The opacity is drawn from chance even when the ripple is left out, because the
        // arguments are evaluated first.
        double w = chance.Between(8, 15);
        return When(chance.Happens(0.7), Line($"M{-w},0q{w / 2},6 {w},0q{w / 2},6 {w},0", 2.8, Foam, chance.Between(0.3, 0.6)));
    }

    static Art Lily(bool blooms)
    {
        // Starts at the pad's middle and takes the long way round the oval, which leaves the notch
        // of a lily leaf on the right.
        Shape pad = "M0,0L13,-4.6A15,8.6 0 1 0 14.4,2.6Z";
        return
        [
            Fill(Oval(2, 4, 15, 8), Palette.Navy, 0.2), Fill(pad, "#62c04a"), Line(pad, 1.8, "#25704a"),
            When(blooms, Fill(Star(-2, -4, 9, 4.6, 7), "#ffc2de") + Fill(Oval(-2, -4, 2.5), Palette.Gold)),
        ];
    }
}
