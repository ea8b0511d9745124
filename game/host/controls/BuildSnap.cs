using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Game.Host.Controls;

/// <summary>
/// Pulls the build ghost to the nearest spot where the tower may stand, and holds it there. A search is costly, so none is made
/// while the finger stays near its spot, or rests where the last search found nothing.
/// </summary>
sealed class BuildSnap(Action onLock)
{
    /// <summary>How far from the finger a spot is sought.</summary>
    const float Reach = 1.1f;

    /// <summary>How far the finger can stray before a better spot is sought.</summary>
    const float Hold = 0.5f;

    /// <summary>How far a new spot lies from the old one at least, so that the ghost steps instead of creeping.</summary>
    const float Step = 0.45f;

    const float Resting = 0.06f;

    (Vector2 Spot, Vector2 Finger)? locked;
    Vector2? missedAt;

    public void Forget() => (locked, missedAt) = (null, null);

    public PlacementCheck At(LevelSession session, string towerId, Vector2 finger)
    {
        if (locked is var (spot, lockedAt))
        {
            var held = session.CheckPlacement(towerId, spot);
            float away = Vector2.Distance(finger, spot);
            if (held.LocationOk && Math.Min(away, Vector2.Distance(finger, lockedAt)) <= Hold)
                return held;
            if (session.TryFindNearestSpot(towerId, finger, ReachAt(session, finger), out var next, spot, Step))
                return Lock(next, finger);

            locked = held.LocationOk && away <= ReachAt(session, finger) ? (spot, finger) : null;
            if (locked is not null)
                return held;
        }

        if (missedAt is not { } miss || Vector2.Distance(finger, miss) >= Resting)
        {
            if (session.TryFindNearestSpot(towerId, finger, ReachAt(session, finger), out var found))
                return Lock(found, finger);
            missedAt = finger;
        }

        // The ghost stays under the finger, and shows why it cannot stand there.
        return session.CheckPlacement(towerId, finger);
    }

    /// <summary>On a road the reach counts from its edge: from the middle, the verge would be too far away.</summary>
    static float ReachAt(LevelSession session, Vector2 finger)
    {
        float toEdge = 0;
        for (int i = 0; i < session.Map.Routes.Count; i++)
        {
            if (session.Map.Routes[i] is { Kind: MoveKind.Ground } road)
                toEdge = Math.Max(toEdge, road.Width / 2 - road.DistanceTo(finger));
        }
        return Reach + toEdge;
    }

    PlacementCheck Lock(PlacementCheck spot, Vector2 finger)
    {
        locked = (spot.Position, finger);
        missedAt = null;
        onLock();
        return spot;
    }
}
