using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Duitsland
{
    static readonly string[] Firs = ["spar"];
    static readonly string[] Mixed = ["spar", "spar", "loofboom", "beuk", "herfstboom"];

    protected override Theme Theme { get; } = new()
    {
        Loot = "buit-de",
        Grass = "#72b947",
        GrassLight = "#aed662",
        GrassDark = "#3b9550",
        Flowers = ["#fffaf0", "#fffaf0", "#ffe04a", "#7fa6ff", "#ff6a5a"],
        RoadStones = "#bfb0a4",
        BridgeWall = "#d98d74",
    };

    protected override void Dress(Scene scene)
    {
        scene.Hill(-6, -3.4, 3.2, 1.5);
        scene.Hill(-6.4, 3.4, 2.8, 1.2);
        scene.Hill(7, -4.6, 3.4, 1.4);
        scene.Pasture(Oval(0.8, 6.9, 2.8, 1));
        scene.Pasture(Oval(15, -0.5, 3, 1.1));
        Berlin(scene);
        Rhineland(scene);
        North(scene);
        Bavaria(scene);
        Forests(scene);
    }

    static void Berlin(Scene scene)
    {
        scene.Pave(Box(10, 8.5, 19.4, 10.6), "#cfc4bc");
        scene.Put("tv-toren", 17, 10, 0.78);
        scene.Row("vakwerkhuis", 10.8, 9.4, 2, step: 1.4, scale: 0.8);
        scene.Put("stadspoort", 14.5, 9, 0.95);
        scene.Put("vakwerkhuis", 18.2, 9.3, 0.8, variant: 3);
        scene.Put("lantaarn", 12.7, 8.75, 0.8);
        scene.Put("lantaarn", 16.5, 8.75, 0.8);
    }

    static void Rhineland(Scene scene)
    {
        scene.Pave(Box(-22.6, -0.7, -18.1, 1.2), "#cfc4bc");
        scene.Put("dom-de", -20.8, 0.4, 0.85);
        scene.Put("vakwerkhuis", -18.9, -0.3, 0.75, variant: 4);
        scene.Put("vakwerkhuis", -22.3, -0.4, 0.7, variant: 5);
        scene.Field(Crop.Vines, Polygon((-21, -6.2), (-17.7, -6.6), (-18.2, -4.9), (-21.6, -4.7)), degrees: -6);
        scene.Put("boerderij-de", -18.6, -9.4, 0.85);
    }

    static void North(Scene scene)
    {
        scene.Field(Crop.Rapeseed, -16.6, 8.9, 4.4, 1.1);
        scene.Field(Crop.Wheat, -16.6, 7.5, 2.8, 1.15);
        scene.Put("vuurtoren", -4.6, 11.7, 0.65);
        scene.Row("vakwerkhuis", -2.6, 11.2, 3, step: 1.5, scale: 0.72, variant: 5);
        scene.Put("kerk-de", 2, 11, 0.75);
        scene.Field(Crop.Rapeseed, 5.6, 10.2, 3.6, 0.9);
        scene.Put("zeilboot", 7.4, 12.7, 0.7, variant: 2);
        scene.Put("vissersboot", -17.6, 11.8, 0.8, variant: 1);
        scene.Route(TrackKind.Ship, Trail.Through((2, 15), (6, 13.4), (12, 13.6), (19, 14), (27, 13.6)));
    }

    static void Bavaria(Scene scene)
    {
        scene.Yard(Oval(19.6, -6.3, 2, 0.6));
        scene.Put("biertent", 19.6, -6.3, 0.9);
        scene.Put("meiboom", 21.6, -6.6, 0.85);
        scene.Put("sprookjeskasteel", -3.6, -13, 0.8);
        scene.Avenue("berg-sneeuw", Trail.Through((-0.2, -13.4), (4, -13.9), (8, -13.6), (13, -13.4), (18, -13.6), (25, -12.6)), 2.7, 0.85);
        scene.Avenue("berg-sneeuw", Trail.Through((1.4, -14.9), (26, -14.8)), 2.9, 0.8);
    }

    static void Forests(Scene scene)
    {
        scene.Grove(Oval(3.2, 1, 2, 0.9), Mixed);
        scene.Grove(Oval(-13.6, 0.8, 0.9, 1.5), Mixed);
        scene.Woods(Blob((-27, -7), (-19, -7.4), (-16.6, -8.4), (-16, -11.6), (-13, -13.6), (-6, -14), (-6, -16), (-27, -16)), Firs, 0.72, 0.9);
        scene.Woods(Box(-1.4, -12.2, 19, -11.6), Firs, 1.3, 0.6);
        scene.Patchwork(scene.Abroad & Box(-27, 2, -17, 12), [Crop.Mown, Crop.Tulips("#ea3b3b"), Crop.Tulips("#ffd93a")], width: 2.6, height: 1.3);
        scene.Woods(scene.Abroad & (Box(19, -12, 27, 13) + Box(-27, -7, -22, 2)), Mixed, scale: 0.9);
        scene.Sprinkle(scene.Board.Home, ["spar", "spar", "beuk", "herfstboom", "rots"], spacing: 4, scale: 0.8);
        scene.Sprinkle(scene.Board.Dry, ["struik", "struik", "bloeistruik", "paddenstoelen", "bloemen"], spacing: 2);
    }
}
