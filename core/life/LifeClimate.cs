namespace Tolvane.Core.Life;

/// <summary>The weather, wind and light of the moment: the map's timeline with what its scripted events lay over it.</summary>
public sealed class LifeClimate(MapLifeData life)
{
    const float StrongestWind = 1.5f, BoostedGust = 0.6f, BoostedLeaves = 0.75f;
    const float HourWithoutLighting = 13;

    readonly LifeWeather timeline = new(life);
    readonly LifeGusts gusts = new(life.seed);
    (LifeWeatherNow Weather, float Start, float Blend)? scripted;
    float time, hoursSkipped, windBoost, windBoostUntil = -1, leavesUntil = -1;

    public LifeWeatherNow Weather { get; private set; } = LifeWeatherNow.Fair;
    public LifeDaylight Daylight { get; private set; } = LifeDaylight.At(12);

    /// <summary>Whether the map or an event has any say over the weather; if not, the air is still.</summary>
    public bool Active { get; private set; }

    /// <summary>
    /// What falls, blows and hangs in the air. A gust of wind or leaves alone brings none of it to a map without weather.
    /// </summary>
    public LifeWeatherState Airborne => life.weather is { enabled: true } || scripted is not null ? Weather.State : default;

    /// <summary>By how much the gust of the moment raises the wind, as a share.</summary>
    public float Gust { get; private set; }

    /// <summary>The wind's strength, gusts included.</summary>
    public float WindStrength { get; private set; }

    /// <summary>The wind as a vector in document space, gusts included.</summary>
    public Vector2 Wind { get; private set; }

    /// <summary>How brightly the lamps burn, from 0 to 1.</summary>
    public float Lamps => life.lighting is { lamps: true } ? Daylight.Glow : 0;

    /// <summary>How fast clouds and fog drift, in map units per second with y up.</summary>
    public Vector2 CloudDrift =>
        LifeMap.Bearing(Weather.CloudDirection) * new Vector2(1, -1)
        * LifeMap.Units(Weather.Clouds.speed * (Weather.Wind.strength * 160 + 40));

    public void Update(float levelTime)
    {
        time = levelTime;
        bool windy = time < windBoostUntil, leafy = time < leavesUntil;
        Active = life.weather is { enabled: true } || scripted is not null || windy || leafy;

        var now = timeline.At(time);
        if (scripted is var (preset, start, blend))
            now = LifeWeather.FadeInto(now, preset, time - start, blend);
        if (windy)
            (now.Wind.strength, now.Wind.gust) = (Math.Max(now.Wind.strength, windBoost), Math.Max(now.Wind.gust, BoostedGust));
        if (leafy)
            now.State.leaves = Math.Max(now.State.leaves, BoostedLeaves);
        Weather = now;

        Gust = gusts.At(now.Wind, time) * now.Wind.gust;
        WindStrength = Active ? Math.Min(now.Wind.strength * (1 + Gust), StrongestWind) : 0;
        Wind = LifeMap.Bearing(now.Wind.direction) * WindStrength;
        Daylight = LifeDaylight.At(Hour() + hoursSkipped);
    }

    /// <summary>Turns the day to an hour, from which it runs on: for pictures of a night that would take minutes to fall.</summary>
    public void SkipTo(float hour) => hoursSkipped = hour - Hour();

    public void BoostWind(float strength, float seconds) => (windBoost, windBoostUntil) = (strength, time + seconds);

    public void BlowLeaves(float seconds) => leavesUntil = time + seconds;

    /// <summary>Lays a preset over the timeline until the next call; an unknown one hands the sky back to the timeline.</summary>
    public void ChangeWeather(string preset, float blend) =>
        scripted = life.Preset(preset) is { } found ? (LifeWeather.Of(found), time, blend) : null;

    float Hour() => life.lighting switch
    {
        null => HourWithoutLighting,
        { cycle: true } lighting => lighting.hour + time / Math.Max(lighting.dayMinutes * 60, 1) * 24,
        var lighting => lighting.hour,
    };
}
