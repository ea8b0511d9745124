/*
 * Paints a windmill in two pictures, body and sails, and villages of small houses, one kind with a
 * church. Everything is layered back to front on the canvas, so the order of calls decides what
 * covers what. Village seeds a generator from its variant and shares it with House, so a variant
 * looks the same each time, but adding, removing or reordering a draw changes the houses after it.
 */
using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>The windmills and villages of the vector map.</summary>
static class Buildings
{
    const int ChurchVillage = 2;

    static readonly Color Door = C(0x3B2A1E);
    static readonly Color Lamplight = C(0xF2E3B5);
    /// <summary>
    /// House picks by index from the length of this array and of Roofs, so adding or reordering
    /// colours repaints existing villages.
    /// </summary>
    static readonly Color[] Walls = [C(0xF1E7D3), C(0xB65A3C), C(0xE4D2B0), C(0xA34A33)];
    static readonly Color[] Roofs = [C(0xB83A2E), C(0xD2622C), C(0x6D3B2A), C(0x8A2F27)];

    public static void WindmillBody(TextureCanvas c)
    {
        Vector2[] tower = [P(13, 8), P(59, 8), P(48, 94), P(24, 94)];
        c.Ellipse(36, 8, 30, 7, Shade);
        c.Polygon(tower, C(0x6E5A48));
        // Darkens the right half, from the middle at x 36; the contour comes afterwards so that
        // neither fill eats into it.
        c.Polygon([P(36, 8), P(59, 8), P(48, 94), P(36, 94)], C(0x5A4838));
        c.Stroke(tower, 3, Ink);

        var gallery = Ink;
        c.Rect(6, 40, 60, 6, gallery, 2);
        for (int x = 9; x <= 63; x += 9)
            c.Rect(x, 46, 2, 7, gallery);
        c.Rect(8, 52, 56, 2, gallery);

        c.Rect(31, 8, 11, 17, Door, 5);
        c.Rect(33, 62, 6, 8, Lamplight, 1);
        c.Rect(33, 78, 5, 6, Lamplight, 1);
        // The cap's centre is the point the sails turn on: ArtLibrary.WindmillHubHeight is (97 -
        // 0.05 * 128) * 1.35 / 128, so moving the cap or the pivot means recalculating it.
        c.Ellipse(36, 97, 17.5f, 12.5f, Ink);
        c.Ellipse(36, 97, 15, 10, C(0x565A78));
        c.Ellipse(33, 100, 9, 5, C(0x8FA3BD));
    }

    public static void WindmillSails(TextureCanvas c)
    {
        for (int sail = 0; sail < 4; sail++)
        {
            float angle = sail * MathF.PI * 0.5f + 0.3f;
            // A step of 15 square to the arm, anticlockwise, so all four sheets hang on the same
            // side of their arms.
            var cloth = P(-15 * MathF.Sin(angle), 15 * MathF.Cos(angle));
            Vector2[] sheet = [Along(12), Along(60), Along(60) + cloth, Along(12) + cloth];
            // Stroked before the fill, which hides the inner half and leaves a rim of 1.2.
            c.Stroke(sheet, 2.4f, Ink);
            c.Polygon(sheet, C(0xF3EEE2));
            for (int lath = 18; lath <= 58; lath += 8)
                c.Line(Along(lath), Along(lath) + cloth, 1.2f, C(0xB9A98D));
            c.Line(Along(0), Along(62), 4.6f, Ink);
            c.Line(Along(0), Along(61), 2.4f, C(0x86502F));

            Vector2 Along(float distance) => Polar(64, 64, distance, angle);
        }

        // The hub goes on last to cover the inner ends of the arms. It sits at the canvas centre,
        // which is also the sprite's pivot, so the sails spin in place.
        c.Circle(64, 64, 7.5f, Ink);
        c.Circle(64, 64, 5.5f, C(0x565A78));
        c.Circle(63, 65, 2.4f, C(0x8FA3BD));
    }

    public static void Village(TextureCanvas c, int variant)
    {
        var random = new SubtractiveRandom(variant + 40);
        c.Ellipse(60, 12, 54, 10, Shade);
        // Painted before the houses, so they stand in front of it.
        if (variant == ChurchVillage)
            Church(c, 60, 22);

        int houses = variant == 0 ? 3 : 4;
        for (int i = 0; i < houses; i++)
        {
            // Spreads the houses from 16 to 104, each shifted by up to 3: three stand near 16, 60
            // and 104. Odd ones stand 10 higher.
            float x = 88f / (houses - 1) * i + 16 + random.NextFloat() * 6 - 3;
            float y = i % 2 * 10 + 8 + random.NextFloat() * 4;
            House(c, x, y, random);
        }
    }

    static void House(TextureCanvas c, float x, float y, SubtractiveRandom random)
    {
        Color wall = Walls[random.Next(Walls.Length)], roof = Roofs[random.Next(Roofs.Length)];
        // At the narrowest, 20, a window ends at x - 3, just clear of the door at x - 2.5; a
        // smaller width would make them overlap.
        float width = random.NextFloat() * 6 + 20, left = x - width / 2, right = x + width / 2;
        c.Rect(left - 1, y - 1, width + 2, 16, Outline, 2);
        c.Rect(left, y, width, 14, wall, 1);
        c.Polygon([P(left - 3, y + 14), P(right + 3, y + 14), P(x, y + 30)], Outline);
        c.Polygon([P(left - 1.5f, y + 15), P(right + 1.5f, y + 15), P(x, y + 28)], roof);
        c.Polygon([P(x, y + 15), P(right + 1.5f, y + 15), P(x, y + 28)], Color.Lerp(roof, Black(1), 0.18f));
        c.Rect(x - 2.5f, y, 5, 8, Door, 1);
        c.Rect(left + 3, y + 6, 4, 4, C(0xF7D774), 1);
        c.Rect(right - 7, y + 6, 4, 4, C(0xF7D774), 1);
    }

    static void Church(TextureCanvas c, float x, float y)
    {
        c.Rect(x - 8, y, 16, 40, Outline, 2);
        c.Rect(x - 7, y + 1, 14, 38, C(0xC9C2B4), 1);
        // The spire starts 1 below the tower's top, so no gap shows between them.
        c.Polygon([P(x - 9, y + 39), P(x + 9, y + 39), P(x, y + 64)], C(0x3E4A55));
        c.Circle(x, y + 28, 3.5f, Lamplight);
        c.Rect(x - 2, y + 1, 4, 9, Door, 1);
    }
}
