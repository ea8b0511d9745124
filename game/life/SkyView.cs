using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>What hangs between the camera and the map: drifting fog or sand, and the tint of the hour.</summary>
sealed class SkyView(Node parent, Material multiply)
{
    /// <summary>The map units that one tile of the fog's noise spans.</summary>
    const float FogTile = 17.7f;

    /// <summary>The fog drifts at this share of the clouds' speed, and creeps sideways besides.</summary>
    const float FogPace = 0.6f, FogCreep = 0.00375f * FogTile;

    const float DensestFog = 0.9f, FaintestFog = 0.005f, NearlyWhite = 0.985f;

    /// <summary>Lifts the darkest hours as the eye would: at their true quarter of the daylight the trolls sink into the road.</summary>
    const float NightVision = 0.6f;

    static readonly Color Mist = new(0.84f, 0.87f, 0.9f), Sand = new(0.86f, 0.72f, 0.5f);

    readonly ViewCover fog = new(parent, "Mist", new Material("Leven: mist") { MainTexture = LifeTextures.Noise }, LifeOrder.Fog);
    readonly ViewCover night = new(parent, "Dag en nacht", multiply, LifeOrder.Night);

    /// <summary>Summed step by step: as speed times time, the fog would race whenever the wind changes.</summary>
    Vector2 drifted;

    public void Draw(LifeClimate climate, float dt)
    {
        var (air, daylight) = (climate.Airborne, climate.Daylight);
        drifted += (climate.CloudDrift * FogPace - new Vector2(FogCreep, 0)) * dt;
        float density = Math.Min(air.fog * 0.7f + air.sandstorm * 0.6f, DensestFog);
        var haze = (air.sandstorm > air.fog ? Sand : Mist) * daylight.Light;
        if (density > FaintestFog) fog.Show(haze.WithAlpha(density), drifted, FogTile);
        else fog.Hide();

        var tint = Vector3.Min(daylight.Tint * daylight.Light, Vector3.One);
        if (Math.Min(tint.X, Math.Min(tint.Y, tint.Z)) < NearlyWhite) night.Show(new Color(Seen(tint.X), Seen(tint.Y), Seen(tint.Z)));
        else night.Hide();
    }

    static float Seen(float light) => MathF.Pow(light, NightVision);
}
