/*
 * Turns spills of beer into particles: bursts of glass, foam, drops and bubbles, and a puddle. The
 * recipes build on one another, so a change to BeerBubbles also shows in GlassBreaks, BeerFoam and
 * TankWreck. The spread comes from the view's one random stream, so an extra draw here shifts the
 * chance of the effects after it.
 */
using Tolvane.Game.Art;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Effects;

// Everything that the beer wagon spills.
sealed partial class EffectsView
{
    public void GlassBreaks(Vector2 at)
    {
        for (int i = 0; i < 5; i++)
            Chip(at, Spray(1.6f, 0.8f, 2.2f), 0.45f, (0.3f, 0.2f), Glass, spin: 700);
        for (int i = 0; i < 5; i++)
            Drop(at, Spray(1.3f, 0.6f, 1.8f), 0.5f, (0.9f, 0.6f), Beer);
        Puff(at, Up(0.3f), 0.45f, (0.3f, 0.7f), Foam, fadeFrom: 0.4f);
        BeerBubbles(at, 3, 0.12f);
    }

    public void BeerBubbles(Vector2 at, int count, float spread)
    {
        // The negative gravity speeds the bubbles upwards as they age. A count of zero spawns
        // none.
        for (int i = 0; i < count; i++)
            Spawn(new(ArtLibrary.Bubble, Glints, at + Jitter(spread, 0.7f * spread))
            {
                Velocity = Spray(0.35f, 0.3f, 0.9f),
                Life = R(0.5f, 0.9f),
                Scale = (R(1, 1.6f), R(1.5f, 2.3f)),
                Color = BubbleTint,
                Gravity = -0.6f,
                FadeFrom = 0.65f,
            });
    }

    public void BeerFoam(Vector2 at, float size)
    {
        for (int i = 0; i < 2; i++)
            Puff(at + Jitter(0.35f, 0.2f) * size, Spray(0.5f, 0.1f, 0.6f) * size, R(0.45f, 0.75f),
                (0.35f * size, 0.95f * size), Foam, fadeFrom: 0.45f, order: Debris);
        // Small foam still gets one bubble: size 0.1 rounds to 0, which is raised to 1, while size
        // 1.3 gives 4.
        BeerBubbles(at, Math.Max(1, (int)MathF.Round(3 * size)), 0.3f * size);
        for (int i = 0; i < 2; i++)
            Drop(at, Spray(1.5f, 0.6f, 1.8f) * size, 0.45f, (size, 0.6f * size), Beer);
    }

    public void BeerPuddle(Vector2 at) =>
        Spawn(new(ArtLibrary.WhiteShadow, OnGround, at) { Life = 3.5f, Scale = (1.8f, 2.6f), Color = SpiltBeer, Delay = 0.25f });

    public void TankWreck(Vector2 at)
    {
        Explosion(at + Up(0.6f));
        Explosion(at + new Vector2(0.4f, 0.9f));
        Planks(at);
        for (int i = 0; i < 6; i++)
            Drop(at + Up(0.6f), Spray(2, 1, 2.6f), 0.6f, (1.1f, 0.7f), Beer);
        BeerFoam(at + Up(0.4f), 1.3f);
    }
}
