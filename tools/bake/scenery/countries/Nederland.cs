/*
 * Lists the Dutch props and draws the houses, farms and tall brick tower among them; the church,
 * windmills, lighthouse, tulips and cheese come from other classes. A seed fixes the look of a
 * house through remainders and comparisons, and the canal house adds a random source started from
 * that seed. A house's front is composed first as art, then handed to the house object with its
 * walls and roof.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Architecture;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;

namespace Tolvane.Bake.Scenery.Countries;

/// <summary>Dutch houses and towers.</summary>
static class Nederland
{
    /// <summary>
    /// Read by the seed without a remainder, so ten canal houses need ten colours here.
    /// </summary>
    static readonly Colour[] Facades =
    [
        Brick,
        "#8a4a3e",
        "#e9dcc4",
        "#3f5fa6",
        "#3f8f72",
        "#6b4a78",
        "#b8443a",
        "#e0a544",
        "#574a62",
        "#d97a4a",
    ];
    static readonly Colour[] Doors = [Pine, Red, Delft];
    static readonly Colour FarmGreen = "#2c8a58";

    // Stepped, bell, spout and neck gables, each 72 wide.
    static readonly string[] Gables =
    [
        "h8v-13h9v-13h9v-14h20v14h9v13h9v13h8",
        "q18,-2 19,-24q2,-18 17,-19q15,1 17,19q1,22 19,24",
        "l29,-38v-8h14v8l29,38",
        "q4,-16 19,-15v-22l17,-10l17,10v22q15,-1 19,15",
    ];

    public static PropDesign[] Designs =>
    [
        new("grachtenpand", 10, CanalHouse),
        new("zaans-huis", 4, TimberHouse),
        new("huis-nl", 4, VillageHouse),
        new("boerderij-nl", 2, seed => Building(Farm(seed))),
        new("kaasboerderij", 1, _ => CheeseFarm()),
        new("kerk-nl", 1, _ => Churches.Dutch()),
        new("molen", 2, Windmills.Dutch),
        new("molen-turbine", 1, _ => Windmills.Turbine()),
        new("molen-pomp", 1, _ => Windmills.Pump()),
        new("vuurtoren", 1, _ => Lighthouses.Banded(Red, 190)),
        new("domtoren", 1, _ => DomTower()),
        new("fiets", 4, Tulipland.Bicycle),
        new("tulpenveld", 4, Tulipland.Field),
        new("tulp", 6, Tulipland.Single),
        new("klomp", 1, _ => Tulipland.GiantClog()),
        new("buit-nl", 1, _ => Loot.Cheese()),
    ];

    static Art Tricolour(double height) => Flag(height, upright: false, Red, White, Blue);

    static Prop CanalHouse(int seed)
    {
        // One source serves windows, flower boxes, doors and roof. Adding or moving a draw changes
        // the later results for the same seed.
        var chance = new Chance(seed * 53 + 5);
        // Evaluates as ((seed * 7) % 3) * 10, giving 98, 108 and 118 for seeds 0, 1 and 2, then
        // repeating.
        double height = 98 + seed * 7 % 3 * 10;
        Art Window(int _) => Pane(15, 21, chance.Happens(0.25));
        Art Street(int bay) =>
            bay == seed % 3 ? Door(13, 26, chance.Pick(Doors)) : (Pane(15, 19) + FlowerBox(16, chance.Pick(Red, Pink))).At(0, -11);
        // The upper floors spread with the height: they sit at -41 and -68 for 98, and at -41 and
        // -78 for 118. The attic window and the beam lie above the wall top, on the gable.
        Art front =
        [
            Line($"M-36,-35h72", 2.2, White, 0.85),
            Row(3, 21, Street),
            Each(2, floor => Row(3, 21, Window).At(0, -41 - floor * (height - 44) / 2)),
            ArchedPane(14, 19, chance.Happens(0.4)).At(0, -height - 1),
            Flat(Box(-2.5, -height - 29, 5, 5, 1), DarkWood, 1.2),
        ];
        Surface roof = seed % 3 == 1 ? Slated(Slate) : Tiled(chance.Pick(Terracotta, "#cf553c"));
        var house = new House(72, height, 56, 36, Brickwork(Facades[seed]), roof)
        {
            Front = front,
            Side = Each(2, floor => Pane(16, 20).At(0, -20 - floor * 36)),
        };
        // Gables repeat after four seeds and heights after three, so ten seeds give ten different
        // pairs.
        return Building(house.Behind(Gables[seed % 4]) + Chimney(18).At(17, -height - 18).Deeper(30));
    }

    static Prop TimberHouse(int seed)
    {
        // The lit window follows the seed: bay 0 for seed 0, bay 2 for seed 2. Bay 1 is the door,
        // so seed 1 lights the gable window instead, and seed 3 lights none.
        Art front =
        [
            Row(3, 23, bay => bay == 1 ? Door(13, 26, seed == 2 ? Red : Navy) : Pane(16, 20, bay == seed).At(0, -12)),
            Line("M-40,-42h80", 3, White),
            Pane(15, 17, seed == 1).At(0, -49),
        ];
        var house = new House(76, 44, 70, 44, Boarded(seed == 3 ? "#3f6f9f" : FarmGreen.Light(seed * 0.06)), Tiled(Terracotta))
        {
            Front = front,
            Side = Row(2, 30, Pane(17, 17)).At(0, -11),
        };
        Art finial = Flat("M0,-104L3,-96L1.5,-88H-1.5L-3,-96Z", White, 1.4);
        // Odd seeds use a curved gable whose path must span 76, the house's width, and end level
        // with its start.
        return Building(
        [
            seed % 2 == 0 ? house.GableOn() + finial : house.Behind("q20,-4 22,-28q2,-20 16,-22q14,2 16,22q2,24 22,28"),
            Chimney(16).At(10, -72).Deeper(44),
        ]);
    }

    static Prop VillageHouse(int seed)
    {
        Art window = Shuttered(15, 19, seed % 2 == 0 ? FarmGreen : Red, seed < 2) + FlowerBox(17, Pink);
        Surface roof = seed == 2 ? Slated(Slate) : Tiled(Terracotta.Shade(seed * 0.04));
        var house = new House(96, 46, 56, 38, seed == 3 ? Plaster(White) : Brickwork(Brick.Shade(seed * 0.06)), roof)
        {
            Front = [Row(2, 58, window).At(0, -13), Door(14, 28, Doors[seed % 3])],
            Side = Pane(18, 18).At(0, -34),
        };
        // Even seeds get one dormer and odd ones two, in the roof's own colour, so a slate roof
        // keeps matching dormers.
        return Building(
        [
            house.Broadside(),
            Row(1 + seed % 2, 38, Dormer(White, roof.Colour)).At(4, -55),
            Chimney(18).At(40, -92),
            Creeper(20, 16, seed, White).At(-50, 3),
        ]);
    }

    static Art Farm(int seed)
    {
        // The white shape crosses itself at y = -10.5, and the red triangles meet there to fill
        // the gaps left and right of it.
        Art shutter =
        [
            Flat(Box(-4.5, -21, 9, 21, 1), FarmGreen, 1.3),
            Fill("M-3,-19H3L-3,-2H3Z", White),
            Fill("M-3,-19L0,-10.5L-3,-2ZM3,-19L0,-10.5L3,-2Z", Red),
        ];
        // Shutters 9 wide with centres 28 apart leave exactly the window's 19 between them.
        var house = new House(140, 46, 84, 62, Brickwork(Brick), Thatched(seed == 0 ? "#e8b856" : Thatch))
        {
            Hip = seed == 0 ? 58 : 30,
            Front = [Row(2, 88, Pane(19, 21, lit: true) + Row(2, 28, shutter)).At(0, -11), Gate(24, 31, FarmGreen, White)],
            Side = Row(2, 36, ArchedPane(18, 16)).At(0, -14),
        };
        Art eyebrow = [Cel("M-21,0Q0,-50 21,0Z", FarmGreen, 2, ink: 2.2), Pane(13, 14).At(0, -3)];
        return [house.Broadside(), eyebrow.At(7, -58), Chimney(20).At(30, -120), Creeper(24, 17, seed, Pink).At(-72, 4)];
    }

    static Prop CheeseFarm() => Building(
    [
        Tricolour(120).At(-92, -14),
        Farm(1),
        Signboard("KAAS", 46, 15, FarmGreen).At(4, -47),
        Loot.CheeseStack().At(74, 16, 0.6).InkWeight(1.2),
        Loot.CheeseWheel().At(-44, 14, 0.55).InkWeight(1.3),
    ]);

    static Prop DomTower()
    {
        Surface brick = Brickwork("#d98c60"), stone = Ashlar("#e2d4bc");
        // Niches stand 5 apart, with a louvre in the middle bay: three of 17 span 61 of the
        // 88-wide lower storey.
        Art Niches(double width, double height) =>
            Row(3, width + 5, bay => bay == 1 ? Louvre(width, height) : Flat(PointedArch(width, height), "#b06a4e", 1.2));
        Art lantern =
        [
            Drum(25, 78, stone, Row(3, 16, bay => Flat(PointedArch(bay == 1 ? 13 : 8, 58), "#6f9fd0", 1.5)).At(0, -6), 24),
            Cone(24, 30, Slated(Slate)).At(0, -80),
            Row(4, 16, Flat("M-3,4L0,-15L3,4Z", stone.Colour, 1.5)).At(0, -76),
            Weathercock().At(0, -108),
        ];
        // Storeys are stacked by hand: the second starts at -119, just above the first's 116, and
        // reaches -215, with the lantern at -219. A changed height must be carried up through the
        // parts above it.
        return Building(
        [
            Storey(88, 116, brick, [Portal(22, 32, stone.Colour), Niches(17, 54).At(0, -52)], stone.Colour),
            Storey(68, 96, brick, [Niches(14, 56).At(0, -8), Clock(12).At(0, -77)], stone.Colour).At(0, -119).Deeper(7),
            lantern.At(0, -219).Deeper(31),
        ]);
    }
}
