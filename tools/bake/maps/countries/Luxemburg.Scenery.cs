/*
 * Gives the map of Luxemburg its autumn colours and fills its scene with fields, a castle rock,
 * towns, vineyards and woods at fixed board coordinates, y growing to the north. Compose calls
 * Dress, which passes one Scene through the methods in turn: the valley floor first, then the rock
 * and the buildings, then the woods. Shedding leaves closes the list, since it concerns trees that
 * the earlier steps have placed. Forests reads the roads, home and foreign ground from the board,
 * so its woods follow the plan where the literal positions do not.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Luxemburg
{
    /// <summary>
    /// Three of the four entries are herfstboom, so the woods on home ground turn out mostly in
    /// autumn colour; the woods abroad use Evergreens instead.
    /// </summary>
    static readonly string[] Oaks = ["herfstboom", "herfstboom", "herfstboom", "spar"];
    static readonly string[] Evergreens = ["spar", "spar", "loofboom"];

    /// <summary>
    /// Layered = false changes the bake as well as the look: Bake makes no LayerExport, so the
    /// layers in the map data stay null, and the art file gets empty props and propParts and no
    /// shore picture.
    /// </summary>
    protected override Theme Theme { get; } = new()
    {
        Layered = false,
        Loot = "buit-lu",
        Flag = [Palette.Red, Palette.White, "#4cb8f0"],
        Grass = "#a8c440",
        GrassLight = "#e6da5c",
        GrassDark = "#649a44",
        VergeGrass = "#6ca434",
        Lushness = 0.8,
        Flowers = ["#fffaf0", "#ffe04a", "#d9a8ff"],
        Leaves = ["#f08a2c", "#e2582e", "#ffc63c", "#c8742e"],
        QuiltTurn = 12,
        Road = "#eecd98",
        RoadVerge = "#d8a06c",
        Rock = "#d8ac7c",
        BridgeWall = "#dcc6a4",
    };

    protected override void Dress(Scene scene)
    {
        Valleys(scene);
        scene.Pasture(Oval(-12.6, 3.2, 2, 1.1));
        scene.Pasture(Oval(12.6, 5.9, 2.6, 0.8));
        CastleRock(scene);
        Towns(scene);
        Moselle(scene);
        Forests(scene);
        // Has to follow CastleRock and Forests, which place the herfstboom trees it names.
        scene.ShedLeaves("herfstboom");
    }

    static void Valleys(Scene scene)
    {
        scene.Wash(Box(-24, 4, 3, 14), "#e0a040", 0.3);
        // The 12 degrees repeat QuiltTurn by hand, so change both together.
        scene.Quilt(Oval(-3, -5, 15, 6), ["#d8cc5a", "#e4bc5c", "#a8c84e", "#7cac48"], degrees: 12, opacity: 0.3);
        scene.Hill(6, -4.6, 1.5, 1);
        scene.Hill(-5.6, 3, 1.5, 0.9);
        scene.Sow(Sward.Pumpkins, Box(-14, -9, -10, -4.6), degrees: 8);
        // The edge facing the pumpkins climbs 0.5 over a width of 4, about 7 degrees, close to the
        // 8 given for the sowing.
        scene.Sow(Sward.Hay, Polygon((-14, -4.3), (-10, -3.8), (-10, -0.4), (-14, -0.9)), degrees: 8);
        scene.Inlay(Lawns.Parterre(scene.Theme), -6.15, -3.4);
        scene.Inlay(Lawns.TurfMaze(scene.Theme), 0.35, -6.9);
        scene.Sow(Sward.Barley, Polygon((-2, -1.6), (2, -1.1), (2.4, 1.2), (-2, 0.7)), degrees: 8);
        // Its northern edge runs 0.2 below the barley's southern one, at -1.8 against -1.6 in the
        // west and -1.3 against -1.1 in the east, which leaves a narrow strip between the crops.
        scene.Sow(Sward.Clover, Polygon((-2, -4.2), (2, -3.7), (2, -1.3), (-2, -1.8)), degrees: 8);
        scene.Inlay(Lawns.StarFort(scene.Theme), 12.4, 0.9);
        scene.Sow(Sward.Roses, Polygon((10, -8.6), (13.9, -8.6), (14.3, -6.2), (10, -6.2)));
    }

    static void CastleRock(Scene scene)
    {
        scene.Plateau(Blob((-13.2, 11.6), (-12, 11.1), (-10, 11.4), (-9, 13), (-10.6, 14), (-12.8, 12.6)), 1.1);
        scene.Plateau(Blob((0, 10.6), (2, 10.2), (3, 11), (2.2, 13), (0, 14.6), (-2, 13)), 1.2);
        var top = Blob(
            (-10.05, 9.8), (-9.85, 8.8), (-9.2, 8.5), (-8, 8.5), (-6.4, 8.4), (-4.8, 7.9), (-3, 8.3), (-1.2, 8.5), (0.1, 8.5), (0.6, 9.3),
            (0.6, 10.6), (1, 12.4), (-1, 15.4), (-8.6, 15.4), (-10.4, 13), (-10.05, 11.2));
        // Laid after the two lower shelves of 1.1 and 1.2 on either side, so the rock climbs in
        // steps to the castle.
        scene.Plateau(top, 2.05);
        scene.Put("kasteel-lu", -4.7, 8.9, 1.25);
        // Shrinking the top by 0.45 keeps trunks off the rim, and the box removed, x -7.3 to -2.1,
        // is centred on the castle at x -4.7, so move it along with the castle. Trees north of y
        // 11.4 become spar, the others herfstboom. The variant comes from the position and can be
        // negative: x -8.25 gives -82.
        foreach (var foot in ((top.Grown(-0.45f) & Box(-12, 9.4, 3, 15)) - Box(-7.3, 8, -2.1, 12)).Spaced(0.8, new Chance(3)))
            scene.Put(foot.Y > 11.4 ? "spar" : "herfstboom", foot.X, foot.Y, 0.8, variant: (int)(foot.X * 10));
        // The first four stand on the western shelf and the last two on the eastern one. The
        // variant is ten times y, so 12.5 gives 125.
        foreach (var (x, y) in new[] { (-12.5, 11.6), (-11.3, 11.9), (-12, 12.5), (-11, 12.9), (2, 10.9), (1.6, 12) })
            scene.Put("spar", x, y, 0.8, variant: (int)(y * 10));
    }

    static void Towns(Scene scene)
    {
        scene.Path(Trail.Through((8.2, 6.6), (11, 6.1), (14.4, 6), (17.4, 5), (18.8, 3.2)));
        scene.Pave(Blob((2.4, 6.6), (5, 6), (8.6, 6.2), (8.4, 7.6), (5.6, 8.6), (2.8, 8.8)));
        scene.Put("kerk-lu", 3.8, 7.9, 0.9);
        scene.Put("huis-lu", 6.4, 7.6, 0.75, variant: 5);
        scene.Put("huis-lu", 3.2, 6.6, 0.8);
        scene.Put("fontein", 5, 6.45, 0.75);
        scene.Put("huis-lu", 7.4, 6.5, 0.8, variant: 2);
        scene.Pave(Blob((2.6, -13.2), (6, -13.7), (10.4, -13.2), (10, -12), (6.4, -11.6), (3.2, -12)));
        scene.Put("huis-lu", 3.6, -13.1, 0.75, variant: 4);
        scene.Put("kazematten", 6.2, -12.9, 0.9);
        scene.Put("gouden-vrouw", 8.1, -13.2, 0.85);
        scene.Put("huis-lu", 9.4, -12.9, 0.75, variant: 6);
        scene.Put("viaduct", -22.4, -8, 0.95);
        scene.Close(Box(-24.4, -10, -20.6, -8));
        // This hill and the tree after it stand at the eastern end of the viaduct, just past the
        // closed box that stops at x -20.6.
        scene.Put("berg-groen", -19.95, -8.6, 1.15, variant: 2);
        scene.Put("loofboom", -20.2, -8.05, 1.15, variant: 1);
        scene.Yard(Oval(-6, -12.3, 2, 0.5));
        scene.Put("boerderij-lu", -6.4, -12.2, 0.8);
        scene.Put("hooiberg", -4.4, -12.4, 0.7, variant: 1);
        scene.Put("burcht-lu", -20.8, 3.7, 0.8);
        scene.Put("torenruine", -14.4, 4.2, 0.9);
        scene.Put("torenruine", 18.6, -2.8, 0.9, variant: 1);
        // Enclose takes the line and a function that draws along it, so the fence follows the
        // trail if its points change.
        scene.Enclose(Trail.Through((9.6, 7.2), (12, 6.95), (15, 6.7)), line => Boundaries.Fence(line, Palette.Wood));
        scene.Field(Crop.Wheat, -3.4, -12.7, 2.6, 1);
        scene.Field(Crop.Cabbages, -0.5, -12.8, 2.4, 1);
        scene.Put("wegwijzer", -6.3, 5.2, 0.7);
        scene.Put("roeiboot", -15.6, 6, 0.8);
    }

    static void Moselle(Scene scene)
    {
        scene.Field(Crop.Vines, 14.4, -6.8, 4.2, 2.8);
        scene.Field(Crop.Vines, 14, -12.5, 4.4, 1.2);
        scene.Patchwork(scene.Abroad & Box(20, -15, 27, 4), [Crop.Vines], degrees: 14, height: 2.4);
        scene.Yard(Oval(20, 3.1, 1.5, 0.5));
        scene.Put("boerderij-lu", 20, 3.2, 0.85);
        scene.Put("tonnen", 18.4, -7.5, 0.8);
        scene.Put("vissersboot", 20.3, -9.6, 0.7, variant: 2);
        // Takes the course from the plan, so the barges follow the river when it is redrawn. It
        // needs at least one river, and the first in the list is the one they sail; an empty list
        // would fail here.
        scene.Route(TrackKind.Barge, scene.Board.Plan.Rivers[0].Course);
    }

    static void Forests(Scene scene)
    {
        scene.Woods(scene.Board.Home & Box(-24, 5.4, -12.7, 14), Oaks);
        scene.Patchwork(scene.Abroad.Grown(-0.4f) & Box(10, 9, 22, 15), [Crop.Wheat, Crop.Mown, Crop.Rapeseed, Crop.Ploughed],
            degrees: -10);
        // Keeps trees 2.5 clear of the roads before cutting to the box, so the ground beside the
        // route stays open.
        scene.Woods((scene.Board.Home - scene.Board.Roads.Grown(2.5f)) & Box(-24, -14, -15, -2.4), Oaks, scale: 0.8);
        scene.Woods(scene.Abroad.Grown(-0.2f), Evergreens, spacing: 0.68);

        // There is room for a tower at either foot of the castle rock.
        var rockFeet = Oval(-11.2, 7.4, 1.6, 2.4) + Oval(1.6, 6.8, 1.6, 2.4);
        // The margin around the roads is 2.6 here, and the two rock feet are taken out as well.
        // The low plants sprinkled last do not leave these areas out.
        scene.Sprinkle(scene.Board.Home - scene.Board.Roads.Grown(2.6f) - rockFeet, ["herfstboom"], spacing: 1.5, scale: 0.75);
        scene.Undergrowth(["struik", "gaspeldoorn", "paddenstoelen"]);
        scene.Sprinkle(scene.Board.Home, ["gaspeldoorn", "paddenstoelen", "hooibaal"], spacing: 1.6, scale: 0.62);
    }
}
