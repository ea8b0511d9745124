/*
 * Lists the German building designs and draws the houses, inns and small props among them. Designs
 * pairs a name and a number of variants with a maker that turns a seed into a Prop; churches,
 * landmarks and loot come from other classes. Framing is the shared piece: HalfTimbered and
 * Brewery lay it over their walls, and Tavern surrounds a HalfTimbered house with signs and a
 * barrel. Remainders of the seed choose the variant, and a Chance made afresh in each call settles
 * window lights and gate colours, so nothing carries over between calls.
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

/// <summary>German houses and inns.</summary>
static class Duitsland
{
    /// <summary>
    /// HalfTimbered indexes this with its seed as it stands, so the length must cover the 8
    /// variants of vakwerkhuis; a seed of 8 would throw.
    /// </summary>
    static readonly Colour[] Washes = ["#fff3dc", "#ffe39a", "#ffd0c0", "#d8ecd0", White, "#cfe2f5", "#f9d9a8", "#fff3dc"];

    public static PropDesign[] Designs =>
    [
        new("vakwerkhuis", 8, seed => Building(HalfTimbered(seed))),
        new("boerderij-de", 2, ForestFarm),
        new("kerk-de", 1, _ => Churches.Bavarian()),
        new("brauhaus", 1, _ => Brewery()),
        new("kneipe", 2, Tavern),
        new("biertent", 1, _ => BeerTent()),
        new("meiboom", 1, _ => Maypole()),
        new("sprookjeskasteel", 1, _ => DuitslandLandmarks.FairyTaleCastle()),
        new("dom-de", 1, _ => DuitslandLandmarks.Cathedral()),
        new("stadspoort", 1, _ => DuitslandLandmarks.CityGate()),
        new("tv-toren", 1, _ => DuitslandLandmarks.TelevisionTower()),
        new("buit-de", 1, _ => Loot.Sausages()),
    ];

    /// <summary>One storey of timber framing: windows in every other bay, and crossed braces between them.</summary>
    static Art Framing(double width, double height, int bays, Colour timber, Chance chance)
    {
        // Callers pass 3, 5 or 7 bays, and an odd count puts a braced bay at both ends. A width of
        // 80 in 5 bays gives 16 each, so at height 29 the panes are 12 by 16.
        double bay = width / bays;
        Shape posts = Box(-bay / 2, -height, bay, height, 0);
        Art braced = Line(posts + $"M{-bay / 2},0l{bay},{-height}M{bay / 2},0l{-bay},{-height}", 2.8, timber);
        // A function, not a value like braced, so that each bay makes its own draw for a lit
        // window.
        Art Glazed() => [Line(posts, 2.8, timber), (Pane(bay - 4, height - 13, chance.Happens(0.35)) + FlowerBox(bay, Red)).At(0, -8)];
        return [Row(bays, bay, i => i % 2 == 0 ? braced : Glazed()), Line($"M{-width / 2},0h{width}", 5, timber)];
    }

    static Art HalfTimbered(int seed)
    {
        // This one sequence serves both the gate and the framed windows, so adding or moving a
        // draw can change the ones after it.
        var chance = new Chance(seed + 600);
        Colour timber = seed % 3 == 1 ? "#a03a30" : Timber;
        // Seeds 3 and 7 show their long side. Both are odd and so have one floor, which makes a
        // broadside house 34 + 29 = 63 high; even seeds reach 92.
        bool gableOn = seed % 4 != 3;
        int floors = seed % 2 == 0 ? 2 : 1;
        double width = gableOn ? 80 : 112, height = 34 + floors * 29;
        Art street = Row(3, width * 0.31, bay =>
            bay == seed % 3 ? Gate(15, 24, chance.Pick(Pine, DarkWood, Red)) : Pane(15, 16).At(0, -11));
        // Fits the gable-on house only: the beam runs from -40 to 40 for a width of 80, and the
        // posts fill a gable of 52.
        Art gable =
        [
            Line("M-40,0H40M-22,-26H22M0,-26V-56M-12,0V-26M12,0V-26M-28,0L-12,-20M28,0L12,-20", 2.8, timber),
            Pane(14, 16, true).At(0, -5),
        ];
        Art front =
        [
            Ashlar(seed % 2 == 0 ? "#dba88a" : "#d5ccc4").Paint(Box(-width / 2, -34, width, 36, 0)),
            street,
            Each(floors, floor => Framing(width, 29, gableOn ? 5 : 7, timber, chance).At(0, -34 - floor * 29)),
            When(gableOn, gable.At(0, -height)),
        ];
        var house = new House(width, height, 56, gableOn ? 52 : 42, Plain(Washes[seed]), seed % 5 == 2 ? Slated(Slate) : Tiled("#dc5c3a"))
        {
            Front = front,
            Side = Each(floors, floor => Framing(56, 29, 3, timber, chance).At(0, -34 - floor * 29)),
            Trim = timber.Light(0.15),
        };
        // The dormers take their colour from the house's own roof, so they still match when seed 7
        // gets slate instead of tiles.
        return gableOn
            ? [house.GableOn(), Chimney(20).At(16, -height - 26).Deeper(32)]
            :
            [
                house.Broadside(),
                Row(2, 44, Dormer(Washes[seed], house.Roof.Colour)).At(5, -height - 10),
                Chimney(16).At(48, -height - 50),
            ];
    }

    static Prop ForestFarm(int seed)
    {
        // Thirteen balusters 9 apart span 114 and four boxes of 24 at 29 apart span 111, so rail
        // and flowers end almost together.
        Art balcony = [Row(13, 9, Flat(Box(-3, -11, 6, 11, 1), Thatch, 1)), Row(4, 29, FlowerBox(24, seed == 0 ? Red : Pink)).At(0, -13)];
        Art front =
        [
            Plaster(White).Paint(Box(-64, -32, 128, 34, 0)),
            Row(3, 42, bay => bay == 1 ? Gate(17, 24, DarkWood) : Shuttered(14, 15, Pine, lit: true).At(0, -10)),
            Row(4, 25, Pane(13, 15)).At(0, -47),
            balcony.At(0, -33),
            Pane(12, 12, lit: true).At(0, -72),
        ];
        var house = new House(128, 58, 74, 38, Boarded("#b06c38"), seed == 0 ? Slated("#8a6a62") : Tiled("#c9543a"))
        {
            Front = front,
            Side = Row(2, 32, Pane(17, 15)).At(0, -13),
            Trim = Thatch,
        };
        return Building([house.GableOn(), Chimney(18, Limestone).At(22, -80).Deeper(40), Creeper(22, 17, seed).At(-66, 3)]);
    }

    static Prop Brewery()
    {
        var chance = new Chance(7);
        var hall = new House(126, 76, 60, 44, Plaster("#ffe3a0"), Tiled("#d85a3c"))
        {
            Front =
            [
                Framing(126, 30, 7, Timber, chance).At(0, -44),
                Gate(26, 27, DarkWood, Sandstone),
                Row(2, 82, ArchedPane(22, 22, lit: true)).At(0, -9),
                Signboard("BRAUHAUS", 72, 14, Pine).At(0, -39),
            ],
            Side = Framing(60, 30, 3, Timber, chance).At(0, -44),
            Trim = Timber,
        };
        Art kettle = [Limb("M0,-44V-72Q0,-80 10,-80", 5, "#e8884a"), Drum(20, 24, Plain("#e8884a")), Onion(24, 34, "#f59a56").At(0, -23)];
        return Building(
        [
            Chimney(70).At(58, -96),
            hall.Broadside(),
            Tankard().At(4, -88, 1.45).InkWeight(0.8),
            kettle.At(-74, 8),
            Row(2, 24, Cask(12)).At(72, 12),
            Cask(12).At(72, -9),
        ]);
    }

    /// <summary>
    /// Seeds 0 and 1 become 1 and 5, which both give a gable-on house with one floor, 80 wide and
    /// 63 high. The signs and barrel have fixed positions that rely on that size, so another
    /// formula must keep to such seeds.
    /// </summary>
    static Prop Tavern(int seed) => Building(
    [
        Line("M-40,-62H-68", 2.4),
        Cel(Oval(-58, -47, 13), Pine, 1.5, ink: 2),
        Tankard().At(-59, -39, 0.55),
        HalfTimbered(seed * 4 + 1),
        Signboard("KNEIPE", 50, 13, seed == 0 ? Delft : "#a03a30").At(0, -35),
        Barrel().At(52, 6),
        Tankard().At(52, -16, 0.42),
    ]);

    static Prop BeerTent()
    {
        // The extra stripe covers what is left after whole steps of 22: a width of 100 gives 4 + 1
        // = 5, at 5, 27, 49, 71 and 93 from the left. Stripes 11 wide leave equal white between
        // them.
        var stripes = new Surface(White, (area, _) =>
            Line(Many((int)(area.Width / 22) + 1, i => $"M{area.Left + i * 22 + 5},{area.Top}V{area.Bottom}"), 11, "#4a9cf0"));
        Art entrance = [Flat(Arch(46, 42), "#7a3f48", 1.8), Glow(0, -14, 22, 24, Lamplight), Row(3, 13, Tankard().Scaled(0.4)).At(0, -12)];
        var tent = new House(140, 44, 96, 38, Plain(White), stripes)
        {
            Front = [entrance, Flat(Box(-20, -12, 40, 12, 1), Wood, 1.4), Row(2, 94, ArchedPane(24, 24, lit: true)).At(0, -11)],
            Side = Row(3, 28, ArchedPane(18, 20, lit: true)).At(0, -11),
            Trim = Blue,
        };
        Art garland = Dashed("M-68,-42Q-48,-32 -27,-46M68,-42Q48,-32 27,-46", 5, Pine, 1, 4);
        // The pennant further back comes first, 92 deep and then 48; both stand at -82, the ridge
        // height of 44 + 38.
        return Building(
        [
            Each(2, i => Pennant(24, i == 0 ? Gold : Red).At(0, -82).Deeper(92 - i * 44)),
            tent.GableOn(),
            garland,
            Signboard("PROST!", 56, 16, Delft).At(0, -54),
            Tankard().At(0, -72, 1.2),
            Cask(12).At(-76, 10),
            Barrel().At(80, 6),
        ]);
    }

    static Prop Maypole()
    {
        Art Wreath(double radius) =>
            [Line(((Shape)$"M0,-18L{radius},0").Mirrored(), 1.2, Red), Limb(Oval(0, 0, radius, radius * 0.3), 3, Green)];
        // With i from 0 to 2 and k 0 or 1 the index runs from 0 to 5, so each shield takes another
        // entry; the remainder makes further rows start over.
        Art Shields(int i) => [Line("M-20,0H20", 2), Row(2, 28, k => Flat("M-5,1H5V8Q0,15 -5,8Z", Rainbow[(i * 2 + k) % 6], 1.3))];
        Art pole = Cel(Box(-3.5, -160, 7, 161, 2), White, 1, Line(Many(12, i => $"M-6,{-i * 14}l12,-8"), 5, Blue), 1.6);
        return Countryside.Small(
        [
            Wreath(20).At(0, -122),
            Each(3, i => Shields(i).At(0, -100 + i * 22)),
            pole,
            Trees.Fir(1).At(0, -154, 0.24),
        ]);
    }
}
