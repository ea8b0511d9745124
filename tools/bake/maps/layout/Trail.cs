/*
 * Turns a few knots, or a ready run of points, into a line whose points lie one equal step apart,
 * and answers questions about it by distance along the line. Through and Around fit a curve with
 * Spline, while Along takes its points as they are; the constructor then measures the line and
 * spaces it afresh with Resample. At is the base of the queries: Heading, Beside, DistanceOf and
 * Stretch build on it.
 */
namespace Tolvane.Bake.Maps.Layout;

/// <summary>A smooth line in map units, kept as evenly spaced points.</summary>
sealed class Trail
{
    const float Spacing = 0.25f;
    const int StepsPerSpan = 32;

    readonly float step;

    Trail(List<Vector2> fine)
    {
        Length = fine.Zip(fine.Skip(1), Vector2.Distance).Sum();
        // A whole number of spans lets the last point fall on the end of the line, so the step
        // only comes near Spacing: a length of 1.1 gives 4 spans of 0.275.
        int spans = Math.Max(1, (int)MathF.Round(Length / Spacing));
        step = Length / spans;
        // Rounding can make Resample yield a point at the end too; Take drops it and the exact end
        // is added instead.
        Points = [.. Resample(fine, step).Take(spans), fine[^1]];
    }

    public Vector2[] Points { get; }
    public float Length { get; }
    public Vector2 Start => Points[0];
    public Vector2 End => Points[^1];

    public static Trail Through(params (double X, double Y)[] knots) => new(Spline(ToPoints(knots), closed: false));

    public static Trail Around(params (double X, double Y)[] knots) => new(Spline(ToPoints(knots), closed: true));

    public static Trail Along(IEnumerable<Vector2> points) => new([.. points]);

    public static Vector2[] ToPoints((double X, double Y)[] knots) => [.. knots.Select(k => new Vector2((float)k.X, (float)k.Y))];

    /// <summary>The point at a distance from the start; beyond the ends the line runs straight on.</summary>
    public Vector2 At(float distance)
    {
        int index = Math.Clamp((int)(distance / step), 0, Points.Length - 2);
        // Lerp does not limit its fraction, which carries the line past its ends: with a step of
        // 0.25, a distance of -0.25 gives index 0 and fraction -1.
        return Vector2.Lerp(Points[index], Points[index + 1], distance / step - index);
    }

    public Vector2 Heading(float distance) => Vector2.Normalize(At(distance + Spacing) - At(distance - Spacing));

    /// <summary>The point that lies an offset to the left of the line; a negative offset is to the right.</summary>
    public Vector2 Beside(float distance, float offset)
    {
        var heading = Heading(distance);
        return At(distance) + new Vector2(-heading.Y, heading.X) * offset;
    }

    /// <summary>How far along the line its nearest point lies.</summary>
    public float DistanceOf(Vector2 point)
    {
        float nearest = step * Enumerable.Range(0, Points.Length).MinBy(index => Vector2.DistanceSquared(Points[index], point));
        // The nearest stored point is only right to within a step; projecting the remainder onto
        // the heading there finds the place between points.
        return Math.Clamp(nearest + Vector2.Dot(point - At(nearest), Heading(nearest)), 0, Length);
    }

    public Trail Stretch(float from, float to)
    {
        int spans = (int)MathF.Ceiling((to - from) / Spacing);
        return Along(Enumerable.Range(0, spans + 1).Select(i => At(float.Lerp(from, to, (float)i / spans))));
    }

    public IEnumerable<float> Every(float interval) =>
        Enumerable.Range(0, (int)(Length / interval) + 1).Select(index => index * interval);

    /// <summary>Hermite spans whose tangents scale with the span, so that uneven knots cause neither kinks nor overshoot.</summary>
    static List<Vector2> Spline(Vector2[] knots, bool closed)
    {
        Vector2 Knot(int i) => knots[closed ? (i + knots.Length) % knots.Length : Math.Clamp(i, 0, knots.Length - 1)];
        Vector2 Unit(Vector2 v) => v == Vector2.Zero ? v : Vector2.Normalize(v);
        // Unit directions are added, so a far knot pulls no harder than a near one. At an open end
        // Knot repeats the end knot, that side becomes zero and the other alone sets the tangent.
        Vector2 Tangent(int i) => Unit(Unit(Knot(i + 1) - Knot(i)) + Unit(Knot(i) - Knot(i - 1)));

        List<Vector2> points = [knots[0]];
        for (int i = 0; i < (closed ? knots.Length : knots.Length - 1); i++)
        {
            Vector2 from = Knot(i), to = Knot(i + 1);
            float handle = Vector2.Distance(from, to) * 0.35f;
            Vector2 leave = from + Tangent(i) * handle, arrive = to - Tangent(i + 1) * handle;
            // Starts at 1 because t = 0 would repeat the point that ended the span before.
            for (int j = 1; j <= StepsPerSpan; j++)
            {
                float t = (float)j / StepsPerSpan, u = 1 - t;
                points.Add(u * u * u * from + 3 * u * u * t * leave + 3 * u * t * t * arrive + t * t * t * to);
            }
        }
        return points;
    }

    static IEnumerable<Vector2> Resample(List<Vector2> fine, float step)
    {
        // The distance left to the next point carries over from piece to piece: with a step of
        // 0.25 and pieces of 0.1 it falls to 0.15, then 0.05, and the point lands halfway along
        // the third piece.
        float untilNext = 0;
        foreach (var (from, to) in fine.Zip(fine.Skip(1)))
        {
            float length = Vector2.Distance(from, to);
            for (; untilNext < length; untilNext += step)
                yield return Vector2.Lerp(from, to, untilNext / length);
            untilNext -= length;
        }
    }
}
