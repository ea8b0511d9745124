/*
 * Lists the Luxembourg props and draws the buildings and monuments that belong to this country
 * alone. An entry pairs a name with a number of variants and a function that turns a seed into a
 * prop; the church, the vineyards and the tart come from other classes. The town house takes its
 * size, colours and extras from remainders of the seed, and the farm reuses it. Larger buildings
 * are assembled back to front from walls, turrets and roofs.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Architecture;
using Tolvane.Bake.Scenery.Nature;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;

namespace Tolvane.Bake.Scenery.Countries;

static class Luxemburg
{
    /// <summary>
    /// Indexed by the seed itself, so the list needs at least as many colours as the house has
    /// variants, now eight.
    /// </summary>
    static readonly Colour[] Washes = ["#ffe9b8", "#ffd2c4", White, "#f6dc8e", "#d9e8f5", "#f5c49a", "#e2ecd0", "#fbe0e0"];
    static readonly Colour[] Shutters = ["#4f8fc0", Pine, "#b8443a"];
    static readonly Colour Stonework = "#dfc698";

    public static PropDesign[] Designs =>
    [
        new("huis-lu", 8, seed => Building(SlateHouse(seed))),
        new("boerderij-lu", 1, _ => Farm()),
        new("kerk-lu", 1, _ => Churches.Ardennes()),
        new("kasteel-lu", 1, _ => Palace()),
        new("burcht-lu", 1, _ => Stronghold()),
        new("kazematten", 1, _ => Casemates()),
        new("viaduct", 1, _ => Viaduct()),
        new("torenruine", 2, RuinedTower),
        new("gouden-vrouw", 1, _ => GoldenLady()),
        new("wijngaard", 2, Vineyards.Estate),
        new("wijnrank", 3, Vineyards.SingleRow),
        new("buit-lu", 1, _ => Loot.PlumTart()),
    ];

    static Art Tricolour(double height) => Flag(height, upright: false, Red, White, "#4ab4f0");

    /// <summary>
    /// Remainders of the seed pick the form: even seeds have three bays and are 98 wide, odd ones
    /// have two and are 68 wide. Seeds 0, 1, 4 and 5 get a hip of 22; seeds 3 and 7 get the corner
    /// turret, so it stands beside the narrow house.
    /// </summary>
    static Art SlateHouse(int seed)
    {
        int bays = seed % 2 == 0 ? 3 : 2;
        double width = bays * 30 + 8;
        // The ground floor asks for bay + 1, which shifts the pattern one place against the floor
        // above: with seed 0 the test holds upstairs at bay 0 and downstairs at bay 2.
        Art Window(int bay) => Shuttered(13, 18, Shutters[seed % 3], (bay + seed) % 3 == 0);
        var house = new House(width, 68, 54, 38, Plaster(Washes[seed]), Slated(Slate.Shade(seed % 3 * 0.07)))
        {
            Hip = seed % 4 < 2 ? 22 : 0,
            Front =
            [
                Dashed($"M{width / 2},0V-68M{-width / 2},0V-68", 8, "#d9a880", 1, 11),
                Row(bays, 30, bay => Window(bay) + FlowerBox(15, Red)).At(0, -41),
                Row(bays, 30, bay => bay == 1 ? Door(13, 25, Shutters[(seed + 1) % 3], Sandstone) : Window(bay + 1).At(0, -11)),
            ],
            Side = Pane(17, 18).At(0, -38),
            Trim = Limestone,
        };
        Art turret = Turret(14, 82, 42, house.Wall, house.Roof, Each(2, i => ArchedPane(9, 15, i == 0).At(-1, -16 - i * 34)));
        Art dormers = Row(bays - 1, 32, Dormer(White, Slate)).At(4, -76);
        return
        [
            house.Broadside(),
            dormers,
            Chimney(15, Stonework).At(width / 2 - 14, -114),
            When(seed % 4 == 3, turret.At(-width / 2 - 6, 2)),
        ];
    }

    static Prop Farm()
    {
        var barn = new House(80, 46, 54, 36, Rubble(Stonework), Slated(Slate))
        {
            Front = Gate(34, 33, "#b8443a"),
            Side = Slit(10, 14).At(0, -44),
        };
        return Building([SlateHouse(0).At(-48, 0), barn.Broadside().At(46, 0), Barrel().At(82, 8)]);
    }

    /// <summary>A count's palace on its rock, all steep slate and pepper pots.</summary>
    static Prop Palace()
    {
        Surface wall = Ashlar(Stonework), roof = Slated(Slate);
        Art Gallery(int count) => Row(count, 18, bay => ArchedPane(11, 18, bay % 3 == 1));
        var hall = new House(124, 98, 56, 50, wall, roof) { Front = [Gallery(6).At(0, -66), Gallery(5).At(0, -38)], Trim = Stonework };
        // The gable path is relative. Its horizontal steps must add up to the wing's width of 72
        // and its rises and falls must cancel, or it will not meet the wall at both ends.
        var wing = new House(72, 112, 60, 38, wall, roof)
        {
            Front = [Gallery(3).At(0, -80), Gallery(3).At(0, -50), Slit(7, 14).At(0, -118)],
            Trim = Bone,
        };
        Art slits = Each(2, i => Slit(6, 14).At(-2, -26 - i * 34));
        // Positions are worked out by hand: the flag's -234 is the tall turret's base at -26, less
        // its 150 wall and 58 roof. Changing a height means moving what stands on it.
        Art castle =
        [
            Turret(20, 150, 58, wall, roof, Slit(7, 15).At(0, -122)).At(-78, -26),
            Tricolour(28).At(-78, -234),
            hall.Broadside().At(-22, -16),
            Row(3, 32, Dormer(Stonework, Slate)).At(-18, -126),
            wing.Behind("h7v-11h8v-11h8v-11h7v-11h12v11h7v11h8v11h8v11h7").At(64, -12),
            Keep(190, 32, 14, Rubble(Stonework), Gate(22, 22, DarkWood)).At(0, 4),
            Row(2, 204, Turret(19, 76, 46, wall, roof, slits)).At(0, 4),
        ];
        Art shrubs = Each([-116, -60, 84, 124], x => Creeper(38, 26, x + 200).At(x, 8));
        // Lifting the whole castle by 42 sets it up on the crag, while the shrubs stay at ground
        // level.
        return Building([Rocks.Crag(132, 36, "#c9b498", 5), castle.At(0, -42), shrubs]);
    }

    static Prop Stronghold()
    {
        Surface wall = Rubble("#cdb9a4"), roof = Slated(Slate);
        Art slit = Slit(6, 15).At(-2, -44);
        return Building(
        [
            Keep(
                60,
                142,
                42,
                wall,
                [Row(2, 22, ArchedPane(10, 17, lit: true)).At(0, -104), Slit(7, 16).At(0, -70)],
                Slit(9, 16).At(0, -96)).At(4, -24),
            Tricolour(42).At(16, -174),
            Turret(23, 88, 50, wall, roof, slit).At(-68, -2),
            Keep(100, 50, 16, wall, Gate(28, 34, DarkWood)).At(0, 4),
            Bastion(24, 78, wall, slit).At(68, 4),
            Creeper(26, 44, 8).At(-46, 8),
        ]);
    }

    /// <summary>A cliff honeycombed with gun galleries, under the town wall.</summary>
    static Prop Casemates()
    {
        Art cannon = [Cel(Oval(0, -9, 6.5), Iron, 1.5, ink: 1.5), Fill(Oval(0, -9, 3), Ink)];
        // Even numbers get a cannon and odd ones a lamp. The lower row passes i + 1, so it reads
        // lamp, cannon, lamp under a row that starts with a cannon.
        Art Gallery(int i) => [Flat(Arch(30, 28), Stonework.Light(0.35), 1.5), Slit(23, 24), i % 2 == 0 ? cannon : WallLamp().At(0, -6)];
        Art galleries = [Row(4, 50, Gallery).At(-4, -56), Row(3, 58, i => Gallery(i + 1)).At(0, -12)];
        Surface wall = Ashlar(Stonework);
        return Building(
        [
            Rocks.Crag(122, 98, "#d4b88c", 2, galleries),
            Bastion(22, 52, wall, Slit(6, 14).At(0, -18)).At(52, -110),
            Tricolour(34).At(52, -166),
            Keep(170, 20, 12, wall).At(-4, -96),
            Row(2, 182, Turret(10, 30, 22, wall, Slated(Slate), Slit(4, 9).At(0, -12))).At(-2, -92),
            Each([-112, 108], x => Creeper(40, 28, x + 200).At(x, 8)),
        ]);
    }

    static Prop Viaduct()
    {
        // Carriage 2 is the right-hand end: it swaps the box for a sloping nose and has three
        // windows, moved back by 4, instead of four. Boxes 52 wide set 55 apart leave a gap of 3.
        Art Carriage(int i) =>
        [
            Row(2, 30, Flat(Oval(0, -3, 4), Iron, 1.4)),
            Cel(i == 2 ? "M-26,-4V-26H14Q26,-24 28,-4Z" : Box(-26, -26, 52, 22, 4), Red, 2, Line("M-28,-8H28", 2.6, White), 2),
            Row(i == 2 ? 3 : 4, 12, Fill(Box(-4.4, -22, 8.8, 9, 2), "#cfeeff")).At(i == 2 ? -4 : 0, 0),
        ];
        return Building(
        [
            Arcades.Span(6, 64, 108, Ashlar(Stonework), pier: 18),
            Row(3, 55, Carriage).At(-20, -112),
            Row(2, 380, Creeper(44, 34, 2)).At(4, 6),
        ]);
    }

    /// <summary>The stump of a watchtower, for where a painted crag would be taken for one that the player can clear.</summary>
    static Prop RuinedTower(int seed)
    {
        Surface stone = Ashlar("#dcc6a4");
        Art openings = [Slit(18, 28).At(-5, 9), Slit(6, 15).At(6, -38), Fill(Box(14, -110, 30, 130, 0), GroundShadow, 0.22)];
        // The flip mirrors the two wall outlines but not the openings or the shadow strip, so the
        // shaded side stays on the right for both seeds. The darker far wall is painted first and
        // shows above the broken front.
        Art ruin =
        [
            stone.Shaded(0.4).Paint(((Shape)"M-24,-40V-88H-8V-80H8V-70H30V-40Z").At(0, 0, flip: seed > 0)),
            stone.Paint(((Shape)"M-33,0Q0,16 33,0L30,-50H19V-58H4V-68H-10V-82H-18V-96H-29Z").At(0, 0, flip: seed > 0), openings),
            Creeper(22, 48, 3 + seed, Orange).At(-33, 6), Rocks.Boulder(13, 17, stone.Colour, seed).At(38, 8),
        ];
        // These bounds are fixed numbers for each seed and do not follow the drawing, so they need
        // new values when the outline changes.
        return new Prop(PropKind.Rock, ruin.Contour(2))
        {
            Plot = seed == 0 ? new(-53.127556f, -103.60224f, 60.757774f, 12.557868f) : new(-57.526695f, -94.2948f, 48.887745f, 12.18f),
        };
    }

    static Prop GoldenLady()
    {
        Surface granite = Plain("#d4cfd6");
        // Each piece is set by hand on the one below: the second block starts at -8 on a base 8
        // high, and the shaft runs from -39 to -101, where the cap overlaps its tip.
        Art monument =
        [
            Block(64, 8, 36, granite),
            Block(38, 24, 22, granite, Line(Oval(0, -12, 6), 3, Pine)).At(0, -8).Deeper(7),
            granite.Paint("M-13,0L-9,-62H9L13,0Z", depth: 5).At(9, -39),
            Block(28, 6, 10, granite).At(7, -98),
            Statues.Lady(Gold).At(9, -107, 1.08),
        ];
        return Building(monument) with { Plot = new(-43.35f, -185.3f, 43.35f, 12.35f) };
    }
}
