using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>The parts that code adds to trolls and towers.</summary>
static class Units
{
    public static void Shadow(TextureCanvas c, Color colour)
    {
        for (int i = 0; i < 6; i++)
            c.Ellipse(32, 16, 30 - 3.5f * i, 14 - 1.6f * i, colour.WithAlpha(0.09f));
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
        Vector2[] outline = [P(6, 6), P(58, 6), P(60, 38), P(46, 22), P(32, 42), P(18, 22), P(4, 38)];
        c.Polygon(outline, C(0x8A5A00));
        c.Polygon(Inset(outline, P(32, 20), 0.08f), C(0xFFC928));
        c.Circle(32, 13, 4, C(0xE53935));
        c.Circle(17, 12, 3, C(0x1E88E5));
        c.Circle(47, 12, 3, C(0x43A047));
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
