using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>What hangs between the camera and the map: drifting fog or sand, and the tint of the hour.</summary>
sealed class SkyView(Node parent)
{
    /// <summary>The map units that one tile of the fog's noise spans.</summary>
    const float FogTile = 17.7f;

    /// <summary>The fog drifts at this share of the clouds' speed, and creeps sideways besides.</summary>
    const float FogPace = 0.6f, FogCreep = 0.00375f * FogTile;

    const float DensestFog = 0.9f, FaintestFog = 0.005f, NearlyWhite = 0.985f;

    /// <summary>Lifts the darkest hours as the eye would: at their true quarter of the daylight the trolls sink into the road.</summary>
    const float NightVision = 0.32f, Moonlight = 0.18f;

    /// <summary>The share of fog or sand that clears at night: both at once would hide a troll.</summary>
    const float NightClearing = 0.55f;

    /// <summary>From this much cloud on the day turns grey, as far as <see cref="Overcast"/>.</summary>
    const float Clouding = 0.55f;
    static readonly Vector3 Overcast = new(0.74f, 0.79f, 0.9f);

    static readonly Color Mist = new(0.84f, 0.87f, 0.9f), Sand = new(0.86f, 0.72f, 0.5f);

    readonly ViewCover fog = new(parent, "Mist", new Material("Leven: mist") { MainTexture = LifeTextures.Noise }, LifeOrder.Fog);
    readonly ShadeNode night = new(parent, "Dag en nacht") { Order = LifeOrder.Night, Visible = false };

    /// <summary>Summed step by step: as speed times time, the fog would race whenever the wind changes.</summary>
    Vector2 drifted;

    public void Draw(LifeClimate climate, float dt)
    {
        var (air, daylight) = (climate.Airborne, climate.Daylight);
        drifted += (climate.CloudDrift * FogPace - new Vector2(FogCreep, 0)) * dt;
        float density = Math.Min(air.fog * 0.7f + air.sandstorm * 0.6f, DensestFog) * (1 - NightClearing * daylight.Glow);
        var haze = (air.sandstorm > air.fog ? Sand : Mist) * daylight.Light;
        if (density > FaintestFog)
            fog.Show(haze.WithAlpha(density), drifted, FogTile);
        else
            fog.Hide();

        // Cloud takes nothing from the night, which is as dark as trolls can bear.
        float gloom = Math.Clamp((air.clouds - Clouding) / (1 - Clouding), 0, 1) * (1 - daylight.Glow);
        var tint = Vector3.Min(daylight.Tint * MathF.Pow(daylight.Light, NightVision), Vector3.One);
        tint = Vector3.Lerp(tint, Vector3.One, Moonlight * daylight.Glow) * Vector3.Lerp(Vector3.One, Overcast, gloom);
        night.Color = new Color(tint.X, tint.Y, tint.Z);
        night.Visible = Math.Min(tint.X, Math.Min(tint.Y, tint.Z)) < NearlyWhite;
    }
}
