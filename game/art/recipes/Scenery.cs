/*
 * Paints the scenery of the map on the canvas it is given, in fixed pixel coordinates with y
 * pointing up. Shapes are stacked from back to front: ground shadow, ink, body, then light. Tree
 * and TulipField take a variant number, which picks a crown helper or a row of colours, and
 * ExitFlag borrows its cheese from Loot. No state is kept between calls.
 */
using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>Plants, rocks and clouds of the vector map, and the marks at the ends of a route.</summary>
static class Scenery
{
    /// <summary>The contour of trees.</summary>
    static readonly Color PlantInk = C(0x22443A);

    /// <summary>
    /// The first index is the variant, so TulipField accepts 0 and 1 and fails on other values.
    /// Five rows starting at 11 and 10.5 apart end at 53, inside the soil; a sixth would fall
    /// outside.
    /// </summary>
    static readonly int[][] TulipRows =
    [
        [0xE63946, 0xFFD23F, 0xFF7AB6, 0x8E44AD, 0xFF8C42],
        [0xFFF5E1, 0xE63946, 0xFFD23F, 0xD94A8C, 0xFF8C42],
    ];

    public static void CloudShadow(TextureCanvas c)
    {
        var random = new SubtractiveRandom(2);
        for (int blob = 0; blob < 9; blob++)
        {
            // Centres keep 70 pixels from the left and radii stay within 60, so a blob doesn't
            // reach the left border.
            float x = random.NextFloat() * 116 + 70, y = random.NextFloat() * 40 + 60, radius = random.NextFloat() * 26 + 34;
            for (int layer = 0; layer < 6; layer++)
                c.Circle(x, y, radius * (1 - 0.12f * layer), Gloss(0.12f));
        }
    }

    public static void Tree(TextureCanvas c, int variant)
    {
        c.Ellipse(32, 8, 22, 6, Shade);
        // The trunk is drawn before the crown, which covers its top.
        c.Rect(27.6f, 5.6f, 8.8f, 22.8f, PlantInk, 3.4f);
        c.Rect(29, 7, 6, 20, C(0x86502F), 2);
        // Any variant other than 0 and 1 gets the small crown.
        if (variant == 0)
            BigCrown(c);
        else if (variant == 1)
            Conifer(c);
        else
            SmallCrown(c);
    }

    public static void TulipField(TextureCanvas c, int variant)
    {
        c.Rect(2, 2, 92, 60, C(0x6E5236), 8);
        c.Rect(5, 5, 86, 54, C(0x7C5D3D), 6);
        float y = 11;
        foreach (int petals in TulipRows[variant])
        {
            c.Rect(8, y - 2.5f, 80, 5, C(0x4C8C3A), 2);
            for (float x = 11; x < 86; x += 4.5f)
                c.Circle(x, y + 1, 2.3f, C(petals));
            y += 10.5f;
        }
    }

    /// <summary>A crag with two snowy peaks and a dark mouth, in the rocks' greys and their lighter ink.</summary>
    public static void Cave(TextureCanvas c)
    {
        Vector2[] crag = [P(6, 11), P(40, 78), P(58, 61), P(76, 84), P(106, 11)];
        // The snow shares its peaks with the crag and its outer corners follow the slopes, so the
        // outlines must be moved together.
        Vector2[] leftSnow = [P(28.5f, 55), P(40, 78), P(52.5f, 66), P(47, 60), P(41, 64), P(35, 57)];
        Vector2[] rightSnow = [P(64, 69), P(76, 84), P(84.5f, 63), P(79.5f, 66.5f), P(74.5f, 63.5f), P(69, 68)];
        c.Ellipse(59, 11, 50, 8.5f, Contact);
        c.Polygon(crag, C(0x9C95B4));
        c.Polygon([P(57, 11), P(58, 61), P(76, 84), P(106, 11)], C(0x7D7299));
        c.Line(10, 14, 38, 69, 2.4f, C(0xC9C3DC));
        c.Line(60, 58, 73, 76, 2.4f, C(0xC9C3DC));
        c.Line(58, 61, 57, 30, 1.6f, RockInk.WithAlpha(0.5f));
        foreach (var snow in new[] { leftSnow, rightSnow })
        {
            c.Polygon(snow, C(0xFFFAF0));
            c.Stroke(snow, 1.8f, RockInk);
        }

        c.Stroke(crag, 5, RockInk);
        // An ellipse and a rectangle form an arch, first in ink and then 4 pixels narrower on each
        // side in the dark colour. This follows the crag's contour, whose base line would
        // otherwise cross the opening. Both rectangles end at 9, so the mouth has no ink along the
        // ground.
        c.Ellipse(56, 23, 21, 19.5f, RockInk);
        c.Rect(35, 9, 42, 14, RockInk);
        c.Ellipse(56, 22, 17, 16, C(0x2A1630));
        c.Rect(39, 9, 34, 14, C(0x2A1630));
    }

    /// <summary>A red pennant on a pole, inked like the cave at the other end of the route, with a small cheese at its foot.</summary>
    public static void ExitFlag(TextureCanvas c)
    {
        Vector2[] flag = [P(25, 90), P(61, 76), P(25, 60)];
        c.Ellipse(25, 7, 18, 5, Contact);
        c.Rect(18.5f, 4.5f, 8, 89, Ink, 4);
        c.Rect(20.5f, 6.5f, 4, 85, C(0x86502F), 2);
        c.Polygon(flag, C(0xEA3B3B));
        c.Polygon([P(25, 75), P(61, 76), P(25, 60)], C(0xB8282E));
        c.Stroke(flag, 3, Ink);
        c.Circle(22.5f, 92, 3.6f, Ink);
        c.Circle(22.5f, 92, 2.2f, C(0xFFC531));
        // At this scale the wedge spans about x 34 to 59, to the right of the pole.
        Loot.CheeseShape(c, 34, 8, 0.45f);
    }

    static void BigCrown(TextureCanvas c)
    {
        c.Circle(32, 44, 24.5f, PlantInk);
        c.Circle(32, 44, 22, C(0x2F6B2A));
        c.Circle(26, 48, 15, C(0x3F8A33));
        c.Circle(39, 50, 14, C(0x3F8A33));
        c.Circle(30, 55, 9, C(0x5DAA45));
        c.Circle(41, 57, 5.5f, C(0x7CC45C));
    }

    static void Conifer(TextureCanvas c)
    {
        // From the top down, each tier inked where it overlaps the one above.
        Tier([P(32, 76.5f), P(13, 50), P(51, 50)], C(0x24563A));
        Tier([P(32, 66), P(9, 36), P(55, 36)], C(0x2C6844));
        Tier([P(32, 54), P(6, 22), P(58, 22)], C(0x357A4E));
        c.Polygon([P(32, 52.5f), P(32, 23.5f), P(56, 23.5f)], C(0x2A6340));

        void Tier(Vector2[] tier, Color color)
        {
            // The fill covers the inner half of the stroke, leaving ink only outside the tier.
            c.Stroke(tier, 3, PlantInk);
            c.Polygon(tier, color);
        }
    }

    static void SmallCrown(TextureCanvas c)
    {
        c.Circle(32, 30, 22, PlantInk);
        c.Circle(32, 30, 19, C(0x2B5E26));
        c.Circle(24, 32, 13, C(0x3A7E30));
        c.Circle(40, 33, 13, C(0x44913A));
        c.Circle(31, 39, 8, C(0x63AE48));
    }
}
