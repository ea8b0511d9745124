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

    /// <summary>No bridge reaches farther than this from where it crosses the middle of its river.</summary>
    const float LongestHalf = 4;

    /// <summary>From the middle of the deck to the inner side of a railing, which stands just beyond the road's edge.</summary>
    const float Clear = 0.82f;

    /// <summary>A painted deck arches: its middle is drawn this much higher up the screen than its ends.</summary>
    const float Camber = 0.2f;

    /// <summary>How far up the screen a painted railing stands: the nearer one hides this much of a deck that runs across.</summary>
    const float RailRise = 0.32f;

    /// <summary>A picture is squeezed across the deck to no less than this share of its width; beyond that it shrinks whole.</summary>
    const float MostSqueeze = 0.55f;

    readonly List<Deck> decks = [];
    readonly bool painted;

    /// <param name="painted">Whether the map is drawn from its painted picture, whose decks arch and whose railings stand up.</param>
    public BridgeDecks(GameMap map, bool painted)
    {
        this.painted = painted;
        foreach (var crossing in map.Data.crossings)
        {
            if (map.TryGetRoute(crossing.routeA, out var road) && road.Kind == MoveKind.Ground
                && map.TryGetRoute(crossing.routeB, out var river) && river.Kind == MoveKind.Water)
                decks.Add(FindDeck(map, road, river, new Vector2(crossing.x, crossing.y)));
        }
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
            (low, high) = (low + reachAcross, high - reachAcross);
            float fitted = low < high ? Math.Clamp(offset, low, high) : (low + high) / 2;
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
        float share = MathF.Max(MathF.Abs(sideways ? across.X : across.Y), 1e-3f);
        float squeezedAxis = MathF.Sqrt(MathF.Max(room * room - kept * kept, 0)) / share;
        if (sideways)
            size.X = MathF.Max(squeezedAxis, MostSqueeze * size.X);
        else
            size.Y = MathF.Max(squeezedAxis, MostSqueeze * size.Y);

        float reach = Across(size, across);
        return reach > room ? size * (room / reach) : size;
    }

    /// <summary>
    /// The stretch of the road over the river, and its landings. Water that may be built on ends at a deck, so the search starts
    /// where the road crosses the river's middle and goes out both ways to the far side of the water. The deck lies evenly
    /// about that middle; without water to be found it spans the river.
    /// </summary>
    static Deck FindDeck(GameMap map, PathRoute road, PathRoute river, Vector2 crossing)
    {
        float middle = road.Project(crossing, out _);
        float half = MathF.Max(ToDryLand(-1), ToDryLand(1));
        if (half <= 0)
            half = river.Width / 2;
        return new Deck(road, middle - half - Landing, middle + half + Landing);

        float ToDryLand(int way)
        {
            bool wetSeen = false;
            for (float reach = 0; reach <= LongestHalf; reach += Step)
            {
                var place = road.Sample(middle + way * reach, out var heading);
                var side = heading.Left() * (road.Width / 2);
                if (map.IsWater(place) || map.IsWater(place + side) || map.IsWater(place - side))
                    wetSeen = true;
                else if (wetSeen)
                    return reach;
            }
            return 0;
        }
    }

    readonly record struct Deck(PathRoute Road, float From, float To);
}
