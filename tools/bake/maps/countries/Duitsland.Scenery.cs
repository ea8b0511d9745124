/*
 * Gives the German map its colours and fills its scene with fields, towns, mountains and woods at
 * fixed board coordinates, y growing to the north. Compose calls Dress once the road ends are
 * marked; Dress passes the same Scene from method to method, and each adds its part and returns
 * nothing. Ground patterns in the middle come first, then the regions, and Forests closes with
 * woods and scattered filler over wide areas. The methods share no state but that scene and a few
 * constant lists and colours.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Duitsland
{
    /// <summary>
    /// The hex text converts to a Colour on assignment. The pavings in Berlin, Rhineland and North
    /// share it, so one edit recolours all three.
    /// </summary>
    static readonly Colour Setts = "#d2c4b6";
    static readonly string[] Firs = ["spar"];
    /// <summary>
    /// Three of the five entries are spar, so conifers outnumber the loofboom in the groves and
    /// border woods that take this list.
    /// </summary>
    static readonly string[] Mixed = ["spar", "spar", "spar", "loofboom", "loofboom"];

    /// <summary>
    /// One Theme object serves the whole bake, and what is not set here keeps the defaults of
    /// Theme. Unlike the Belgian theme, this one does not set FlagUpright.
    /// </summary>
    protected override Theme Theme { get; } = new()
    {
        Loot = "buit-de",
        Flag = ["#3a2c44", Palette.Red, Palette.Gold],
        Grass = "#66b44c",
        GrassLight = "#a4d668",
        GrassDark = "#328f58",
        Flowers = ["#fffaf0", "#fffaf0", "#ffe04a", "#8fb2ff"],
        QuiltTurn = -8,
        ForeignGrass = "#208c5c",
        Road = "#e9cfa0",
        RoadVerge = "#cfa774",
        RoadStones = "#bfb0a4",
        Shallow = "#72d8dc",
        Water = "#3cb4d4",
        Deep = "#2684c0",
        BridgeWall = "#d4806a",
    };

    protected override void Dress(Scene scene)
    {
        Midlands(scene);
        scene.Pasture(Oval(0.8, 6.9, 2.8, 1));
        scene.Pasture(Oval(15, -0.5, 3, 1.1));
        Berlin(scene);
        Rhineland(scene);
        North(scene);
        Bavaria(scene);
        Forests(scene);
    }

    static void Midlands(Scene scene)
    {
        scene.Drift(Oval(-3.2, 7.8, 1.3, 0.4), "#c47ae0", "#e79ae6");
        scene.Drift(Oval(14.6, 4.4, 1.6, 0.4), "#8fb2ff", "#fffaf0");
        // The -8 repeats QuiltTurn from the theme by hand, so the two must change together.
        scene.Quilt(Oval(14, -0.6, 6, 6.4) + Oval(-1, 7.4, 7, 1.6), ["#c8d458", "#e0cc62", "#8ccb54", "#58aa50"], -8, opacity: 0.5);
        // The ovals are joined before Wobbled runs, so the wobble follows their joint outline and
        // leaves no seam where two of them meet.
        scene.Sow(Sward.Heather, (Oval(-7, 3.5, 2.7, 1.3) + Oval(-3.4, 2.6, 2, 0.8, -14) + Oval(-0.2, 1.5, 0.8, 0.4)).Wobbled(0.14f, 2.2f));
        scene.Inlay(Lawns.FootballPitch(scene.Theme).Scaled(0.76), -5.72, -4.9);
        // The angle of 73 nearly matches the field's slanted sides, which rise 6 for 1.7 across,
        // or about 74 degrees. Reshape the field and the angle needs working out again.
        scene.Sow(Sward.Barley, Polygon((1.7, -8), (6.4, -8), (8.1, -2), (3.4, -2)), degrees: 73);
        // Lies inside the barley sown just before, whose sides are near x 2.2 and 6.9 at this
        // height, so the sowing has to come first.
        scene.Inlay(Lawns.CropCircle(), 4, -6.25, round: true);
        scene.Strips(Polygon((-2.1, -6.4), (2, -6.4), (3.2, -2), (-0.8, -2)), [Sward.Shoots, Sward.Flax]);
        // The western side runs parallel to the barley's eastern one and 0.2 away from it: 6.6
        // against 6.4 at the bottom, 8.3 against 8.1 at the top. Move one field and the other has
        // to follow.
        scene.Strips(Polygon((6.6, -8), (11.6, -8), (13.3, -2), (8.3, -2)), [Sward.Clover, Sward.Hay, Sward.Shoots]);
        scene.Strips(Polygon((6.4, -1), (13, -3), (13.4, 1), (6.9, 2)), [Sward.Hay, Sward.Barley, Sward.Shoots, Sward.Flax]);
        scene.Strips(Box(9.6, 3, 13.2, 6) + Box(16.4, 3, 19.4, 6), [Sward.Barley, Sward.Shoots], width: 1.5);
        scene.Strips(Box(-1.6, 5, 4.6, 8.4), [Sward.Hay, Sward.Clover, Sward.Shoots, Sward.Barley]);
        scene.Inlay(Lawns.Picnic("#6cb0f0", 12), 14, -5.2);
        scene.Inlay(Lawns.Picnic("#f07068", -14), 15.6, -6);
    }

    static void Berlin(Scene scene)
    {
        // The houses, gate, tower, stall and lantern below stand on this one paving, so its
        // outline and their positions move together. The avenue at y 10.9 runs just behind its
        // northern edge.
        scene.Pave(Blob((9.8, 9.2), (12, 8.7), (14.4, 8.3), (17, 8.7), (19, 9), (18.6, 10.6), (14, 10.8), (10.2, 10.6)), Setts);
        scene.Put("tv-toren", 16.9, 9.6, 0.85);
        scene.Row("vakwerkhuis", 11.3, 10.1, 2, step: 1.5, scale: 0.75, variant: 2);
        scene.Put("vakwerkhuis", 10.6, 9.2, 0.8);
        scene.Put("stadspoort", 14.3, 9, 1);
        scene.Put("vakwerkhuis", 18, 9.2, 0.8, variant: 3);
        scene.Put("marktkraam", 11.9, 8.9, 0.7, variant: 1);
        scene.Put("lantaarn", 16.6, 8.8, 0.8);
        scene.Avenue("loofboom", Trail.Through((13.4, 10.9), (15.8, 10.9)), 1.1, 0.8);
    }

    static void Rhineland(Scene scene)
    {
        scene.Pave(Blob((-22.6, 0), (-20.4, -0.7), (-18.3, -0.5), (-18.2, 1.4), (-20.4, 2), (-22.4, 1.4)), Setts);
        scene.Put("dom-de", -21.2, 0.5, 0.95);
        scene.Put("vakwerkhuis", -19, -0.3, 0.75, variant: 4);
        scene.Put("fontein", -20.3, -0.4, 0.7);
        // Given as an outline, where most other fields take four numbers, because this one has
        // slanted sides.
        scene.Field(Crop.Vines, Polygon((-21.8, -6.3), (-19.5, -6.6), (-19.7, -4.9), (-22.3, -4.7)), degrees: -6);
        scene.Yard(Oval(-17, -9.9, 1.2, 0.5));
        scene.Put("boerderij-de", -17.2, -9.7, 0.8);
        scene.Put("houtstapel", -16.2, -10.5, 0.6);
    }

    static void North(Scene scene)
    {
        scene.Put("molen", -19.3, 8, 0.65);
        scene.Field(Crop.Tulips("#ff74ae", "#ea3b3b"), -25.6, 5.2, 3, 1.3);
        scene.Field(Crop.Rapeseed, -16.6, 8.9, 4.4, 1.1);
        scene.Field(Crop.Wheat, -16.7, 7.4, 2.8, 1.25);
        scene.Put("hooibaal", -13.1, 8.1, 0.7, variant: 1);
        scene.Put("vogelverschrikker", -15.4, 7.6, 0.8);
        scene.Put("vuurtoren", -5, 11.6, 0.62);
        scene.Pave(Box(-3.4, 10.9, 3.2, 11.9), Setts);
        scene.Row("vakwerkhuis", -2.6, 11.25, 3, step: 1.6, scale: 0.72, variant: 4);
        scene.Put("kerk-de", 1.4, 11, 0.8, variant: 1);
        scene.Field(Crop.Rapeseed, 5.6, 10.2, 3.4, 0.9);
        scene.Put("zeilboot", 5.6, 12.6, 0.7, variant: 2);
        scene.Put("vissersboot", -18.4, 11.7, 0.8, variant: 1);
        scene.Caption("Oostzee", 9.6, 13.3, size: 44);
        scene.Route(TrackKind.Ship, Trail.Through((2, 15), (6, 13.4), (12, 13.6), (19, 14), (27, 13.6)));
    }

    static void Bavaria(Scene scene)
    {
        scene.Yard(Oval(18.9, -5.9, 1.9, 0.5));
        scene.Put("biertent", 19.2, -5.9, 0.9);
        scene.Put("meiboom", 17.5, -6, 0.8);
        scene.Put("sprookjeskasteel", -3.4, -13.2, 0.95);
        // Runs from the foot of the castle at (-3.4, -13.2) to the yard at (12.4, -12.3), where
        // the church and farm stand; move either end and the path must be redrawn.
        scene.Path(Trail.Through((-2, -12.2), (0, -11), (3, -11.2), (6, -11.8), (9, -12), (11.4, -12.3)));
        scene.Field(Crop.Hops, 7.2, -11.6, 2.6, 1.3);
        scene.Close(Box(7, -12.4, 10.2, -11));
        scene.Yard(Oval(12.4, -12.3, 2, 0.5));
        scene.Put("kerk-de", 11, -12.3, 0.7);
        scene.Put("boerderij-de", 13, -12.5, 0.6, variant: 1);
        // The cast drops the fraction towards zero, so each peak takes its variant from its own x:
        // 18.6 gives 18 and 24.2 gives 24. Both 0.2 and -0.8 give 0, so those two share a variant.
        // Shifting a peak past a whole number changes its variant too.
        foreach (var (x, y, scale) in Alps)
            scene.Put("berg-sneeuw", x, y, scale, variant: (int)x);
    }

    /// <summary>
    /// Thirteen peaks along the southern edge, growing towards the east, where the largest stands
    /// at (22, -12.6) with scale 1.3. The arrow builds a new array on each read, which costs little
    /// as Bavaria reads it once.
    /// </summary>
    static (double X, double Y, double Scale)[] Alps =>
    [
        (0.2, -13.4, 0.95), (3.2, -14.2, 1.1), (6.6, -13.8, 0.9), (8.8, -15, 0.95), (12.2, -15.4, 0.85), (15.4, -14.2, 1),
        (18.6, -13.6, 1.15), (22, -12.6, 1.3), (25, -11.6, 1.1), (20.6, -15.2, 1.05), (24.2, -14.8, 1.2), (-0.8, -15.2, 0.8),
        (5, -15.6, 0.8),
    ];

    static void Forests(Scene scene)
    {
        scene.Grove(Oval(3.2, 1, 2, 0.9), Mixed);
        scene.Grove(Oval(-13.6, 0.8, 0.9, 1.5), Mixed);
        scene.Woods(Blob((-27, -7), (-19, -7.4), (-16.6, -8.4), (-16, -11.6), (-13, -14), (-6, -14.6), (-6, -16), (-27, -16)),
            Firs, 0.72, 1);
        scene.Woods(Box(-6.4, -13.6, 19, -11.7) + Box(18, -12, 26, -9), Firs, 0.6, 0.65);
        // The boxes are drawn loosely over the eastern and western edges; the intersection with
        // Abroad keeps this wood off home ground.
        scene.Woods(scene.Abroad & (Box(19, -12, 27, 10.6) + Box(-27, -7, -22, 3.4)), Mixed, scale: 0.9);
        scene.Woods(Oval(-15, 5.6, 1, 0.7) + Oval(21.4, 3.6, 1.6, 1.2) + Oval(-12.2, -8.8, 0.9, 0.8), Mixed, scale: 0.8);
        // Trees and rocks are held to the home ground inside this box, away from the mountains in
        // the south and the coast in the north. The low plants sprinkled last get all dry ground
        // instead.
        scene.Sprinkle(scene.Board.Home & Box(-22, -12, 22, 10), ["spar", "spar", "loofboom", "rots"], spacing: 3.4, scale: 0.85);
        scene.Undergrowth(["struik", "struik", "bloeistruik", "paddenstoelen"]);
        scene.Sprinkle(scene.Board.Dry, ["struik", "paddenstoelen", "bloemen"], spacing: 3.2, scale: 0.8);
    }
}
