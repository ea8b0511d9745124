using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Towers;

/// <summary>The bomb drones parked on a tower. One that has left is replaced by another, which drops onto its pad.</summary>
sealed class DronePads
{
    const float ParkedDroneWidth = 0.425f;
    const float ShortestAbsence = 0.6f;
    const float LandingTime = 0.35f;
    const float LandingHeight = 0.6f;

    readonly (SpriteNode Drone, Vector2 Home, float Away)[] pads;

    public DronePads(TowerPicture picture, Sprite? sprite)
    {
        sprite ??= ArtLibrary.Circle;
        float scale = sprite.ScaleForWidth(ParkedDroneWidth);
        pads = [.. picture.Look.points
            .Select(point => picture.Offset(point) + Up(0.4f * sprite.Size.Y * scale))
            .Select(home => (ViewUtil.Sprite("Bomdrone", picture.Body, sprite, 0, scale, home), home, 0f))];
    }

    /// <summary>Sends a drone off for most of a reload, and tells where it was.</summary>
    public Vector2 Send(int pad, float reloadTime)
    {
        pads[pad].Away = MathF.Max(ShortestAbsence, 0.9f * reloadTime);
        pads[pad].Drone.Visible = false;
        return pads[pad].Drone.WorldPosition;
    }

    public void Animate(int order, float phase, float dt)
    {
        for (int i = 0; i < pads.Length; i++)
        {
            pads[i].Away = MathF.Max(0, pads[i].Away - dt);
            var (drone, home, away) = pads[i];
            drone.Visible = away < LandingTime;
            if (!drone.Visible)
                continue;

            float aloft = away / LandingTime;
            drone.Position = home + Up(aloft * LandingHeight + 0.025f * MathF.Sin(1.9f * i + 5 * phase));
            drone.Order = order + i;
            drone.Rotation = 2.5f * MathF.Sin(7 * phase + i);
            drone.Color = ViewUtil.Faded(1 - aloft);
        }
    }
}
