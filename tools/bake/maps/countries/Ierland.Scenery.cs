/*
 * Colours the Irish map and fills its scene with cliffs, towns, stone-walled paddocks and wild
 * plants at fixed board coordinates, y growing to the north. Compose calls Dress, which shapes the
 * coasts first, spreads a quilt of greens over the land, lets five regional methods add their
 * pieces to the same Scene, and leaves the scattered growth to Greenery at the end. Shamrock
 * stands apart: it draws one piece of art from shapes in its own units, which Greenery then sets
 * on the board.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Scenery.Nature;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Ierland
{
    static readonly string[] Oaks = ["loofboom", "loofboom", "berk"];
    /// <summary>
    /// The quilt over the whole land and the walled paddocks both draw on this list, so a change
    /// here recolours both and keeps them matching.
    /// </summary>
    static readonly Colour[] Greens = ["#9fe05a", "#3aa652", "#c6e468", "#58c468", "#78cc44", "#2f9c60"];
    /// <summary>
    /// Shared by the drifts in Connemara, North and Greenery.
    /// </summary>
    static readonly Colour[] Heather = ["#b866d8", "#dc8ce4", "#9a58c8"];
    /// <summary>
    /// Paves both Dublin and the street in South.
    /// </summary>
    static readonly Colour Flagstones = "#c9c2c4";

    /// <summary>
    /// Compose calls MarkBorder for each map alike, so MarksBorder = false is the way this theme
    /// opts out of a marked border.
    /// </summary>
    protected override Theme Theme { get; } = new()
    {
        Loot = "buit-ie",
        Flag = ["#2fae5c", Palette.White, Palette.Orange],
        FlagUpright = true,
        Grass = "#5fbf52",
        GrassLight = "#a2e068",
        GrassDark = "#2c9a58",
        ForeignGrass = "#2fa860",
        MarksBorder = false,
        Lushness = 1.3,
        Rock = "#b09c8e",
        QuiltTurn = 7,
        RoadStones = "#b5aeb0",
        Shallow = "#66d6d6",
        Water = "#35aed0",
        Deep = "#2380bc",
    };

    protected override void Dress(Scene scene)
    {
        Coasts(scene);
        // Growing the dry land by 0.5 carries the quilt past the shoreline, so no unquilted rim is
        // left along the coast. The angle is read from the theme and follows QuiltTurn by itself.
        scene.Quilt(scene.Board.Dry.Grown(0.5f), Greens, scene.Theme.QuiltTurn, opacity: 0.42);
        Dublin(scene);
        South(scene);
        Burren(scene);
        Connemara(scene);
        North(scene);
        Greenery(scene);
    }

    static void Coasts(Scene scene)
    {
        scene.Cliff(Box(-27, -15, 0.4, -8.9) + Box(-27, -9, -17.4, -7), 0.6);
        // Shares the edge x -9.6 with the first box of the next call, so the cliff changes from
        // 1.05 to 0.75 there without a gap or an overlap between the boxes.
        scene.Cliff(Box(-27, -1.4, -9.6, 15), 1.05);
        // The operators run from left to right, so the oval is cut from the first box and the
        // southern box is added whole afterwards.
        scene.Cliff(Box(-9.6, 7, 4, 15) - Oval(0.6, 7.2, 3, 2.6) + Box(10, -15, 22, -9), 0.75);

        // Fallen rocks lie where a cliff gives way to sand, and here and there at its foot.
        (double X, double Y)[] rocks = [(-9.4, -1.8), (-13.4, -2.2), (-19, -1.1), (0.5, -13.1), (9.9, -11.9), (17.7, -11.3)];
        // Indices 0 and 3 get the large scale 1.15 and the rest 0.8, while the variant alternates
        // between 2 and 3, so the two large rocks differ: index 0 has variant 2 and index 3 has
        // variant 3. Reordering the list therefore changes sizes and looks. Several positions hug
        // the ends of the boxes above, as (0.5, -13.1) beside x 0.4 and (9.9, -11.9) beside x 10,
        // so move them along with the cliffs.
        for (int i = 0; i < rocks.Length; i++)
            scene.Put("zeerots", rocks[i].X, rocks[i].Y, i % 3 == 0 ? 1.15 : 0.8, variant: 2 + i % 2);
        scene.Caption("Atlantische Oceaan", -16.6, 12.4, degrees: 4, size: 50);
        scene.Caption("Ierse Zee", 22.4, 3.6, degrees: -84, size: 50);
        scene.Put("kompas", 22, -11.6);
        scene.Put("walvis", -12.2, 10.1, 0.9);
        scene.Put("vissersboot", -21.6, 9.6, 0.9);
        scene.Put("vissersboot", 14.6, -13.2, 0.85, variant: 2);
        scene.Put("zeilboot", 21, -1.4, 0.85, variant: 3);
        scene.Put("dolfijnen", -23, -1.8, 0.85);
        scene.Put("zeerots", -21, 0.2, 0.9, variant: 1);
        scene.Put("zeerots", -22.4, 1.5, 0.7, variant: 2);
        scene.Put("zeerots", -21.8, -13.2, 0.8);
        scene.Put("zeerots", 19.6, -7.6, 0.7, variant: 3);
        scene.Put("roeiboot", 12.4, 10.4, 0.7, variant: 2);
        scene.Put("boei", 10.4, -13.2);
        scene.Route(TrackKind.Ship, Trail.Through((8, -15.5), (16, -12.6), (20.4, -8), (22, -1), (21.2, 6), (21, 15.5)));
    }

    static void Dublin(Scene scene)
    {
        // The church and both rows of houses stand within this outline, so they have to move with
        // it.
        scene.Pave(Blob((14, -1.2), (16.4, -1.7), (18.4, -1.1), (18.6, 2), (17.2, 4.2), (14.6, 4), (14, 1.6)), Flagstones);
        scene.Put("kerk-ie", 15.7, 3.5, 0.95);
        scene.Row("huis-ie", 14.7, 1.5, 4, scale: 0.95);
        scene.Row("huis-ie", 14.8, -0.6, 4, scale: 0.95, variant: 4);
        scene.Put("lantaarn", 16.1, -1.35, 0.8);
        scene.Put("bankje", 17.2, -1.25, 0.8);
        scene.Put("tonnen", 15.1, -1.3, 0.75);
        scene.Put("bloeistruik", 14.1, -1.4, 0.8, variant: 2);
        scene.Put("beuk", 13.9, 4.4, 0.8, variant: 1);
        scene.Put("ronde-toren", 16.8, -6.8, 1.05);
        scene.Woods(Oval(17.6, -3.9, 1.1, 1), ["beuk", "loofboom", "spar"], scale: 0.7);
    }

    static void South(Scene scene)
    {
        scene.Put("kasteel-ie", 2.3, -11.4, 0.98);
        scene.Pave(Box(4.3, -11.4, 8.5, -10.5), Flagstones);
        scene.Row("huis-ie", 4.9, -11.05, 5, scale: 0.78, variant: 3);
        scene.Put("cottage", 15.8, -9.9, 0.8, variant: 2);
        scene.Put("berg-groen", -18.2, -8.9, 0.8, variant: 1);
        scene.Put("keltisch-kruis", -17.4, -11.7, 0.8);
        scene.Put("cottage", -13.4, -12.7, 0.8, variant: 4);
        scene.Put("turfstapel", -14.8, -12.8, 0.7);
        scene.Paddocks(Box(-12.2, -14, -1.4, -11), Greens, width: 2, height: 3);
        scene.Field(Crop.Wheat, 12.2, -10.5, 2.4, 0.9);
        scene.Put("hooiberg", 11.4, -10.5, 0.75);
        scene.Pasture(Oval(-7, -12.2, 3, 0.5));
    }

    static void Burren(Scene scene)
    {
        scene.Cliff(Oval(-19.4, -3.2, 1.6, 0.9, -15), 0.4);
        scene.Wash(Oval(-11.4, -4, 4.6, 1.3), "#c8dc84", 0.75);
        scene.Put("dolmen", -11.2, -4.4, 1.05);
        scene.Put("cottage", -13.9, -4.7, 0.75, variant: 5);
        scene.Put("keltisch-kruis", -8.8, -4.5, 0.95);
        scene.Paddocks(Box(-7.6, -5, -1, -0.8), Greens, degrees: 12);
        scene.Pasture(Oval(-3.6, -2, 2.2, 1.2));
    }

    static void Connemara(Scene scene)
    {
        scene.Put("vuurtoren-ie", -18.4, 0.7, 0.92);
        scene.Yard(Oval(-12.6, -0.1, 2.6, 0.45));
        scene.Put("cottage", -13.9, -0.1, 1);
        scene.Put("cottage", -11.5, -0.2, 1, variant: 1);
        scene.Put("turfstapel", -15.4, 0, 0.8);
        scene.Put("regenboog", -18.1, 6.5, 1.1);
        scene.Put("boerderij-ie", -13.7, 6.6, 0.95);
        scene.Drift(Oval(-18.4, 7.2, 1.6, 0.8), Heather);
        scene.Field(Crop.Rapeseed, -17, 1.15, 2.2, 0.9);
        scene.Paddocks(Box(-12, 5.6, -6.6, 9), Greens, width: 2, height: 3);
        scene.Pasture(Oval(-10.4, 7.2, 1.8, 0.6));
    }

    static void North(Scene scene)
    {
        scene.Wash(Oval(-1.6, 11, 6, 2), "#b4b464", 0.7);
        scene.Drift(Oval(-2.6, 9.4, 2.2, 0.6), Heather);
        scene.Put("kasteelruine", -5.8, 10.3, 0.98);
        scene.Put("berg-groen", -2.5, 10.9, 1.1);
        scene.Put("berg-groen", 2.5, 11.1, 1, variant: 2);
        // The largest of the three mountains stands between the other two and about one unit
        // further south, so the group reads as one massif.
        scene.Put("berg-groen", 0, 10, 1.3, variant: 1);
        scene.Put("cottage", 3.5, 8, 0.9, variant: 3);
        scene.Put("basaltzuilen", 12.2, 12.9, 0.9);
        scene.Put("basaltzuilen", 13.7, 12.6, 0.75, variant: 1);
        scene.Put("keltisch-kruis", -22, 5.1, 0.8, variant: 1);
        scene.Put("kerk-ie", 9.9, 10.8, 0.7);
        scene.Row("huis-ie", 9, 9.6, 3, scale: 0.65, variant: 2);
        scene.Put("berg-groen", 16.4, 8, 0.7, variant: 3);
        // The spread adds one spar to the three entries of Oaks for this wood and leaves the
        // shared list as it was.
        scene.Woods(Oval(6.8, 10.4, 1.5, 1.2) + Oval(16.4, 10.2, 2, 1), [.. Oaks, "spar"], scale: 0.7);
        // Abroad is drawn in by 0.4 and then cut to the box, so the fields stay on foreign ground
        // and clear of its edges even where the box reaches over the border.
        scene.Patchwork(scene.Abroad.Grown(-0.4f) & Box(7, 8, 16, 12.4), [Crop.Mown, Crop.Wheat, Crop.Rapeseed], -6, 2.4, 1.3);
        scene.Woods(scene.Abroad & Box(22, -9, 27, 16), ["loofboom", "spar"], scale: 0.7);
        // The counterpart on home ground: this box crosses the border too, and the intersection
        // stops the paddocks 0.2 inside it.
        scene.Paddocks(Box(4.6, 6.4, 14, 8.6) & scene.Board.Home.Grown(-0.2f), Greens, width: 2.2, height: 3);
    }

    static void Greenery(Scene scene)
    {
        scene.Grove(Oval(5.6, -2.6, 1.7, 1.2), Oaks);
        scene.Grove(Oval(-2.6, 6.4, 1, 1.3), Oaks);
        // The clover is set 0.2 north of the oval's centre, which leaves room for the stem that
        // hangs below its leaves.
        scene.Lay(Ground.Grass, Oval(9.9, -4.9, 1.5, 1.3), Shamrock().On(new Vector2(9.9f, -4.7f)), closes: false);
        // Has the same centre as the clover bed and radii 0.2 larger, so it surrounds the bed;
        // move the two together.
        scene.Pasture(Oval(9.9, -4.9, 1.7, 1.5));
        scene.Drift(Oval(-8.4, 2.2, 1.5, 0.6), Palette.White, Palette.White, "#ffd92e");
        scene.Drift(Oval(4.2, 6, 1, 0.8), Heather);
        // Open country in the west and north, where the dolmen at (-11.2, -4.4) and the mountains
        // around (0, 10) would otherwise get trees from the next call among them.
        var treeless = Box(-25, -6, -7, 2) + Box(-9, 8.6, 24, 15) + Box(-25, -15, -15, 15);
        scene.Sprinkle(scene.Board.Home - treeless, ["meidoorn", "meidoorn", "rots", "loofboom"], spacing: 3.2, scale: 0.75);
        scene.Undergrowth(["struik", "gaspeldoorn", "heide", "bloemen"], spacing: 1.4, scale: 0.7);
        // These low plants get all dry ground, the treeless boxes included, so the open country is
        // not left bare.
        scene.Sprinkle(scene.Board.Dry, ["struik", "gaspeldoorn", "gaspeldoorn", "heide"], spacing: 1.8, scale: 0.8);
    }

    /// <summary>A bed of clover in the shape of its own leaf.</summary>
    static Art Shamrock()
    {
        // A heart with its point at the origin and its notch at (0, -92). The point has to stay at
        // the origin, because the copies are turned about it and meet there.
        Shape leaf = "M0,0C-92,-48 -52,-132 0,-92C52,-132 92,-48 0,0Z";
        // The turns come out as -108, 0 and 108 degrees, which leaves 144 degrees open at the
        // bottom for the stem. The stem is a line, so it is widened to 15 to become an area that
        // can join the leaves. Scaling comes after the union, so leaves and stem are flattened
        // together to four fifths of their height.
        Shape bed = Shapes.Many(3, i => leaf.At(0, 0, turn: i * 108 - 108)).Union(((Shape)"M0,0Q2,70 34,108").Widened(15)).Scaled(1, 0.8);
        Art sprig = Brush.Fill(Shapes.Oval(3.3, 0, 3.5, 2.7).Mirrored() + Shapes.Oval(0, -3.3, 3.5, 2.7), "#6cd06c");
        Art clover = [Foliage.Dotted(0, 0, 125, 110, 190, 1, sprig), Foliage.Dotted(0, 0, 120, 105, 40, 2, Foliage.Bloom(Palette.White))];
        // Order matters: the pale line of 13 goes down first, the fill then covers its inner half
        // and leaves a soft rim outside, and the thin dark outline comes last to stay sharp. The
        // clover is handed to the fill instead of being a layer of its own.
        return [Brush.Line(bed, 13, "#b4ea74", 0.8), Brush.Cel(bed, "#2fa452", 0, clover, 0), Brush.Line(bed, 2.6, "#23864c")];
    }
}
