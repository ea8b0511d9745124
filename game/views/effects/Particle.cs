using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Views.Effects;

/// <summary>One sprite of an effect, and how it is to fly, grow and fade.</summary>
struct Particle(Sprite sprite, int order, Vector2 position)
{
    public readonly Sprite Sprite = sprite;
    public readonly int Order = order;
    public readonly Vector2 Position = position;
    public Vector2 Velocity;
    /// <summary>Seconds, counted from the end of its delay.</summary>
    public float Life;
    public (float Start, float End) Scale;
    /// <summary>Degrees per second.</summary>
    public float Spin;
    /// <summary>Pulls it down; a negative one lifts it.</summary>
    public float Gravity;
    /// <summary>The share of its life after which it starts to fade.</summary>
    public float FadeFrom = 0.5f;
    public float Delay;
    /// <summary>Without one, a spinning particle starts at a random angle.</summary>
    public float? Angle;
    public Color Color = Color.White;
    /// <summary>Played once over its life, in place of the sprite.</summary>
    public Sprite[]? Frames;
}
