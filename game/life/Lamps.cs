/*
 * Places a glowing sprite for each light of the map and for most of its buildings, all under one
 * layer that starts switched off. Draw switches that layer by brightness and, while it is on, sets
 * each glow's alpha from its kind's strength and flicker. Positions and sizes are fixed at
 * construction; only the colour changes afterwards.
 */
using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>The glow of fires, lanterns and lit houses after dark.</summary>
sealed class Lamps
{
    /// <summary>In every so-manieth house nobody is home.</summary>
    const int DarkHouseEvery = 5;

    /// <summary>A house's windows lie at this share of its height, and their glow reaches as far.</summary>
    const float WindowShare = 0.42f;

    const float LeastHouseGlow = 18, Unlit = 0.02f;

    static readonly Kind Fire = new(new(1, 0.54f, 0.19f), Strength: 0.8f, Flicker: 0.35f);
    static readonly Kind Window = new(new(1, 0.78f, 0.44f), Strength: 0.55f, Flicker: 0.04f);
    static readonly Kind Lantern = new(new(1, 0.89f, 0.66f), Strength: 0.8f, Flicker: 0.04f);
    static readonly Kind House = Window with { Strength = 0.45f, Flicker = 0.06f };

    readonly Node layer;
    readonly Material additive;
    readonly List<(SpriteNode Glow, Kind Kind, float Phase)> lamps = [];

    public Lamps(Node parent, MapLifeData life, LifeMap map, Material additive)
    {
        layer = new Node(parent, "Lichten") { Active = false };
        this.additive = additive;
        foreach (var light in life.lights)
        {
            // An unknown kind of light becomes a lantern.
            var kind = light.kind switch { "fire" => Fire, "window" => Window, _ => Lantern };
            Add(new(light.x, light.y), light.radius, kind with { Color = Color.Parse(light.color, kind.Color) });
        }
        // Counting from 1 leaves out indexes 4, 9, 14 and so on, so the same houses stay dark as
        // long as the building order holds.
        foreach (var house in map.Buildings.Where((_, index) => (index + 1) % DarkHouseEvery != 0))
        {
            // A height of 100 gives a reach of 42. A height of 30 gives 12.6: the glow still sits
            // there, but its radius is raised to 18.
            float reach = WindowShare * house.Height;
            Add(map.ToWorld(house.Position - new Vector2(0, reach)), LifeMap.Units(Math.Max(reach, LeastHouseGlow)), House);
        }
    }

    public void Draw(float brightness, float now)
    {
        layer.Active = brightness > Unlit;
        if (!layer.Active)
            return;

        foreach (var (glow, kind, phase) in lamps)
        {
            // The weights add up to 1, which keeps flicker within -1 and 1. A fire at brightness 1
            // thus runs from 0.52 to 1.08, and the clamp cuts the top to 1.
            float flicker = 0.6f * MathF.Sin(phase + 9 * now) + 0.4f * MathF.Sin(2 * phase + 23 * now);
            glow.Color = kind.Color.WithAlpha(Math.Clamp(brightness * kind.Strength * (1 + kind.Flicker * flicker), 0, 1));
        }
    }

    void Add(Vector2 at, float radius, Kind kind)
    {
        var glow = new SpriteNode(layer, "Licht")
        {
            Sprite = LifeTextures.Spot,
            Material = additive,
            Order = LifeOrder.Glows,
            Position = at,
            Scale = new(2 * radius),
        };
        // A random phase from 0 to 10 keeps neighbouring lamps from flickering together.
        lamps.Add((glow, kind, 10 * layer.App.Random.NextSingle()));
    }

    readonly record struct Kind(Color Color, float Strength, float Flicker);
}
