/*
 * Draws the interface icons from flat shapes in fixed pixel coordinates, with y pointing up. Later
 * shapes cover earlier ones, so outlines and backs come first and details last. The methods keep
 * no state and can be called in any order; SoundOn and SoundOff share Speaker, so a change there
 * shows in both.
 */
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

static class HudIcons
{
    /// <summary>A castle tower with a flag.</summary>
    public static void TowersBuilt(TextureCanvas c)
    {
        var (dark, stone, shade) = (C(0x262B36), C(0xA7B0BA), C(0x7D8792));
        c.Rect(10, 1, 28, 30, dark, 3);
        c.Rect(7, 25, 34, 9, dark, 2);
        for (int merlon = 0; merlon < 3; merlon++)
            c.Rect(7 + 12.5f * merlon, 31, 9, 9, dark, 2);

        // The stone repeats the dark shapes about 2 pixels smaller, which leaves the contour. It
        // has to follow all the dark parts, or the ledge and merlons would cut into it.
        c.Rect(12, 3, 24, 27, stone, 2);
        c.Rect(9, 27, 30, 5, stone, 1);
        for (int merlon = 0; merlon < 3; merlon++)
            c.Rect(9 + 12.5f * merlon, 33, 5, 5, stone, 1);

        c.Rect(29, 3, 7, 27, shade, 2);
        c.Rect(9, 27, 30, 1.5f, shade);
        c.Rect(19, 3, 10, 11, dark, 5);
        c.Rect(21.5f, 18, 5, 6, dark, 2);
        c.Line(24, 38, 24, 47, 2, dark);
        c.Polygon([P(25, 47), P(36, 44), P(25, 41)], C(0xC62828));
    }

    public static void WaveFlag(TextureCanvas c)
    {
        c.Polygon([P(13, 43), P(45, 32), P(13, 19)], C(0xEA3B3B));
        c.Polygon([P(13, 30), P(45, 32), P(13, 19)], C(0xBB3348));
        c.Rect(7, 2, 6, 42, C(0xC4823F), 2);
        c.Rect(8, 3, 2, 40, C(0xE4C492), 1);
        c.Circle(10, 43.5f, 4.2f, C(0xFFC531));
    }

    public static void Infinity(TextureCanvas c)
    {
        c.Ring(21.5f, 15, 10, 6.5f, C(0x8A5A00));
        c.Ring(42.5f, 15, 10, 6.5f, C(0x8A5A00));
        c.Ring(21.5f, 16, 10, 4, C(0xFFD23F));
        c.Ring(42.5f, 16, 10, 4, C(0xFFD23F));
    }

    public static void Pause(TextureCanvas c)
    {
        c.Rect(7, 5, 7, 22, White, 2);
        c.Rect(18, 5, 7, 22, White, 2);
    }

    public static void Play(TextureCanvas c) => c.Polygon([P(8, 4), P(28, 16), P(8, 28)], White);

    public static void SoundOn(TextureCanvas c)
    {
        Speaker(c);
        // The arc opens to the right, from -0.6 to 0.6 radians around the mouth of the speaker.
        c.Curve(8, t => Polar(25, 24, 9, t * 1.2f - 0.6f), 3.5f, White);
        c.Curve(8, t => Polar(25, 24, 17, t * 1.2f - 0.6f), 3.5f, White);
    }

    public static void SoundOff(TextureCanvas c)
    {
        Speaker(c);
        c.Line(30, 16, 44, 32, 4, White);
        c.Line(30, 32, 44, 16, 4, White);
    }

    public static void Undo(TextureCanvas c)
    {
        // Runs clockwise from the top over 225 degrees. It starts at (26, 36), the middle of the
        // arrowhead's base, so the two must move together.
        c.Curve(14, t => Polar(26, 22, 14, (0.5f - t * 1.25f) * MathF.PI), 6, White);
        c.Polygon([P(4, 36), P(26, 46), P(26, 26)], White);
    }

    public static void Menu(TextureCanvas c)
    {
        for (int y = 10; y <= 34; y += 12)
            c.Rect(7, y, 34, 6, White, 3);
    }

    public static void Gear(TextureCanvas c)
    {
        for (int tooth = 0; tooth < 8; tooth++)
        {
            float angle = tooth * MathF.PI * 0.25f;
            // Teeth start at radius 12, inside the ring's band of 8 to 15, so no gap shows at
            // their roots.
            c.Line(Polar(24, 24, 12, angle), Polar(24, 24, 20, angle), 7, White);
        }

        c.Ring(24, 24, 11.5f, 7, White);
    }

    static void Speaker(TextureCanvas c)
    {
        c.Rect(4, 17, 10, 14, White, 2);
        c.Polygon([P(12, 17), P(25, 6), P(25, 42), P(12, 31)], White);
    }
}
