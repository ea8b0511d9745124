/*
 * Marks the ends of each route: a green disc where it starts, a red arrow near its end, and a
 * portal at both mouths of a tunnel if the road has one. Clearings and LootPlace work in map units
 * and give the places where the road widens, which Roadway joins to the road, so the discs and the
 * road surface depend on the same course. The signs are built around their own origin and put in
 * place with On.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>The signs that tell the player where trolls come from and where they get away, and the tunnels in between.</summary>
static class RouteEnds
{
    const float ClearingRadius = 1.2f;

    /// <summary>How far before a road's end the middle of its arrow lies.</summary>
    const float ArrowSetback = 0.6f;

    /// <summary>
    /// Points right and is centred on the origin, as Turn expects of a drawing that has to follow a
    /// heading.
    /// </summary>
    static readonly Shape ArrowShape = "M-62,-21H-2V-47L62,0L-2,47V21H-62Z";

    /// <summary>The road widens at both ends: for the start circle, and for the loot.</summary>
    public static IEnumerable<Region> Clearings(Board board) => board.Plan.Roads
        .SelectMany(road => new[] { road.Course.Start, LootPlace(road) })
        .Select(place => Region.Oval(place.X, place.Y, ClearingRadius * 1.06, ClearingRadius * 0.94));

    public static IEnumerable<Region> Grounds(Board board) => Clearings(board).Select(clearing => clearing.Grown(0.15f));

    /// <summary>
    /// Lies one unit past the end of the course, so it relies on Trail.At taking a distance greater
    /// than Length.
    /// </summary>
    public static Vector2 LootPlace(Road road) => road.Course.At(road.Course.Length + 1);

    /// <summary>
    /// The pattern on Tunnel fails on null, so a road without a tunnel gets no portals. Raft routes
    /// get only a smaller arrow.
    /// </summary>
    public static Art Paint(Board board, Theme theme) =>
    [
        Each(board.Plan.Roads, road =>
        [
            Start(road.Course.Heading(0).Turn()).On(road.Course.Start),
            Arrow(road.Course, 1),
            road.Tunnel is var (entry, exit) ? Portal(theme).On(entry) + Portal(theme).On(exit) : Art.None,
        ]),
        Each(board.RaftRoutes, rafts => Arrow(rafts.Course, 0.85)),
    ];

    static Art Start(double turn)
    {
        // The triangle is turned before it is flattened, so that it lies in the plane of the disc
        // whichever way the road sets off.
        Shape play = ((Shape)"M-17,-26L29,0L-17,26Z").At(0, 0, turn: turn).Scaled(1, 0.9);
        return
        [
            Glow(0, 0, 120, 106, "#d4ff8a", 0.9),
            Flat(Oval(0, 7, 68, 59), "#25803c", 4.5),
            Cel(Oval(0, 0, 68, 59), "#3fd048", 6, Line(Oval(0, 0, 53, 45), 6, "#eaffd0"), 4.5),
            Flat(play, "#25803c", 4).At(0, 3), Flat(play, Palette.White, 4),
        ];
    }

    static Art Arrow(Trail course, double scale)
    {
        Shape arrow = ArrowShape.At(0, 0, scale, course.Heading(course.Length - ArrowSetback).Turn());
        // The dark copy moves down after the arrow has been turned, so the sign's thickness shows
        // below it at any heading.
        Art sign = [Glow(0, 0, 100, 84, "#ff8a6a", 0.55), Flat(arrow, Palette.Red.Shade(0.5), 5).At(0, 7),
            Cel(arrow, Palette.Red, 6, ink: 5)];
        return sign.On(course.At(course.Length - ArrowSetback));
    }

    /// <summary>A tunnel mouth in a rock face that looks south.</summary>
    static Art Portal(Theme theme)
    {
        // An odd number, so that one stone is the keystone: stone 4 stands upright, larger and
        // lighter, and the others lean by steps of 20.5 degrees, up to 82 on either side.
        const int Stones = 9;
        Colour stone = theme.BridgeWall;
        Shape front = Box(-100, -134, 200, 142, 8), mouth = "M-62,10V-42A62,62 0 0 1 62,-42V10Z";
        Art Voussoir(int i) => Cel("M-12,-61L-15,-85H15L12,-61Z", stone.Light(i == Stones / 2 ? 0.7 : 0.4), 2.5, ink: 2.4)
            .At(0, -42, i == Stones / 2 ? 1.06 : 1, (i - Stones / 2) * 20.5);
        Art lamp = [Glow(0, 0, 26, 26, Palette.Gold, 0.7), Flat(Box(-6, -8, 12, 17, 3), "#ffe97a"),
            Flat("M-9,-8L0,-16L9,-8Z", Palette.Iron)];
        // The wall is cut out around the mouth, so that the ground shows through where the
        // gradient fades to clear. The arch stones come later and cover the cut edge.
        return
        [
            Shadow(104, 16, 12, 8),
            ClipOut(mouth, Cel(front, stone, 5, Patterns.Bricks(-100, -134, 200, 142, stone, 28, 14), 3.4)),
            Cel(Box(-108, -146, 216, 18, 5), stone.Light(0.45), 3, ink: 3.2),
            Gradient(mouth, "#1c1230", (Palette.Ink, 0.6), (Palette.Ink.Alpha(0.7), 0.82), Palette.Ink.Alpha(0)),
            Each(Stones, Voussoir),
            Each(2, i => Cel(Box(-86, -38 + i * 23, 25, 23, 3), stone.Light(0.4), 2.5, ink: 2.4)).Mirrored(),
            lamp.At(-84, -104), lamp.At(84, -104),
        ];
    }
}
