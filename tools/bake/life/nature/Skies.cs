/*
 * Lists the weather presets that events and maps can share. Each entry gives an id, a wind
 * strength and the amounts that matter to it, and Sky works out gusts and clouds from those, so a
 * new kind of weather needs just one line. The presets are made once, when the class is first
 * used, and Cues.Weather refers to them by id, so ids must stay unique.
 */
using Tolvane.Core.Life;

namespace Tolvane.Bake.Life.Nature;

/// <summary>The kinds of weather. Fog and sand stay thin enough to count trolls through.</summary>
static class Skies
{
    /// <summary>The same in all of them: gusts flutter while two frequencies blend.</summary>
    const float GustsPerMinute = 4;

    const float WithTheWind = -1;

    /// <summary>
    /// An amount that is not named keeps the default of LifeWeatherState.
    /// </summary>
    public static readonly LifePresetData
        Fair = Sky("mooi", wind: 0.25f, new() { clouds = 0.1f, fireflies = 0.6f }),
        Blossom = Sky("lente", wind: 0.3f, new() { clouds = 0.05f, pollen = 0.45f, fireflies = 0.8f }),
        Breezy = Sky("winderig", wind: 0.62f, new() { clouds = 0.45f, leaves = 0.12f }),
        Autumn = Sky("herfst", wind: 0.4f, new() { clouds = 0.2f, leaves = 0.3f, fireflies = 0.4f }),
        Gale = Sky("herfststorm", wind: 0.9f, new() { clouds = 0.85f, leaves = 1, rain = 0.3f }),
        Drizzle = Sky("motregen", wind: 0.3f, new() { clouds = 0.6f, rain = 0.25f, fog = 0.14f }),
        Rain = Sky("regen", wind: 0.5f, new() { clouds = 0.85f, rain = 0.6f }),
        Thunderstorm = Sky("onweer", wind: 0.85f, new() { clouds = 1, rain = 0.8f, lightning = 0.45f }),
        Hail = Sky("hagel", wind: 0.65f, new() { clouds = 0.9f, hail = 0.65f, rain = 0.2f }),
        Mist = Sky("mist", wind: 0.1f, new() { clouds = 0.2f, fog = 0.55f, fireflies = 0.3f }),
        Flurries = Sky("vlokken", wind: 0.2f, new() { clouds = 0.5f, snow = 0.25f }),
        Snow = Sky("sneeuw", wind: 0.45f, new() { clouds = 0.8f, snow = 0.8f, fog = 0.25f }),
        Heat = Sky("hitte", wind: 0.18f, new() { dust = 0.2f, heatHaze = 0.7f, fireflies = 0.7f }),
        Dusty = Sky("stof", wind: 0.6f, new() { clouds = 0.1f, dust = 0.9f, sandstorm = 0.15f }),
        Sandstorm = Sky("zandstorm", wind: 1, new() { clouds = 0.4f, dust = 1, sandstorm = 0.75f });

    /// <summary>
    /// Gusts grow with the wind: 0.24 for Mist at 0.1, 0.6 for Sandstorm at 1. Clouds work
    /// likewise: an amount of 0.1 covers 0.18 of the sky at scale 1.05, and 1 covers 0.45 at scale
    /// 1.5, so even none at all leaves a cover of 0.15.
    /// </summary>
    static LifePresetData Sky(string id, float wind, LifeWeatherState state) => new()
    {
        id = id,
        state = state,
        wind = new() { direction = 80, strength = wind, gust = 0.2f + 0.4f * wind, gustFrequency = GustsPerMinute },
        clouds = new()
        {
            coverage = 0.15f + 0.3f * state.clouds,
            opacity = 0.2f,
            scale = 1 + 0.5f * state.clouds,
            speed = 0.4f,
            direction = WithTheWind,
        },
    };
}
