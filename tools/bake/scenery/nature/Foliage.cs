/*
 * Builds the parts that trees and shrubs share: leaf tones, crowns, fruit, blossom, trunks and
 * grass. Crown scatters clumps round an oval, picks a tone for each by its place with Deep or
 * Sunlit, and has Clump draw them. Callers stack Trunk, Crown and Dotted in painting order, later
 * art lying over earlier. Up is negative y, and Trunk and Tuft stand on y = 0. Random detail comes
 * from a Chance built from a seed, so adding or moving a draw changes what follows it.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Scenery.Nature;

/// <summary>Leaves and wood, as all trees and shrubs are made of them.</summary>
static class Foliage
{
    /// <summary>Leaves out of the sun turn to a deep sea green; the violet of other shade would muddy them.</summary>
    public static Colour Deep(this Colour leaf, double share) => leaf.Mix(leaf.R > leaf.G ? "#8a2a62" : "#124a55", share);

    public static Colour Sunlit(this Colour leaf, double share) => leaf.Mix(leaf.R > leaf.G ? "#fff6dc" : "#eaf77a", share);

    /// <summary>An oval crown heaped up from clumps of leaves, lighter towards the upper left.</summary>
    public static Art Crown(double x, double y, double radiusX, double radiusY, Colour leaf, int seed, int clumps = 7)
    {
        var chance = new Chance(seed * 31 + 7);
        // Size is the clump radius, held to the tighter axis, and reach is the room left for clump
        // centres. A crown of 40 by 30 gives size 18.75 and reach 21.25 by 15.
        double size = Math.Min(radiusX, radiusY * 1.25) * 0.5, start = chance.Next();
        Point reach = (radiusX - size, radiusY - size * 0.8);
        Point[] rim = Ring(clumps, (angle, _) =>
            new Point(Math.Cos(angle + start) * reach.X, Math.Sin(angle + start) * reach.Y) * chance.Between(0.88, 1.12));
        // A tall crown does without the two middle clumps: at 26 by 50 the height passes 26 * 1.4
        // = 36.4.
        Point[] heart = radiusY > radiusX * 1.4 ? [] : [(radiusX * 0.18, radiusY * 0.06), (-radiusX * 0.2, -radiusY * 0.26)];
        // Lower right clumps come first so that upper left ones overlap them, with the heart on
        // top. ToArray settles the random shapes once; heap is read twice below, and a lazy query
        // would give the outline and the leaves different clumps.
        var heap = rim.OrderByDescending(at => at.Y + at.X * 0.3).Concat(heart)
            .Select(at => (At: at, Size: size * chance.Between(0.92, 1.16)))
            .Select(clump =>
                (clump.At, clump.Size, Shape: Puff(clump.At.X, clump.At.Y, clump.Size, clump.Size * 0.82, 9, chance.Below(999))))
            .ToArray();
        Colour ToneAt(Point at) =>
            (at.Y / radiusY + at.X / radiusX * 0.6) is var away && away > 0 ? leaf.Deep(away * 0.5) : leaf.Sunlit(-away * 0.3);
        Art crown =
        [
            Line(Many(heap, clump => clump.Shape), 3.8),
            Fill(Oval(0, 0, reach.X, reach.Y), leaf.Deep(0.4)),
            Each(heap, clump => Clump(clump.Shape, clump.At, clump.Size, ToneAt(clump.At), chance)),
        ];
        return crown.At(x, y);
    }

    /// <summary>Fruit or blossom strewn evenly over an oval.</summary>
    public static Art Dotted(double x, double y, double radiusX, double radiusY, int count, int seed, Art dot) => Each(count, i =>
    {
        const double GoldenAngle = 137.5;
        // The square root spaces the dots evenly by area, and the 0.6 keeps the last one inside
        // the rim: with 8 dots the distances run from 0.27 to about 0.97.
        Point at = Point.Polar(Math.Sqrt((i + 0.6) / count), i * GoldenAngle + seed * 50);
        return dot.At(x + at.X * radiusX, y + at.Y * radiusY, 0.85 + i % 3 * 0.12);
    });

    public static Art Fruit(Colour colour, double radius = 3.8) =>
        [
            Fill(Oval(0, 0, radius + 1), colour.Shade(0.55)),
            Fill(Oval(0, 0, radius), colour),
            Fill(Oval(-radius * 0.3, -radius * 0.35, radius * 0.33), Glint, 0.7),
        ];

    public static Art Bloom(Colour petals, double radius = 3.4, Colour? heart = null) =>
        [
            Fill(Many(5, i => Oval(0, -radius * 0.6, radius * 0.48).At(0, 0, turn: i * 72)), petals),
            Fill(Oval(0, 0, radius * 0.33), heart ?? Gold),
        ];

    /// <summary>A trunk with spreading roots that forks at the top.</summary>
    public static Art Trunk(double half, double height, double lean, Colour bark)
    {
        // The waist moves by half the lean and the fork by all of it, while the roots stay put, so
        // a crown set at x = lean sits over the fork.
        Shape wood = $"M{-half * 2},1Q{-half * 0.7},-5 {lean * 0.5 - half},{-height * 0.55}L{lean - half * 2.4},{-height}h{half * 1.3}"
            + $"L{lean * 0.7},{-height * 0.72}L{lean + half * 1.2},{-height}h{half * 1.3}L{lean * 0.5 + half},{-height * 0.52}"
            + $"Q{half * 0.7},-5 {half * 2.1},1Q{half},3 {half * 0.6},1Q0,7 {-half * 0.7},2Q{-half * 1.2},3 {-half * 2},1Z";
        Art grain = Line($"M{-half * 0.3},-3q2,-8 {lean * 0.3},-15M{half * 0.4},-9l{lean * 0.2},-9", 1.2, bark.Shade(0.45));
        return Cel(wood, bark, half * 0.5, grain + Fill(Oval(lean, -height, half * 4, height * 0.52), GroundShadow, 0.35), 2.4);
    }

    /// <summary>A few blades of grass, to bed something into the ground.</summary>
    public static Art Tuft(Colour? colour = null) =>
        Fill("M-7,1Q-7,-4 -10,-8Q-5,-6 -3,-2Q-3,-8 0,-12Q2,-7 2,-2Q5,-7 10,-8Q7,-4 7,1Q0,3 -7,1Z", colour ?? "#56ab40");

    /// <summary>
    /// Lays paler puffs off towards the upper left inside a dark outline, which leaves a shaded rim
    /// at the lower right.
    /// </summary>
    static Art Clump(Shape outline, Point at, double size, Colour tone, Chance chance)
    {
        Shape Leaves(int count, double shift) => Many(count, _ => Oval(0, 0, 2.9, 1.6)
            .At(at.X + (chance.Spread(0.6) + shift) * size, at.Y + (chance.Spread(0.42) + shift) * size, 1, chance.Between(-60, -20)));
        Art lit =
        [
            Fill(Puff(at.X - size * 0.14, at.Y - size * 0.24, size * 0.9, size * 0.68, 9, chance.Below(999)), tone),
            Fill(Puff(at.X - size * 0.3, at.Y - size * 0.46, size * 0.48, size * 0.28, 7, chance.Below(999)), tone.Sunlit(0.36)),
            Fill(Leaves(2, 0.15), tone.Deep(0.26)),
            Fill(Leaves(3, -0.15), tone.Sunlit(0.45)),
        ];
        return [Line(outline, 1.6, tone.Deep(0.5), 0.8), Fill(outline, tone.Deep(0.32)), Clip(outline, lit)];
    }
}
