/*
 * Holds the layout of Spain: Plan gathers land, water, road, lanes and names, and three static
 * regions supply the outlines. The home country is found by subtraction: a box over the whole map,
 * less Portugal and France, so the borders are drawn just once, in the blobs of the neighbours.
 * Continent joins the Peninsula with three island ovals, which the box keeps Spanish.
 */
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

/// <summary>
/// The last stand: the road comes down from the Pyrenees in three long sweeps, and woods hold the best spots between them.
/// Every good tower costs its trees as well.
/// </summary>
sealed partial class Spanje : MapRecipe
{
    /// <summary>
    /// The road point (-5, -6.6) lies on the level stretch of the river between (-7, -6.6) and
    /// (-3.6, -6.6), so the road crosses it nearly at a right angle. Both drone lanes finish within
    /// about 0.9 of the end of the road at (0.4, -10).
    /// </summary>
    protected override MapPlan Plan { get; } = new()
    {
        Id = "spanje",
        Name = "Spanje",
        Globe = (-3.4f, 40, 3.6f),
        Continent = Union([Peninsula, Oval(21, -2, 1.9, 1.2, 15), Oval(23.7, 0.2, 0.8, 0.45, -15), Oval(18.2, -4.4, 0.8, 0.55, 30)]),
        Territory = Box(-30, -20, 30, 20) - Portugal - France,
        Neighbours = [new("PRT", "Portugal", Box(-30, -20, -10, 9)), new("FRA", "Frankrijk", Box(0, 5, 30, 20))],
        Rivers =
        [
            new("Guadalquivir", 2, Trail.Through(
                (-16.6, -12.8), (-13.6, -10.4), (-10.6, -7.8), (-7, -6.6), (-3.6, -6.6), (0.6, -6.4), (4.4, -5.9), (8, -5.2)),
                new("vlot", 7.6f, -5.3f)),
        ],
        Roads =
        [
            new("loop", Trail.Through(
                (14, 6), (10.8, 5.8), (7.6, 7.2), (4, 8), (0, 7.4), (-4, 7.8), (-8.2, 8), (-11.4, 6.4), (-11.8, 3.4), (-9.2, 1.5),
                (-5.4, 1.4), (-1.6, 2.2), (2.2, 2.6), (5.8, 2.4), (8.2, 0.4), (7, -2), (3.6, -2.4), (0, -2.2), (-3.2, -2.6), (-4.9, -4.4),
                (-5, -6.6), (-4.8, -8.6), (-3, -10.1), (0.4, -10))),
        ],
        Lanes =
        [
            new("drone1", Trail.Through((23, 3.4), (16, 1.6), (10, -0.4), (4.6, -3.8), (1, -9.4))),
            new("drone2", Trail.Through((-23, 11), (-15, 7), (-7, 4.8), (1, 5), (5, 1), (-1, -0.4), (-7.4, -2.6), (-7, -8), (0.4, -10.6))),
        ],
        Places = [new("Madrid", -2.4f, 4.8f), new("Barcelona", 17.6f, 5.8f), new("Sevilla", -12.4f, -5), new("Granada", 3, -9)],
    };

    /// <summary>
    /// Includes the land behind the Pyrenees, up to y 18, because France is cut from Territory and
    /// not from the land.
    /// </summary>
    static Region Peninsula => Blob(
        (-22.4, 6.6), (-23.2, 9.6), (-21.6, 11.4), (-18.6, 12.6), (-15, 12), (-9, 12.3), (-3, 11.8), (3, 12), (6.6, 11.7), (8.2, 13.4),
        (8.6, 18), (30, 18), (29, 12), (24, 11.6), (22.4, 9.8), (22.8, 7.6), (20.4, 5.2), (17.2, 3.4), (15.6, 1), (14.4, -1.6),
        (15.4, -4.2), (13.2, -6.2), (12.4, -8.6), (10, -10.2), (8.2, -12), (4, -12), (-1, -12.4), (-5.4, -12.3), (-8.6, -13.6),
        (-11.4, -13), (-13.4, -10.8), (-16, -9.8), (-19, -10.4), (-22.4, -10.2), (-21.8, -7.4), (-22.2, -5), (-23.6, -3.6), (-22.8, -0.6),
        (-22, 3));

    /// <summary>
    /// The eastern points are the real border. The western ones lie at x -27, out at sea beyond the
    /// coast near -22, so that the subtraction leaves no strip of Spain along the shore.
    /// </summary>
    static Region Portugal => Blob(
        (-27, 6), (-22, 6.2), (-19, 6), (-15.6, 6), (-14.6, 4.4), (-16, 2.2), (-15.8, -0.6), (-17, -2.4), (-15.8, -5), (-16.6, -7.4),
        (-16.6, -10), (-18, -13), (-27, -13));

    /// <summary>
    /// Its far corners pass the edge of the Peninsula, (31, 19) against (30, 18), for the same
    /// clean cut.
    /// </summary>
    static Region France => Blob((6.4, 12.6), (9, 10.9), (13.6, 10.2), (18, 9.6), (22.6, 8.9), (30, 9), (31, 19), (7, 19));
}
