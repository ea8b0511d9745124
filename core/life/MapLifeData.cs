namespace Tolvane.Core.Life;

/// <summary>
/// All that lives on one map. Positions are map units, times are seconds, bearings are degrees (0 up, 90 right), a range is
/// [low, high] and a polygon is x0, y0, x1, y1... Nothing writes these records once they are loaded.
/// </summary>
public sealed class MapLifeData
{
    public int schema;

    /// <summary>Seeds the gusts and the events; animals and flocks bring their own.</summary>
    public long seed;

    public LifeAnimalData[] animals = [];
    public LifeFlockData[] flocks = [];
    public LifeWeatherData? weather;
    public LifePresetData[] weatherPresets = [];
    public LifeLightingData? lighting;
    public LifeLightData[] lights = [];
    public LifeAudioZoneData[] audio = [];
    public LifeEventData[] events = [];
    public LifeGameplayData? gameplay;
    public LifeSpeciesData[] species = [];

    /// <summary>The looks; the n-th is cut from the map's n-th life atlas.</summary>
    public LifeAnimationData[] animations = [];

    public LifeGridData? grid;
    public LifeAnchorData[] anchors = [];
    public LifeLineData[] lines = [];

    public bool Present() => schema > 1;

    public LifeSpeciesData? Species(string? id) => Find(species, id, item => item.id);

    public LifePresetData? Preset(string? id) => Find(weatherPresets, id, item => item.id);

    /// <summary>The first item with this id; the empty id names nothing.</summary>
    internal static T? Find<T>(T[] items, string? id, Func<T, string> idOf) where T : class =>
        string.IsNullOrEmpty(id) ? null : Named(items, id, idOf);

    /// <summary>The first item with this name, which may be empty.</summary>
    internal static T? Named<T>(T[] items, string? name, Func<T, string> nameOf) where T : class
    {
        foreach (var item in items)
        {
            if (nameOf(item) == name)
                return item;
        }
        return null;
    }
}

/// <summary>The coarse ground grid: a byte per cell as Base64, row by row from the top left.</summary>
public sealed class LifeGridData
{
    public int columns, rows;
    public float minX, minY, maxX, maxY;

    /// <summary>Per cell: 1 water, 2 road, 4 path, 8 buildable.</summary>
    public string flags = "";

    public string[] kinds = [];

    /// <summary>Per cell: k for the k-th of <see cref="kinds"/>, 0 for none.</summary>
    public string ground = "";
}

/// <summary>A "tree", "building" or "flowers" that animals and birds go to.</summary>
public sealed class LifeAnchorData
{
    public string kind = "";
    public float x, y, h;
}

/// <summary>The track of a passer.</summary>
public sealed class LifeLineData
{
    public string id = "";
    public float[] points = [];
}
