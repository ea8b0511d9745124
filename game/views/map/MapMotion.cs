using Tolvane.Engine.Scene;

namespace Tolvane.Game.Views.Map;

/// <summary>What the wind moves on the map: sails turn, and trees and reeds sway about their foot.</summary>
sealed class MapMotion
{
    readonly List<(Node Part, float DegreesPerSecond)> turning = [];
    readonly List<(Node Prop, float Amplitude, float Speed, float Phase)> swaying = [];
    float windSway = 1;
    float windPace = 1;
    float windLean;

    /// <summary>Runs at the wind's pace. The pace times the real time would make every prop jerk whenever the pace changes.</summary>
    double swayClock;

    public void AddTurning(Node part, float degreesPerSecond) => turning.Add((part, degreesPerSecond));

    public void AddSwaying(Node prop, float amplitude, float speed, float phase) => swaying.Add((prop, amplitude, speed, phase));

    public void SetWind(float sway, float pace, float lean)
    {
        windSway = sway;
        windPace = pace;
        windLean = lean;
    }

    public void Tick(float dt)
    {
        foreach (var (part, degreesPerSecond) in turning)
            part.Rotation = (part.Rotation - degreesPerSecond * dt) % 360;

        swayClock += dt * windPace;
        foreach (var (prop, amplitude, speed, phase) in swaying)
            prop.Rotation = amplitude * (windSway * MathF.Sin(phase + (float)swayClock * speed) - windLean);
    }
}
