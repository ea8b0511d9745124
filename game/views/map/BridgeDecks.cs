using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Game.Views.Map;

/// <summary>
/// The decks of the bridges that carry roads over water, as the map draws them: each runs on a little over both banks, between
/// two railings. What lies flat on a deck must stay between those railings, or it is drawn over them and out onto the river.
/// </summary>
public sealed class BridgeDecks
{
    /// <summary>How far a deck runs on over each bank.</summary>
    const float Landing = 0.4f;

    /// <summary>The steps in which a road is searched for water.</summary>
    const float Step = 0.05f;

    /// <summary>From the middle of the deck to the inner side of a railing, which stands just beyond the road's edge.</summary>
    const float Clear = 0.82f;

    /// <summary>A painted deck arches: its middle is drawn this much higher up the screen than its ends.</summary>
    const float Camber = 0.2f;

    /// <summary>How far up the screen a painted railing stands: the one nearer the viewer hides this much of a deck that runs across.</summary>
    const float RailRise = 0.32f;

    /// <summary>A picture is squeezed across the deck to no less than this share of its width; beyond that it shrinks whole.</summary>
    const float MostSqueeze = 0.55f;

    readonly List<Deck> decks = [];
    readonly bool painted;

    /// <param name="painted">Whether the map is drawn from its painted picture, whose decks arch and whose railings stand up.</param>
    public BridgeDecks(GameMap map, bool painted)
    {
        this.painted = painted;
        foreach (var road in map.Routes.Where(route => route.Kind == MoveKind.Ground))
            FindDecks(map, road);
    }

    public int Count => decks.Count;

    /// <summary>
    /// Fits an upright oval, given by its centre and half its width and height, onto the deck that it lies on: squeezed across
    /// the deck and moved between its railings. False, and the oval as it was, when it touches no deck.
    /// </summary>
    public bool Fit(Vector2 centre, Vector2 halfSize, out Vector2 fittedCentre, out Vector2 fittedHalfSize)
    {
        (fittedCentre, fittedHalfSize) = (centre, halfSize);
        float reach = MathF.Max(halfSize.X, halfSize.Y);
        foreach (var deck in decks)
        {
            float distance = deck.Road.Project(centre, out float away);
            if (away > deck.Road.Width || distance + reach < deck.From || distance - reach > deck.To)
                continue;

            float along = Math.Clamp(distance, deck.From, deck.To);
            var middle = deck.Road.Sample(along, out var heading);
            var across = heading.Left();
            float offset = Vector2.Dot(centre - middle, across);
            var (low, high) = Between(across);

            var size = Squeezed(halfSize, across, (high - low) / 2);
            float reachAcross = Across(size, across);
            float fitted = Math.Clamp(offset, low + reachAcross, high - reachAcross);
            float lift = painted ? Camber * MathF.Sin(MathF.PI * (along - deck.From) / (deck.To - deck.From)) : 0;
            (fittedCentre, fittedHalfSize) = (centre + across * (fitted - offset) + new Vector2(0, lift), size);
            return true;
        }

        return false;
    }

    /// <summary>The free width of a deck, from its middle along the direction to its left.</summary>
    (float Low, float High) Between(Vector2 across)
    {
        if (!painted)
            return (-Clear, Clear);

        // The railing on the side lower down the screen stands up over the deck.
        float hidden = RailRise * MathF.Abs(across.Y);
        return across.Y > 0 ? (-Clear + hidden, Clear) : (-Clear, Clear - hidden);
    }

    /// <summary>How far an upright oval reaches along a direction from its centre.</summary>
    static float Across(Vector2 halfSize, Vector2 direction) => (halfSize * direction).Length();

    static Vector2 Squeezed(Vector2 halfSize, Vector2 across, float room)
    {
        if (Across(halfSize, across) <= room)
            return halfSize;

        // First narrow the axis that lies most across the deck, keeping the other; then, if need be, shrink it whole.
        var size = halfSize;
        bool sideways = MathF.Abs(across.X) >= MathF.Abs(across.Y);
        float kept = sideways ? size.Y * across.Y : size.X * across.X;
        float squeezedAxis = MathF.Sqrt(MathF.Max(room * room - kept * kept, 0)) / MathF.Max(MathF.Abs(sideways ? across.X : across.Y), 1e-3f);
        if (sideways)
            size.X = MathF.Max(squeezedAxis, MostSqueeze * size.X);
        else
            size.Y = MathF.Max(squeezedAxis, MostSqueeze * size.Y);

        float reach = Across(size, across);
        return reach > room ? size * (room / reach) : size;
    }

    void FindDecks(GameMap map, PathRoute road)
    {
        float? wetFrom = null;
        for (float distance = 0; distance <= road.Length + Step; distance += Step)
        {
            var middle = road.Sample(distance, out var heading);
            var side = heading.Left() * (road.Width / 2);
            bool wet = distance <= road.Length && (map.IsWater(middle) || map.IsWater(middle + side) || map.IsWater(middle - side));
            if (wet)
                wetFrom ??= distance;
            else if (wetFrom is { } from)
            {
                decks.Add(new Deck(road, from - Landing, distance + Landing));
                wetFrom = null;
            }
        }
    }

    readonly record struct Deck(PathRoute Road, float From, float To);
}
