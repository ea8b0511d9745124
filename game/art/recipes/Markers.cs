using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>Pointers that the views tint and lay over the map.</summary>
static class Markers
{
    public static void EdgeArrow(TextureCanvas c)
    {
        Vector2[] outline = [P(5, 23), P(30, 23), P(30, 7), P(61, 32), P(30, 57), P(30, 41), P(5, 41)];
        c.Polygon([.. outline.Select(p => p + P(1.5f, -3))], Black(0.35f));
        c.Polygon(outline, C(0x1B2430));
        c.Polygon([P(9, 27), P(34, 27), P(34, 16), P(55, 32), P(34, 48), P(34, 37), P(9, 37)], C(0xCCCCCC));
        c.Polygon([P(9, 32), P(55, 32), P(34, 48), P(34, 37), P(9, 37)], White);
    }

    /// <summary>A bright band between two lines of ink, around a faint glow: it shows on grass, sand and water alike.</summary>
    public static void Halo(TextureCanvas c)
    {
        c.Circle(64, 64, 57, Gloss(0.4f));
        c.Ring(64, 64, 57, 12, Ink);
        c.Ring(64, 64, 57, 8, White);
    }

    /// <summary>Edged with ink, or a green ring would be lost on the grass.</summary>
    public static void RangeRing(TextureCanvas c)
    {
        c.Ring(128, 128, 125, 4.6f, Ink.WithAlpha(0.7f));
        c.Ring(128, 128, 125, 2.8f, White);
    }

    public static void BarTrack(TextureCanvas c)
    {
        c.Rect(0, 0, 96, 20, Ink, 9);
        c.Rect(4, 4, 88, 12, C(0x5A2438), 5);
    }

    public static void BarFill(TextureCanvas c)
    {
        c.Rect(0, 0, 64, 16, C(0xC4C4C4), 5);
        c.Rect(0, 5, 64, 11, White, 5);
    }

    public static void ThickRing(TextureCanvas c)
    {
        c.Ring(64, 64, 60, 9, Black(0.55f));
        c.Ring(64, 64, 59, 5, White);
    }
}
