/*
 * Paints a board as a diagram, from the back to the front, so the order of the entries in Draw
 * decides what stays visible. Spots rates a grid of tower places by the road in range, and its
 * dots lie beneath the roads and routes.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Export;

/// <summary>The designer's view of a board: its areas, its routes with their distances, and how much road each spot covers.</summary>
static class Plot
{
    const float TowerRadius = 0.75f, TowerRange = 3.5f;

    /// <summary>The length of road in range that counts as a perfect spot.</summary>
    const float BestCover = 16;

    public static Art Draw(Board board, Region buildGround) =>
    [
        Fill(Board.World.ToShape(), Palette.Water),
        Fill(board.Dry.ToShape(), Palette.Stone),
        Fill(board.Home.ToShape(), Palette.Pine),
        Fill(buildGround.ToShape(), Palette.Grass),
        Spots(board, buildGround),
        Fill(board.Roads.ToShape(), Palette.Road),
        Each(board.Plan.Roads, road => Route(road.Id, road.Course, Palette.DarkWood)),
        Each(board.RaftRoutes, rafts => Route(rafts.Id, rafts.Course, Palette.Delft)),
        Each(board.Plan.Lanes, lane => Route(lane.Id, lane.Course, Palette.Purple)),
    ];

    static Art Spots(Board board, Region buildGround)
    {
        // Spots keep 0.45 from the edge of the building ground and 0.675 from the side of a road.
        var room = buildGround.Grown(-0.6f * TowerRadius) - board.Roads.Grown(0.9f * TowerRadius);
        // With one point to each unit, counting points measures length. Stretches leaves out
        // tunnels, so road underground adds nothing.
        var road = board.Plan.Roads.SelectMany(r => r.Stretches).SelectMany(stretch => stretch.Every(1).Select(stretch.At)).ToList();
        var spots = from x in Enumerable.Range(-50, 100) from y in Enumerable.Range(-28, 56) select new Vector2(x, y) / 2;
        // Eight points in range give 0.5: a dot of radius 11, halfway from white to red.
        float Cover(Vector2 spot) => road.Count(point => Vector2.Distance(point, spot) < TowerRange) / BestCover;
        return Each(spots.Where(room.Contains), spot =>
            Fill(Oval(0, 0, 3 + 16 * Cover(spot)), Palette.White.Mix(Palette.Red, Cover(spot))).On(spot));
    }

    /// <summary>
    /// The first distance mark is skipped, leaving the start to the route's name and total length.
    /// </summary>
    static Art Route(string id, Trail course, Colour colour) =>
    [
        Line(course.ToShape(), 5, colour),
        Each(course.Every(10).Skip(1), distance => Label($"{distance}", course.At(distance))),
        Label($"{id} {course.Length:0}", course.Start),
    ];

    static Art Label(string text, Vector2 place) => Lettering.Title(text, 0, 12, 36, align: 0.5).On(place);
}
