namespace Tolvane.Core.Life;

/// <summary>Something that frightens animals: strength 1 is a troll.</summary>
public readonly record struct LifeDanger(Vector2 Position, float Strength);

public readonly record struct LifeAnchor(string Kind, Vector2 Position, float Height);

/// <summary>Something that the grid cannot know of, since it is put there while playing: a tower or a map object.</summary>
public readonly record struct LifeOccupant(Vector2 Position, float Radius);

/// <summary>The ground as the animals know it, in document space: 3840 by 2160 with y down, stretched over the map's bounds.</summary>
public sealed class LifeMap
{
    public const float Width = 3840, Height = 2160, PerUnit = 76.8f;
    public const byte WaterFlag = 1, RoadFlag = 2, PathFlag = 4, BuildableFlag = 8;

    /// <summary>What crosses the whole map starts and ends this far from its centre, well out of sight.</summary>
    public const float CrossingReach = HalfDiagonal + 200;

    internal const float HalfDiagonal = 2202.9072f;

    const int WaterEdgeTries = 30;
    const float WaterEdgeStep = 3;

    /// <summary>Visitors stand just in front of an anchor.</summary>
    static readonly Vector2 AnchorFoot = new(0, 6);

    static readonly LifeGridData EmptyGrid = new() { columns = 1, rows = 1, minX = -25, maxX = 25, minY = -14.0625f, maxY = 14.0625f };

    readonly LifeGridData grid;
    readonly byte[] flags, ground;
    readonly LifeAnchor[] anchors;

    /// <exception cref="FormatException">The grid's cells are not Base64.</exception>
    public LifeMap(MapLifeData data)
    {
        grid = data.grid is { columns: >= 1, rows: >= 1 } given && given.maxX > given.minX && given.maxY > given.minY ? given : EmptyGrid;
        flags = Decode(grid.flags, grid.columns * grid.rows);
        ground = Decode(grid.ground, flags.Length);
        anchors = [.. data.anchors.Select(anchor => new LifeAnchor(anchor.kind, ToDoc(anchor.x, anchor.y), anchor.h * PerUnit))];
    }

    public List<LifeOccupant> Occupants { get; } = [];

    public static Vector2 Centre => new(Width / 2, Height / 2);

    public IEnumerable<LifeAnchor> Buildings => anchors.Where(anchor => anchor.Kind == "building");

    public static float Units(float doc) => doc / PerUnit;

    public static bool Inside(Vector2 point) => point.X is >= 0 and < Width && point.Y is >= 0 and < Height;

    /// <summary>The document direction of a compass bearing in degrees.</summary>
    public static Vector2 Bearing(float degrees)
    {
        var (sin, cos) = Math.SinCos(degrees * Math.PI / 180);
        return new((float)sin, (float)-cos);
    }

    public static Vector2 Polar(double angle, double radius) => new((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));

    /// <summary>Where a straight crossing starts; <paramref name="lane"/>, from 0 to 1, shifts it sideways.</summary>
    public static Vector2 CrossingStart(Vector2 heading, float lane) =>
        Centre - heading * CrossingReach + new Vector2(-heading.Y, heading.X) * (Height * (lane - 0.5f) * 0.6f);

    internal static double AngleOf(Vector2 offset) => Math.Atan2(offset.Y, offset.X);

    /// <summary>Moves by at most <paramref name="step"/>, landing exactly on a target within reach.</summary>
    internal static Vector2 Towards(Vector2 from, Vector2 target, float step)
    {
        float distance = Vector2.Distance(from, target);
        return distance <= Math.Max(0, step) ? target : from + (target - from) / distance * step;
    }

    public Vector2 ToDoc(float x, float y) =>
        new((x - grid.minX) / (grid.maxX - grid.minX) * Width, (grid.maxY - y) / (grid.maxY - grid.minY) * Height);

    public Vector2 ToDoc(Vector2 point) => ToDoc(point.X, point.Y);

    public Vector2 ToWorld(Vector2 doc) =>
        new(grid.minX + doc.X / Width * (grid.maxX - grid.minX), grid.maxY - doc.Y / Height * (grid.maxY - grid.minY));

    /// <summary>The cell under a point; beyond the edge, the nearest one.</summary>
    public int Cell(Vector2 point) =>
        Math.Clamp((int)(point.X / Width * grid.columns), 0, grid.columns - 1)
        + Math.Clamp((int)(point.Y / Height * grid.rows), 0, grid.rows - 1) * grid.columns;

    public bool Water(Vector2 point) => Has(point, WaterFlag);

    public bool Road(Vector2 point) => Has(point, RoadFlag);

    public bool Path(Vector2 point) => Has(point, PathFlag);

    public bool Buildable(Vector2 point) => Has(point, BuildableFlag);

    public LifeOccupant? OccupantAt(Vector2 point)
    {
        foreach (var occupant in Occupants)
        {
            if (Vector2.Distance(occupant.Position, point) < occupant.Radius)
                return occupant;
        }
        return null;
    }

    public string? Ground(Vector2 point)
    {
        int kind = ground[Cell(point)];
        return kind >= 1 && kind <= grid.kinds.Length ? grid.kinds[kind - 1] : null;
    }

    /// <summary>A spot on the bank: finds water near the centre and walks back from it until its feet are dry.</summary>
    public Vector2? WaterEdge(Vector2 centre, float radius, LifeRandom random)
    {
        for (int attempt = 0; attempt < WaterEdgeTries; attempt++)
        {
            var point = random.InDisc(centre, radius);
            if (!Water(point))
                continue;

            float distance = point == centre ? 1 : Vector2.Distance(point, centre);
            for (int steps = (int)MathF.Ceiling(distance / WaterEdgeStep); steps > 0; steps--)
            {
                point -= (point - centre) / distance * WaterEdgeStep;
                if (!Water(point))
                    return point;
            }
        }
        return null;
    }

    /// <summary>Adds the spots at every "tree", "building" (or "roof") or "flowers" within reach.</summary>
    public void AddAnchors(string type, Vector2 centre, float radius, List<Vector2> into)
    {
        string kind = type == "roof" ? "building" : type;
        if (kind is not ("tree" or "building" or "flowers"))
            return;
        foreach (var anchor in anchors)
        {
            // Squares, not a root: at the very edge of the reach the two round apart.
            var off = Vector2.Abs(anchor.Position - centre);
            if (anchor.Kind == kind && off.X <= radius && off.Y <= radius && off.X * off.X + off.Y * off.Y <= radius * radius)
                into.Add(anchor.Position + AnchorFoot);
        }
    }

    bool Has(Vector2 point, byte flag) => (flags[Cell(point)] & flag) != 0;

    static byte[] Decode(string base64, int length)
    {
        var cells = Convert.FromBase64String(base64);
        Array.Resize(ref cells, length);
        return cells;
    }
}
