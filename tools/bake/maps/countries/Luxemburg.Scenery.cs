using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Luxemburg
{
    static readonly string[] Oaks = ["loofboom", "beuk", "herfstboom", "herfstboom", "spar"];

    protected override Theme Theme { get; } = new()
    {
        Layered = false,
        Loot = "buit-lu",
        Grass = "#8bbf45",
        GrassLight = "#cbd95e",
        GrassDark = "#549a45",
        Flowers = ["#fffaf0", "#ffe04a", "#ffb04a", "#d9a8ff"],
        Rock = "#d2b08a",
        BridgeWall = "#dcc6a4",
    };

    protected override void Dress(Scene scene)
    {
        scene.Hill(-6.1, -3, 2.1, 1.5);
        scene.Hill(12, 1, 2.8, 1.2);
        scene.Hill(6.2, -2, 1.8, 1.3);
        scene.Pasture(Oval(-12.6, 3.2, 2, 1.1));
        scene.Pasture(Oval(12.6, 5.9, 2.6, 0.8));
        CastleRock(scene);
        Towns(scene);
        Moselle(scene);
        Forests(scene);
    }

    static void CastleRock(Scene scene)
    {
        scene.Plateau(Blob((-11.2, 9.2), (-10, 8.5), (-8, 8.4), (-4.6, 8.1), (-1.2, 8.4), (1, 8.6), (2, 10.4), (0.6, 13.2), (-4, 15), (-9.6, 13.4), (-11.4, 11)), 2);
        scene.Put("kasteel-lu", -4.6, 9.3, 1.1);
        foreach (var (x, y) in new[] { (-9.8, 9.6), (-8.6, 10.4), (-10.2, 11), (-9, 12), (-7.6, 12.4), (0.4, 9.7), (-0.7, 10.6), (0.6, 11.2), (-1, 12.3) })
            scene.Put(x < -9 || y > 11 ? "spar" : "herfstboom", x, y, 0.8, variant: (int)(y * 10));
    }

    static void Towns(Scene scene)
    {
        scene.Pave(Polygon((2.6, 6.3), (8.4, 6.1), (8.2, 7.6), (4.6, 8.8), (2.6, 9)));
        scene.Put("kerk-lu", 3.8, 8, 0.8);
        scene.Row("huis-lu", 3.3, 6.6, 4, step: 1.7, scale: 0.8);
        scene.Pave(Box(3.8, -13.6, 9.8, -12));
        scene.Row("huis-lu", 4.6, -13.1, 2, step: 1.7, scale: 0.8, variant: 4);
        scene.Put("gouden-vrouw", 7.4, -13.2, 0.8);
        scene.Put("huis-lu", 8.7, -13.1, 0.8, variant: 6);
        scene.Put("burcht-lu", -20.6, 3.2, 0.7);
    }

    static void Moselle(Scene scene)
    {
        scene.Field(Crop.Vines, 14.4, -6.8, 4.2, 2.8);
        scene.Field(Crop.Vines, 14, -12.5, 4.4, 1.2);
        scene.Patchwork(scene.Abroad & Box(20, -15, 27, 4), [Crop.Vines], degrees: 14, height: 2.4);
        scene.Put("huis-lu", 20.2, 3, 0.8, variant: 7);
        scene.Route(TrackKind.Barge, scene.Board.Plan.Rivers[0].Course);
    }

    static void Forests(Scene scene)
    {
        scene.Woods(Blob((-21.6, 6.6), (-19, 8), (-15, 8.6), (-12, 8.6), (-11.6, 12.6), (-14, 12), (-19.6, 9.6)), Oaks, scale: 0.9);
        scene.Patchwork(scene.Abroad.Grown(-0.4f) & Box(10, 9, 22, 15), [Crop.Wheat, Crop.Mown, Crop.Rapeseed, Crop.Ploughed], degrees: -10);
        scene.Woods(scene.Abroad.Grown(-0.4f), [.. Oaks, "spar", "spar"], scale: 0.9);
        scene.Sprinkle(scene.Board.Home - scene.Board.Roads.Grown(2.9f), [.. Oaks, "zandsteen"], spacing: 1.7, scale: 0.75);
        scene.Sprinkle(scene.Board.Dry, ["struik", "bloeistruik", "paddenstoelen", "bloemen"], spacing: 1.6);
    }
}
