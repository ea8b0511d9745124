namespace Tolvane.Core.Map;

/// <summary>What a layered map adds to its painted ground: living water and standing props.</summary>
public sealed class MapLayersData
{
    /// <summary>Above 0 switches the layered map on.</summary>
    public int version;
    public WaterStyleData? water;
    public MaskData? waterCells;
    public MapPropSpriteData[] sprites = [];
    public MapPropData[] props = [];
    /// <summary>Ground that can be built on once the stamps on it are cleared.</summary>
    public MaskData? clearable;
    /// <summary>"painted" when the route ends are part of the picture.</summary>
    public string routeEnds = "";
    public string shore = "";
    public LayeredRiverData[] rivers = [];
}

public sealed class LayeredRiverData
{
    public float[] points = [];
    /// <summary>One width per point.</summary>
    public float[] widths = [];
}

/// <summary>Colours are hexadecimal text.</summary>
public sealed class WaterStyleData
{
    public string deep = "";
    public string shallow = "";
    public string wave = "";
    public float scale;
    public float speed;
}

/// <summary>A kind of prop picture.</summary>
public sealed class MapPropSpriteData
{
    public string name = "";
    /// <summary>The pivot, as shares of width and height.</summary>
    public float[] anchor = [];
    public string kind = "";
    /// <summary>Width over height.</summary>
    public float aspect;
    /// <summary>The shadow's radius as a share of the prop's height, and its opacity.</summary>
    public float[] shadow = [];
    public float sway;
    public MapPropPartData? part;
}

/// <summary>The turning part of a prop, such as a mill's sails.</summary>
public sealed class MapPropPartData
{
    public string name = "";
    /// <summary>Where its centre sits, as shares of the prop's width and height.</summary>
    public float[] at = [];
    /// <summary>As a share of the prop's width.</summary>
    public float width;
    public float speed;
}

/// <summary>One placed prop, with its foot at x, y.</summary>
public sealed class MapPropData
{
    /// <summary>Index into the layer's sprites.</summary>
    public int s;
    public float x;
    public float y;
    /// <summary>Height in map units.</summary>
    public float h;
    public bool flip;
    /// <summary>Lies on the ground, below all that stands.</summary>
    public bool flat;
    /// <summary>It is a stamp, which the player can pay to clear.</summary>
    public bool clear;
}
