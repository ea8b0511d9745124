using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

// Questions about where towers stand and may stand. None of them changes anything.
public sealed partial class LevelSession
{
    /// <summary>The distance between two tries when looking for a spot around a point.</summary>
    const float SnapSpacing = 0.12f;
    const int LeastTriesPerRing = 8;
    /// <summary>The distance between two tries when looking for a spot along a route.</summary>
    const float RoadsideSpacing = 0.25f;
    const int RoadsideRows = 4;
    /// <summary>Even the smallest tower can be tapped this far from its centre.</summary>
    const float LeastTapReach = 0.5f;

    public int FenceCount => placement.FenceCount;

    /// <inheritdoc cref="Terrain.IsBuildable"/>
    public bool IsBuildable(Vector2 point, List<MapObject>? toClear = null) => terrain.IsBuildable(point, toClear);

    /// <summary>Refills the list with the scattered objects that a footprint touches.</summary>
    public void ObjectsUnder(Vector2 point, float radius, List<MapObject> result) => terrain.ObjectsUnder(point, radius, result);

    /// <summary>Refills the list with the stamps that building on a footprint would clear.</summary>
    public void StampsUnder(Vector2 point, float radius, List<MapObject> result) => terrain.StampsUnder(point, radius, result);

    public PlacementCheck CheckPlacement(string? towerId, Vector2 point)
    {
        if (IsOver)
            return new PlacementCheck { Position = point, Error = PlacementError.GameOver };
        if (towerId is null || !content.Towers.TryGetValue(towerId, out var def))
            return new PlacementCheck { Position = point, Error = PlacementError.UnknownTower };
        if (!IsAvailable(towerId))
            return new PlacementCheck { Position = point, Error = PlacementError.NotAvailable };

        var check = placement.Check(def, point);
        if (check.LocationOk && Coins < def.levels[0].cost + check.ClearCost)
            check.Error = PlacementError.NotEnoughCoins;
        return check;
    }

    /// <summary>Searches outwards in rings for a spot that suits the tower, whether or not the coins suffice.</summary>
    public bool TryFindNearestSpot(
        string? towerId, Vector2 point, float reach, out PlacementCheck spot, Vector2? avoid = null, float apart = 0)
    {
        // Each ring's radius is a multiple of the spacing; a running sum would drift from it ring by ring.
        for (int rings = 0; rings * SnapSpacing <= reach + 0.0001f; rings++)
        {
            float ring = rings * SnapSpacing;
            int tries = ring == 0 ? 1 : Math.Max(LeastTriesPerRing, (int)MathF.Ceiling(ring * MathF.Tau / SnapSpacing));
            for (int i = 0; i < tries; i++)
            {
                spot = CheckPlacement(towerId, point + Geometry.FromAngle(i * MathF.Tau / tries) * ring);
                if (spot.LocationOk && (avoid is null || Vector2.Distance(spot.Position, avoid.Value) >= apart))
                    return true;
            }
        }

        spot = default;
        return false;
    }

    /// <summary>Searches along a stretch of a route, closest to it first, and for free ground before ground that needs clearing.</summary>
    public bool TryFindSpotNear(string? towerId, string? routeId, float from, float to, out Vector2 spot)
    {
        spot = default;
        if (towerId is null || !content.Towers.TryGetValue(towerId, out var def) || !Map.TryGetRoute(routeId, out var route))
            return false;

        foreach (bool mayClear in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var candidate in RoadsideSpots(def, route, from, to))
            {
                var check = CheckPlacement(towerId, candidate);
                if (check.LocationOk && (mayClear || check.ClearCost <= 0))
                {
                    spot = candidate;
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The tower that a tap at this point means.</summary>
    public Tower? TowerAt(Vector2 point)
    {
        Tower? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (var tower in towers)
        {
            float distance = Vector2.Distance(tower.Position, point);
            if (distance <= Math.Max(tower.Def.footprintRadius, LeastTapReach) && distance < nearestDistance)
                (nearest, nearestDistance) = (tower, distance);
        }

        return nearest;
    }

    static IEnumerable<Vector2> RoadsideSpots(TowerDef def, PathRoute route, float from, float to)
    {
        float edge = route.Width * 0.5f;
        var (rows, firstOffset, rowSpacing) = def.placement switch
        {
            PlacementRule.OnRoad => (1, 0, 0),
            PlacementRule.BesideRoad => (RoadsideRows, edge + def.footprintRadius * PlacementRules.OffRouteShare + 0.05f, 0.1f),
            _ => (RoadsideRows, edge + def.footprintRadius + 0.2f, 0.5f),
        };
        for (int row = 0; row < rows; row++)
        {
            for (int step = 0; from + step * RoadsideSpacing <= to; step++)
            {
                float distance = from + step * RoadsideSpacing;
                var point = route.Sample(distance, out var heading);
                var aside = heading.Left() * (firstOffset + rowSpacing * row);
                yield return point + aside;
                yield return point - aside;
            }
        }
    }
}
