/*
 * Paints food and a clover by stacking flat shapes from back to front: ink, then body, then shade
 * and highlights. Coordinates are fixed pixels with y pointing up, except in CheeseShape, which
 * takes a position and scale so that other pictures can include it. Small helpers such as Dots,
 * Prawn and PlumRing draw the repeated toppings. Because later shapes cover earlier ones, the
 * order of the calls is part of each picture.
 */
using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>What the trolls come to steal, country by country.</summary>
static class Loot
{
    static readonly Vector2[] RiceGrains =
        [P(16, 20), P(22, 31), P(29, 15), P(38, 32), P(45, 18), P(50, 27), P(26, 24), P(41, 25), P(33, 29), P(19, 27)];

    /// <summary>The contour of the trees and what grows.</summary>
    static readonly Color PlantInk = C(0x22443A);

    /// <summary>A wedge of 56 by 36 pixels at scale 1, from its lower left corner.</summary>
    public static void CheeseShape(TextureCanvas c, float x, float y, float scale)
    {
        // A wedge seen from a little above: its cut side, and its top running back to the rind.
        Vector2[] side = [At(1, 5), At(55, 0), At(55, 22), At(1, 22)], top = [At(1, 22), At(55, 22), At(50, 31), At(38, 37)];
        c.Polygon(side, C(0xFFC531));
        c.Polygon(top, C(0xFFE98A));
        var hole = C(0xDB8F1E);
        // At scales positions only, so radii and line widths must be multiplied by the scale
        // separately.
        c.Circle(At(13, 13), 4.2f * scale, hole);
        c.Circle(At(29, 9), 3 * scale, hole);
        c.Circle(At(43, 13), 5 * scale, hole);
        c.Ellipse(At(37, 28).X, At(37, 28).Y, 5 * scale, 2.2f * scale, C(0xF2BE45));
        // The contour comes after the fills and holes, which would otherwise cover its inner half.
        c.Stroke(side, 2 * scale, Ink);
        c.Stroke(top, 2 * scale, Ink);

        Vector2 At(float u, float v) => P(x + u * scale, y + v * scale);
    }

    public static void Paella(TextureCanvas c)
    {
        var (iron, ironShade) = (C(0x565A78), C(0x3D3F5E));
        // The handles go first, so that the pan covers their inner ends.
        foreach (float x in new[] { 5f, 59f })
        {
            c.Ellipse(x, 25, 6.2f, 4, Ink);
            c.Ellipse(x, 25.4f, 4, 2, iron);
        }
        c.Ellipse(32, 23.5f, 28.5f, 20, Ink);
        c.Ellipse(32, 24, 25.5f, 17.5f, ironShade);
        // Slightly smaller than the shade beneath and moved up and left, so about 1 pixel of shade
        // stays visible at the right and the bottom.
        c.Ellipse(31.5f, 24.5f, 25, 17, iron);
        c.Ellipse(32, 24.5f, 23.5f, 15.5f, C(0xD98A1C));
        c.Ellipse(31, 25.5f, 22, 14, C(0xF0B43A));
        foreach (var grain in RiceGrains)
        {
            c.Circle(grain, 1.3f, C(0xFFD873));
            c.Circle(grain + P(2, -1.5f), 0.9f, C(0xC98A1A));
        }

        var (pepper, pea) = (C(0xEA3B3B), C(0x5CC234));
        // Both strips are inked before either is coloured; 3.4 under 2 leaves 0.7 pixels of ink on
        // each side.
        c.Line(19, 17, 25, 14, 3.4f, Ink);
        c.Line(39, 34, 45, 31, 3.4f, Ink);
        c.Line(19, 17, 25, 14, 2, pepper);
        c.Line(39, 34, 45, 31, 2, pepper);
        Dots(c, [P(14, 25), P(24, 19), P(35, 21), P(46, 23), P(29, 33), P(51, 30), P(39, 14)], 1.7f, pea);
        Mussel(c, 17, 30);
        Mussel(c, 47, 16);
        Prawn(c, 27, 25, 0.3f);
        Prawn(c, 40, 25, 2.4f);
        Lemon(c, 47, 31);
        c.Ellipse(14, 37, 4, 2, Gloss(0.45f));
    }

    public static void Clover(TextureCanvas c)
    {
        c.Line(30, 26, 40, 5, 5.5f, PlantInk);
        c.Line(30, 26, 40, 5, 2.4f, C(0x4E9A2E));
        // All leaves are inked before any is filled. Leaf by leaf, the ink of one would run over
        // the green of the one before.
        Leaves(2.4f, PlantInk);
        Leaves(0, C(0x3FA535));
        for (int leaf = 0; leaf < 4; leaf++)
            c.Line(Along(leaf, 0), Along(leaf, 12), 1.2f, C(0x8FD86A));
        c.Circle(30, 26, 2.6f, C(0x8FD86A));
        c.Ellipse(22, 38, 3.4f, 2.1f, Gloss(0.5f));

        // Leaves point along the diagonals, a quarter turn apart. Index 4 is a full turn and
        // equals leaf 0, so leaf + 1 needs no wrapping.
        static Vector2 Along(int leaf, float distance) => Polar(30, 26, distance, leaf * MathF.PI * 0.5f + MathF.PI / 4);

        // Each leaf is a heart: two discs side by side, and a third towards the stem.
        void Leaves(float grow, Color color)
        {
            for (int leaf = 0; leaf < 4; leaf++)
            {
                // Along(leaf, 0) is the centre of the clover, so this is an offset of 4 pixels at
                // right angles to the leaf. For leaf 0 it is about (-2.8, 2.8), which puts the
                // discs near (33.2, 34.8) and (38.8, 29.2).
                var aside = Along(leaf + 1, 4) - Along(leaf, 0);
                Dots(c, [Along(leaf, 8.5f) + aside, Along(leaf, 8.5f) - aside], 5.6f + grow, color);
                c.Circle(Along(leaf, 4.5f), 4 + grow, color);
            }
        }
    }

    public static void PlumTart(TextureCanvas c)
    {
        c.Ellipse(32, 23.5f, 30.5f, 20.5f, Ink);
        c.Ellipse(32, 23, 29, 19, C(0x7A4A16));
        c.Ellipse(32, 24, 28, 18, C(0xD9963A));
        c.Ellipse(32, 25, 23, 14, C(0x4A1640));
        PlumRing(c, 10, 16.5f, 9.5f, 0);
        PlumRing(c, 5, 7.5f, 4.3f, 0.6f);
        // One plum with zero radii lands in the middle, at (32, 25).
        PlumRing(c, 1, 0, 0, 0);
        Dots(c, [P(9, 27), P(14, 37), P(50, 37), P(56, 26), P(45, 9), P(20, 10)], 1.6f, Gloss(0.8f));
    }

    public static void BelgianWaffle(TextureCanvas c)
    {
        var (dough, shade) = (C(0xEDAE4E), C(0xC07A2C));
        c.Rect(4, 4, 56, 40, Ink, 10);
        c.Rect(6.5f, 6.5f, 51, 35, shade, 8);
        c.Rect(6.5f, 8, 49.5f, 33.5f, dough, 8);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 5; column++)
            {
                // Pits 6.5 wide at steps of 9.4 leave ribs of 2.9. The last column ends at 55.1,
                // just inside the dough's right edge at 56.
                float x = 11 + 9.4f * column, y = 12 + 9.5f * row;
                c.Rect(x, y, 6.5f, 6.5f, C(0x9A5A22), 1.5f);
                // Covers the pit except for 1.4 pixels at its left and top, which stay dark and
                // make it look deep.
                c.Rect(x + 1.4f, y, 5.1f, 5.1f, shade, 1.5f);
            }
        }
        c.Line(9, 38.5f, 30, 38.5f, 1.6f, Gloss(0.5f));
        Dots(c, [P(16, 36), P(27, 33), P(40, 37), P(49, 31), P(33, 22), P(20, 25)], 2.2f, Gloss(0.9f));
    }

    /// <summary>A plump grilled sausage with tied ends and dark grill stripes, as they lie on the pile at a route's end.</summary>
    public static void Braadworst(TextureCanvas c)
    {
        // At gives the middle line of the sausage, and each layer is thinner than the last. The
        // knots must come between the ink and the body, so that the body covers their inner ends.
        Sausage(25, Ink, 0);
        foreach (float end in new[] { 0f, 1f })
            c.Circle(At(end) + P((end * 2 - 1) * 10.5f, 0.5f), 3.2f, Ink);
        Sausage(18, C(0xA8482A), 0);
        Sausage(14, C(0xD9743E), 1.6f);
        Sausage(4.5f, new Color(1, 0.86f, 0.7f, 0.7f), 5.2f);
        foreach (float grillMark in new[] { 0.16f, 0.35f, 0.54f, 0.73f, 0.9f })
            c.Line(At(grillMark) + P(-2.5f, -5.5f), At(grillMark) + P(1.5f, 3.5f), 2.4f, C(0x7A3418));

        // The ends lie at height 25 and the middle sags to 20.
        static Vector2 At(float t) => P(14 + 36 * t, 20 + 5 * (1 - MathF.Sin(t * MathF.PI)));
        // Lift moves a layer up from the middle line, which places the highlights on the upper
        // side.
        void Sausage(float thickness, Color color, float lift) => c.Curve(16, t => At(t) + P(0, lift), thickness, color);
    }

    static void Dots(TextureCanvas c, ReadOnlySpan<Vector2> centres, float radius, Color color)
    {
        foreach (var centre in centres)
            c.Circle(centre, radius, color);
    }

    static void Mussel(TextureCanvas c, float x, float y)
    {
        c.Ellipse(x, y, 4.2f, 2.6f, C(0x1B2030));
        c.Ellipse(x, y, 2.6f, 1.4f, C(0xE07A3A));
    }

    static void Lemon(TextureCanvas c, float x, float y)
    {
        c.Ellipse(x, y, 5, 3.2f, C(0xD9B92A));
        c.Ellipse(x, y + 0.5f, 4, 2.3f, C(0xFFEE80));
    }

    static void Prawn(TextureCanvas c, float x, float y, float turn)
    {
        var shell = C(0xB8432A);
        for (int i = 0; i < 5; i++)
        {
            // Five segments 0.55 radians apart shrink along the curl. Each shell overlaps the
            // segment before it, which draws the bands.
            var segment = Polar(x, y, 4.2f, i * 0.55f + turn);
            c.Circle(segment, 2.3f - 0.15f * i, shell);
            c.Circle(segment, 1.7f - 0.15f * i, C(0xF27A4A));
        }

        float tail = turn + 2.6f;
        c.Line(Polar(x, y, 4.2f, tail), Polar(x, y, 7, tail + 0.5f), 1.6f, shell);
    }

    static void PlumRing(TextureCanvas c, int count, float rx, float ry, float turn)
    {
        for (int i = 0; i < count; i++)
        {
            // Spreads the plums evenly: ten of them stand 36 degrees apart. The turn shifts a ring
            // so that its plums don't line up with those of the next.
            float angle = i * MathF.PI * 2 / count + turn;
            float x = 32 + rx * MathF.Cos(angle), y = 25 + ry * MathF.Sin(angle);
            c.Ellipse(x, y, 4.6f, 3.1f, C(0x8E3A7A));
            c.Ellipse(x - 1.2f, y + 1, 1.8f, 1.1f, new Color(1, 0.75f, 0.95f, 0.7f));
        }
    }
}
