using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;

namespace Tolvane.Bake.Maps.Dressing;

/// <summary>Ways to pick places in a region.</summary>
static class Scatter
{
    /// <summary>Independent places, so many to a square unit.</summary>
    public static List<Vector2> Strewn(this Region region, double density, Chance chance)
    {
        if (region.Area == 0) return [];
        Vector2 min = region.Min, max = region.Max;
        int throws = (int)Math.Ceiling((max.X - min.X) * (max.Y - min.Y) * density);
        Vector2 Throw() => new((float)chance.Between(min.X, max.X), (float)chance.Between(min.Y, max.Y));
        return [.. Enumerable.Range(0, throws).Select(_ => Throw()).Where(region.Contains)];
    }

    /// <summary>Places that fill the region but keep their distance.</summary>
    public static List<Vector2> Spaced(this Region region, double spacing, Chance chance)
    {
        const int ThrowsPerPlace = 24;
        List<Vector2> kept = [];
        foreach (var place in region.Strewn(ThrowsPerPlace / (spacing * spacing), chance))
        {
            if (kept.TrueForAll(other => Vector2.Distance(place, other) >= spacing))
                kept.Add(place);
        }
        return kept;
    }

    /// <summary>Places along every edge of the region, at uneven intervals, each with the direction that points outwards.</summary>
    public static List<(Vector2 Place, Vector2 Outward)> Edge(this Region region, double interval, Chance chance) =>
    [
        .. from ring in region.Outlines
           from step in ring.Every((float)interval)
           let distance = Math.Clamp(step + (float)chance.Spread(interval * 0.4), 0, ring.Length)
           select (ring.At(distance), ring.Beside(distance, 1) - ring.At(distance)),
    ];
}
