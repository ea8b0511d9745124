using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>The props of a layered map that can be cleared, and the ground that each of them keeps from being built on.</summary>
sealed class StampField
{
    /// <summary>A stamp holds the ground within this share of its width, but within the two limits.</summary>
    const float HoldReach = 0.9f, HoldMin = 0.6f, HoldMax = 1.6f;
    const float DefaultAspect = 0.6f;
    const int Nobody = -1;

    /// <summary>A bucket and the eight around it. Of two stamps equally near, the first in this order holds the ground.</summary>
    static readonly (int, int)[] Neighbourhood = [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 0), (0, 1), (1, -1), (1, 0), (1, 1)];

    readonly MapObject?[] stamps = [];
    readonly HashSet<int> cleared = [];
    readonly MaskGrid? grid;
    /// <summary>Per cell of the grid, the prop index of the stamp that holds it.</summary>
    readonly int[] holders = [];

    public StampField(GameMap map, EconomyDef economy, EntityIds ids)
    {
        if (map.Data.layers is not { version: > 0, props: not null, sprites: not null } layers)
            return;

        var kinds = new StampKinds();
        stamps = new MapObject?[layers.props.Length];
        foreach (var (index, prop) in layers.props.Index())
        {
            if (prop.clear && prop.s >= 0 && prop.s < layers.sprites.Length)
                stamps[index] = MakeStamp(ids.Next(), index, prop, layers.sprites[prop.s], kinds);
        }

        if (layers.clearable is { data.Length: > 0, columns: > 0, rows: > 0 } clearable)
        {
            grid = new MaskGrid(clearable, "Het masker van de vrij te maken grond is te kort");
            holders = HoldLand(grid, map.Land);
        }

        Price(layers, economy);
    }

    /// <summary>One slot per prop of the map, null where the prop is no stamp. Cleared stamps keep their slot.</summary>
    public IReadOnlyList<MapObject?> Slots => stamps;

    public IEnumerable<int> Cleared => cleared.Order();

    public bool IsCleared(int prop) => cleared.Contains(prop);

    public void Clear(MapObject stamp) => cleared.Add(stamp.Prop);

    /// <summary>False when the stamp was not cleared.</summary>
    public bool Restore(MapObject stamp) => cleared.Remove(stamp.Prop);

    /// <summary>The stamp, cleared or not, whose ground this point is.</summary>
    public MapObject? Holding(Vector2 point)
    {
        int cell = grid?.CellAt(point) ?? -1;
        return cell < 0 || holders[cell] == Nobody ? null : stamps[holders[cell]];
    }

    static MapObject MakeStamp(int id, int index, MapPropData prop, MapPropSpriteData sprite, StampKinds kinds) => new()
    {
        Id = id,
        Def = kinds.Def(sprite.kind),
        Position = new Vector2(prop.x, prop.y),
        Prop = index,
        Height = prop.h,
        Width = prop.h * (sprite.aspect > 0 ? sprite.aspect : DefaultAspect),
    };

    int[] HoldLand(MaskGrid clearable, MapShape land)
    {
        var buckets = stamps.OfType<MapObject>().ToLookup(stamp => BucketOf(stamp.Position));
        var cells = new int[clearable.CellCount];
        for (int cell = 0; cell < cells.Length; cell++)
        {
            bool held = clearable.IsSet(cell) && !land.IsLand(clearable.CentreOf(cell));
            cells[cell] = held ? NearestHolder(buckets, clearable.CentreOf(cell)) : Nobody;
        }

        return cells;
    }

    /// <summary>Buckets are as wide as the longest reach, so only the nine around a point can hold its stamp.</summary>
    static (int X, int Y) BucketOf(Vector2 point) => ((int)MathF.Floor(point.X / HoldMax), (int)MathF.Floor(point.Y / HoldMax));

    static int NearestHolder(ILookup<(int, int), MapObject> buckets, Vector2 point)
    {
        int holder = Nobody;
        float nearest = 1;
        var (x, y) = BucketOf(point);
        foreach (var (dx, dy) in Neighbourhood)
        {
            foreach (var stamp in buckets[(x + dx, y + dy)])
            {
                float shareOfReach = Vector2.Distance(stamp.Position, point) / Math.Clamp(stamp.Width * HoldReach, HoldMin, HoldMax);
                if (shareOfReach < nearest)
                    (holder, nearest) = (stamp.Prop, shareOfReach);
            }
        }

        return holder;
    }

    void Price(MapLayersData layers, EconomyDef economy)
    {
        var heldCells = new int[stamps.Length];
        foreach (int holder in holders.Where(holder => holder != Nobody))
            heldCells[holder]++;

        float cellArea = grid is null ? 0 : grid.CellSize.X * grid.CellSize.Y;
        foreach (var stamp in stamps.OfType<MapObject>())
        {
            float factor = StampKinds.CostFactor(layers.sprites[layers.props[stamp.Prop].s].kind);
            int cost = (int)MathF.Round(cellArea * (economy.stampClearPerArea * heldCells[stamp.Prop]) * factor);
            stamp.StampCost = Math.Clamp(cost, economy.stampClearMin, Math.Max(economy.stampClearMin, economy.stampClearMax));
            stamp.HoldsLand = heldCells[stamp.Prop] > 0;
        }
    }
}
