/*
 * Draws the Spanish scenery and lists it in Designs, a table that pairs each prop name with a
 * function from seed to prop. WhiteHouse and Church return bare art, so that the table can wrap
 * them as props of their own and HillVillage can shrink them into a village. Heights run negative
 * from a ground line near y 0, and later entries in a list are painted over earlier ones.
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
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Countries;

/// <summary>Spanish houses, farms and beaches.</summary>
static class Spanje
{
    static readonly Colour[] Paints = [Blue, "#f2b430", Pine, "#c8503a"];
    static readonly Colour Bougainvillea = "#f0409a";
    static readonly Surface Whitewash = Plaster(White), Roof = Ribbed(Terracotta);

    /// <summary>
    /// The table is rebuilt at every read, but a design is only drawn when its function is called.
    /// Parasol indexes four colours with the bare seed, so it takes seeds 0 to 3 and no others.
    /// </summary>
    public static PropDesign[] Designs =>
    [
        new("huis-es", 8, seed => Building(WhiteHouse(seed))),
        new("wit-dorp", 2, HillVillage),
        new("finca", 1, _ => Farm()),
        new("kerk-es", 1, _ => Building(Church())),
        new("bodega", 1, _ => Bodega()),
        new("molen-es", 2, Windmills.Manchegan),
        new("parasol", 4, Parasol),
        new("bronzen-stier", 1, _ => BullMonument()),
        new("moors-paleis", 1, _ => SpanjeLandmarks.MoorishPalace()),
        new("basiliek", 1, _ => SpanjeLandmarks.Basilica()),
        new("aquaduct", 1, _ => SpanjeLandmarks.Aqueduct()),
        new("arena", 1, _ => SpanjeLandmarks.Arena()),
        new("kasteel-es", 1, _ => SpanjeLandmarks.Castle()),
        new("buit-es", 1, _ => Loot.Paella()),
    ];

    /// <summary>
    /// Gold goes in twice, which makes the middle band as deep as both red ones together.
    /// </summary>
    public static Art Colours(double height) => Flag(height, upright: false, Red, Gold, Gold, Red);

    static Art Balcony(Colour shutters, bool lit) =>
        [
            Shuttered(12, 21, shutters, lit),
            Line(Box(-12, -9, 24, 9, 0) + Many(5, i => $"M{i * 4 - 8},0v-9"), 1.1),
            FlowerBox(14, Red).At(0, -9),
        ];

    /// <summary>
    /// Even seeds are tall and, by seed % 4, painted Blue or Pine; odd ones are low and painted
    /// yellow or red. Of seeds 0 to 7 only 4 turns its gable to the front, and only 6 has cream
    /// walls.
    /// </summary>
    static Art WhiteHouse(int seed)
    {
        Colour paint = Paints[seed % 4];
        bool tall = seed % 2 == 0;
        double width = tall ? 66 : 84, height = tall ? 68 : 42;
        // Bay 1 holds the gate: the second of two bays, or the middle one of three. A ground-floor
        // pane is lit only where seed % 3 names a bay that has one, so seed 1 lights none. Of the
        // balconies, seed / 2 % 2 lights exactly one: the first for seeds 0 and 4, the second for
        // 2 and 6.
        Art front =
        [
            Fill(Box(-width / 2, -9, width, 10, 0), paint.Light(0.25)),
            Row(tall ? 2 : 3, 28, bay =>
                bay == 1 ? Gate(14, 24, seed % 3 == 0 ? DarkWood : paint, Sandstone) : Pane(13, 15, seed % 3 == bay, paint).At(0, -13)),
            When(tall, Row(2, 31, bay => Balcony(paint, bay == seed / 2 % 2)).At(0, -37)),
        ];
        var house = new House(width, height, 48, 19, seed == 6 ? Plaster("#ffe0a0") : Whitewash, Roof)
        {
            Hip = seed % 3 == 0 ? 22 : 0,
            Front = front,
            Side = Pane(14, 14, frame: paint).At(0, 26 - height),
            Trim = Terracotta.Shade(0.15),
        };
        return
        [
            seed == 4 ? house.GableOn() : house.Broadside(),
            When(!tall, Chimney(13, White).At(26, -height - 23)),
            Creeper(19, tall ? 44 : 26, seed, seed % 3 == 1 ? Orange : Bougainvillea).At(-width / 2, 3),
        ];
    }

    static Art Church()
    {
        Colour ochre = "#f2b845";
        Art bell = [Slit(13, 21), Flat("M-4.5,-4Q-3,-14 0,-14T4.5,-4Z", Gold, 1)];
        var nave = new House(72, 62, 74, 22, Whitewash, Roof)
        {
            Front = [Gate(22, 34, DarkWood, ochre), Rose(9).At(0, -60)],
            Side = Row(2, 30, ArchedPane(14, 22)).At(0, -22),
            Trim = ochre,
        };
        // The path behind the nave steps 15 + 21 + 21 + 15 = 72 across, the nave's own width, and
        // climbs 34 before it drops 34. If the width changes, the path must change with it.
        return
        [
            Storey(36, 96, Whitewash, ArchedPane(10, 17, lit: true).At(0, -58), ochre).At(-52, -2),
            Storey(31, 36, Whitewash, bell.At(0, -6), ochre).At(-51, -101),
            (Dome(16, 22, "#3f8fe0") + Cross(15).At(0, -21)).At(-45, -144),
            nave.Behind("q12,0 15,-14q4,-18 21,-20q17,2 21,20q3,14 15,14"),
        ];
    }

    static Prop HillVillage(int seed)
    {
        // Steps of 3 through the eight house seeds keep neighbours different: Terrace(4, 3) with
        // seed 0 gives houses 3, 6, 1 and 4. Odd places stand 5 lower to break the line.
        Art Terrace(int count, int first) =>
            Row(count, 58, i => WhiteHouse((first + i * 3 + seed) % 8).At(0, i % 2 * 5, 0.72).InkWeight(1.2));
        return Building(
        [
            Rocks.Crag(92, 84, Rocks.RedRock, seed).At(6, -20),
            Church().At(seed == 0 ? -10 : 46, -102, 0.75).InkWeight(1.2),
            Terrace(1, 2).At(seed == 0 ? 58 : -50, -98),
            Terrace(3, 1).At(0, -48),
            Terrace(4, 3).At(-4, 6),
        ]);
    }

    static Prop Farm()
    {
        var wing = new House(104, 42, 48, 20, Plaster("#ffe0a0"), Roof) { Front = Row(4, 23, Slit(16, 27)), Trim = Terracotta };
        var tower = new House(44, 84, 40, 18, Plaster("#ffe0a0"), Roof)
        {
            Hip = 26,
            Front = [Gate(16, 26, DarkWood), Balcony(Pine, lit: true).At(0, -46)],
            Trim = Terracotta,
        };
        Art jar = Cel("M-4,0Q-13,-14 -4,-20L-6,-24H6L4,-20Q13,-14 4,0Z", Terracotta, 2, ink: 1.8);
        // Tower and wing meet at x -38, from -60 + 22 and 14 - 52. The creeper stands there and
        // must move if either width does.
        return Building(
        [
            tower.Broadside().At(-60, 0),
            wing.Broadside().At(14, 0),
            Creeper(20, 40, 2, Bougainvillea).At(-38, 4),
            jar.At(72, 8),
            jar.At(86, 4, 0.8),
        ]);
    }

    static Prop Bodega()
    {
        Colour wine = "#9a2a50";
        var hall = new House(116, 58, 66, 26, Whitewash, Roof)
        {
            Front =
            [
                Fill(Box(-58, -10, 116, 11, 0), wine),
                Gate(32, 38, DarkWood, Sandstone),
                Row(2, 78, ArchedPane(17, 23, lit: true, wine)).At(0, -16),
                Signboard("BODEGA", 66, 16, wine).At(0, -54),
                Each(3, row => Row(3 - row, 6, Fruit("#8a4ac8", 3)).At(0, -82 + row * 5)),
            ],
            Side = Row(2, 28, ArchedPane(14, 20)).At(0, -16),
            Trim = "#f2b845",
        };
        // The outline advances 14 + 17 + 27 + 27 + 17 + 14 = 116, the hall's width. Its raised
        // middle carries the grapes, which hang above the 58-high wall.
        return Building(
        [
            hall.Behind("h14q14,0 17,-18q5,-22 27,-23q22,1 27,23q3,18 17,18h14"),
            Creeper(22, 50, 4, "#a45ce0").At(-60, 3),
            Row(2, 23, Cask(11.5)).At(66, 13),
            Cask(11.5).At(66, -7),
        ]);
    }

    static Prop Parasol(int seed)
    {
        Colour colour = new[] { Red, Blue, Orange, Pink }[seed];
        Shape canopy = "M-30,0Q-26,-22 0,-22T30,0Q24,-3 18,3Q12,-1 6,4Q0,0 -6,4Q-12,-1 -18,3Q-24,-3 -30,0Z";
        Art gores = Fill(((Shape)"M0,-22Q16,-18 18,4H6Q6,-12 0,-22Z").Mirrored(), White);
        Art stripes = Line("M8,3l9,-13M26,3l9,-13", 3.4, White);
        Art towel = Cel("M-2,2L8,-9H42L34,2Z", Paints[(seed + 1) % 4].Light(0.2), 0, stripes, 1.2).At(0, 8);
        // Pole and canopy are stacked first and turned as one, so the canopy stays on its pole.
        // Seeds 0 to 3 lean -10, -5, 0 and 5 degrees; the towel stays flat.
        return Countryside.Small(
        [
            towel,
            Art.Stack([Flat(Box(-1.2, -44, 2.4, 45, 1), White, 1.2), Cel(canopy, colour, 3, gores, 1.8).At(0, -38)]).Turned(seed * 5 - 10),
        ]);
    }

    /// <summary>The black bull that watches the roads from a hilltop.</summary>
    static Prop BullMonument()
    {
        Art monument = [Block(82, 18, 22, Ashlar(Sandstone)).At(-7, 6), Statues.Bull().At(4, -16, 0.92)];
        // The plot is given as fixed numbers, so it does not follow when the bull or its plinth is
        // moved or scaled.
        return Countryside.Small(monument) with { Plot = new(-53.8f, -81.4f, 49.8f, 4) };
    }
}
