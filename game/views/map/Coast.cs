using Tolvane.Core.Map;

namespace Tolvane.Game.Views.Map;

/// <summary>Tells the stretches of a country's outline that touch a neighbour from those that touch the sea.</summary>
sealed class Coast(MapShape land, MapShape abroad)
{
    const float ProbeDistance = 0.15f;

    /// <summary>Cuts a ring into borders and beaches. Each stretch starts on the point where the one before it ended.</summary>
    public IEnumerable<(bool IsBorder, Vector2[] Points)> Stretches(Vector2[] ring)
    {
        int count = ring.Length;
        if (count < 3)
            yield break;

        bool[] borders = [.. ring.Select((point, i) => IsBorder(point, ring[(i + 1) % count]))];

        // Start where the kind changes, so that the ring's own first point cuts no stretch in two.
        int start = Enumerable.Range(0, count).FirstOrDefault(i => borders[i] != borders[(i + count - 1) % count]);
        List<Vector2> stretch = [ring[start]];
        for (int step = 0; step < count; step++)
        {
            int segment = (start + step) % count, next = (segment + 1) % count;
            stretch.Add(ring[next]);
            if (step == count - 1 || borders[next] != borders[segment])
            {
                yield return (borders[segment], [.. stretch]);
                stretch = [ring[next]];
            }
        }
    }

    bool IsBorder(Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2;
        var probe = (to - from).Direction().Left() * ProbeDistance;
        return abroad.IsLand(land.IsLand(middle + probe) ? middle - probe : middle + probe);
    }
}
