namespace Tolvane.Core.Life;

/// <summary>A sound that comes back at random intervals.</summary>
public sealed class LifeSoundData
{
    public string file = "";
    public float[] every = [];
}

/// <summary>A stretch of the map with a sound of its own.</summary>
public sealed class LifeAudioZoneData
{
    public string id = "";
    public string name = "";
    public float[] area = [];

    /// <summary>Plays only when <see cref="loop"/> is set.</summary>
    public string file = "";

    public float volume;

    /// <summary>The distance outside the area over which the sound dies away.</summary>
    public float falloff;

    public bool loop;
    public LifeSoundData[] oneShots = [];
    public float day, night;
    public LifeAudioWeatherData weather;
}

/// <summary>How much louder a zone gets in each kind of weather.</summary>
public record struct LifeAudioWeatherData
{
    public float rain, wind, storm;
}
