/*
 * Draws one of three icons, chosen by a text, with flat shapes stacked from back to front and y
 * pointing up. Draw is the only entry; it passes the canvas to one private method, and nothing is
 * kept between calls.
 */
using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>What a tower can hit: the ground, the water or the air.</summary>
static class TargetIcons
{
    public static void Draw(TextureCanvas c, string kind)
    {
        // The match is exact, so any other text, and null as well, gives the drone.
        if (kind == "grond")
            RoadOverHill(c);
        else if (kind == "water")
            Waves(c);
        else
            Drone(c);
    }

    static void RoadOverHill(TextureCanvas c)
    {
        const float foot = 10;
        c.Ellipse(32, foot + 4, 29, 34, C(0x5CB03C));
        c.Ellipse(29, foot + 6, 24, 29, C(0x7CC144));
        c.Polygon([P(19, foot), P(45, foot), P(36, foot + 37), P(28, foot + 37)], C(0x8A6238));
        c.Polygon([P(22, foot), P(42, foot), P(34.5f, foot + 37), P(29.5f, foot + 37)], C(0xECCB8A));
        // Cuts off what lies below the foot line, since the ellipses reach further down.
        c.Erase(point => point.Y - foot);
    }

    static void Waves(TextureCanvas c)
    {
        for (int row = 0; row < 3; row++)
        {
            for (int step = 0; step < 6; step++)
            {
                // Rise changes sign at every step, so each piece starts where the last one ended
                // and the row zigzags.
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
