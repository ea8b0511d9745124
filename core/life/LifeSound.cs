namespace Tolvane.Core.Life;

public static class LifeSound
{
    /// <summary>Rain and wind both above this make half a storm.</summary>
    const float Heavy = 0.6f;

    /// <summary>How loud a zone is for a listener, from 0 to 1.</summary>
    /// <param name="distance">0 when zoomed in closely, 1 at the fitted view, which halves the gain.</param>
    public static float Gain(LifeAudioZoneData zone, Vector2 listener, float distance, float glow, in LifeWeatherState weather, float wind)
    {
        float weight = LifeArea.Weight(zone.area, listener, zone.falloff);
        if (weight <= 0)
            return 0;

        float storm = Math.Min(1, weather.lightning * 2 + (weather.rain > Heavy && wind > Heavy ? 0.5f : 0));
        float boost = 1 + zone.weather.rain * weather.rain + zone.weather.wind * wind + zone.weather.storm * storm;
        float timeOfDay = (1 - glow) * zone.day + glow * zone.night;
        float nearness = 1 - 0.5f * Math.Clamp(distance, 0, 1);
        return Math.Clamp(nearness * boost * timeOfDay * weight * zone.volume, 0, 1);
    }
}
