/*
 * Holds the Belgian map as plain data: outlines, neighbours, a river, roads, lanes and place
 * names, in board coordinates with y growing to the north. MapRecipe builds a Board from it, marks
 * the ends of both roads, lets Dress place the scenery, and writes the results under a folder
 * named by Id. The scenery is matched to these coordinates by hand, so moving a road, river or
 * border means going through Dress as well.
 */
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

/// <summary>
/// The ring road: the long route circles Brussels and crosses itself, so the few spots inside the ring are worth gold. The short
/// route slips past along the river, out of their reach.
/// </summary>
sealed partial class Belgie : MapRecipe
{
    /// <summary>
    /// Built once per recipe, though a bake reads it many times. The route loop2 crosses itself
    /// near (-1.9, -5.3), where the leg from (-2.6, -5.6) to (1.2, -4.2) meets the later one from
    /// (-2.8, -4.4) to (-0.4, -7), so the order of the points matters. Each lane ends 0.6 north of
    /// a road's end: (20.4, -1) above (20.4, -1.6), and (17.4, -10.7) above (17.4, -11.3).
    /// Territory may reach past Continent, as at (-17, 14), where the coast lies near y 10.5.
    /// </summary>
    protected override MapPlan Plan { get; } = new()
    {
        Id = "belgie",
        Name = "België",
        Globe = (4.5f, 50.6f, 15),
        Continent = Blob(
            (-30, 2.6), (-25, 5), (-21.6, 7.4), (-18, 10), (-14.6, 11.6), (-12.6, 13.6), (-12, 18), (32, 18), (32, -18), (-32, -18)),
        Territory = Blob(
            (-26, 8), (-17, 14), (-12, 12.2), (-7.8, 11.8), (-4.6, 13.2), (0, 13.4), (4, 13.5), (7, 12.8), (11, 12.2), (15.4, 11),
            (17.4, 8.6), (17, 5.8), (20, 4.6), (22.8, 2), (23.6, -1.6), (22.6, -4.6), (19.8, -6.2), (19, -8.8), (20, -11.6), (18, -13.5),
            (14, -13.2), (10, -11.8), (6.6, -10.6), (5.2, -9.4), (3, -10.6), (-2, -10.6), (-4.6, -9), (-8.6, -8.4), (-11.6, -6.4),
            (-14.6, -4.6), (-16.6, -2.4), (-20, -2.6), (-22.6, -0.4), (-23.2, 3)),
        Neighbours =
        [
            new("NLD", "Nederland", Box(-18, 5, 20, 20)), new("DEU", "Duitsland", Box(17, -5, 30, 20)),
            new("LUX", "Luxemburg", Box(17, -20, 30, -5)), new("FRA", "Frankrijk", Box(-30, -20, 17, 8)),
        ],
        Rivers =
        [
            new("Schelde en Maas", 2.1f, Trail.Through(
                (-15.6, 13), (-11.6, 12.2), (-7.6, 11.4), (-3.6, 10.3), (1, 10.5), (6, 9.6), (10.2, 7.4), (12.4, 4), (12.6, 0.4),
                (11.4, -2.8), (10.6, -6), (9.4, -9.2), (7, -12), (6, -17)), new("vlot", 9, -9.9f)),
        ],
        Roads =
        [
            new("loop", Trail.Through(
                (-19.4, 5), (-16.2, 5), (-13.2, 6.6), (-9.8, 7.2), (-6.4, 6.2), (-3, 6.6), (0.6, 7), (4.2, 6), (6.6, 3.8), (8.6, 1.9),
                (11, 1.6), (14.2, 1.6), (16.6, 0.6), (18, -1), (20.4, -1.6))),
            new("loop2", Trail.Through(
                (-20.2, -0.2), (-17, 0.6), (-13.8, 0.6), (-11.6, -1.4), (-10, -4.2), (-6.8, -5.8), (-2.6, -5.6), (1.2, -4.2), (3.1, -1.2),
                (1.9, 1.6), (-1, 2.4), (-3.8, 1.2), (-4.4, -1.6), (-2.8, -4.4), (-0.4, -7), (2.8, -7.8), (5.6, -6.4), (8.4, -5.4),
                (12.6, -5.6), (14.7, -6.7), (15.2, -9), (15.9, -10.6), (17.4, -11.3))),
        ],
        Lanes =
        [
            new("drone1", Trail.Through((-22.6, 9), (-15, 3.6), (-7, 3.2), (0, 4.2), (8, 3.6), (14, 3.4), (20.4, -1))),
            new("drone2", Trail.Through((-22.6, -8), (-14, -3.2), (-7, -2.4), (-0.6, -1), (7, -2.2), (13, -5), (17.4, -10.7))),
        ],
        Places = [new("Brussel", -8, 2), new("Brugge", -16, 8.6f), new("Antwerpen", 0, 12.2f), new("Luik", 15.4f, 4)],
    };
}
