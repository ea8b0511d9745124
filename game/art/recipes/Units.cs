using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>The parts that code adds to trolls and towers.</summary>
static class Units
{
    public static void Shadow(TextureCanvas c, Color color)
    {
        for (int i = 0; i < 6; i++)
            c.Ellipse(32, 16, 30 - 3.5f * i, 14 - 1.6f * i, color.WithAlpha(0.09f));
    }

    /// <summary>Inked like the figures it flies off: a shaded crescent low on the right, the lit side up on the left.</summary>
    public static void Balloon(TextureCanvas c)
    {
        c.Curve(8, t => P(24 + 2.5f * MathF.Sin(t * MathF.PI * 2), 47 * t), 2.4f, Ink);
        c.Ellipse(24, 74, 21.5f, 27.5f, Ink);
        c.Ellipse(24, 74, 18.5f, 24.5f, C(0xB8282E));
        c.Ellipse(22.5f, 75.5f, 16.5f, 22.5f, C(0xEA3B3B));
        c.Ellipse(16.5f, 83, 4.5f, 8, Gloss(0.6f));
        c.Polygon([P(18.5f, 48.5f), P(29.5f, 48.5f), P(24, 42)], Ink);
        c.Polygon([P(21, 47), P(27, 47), P(24, 44.5f)], C(0xB8282E));
    }

    /// <summary>A plump gold star: ink, then its shade, then its face nudged towards the light.</summary>
    public static void LevelStar(TextureCanvas c)
    {
        c.Star(16, 15.6f, 15.8f, 7.6f, Ink);
        c.Star(16, 15.8f, 12.2f, 5.8f, C(0xD98A1C));
        c.Star(15.4f, 16.6f, 10.8f, 5.1f, C(0xFFC531));
        c.Star(14.6f, 18, 4.6f, 2.2f, C(0xFFF3B0));
    }

    public static void Crown(TextureCanvas c)
    {
        Vector2[] outline = [P(9, 6), P(55, 6), P(59, 36), P(45, 23), P(32, 40), P(19, 23), P(5, 36)];
        c.Polygon(outline, C(0xFFC531));
        c.Polygon([P(47, 6), P(55, 6), P(59, 36), P(50, 28)], C(0xD9982F));
        c.Line(12, 10, 9.5f, 29, 2, C(0xFFEFA8));
        c.Stroke(outline, 4, Ink);

        Jewel(32, 15, 4, C(0xEA3B3B));
        Jewel(19, 14, 2.8f, C(0x2F7BE0));
        Jewel(45, 14, 2.8f, C(0x5CC234));

        void Jewel(float x, float y, float radius, Color color)
        {
            c.Circle(x, y, radius + 1.3f, Ink);
            c.Circle(x, y, radius, color);
        }
    }

    /// <summary>A gold piece with a raised rim and a star, inked round its edge.</summary>
    public static void Coin(TextureCanvas c)
    {
        c.Circle(24, 24, 23, Ink);
        c.Circle(24, 24, 20.2f, C(0xD98A1C));
        c.Circle(23, 25, 18, C(0xFFC531));
        c.Ring(24, 24, 13.2f, 2.4f, C(0xD98A1C));
        c.Star(24, 23.6f, 9, 4.2f, C(0xD98A1C));
        c.Star(23.4f, 24.4f, 7.4f, 3.4f, C(0xFFE27A));
        c.Ellipse(15.5f, 31.5f, 4.5f, 3, Gloss(0.7f));
    }
}
