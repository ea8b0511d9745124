namespace Tolvane.Core.Map;

/// <summary>A map as it is stored. Coordinates are map units, y up; flat point lists hold x0, y0, x1, y1 and so on.</summary>
public sealed class MapData
{
    public int version;
    public string id = "";
    public string name = "";
    public MapImageData? image;
    /// <summary>The build ground. Without it, <see cref="land"/> serves.</summary>
    public MaskData? mask;
    public MaskData? water;
    public ProjectionData projection = new();
    /// <summary>The playing area.</summary>
    public BoundsData bounds = new();
    /// <summary>The framed view.</summary>
    public BoundsData view = new();
    public PolygonData[] land = [];
    public PolygonData[] lakes = [];
    public NeighborData[] neighbors = [];
    public RiverData[] rivers = [];
    public RouteData[] routes = [];
    public CrossingData[] crossings = [];
    public LabelData[] labels = [];
    /// <summary>Counts only when its version is above 0.</summary>
    public MapLayersData? layers;
}

/// <summary>The painted picture of a map; its size is in map units.</summary>
public sealed class MapImageData
{
    public string sprite = "";
    public string backdrop = "";
    public float width;
    public float height;
    /// <summary>The drone lanes are part of the picture, so need not be drawn as lines.</summary>
    public bool lanesPainted;
}

/// <summary>A grid of one-bit cells over a rectangle: row by row from the bottom left, the most significant bit first.</summary>
public sealed class MaskData
{
    public int columns;
    public int rows;
    public float minX;
    public float minY;
    public float maxX;
    public float maxY;
    /// <summary>The bits, in Base64.</summary>
    public string data = "";
}

public sealed class ProjectionData
{
    public float lon0;
    public float lat0;
    public float cosLat0;
    public float unitsPerDegree;
}

public sealed class BoundsData
{
    public float minX;
    public float minY;
    public float maxX;
    public float maxY;
}

public sealed class PolygonData
{
    public float[] outer = [];
    public RingData[]? holes;
    /// <summary>The flat points of its triangulation, for drawing.</summary>
    public float[] vertices = [];
    public int[] triangles = [];
}

public sealed class RingData
{
    public float[] points = [];
}

public sealed class NeighborData
{
    public string iso = "";
    public string name = "";
    public PolygonData[] polygons = [];
}

public sealed class RiverData
{
    public string name = "";
    public float[] points = [];
}

public sealed class RouteData
{
    public string id = "";
    /// <summary>"Ground", "Water" or "Air", in any case.</summary>
    public string kind = "";
    public float width;
    public float length;
    public WaypointData[] waypoints = [];
    public float[] points = [];
    /// <summary>Pairs of distances along the route: where each tunnel starts and ends.</summary>
    public float[] tunnels = [];
}

public sealed class WaypointData
{
    public string name = "";
    public float x;
    public float y;
}

/// <summary>Where one route bridges another.</summary>
public sealed class CrossingData
{
    public string routeA = "";
    public string routeB = "";
    public float x;
    public float y;
}

public sealed class LabelData
{
    public string name = "";
    public float x;
    public float y;
}
