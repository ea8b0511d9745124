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

    public static void Balloon(TextureCanvas c)
    {
        c.Line(24, 0, 24, 44, 1.5f, C(0x5A5A5A));
        c.Ellipse(24, 74, 20, 26, C(0x8E1B1B));
        c.Ellipse(24, 74, 18.5f, 24.5f, C(0xE53935));
        c.Ellipse(17, 82, 6, 9, Gloss(0.4f));
        c.Polygon([P(20, 48), P(28, 48), P(24, 44)], C(0x8E1B1B));
    }

    public static void LevelStar(TextureCanvas c)
    {
        c.Star(16, 15.5f, 15, 6.5f, C(0x8A5A00));
        c.Star(16, 16, 12.5f, 5.3f, C(0xFFD23F));
        c.Star(15, 17.5f, 5, 2.2f, C(0xFFF3B0));
    }

    public static void Crown(TextureCanvas c)
    {
        Vector2[] outline = [P(9, 6), P(55, 6), P(59, 36), P(45, 23), P(32, 40), P(19, 23), P(5, 36)];
        c.Polygon(outline, C(0xFFC531));
        c.Polygon([P(47, 6), P(55, 6), P(59, 36), P(50, 28)], C(0xD9982F));
        c.Line(12, 10, 9.5f, 29, 2, C(0xFFEFA8));
        for (int i = 0; i < outline.Length; i++)
            c.Line(outline[i], outline[(i + 1) % outline.Length], 4, Ink);

        Jewel(32, 15, 4, C(0xEA3B3B));
        Jewel(19, 14, 2.8f, C(0x2F7BE0));
        Jewel(45, 14, 2.8f, C(0x5CC234));

        void Jewel(float x, float y, float radius, Color color)
        {
            c.Circle(x, y, radius + 1.3f, Ink);
            c.Circle(x, y, radius, color);
        }
    }

    public static void Coin(TextureCanvas c)
    {
        c.Circle(24, 23, 22, C(0x9A6B00));
        c.Circle(24, 24, 20, C(0xF5C542));
        c.Ring(24, 24, 14.5f, 2.5f, C(0xD49B1A));
        c.Star(24, 24, 9, 4, C(0xE0AE2F));
        c.Ellipse(17, 31, 6, 4, Gloss(0.55f));
    }
}
