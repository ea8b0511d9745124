using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Views.Towers;

/// <summary>A windmill's sails, turning about their hub, and racing for a moment after each gust.</summary>
sealed class Sails : Node
{
    const float GustBoost = 2.5f;
    const float GustDecay = 0.8f;

    readonly SpriteNode cloth;
    float spin;
    float gust;

    /// <summary>Out of sight until fitted to a picture.</summary>
    public Sails(TowerBody body)
        : base(body, "Wieken")
    {
        cloth = new SpriteNode(this, "Wieken");
        Active = false;
    }

    /// <summary>Puts the sails on the picture's hub, at rest and at the given angle.</summary>
    public void Fit(TowerPicture picture, Sprite rotor, float angle)
    {
        (Active, Position, Rotation, gust) = (true, picture.Offset(picture.Look.rotorAt), angle, 0);
        spin = picture.Look.spin;
        float scale = rotor.ScaleForWidth(picture.Visual.rotorWidth);
        var hub = picture.Look.rotorPivot;
        (cloth.Sprite, cloth.Scale, cloth.Position) = (rotor, new Vector2(scale), new Vector2(0.5f - hub.X, hub.Y - 0.5f) * rotor.Size * scale);
    }

    public void Blow() => gust = 1;

    public void Animate(int order, float dt)
    {
        cloth.Order = order;
        gust = MathF.Max(0, gust - GustDecay * dt);
        Rotation = Planar.Wrap(Rotation - (1 + GustBoost * gust) * spin * dt, 360);
    }
}
