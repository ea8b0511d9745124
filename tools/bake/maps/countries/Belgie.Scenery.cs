/*
 * Sets the colours of the Belgian map and places its scenery by fixed board coordinates, x growing
 * to the east and y to the north. Compose calls Dress after marking the road ends and before
 * marking the border and settling the scene. Dress lays wide fields first, passes the one Scene to
 * four regional methods that add to it, and ends with scattered filler. Positions are literals, so
 * a road or river moved in the plan leaves the pieces where they were.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Belgie
{
    static readonly string[] Beeches = ["beuk", "loofboom", "appelboom"];
    /// <summary>
    /// Two of the five entries are spar and three loofboom, so a repeated name has a larger share
    /// of the list. Wallonia appends one beuk for its two large woods, which makes six.
    /// </summary>
    static readonly string[] Ardennes = ["spar", "spar", "loofboom", "loofboom", "loofboom"];

    protected override Theme Theme { get; } = new()
    {
        Loot = "buit-be",
        Flag = ["#3a2c44", Palette.Gold, Palette.Red],
        FlagUpright = true,
        Grass = "#86c244",
        GrassLight = "#c2dc5e",
        GrassDark = "#4f9f44",
        Flowers = ["#ff5040", "#ff5040", "#fffaf0", "#ffe04a"],
        QuiltTurn = -14,
        Road = "#f2dcac",
        RoadVerge = "#cca26c",
        RoadStones = "#d2bca8",
        Cobbled = true,
        BridgeWall = "#a9a8c0",
    };

    protected override void Dress(Scene scene)
    {
        // The angle repeats the theme's QuiltTurn of -14 by hand, so change both together. At
        // opacity 0.45 the grass still shows through the patches.
        scene.Quilt(Oval(-14, 0.6, 7.4, 5) + Oval(2, 8, 8, 1.6), ["#d4d85c", "#e6cf68", "#9cd052", "#66b04a"], degrees: -14, opacity: 0.45);
        // The slanted western side stays about one unit east of the road loop2, which passes (-10,
        // -4.2) and (-11.6, -1.4).
        scene.Strips(Polygon((-10.6, -0.9), (-8.6, -5), (-5.4, -5), (-5.4, -0.9)), [Sward.Barley, Sward.Flax, Sward.Shoots], width: 1.5);
        scene.Strips(Box(-5.6, 3.2, 4.4, 5.6), [Sward.Flax, Sward.Hay, Sward.Clover, Sward.Barley], width: 1.9);
        scene.Pasture(Oval(-15, 2.9, 3, 1));
        scene.Pasture(Oval(-4.6, -8, 2, 0.8));
        Brussels(scene);
        Flanders(scene);
        Wallonia(scene);
        Abroad(scene);
        // The oval cut out spans x -3.7 to 2.3 and y -3.8 to 2.2, most of the inside of the ring
        // in loop2, so this pass puts no tree there. It shares its centre with the smaller flower
        // carpet; if the ring moves, move both sprinkles and the carpet.
        scene.Sprinkle(scene.Board.Home - Oval(-0.7, -0.8, 3, 3), ["loofboom", "populier", "appelboom"], spacing: 3.8, scale: 0.8);
        scene.Undergrowth(["struik", "struik", "bloeistruik", "bloemen"]);
        scene.Sprinkle(scene.Board.Home - Oval(-0.7, -0.8, 3, 3), ["struik", "bloemen"], spacing: 3.2, scale: 0.8);
    }

    static void Brussels(Scene scene)
    {
        // One region serves as the ground that is laid and as the outline given to FlowerCarpet,
        // so the drawing and its ground cannot drift apart.
        var carpet = Oval(-0.7, -0.8, 2.1, 1.8);
        scene.Lay(Ground.Flowers, carpet, Townscape.FlowerCarpet(carpet, scene.Theme), closes: false);
        scene.Square(Oval(-8.1, 0.85, 2, 0.95), "#d8ccc4");
        scene.Put("molecuul", -8.1, 0.7, 1.1);
    }

    static void Flanders(Scene scene)
    {
        scene.Pave(Blob((-18.8, 7.2), (-16.4, 7), (-14.4, 8.1), (-13.2, 8.8), (-13.6, 9.9), (-16.4, 9.7), (-18.6, 8.4)));
        scene.Put("gravensteen", -14.8, 8.9, 0.95);
        scene.Row("gildehuis", -18.1, 7.6, 3, scale: 0.78, variant: 2);
        scene.Put("frietkot", -15.6, 7.75, 0.7);
        scene.Put("parasol", -21.4, 7, 0.7);
        scene.Put("parasol", -22.8, 6, 0.7, variant: 1);
        scene.Square(Box(-4.6, 11.6, 5.4, 13));
        scene.Row("gildehuis", -3.8, 11.85, 5, scale: 0.75, variant: 3);
        scene.Put("kerk-be", 0.5, 11.85, 0.66);
        scene.Row("gildehuis", 2.4, 11.85, 4, scale: 0.75);
        scene.Field(Crop.Hops, 11.8, 9.2, 3.6, 1.5);
        scene.Field(Crop.Cabbages, 13.6, 7.5, 2.6, 1.3);
        scene.Yard(Oval(9.2, 10.5, 1.7, 0.5));
        scene.Put("boerderij-be", 9, 10.6, 0.85);
        scene.Put("hooiberg", 10.8, 10.9, 0.7, variant: 1);
        scene.Put("zeilboot", -23.2, 10.2, 0.8, variant: 3);
        scene.Put("vrachtschip", -20, 11.4, 0.85, variant: 1);
        scene.Drift(Oval(-13.2, -3.2, 1.1, 0.7), "#ff4434");
        scene.Drift(Oval(-9.2, -7.3, 1.4, 0.5), "#ff4434");
        scene.Drift(Oval(-18.4, -1.8, 1.3, 0.4), "#ff4434");
        scene.Avenue("populier", Trail.Through((6.4, 11.2), (7.6, 11.6)), 0.6, 0.8);
        // The ships' course stays out at sea: at x -22 it passes y 11.6, while the coast of the
        // plan lies near y 7.1 there.
        scene.Route(TrackKind.Ship, Trail.Through((-27, 8), (-22, 11.6), (-17, 15)));
    }

    static void Wallonia(Scene scene)
    {
        // Links the farm yard in Flanders to the abbey yard below, staying north-east of the
        // river, so it needs no crossing.
        scene.Path(Trail.Through((9.6, 10.3), (11.2, 8.9), (12.9, 7.3), (13.9, 5.6), (14.6, 4.5)));
        scene.Yard(Oval(15.9, 4.5, 1.9, 0.5));
        scene.Put("abdij", 15.8, 4.6, 0.9);
        scene.Put("leeuwenheuvel", -1.6, -10.3, 0.85);
        scene.Put("huis-be", 1.4, -10.2, 0.7, variant: 2);
        scene.Put("huis-be", 2.9, -10.3, 0.65);
        scene.Grove(Oval(14.8, -2.7, 1.3, 1.1), Ardennes);
        scene.Grove(Oval(12.2, -9.6, 0.9, 1.4), Ardennes);
        scene.Grove(Oval(6.6, -1.8, 1.3, 1), Beeches);
        scene.Woods(Blob((18, -5.2), (20, -5), (23, -4.6), (22, -6.6), (20, -9), (18, -8.6)), [.. Ardennes, "beuk"]);
        scene.Woods(Blob((19, 3.6), (20.6, 1.6), (23.6, 1), (22, 4), (19, 5.6)), [.. Ardennes, "beuk"]);
    }

    static void Abroad(Scene scene)
    {
        scene.Railway(Trail.Through((-27, -5.4), (-20, -7.2), (-12, -10.4), (-4, -13), (1, -15.4)));
        scene.Yard(Oval(-19.8, -12, 3.2, 1.1));
        scene.Put("kerk-be", -20, -11.7, 0.8);
        scene.Put("huis-be", -22, -12.3, 0.75);
        scene.Put("huis-be", -17.8, -12.4, 0.75, variant: 1);
        scene.Close(Oval(20.4, 10.3, 1.7, 1.5));
        scene.Put("molen", 20.4, 9.6, 0.8);
        scene.Woods(Oval(-24, -9.4, 1.4, 0.8) + Oval(-12.6, -13.8, 2.4, 0.8) + Oval(-23, -3.8, 2, 0.7), ["loofboom"], scale: 0.8);
        // Drawing the foreign ground in by 0.45 leaves a margin along its edges. The boxes below
        // may then run over Belgian soil, because the intersection drops that part.
        var fields = scene.Abroad.Grown(-0.45f);
        scene.Patchwork(fields & Box(-27, -15, -3, -2),
            [Crop.Wheat, Crop.Wheat, Crop.Lavender, Crop.Mown, Crop.Sunflowers, Crop.Vines], -18);
        scene.Patchwork(fields & Box(12, 8.4, 27, 15), [Crop.Mown, Crop.Tulips("#ff74ae"), Crop.Tulips("#ffd93a")], height: 1.4);
        // The boxes repeat those of the two patchworks by hand, so change them together. The first
        // stops at x -5 where the fields run on to -3, so trees and fields share that strip.
        scene.Woods(scene.Abroad.Grown(-0.3f) - Box(-27, -15, -5, -2) - Box(12, 8.4, 27, 15), Ardennes);
    }
}
