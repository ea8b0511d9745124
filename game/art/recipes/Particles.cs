/*
 * Paints the small sprites for effects on the canvas it is given, with y pointing up and later
 * shapes covering earlier ones. Simple sprites are a few stacked shapes, while the wind, the wave
 * and the explosion are computed from short formulas. Droplet and WhiteDroplet share Drop and
 * differ in colour and highlight. Nothing is kept between calls, and the explosion's seed is
 * fixed, so its shape stays the same.
 */
using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>The bits that effects are made of.</summary>
static class Particles
{
    /// <summary>A faceted stone in the rocks' lavender greys, lit from the upper left, in the lighter ink of rocks.</summary>
    public static void Rock(TextureCanvas c)
    {
        Vector2[] outline = [P(4, 10), P(9.5f, 3), P(21, 2.5f), P(28, 8), P(28.5f, 17), P(23.5f, 24.5f), P(11, 25.5f), P(3.5f, 19.5f)];
        c.Polygon(outline, C(0x9C95B4));
        c.Polygon([P(5, 13), P(12, 24), P(22, 23), P(16, 15)], C(0xCAC5DC));
        c.Polygon([P(16, 15), P(22, 23), P(27, 16), P(26, 9)], C(0xA9A3C0));
        c.Polygon([P(10, 4.5f), P(20, 3.5f), P(27, 9), P(16, 15), P(5, 11)], C(0x7D7299));
        // Inked after the facets, whose outer edges it hides.
        c.Stroke(outline, 3, RockInk);
        c.Line(16, 15, 22, 23, 1.2f, RockInk.WithAlpha(0.6f));
        c.Line(16, 15, 26, 9, 1.2f, RockInk.WithAlpha(0.6f));
        c.Circle(10.5f, 19.5f, 1.8f, C(0xF2F0F8));
    }

    public static void RoofTile(TextureCanvas c)
    {
        c.Ellipse(14, 10, 13.2f, 9.2f, Ink);
        c.Ellipse(14, 10, 10.8f, 7, C(0xA8402A));
        c.Ellipse(13.3f, 11, 10, 6.2f, C(0xE0683A));
        c.Ellipse(11, 13, 4.6f, 2.6f, C(0xF4A070));
    }

    public static void Plank(TextureCanvas c)
    {
        c.Rect(1, 1, 26, 8, Outline, 2);
        c.Rect(2, 2, 24, 6, C(0x8B5A2B), 2);
    }

    /// <summary>A cartoon cloud in white, to be tinted: a soft contour, then the shade, then the lit side of every lobe.</summary>
    public static void Puff(TextureCanvas c)
    {
        (float X, float Y, float Radius)[] lobes = [(32, 31, 14), (19, 28, 9), (25, 41, 10), (39, 42, 9), (46, 30, 10), (33, 21, 9)];
        // Each pass goes over all lobes before the next begins, so the contour shows only around
        // the whole cloud and not between lobes.
        foreach (var (x, y, radius) in lobes)
            c.Circle(x, y, radius + 1.8f, C(0x9488B0));
        foreach (var (x, y, radius) in lobes)
            c.Circle(x, y, radius, C(0xD9D2E8));
        foreach (var (x, y, radius) in lobes)
            c.Circle(x - 1, y + 1.5f, radius - 1.8f, White);
    }

    public static void Glow(TextureCanvas c)
    {
        // The discs shrink from radius 30 to 5.5, so the middle lies under all eight and the rim
        // under one.
        for (int i = 0; i < 8; i++)
            c.Circle(32, 32, 30 - 3.5f * i, Gloss(0.16f));
    }

    public static void Explosion(TextureCanvas c)
    {
        var random = new SubtractiveRandom(8);
        var burst = new Vector2[20];
        for (int i = 0; i < burst.Length; i++)
            burst[i] = Polar(48, 48, i % 2 == 1 ? 26 : random.NextFloat() * 4 + 44, i * MathF.PI / 10);
        c.Polygon(burst, C(0xFF6D00));
        c.Polygon(Inset(burst, P(48, 48), 0.38f), C(0xFFD54F));
        c.Circle(48, 48, 11, C(0xFFFDE7));
    }

    public static void Droplet(TextureCanvas c)
    {
        Drop(c, C(0x29B6F6));
        c.Circle(6, 8, 2, Gloss(0.7f));
    }

    public static void WhiteDroplet(TextureCanvas c) => Drop(c, White);

    public static void Bubble(TextureCanvas c)
    {
        c.Circle(16, 16, 14, Gloss(0.25f));
        c.Ring(16, 16, 14, 2.4f, Gloss(0.95f));
        c.Circle(11, 21, 3.2f, Gloss(0.9f));
    }

    /// <summary>
    /// A wavy trail that swells to the right and ends in a curl: a white core on a pale blue edge, thick enough to be seen on
    /// grass, sand and water alike.
    /// </summary>
    public static void WindStreak(TextureCanvas c)
    {
        var edge = C(0xCDEBFF, 0.9f);
        // The whole edge is laid before the white core. Piece by piece, the wider edge of the next
        // would cover the core of the last.
        foreach (var (color, widen) in new[] { (edge, 3.5f), (White, 0f) })
        {
            // Short pieces let the width grow, from 2.5 to about 7.8 for the core.
            for (int i = 0; i < 24; i++)
                c.Line(Streak(i / 24f), Streak((i + 1) / 24f), i / 24f * 5.5f + 2.5f + widen, color);
            for (int i = 0; i < 10; i++)
                c.Line(Curl(i), Curl(i + 1), 8 - 0.5f * i + widen, color);
        }

        static Vector2 Streak(float t) => P(t * 92 + 6, MathF.Sin(t * MathF.PI * 1.5f) * 2.5f + 11);
        // Starts at (98, 8.5), exactly where Streak ends at t = 1, so both formulas must change
        // together. It then turns through 270 degrees.
        static Vector2 Curl(int step) => Polar(98, 15.5f, 7, step * 1.5f * MathF.PI / 10 - MathF.PI / 2);
    }

    public static void WaveCrest(TextureCanvas c)
    {
        var below = P(0, -2.5f);
        for (int i = 0; i < 14; i++)
        {
            Vector2 from = Crest(i / 14f), to = Crest((i + 1) / 14f);
            c.Line(from + below, to + below, 5, Gloss(0.35f));
            c.Line(from, to, 2.5f, White);
        }

        // An arch from (4, 6) over (32, 14) to (60, 6).
        static Vector2 Crest(float t) => P(t * 56 + 4, MathF.Sin(t * MathF.PI) * 8 + 6);
    }

    public static void Sparkle(TextureCanvas c)
    {
        c.Star(16, 16, 15, 4, C(0xFFF59D));
        c.Circle(16, 16, 3.5f, White);
    }

    static void Drop(TextureCanvas c, Color color)
    {
        c.Circle(8, 7, 6, color);
        // At y = 9 the tip is 11 wide and the disc about 11.3, so the join stays hidden.
        c.Polygon([P(2.5f, 9), P(13.5f, 9), P(8, 19)], color);
    }
}
