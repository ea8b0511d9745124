/*
 * Lists the Irish building designs and draws the cottages, town houses, farm, pubs and turf stack
 * among them. Designs hands a seed to a maker, and the drawing methods take remainders of it to
 * vary size, colours and lit windows, so the same seed picks the same choices. Cottage and
 * TurfStack return loose Art rather than a Prop, which lets Farm combine them with a shed, while
 * Designs wraps them when they stand alone.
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

/// <summary>Irish cottages, streets and pubs.</summary>
static class Ierland
{
    /// <summary>
    /// TownHouse indexes this with its bare seed, so its eight variants need eight entries.
    /// </summary>
    static readonly Colour[] Washes = ["#ffd24e", "#f0706a", "#6fc0ea", "#8fd48a", "#f9a0c4", "#fff2dc", "#b594e6", "#ffa858"];
    /// <summary>
    /// Cottage takes a remainder of 3 and so never picks Gold; TownHouse can reach all four.
    /// </summary>
    static readonly Colour[] Doors = [Red, Pine, Blue, Gold];

    public static PropDesign[] Designs =>
    [
        new("cottage", 6, seed => Building(Cottage(seed))),
        new("huis-ie", 8, TownHouse),
        new("boerderij-ie", 1, _ => Farm()),
        new("kerk-ie", 1, _ => Churches.Irish()),
        new("pub", 2, Pub),
        new("turfstapel", 1, _ => Countryside.Small(TurfStack())),
        new("vuurtoren-ie", 1, _ => Lighthouses.Banded("#453a5c", 160)),
        new("ronde-toren", 1, _ => IerlandLandmarks.RoundTower()),
        new("keltisch-kruis", 2, IerlandLandmarks.HighCross),
        new("dolmen", 1, _ => IerlandLandmarks.Dolmen()),
        new("staande-stenen", 3, IerlandLandmarks.StandingStones),
        new("kasteelruine", 1, _ => IerlandLandmarks.Ruin()),
        new("kasteel-ie", 1, _ => IerlandLandmarks.TowerHouse()),
        new("regenboog", 1, _ => IerlandLandmarks.RainbowsEnd()),
        new("buit-ie", 1, _ => Loot.Clovers()),
    ];

    public static Art Tricolour(double height) => Flag(height, upright: true, "#2fae5c", White, Orange);

    static Art Cottage(int seed)
    {
        Colour paint = Doors[seed % 3];
        // Even seeds have 3 bays and a width of 89, odd ones 4 and 116. The door stays in bay 1,
        // central in the first case and off centre in the second.
        int bays = 3 + seed % 2;
        double width = bays * 27 + 8;
        Art Bay(int bay) => bay == 1 ? Door(14, 23, paint) : (Pane(14, 14, (bay + seed) % 2 == 0, paint) + FlowerBox(15, Pink)).At(0, -12);
        var house = new House(width, 40, 48, 30, Plaster(seed == 4 ? "#ffe9b0" : White), Thatched(seed % 3 == 1 ? "#e0ac52" : "#f2c658"))
        {
            Hip = seed % 3 == 2 ? 20 : 0,
            Front = Row(bays, 27, Bay),
            Side = Pane(14, 13, frame: paint).At(0, -14),
        };
        return
        [
            house.Broadside(),
            Chimney(15, White).At(seed % 2 * 40 - 8, -81),
            Creeper(22, 20, seed, seed % 2 == 0 ? "#f0407a" : "#8fa8ff").At(-width / 2 - 2, 4),
        ];
    }

    static Prop TownHouse(int seed)
    {
        // Works out as ((seed * 5) % 3) * 7, so seeds 0, 1 and 2 give 68, 82 and 75, and then it
        // repeats.
        double height = 68 + seed * 5 % 3 * 7;
        // The door ends at -22 and the fanlight runs from -23 to -30 inside an arch of 33, which
        // leaves white showing between and around them.
        Art fanlit =
        [
            Flat(Arch(19, 33), White, 1.4),
            Fill(Arch(13, 7).At(0, -23), Lamplight),
            Flat(Box(-6.5, -22, 13, 22, 0), Doors[(seed + 2) % 4], 1.2),
        ];
        // The upper windows keep their foot 28 below the eaves, at -54 for a wall of 82. Seeds 1
        // and 5 would light bay 3, which a row of three doesn't have, so their upper floor stays
        // dark.
        var house = new House(72, height, 50, 28, Plaster(Washes[seed]), Slated(Slate))
        {
            Front =
            [
                Row(3, 21, bay => bay == seed % 3 ? fanlit : (Pane(15, 19, seed % 2 == 0) + FlowerBox(16, Red)).At(0, -11)),
                Row(3, 21, bay => Pane(14, 19, (bay + seed) % 4 == 0)).At(0, 28 - height),
            ],
            Side = Pane(15, 17).At(0, -40),
        };
        return Building([house.Broadside(), Chimney(15, Washes[seed].Shade(0.1)).At(34, -height - 35)]);
    }

    static Prop Farm()
    {
        var shed = new House(54, 34, 46, 22, Rubble(Limestone), Ribbed("#d8483c")) { Front = Gate(24, 27, Red), Trim = Red };
        return Building([Cottage(1).At(-34, -6), shed.GableOn().At(62, 6), TurfStack().At(-84, 14, 0.7)]);
    }

    static Prop Pub(int seed)
    {
        Colour paint = seed == 0 ? "#1f7a4c" : "#b82c34";
        Art shopWindow = [Row(2, 14, Pane(14, 20, lit: true, Gold)).At(0, -10), Line(Box(-13, -7, 26, 4, 0), 1, Gold)];
        // One leaf is turned by 0, 120 and 240 degrees around the origin, where its point lies, so
        // the three meet in the middle.
        Art shamrock = [Flat(Oval(0, 0, 12), Bone, 2), Each(3, i => Fill("M0,0C-9,-5 -5,-12 0,-8C5,-12 9,-5 0,0Z", Pine).Turned(i * 120))];
        var house = new House(104, 88, 54, 34, Plaster(seed == 0 ? "#ffe9b0" : White), Slated(Slate))
        {
            Front =
            [
                Flat(Box(-52, -50, 104, 51, 0), paint, 1.6),
                Row(2, 62, shopWindow),
                Door(16, 28, seed == 0 ? Red : Navy, Gold),
                Signboard("THE SHAMROCK", 98, 15, "#33284a").At(0, -43),
                Row(3, 31, bay => Pane(16, 19, bay != 1) + FlowerBox(22, bay == 1 ? Gold : Pink)).At(0, -59),
            ],
            Side = Pane(17, 19).At(0, -52),
        };
        return Building(
        [
            Line("M-52,-74H-78", 2.4),
            shamrock.At(-68, -60),
            house.Broadside(),
            Row(2, 84, Chimney(17)).At(12, -130),
            Barrel().At(64, 6),
            Barrel().At(-58, 8, 0.9),
        ]);
    }

    /// <summary>
    /// Rows shrink from 5 blocks to 2 as they rise by 7, and since Row centres them, each block
    /// rests over a joint below. The sum i + row alternates the two browns.
    /// </summary>
    static Art TurfStack() => Each(4, row => Row(5 - row, 11, i =>
        Block(10, 7, 14, Plain((i + row) % 2 == 0 ? "#7a4c34" : "#68402f")).InkWeight(0.6)).At(0, -row * 7));
}
