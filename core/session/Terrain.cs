using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>The ground of one play: the map, with whatever still stands on it.</summary>
sealed class Terrain
{
    const int ScatterTries = 1500;
    const int LandProbes = 8;
    const float RouteClearance = 0.3f;
    const float ObjectClearance = 0.2f;
    /// <summary>A tower may overhang a little: the ground is probed at this share of its footprint's radius.</summary>
    const float ProbeShare = 0.6f;
    /// <summary>The share of a stamp's size that counts as its foot.</summary>
    const float CoverShare = 0.24f;
    /// <summary>How far beside a road a strayed troll finds footing where there is no land, as on a bridge.</summary>
    const float RoadMargin = 0.6f;

    /// <summary>Where the ground is probed under a footprint of radius 1, from its centre.</summary>
    public static readonly Vector2[] FootprintProbes =
        [Vector2.Zero, new(ProbeShare, 0), new(-ProbeShare, 0), new(0, ProbeShare), new(0, -ProbeShare)];

    readonly GameMap map;
    readonly EntityIds ids;
    /// <summary>Roads and waterways: the routes that take up room.</summary>
    readonly PathRoute[] surfaceRoutes;
    readonly PathRoute[] roads;

    public Terrain(GameContent content, LevelDef level, GameMap map, EntityIds ids, DeterministicRandom random)
    {
        this.map = map;
        this.ids = ids;
        surfaceRoutes = [.. map.Routes.Where(route => route.Kind != MoveKind.Air)];
        roads = [.. map.Routes.Where(route => route.Kind == MoveKind.Ground)];

        foreach (var spawn in level.mapObjects ?? [])
            Scatter(content.MapObject(spawn.id), spawn, random);
        Stamps = new StampField(map, content.Economy, ids);
        Objects.AddRange(Stamps.Slots.OfType<MapObject>());
    }

    /// <summary>The scattered objects and the stamps that have not been cleared.</summary>
    public List<MapObject> Objects { get; } = [];

    public StampField Stamps { get; }

    public MapObject Add(MapObjectDef def, Vector2 position, int variant)
    {
        variant = Math.Clamp(variant, 0, Math.Max(0, def.variants - 1));
        int id = ids.Next();
        var mapObject = new MapObject { Id = id, ScatterId = id, Def = def, Position = position, Variant = variant };
        Objects.Add(mapObject);
        return mapObject;
    }

    public void Remove(MapObject mapObject)
    {
        Objects.Remove(mapObject);
        if (mapObject.IsStamp)
            Stamps.Clear(mapObject);
    }

    /// <summary>Undoes a removal. A stamp returns as itself, any other object as a fresh one.</summary>
    public void PutBack(MapObject removed)
    {
        if (!removed.IsStamp)
            Add(removed.Def, removed.Position, removed.Variant).ScatterId = removed.ScatterId;
        else if (Stamps.Restore(removed))
            Objects.Add(removed);
    }

    /// <summary>With a list to add it to, ground counts as buildable that only its stamp keeps from being so.</summary>
    public bool IsBuildable(Vector2 point, List<MapObject>? toClear = null)
    {
        if (map.Land.IsLand(point))
            return true;
        if (Stamps.Holding(point) is not { } stamp)
            return false;
        if (Stamps.IsCleared(stamp.Prop))
            return true;

        if (toClear is not null && !toClear.Contains(stamp))
            toClear.Add(stamp);
        return toClear is not null;
    }

    /// <summary>Lists the stamps that a footprint would clear. False, and none, when clearing would not make room for it.</summary>
    public bool StampsUnder(Vector2 point, float radius, List<MapObject> result)
    {
        result.Clear();
        foreach (var probe in FootprintProbes)
        {
            if (!IsBuildable(point + probe * radius, result))
            {
                result.Clear();
                return false;
            }
        }

        for (int prop = 0; prop < Stamps.Slots.Count; prop++)
        {
            if (Stamps.Slots[prop] is { } stamp && StandsOn(stamp, point, radius) && !Stamps.IsCleared(prop) && !result.Contains(stamp))
                result.Add(stamp);
        }

        return true;
    }

    public void ObjectsUnder(Vector2 point, float radius, List<MapObject> result)
    {
        result.Clear();
        foreach (var mapObject in Objects)
        {
            if (!mapObject.IsStamp && Vector2.Distance(mapObject.Position, point) < mapObject.Def.footprintRadius + radius)
                result.Add(mapObject);
        }
    }

    /// <summary>Whether the edge of a road or waterway lies closer than the radius plus the clearance.</summary>
    public bool TouchesRoute(Vector2 point, float radius, float clearance = 0)
    {
        foreach (var route in surfaceRoutes)
        {
            if (route.DistanceTo(point) < radius + route.Width * 0.5f + clearance)
                return true;
        }

        return false;
    }

    public (PathRoute? Road, float Distance, float Offset) NearestRoad(Vector2 point)
    {
        (PathRoute? Road, float Distance, float Offset) nearest = (null, 0, float.MaxValue);
        foreach (var road in roads)
        {
            float distance = road.Project(point, out float offset);
            if (offset < nearest.Offset)
                nearest = (road, distance, offset);
        }

        return nearest;
    }

    public bool Walkable(Vector2 point)
    {
        if (map.IsWater(point))
            return false;
        if (map.Land.IsLand(point))
            return true;

        foreach (var road in roads)
        {
            if (road.DistanceTo(point) <= road.Width * 0.5f + RoadMargin)
                return true;
        }

        return false;
    }

    static bool StandsOn(MapObject stamp, Vector2 point, float radius) =>
        Vector2.Distance(stamp.Position, point) < Math.Min(stamp.Width, stamp.Height) * CoverShare + radius;

    // Resume files rely on the order of these draws: the same seed must give the same objects under the same ids.
    void Scatter(MapObjectDef def, MapObjectSpawnDef spawn, DeterministicRandom random)
    {
        var bounds = map.Data.bounds;
        int count = spawn.min + (int)(random.NextFloat() * (spawn.max - spawn.min + 1));
        for (int i = 0; i < count; i++)
        {
            for (int attempt = 0; attempt < ScatterTries; attempt++)
            {
                var spot = new Vector2(random.Range(bounds.minX, bounds.maxX), random.Range(bounds.minY, bounds.maxY));
                if (IsFreeForObject(def, spot))
                {
                    Add(def, spot, (int)(random.NextFloat() * def.variants));
                    break;
                }
            }
        }
    }

    bool IsFreeForObject(MapObjectDef def, Vector2 spot)
    {
        float radius = def.footprintRadius;
        if (!map.Land.IsLand(spot))
            return false;

        for (int i = 0; i < LandProbes; i++)
        {
            if (!map.Land.IsLand(spot + Geometry.FromAngle(i * MathF.Tau / LandProbes) * radius))
                return false;
        }

        return !TouchesRoute(spot, radius, RouteClearance)
            && !Objects.Exists(other => Vector2.Distance(other.Position, spot) < LeastDistance(def, other));
    }

    static float LeastDistance(MapObjectDef def, MapObject other) => other.Def == def
        ? Math.Max(def.spacing, 2 * def.footprintRadius + ObjectClearance)
        : def.footprintRadius + other.Radius + ObjectClearance;
}
