using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;

namespace Tolvane.Game.Life;

/// <summary>The picture of one animal or bird, with the shadow that stays on the ground beneath it.</summary>
sealed class LifeFigure
{
    /// <summary>How far a unit of altitude lifts the picture.</summary>
    const float Lift = 0.75f;

    const float Airborne = 0.3f;
    const float SmallestShadow = 6 / LifeMap.PerUnit, ShadowDrop = 2 / LifeMap.PerUnit;

    /// <summary>The shadow would have shrunk to nothing at this altitude; it keeps a share of its size.</summary>
    const float ShadowlessAltitude = 5, LeastShadowShare = 0.3f;

    static readonly Color ShadowColor = new(0, 0, 0, 0.34f), UnderWater = new(1, 1, 1, 0.55f);
    static readonly Vector2 ShadowShape = new(1.24f, 0.32f * 1.24f);

    readonly SpriteNode body;
    readonly SpriteNode? shadow;
    readonly bool fish;
    readonly float shadowWidth;

    public LifeFigure(Node parent, string kind, string id, LifeLook look, float height, string shape, bool castsShadow)
    {
        fish = shape == "fish";
        shadowWidth = Math.Max(height * (shape == "quadruped" ? 1.05f : 0.65f), SmallestShadow);
        body = new SpriteNode(parent, $"{kind} {id}") { Scale = new(look.FigureScale(height)), Color = fish ? UnderWater : Color.White };
        shadow = !castsShadow || fish ? null : new SpriteNode(parent, $"Schaduw {id}")
        {
            Sprite = LifeTextures.Spot,
            Order = LifeOrder.Shadows,
            Color = ShadowColor,
        };
        Hide();
    }

    public bool Shown => body.Visible;
    public Vector2 Position => body.Position;

    public void Hide()
    {
        body.Visible = false;
        shadow?.Visible = false;
    }

    public void Place(Sprite? frame, bool mirrored, Vector2 ground, float altitude)
    {
        (body.Sprite, body.FlipX, body.Visible) = (frame, mirrored, frame is not null);
        body.Position = ground + new Vector2(0, Lift * altitude);
        body.Order = fish ? LifeOrder.Fish : altitude > Airborne ? SortOrder.AirDepth(ground.Y) : SortOrder.Depth(ground.Y);
        if (shadow is null)
            return;

        // The light comes from the upper left, so the shadow slides to the right as its owner rises.
        float size = shadowWidth * Math.Max(1 - altitude / ShadowlessAltitude, LeastShadowShare);
        shadow.Visible = body.Visible;
        shadow.Position = ground + new Vector2(0.12f * size + 0.15f * Lift * altitude, -ShadowDrop);
        shadow.Scale = ShadowShape * size;
    }
}
