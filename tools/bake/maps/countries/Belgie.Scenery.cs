using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Belgie
{
    static readonly string[] Beeches = ["beuk", "beuk", "loofboom", "herfstboom"];
    static readonly string[] Ardennes = ["spar", "spar", "beuk", "herfstboom", "herfstboom"];

    protected override Theme Theme { get; } = new()
    {
        Loot = "buit-be",
        Grass = "#86c244",
        GrassLight = "#c2dc5e",
        GrassDark = "#4f9f44",
        Flowers = ["#ff5040", "#ff5040", "#fffaf0", "#ffe04a"],
        Road = "#e6cfa4",
        RoadVerge = "#c9a97c",
        RoadStones = "#aca2a6",
        BridgeWall = "#b4b0c0",
    };

    protected override void Dress(Scene scene)
    {
        scene.Hill(-0.7, -0.8, 2.5, 1.9);
        scene.Hill(17.4, -3.8, 2.4, 1.2);
        scene.Pasture(Oval(-15, 2.9, 3, 1));
        scene.Pasture(Oval(-4.6, -8, 2, 0.8));
        Brussels(scene);
        Flanders(scene);
        Wallonia(scene);
        Abroad(scene);
        scene.Sprinkle(scene.Board.Home, ["beuk", "populier", "appelboom"], spacing: 4.2, scale: 0.8);
        scene.Sprinkle(scene.Board.Dry, ["struik", "struik", "bloeistruik", "bloemen"], spacing: 2);
    }

    static void Brussels(Scene scene)
    {
        scene.Pave(Oval(-8.1, 0.9, 1.9, 0.95), "#cfc4bc");
        scene.Put("molecuul", -8.1, 0.8, 0.95);
        scene.Put("frietkot", -21, 2, 0.85);
    }

    static void Flanders(Scene scene)
    {
        scene.Pave(Polygon((-18.8, 7), (-15.4, 7.3), (-13.4, 8.6), (-13.4, 9.6), (-17, 9.4), (-18.8, 8.2)));
        scene.Put("belfort", -15.2, 8.9, 0.8);
        scene.Row("gildehuis", -18.2, 7.5, 3, scale: 0.78);
        scene.Put("gildehuis", -14, 8.7, 0.75, variant: 5);
        scene.Pave(Box(-4.6, 11.7, 5.2, 13));
        scene.Row("gildehuis", -4, 12, 12, scale: 0.8, variant: 3);
        scene.Field(Crop.Hops, 11.8, 9.2, 3.6, 1.5);
        scene.Put("boerderij-be", 9, 10.6, 0.8);
        scene.Put("zeilboot", -21, 10.4, 0.85, variant: 3);
        scene.Drift(Oval(-12.6, -3.8, 1.3, 0.8), "#ff4434");
        scene.Drift(Oval(-9.6, -7.2, 1.4, 0.6), "#ff4434");
        scene.Route(TrackKind.Ship, Trail.Through((-27, 8), (-22, 11.6), (-17, 15)));
    }

    static void Wallonia(Scene scene)
    {
        scene.Put("abdij", 16.2, 4.6, 0.9);
        scene.Put("leeuwenheuvel", -0.8, -10.6, 0.75);
        scene.Grove(Oval(14.8, -2.7, 1.3, 1.1), Ardennes);
        scene.Grove(Oval(12.2, -9.6, 0.9, 1.4), Ardennes);
        scene.Grove(Oval(6.6, -1.8, 1.3, 1), Beeches);
        scene.Woods(Blob((18, -5.2), (20, -5), (23, -4.6), (22, -6.6), (20, -9), (18, -8.6)), Ardennes);
        scene.Woods(Blob((19, 3.6), (20.6, 1.6), (23.6, 1), (22, 4), (19, 5.6)), Ardennes);
    }

    static void Abroad(Scene scene)
    {
        scene.Railway(Trail.Through((-27, -5.4), (-20, -7.2), (-12, -10.4), (-4, -13), (1, -15.4)));
        scene.Put("kerk-be", -19.6, -11.4, 0.8);
        scene.Put("huis-be", -21.8, -12.2, 0.75);
        scene.Put("huis-be", -17.6, -12.4, 0.75, variant: 1);
        scene.Put("molen", 20.4, 9.6, 0.8);
        var fields = scene.Abroad.Grown(-0.45f);
        scene.Patchwork(fields & Box(-27, -15, -3, -2), [Crop.Wheat, Crop.Wheat, Crop.Lavender, Crop.Mown, Crop.Ploughed, Crop.Sunflowers], -18);
        scene.Patchwork(fields & Box(12, 8.4, 27, 15), [Crop.Mown, Crop.Cabbages, Crop.Tulips("#ff74ae"), Crop.Tulips("#ff8a1c")], height: 1.4);
        scene.Woods(scene.Abroad.Grown(-0.3f) - Box(-27, -15, -5, -2) - Box(12, 8.4, 27, 15), Ardennes, scale: 0.9);
    }
}
