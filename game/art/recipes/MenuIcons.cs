/*
 * Draws the menu icons from flat shapes in fixed pixel coordinates, with y pointing up. Later
 * shapes cover earlier ones, and in Exit an erasing step sits between two drawing steps, so the
 * order matters. MusicOn and MusicOff share Notes, which takes the colour; the methods keep no
 * state.
 */
using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

static class MenuIcons
{
    /// <summary>A faceted blue gem in a gold frame.</summary>
    public static void Credit(TextureCanvas c)
    {
        c.Polygon(Hexagon(48, 46, 45), Black(0.3f));
        c.Polygon(Hexagon(48, 48, 44), C(0x7A4E00));
        c.Polygon(Hexagon(48, 48, 40), C(0xF5C542));
        c.Polygon(Hexagon(48, 48, 31), C(0xA87400));
        c.Polygon(Hexagon(48, 48, 28), C(0x1E6FD9));
        // The facets are triangles that meet in the centre, light at the upper left and dark at
        // the lower right. Their corners are those of the blue hexagon of radius 28, written out
        // by hand, so they must follow if it changes.
        Facet(P(48, 76), P(24, 62), 0x9CCDFF);
        Facet(P(48, 76), P(72, 62), 0x5AA6FF);
        Facet(P(24, 62), P(24, 34), 0x3D8AF0);
        Facet(P(72, 62), P(72, 34), 0x1A5FC0);
        Facet(P(24, 34), P(48, 20), 0x1650A8);
        Facet(P(72, 34), P(48, 20), 0x0E3C86);
        c.Ellipse(37, 66, 7, 3.5f, Gloss(0.7f));
        c.Ellipse(44, 34, 2.5f, 2.5f, Gloss(0.35f));

        void Facet(Vector2 from, Vector2 to, int rgb) => c.Polygon([from, to, P(48, 48)], C(rgb));
    }

    public static void Lock(TextureCanvas c)
    {
        var dark = C(0x5A3A10);
        // The shackle is a full ring; the body, whose top is at 39, hides its lower half.
        c.Ring(32, 40, 13, 7, C(0x4A3A20));
        c.Ring(32, 40, 13, 4, C(0xC7CDD3));
        c.Rect(13, 5, 38, 34, dark, 7);
        c.Rect(15, 7, 34, 30, C(0xF5C542), 6);
        c.Rect(15, 25, 34, 12, C(0xFFE07A), 6);
        c.Circle(32, 24, 5, dark);
        c.Rect(30, 12, 4, 12, dark, 2);
    }

    public static void MusicOn(TextureCanvas c) => Notes(c, White);

    public static void MusicOff(TextureCanvas c)
    {
        Notes(c, Gloss(0.55f));
        c.Line(9, 54, 55, 8, 10, C(0x4A0E0A));
        c.Line(9, 54, 55, 8, 6, C(0xE5483B));
    }

    /// <summary>A power symbol: a ring with a wedge cut out of its top, and a bar in the gap.</summary>
    public static void Exit(TextureCanvas c)
    {
        c.Ring(32, 29, 19, 6.5f, White);
        // Erases where the value is negative: above y = 30 and within a wedge around x = 32 that
        // widens upwards, from 7 pixels either side at 30.5 to 14 at 50.5. The bar has to come
        // afterwards, or it would be cut too.
        c.Erase(p => MathF.Max(30 - p.Y, MathF.Abs(p.X - 32) - 7 - (p.Y - 30.5f) * 0.35f));
        c.Rect(28.75f, 30, 6.5f, 27, White, 3.25f);
    }

    public static void Tick(TextureCanvas c)
    {
        c.Line(13, 33, 27, 18, 10, White);
        c.Line(27, 18, 52, 47, 10, White);
    }

    public static void Cross(TextureCanvas c)
    {
        c.Line(16, 16, 48, 48, 10, White);
        c.Line(16, 48, 48, 16, 10, White);
    }

    public static void BackArrow(TextureCanvas c) =>
        c.Polygon([P(8, 32), P(30, 54), P(30, 41), P(56, 41), P(56, 23), P(30, 23), P(30, 10)], White);

    public static void Plus(TextureCanvas c)
    {
        c.Rect(26, 10, 12, 44, White, 3);
        c.Rect(10, 26, 44, 12, White, 3);
    }

    public static void BigStar(TextureCanvas c)
    {
        c.Star(48, 46, 45, 19, C(0x8A5A00));
        c.Star(48, 48, 39, 16.5f, C(0xFFD23F));
        c.Star(45, 53, 15, 6.5f, C(0xFFF3B0));
    }

    static void Notes(TextureCanvas c, Color color)
    {
        c.Ellipse(19, 15, 8, 6, color);
        c.Ellipse(45, 21, 8, 6, color);
        c.Rect(24, 15, 4, 36, color);
        c.Rect(50, 21, 4, 36, color);
        // The beam's upper corners match the stem tops at 51 and 57.
        c.Polygon([P(24, 51), P(54, 57), P(54, 49), P(24, 43)], color);
    }
}
