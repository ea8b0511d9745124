/*
 * Three child sprites form the pointer, and they share one radius and one age. Show moves the
 * node, takes the size and restarts the age; Tick then works out scales, colours and the arrow's
 * height from those two alone. Time moves on only when Tick is called, and an inactive marker
 * ignores it.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Guides;

/// <summary>The tutorial's pointer on the map: a pulsing golden ring, with an arrow hopping above it.</summary>
sealed class TutorialMarker : Node
{
    const float SmallestRadius = 0.4f;

    static readonly Color Gold = new(1, 0.84f, 0.25f);

    readonly SpriteNode glow;
    readonly SpriteNode ring;
    readonly SpriteNode arrow;
    float radius = 1;
    float age;

    public TutorialMarker(Node parent)
        : base(parent, "Uitlegaanwijzer")
    {
        glow = ViewUtil.Sprite("Gloed", this, ArtLibrary.Circle, SortOrder.Pointers).Tinted(Gold.WithAlpha(0.2f));
        ring = ViewUtil.Sprite("Ring", this, ArtLibrary.ThickRing, SortOrder.Pointers + 1);
        arrow = ViewUtil.Sprite("Pijl", this, ArtLibrary.EdgeArrow, SortOrder.Pointers + 2).Tinted(Gold);
        arrow.Rotation = -90;
        Active = false;
    }

    public void Show(Vector2? spot, float size)
    {
        Active = spot is not null;
        if (spot is not { } at)
            return;

        Position = at;
        radius = MathF.Max(size, SmallestRadius);
        age = 0;
        // Applies age zero at once, or the sprites would keep the scales of the previous spot
        // until the next tick.
        Tick(0);
    }

    public void Tick(float dt)
    {
        if (!Active)
            return;

        age += dt;
        float pop = ViewUtil.Pop(age / ViewUtil.PopTime);
        float pulse = MathF.Sin(5 * age);
        glow.Scale = new Vector2(2 * radius * pop);
        ring.Scale = glow.Scale * (1 + 0.08f * pulse);
        ring.Color = Gold.WithAlpha(0.75f + 0.25f * pulse);
        // The tip hops between 0.55 and 0.9 beyond the radius.
        arrow.Position = Planar.Up(radius + 0.55f + 0.35f * MathF.Abs(MathF.Sin(4 * age)));
        arrow.Scale = new Vector2(0.9f * pop);
    }
}
