/*
 * Runs the particles' lives: Add dresses a sprite node and lists it, and Tick ages, moves and
 * fades it until its node goes to the spare stack. Nodes are reused, not destroyed, so Add must
 * set whatever Advance or an earlier particle may have changed.
 */
using System.Runtime.InteropServices;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Views.Effects;

/// <summary>Moves the live particles, and keeps the sprites of finished ones for the next.</summary>
sealed class ParticlePool(Node layer)
{
    readonly List<Flight> live = [];
    readonly Stack<SpriteNode> spare = [];

    public void Add(in Particle particle)
    {
        var node = spare.TryPop(out var used) ? used : new SpriteNode(layer, "Effect");
        node.Sprite = particle.Sprite;
        node.Order = particle.Order;
        node.Color = particle.Color;
        node.Position = particle.Position;
        node.Scale = new Vector2(particle.Scale.Start);
        node.Rotation = particle.Angle ?? 0;
        node.Active = particle.Delay <= 0;
        live.Add(new Flight { Node = node, Particle = particle });
    }

    public void Tick(float dt)
    {
        // Backwards, because a finished flight is replaced by the last one, which has then already
        // had its turn.
        for (int i = live.Count - 1; i >= 0; i--)
        {
            // By reference, since Advance changes the struct itself. Nothing may be added to the
            // list while this reference is in use.
            ref var flight = ref CollectionsMarshal.AsSpan(live)[i];
            if (flight.Advance(dt))
                continue;

            flight.Node.Active = false;
            spare.Push(flight.Node);
            flight = live[^1];
            live.RemoveAt(live.Count - 1);
        }
    }

    struct Flight
    {
        public SpriteNode Node;
        public Particle Particle;
        float age;

        /// <summary>False once its life is over.</summary>
        public bool Advance(float dt)
        {
            age += dt;
            float shown = age - Particle.Delay;
            if (shown < 0)
                return true;
            // Tested before the division, so a life of zero ends here.
            if (shown >= Particle.Life)
                return false;

            float progress = shown / Particle.Life;
            Node.Active = true;
            // Needs at least one frame. With four, a progress of 0.6 shows index 2.
            if (Particle.Frames is { } frames)
                Node.Sprite = frames[Math.Min(frames.Length - 1, (int)(progress * frames.Length))];

            Particle.Velocity.Y -= Particle.Gravity * dt;
            Node.Position += Particle.Velocity * dt;
            Node.Scale = new Vector2(float.Lerp(Particle.Scale.Start, Particle.Scale.End, ViewUtil.EaseOut(progress)));
            if (Particle.Spin != 0)
                Node.Rotation += Particle.Spin * dt;

            // With FadeFrom 0.6, a progress of 0.8 gives 0.2 / 0.4 = half. At FadeFrom 1 the
            // division is never reached.
            float opacity = progress <= Particle.FadeFrom ? 1 : (1 - progress) / (1 - Particle.FadeFrom);
            Node.Color = Particle.Color.WithAlpha(Particle.Color.A * opacity);
            return true;
        }
    }
}
