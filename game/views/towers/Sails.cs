using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Views.Towers;

/// <summary>A windmill's sails, turning about their hub, and racing for a moment after each gust.</summary>
sealed class Sails : Node
{
    const float GustBoost = 2.5f;
    const float GustDecay = 0.8f;

    readonly SpriteNode cloth;
    readonly float spin;
    float gust;

    public Sails(TowerPicture picture, Sprite rotor)
        : base(picture.Body, "Wieken")
    {
        Position = picture.Offset(picture.Look.rotorAt);
        spin = picture.Look.spin;
        float scale = rotor.ScaleForWidth(picture.Visual.rotorWidth);
        var hub = picture.Look.rotorPivot;
        cloth = ViewUtil.Sprite("Wieken", this, rotor, 0, scale, new Vector2(0.5f - hub.X, hub.Y - 0.5f) * rotor.Size * scale);
    }

    public void Blow() => gust = 1;

    public void Animate(int order, float dt)
    {
        cloth.Order = order;
        gust = MathF.Max(0, gust - GustDecay * dt);
        Rotation = Planar.Wrap(Rotation - (1 + GustBoost * gust) * spin * dt, 360);
    }
}
