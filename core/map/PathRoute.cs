/*
 * Turns a line of points into a route that is addressed by distance. The constructor drops
 * repeated points and adds up the distance at each remaining one; Sample uses that table to go
 * from a distance to a place and heading, and Project goes back from a place to a distance.
 * Tunnels are pairs of distances on the same scale, which Project uses to pass over buried
 * segments.
 */
using Tolvane.Core.Content;

namespace Tolvane.Core.Map;

/// <summary>The line that trolls walk, swim or fly along. A distance is measured along it, from its start.</summary>
public sealed class PathRoute
{
    const float SamePointSquared = 1e-10f;

    readonly Vector2[] points;
    /// <summary>The distance at each point.</summary>
    readonly float[] distances;
    readonly float[] tunnels;

    public PathRoute(string id, MoveKind kind, float width, IEnumerable<Vector2> points, float[]? tunnels = null)
    {
        Id = id;
        Kind = kind;
        Width = width;
        // Fewer than two numbers make no pair, so they count as no tunnels; the loops over pairs
        // skip an odd last number.
        this.tunnels = tunnels is { Length: >= 2 } ? tunnels : [];
        // Must come before the distances are built: a segment of length zero would make Sample and
        // Project divide by zero.
        this.points = WithoutRepeats(points);
        if (this.points.Length < 2)
            throw new ArgumentException($"Route {id} heeft minstens 2 verschillende punten nodig");

        distances = new float[this.points.Length];
        // A running sum: points (0,0), (3,4), (3,10) give 0, 5, 11.
        for (int i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(this.points[i - 1], this.points[i]);
        Length = distances[^1];
    }

    public string Id { get; }
    public MoveKind Kind { get; }
    public float Width { get; }
    public float Length { get; }
    public Vector2 Start => points[0];
    public Vector2 End => points[^1];
    public bool HasTunnels => tunnels.Length > 0;

    public IEnumerable<(float Start, float End)> Tunnels
    {
        get
        {
            for (int i = 0; i + 1 < tunnels.Length; i += 2)
                yield return (tunnels[i], tunnels[i + 1]);
        }
    }

    public Vector2 Sample(float distance) => Sample(distance, out _);

    public Vector2 Sample(float distance, out Vector2 heading)
    {
        int segment = 0;
        return Sample(distance, ref segment, out heading);
    }

    /// <summary>Samples for a traveller who remembers the segment that it was on: most steps then need no search.</summary>
    internal Vector2 Sample(float distance, ref int segment, out Vector2 heading)
    {
        // Written as a negation so that NaN also ends up at the start.
        if (!(distance > 0))
        {
            heading = Vector2.Normalize(points[1] - points[0]);
            return Start;
        }

        if (distance >= Length)
        {
            heading = Vector2.Normalize(points[^1] - points[^2]);
            return End;
        }

        // A segment goes by the index of its end point, so 0 means not known yet. It holds
        // distances past its start up to and including its end: with 0, 5, 11, distance 5 is in
        // segment 1 and 7 in segment 2.
        if (segment < 1 || segment >= distances.Length || distance <= distances[segment - 1] || distance > distances[segment])
            segment = SegmentAt(distance);

        var from = points[segment - 1];
        var span = points[segment] - from;
        float length = distances[segment] - distances[segment - 1];
        heading = span / length;
        return from + span * (distance - distances[segment - 1]) / length;
    }

    /// <summary>The distance of the nearest point above ground, and how far off that point is.</summary>
    public float Project(Vector2 point, out float offset)
    {
        float nearest = 0, nearestSquared = float.MaxValue;
        for (int i = 1; i < points.Length; i++)
        {
            // The middle decides for the whole segment, even if a tunnel covers only part of it.
            // When all are skipped, the result is 0 with a huge offset.
            if (HasTunnels && Underground((distances[i - 1] + distances[i]) / 2))
                continue;

            var from = points[i - 1];
            var span = points[i] - from;
            // The foot of the perpendicular as a share of the segment, clamped so that it stays
            // between the two ends.
            float share = Math.Clamp(Vector2.Dot(point - from, span) / span.LengthSquared(), 0, 1);
            float squared = Vector2.DistanceSquared(point, from + span * share);
            if (squared < nearestSquared)
            {
                nearestSquared = squared;
                nearest = distances[i - 1] + span.Length() * share;
            }
        }

        offset = MathF.Sqrt(nearestSquared);
        return nearest;
    }

    public float DistanceTo(Vector2 point)
    {
        Project(point, out float offset);
        return offset;
    }

    public bool Underground(float distance)
    {
        for (int i = 0; i + 1 < tunnels.Length; i += 2)
        {
            // The mouths themselves count as above ground here, whereas Visibility gives 0 there.
            if (tunnels[i] < distance && distance < tunnels[i + 1])
                return true;
        }

        return false;
    }

    /// <summary>1 in the open, 0 in a tunnel, and in between within <paramref name="fade"/> of its mouths.</summary>
    public float Visibility(float distance, float fade)
    {
        float visibility = 1;
        for (int i = 0; i + 1 < tunnels.Length; i += 2)
        {
            float start = tunnels[i], end = tunnels[i + 1];
            if (start <= distance && distance <= end)
                return 0;

            // For a tunnel from 10 to 20 and a fade of 4, distance 7 has gap 3 and visibility
            // 0.75. The lowest value over the tunnels wins.
            float gap = distance < start ? start - distance : distance - end;
            visibility = MathF.Min(visibility, Math.Clamp(gap / fade, 0, 1));
        }

        return visibility;
    }

    /// <summary>The first point at or past the distance: the end of the segment that holds it.</summary>
    int SegmentAt(float distance)
    {
        // A binary search that starts at 1, as point 0 ends no segment. Sample has already handled
        // distances outside the route, so a match exists.
        int low = 1, high = distances.Length - 1;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (distances[middle] < distance)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    static Vector2[] WithoutRepeats(IEnumerable<Vector2> points)
    {
        var kept = new List<Vector2>();
        foreach (var point in points)
        {
            // Compares with the last point kept, not the last one read, so tiny steps still count
            // once they add up.
            if (kept.Count == 0 || Vector2.DistanceSquared(kept[^1], point) > SamePointSquared)
                kept.Add(point);
        }

        return [.. kept];
    }
}
