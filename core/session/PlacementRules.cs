/*
 * Decides whether a tower may stand at a point and, if so, how it stands and what clearing the
 * ground costs. Check picks a path by the tower's placement rule, and that path fills in the
 * result as it goes. Land and water share the test for room, and a roadside tower must first pass
 * as a land tower. The tower list is the session's own, so answers follow what is built now. The
 * two scratch lists are reused between checks, so checks must not overlap.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>Where each kind of tower may stand, leaving coins aside. The first rule that fails gives the answer.</summary>
sealed class PlacementRules(GameMap map, Terrain terrain, List<Tower> towers, int maxFences)
{
    /// <summary>The share of a footprint that must stay off roads and waterways.</summary>
    public const float OffRouteShare = 0.9f;

    const float BesideReach = 0.3f;
    /// <summary>How far from a road's edge a road tower still snaps onto it.</summary>
    const float RoadSnapReach = 0.5f;
    const float RoadEndMargin = 1;
    const float LeastRoadSpacing = 0.9f;

    readonly List<MapObject> inTheWay = [];
    readonly List<MapObject> stampsInTheWay = [];

    public int FenceCount
    {
        get
        {
            int fences = 0;
            foreach (var tower in towers)
                fences += tower.IsBarrier ? 1 : 0;
            return fences;
        }
    }

    public PlacementCheck Check(TowerDef def, Vector2 point)
    {
        var check = new PlacementCheck { Position = point };
        check.Error = def.placement switch
        {
            PlacementRule.BesideRoad => CheckBesideRoad(def, ref check),
            PlacementRule.OnRoad => CheckOnRoad(def, ref check),
            PlacementRule.LandOrWater when map.IsWater(point) => CheckWater(def, point),
            _ => CheckLand(def, ref check),
        };
        // A separate copy, so a later error for lack of coins leaves it true.
        check.LocationOk = check.Ok;
        return check;
    }

    PlacementError CheckLand(TowerDef def, ref PlacementCheck check)
    {
        // Also fills the stamps whose cost is added at the end.
        if (!terrain.StampsUnder(check.Position, def.footprintRadius, stampsInTheWay))
            return PlacementError.NotOnLand;

        var error = CheckRoom(def, check.Position);
        if (error != PlacementError.None)
            return error;

        terrain.ObjectsUnder(check.Position, def.footprintRadius, inTheWay);
        foreach (var mapObject in inTheWay)
        {
            if (!mapObject.CanClear)
                return PlacementError.OnObject;
            // The sum may be partial on a refusal, so it counts only when the check is Ok.
            check.ClearCost += mapObject.ClearCost;
        }

        foreach (var stamp in stampsInTheWay)
            check.ClearCost += stamp.ClearCost;
        return PlacementError.None;
    }

    PlacementError CheckWater(TowerDef def, Vector2 point)
    {
        // One dry probe refuses the spot, so a tower cannot straddle the shore.
        foreach (var probe in Terrain.FootprintProbes)
        {
            if (!map.IsWater(point + probe * def.footprintRadius))
                return PlacementError.NotOnLand;
        }

        return CheckRoom(def, point);
    }

    PlacementError CheckRoom(TowerDef def, Vector2 point)
    {
        if (terrain.TouchesRoute(point, def.footprintRadius * OffRouteShare))
            return PlacementError.OnRoute;

        foreach (var tower in towers)
        {
            // Footprints may touch: radii 0.5 and 0.4 clash only below 0.9 apart.
            if (!tower.OnRoad && Vector2.Distance(tower.Home, point) < def.footprintRadius + tower.Def.footprintRadius)
                return PlacementError.Overlaps;
        }

        return PlacementError.None;
    }

    PlacementError CheckOnRoad(TowerDef def, ref PlacementCheck check)
    {
        var (road, distance, offset) = terrain.NearestRoad(check.Position);
        if (road is null || offset > road.Width * 0.5f + RoadSnapReach)
            return PlacementError.NotOnRoad;
        // Both ends are barred, so a road shorter than 2 takes no tower at all.
        if (distance < RoadEndMargin || distance > road.Length - RoadEndMargin)
            return PlacementError.TooCloseToRouteEnd;
        // A share of the length: 0.25 on a road of 12 bars the first 3.
        if (distance < road.Length * def.roadFrom)
            return PlacementError.TooEarlyOnRoad;
        if (def.behaviour == BehaviourKind.Barrier && FenceCount >= maxFences)
            return PlacementError.TooManyFences;

        foreach (var tower in towers)
        {
            // Measured along the same road: two radii of 0.3 still need 0.9 between them.
            float spacing = Math.Max(LeastRoadSpacing, tower.Def.footprintRadius + def.footprintRadius);
            if (tower.Route == road && Math.Abs(tower.RouteDistance - distance) < spacing)
                return PlacementError.TooCloseToFence;
        }

        // Written only once every rule has passed, so a refusal keeps the point asked for.
        check.Route = road;
        check.RouteDistance = distance;
        check.Position = road.Sample(distance, out var heading);
        // A quarter turn from the heading sets the tower across the road.
        check.Angle = MathF.Atan2(heading.Y, heading.X) + MathF.PI / 2;
        return PlacementError.None;
    }

    PlacementError CheckBesideRoad(TowerDef def, ref PlacementCheck check)
    {
        var error = CheckLand(def, ref check);
        if (error != PlacementError.None)
            return error;

        var (road, distance, offset) = terrain.NearestRoad(check.Position);
        // With a road 1 wide and a footprint of 0.5, the middle may lie up to 1.3 from the road's
        // centre line.
        if (road is null || offset > road.Width * 0.5f + def.footprintRadius + BesideReach)
            return PlacementError.NotBesideRoad;

        // Unlike a road tower, it keeps its own position and only notes the road.
        check.Beside = road;
        check.BesideDistance = distance;
        return PlacementError.None;
    }
}
