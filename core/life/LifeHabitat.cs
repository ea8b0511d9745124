/*
 * Decides from an animal's settings, or else its species', which points of the map it may use and
 * where it may have its home. The constructor settles the rules once, and both checks then only
 * read them against the map's cells.
 */
namespace Tolvane.Core.Life;

/// <summary>The ground that one animal may use.</summary>
public sealed class LifeHabitat
{
    const string WaterKind = "water";

    /// <summary>The kind of ground that no list of allowed kinds shuts out.</summary>
    const string CommonGround = "overig";

    static readonly LifeAvoidData UsualCaution = new() { roads = true, water = true, path = true };

    readonly LifeAvoidData avoid;
    readonly string[] allowed, forbidden;
    readonly bool likesWater, isFish;

    public LifeHabitat(LifeAnimalData animal, LifeSpeciesData species)
    {
        // The first one present counts whole: an animal's own settings replace those of its
        // species and are not merged with them.
        avoid = animal.avoid ?? species.avoid ?? UsualCaution;
        var terrain = animal.terrain ?? species.terrain;
        allowed = terrain?.allowed ?? [];
        forbidden = terrain?.forbidden ?? [];
        likesWater = Lists(allowed, WaterKind);
        isFish = species.shape == "fish";
        Flies = species.movement is "fly" or "hover";
        // All holds for an empty list too, hence the length check: a swimmer without a list is not
        // bound to water.
        SwimsOnly = species.movement == "swim" && allowed.Length > 0
            && allowed.All(kind => kind == WaterKind || kind.EndsWith("bodem", StringComparison.Ordinal));
    }

    public bool Flies { get; }
    public bool SwimsOnly { get; }

    public bool AllowedAt(LifeMap map, Vector2 point)
    {
        if (!LifeMap.Inside(point))
            return false;

        bool water = map.Water(point);
        // Water hides the ground kind beneath it. Where no kind is known, both lists are skipped,
        // but the cautions below still apply.
        if ((water ? WaterKind : map.Ground(point)) is { } kind)
        {
            if (allowed.Length > 0 && kind != CommonGround && !Lists(allowed, kind))
                return false;
            if (Lists(forbidden, kind))
                return false;
        }
        // An empty allowed list lets water through above, yet the usual caution still stops it
        // here unless "water" is listed.
        if (water && avoid.water && !likesWater)
            return false;
        return !(avoid.roads && map.Road(point) || avoid.path && map.Path(point) || avoid.towers && map.Buildable(point));
    }

    /// <summary>Whether the point makes a sound home.</summary>
    public bool CanStartAt(LifeMap map, Vector2 point)
    {
        // Comes before the test for flying, so a fish shape needs water however it moves.
        if (isFish || SwimsOnly)
            return map.Water(point);
        return Flies ? likesWater || !map.Water(point) : AllowedAt(map, point);
    }

    static bool Lists(string[] kinds, string kind) => Array.IndexOf(kinds, kind) >= 0;
}
