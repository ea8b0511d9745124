/*
 * Lists the Belgian scenery designs and builds the town houses, farm, chip stall and chocolate
 * shop among them. A builder first composes the flat art of a front, hands it to a House or Block
 * that adds walls, roof and depth, then lays dormers, signs and awnings on top. Building comes
 * last, since it outlines the whole and centres it by its bounds. Within a list, later parts cover
 * earlier ones.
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

static class Belgie
{
    /// <summary>
    /// GuildHouse uses the seed itself as index, so its count in Designs must not exceed the eight
    /// colours here. BrickHouse picks only entries 1, 4 and 7, so reordering the list changes both
    /// kinds of house.
    /// </summary>
    static readonly Colour[] Facades = ["#ecd9ac", "#c8654a", "#d9d0c8", "#e8bf88", "#a8553f", "#f2e4c8", "#b9b2bc", "#d98a5c"];
    static readonly Colour Chocolate = "#6e3a26", Bluestone = "#a9aec2";

    // Scrolled, stepped and domed gables, each 72 wide.
    static readonly string[] Gables =
    [
        "q-1,-13 10,-12q10,0 9,-16h-3q2,-20 20,-22q18,2 20,22h-3q-1,16 9,16q11,-1 10,12",
        "h6v-10h6v-10h6v-10h6v-10h6v-11h12v11h6v10h6v10h6v10h6v10h6",
        "v-9h8q0,-36 28,-38q28,2 28,38h8v9",
    ];

    /// <summary>
    /// Each read builds a new array. Builders that ignore the seed are listed with a count of 1.
    /// </summary>
    public static PropDesign[] Designs =>
    [
        new("gildehuis", 8, GuildHouse),
        new("huis-be", 4, BrickHouse),
        new("boerderij-be", 1, _ => Farm()),
        new("kerk-be", 1, _ => Churches.Mosan()),
        new("frietkot", 1, _ => ChipStall()),
        new("chocolatier", 1, _ => ChocolateShop()),
        new("belfort", 1, _ => BelgieLandmarks.Belfry()),
        new("gravensteen", 1, _ => BelgieLandmarks.Castle()),
        new("molecuul", 1, _ => BelgieLandmarks.Molecule()),
        new("abdij", 1, _ => BelgieLandmarks.Abbey()),
        new("leeuwenheuvel", 1, _ => BelgieLandmarks.LionMound()),
        new("buit-be", 1, _ => Loot.Waffles()),
    ];

    public static Art Tricolour(double height) => Flag(height, upright: true, "#3a2c48", Gold, Red);

    static Prop GuildHouse(int seed)
    {
        // One sequence serves the gate's colour and the lighting of the eight upper windows, so an
        // added draw alters whatever is drawn after it.
        var chance = new Chance(seed + 700);
        Colour stone = Facades[seed];
        // The upper storeys are 32, 34 or 36 high over a ground floor of 36, which makes the wall
        // 100, 104 or 108.
        double floor = 32 + seed % 3 * 2, height = 36 + 2 * floor;
        Art pilaster = [Fill(Box(-1.6, -floor, 3.2, floor, 0), stone.Light(0.5)), Fill(Box(-2.6, 3 - floor, 5.2, 4, 1), Gold)];
        // Four windows and five pilasters share a spacing of 16.5, so the pilasters at -33, -16.5,
        // 0, 16.5 and 33 fall midway between windows at -24.75, -8.25, 8.25 and 24.75. Change both
        // spacings together.
        Art Floor(int level) =>
        [
            Row(4, 16.5, _ =>
                level == 0 ? Pane(12, floor - 11, chance.Happens(0.3)) : ArchedPane(12, floor - 10, chance.Happens(0.3))).At(0, -5),
            Row(5, 16.5, pilaster),
            Flat(Box(-38, -2, 76, 4, 0), Gold, 1),
        ];
        // The two ovals lie above the eaves, which works because Behind paints the front across
        // the gable as well.
        Art front =
        [
            Row(3, 22, bay => bay == 1 ? Gate(13, 25, chance.Pick(Red, Pine, Chocolate)) : ArchedPane(15, 21, true).At(0, -8)),
            Each(2, level => Floor(level).At(0, -36 - level * floor)),
            Flat(Box(-38, -height - 2, 76, 4, 0), Gold, 1),
            Flat(Oval(0, -height - 20, 10), Gold, 1.3),
            Flat(Oval(0, -height - 20, 6.4), Glass, 1.2),
        ];
        // The width of 72 has to match the gable paths, which run from one end of the eaves to the
        // other in relative steps. Seeds 1, 4 and 7 get the stepped gable, and with it brick and
        // pale trim.
        var house = new House(72, height, 56, 36, seed % 3 == 1 ? Brickwork(stone) : Ashlar(stone), Slated(Slate))
        {
            Front = front,
            Side = Each(2, level => Pane(16, 20).At(0, -22 - level * 36)),
            Trim = seed % 3 == 1 ? Bone : "#ffd968",
        };
        Art finial = seed % 2 == 0
            ? Flat(Star(0, -9, 8), Gold, 1.5)
            : Flat("M-4,0Q0,-3 -4,-8Q-5,-13 0,-18Q5,-13 4,-8Q0,-3 4,0Z", Gold, 1.5);
        // The three gables peak 50, 51 and 47 above the eaves, so a finial at 48 meets the top of
        // each closely enough. A taller gable needs this offset changed too.
        return Building([house.Behind(Gables[seed % 3]), finial.At(0, -height - 48)]);
    }

    static Prop BrickHouse(int seed)
    {
        // The bands reach 50 to either side, beyond the wall's half width of 36 or 41, and rely on
        // being clipped to the face.
        Art bands = Line("M-50,-12H50M-50,-34H50M-50,-58H50", 2.6, Bone, 0.9);
        // Seeds 0 to 2 light one window, from left to right; seed 3 matches no bay and leaves the
        // floor dark.
        Art upstairs = Row(3, 23, bay => Pane(14, 18, bay == seed)).At(0, -43);
        // Even seeds put the door in bay 0 and odd seeds in bay 2, so it is never in the middle.
        Art downstairs = Row(3, 23, bay => bay == seed % 2 * 2 ? Door(13, 26, seed < 2 ? Pine : Delft) : Pane(15, 20).At(0, -11));
        Surface roof = seed % 2 == 0 ? Tiled(Terracotta) : Slated(Slate);
        var house = new House(seed < 2 ? 72 : 82, 70, 54, 36, Brickwork(Facades[1 + seed % 3 * 3]), roof)
        {
            Front = [bands, upstairs, downstairs],
        };
        // Only seeds 0 and 1 are 72 wide and can take the stepped gable; the 82 wide houses show
        // the long side of their roof instead.
        return Building(seed < 2
            ? [house.Behind(Gables[1]), Pane(12, 15).At(0, -76)]
            : [house.Broadside(), Dormer(White, roof.Colour).At(4, -78), Chimney(16).At(36, -114)]);
    }

    static Prop Farm()
    {
        Surface wall = Plaster(White), roof = Tiled("#dc5c3a");
        var barn = new House(66, 48, 76, 38, Brickwork(Brick), roof) { Front = [Gate(32, 38, Pine, Bluestone), Slit(7, 11).At(0, -56)] };
        var home = new House(116, 42, 50, 34, wall, roof)
        {
            Front = Row(3, 34, bay => bay == 1 ? Door(13, 25, Pine) : Shuttered(13, 17, Pine, lit: true).At(0, -12)).At(-4, 0),
        };
        // The barn comes last and 12 lower on the page, so it stands nearer and covers the home's
        // right end: the home's front reaches x = 2 and the barn's starts at -3.
        return Building(
        [
            home.Broadside().At(-56, -8),
            Dormer(White, roof.Colour).At(-54, -58),
            Chimney(16).At(-80, -92),
            barn.GableOn().At(30, 4),
        ]);
    }

    static Prop ChipStall()
    {
        // The seven chips fan from -24 to 24 degrees in steps of 8. The remainder cycles through
        // 0, 1 and 2, raising chips by 0, 4 or 8.
        Art Chip(int i) => Flat(Box(-2.6, -46 - i * 7 % 3 * 4, 5.2, 34, 1), i % 2 == 0 ? "#ffd84a" : "#f9be34", 1.4).Turned(i * 8 - 24);
        Art checks = Line(Many(5, i => $"M{i * 10 - 34},-36l30,40M{i * 10 - 6},-36l-30,40"), 3.6, Red, 0.7);
        // The paper is drawn after the chips to hide their lower ends, which lie between -20 and
        // -12, below its rim at -32.
        Art cone =
        [
            Each(7, Chip),
            Cel(Puff(2, -44, 8, 4, 5), White, 1.5, ink: 1.5),
            Cel("M-18,-32Q0,-26 18,-32L0,6Z", White, 2, checks, 2),
        ];
        Art hatch =
        [
            Flat(Box(-34, -46, 68, 24, 2), "#ffe9a0", 1.6),
            Row(4, 14, cone.Scaled(0.3)).At(0, -24),
            Signboard("FRIET", 56, 15, Red, White).At(0, -11),
            Pin(Prop.LightPin, 0, -34),
        ];
        return Building(
        [
            Block(84, 58, 40, Boarded(Gold), hatch, Door(18, 36, Red), White),
            Awning(84, 12, Red).At(0, -58),
            cone.At(12, -68, 1.1, 8),
        ]);
    }

    static Prop ChocolateShop()
    {
        Art praline = [Flat(Arch(9, 8), Chocolate, 1), Line("M-2,-5q2,-2 4,0", 1, Bone)];
        Art display =
        [
            Flat(Box(-14, -24, 28, 24, 2), "#ffe9a0", 1.6),
            Row(2, 11, praline).At(0, -2),
            praline.At(0, -11),
            Pin(Prop.LightPin, 0, -12),
        ];
        Art front =
        [
            Fill(Box(-50, -46, 100, 47, 0), Chocolate),
            Row(2, 62, display).At(0, -7),
            Door(16, 28, Pink, Gold),
            Row(3, 28, bay => ArchedPane(16, 22, bay == 1) + FlowerBox(17, Pink)).At(0, -67),
        ];
        // Rows start at -39, -28 and -17, leaving gaps of 2 between squares 9 high. The wrapper
        // drawn over the bar hides most of the lowest row.
        Art squares = Each(3, row => Row(2, 12, Cel(Box(-5, 0, 10, 9, 1), "#94553a", 1.5, ink: 0)).At(0, -39 + row * 11));
        Art bar =
        [
            Cel(Box(-14, -42, 28, 42, 2), Chocolate, 1, squares, 2),
            Cel("M-15,0V-16L-6,-21L2,-15L15,-22V0Z", Red, 2, Line("M-15,-16L-6,-21L2,-15L15,-22", 6, Gold), 2),
        ];
        var shop = new House(100, 92, 58, 36, Plaster("#ffd3dc"), Tiled("#8a4c34"))
        {
            Front = front,
            Side = Pane(18, 22).At(0, -58),
            Trim = Bone,
        };
        // This path spans 100, the width of the shop, and returns to the height it began at; a
        // wider shop needs a new path.
        return Building(
        [
            shop.Behind("q0,-14 14,-13q12,0 12,-14q4,-20 24,-21q20,1 24,21q0,14 12,14q14,-1 14,13"),
            praline.At(0, -102, 2.6).InkWeight(0.6),
            Awning(98, 11, Pink).At(0, -47),
            Signboard("CHOCOLADE", 84, 15, Chocolate).At(0, -54),
            bar.At(64, 8, 1, 8),
        ]);
    }
}
