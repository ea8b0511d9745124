namespace Tolvane.Game.Host.Catalogue;

/// <summary>The continent map of the menu. Points are in map widths from the top left, y down.</summary>
public sealed class VandoriaMap
{
    /// <summary>Height over width.</summary>
    public float aspect = 1;
    public VandoriaShape[] countries = [];
    /// <summary>The land around the countries of the game.</summary>
    public VandoriaShape[] context = [];
}

public sealed class VandoriaShape
{
    /// <summary>A country id.</summary>
    public string id = "";
    /// <summary>Filled by the even-odd rule, so a ring inside another is a hole.</summary>
    public VandoriaRing[] rings = [];
    /// <summary>Where the name is written.</summary>
    public Vector2 label;
}

public sealed class VandoriaRing
{
    /// <summary>x0, y0, x1, y1 and so on.</summary>
    public float[] points = [];
}
