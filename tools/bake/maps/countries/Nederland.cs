/*
 * Holds the layout of the Netherlands: Plan collects the land, water, road, drone lanes, zones and
 * names, and the static regions below supply its larger shapes. Plan is stored once per instance,
 * while the regions are computed anew at each read. Continent is the union of the mainland and two
 * island groups, and Territory then marks which part of it is home. Shapes, rivers and roads share
 * one set of coordinates, with y pointing up, and several of them rely on meeting at exact points.
 */
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;
using static Tolvane.Bake.Maps.Layout.ZoneKind;

namespace Tolvane.Bake.Maps.Countries;

/// <summary>
/// The first lesson: one road that crosses the one river three times. Every bend holds a pocket that covers the road twice,
/// and beside a bridge a tower reaches the rafts as well.
/// </summary>
sealed partial class Nederland : MapRecipe
{
    /// <summary>
    /// River points are placed on the bridges. The road goes straight up from (-8.7, -6.4) to
    /// (-8.7, -3.2) and the Rijn has a point at (-8.7, -4.9); the same holds at x -2.5 and 4.1.
    /// Keep those stretches upright, or the road meets the water at a slant. The raft lies on the
    /// river point (17, -6.6). The drone lanes end 0.6 above and 0.6 below the end of the road at
    /// (19.6, -1.2).
    /// </summary>
    protected override MapPlan Plan { get; } = new()
    {
        Id = "nederland",
        Name = "Nederland",
        Globe = (5.4f, 52.3f, 12),
        Continent = Union([Mainland, .. Zeeland, .. Wadden]),
        Territory = Blob(
            (-30, -11), (-22, -13.1), (-16, -12.6), (-11, -13), (-6, -12.3), (-1, -13.1), (5, -12.8), (9, -13.2), (11, -17), (16, -17),
            (16.2, -12.5), (17.6, -10), (17.2, -7.6), (19.5, -6.2), (22.3, -4), (23.4, -0.6), (23, 2), (20.6, 3), (20.8, 4.6), (22.8, 5.2),
            (23, 8), (21.5, 10.5), (19, 17), (-28, 17)),
        Neighbours = [new("BEL", "België", Box(-30, -20, 13, -10)), new("DEU", "Duitsland", Box(13, -20, 30, 20))],
        Lakes = [IJsselmeer],
        Rivers =
        [
            new("Rijn", 2.2f, Trail.Through(
                (-23.4, -3.2), (-19.5, -4.3), (-16, -4.2), (-12.4, -5.2), (-8.7, -4.9), (-5.6, -5.3), (-2.5, -4.8), (0.8, -4.3), (4.1, -4.9),
                (8.4, -5), (12.6, -6.9), (17, -6.6), (21, -7.8),
                (28, -10.5)), new("vlot", 17, -6.6f)),
        ],
        Roads =
        [
            new("loop", Trail.Through(
                (-18, -9.3), (-15, -9.6), (-11.6, -9.5), (-9.4, -8.4), (-8.7, -6.4), (-8.7, -3.2), (-8.1, -0.6), (-5.6, 0.9), (-3.1, -0.6),
                (-2.5, -3.2), (-2.5, -6.4), (-1.8, -8.9), (0.8, -10.2), (3.4, -8.9), (4.1, -6.5), (4.1, -3.3), (4.5, 0), (5, 3.4), (6.8, 6.2),
                (10, 6.9), (12.4, 5), (12, 2), (11.6, -0.4), (13.4, -2.2), (16.4, -1.8), (19.6, -1.2))),
        ],
        Lanes =
        [
            new("drone1", Trail.Through((-23, 3), (-15, 1.6), (-8, 3.2), (-2, 4.6), (5, 3.6), (12, 2.4), (19.6, -0.6))),
            new("drone2", Trail.Through((-17, -13), (-11, -8), (-5.5, -3.4), (1, -1.8), (8, -2.6), (14, -3.6), (19.6, -1.8))),
        ],
        Zones =
        [
            new(Town, Amsterdam),
            new(Fields, Polygon((-18.6, -1.6), (-12.2, -1.6), (-11.5, 2), (-17.7, 2))),
            new(Fields, Polygon((7, -12), (14.6, -12), (15.1, -9.6), (7.5, -9.6))),
            new(Town, Box(3, 9, 8.4, 11.2)),
            new(Town, Box(17.4, 0.4, 22.2, 2.6)),
            new(Woods, Blob((16.4, 6), (18.5, 4.6), (20.5, 5.4), (22.6, 6), (22.4, 8.6), (19.6, 9.2), (17, 8.4))),
            new(Grove, Oval(8.4, 0.2, 1.7, 1.2)),
            new(Grove, Oval(-6, -10.6, 1.9, 0.9)),
            new(Pasture, Oval(0.9, 0.6, 2.2, 1.9)),
            new(Pasture, Oval(13, 9.6, 3, 1.2)),
            new(Pasture, Oval(-14.5, -7.4, 3, 0.8)),
        ],
        Places = [new("Amsterdam", -12.5f, 5), new("Utrecht", -5.6f, -2), new("Leeuwarden", 5.5f, 10), new("Maastricht", 14, -12.6f)],
    };

    /// <summary>
    /// Only the coast in the west and north is drawn with care. The other corners, such as (32,
    /// -18) and (0, -20), lie far out, so that the land runs on past the borders.
    /// </summary>
    static Region Mainland => Blob(
        (-29, -15), (-25, -13.4), (-21.6, -12.3), (-19.9, -11), (-20.3, -9.4), (-19.7, -7.6), (-20.5, -6), (-20.7, -2.4), (-19.3, 1),
        (-18.1, 5), (-17.3, 8.6), (-16, 10.2), (-13.6, 9.5), (-11, 9.6), (-8.6, 9.9), (-4.6, 10.6), (-0.6, 11.2), (3, 11.7), (9, 11.6),
        (15, 12), (19, 11.5), (20.6, 9.9), (22, 10.4), (22.3, 12.4), (25, 13.2), (30, 13), (32, -18), (0, -20));

    /// <summary>
    /// About one unit of water separates these ovals from the mainland: the first reaches x -21.1,
    /// where the coast is near -20. Closer in, the union in Plan would fuse them with it.
    /// </summary>
    static Region[] Zeeland => [Oval(-22.9, -10.7, 1.8, 0.85, -12), Oval(-22.7, -8.3, 1.7, 0.7, -18), Oval(-22.7, -6.2, 1.3, 0.5, -20)];

    /// <summary>
    /// The islands run from west to east and turn less as they go, from 28 degrees down to 2, after
    /// which the turn is left out. That bends the chain along the north coast.
    /// </summary>
    static Region[] Wadden =>
    [
        Oval(-14.7, 11.9, 1.7, 0.85, 28), Oval(-10.2, 12.5, 1.7, 0.5, 16), Oval(-5, 13, 2.3, 0.55, 8), Oval(1, 13.25, 2, 0.45, 2),
        Oval(6.4, 13.25, 1.5, 0.4), Oval(11, 13.4, 0.9, 0.33),
    ];

    /// <summary>
    /// The north shore stays just below the trail Afsluitdijk: 0.35 lower at x -4.6 and 0.4 lower
    /// at x -1. Shift the two together, or the dike leaves the water's edge.
    /// </summary>
    static Region IJsselmeer => Blob(
        (-8.6, 8.7), (-4.6, 9.6), (-1, 10.1), (0.2, 9), (-0.1, 7.5), (1.7, 6.8), (1.5, 5.2), (-0.8, 4.4), (-3, 3.5), (-5.8, 3.6),
        (-8, 3.9), (-8.3, 5.4), (-7.2, 6.6), (-8.6, 7.5));

    static Region Amsterdam => Polygon((-17.3, 2.6), (-8.6, 2.6), (-8.6, 8.6), (-16.3, 8.6));
}
