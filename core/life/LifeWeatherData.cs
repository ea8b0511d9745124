namespace Tolvane.Core.Life;

/// <summary>How much there is of each kind of weather, from 0 to 1.</summary>
public record struct LifeWeatherState
{
    public float clouds, rain, snow, hail, fog, leaves, dust, sandstorm, pollen, fireflies, heatHaze, lightning, groundFrost;

    /// <summary>The intensity with exactly this field name, or 0.</summary>
    public readonly float Get(string? key) => key switch
    {
        nameof(clouds) => clouds,
        nameof(rain) => rain,
        nameof(snow) => snow,
        nameof(hail) => hail,
        nameof(fog) => fog,
        nameof(leaves) => leaves,
        nameof(dust) => dust,
        nameof(sandstorm) => sandstorm,
        nameof(pollen) => pollen,
        nameof(fireflies) => fireflies,
        nameof(heatHaze) => heatHaze,
        nameof(lightning) => lightning,
        nameof(groundFrost) => groundFrost,
        _ => 0,
    };
}

public record struct LifeWindData
{
    /// <summary>The bearing that the wind blows towards.</summary>
    public float direction;

    public float strength;

    /// <summary>The share by which a gust raises the strength.</summary>
    public float gust;

    /// <summary>Gusts per minute.</summary>
    public float gustFrequency;
}

public record struct LifeCloudsData
{
    public float coverage, opacity, scale, speed;

    /// <summary>A bearing; when negative the clouds drift with the wind.</summary>
    public float direction;
}

public sealed class LifeWeatherData
{
    public LifeWeatherState state;
    public LifeWindData? wind;
    public LifeCloudsData? clouds;
    public LifeWeatherKeyData[] timeline = [];
    public bool enabled;
}

/// <summary>From level second <see cref="at"/> on, a preset fades in over <see cref="blend"/> seconds.</summary>
public sealed class LifeWeatherKeyData
{
    public float at;
    public string preset = "";
    public float blend;
}

public sealed class LifePresetData
{
    public string id = "";
    public LifeWeatherState state;
    public LifeWindData? wind;
    public LifeCloudsData? clouds;
}

public sealed class LifeLightingData
{
    /// <summary>The hour of the day at which the level starts.</summary>
    public float hour;

    public bool cycle;

    /// <summary>The minutes of level time that a whole day takes.</summary>
    public float dayMinutes;

    public bool lamps;
}

public sealed class LifeLightData
{
    /// <summary>"fire" flickers; "window" and other kinds burn evenly.</summary>
    public string kind = "";

    public float x, y;
    public float radius;
    public string color = "";
}
