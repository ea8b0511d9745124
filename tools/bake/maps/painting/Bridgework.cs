/*
 * Draws a bridge as a stack of layers from back to front. Paint first chooses by angle: a bridge
 * that runs across the picture gets a shadow and a Wall under its near edge, while one seen end-on
 * gets Underpinning, Hump and Lanterns. The theme then decides between planks and stones for the
 * deck, and between white posts and masonry for the railings. Deck, wall and railings are laid out
 * through At, which turns a share of the length and a sideways offset into a drawing point, so a
 * change there moves them together.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>Bridges at any angle: a deck between two railings, on a wall with an arch where a side faces the viewer.</summary>
sealed partial class Bridgework(Bridge bridge, Theme theme, Region water)
{
    const float Half = Road.Width / 2 + 0.1f;
    /// <summary>
    /// These are in drawing units, whereas Half and the offsets given to At are in map units.
    /// </summary>
    const double WallHeight = 46, Camber = 15, RailHeight = 24;
    const int Steps = 24;

    static readonly Colour Outline = "#4a3048";

    readonly float from = bridge.From - Bridge.Landing, to = bridge.To + Bridge.Landing;

    /// <summary>1 when the road runs across the picture, 0 when it runs up it.</summary>
    float Broadside => MathF.Abs(Heading.X);

    /// <summary>
    /// Taken from end to end, because the deck is laid straight between its ends even where the
    /// course bends.
    /// </summary>
    Vector2 Heading => Vector2.Normalize(bridge.Road.Course.At(to) - bridge.Road.Course.At(from));

    /// <summary>
    /// Below 0.5 the road runs at more than 60 degrees to the horizontal.
    /// </summary>
    bool IsEndOn => Broadside < 0.5f;

    /// <summary>The side of the road that lies nearer to the viewer.</summary>
    float Near => Heading.X > 0 ? -Half : Half;

    Colour Paving => theme.Road.Mix(theme.RoadStones, 0.6);

    Colour Coping => theme.BridgeWall.Light(0.5);

    public Art Paint(Chance chance)
    {
        // One edge runs forwards and the other backwards, so that the outline goes round the deck
        // without crossing itself.
        Shape deck = Poly([.. Edge(-Half), .. Edge(Half).Reverse()]);
        // The plain fill of the deck goes down before the planks or stones, as it shows through
        // the gaps between them. The far railing precedes the near one, which may overlap it.
        return
        [
            IsEndOn ? Underpinning() : Fill(deck, Palette.Navy, 0.26).At(10, WallHeight + 20) + Wall(Near),
            Fill(deck, theme.WoodenBridges ? Palette.DarkWood : Paving.Shade(0.12)),
            Clip(deck, [theme.WoodenBridges ? Planks(chance) : Setts(chance), Line(Polyline(Edge(-Near)), 26, Palette.GroundShadow, 0.16)]),
            When(IsEndOn, Hump(deck)),
            Line(deck, 3, theme.WoodenBridges ? Outline : Paving.Shade(0.3)),
            Railing(-Near), Railing(Near),
            When(IsEndOn, Lanterns()),
        ];
    }

    /// <summary>A point of the deck, at a share of its length and an offset to the left.</summary>
    Point At(double share, float side)
    {
        var course = bridge.Road.Course;
        // An offset of 1 becomes 1.13 halfway along and stays 1 at the ends, where the deck has to
        // meet the road.
        if (IsEndOn)
            side *= 1 + Bulge * MathF.Sin(MathF.PI * (float)share);
        var place = Vector2.Lerp(course.At(from), course.At(to), (float)share) + new Vector2(-Heading.Y, Heading.X) * side;
        // Drawing y grows downwards, so subtracting lifts the deck: by 15 units at the middle and
        // by nothing at the ends.
        return place.ToPoint() - (0, Camber * Math.Sin(Math.PI * share));
    }

    IEnumerable<Point> Edge(float side) => Enumerable.Range(0, Steps + 1).Select(i => At((double)i / Steps, side));

    Art Planks(Chance chance)
    {
        int count = (int)((to - from) / 0.24f);
        return Each(count, i =>
        {
            // Each plank fills nine tenths of its share and leaves a dark gap. A length of 2.5
            // gives 10 planks, the first from 0.005 to 0.095.
            double start = (i + 0.05) / count, end = (i + 0.95) / count;
            Colour wood = Palette.Wood.Light(0.12 + 0.2 * Math.Sin(Math.PI * start) + chance.Spread(0.08));
            float knot = (float)chance.Spread(0.5);
            return
            [
                Cel(Poly(At(start, -Half), At(end, -Half), At(end, Half), At(start, Half)), wood, 1.6, ink: 0),
                Line(Polyline(At((start + end) / 2, knot - 0.2f), At((start + end) / 2, knot + 0.2f)), 1.4, wood.Shade(0.3)),
                Each([-0.72f, 0.72f], side => Fill(Oval(0, 0, 1.7), Outline, 0.6).At(At((start + end) / 2, side))),
            ];
        });
    }

    /// <summary>Small stones close to the road's own colour, lightest on the crown.</summary>
    Art Setts(Chance chance)
    {
        int count = (int)((to - from) / 0.2f);
        Colour Stone(int course) => Paving.Light(0.08 + 0.3 * Math.Sin(Math.PI * (course + 1.5) / (count + 1)) + chance.Spread(0.1));
        // Odd rows shift by half a stone, so that joints do not line up: even rows start at -4.75
        // stones from the middle, odd ones at -4.25. Stones that overhang the edge are cut by the
        // Clip in Paint.
        return Each(count, i => Each(10, j => Fill(Box(-6.5, -7.5, 13, 15, 4.5), Stone(i))
            .At(At((i + 0.5) / count, (j - 4.75f + i % 2 * 0.5f) * 0.23f), turn: Heading.Turn() + chance.Spread(6))));
    }

    Art Wall(float side)
    {
        Point Foot(double share) => At(0, side).Towards(At(1, side), share) + (0, WallHeight);
        // The arch spans shares 0.18 to 0.82 of the foot and rises 34 units. Its top is 12 below
        // the straight line between the deck's ends, and 27 below the cambered deck.
        Point Vault(int i) => Foot(0.5 - 0.32 * Math.Cos(Math.PI * i / Steps)) - (0, (WallHeight - 12) * Math.Sin(Math.PI * i / Steps));
        Point[] arch = [.. Enumerable.Range(0, Steps + 1).Select(Vault)];
        // Along the deck, down one end, back along the foot with the arch cut into it, and up: the
        // arch must be reversed to follow that direction.
        Shape wall = Poly([.. Edge(side), Foot(1), .. arch.Reverse(), Foot(0)]);
        SKRect box = wall.Bounds;
        Colour colour = theme.BridgeWall;
        // The joints between the arch stones fan out from a point 70 units below the foot; the
        // negative share makes each one run away from that point, into the wall.
        Art masonry =
        [
            Patterns.Bricks(box.Left, box.Top, box.Width, box.Height, colour, 18, 9),
            Line(Polyline(arch), 18, Outline), Line(Polyline(arch), 15, colour.Light(0.7)),
            Line(Many(Steps / 2, i => Polyline(arch[2 * i], arch[2 * i].Towards(Foot(0.5) + (0, 70), -0.08))), 1.5, Outline, 0.6),
        ];
        return [Fill(Poly(arch), Palette.Navy, 0.45), Cel(wall, colour, 2, masonry, ink: 0), Line(wall, 3, Outline)];
    }

    static Art Block(Shape shape, Colour colour, Art? pattern = null) => Cel(shape, colour, 2.4, pattern, 0) + Line(shape, 2.6, Outline);

    Art Railing(float side)
    {
        // At least three spans, however short the bridge. Seen from the side, a length of 4 gives
        // 6 spans and so 7 posts.
        int spans = Math.Max(3, (int)((to - from) / (IsEndOn ? 0.7f : 0.62f)));
        var posts = Enumerable.Range(0, spans + 1).Select(i => At((double)i / spans, side)).ToList();
        Shape line = Polyline(Edge(side));
        Art Bar(double height, double width, Colour colour) => (Line(line, width + 5, Outline) + Line(line, width, colour)).At(0, -height);
        Art shadow = Line(line, 10, Palette.GroundShadow, 0.18).At(9, 5);
        if (theme.WoodenBridges)
        {
            Art post = Block(Box(-6, -RailHeight - 4, 12, RailHeight + 7, 4), Palette.White)
                + Block(Oval(0, -RailHeight - 5, 8), Palette.White);
            // Posts are sorted by drawing y, so that on a bridge running up the picture the nearer
            // post covers the one behind.
            return [shadow, Bar(9, 4, Palette.White.Shade(0.15)), Bar(RailHeight - 2, 6, Palette.White),
                Each(posts.OrderBy(at => at.Y), at => post.At(at))];
        }

        // Two joints to a span, drawn along the railing's base line and then lifted by 11 in the
        // return below, to sit on the coping bar at that same height.
        Shape joints = Many(spans * 2, i => Polyline(At(0.5 * i / spans, side - 0.08f), At(0.5 * i / spans, side + 0.08f)));
        Art pillar = Block(Box(-12, -22, 24, 30, 4), theme.BridgeWall) + Block(Box(-14, -32, 28, 16, 6), Coping);
        return
        [
            shadow, Bar(0, 13, theme.BridgeWall.Shade(0.15)), Bar(11, 13, Coping),
            Line(joints, 1.5, Outline, 0.6).At(0, -11),
            pillar.At(posts[0]), pillar.At(posts[^1]),
        ];
    }
}
