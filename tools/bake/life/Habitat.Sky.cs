using Tolvane.Bake.Life.Nature;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Export;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Core.Life;

namespace Tolvane.Bake.Life;

// The hour, the weather, and what is heard.
sealed partial class Habitat
{
    const float WeatherBlend = 25;

    /// <summary>A timeline does not repeat by itself, so it is written out for this long: enough for an endless game.</summary>
    const float ForecastMinutes = 120;

    /// <summary>A zone cannot be silent and still grow with the weather; at this volume it is too soft to be started.</summary>
    const float Hush = 0.0008f;

    readonly List<LifePresetData> skies = [];
    readonly List<LifeAudioZoneData> zones = [];
    LifeWeatherData? weather;
    LifeLightingData? lighting;

    public void Day(float startsAt, float minutes) =>
        lighting = new() { hour = startsAt, dayMinutes = minutes, cycle = true, lamps = true };

    /// <summary>Spells of weather, each for so many minutes, round and round.</summary>
    public void Forecast(params (LifePresetData Sky, double Minutes)[] spells)
    {
        List<LifeWeatherKeyData> timeline = [];
        double minute = spells[0].Minutes;
        for (int i = 1; minute < ForecastMinutes; minute += spells[i++ % spells.Length].Minutes)
            timeline.Add(new() { at = (float)(minute * 60), preset = spells[i % spells.Length].Sky.id, blend = WeatherBlend });

        var first = spells[0].Sky;
        weather = new() { enabled = true, state = first.state, wind = first.wind, clouds = first.clouds, timeline = [.. timeline] };
        skies.AddRange(spells.Select(spell => spell.Sky));
    }

    /// <summary>A sound zone. The whole map in view hears only those that reach its middle; the others reward a closer look.</summary>
    public void Hear(
        string name, Region where, string? loop, float volume, float day, float night, params (string File, float Every)[] calls) =>
        zones.Add(new()
        {
            id = name,
            name = name,
            area = Outline(where),
            falloff = 7,
            file = loop ?? "",
            loop = loop != null,
            volume = volume,
            day = day,
            night = night,
            oneShots = [.. calls.Select(call => new LifeSoundData { file = call.File, every = [call.Every * 0.6f, call.Every * 1.4f] })],
        });

    /// <summary>Rain, wind and thunder, everywhere and as loud as the weather makes them.</summary>
    public void HearWeather()
    {
        Hear("regen", Board.Frame, "regen", Hush, day: 1, night: 1);
        zones[^1].weather.rain = 0.5f / Hush;
        Hear("wind", Board.Frame, "wind", Hush, day: 1, night: 1);
        zones[^1].weather.wind = 0.2f / Hush;
        Hear("onweer", Board.Frame, null, Hush, day: 1, night: 1, ("donder", 13));
        zones[^1].weather.storm = 0.9f / Hush;
    }

    /// <summary>The largest stretch of one kind of ground.</summary>
    public Region Largest(Ground ground) =>
        Region.Union(Scene.Patches.Where(patch => patch.Ground == ground).Select(patch => patch.Region)).Pieces.MaxBy(piece => piece.Area)!;

    static float[] Outline(Region region) =>
        MapExport.Flatten(region.Pieces.MaxBy(piece => piece.Area)!.Simplified(0.5f).Rings.First()[..^1]);
}
