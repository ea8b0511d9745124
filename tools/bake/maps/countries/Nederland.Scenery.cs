/*
 * Dresses the map of the Netherlands: Theme sets its colours, loot and bridges, and Dress hands
 * one Scene to a method for each part of the country. Those methods return nothing; they add
 * fields, props, paths and tracks to the shared scene, so their results build up in call order.
 * Positions are in the map units of Plan, and many of them sit on its coast, islands and zones, so
 * a change of outline there asks for a check here.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Nederland
{
    /// <summary>
    /// A repeated name weighs more in a mix: loofboom holds three of the four entries. Adding names
    /// thins it, so a list with two extra trees has it in three of six.
    /// </summary>
    static readonly string[] Broadleaves = ["loofboom", "loofboom", "loofboom", "berk"];

    /// <summary>
    /// Shared by the closed band and the painted dike in Coast, so that both follow the same line.
    /// It also runs just north of the IJsselmeer shore.
    /// </summary>
    static readonly Trail Afsluitdijk = Trail.Through((-9.6, 9.05), (-7, 9.55), (-4.6, 9.95), (-1, 10.5), (0.6, 10.6));

    protected override Theme Theme { get; } = new()
    {
        Loot = "buit-nl",
        Flag = [Palette.Red, Palette.White, Palette.Blue],
        WoodenBridges = true,
        BridgeWall = Palette.Brick,
    };

    /// <summary>
    /// Fields, squares and buildings go in first and Greenery comes last, because its woods and
    /// sprinkles cover wide areas while the earlier methods place things at exact spots.
    /// </summary>
    protected override void Dress(Scene scene)
    {
        Polders(scene);
        Amsterdam(scene);
        BulbFields(scene);
        Coast(scene);
        North(scene);
        South(scene);
        Greenery(scene);
    }

    /// <summary>
    /// Lays the flat farmland: a faint quilt of greens, then pastures, ditches, pollard rows and
    /// fences on top of it.
    /// </summary>
    static void Polders(Scene scene)
    {
        scene.Quilt(Oval(0.6, 1, 4, 4) + Oval(14, 9, 6, 2) + Oval(13, -4, 7, 2), ["#a6da5a", "#8fd052", "#5fb34a"], degrees: 0,
            opacity: 0.55);
        scene.Pasture(Oval(0.9, 0.6, 2.2, 1.9));
        scene.Pasture(Oval(13.4, 9.7, 2.6, 1.1));
        scene.Pasture(Oval(-14, -7.3, 2.6, 0.7));
        // The second trail passes through (0.7, 3.1), the very point where the first one ends, so
        // the two ditches meet in a T. Move that point in both trails or the junction opens.
        scene.Ditch(Trail.Through((0.5, 4.9), (0.7, 3.1)), Trail.Through((-1.4, 2.95), (0.7, 3.1), (2, 3.05), (3.3, 3.1)));
        scene.Ditch(Trail.Through((-18.6, -11.6), (-16.6, -11.55), (-14.6, -11.6)));
        scene.Ditch(Trail.Through((9.4, 10.9), (13.5, 11), (16.4, 10.9)));
        scene.Ditch(Trail.Through((5.9, -6), (6.4, -7.4), (6.2, -9), (5.6, -12.4)), Trail.Through((6.3, -9), (9, -9.05), (12, -9)));
        scene.Avenue("knotwilg", Trail.Through((-18.2, -12.3), (-15, -12.4)), 1.45, 0.8);
        scene.Enclose(Trail.Through((9.4, 10.3), (11.4, 10.35)), line => Boundaries.Fence(line, Palette.White));
        scene.Enclose(Trail.Through((-18.4, -6.2), (-15.4, -6.15)), line => Boundaries.Fence(line, Palette.White));
    }

    /// <summary>
    /// Builds the town in rows from the back to the waterfront: houses at y 6.5 and 4.85, bicycles
    /// at 4.45, the quay at 3.7, boats at 3.4 and lamps at 2.85.
    /// </summary>
    static void Amsterdam(Scene scene)
    {
        scene.Square(Box(-17.1, 2.65, -8.7, 7.4));
        scene.Quay(-16.75, -8.6, 3.7, 1);
        scene.Put("domtoren", -14.2, 6.45, 0.85);
        scene.Row("grachtenpand", -13, 6.5, 5, scale: 0.8, variant: 5);
        scene.Row("grachtenpand", -16.1, 6.5, 2, scale: 0.8, variant: 2);
        scene.Row("grachtenpand", -16.4, 4.85, 4, scale: 0.85);
        scene.Put("bloesemboom", -12.9, 4.8, 0.8);
        scene.Row("grachtenpand", -11.9, 4.85, 4, scale: 0.85, variant: 4);
        scene.Row("fiets", -15.4, 4.45, 3, step: 2.6, scale: 0.85);
        // Three lamps at a step of 3.6 stand at x -16.3, -12.7 and -9.1, which keeps the row
        // within the quay's span from -16.75 to -8.6. A longer step or a fourth lamp would run
        // past its end.
        scene.Row("lantaarn", -16.3, 2.85, 3, step: 3.6, scale: 0.8);
        scene.Put("roeiboot", -14.9, 3.4, 0.8);
        scene.Put("roeiboot", -12, 3.4, 0.8, variant: 1);
    }

    /// <summary>
    /// Four strips lie 1.2 apart and are 0.95 deep, which leaves 0.25 between them. Each strip
    /// starts 0.4 further left than the one above, so the block leans with the slanted Fields zone
    /// in Plan. Side by side, a field from -17.9 with width 3.6 ends at -14.3, and its neighbour
    /// starts at -14.
    /// </summary>
    static void BulbFields(Scene scene)
    {
        scene.Field(Crop.Tulips(Palette.Red), -17.9, 1.25, 3.6, 0.95);
        scene.Field(Crop.Tulips(Palette.White, Palette.Pink), -14, 1.25, 2.5, 0.95);
        scene.Field(Crop.Tulips("#ffd93a"), -18.3, 0.05, 6.5, 0.95);
        scene.Field(Crop.Tulips(Palette.Pink), -18.7, -1.15, 2.8, 0.95);
        scene.Field(Crop.Tulips("#b06cf0"), -15.6, -1.15, 3.5, 0.95);
        scene.Field(Crop.Tulips(Palette.Orange), -19.1, -2.35, 4.2, 0.95);
    }

    /// <summary>
    /// Sets the sea, the dike and the islands. The small houses at (-22.9, -10.9) and (-5, 12.85)
    /// stand on ovals of Zeeland and Wadden, so they must move along with those islands.
    /// </summary>
    static void Coast(Scene scene)
    {
        scene.Caption("Noordzee", -21.6, 6.4, degrees: 74, size: 50);
        // Closes a band of 1.5 along the dike, while the next line adds the picture of the dike
        // itself. They are separate steps: leaving one out gives either a dike without closed
        // ground or closed ground without a dike.
        scene.Close(Band(Afsluitdijk, 1.5f));
        scene.Overlays.Add(Townscape.Dike(Afsluitdijk, scene.Theme));
        scene.Put("loofboom", -9.5, 8.45, 0.85);
        scene.Put("fiets", -4, 10.05, 0.8, variant: 2);
        scene.Put("vrachtschip", -20.2, 10.8, 0.85);
        scene.Put("vuurtoren", -15, 11.4, 0.7);
        scene.Put("zeilboot", -5, 6, 0.9);
        scene.Put("zeilboot", -1.8, 7.4, 0.7, variant: 1);
        scene.Put("vissersboot", -22.6, 0.2, 0.9);
        scene.Put("boei", -21.6, -2);
        scene.Put("huis-nl", -22.9, -10.9, 0.6, variant: 3);
        scene.Put("zaans-huis", -5, 12.85, 0.55, variant: 1);
        scene.Route(TrackKind.Ship, Trail.Through((-24, -4), (-23.4, 4), (-21, 11), (-18, 15)));
        scene.Route(TrackKind.Barge, Trail.Through((-7, 5), (-4, 5.2), (-2.6, 7), (-1.6, 9)));
    }

    static void North(Scene scene)
    {
        scene.Path(Trail.Through((0.8, 10.5), (1.8, 9.8), (3, 9.4)));
        scene.Path(Trail.Through((8, 9.3), (11, 9.5), (14, 9), (17.1, 9.4)));
        // One paved patch, from x 2.6 to 8.4, carries the church, both houses and the market
        // stall. It matches the Town zone that Plan puts around (3, 9) to (8.4, 11.2).
        scene.Pave(Blob((2.6, 9.4), (4, 8.85), (6.6, 8.75), (8.4, 9.2), (8, 10.2), (3.2, 10.2)));
        scene.Put("kerk-nl", 5.2, 9.8, 0.85);
        scene.Put("zaans-huis", 3.3, 9.5, 0.85);
        scene.Put("zaans-huis", 7.6, 9.6, 0.85, variant: 2);
        scene.Put("molen-turbine", 1.3, 8.4, 0.7);
        scene.Put("loofboom", 1.1, 10.1, 0.8, variant: 3);
        scene.Put("bloesemboom", 8.9, 10.2, 0.75);
        scene.Put("marktkraam", 6.4, 9, 0.75, variant: 3);
        scene.Put("molen-turbine", 17.2, 9.6, 0.7);
        scene.Yard(Oval(20, 0.9, 2, 0.6));
        scene.Put("kaasboerderij", 20.2, 0.9, 0.95);
        scene.Put("klomp", 18, 0.7, 0.8);
        scene.Put("hooiberg", 22.4, 1.4, 0.8);
        scene.Field(Crop.Tulips("#ffd93a", Palette.Red), 17, 2.6, 2.6, 1.3);
        scene.Put("dolmen", 16.4, 4.7, 0.75);
    }

    /// <summary>
    /// The two tulip fields lie 1.65 apart and are 1.35 deep, so a strip of 0.3 stays open between
    /// them.
    /// </summary>
    static void South(Scene scene)
    {
        scene.Field(Crop.Tulips(Palette.Orange, Palette.White), 6.9, -10.9, 4, 1.35);
        scene.Field(Crop.Tulips(Palette.Red, "#ffd93a"), 6.5, -12.55, 5, 1.35);
        scene.Yard(Oval(13.6, -11.6, 1.9, 0.6));
        scene.Put("boerderij-nl", 13.6, -11.4, 0.9);
        scene.Put("hooibaal", 12.4, -12.4, 0.8);
        scene.Put("tractor", 14.6, -12.6, 0.8);
        scene.Put("molen-pomp", 16, -10.4, 0.7);
    }

    static void Greenery(Scene scene)
    {
        scene.Grove(Oval(8.4, 0, 1.5, 1.1), [.. Broadleaves, "appelboom"]);
        scene.Grove(Oval(-6, -11, 1.8, 0.7), ["appelboom", "bloesemboom"]);
        // The blob runs on to x 27, beyond the eastern border near 23. The intersection with Home
        // trims it, so the wood ends exactly on the border without the border being copied here.
        var drenthe = Blob((17, 5.6), (18.5, 4.2), (21, 3.4), (27, 3), (27, 9), (19.6, 8.4), (17.6, 7.6));
        scene.Woods(drenthe & scene.Board.Home, [.. Broadleaves, "appelboom", "bloesemboom"]);
        scene.Woods(Box(-16.6, 7.6, -9, 8.6), [.. Broadleaves, "bloesemboom"], scale: 0.8);
        // This box lies wholly inside the box of the woods below, so both calls are offered the
        // same foreign ground. The patchwork goes first and gets its fields before the trees are
        // handed out.
        scene.Patchwork(scene.Abroad & Box(17.6, -15, 27, -9.6), [Crop.Wheat, Crop.Mown, Crop.Ploughed], degrees: -12);
        scene.Woods(scene.Abroad & Box(14, -16, 27, 15), [.. Broadleaves, "spar", "spar", "spar"], scale: 0.9);
        scene.Woods(scene.Abroad & Box(-25, -16, 14, -12), Broadleaves, scale: 0.9);
        scene.Sprinkle(scene.Board.Home & Box(-19, -14, 24, 11), ["loofboom", "populier", "bloesemboom"], spacing: 4.8, scale: 0.8);
        scene.Undergrowth(["struik", "struik", "bloeistruik", "bloemen"]);
        // Bushes and flowers close the list at the tightest spacing, 3.2 against 4.8 for the trees
        // above, as filling between what already stands.
        scene.Sprinkle(scene.Board.Dry, ["struik", "bloemen", "bloemen"], spacing: 3.2, scale: 0.8);
    }
}
