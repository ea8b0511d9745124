namespace Tolvane.Bake.Maps.Layout;

/// <summary>A map as its designer draws it up, in map units around the origin with y up. Data and picture both follow from it.</summary>
sealed class MapPlan
{
    public const float Width = 50;
    public const float Height = 28.125f;

    public required string Id { get; init; }
    public required string Name { get; init; }

    /// <summary>The true place at the map's centre and the scale there. The outlines are caricatures, so it only fits roughly.</summary>
    public required (float Longitude, float Latitude, float UnitsPerDegree) Globe { get; init; }

    /// <summary>All that is not sea, at home and abroad.</summary>
    public required Region Continent { get; init; }

    /// <summary>What lies within the country's borders; it may reach out to sea.</summary>
    public required Region Territory { get; init; }

    /// <summary>Each takes what is left of the continent within its region, in this order.</summary>
    public Neighbour[] Neighbours { get; init; } = [];

    public Region[] Lakes { get; init; } = [];
    public River[] Rivers { get; init; } = [];
    public required Road[] Roads { get; init; }
    public required Lane[] Lanes { get; init; }
    public Place[] Places { get; init; } = [];
}

sealed record Neighbour(string Iso, string Name, Region Region);

/// <param name="Rafts">The route that rafts take along it, if any.</param>
sealed record River(string Name, float Width, Trail Course, RaftRoute? Rafts = null);

/// <summary>Rafts follow a river from the start of its course to the point nearest to the one given.</summary>
sealed record RaftRoute(string Id, float EndX, float EndY);

/// <param name="Tunnel">The two mouths of its tunnel, if it has one.</param>
sealed record Road(string Id, Trail Course, (Vector2 In, Vector2 Out)? Tunnel = null)
{
    public const float Width = 1.7f;

    public (float From, float To)? Underground => Tunnel is var (entry, exit) ? (Course.DistanceOf(entry), Course.DistanceOf(exit)) : null;

    /// <summary>The stretches under the open sky.</summary>
    public Trail[] Stretches => Underground is var (from, to) ? [Course.Stretch(0, from), Course.Stretch(to, Course.Length)] : [Course];
}

/// <summary>The way that drones fly.</summary>
sealed record Lane(string Id, Trail Course);

sealed record Place(string Name, float X, float Y);
