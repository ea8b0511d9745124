/*
 * Paints the picture for an upgrade's icon word onto a canvas that the caller supplies. Draw picks
 * a painter by the word and runs it at once; the painters keep no state and share only three metal
 * colours. Y runs upwards, and later shapes cover earlier ones, so the order of calls is the
 * layering: a dark, larger shape first, its lighter face on top.
 */
using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>The symbols of the permanent upgrades, by their icon word.</summary>
static class UpgradeIcons
{
    static readonly Color Gold = C(0xF5C542);
    static readonly Color Brass = C(0xD49B1A);
    static readonly Color Bronze = C(0x7A4E00);

    public static void Draw(TextureCanvas canvas, string? icon)
    {
        // Null matches no word, so like an unknown word it ends at the last arm, a plain grey
        // disc.
        Action<TextureCanvas> draw = icon switch
        {
            "munt" => Coins,
            "kaas" => c => Loot.CheeseShape(c, 12, 24, 1.3f),
            "hamer" => Hammer,
            "oog" => Eye,
            "kracht" => Bolt,
            "weegschaal" => Balance,
            _ => c => c.Circle(48, 48, 40, C(0x8C939B)),
        };
        draw(canvas);
    }

    static void Coins(TextureCanvas c)
    {
        // Three coins at heights 22, 33 and 44, from the bottom up so that each overlaps the one
        // below. The bronze ellipse lies 2 lower and shows as the rim.
        for (int y = 22; y <= 44; y += 11)
        {
            c.Ellipse(48, y - 2, 30, 11, Bronze);
            c.Ellipse(48, y, 30, 11, Brass);
        }

        c.Ellipse(48, 56, 30, 11, Gold);
        c.Circle(48, 74, 20, C(0x9A6B00));
        // Smaller by 2 and raised by 1, so the dark edge is 3 thick below and 1 above.
        c.Circle(48, 75, 18, Gold);
        c.Star(48, 75, 9, 4, Brass);
    }

    static void Hammer(TextureCanvas c)
    {
        c.Line(30, 18, 62, 62, 11, C(0x5A3A10));
        c.Line(30, 18, 62, 62, 7, C(0xB07A3A));
        c.Polygon([P(44, 70), P(66, 48), P(84, 66), P(62, 88)], C(0x3A4250));
        c.Polygon([P(47, 70), P(66, 51), P(81, 66), P(62, 85)], C(0x9AA3AD));
        // Runs from the face's upper right edge, where x + y is 147, out across the dark edge at
        // 150, so this side looks lit.
        c.Polygon([P(62, 85), P(81, 66), P(84, 69), P(65, 88)], C(0xD8DEE4));
    }

    static void Eye(TextureCanvas c)
    {
        c.Ellipse(48, 48, 42, 26, Outline);
        c.Ellipse(48, 48, 38, 22, White);
        c.Circle(48, 48, 17, C(0x1E6FD9));
        c.Circle(48, 48, 8, C(0x101418));
        c.Circle(42, 54, 4, White);
    }

    static void Bolt(TextureCanvas c)
    {
        Vector2[] outline = [P(56, 90), P(24, 44), P(46, 44), P(36, 6), P(74, 56), P(52, 56), P(64, 90)];
        c.Polygon(outline, Bronze);
        // Made from the same outline, so a change to the bolt's points carries over to both
        // layers.
        c.Polygon(Inset(outline, P(50, 48), 0.12f), C(0xFFD23F));
    }

    static void Balance(TextureCanvas c)
    {
        c.Rect(45, 10, 6, 66, Bronze, 2);
        c.Rect(30, 8, 36, 7, Brass, 3);
        c.Line(16, 70, 80, 70, 6, Brass);
        c.Circle(48, 76, 6, Gold);
        Pan(16);
        Pan(80);

        // Hangs from the beam at height 70, so x should be one of its ends. The dish comes last
        // and covers the lower ends of the cords.
        void Pan(float x)
        {
            c.Line(x, 70, x - 8, 44, 2.5f, Bronze);
            c.Line(x, 70, x + 8, 44, 2.5f, Bronze);
            c.Ellipse(x, 42, 14, 6, Gold);
        }
    }
}
