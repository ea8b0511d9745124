using Tolvane.Engine.Scene;

namespace Tolvane.Game.Host.Audio;

/// <summary>How a point of the world sounds: fully present on screen and fading beyond its edge, panned by its side.</summary>
public readonly record struct SoundPlace(float Presence, float Pan)
{
    const float PanSpread = 1.2f, WidestPan = 0.6f, OffScreenFalloff = 5;

    public static SoundPlace Centre => new(1, 0);

    public static SoundPlace Of(Vector2 point, Camera camera)
    {
        var fromCentre = camera.WorldToViewport(point) - new Vector2(0.5f);
        float beyondEdge = Math.Max(0, Math.Max(Math.Abs(fromCentre.X), Math.Abs(fromCentre.Y)) - 0.5f);
        return new(1 / (1 + OffScreenFalloff * beyondEdge), Math.Clamp(fromCentre.X * PanSpread, -WidestPan, WidestPan));
    }
}
