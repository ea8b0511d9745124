using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Effects;

/// <summary>
/// The short-lived effects of a level, as recipes of particles. Their chance comes from one seeded stream,
/// so the same battle gives the same dust.
/// </summary>
sealed partial class EffectsView(Node layer, GameDatabase database)
{
    const int Seed = 5;

    // From the back to the front. Ground effects lie just above the syrup.
    const int OnGround = SortOrder.Ground + 3;
    const int Smoke = SortOrder.Effects;
    const int Debris = SortOrder.Effects + 1;
    const int Glints = SortOrder.Effects + 2;
    const int Rewards = SortOrder.Effects + 3;

    /// <summary>The part of the puff's picture that holds it: a third of the picture is clear around it.</summary>
    public static readonly Rect Puffed = new(16, 25, 166, 145);

    readonly Sprite puff = PictureCut.Of(ArtLibrary.Puff, Puffed);
    readonly ParticlePool particles = new(layer);
    readonly SubtractiveRandom random = new(Seed);

    public void Tick(float dt) => particles.Tick(dt);

    public void Spawn(Particle particle)
    {
        if (particle.Spin != 0)
            particle.Angle ??= R(0, 360);
        particles.Add(particle);
    }

    public void Poof(Vector2 at, float size)
    {
        for (int i = 0; i < 6; i++)
            Puff(at, Spray(1, -0.3f, 1).Direction() * R(0.4f, 1.1f) * size, R(0.45f, 0.7f), (0.45f * size, 1.25f * size), Steam);
    }

    public void Dust(Vector2 at, float size)
    {
        for (int i = 0; i < 3; i++)
            Puff(at, Spray(0.6f, 0, 0.5f) * size, 0.4f, (0.25f * size, 0.7f * size), RoadDust);
    }

    /// <summary>A flat ring of dust that spreads over the ground.</summary>
    public void BuildDust(Vector2 at)
    {
        for (int i = 0; i < 8; i++)
        {
            var outwards = Geometry.FromAngle(i * MathF.Tau / 8) * new Vector2(1, 0.6f);
            Puff(at + outwards * 0.6f, outwards * 0.8f, 0.55f, (0.5f, 1.1f), SiteDust);
        }
    }

    public void Sparkles(Vector2 at)
    {
        for (int i = 0; i < 9; i++)
            Spawn(new(ArtLibrary.Sparkle, Glints, at + Up(0.3f))
            {
                Velocity = Geometry.FromAngle(i * MathF.Tau / 9) * R(1, 1.8f),
                Life = 0.6f,
                Scale = (1, 0.3f),
                Spin = 180,
                FadeFrom = 0.4f,
            });
    }

    public void CoinUp(Vector2 at) =>
        Spawn(new(ArtLibrary.Coin, Rewards, at + Up(0.5f)) { Velocity = Up(1.2f), Life = 0.9f, Scale = (0.9f, 1), FadeFrom = 0.55f });

    /// <summary>What a troll got away with rises from the pile at the route's end, about as large as what lies on it.</summary>
    public void LootAway(Vector2 at, Sprite loot) =>
        Spawn(new(loot, Rewards, at + Up(0.4f))
        {
            Velocity = new(Either(0.3f), 1.3f),
            Life = 1.2f,
            Scale = (1.8f, 1.4f),
            Spin = Either(60),
        });

    /// <summary>The stream's next number within a range; short, because the recipes are full of them.</summary>
    float R(float min, float max) => random.Range(min, max);

    /// <summary>Up to this much, either way.</summary>
    float Either(float reach) => R(-reach, reach);

    Vector2 Jitter(float x, float y) => new(Either(x), Either(y));

    /// <summary>A velocity to either side, and upwards within a range.</summary>
    Vector2 Spray(float sideways, float minUp, float maxUp) => new(Either(sideways), R(minUp, maxUp));

    void Puff(Vector2 at, Vector2 velocity, float life, (float, float) scale, Color color, float fadeFrom = 0.5f, int order = Smoke) =>
        Spawn(new(puff, order, at) { Velocity = velocity, Life = life, Scale = scale, Color = color, FadeFrom = fadeFrom });

    /// <summary>A tumbling splinter of whatever broke.</summary>
    void Chip(Vector2 at, Vector2 velocity, float life, (float, float) scale, Color color, float spin = 600) =>
        Spawn(new(ArtLibrary.Rock, Debris, at)
        {
            Velocity = velocity,
            Life = life,
            Scale = scale,
            Color = color,
            Spin = Either(spin),
            Gravity = 7,
            FadeFrom = 0.6f,
        });

    /// <summary>A drop in the colour of its liquid, or of water.</summary>
    void Drop(Vector2 at, Vector2 velocity, float life, (float, float) scale, Color? liquid = null) =>
        Spawn(new(liquid is null ? ArtLibrary.Droplet : ArtLibrary.WhiteDroplet, Smoke, at)
        {
            Velocity = velocity,
            Life = life,
            Scale = scale,
            Color = liquid ?? Color.White,
            Gravity = 6,
            FadeFrom = 0.6f,
        });

    /// <summary>A leaf or a petal, whirling down.</summary>
    void Flutter(Vector2 at, Vector2 velocity, float life, (float, float) scale, Color color, float spin, float gravity) =>
        Spawn(new(ArtLibrary.WhiteDroplet, Smoke, at)
        {
            Velocity = velocity,
            Life = life,
            Scale = scale,
            Color = color,
            Spin = Either(spin),
            Gravity = gravity,
        });

    void Spark(Vector2 at, Vector2 velocity, float life, (float, float) scale, Color color) =>
        Spawn(new(ArtLibrary.Sparkle, Glints, at) { Velocity = velocity, Life = life, Scale = scale, Color = color, Gravity = 5 });
}
