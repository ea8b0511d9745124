/*
 * Describes Luxemburg as one MapPlan, built once per instance when the property initializer runs:
 * the outline of the land, its neighbours and water, the road, the drone lane and the place names.
 * Positions share one set of map units with y pointing up, so a feature that moves in one list has
 * to be checked against the others. The river Our shows why: it runs through (5.6, 10.2), (9, 8.6)
 * and (18, 7), which are also corners of Territory.
 */
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

/// <summary>
/// The smallest country has the longest road. It winds up and down the valleys and under the castle rock, where nothing can hit
/// a troll; the drones cut straight across.
/// </summary>
sealed partial class Luxemburg : MapRecipe
{
    /// <summary>
    /// The two Tunnel points repeat the road points (-8, 6.4) and (-1.2, 6.4), so the tunnel takes
    /// in the bend between them, which climbs to y 10.4; move a road point and its twin together.
    /// The drone lane stops at (16.2, -8.7), 0.6 above the end of the road at (16.2, -9.3), so both
    /// lead to the same spot.
    /// </summary>
    protected override MapPlan Plan { get; } = new()
    {
        Id = "luxemburg",
        Name = "Luxemburg",
        Globe = (6.1f, 49.8f, 40),
        Continent = Box(-40, -30, 40, 30),
        Territory = Blob(
            (-10, 13), (-5, 13.7), (0, 13.4), (3.4, 12.4), (5.6, 10.2), (9, 8.6), (13.6, 7.8), (18, 7), (22, 5.4), (22.8, 2), (21.4, -2),
            (20.4, -6), (20.2, -10), (19.4, -13.2), (14, -12.6), (9, -13.2), (3, -13.5), (-3, -12.8), (-9, -13.5), (-15, -13), (-19, -11.2),
            (-18.4, -7.6), (-19.8, -4.4), (-22.8, -2), (-23.4, 2), (-22.4, 5.6), (-19.6, 8.6), (-15.6, 10), (-13.2, 12)),
        Neighbours =
        [
            new("BEL", "België", Box(-30, -11, -4, 20)), new("FRA", "Frankrijk", Box(-30, -20, 20, -11)),
            new("DEU", "Duitsland", Box(-4, -20, 30, 20)),
        ],
        Lakes = [Blob((-19.4, 5.6), (-17.6, 7), (-15.6, 6.9), (-13.4, 7.8), (-12.4, 6.6), (-14.2, 5.2), (-17, 4.6))],
        Rivers =
        [
            new("Moezel", 1.9f, Trail.Through((19, -17), (20.2, -11), (20.5, -6), (21.6, -2), (22.9, 2), (23, 5), (27, 8))),
            new("Our", 1.1f, Trail.Through((1.6, 17), (3.4, 12.6), (5.6, 10.2), (9, 8.6), (13.6, 7.9), (18, 7), (22.8, 5))),
            new("Sûre", 1.1f, Trail.Through((-17, 5.4), (-17.9, 3), (-17.9, -0.6), (-18.9, -3.2), (-21.4, -5.6), (-23, -9), (-28, -11))),
        ],
        Roads =
        [
            new("loop", Trail.Through(
                (-21.2, 1), (-19.2, 1), (-16.6, 1), (-14.4, -0.4), (-14.4, -3.4), (-15.2, -6.6), (-14.2, -9.5), (-11.4, -10.2),
                (-9.2, -8.2), (-8.9, -4.8), (-9.6, -1.4), (-9.4, 1.8), (-8.2, 4.4), (-8, 6.4), (-7.4, 9), (-4.6, 10.4), (-1.8, 9),
                (-1.2, 6.4), (-1.4, 4.4), (-3, 1.6), (-3.4, -1.8), (-2.8, -5), (-2.8, -8), (-0.8, -10.2), (2.2, -9.9), (3.5, -7.2),
                (2.9, -3.8), (3, -0.2), (5, 3), (8.4, 4.1), (12, 3.6), (15.4, 3.4), (17.5, 1), (15.8, -1.6), (12.4, -1.6), (9.6, -2.8),
                (8.9, -5.8), (9.9, -8.6), (12.8, -9.7), (16.2, -9.3)), Tunnel: (new(-8, 6.4f), new(-1.2f, 6.4f))),
        ],
        Lanes = [new("drone1", Trail.Through((-22.6, -7), (-15, -4.6), (-7, -2.4), (0, -2.2), (7, -2.6), (12.6, -5), (16.2, -8.7)))],
        Places = [new("Luxemburg", 6.6f, -12), new("Vianden", 4.6f, 7.6f), new("Echternach", 19.6f, 4.4f)],
    };
}
