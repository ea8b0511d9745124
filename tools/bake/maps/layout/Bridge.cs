namespace Tolvane.Bake.Maps.Layout;

/// <summary>The stretch of a road that lies over water, between two distances along it.</summary>
sealed record Bridge(Road Road, River River, float From, float To)
{
    /// <summary>How far the deck runs on over each bank.</summary>
    public const float Landing = 0.4f;

    const float Step = 0.05f, WallRoom = 0.55f;

    public Vector2 Centre => Road.Course.At((From + To) / 2);

    /// <summary>The ground that it takes, with its landings and walls.</summary>
    public Region Footprint => Region.Band(Road.Course.Stretch(From - Landing, To + Landing), Road.Width + 2 * WallRoom, roundEnds: false);

    public static IEnumerable<Bridge> AllOn(Road road, River[] rivers, Region water)
    {
        float? from = null;
        foreach (float distance in road.Course.Every(Step))
        {
            bool wet = new[] { -0.5f, 0, 0.5f }.Any(side => water.Contains(road.Course.Beside(distance, side * Road.Width)));
            if (wet)
                from ??= distance;
            else if (from is { } start)
            {
                var middle = road.Course.At((start + distance) / 2);
                yield return new(road, rivers.MinBy(r => Vector2.Distance(middle, r.Course.At(r.Course.DistanceOf(middle))))!,
                    start, distance);
                from = null;
            }
        }
    }
}
