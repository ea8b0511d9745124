using System.Runtime.InteropServices;
using Tolvane.Core.Life;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Life;

struct Drop
{
    public Vector2 Position, Velocity, Extent;
    public float Size, Phase, Life, Alpha;
    public Rect Picture;
    float rotation;

    /// <summary>Radians. Most drops keep theirs from one launch to the next, so their turn is worked out only when it is set.</summary>
    public float Rotation
    {
        readonly get => rotation;
        set
        {
            rotation = value;
            (Sin, Cos) = MathF.SinCos(value);
        }
    }

    public float Sin { readonly get; private set; }
    public float Cos { readonly get; private set; }
}

/// <summary>All weather particles of one kind, moving within a box. One that leaves it comes back in at the top or on the wind.</summary>
sealed class DropSwarm(DropKind kind, Random random)
{
    /// <summary>From this sideways wind on, most of what blows comes in from the side.</summary>
    const float SideWind = 0.15f, SideShare = 0.7f;

    readonly List<Drop> drops = [];

    public DropKind Kind => kind;
    public ReadOnlySpan<Drop> Drops => CollectionsMarshal.AsSpan(drops);

    public void Step(LifeClimate climate, Rect box, float dt)
    {
        int wanted = Math.Max(0, (int)MathF.Round(kind.Wanted(climate.Airborne, climate.Daylight.Glow)));
        if (drops.Count > wanted)
            drops.RemoveRange(0, drops.Count - wanted);
        while (drops.Count < wanted)
        {
            var picture = kind.Pictures[random.Next(kind.Pictures.Length)];
            var drop = new Drop { Phase = random.Range(0, 10), Size = random.NextSingle(), Picture = picture };
            Launch(ref drop, Anywhere(box), climate);
            drops.Add(drop);
        }

        var bounds = Rect.FromCorners(box.Min - new Vector2(40, 60), box.Max + new Vector2(40, 10));
        var push = climate.Wind * kind.Push * new Vector2(1, 0.5f);
        foreach (ref var drop in CollectionsMarshal.AsSpan(drops))
        {
            Move(ref drop, push, dt);
            // What only falls in from above would leave the windward side bare, were it not to come round again.
            if (!kind.BlowsIn)
                drop.Position.X -= bounds.Width * MathF.Floor((drop.Position.X - bounds.X) / bounds.Width);
            if (drop.Life <= 0 && kind.Lingers)
                Launch(ref drop, Anywhere(box), climate);
            else if (drop.Life <= 0 || !bounds.Contains(drop.Position))
                Launch(ref drop, Entrance(box, climate.Wind.X), climate);
        }
    }

    void Move(ref Drop drop, Vector2 push, float dt)
    {
        drop.Phase += dt;
        drop.Life -= dt;
        var velocity = drop.Velocity + push;
        if (kind.Sways)
            velocity.X += 18 * MathF.Sin(1.7f * drop.Phase + drop.Size);
        if (kind.Spins)
            drop.Rotation += (drop.Size + 2) * dt;
        if (kind.Blinks)
        {
            velocity += new Vector2(14 * MathF.Sin(0.9f * drop.Phase + 3 * drop.Size), 10 * MathF.Cos(0.7f * drop.Phase + drop.Size));
            drop.Alpha = 0.9f * Math.Max(MathF.Sin(2.2f * drop.Phase + 7 * drop.Size), 0);
        }
        drop.Position += velocity * dt;
    }

    Vector2 Anywhere(Rect box) => box.Min + box.Size * new Vector2(random.NextSingle(), random.NextSingle());

    Vector2 Entrance(Rect box, float sideWind) => kind.BlowsIn && Math.Abs(sideWind) > SideWind && random.NextSingle() < SideShare
        ? Anywhere(box) with { X = sideWind > 0 ? box.X - 30 : box.MaxX + 30 }
        : Anywhere(box) with { Y = box.Y - random.Range(10, 50) };

    void Launch(ref Drop drop, Vector2 at, LifeClimate climate)
    {
        drop.Position = at;
        drop.Velocity = new Vector2(kind.Blinks ? 0 : random.Range(-10, 10), kind.Fall.At(drop.Size));
        drop.Extent = drop.Picture.Size / 2 * kind.Scale.At(drop.Size) * (Vector2.One + kind.Stretch * climate.WindStrength);
        drop.Alpha = kind.Alpha.At(drop.Size);
        drop.Rotation = kind.Slants ? -MathF.Atan2(climate.Wind.X * kind.Push, drop.Velocity.Y) : kind.Spins ? random.Range(0, 6) : 0;
        drop.Life = random.Range(kind.Life.Least, kind.Life.Most);
    }
}
