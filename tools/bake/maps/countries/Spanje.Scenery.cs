/*
 * Dresses the map of Spain: Theme sets the dry palette, and Dress passes one Scene through the
 * climate washes, the seas, the regions, the neighbouring countries and finally the greenery. The
 * methods return nothing and build on the scene that the earlier ones left, so the ground colours
 * must come before what stands on them. Orchard supplies a crop made of small trees for two of the
 * fields. Positions are in the map units of Plan, and the props on islands, borders and mountains
 * depend on its outlines.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Spanje
{
    /// <summary>
    /// The first colour is listed twice, so it has two of the three entries and the orange stays an
    /// accent. The same red appears in the theme's Flowers.
    /// </summary>
    static readonly Colour[] Poppies = ["#f0483c", "#f0483c", "#ff7a4a"];
    static readonly Colour Tiles = "#f0cfa0";

    /// <summary>
    /// Gold stands twice in Flag, two entries of four, which gives the 1:2:1 bands of the Spanish
    /// flag. QuiltTurn is read back by Climate for both of its quilts, so one change turns them
    /// together.
    /// </summary>
    protected override Theme Theme { get; } = new()
    {
        Loot = "buit-es",
        Flag = [Palette.Red, Palette.Gold, Palette.Gold, Palette.Red],
        Grass = "#e0c25a",
        GrassLight = "#fae488",
        GrassDark = "#aaa83c",
        VergeGrass = "#d4903c",
        Lushness = 0.8,
        Flowers = ["#fffaf0", "#f0483c", "#f0483c", "#b48cf0"],
        QuiltTurn = 5,
        ForeignGrass = "#34a858",
        Road = "#fae9c4",
        RoadVerge = "#dc9058",
        Earth = "#b8683e",
        Rock = "#d49468",
        BridgeWall = "#e0b880",
    };

    /// <summary>
    /// Climate has to lead, since its washes reach across the whole country. Greenery follows the
    /// regions, so that it scatters trees and bushes after the towns and fields have their places.
    /// </summary>
    protected override void Dress(Scene scene)
    {
        Climate(scene);
        Seas(scene);
        GreenCoast(scene);
        Catalonia(scene);
        Levant(scene);
        Andalusia(scene);
        Neighbours(scene);
        Greenery(scene);
    }

    /// <summary>
    /// Colours the country from dry to wet: orange earth and a yellow quilt first, then green over
    /// the north, the west, parts of the east and the river banks. The green goes on at full
    /// strength, so laying it earlier would let the orange wash tint the banks of the river again.
    /// </summary>
    static void Climate(Scene scene)
    {
        scene.Wash(Oval(3, -9.6, 10, 2.6) + Oval(-12.6, -2, 3.6, 4.4) + Oval(-9, -11, 3, 2), "#f09a54", 0.7);
        scene.Quilt(Box(-14, -5, 11, 8), ["#f7d460", "#eab04c", "#c4c850", "#fae088", "#e89c54"], scene.Theme.QuiltTurn, opacity: 0.55);
        var north = Blob((-26, 4), (-17, 5.6), (-12, 8.4), (0, 8.6), (10, 7.6), (16, 4), (26, 4), (28, 18), (-26, 16));
        // Growing the rivers by 0.9 makes a green strip along both banks, and it follows the river
        // of Plan without a second trail to maintain.
        var watered = Box(-26, -12, -17, 6) + Oval(13.6, -1, 2.2, 4.6) + Oval(21, -2, 4, 4) + scene.Board.Rivers.Grown(0.9f);
        scene.Wash(north + watered, "#6cc044", 1);
        // Shrinking the region by 0.8 keeps this deeper green away from its edge. A rim of the
        // lighter green remains and softens the step to the dry land.
        scene.Wash(north.Grown(-0.8f), "#58b848", 0.7);
        scene.Quilt(Box(-23, 8.8, 22, 13), ["#8cd04c", "#48a848", "#b4d858"], scene.Theme.QuiltTurn, opacity: 0.5);
    }

    static void Seas(Scene scene)
    {
        // The two boxes pick out the north-western and south-western coasts; the rest of the shore
        // gets no cliff from this call.
        scene.Cliff(Box(-27, 6.4, -14, 15) + Box(-27, -14, -17.6, -8), 0.6);
        scene.Caption("Middellandse Zee", 18, -9.6, degrees: 26, size: 46);
        scene.Put("kompas", 22.6, -11.6, 0.95);
        scene.Put("karveel", -20.6, -13.2, 0.95);
        scene.Put("dolfijnen", 12.6, -12.8, 0.85);
        scene.Put("vissersboot", -6, 12.9, 0.75, variant: 1);
        scene.Put("zeilboot", 18.2, -0.6, 0.8);
        scene.Put("zeilboot", 23, -5.6, 0.7, variant: 2);
        scene.Put("zeerots", -23.9, 11.8, 0.7, variant: 2);
        scene.Put("boei", 23, 4.6);
        // This house and the next four props stand on the three island ovals that Plan adds to the
        // Peninsula; the palm at (23.7, 0.2) is at the very centre of one. Move them with the
        // islands.
        scene.Put("huis-es", 21.3, -2.1, 0.7, variant: 3);
        scene.Put("palm", 20, -2.3, 0.7);
        scene.Put("palm", 22.3, -1.8, 0.6, variant: 2);
        scene.Put("parasol", 18.1, -4.5, 0.75, variant: 3);
        scene.Put("palm", 23.7, 0.2, 0.55, variant: 3);
        scene.Route(TrackKind.Ship, Trail.Through((4, -15.5), (13, -11.4), (16.4, -6.4), (17, -1), (21, 2.4), (27, 4)));
    }

    static void GreenCoast(Scene scene)
    {
        scene.Put("vuurtoren", -21.8, 8.6, 0.8);
        scene.Put("kerk-es", -17.4, 7, 0.8);
        scene.Put("huis-es", -19.2, 6.9, 0.75, variant: 1);
        scene.Woods(Oval(-17.8, 9.9, 2.9, 1.6), ["loofboom", "loofboom", "beuk"], scale: 0.75);
        scene.Put("berg-rots", -13.4, 10.2, 0.75);
        scene.Put("berg-groen", -11.2, 10.6, 0.7, variant: 1);
        scene.Put("aquaduct", -5.6, 9.9, 0.9);
        scene.Put("huis-es", -9, 10, 0.8, variant: 2);
        scene.Pasture(Oval(-0.8, 10.4, 2, 0.7));
        scene.Field(Crop.Vines, 1.6, 10, 3.2, 1.2);
        scene.Put("kasteel-es", 6.8, 9.5, 0.95);
    }

    /// <summary>
    /// The mountains trace the French border, and Neighbours cuts an oval out of its spruce woods
    /// around four of them. Moving a mountain here means checking that oval too.
    /// </summary>
    static void Catalonia(Scene scene)
    {
        scene.Put("berg-rots", 10.2, 10.4, 0.8, variant: 1);
        scene.Put("berg-sneeuw", 12, 10.8, 0.95, variant: 2);
        scene.Put("berg-sneeuw", 16.4, 10.4, 1, variant: 1);
        scene.Put("berg-sneeuw", 13.8, 9.4, 1.1);
        scene.Put("berg-rots", 20.6, 8.6, 0.75, variant: 2);
        scene.Pave(Oval(17.9, 5.4, 1.7, 1) + Oval(19.6, 6.4, 1.3, 0.7), Tiles);
        scene.Put("huis-es", 20.1, 6.3, 0.8, variant: 6);
        scene.Put("basiliek", 18, 5.2, 0.9);
        scene.Put("palm", 21.3, 6.9, 0.7, variant: 3);
        scene.Put("palm", 16.3, 4.1, 0.7);
    }

    static void Levant(Scene scene)
    {
        // Both windmills stand on this hill, which reaches 2.1 to either side and 0.8 up and down.
        // The nearer mill, lower on the map, is larger, 1.08 against 0.95, which gives depth.
        scene.Hill(13, 1.6, 2.1, 0.8);
        scene.Put("molen-es", 14.1, 1.9, 0.95, variant: 1);
        scene.Put("molen-es", 12, 1.3, 1.08);
        scene.Field(Crop.Sunflowers, 10.6, -2.3, 2.5, 1.9);
        // Orchard derives the ridge colour by lightening the soil by 0.16, so a single soil colour
        // is enough here.
        scene.Field(Orchard("sinaasappelboom", "#b87848"), 10.2, -5, 3.2, 2.1);
        scene.Put("parasol", 14.7, -4.3, 0.75);
        scene.Put("parasol", 13.6, -5.6, 0.75, variant: 1);
        scene.Put("parasol", 12.2, -8.2, 0.75, variant: 2);
        scene.Put("palm", 14.1, -3.3, 0.75, variant: 3);
        scene.Put("palm", 12.2, -6.6, 0.75, variant: 2);
    }

    static void Andalusia(Scene scene)
    {
        scene.Put("berg-sneeuw", 8.5, -9.1, 0.7, variant: 3);
        scene.Put("berg-rood", 10.4, -8.6, 0.62);
        scene.Put("moors-paleis", 5.6, -10.8, 1.02);
        scene.Put("palm", 8, -11.1, 0.7, variant: 3);
        scene.Put("wit-dorp", -9.3, -12, 1);
        scene.Put("bronzen-stier", -6.4, -11.5, 0.75);
        scene.Put("palm", -11.9, -11.6, 0.7);
        // Two overlapping ovals form one square, which holds the arena, the church and the
        // fountain. It lies around the name Sevilla in Plan.
        scene.Pave(Oval(-13.7, -6.1, 2.1, 1.5) + Oval(-11.4, -5.2, 1.7, 0.9), Tiles);
        scene.Put("huis-es", -15, -4.9, 0.8, variant: 2);
        scene.Put("kerk-es", -11.2, -5.3, 0.92);
        scene.Put("arena", -13.7, -6.5, 1.1);
        scene.Put("fontein", -11.2, -6, 0.62);
        scene.Put("palm", -15.6, -7.8, 0.7, variant: 1);
        scene.Put("huis-es", -14.5, -8.3, 0.75, variant: 5);
        scene.Field(Orchard("olijfboom", "#c8744a"), -15.7, -3.2, 3.6, 1.8);
        scene.Put("finca", -14, -0.6, 0.95);
        scene.Pasture(Oval(-11.4, -0.6, 1, 0.8));
    }

    static void Neighbours(Scene scene)
    {
        scene.Pave(Oval(-20.3, -3.1, 1.6, 1), Tiles);
        scene.Put("huis-es", -21, -3.4, 0.75, variant: 2);
        scene.Put("huis-es", -19.9, -3.6, 0.75, variant: 7);
        scene.Put("kerk-es", -20.2, -2.2, 0.65);
        scene.Woods(Oval(-19, 4.4, 3.4, 1.3) + Oval(-18.6, -5.6, 2.2, 1.1), ["parasolden", "olijfboom", "cipres"], scale: 0.75);
        // The region is clipped to foreign ground first and shrunk by 0.4 afterwards, so the
        // fields also keep clear of the border. Shrinking the box alone would let them touch it.
        scene.Patchwork(
            (scene.Abroad & Box(-27, -14, -10, 3)).Grown(-0.4f), [Crop.Vines, Crop.Vines, Crop.Wheat, Crop.Stubble], 8, 2.6, 1.6);
        scene.Patchwork(scene.Abroad & Box(18, 11.6, 27, 16), [Crop.Lavender, Crop.Lavender, Crop.Wheat], -6, 2.6, 1.4);
        // The oval that is taken away spans x 8.4 to 19.6 and y 8 to 11.2, so no spruces are
        // planted around the feet of the mountains there.
        scene.Woods((scene.Abroad & Box(6, 9, 27, 16)) - Oval(14, 9.6, 5.6, 1.6), ["spar"], 0.55, 0.52);
    }

    static void Greenery(Scene scene)
    {
        scene.Grove(Oval(-7.6, 4.4, 2, 1.1), ["parasolden", "parasolden", "cipres"]);
        scene.Grove(Oval(2.6, 4.8, 2.9, 0.8), ["olijfboom", "olijfboom", "cipres"]);
        scene.Grove(Oval(4, -0.2, 2.3, 0.6), ["sinaasappelboom"]);
        scene.Grove(Oval(-8.4, -2.4, 1.9, 1.7), ["olijfboom", "olijfboom", "sinaasappelboom"]);
        scene.Put("hooibaal", -4.6, 3.5, 0.8, variant: 1);
        scene.Put("hooibaal", -0.9, 5.7, 0.75);
        scene.Put("hooibaal", -1.6, -0.7, 0.75, variant: 1);
        // Three plants at a step of 0.85 stand at x -5, -4.15 and -3.3, beside the poppies that
        // drift around (-2.6, 4.8).
        scene.Row("zonnebloemen", -5, 5.7, 3, step: 0.85, scale: 0.75);
        scene.Row("zonnebloemen", 1, -4.2, 4, step: 0.85, scale: 0.75);
        scene.Drift(Oval(-2.6, 4.8, 1.7, 0.7), Poppies);
        scene.Drift(Oval(-3, -0.3, 1.5, 0.5), Poppies);
        scene.Drift(Oval(10.4, 3.2, 0.9, 0.6), "#a984ec", "#c4a4f5");
        scene.Sprinkle(
            scene.Board.Home & Box(-17, -9, 16, 8), ["olijfboom", "olijfboom", "cipres", "rots-rood"], spacing: 3.4, scale: 0.75);
        scene.Undergrowth(["struik", "bloeistruik", "agave"], spacing: 1.7, scale: 0.62);
        // This call and the next split the dry ground at y 7: bushes alone in the green north,
        // agave and cactus in the south. Change the 7 in both, or a strip is filled twice or left
        // bare.
        scene.Sprinkle(scene.Board.Dry & Box(-27, 7, 27, 16), ["struik", "bloeistruik"], spacing: 2, scale: 0.8);
        scene.Sprinkle(scene.Board.Dry & Box(-27, -16, 27, 7), ["struik", "agave", "cactus"], spacing: 2, scale: 0.7);
    }

    /// <summary>Small trees in rank and file on bare earth.</summary>
    static Crop Orchard(string tree, Colour soil) => new(soil, soil.Light(0.16), 50, 56, (_, chance) =>
    {
        // Runs once for each plant, so trees of one orchard can differ in variant. The row is
        // ignored.
        var prop = Props.Get(tree, chance.Below(99));
        // The ground part comes before the tree, so that the tree is drawn over it. Scaling comes
        // last and halves both, which keeps them in proportion.
        return (prop.Ground + prop.Art.InkWeight(1.3)).Scaled(0.5);
    });
}
