using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

// Seen end-on a bridge shows no arch. Its height is told by a deck that swells towards the viewer, by its bowed shadow,
// and by what stands out from under it.
sealed partial class Bridgework
{
    const float Bulge = 0.13f;

    /// <summary>How far to the right of the deck its shadow reaches at the highest point, in drawing units.</summary>
    const double ShadowReach = 30;

    static readonly float[] Sides = [-1, 1];

    /// <summary>The share of the deck's length that lies so far from its far end.</summary>
    double FromFarEnd(double share) => Heading.Y > 0 ? 1 - share : share;

    Art Underpinning()
    {
        // The higher the deck, the farther from it its shadow falls.
        IEnumerable<Point> Cast(float side, double reach) =>
            Edge(side).Select((at, i) => at + new Point(reach, 20) * Math.Sin(Math.PI * i / Steps));
        Shape Shade(double reach) => Poly([.. Cast(-Half, reach), .. Cast(Half, reach).Reverse()]);
        Art Pair(double share, Func<int, Art> draw) => Each(Sides, side =>
        {
            Point place = At(FromFarEnd(share), side * Half);
            return draw(Math.Sign(place.X - At(FromFarEnd(share), 0).X)).At(place);
        });
        // It falls on the water alone, and close under the deck: one that reached far over the banks and round the piles
        // read as a smudge.
        return
        [
            Clip(water.ToShape(), Fill(Shade(ShadowReach), Palette.Navy, 0.3) + Fill(Shade(-14), Palette.Navy, 0.3)),
            Pair(0.07, outward => Abutment(outward, 30)),
            theme.WoodenBridges ? Pair(0.42, Trestle) + Pair(0.63, Trestle) : Pair(0.5, Cutwater),
            Pair(0.86, outward => Abutment(outward, 15)),
        ];
    }

    /// <summary>The slope towards the viewer and the crown catch the light; the far slope falls away into shade.</summary>
    Art Hump(Shape deck)
    {
        Colour shade = theme.Earth.Shade(0.4), light = Palette.Gold.Light(0.7);
        return Gradient(deck, shade.Alpha(0.5), (shade.Alpha(0), 0.3), (light.Alpha(0.35), 0.42), (light.Alpha(0), 0.7), shade.Alpha(0.2));
    }

    /// <summary>A wing wall on a bank, with the face that looks south.</summary>
    Art Abutment(int outward, double height)
    {
        double left = outward > 0 ? -6 : -40;
        Shape face = Box(left, 8, 46, height + 6, 3), top = Box(left - 2, -6, 50, 20, 5);
        Art bricks = Patterns.Bricks(left, 14, 46, height, theme.BridgeWall, 15, 7.5);
        return [Shadow(30, 8, left + 28, height + 12), Block(face, theme.BridgeWall.Shade(0.08), bricks), Block(top, Coping)];
    }

    /// <summary>The end of a beam, on a pile in the river.</summary>
    static Art Trestle(int outward) =>
    [
        Foam(outward * 21, 31, 15),
        Block(Box(outward * 21 - 6.5, 0, 13, 33, 5), Palette.DarkWood),
        Block(Box(outward * 14 - 18, -6, 36, 13, 3), Palette.Wood),
        Fill(Oval(outward * 22, 0.5, 2), Outline),
    ];

    /// <summary>The pointed end of a pier.</summary>
    Art Cutwater(int outward)
    {
        Shape top = Poly((-6, -24), (14, -22), (42, -2), (14, 16), (-6, 18)), face = Poly((-6, 10), (42, -2), (42, 24), (14, 42), (-6, 44));
        Art courses = Patterns.Bricks(-6, 0, 50, 46, theme.BridgeWall, 15, 8).Scaled(outward, 1);
        return
        [
            Foam(outward * 20, 32, 32),
            Block(face.Scaled(outward, 1), theme.BridgeWall.Shade(outward > 0 ? 0.2 : 0.05), courses),
            Block(top.Scaled(outward, 1), Coping),
        ];
    }

    Art Lanterns()
    {
        Art lantern =
        [
            Glow(0, -46, 22, 22, Palette.Gold, 0.45), Line("M0,-26V-38", 4, Outline),
            Block("M-8,-54H8L5.5,-37H-5.5Z", "#ffe27a"), Block("M-11,-54L0,-64L11,-54Z", Palette.Pine),
        ];
        return Each([0.0, 1.0], end => Each(Sides, side => lantern.At(At(end, side * Half))));
    }

    static Art Foam(double x, double y, double radius) => Line(Oval(x, y, radius, radius * 0.45), 3.4, Palette.White, 0.8);
}
