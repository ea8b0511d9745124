namespace Tolvane.Core.Life;

/// <summary>The weather of one moment.</summary>
public record struct LifeWeatherNow
{
    public LifeWeatherState State;
    public LifeWindData Wind;
    public LifeCloudsData Clouds;

    /// <summary>What is not given is a light breeze with a few clouds.</summary>
    public LifeWeatherNow(LifeWeatherState state, LifeWindData? wind, LifeCloudsData? clouds)
    {
        State = state;
        Wind = wind ?? new() { direction = 70, strength = 0.25f, gust = 0.3f, gustFrequency = 4 };
        Clouds = clouds ?? new() { coverage = 0.25f, opacity = 0.22f, scale = 1, speed = 1, direction = -1 };
    }

    public static LifeWeatherNow Fair => new(default, null, null);

    /// <summary>The bearing that the clouds drift along.</summary>
    public readonly float CloudDirection => Clouds.direction < 0 ? Wind.direction : Clouds.direction;
}

/// <summary>A map's weather through a level: each key of the timeline fades from all that came before into its preset.</summary>
public sealed class LifeWeather
{
    readonly LifeWeatherNow start = LifeWeatherNow.Fair;
    readonly (float At, float Blend, LifeWeatherNow Weather)[] keys = [];

    public LifeWeather(MapLifeData life)
    {
        if (life.weather is not { enabled: true } weather)
            return;
        start = new(weather.state, weather.wind, weather.clouds);
        keys =
        [
            .. from key in weather.timeline
               let preset = life.Preset(key.preset)
               where preset is not null
               orderby key.at
               select (key.at, key.blend, Of(preset)),
        ];
    }

    /// <summary>How far the map's props sway at each <see cref="WindLevel"/>.</summary>
    public static ReadOnlySpan<float> WindSway => [0.3f, 1, 2.2f];

    public static int WindLevel(float strength) => strength < 0.2f ? 0 : strength < 0.6f ? 1 : 2;

    public static LifeWeatherNow Of(LifePresetData preset) => new(preset.state, preset.wind, preset.clouds);

    public LifeWeatherNow At(float time)
    {
        var now = start;
        foreach (ref readonly var key in keys.AsSpan())
        {
            if (key.At > time)
                break;
            now = FadeInto(now, key.Weather, time - key.At, key.Blend);
        }
        return now;
    }

    /// <summary>The weather <paramref name="elapsed"/> seconds into an eased change that takes <paramref name="seconds"/>.</summary>
    public static LifeWeatherNow FadeInto(in LifeWeatherNow from, in LifeWeatherNow to, float elapsed, float seconds) =>
        seconds <= 0 || elapsed >= seconds ? to : Blend(from, to, Ease(elapsed / seconds));

    /// <summary>
    /// In two plain steps. The library's lerp may fuse them into one multiply-add, which rounds otherwise, and on some processors only.
    /// </summary>
    public static float Mix(float a, float b, float t) => a + (b - a) * t;

    public static float Ease(float t) => t * t * (3 - 2 * t);

    /// <summary>From one bearing towards another the short way round, in [0, 360).</summary>
    public static float MixAngle(float a, float b, float t)
    {
        float turn = ((b - a) % 360 + 540) % 360 - 180;
        return ((a + turn * t) % 360 + 360) % 360;
    }

    public static LifeWeatherNow Blend(in LifeWeatherNow a, in LifeWeatherNow b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var state = new LifeWeatherState
        {
            clouds = Mix(a.State.clouds, b.State.clouds),
            rain = Mix(a.State.rain, b.State.rain),
            snow = Mix(a.State.snow, b.State.snow),
            hail = Mix(a.State.hail, b.State.hail),
            fog = Mix(a.State.fog, b.State.fog),
            leaves = Mix(a.State.leaves, b.State.leaves),
            dust = Mix(a.State.dust, b.State.dust),
            sandstorm = Mix(a.State.sandstorm, b.State.sandstorm),
            pollen = Mix(a.State.pollen, b.State.pollen),
            fireflies = Mix(a.State.fireflies, b.State.fireflies),
            heatHaze = Mix(a.State.heatHaze, b.State.heatHaze),
            lightning = Mix(a.State.lightning, b.State.lightning),
            groundFrost = Mix(a.State.groundFrost, b.State.groundFrost),
        };
        var wind = new LifeWindData
        {
            direction = MixAngle(a.Wind.direction, b.Wind.direction, t),
            strength = Mix(a.Wind.strength, b.Wind.strength),
            gust = Mix(a.Wind.gust, b.Wind.gust),
            gustFrequency = Mix(a.Wind.gustFrequency, b.Wind.gustFrequency),
        };
        var clouds = new LifeCloudsData
        {
            coverage = Mix(a.Clouds.coverage, b.Clouds.coverage),
            opacity = Mix(a.Clouds.opacity, b.Clouds.opacity),
            scale = Mix(a.Clouds.scale, b.Clouds.scale),
            speed = Mix(a.Clouds.speed, b.Clouds.speed),
            direction = a.Clouds.direction < 0 && b.Clouds.direction < 0 ? -1 : MixAngle(a.CloudDirection, b.CloudDirection, t),
        };
        return new(state, wind, clouds);

        float Mix(float from, float to) => LifeWeather.Mix(from, to, t);
    }
}
