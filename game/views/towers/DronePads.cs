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

    readonly TowerBody body;
    readonly List<(SpriteNode Drone, Vector2 Home, float Away)> pads;
    int count;

    /// <summary>With drones for so many pads, out of sight until fitted.</summary>
    public DronePads(TowerBody body, int room)
    {
        this.body = body;
        pads = new(room);
        while (pads.Count < room)
            pads.Add((NewDrone(), default, 0));
    }

    /// <summary>Parks a drone on each of the picture's points, and hides the others.</summary>
    public void Fit(TowerPicture picture, Sprite? sprite)
    {
        sprite ??= ArtLibrary.Circle;
        float scale = sprite.ScaleForWidth(ParkedDroneWidth);
        var points = picture.Look.points;
        count = points.Length;
        while (pads.Count < count)
            pads.Add((NewDrone(), default, 0));
        for (int i = 0; i < pads.Count; i++)
        {
            var drone = pads[i].Drone;
            drone.Active = i < count;
            if (i >= count)
                continue;

            var home = picture.Offset(points[i]) + Up(0.4f * sprite.Size.Y * scale);
            (drone.Sprite, drone.Scale, drone.Position, drone.Visible, drone.Rotation, drone.Color) =
                (sprite, new Vector2(scale), home, true, 0, Color.White);
            pads[i] = (drone, home, 0);
        }
    }

    public void Hide()
    {
        count = 0;
        foreach (var (drone, _, _) in pads)
            drone.Active = false;
    }

    /// <summary>Sends a drone off for most of a reload, and tells where it was.</summary>
    public Vector2 Send(int pad, float reloadTime)
    {
        var (drone, home, _) = pads[pad];
        pads[pad] = (drone, home, MathF.Max(ShortestAbsence, 0.9f * reloadTime));
        drone.Visible = false;
        return drone.WorldPosition;
    }

    public void Animate(int order, float phase, float dt)
    {
        for (int i = 0; i < count; i++)
        {
            var (drone, home, away) = pads[i];
            away = MathF.Max(0, away - dt);
            pads[i] = (drone, home, away);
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

    SpriteNode NewDrone() => new(body, "Bomdrone") { Active = false };
}
