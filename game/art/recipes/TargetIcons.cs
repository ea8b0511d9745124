using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>What a tower can hit: the ground, the water or the air.</summary>
static class TargetIcons
{
    public static void Draw(TextureCanvas c, string kind)
    {
        if (kind == "grond")
            RoadOverHill(c);
        else if (kind == "water")
            Waves(c);
        else
            Drone(c);
    }

    static void RoadOverHill(TextureCanvas c)
    {
        c.Ellipse(32, 12, 31, 22, C(0x2E6B2A));
        c.Ellipse(32, 14, 29, 20, C(0x5BAA3A));
        c.Polygon([P(22, 0), P(42, 0), P(35, 33), P(29, 33)], C(0x8A6A48));
        c.Polygon([P(30, 6), P(34, 6), P(33, 12), P(31, 12)], C(0xEAD9A4));
        c.Polygon([P(31, 18), P(33, 18), P(32.5f, 23), P(31.5f, 23)], C(0xEAD9A4));
    }

    static void Waves(TextureCanvas c)
    {
        for (int row = 0; row < 3; row++)
        {
            for (int step = 0; step < 6; step++)
            {
                float x = 9 * step + 6, y = 12 * row + 18, rise = step % 2 == 0 ? 3 : -3;
                c.Line(x, y - rise, x + 9, y + rise, 5, C(row == 1 ? 0x9CCDFF : 0x3D8AF0));
            }
        }
    }

    static void Drone(TextureCanvas c)
    {
        var frame = C(0x3A4250);
        c.Line(14, 14, 50, 50, 5, frame);
        c.Line(14, 50, 50, 14, 5, frame);
        foreach (var rotor in new[] { P(14, 14), P(50, 14), P(14, 50), P(50, 50) })
        {
            c.Ellipse(rotor.X, rotor.Y, 12, 4, new Color(0.85f, 0.9f, 0.95f, 0.9f));
            c.Circle(rotor, 3, frame);
        }

        c.Rect(23, 24, 18, 16, C(0xE53935), 4);
        c.Rect(26, 31, 12, 6, C(0xFFCDD2), 2);
    }
}
