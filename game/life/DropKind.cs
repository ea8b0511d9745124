using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Life;

/// <summary>A value that grows with a drop's own size, which runs from 0 to 1.</summary>
readonly record struct BySize(float Smallest, float Gain = 0)
{
    public float At(float size) => Smallest + Gain * size;
}

/// <summary>How one kind of weather particle looks and moves. Lengths are pixels of a view that is 900 high, with y down.</summary>
/// <param name="Wanted">How many there are in a weather, at a night glow.</param>
/// <param name="Push">The speed that a wind of strength 1 gives it.</param>
/// <param name="Life">The seconds after which it starts anew, if it has not left the map by then.</param>
sealed record DropKind(
    Func<LifeWeatherState, float, float> Wanted, Rect[] Pictures, float Push, BySize Scale, BySize Fall, BySize Alpha,
    (float Least, float Most) Life)
{
    public static readonly DropKind Rain = new(
        (air, _) => air.rain * 1100 * (air.rain > 0.6f ? 1.3f : 1), [LifeTextures.Rain],
        Push: 380, Scale: new(0.6f, 0.7f), Fall: new(850, 450), Alpha: new(0.35f, 0.3f), Life: (30, 30))
    { Slants = true, Stretch = new(0, 0.4f) };

    public static readonly DropKind Snow = new(
        (air, _) => air.snow * 700, [LifeTextures.Snow],
        Push: 140, Scale: new(0.35f, 0.5f), Fall: new(45, 60), Alpha: new(0.8f), Life: (30, 30))
    { Sways = true };

    public static readonly DropKind Hail = new(
        (air, _) => air.hail * 450, [LifeTextures.Hail],
        Push: 200, Scale: new(0.4f, 0.4f), Fall: new(1000, 400), Alpha: new(0.8f), Life: (30, 30))
    { Slants = true };

    public static readonly DropKind Leaf = new(
        (air, _) => air.leaves * 120, LifeTextures.Leaves,
        Push: 260, Scale: new(0.7f, 0.6f), Fall: new(30, 40), Alpha: new(0.8f), Life: (8, 16))
    { Sways = true, Spins = true, BlowsIn = true };

    public static readonly DropKind Dust = new(
        (air, _) => (air.dust * 0.4f + air.sandstorm) * 630, [LifeTextures.Dust],
        Push: 420, Scale: new(0.25f, 0.55f), Fall: new(5), Alpha: new(0.15f, 0.25f), Life: (8, 16))
    { BlowsIn = true, Stretch = new(7, -0.2f) };

    public static readonly DropKind Pollen = new(
        (air, _) => air.pollen * 220, [LifeTextures.Pollen],
        Push: 90, Scale: new(0.4f, 0.4f), Fall: new(8), Alpha: new(0.6f), Life: (8, 16))
    { Sways = true, BlowsIn = true, Lingers = true };

    public static readonly DropKind Firefly = new(
        (air, glow) => glow * air.fireflies * 90, [LifeTextures.Firefly],
        Push: 20, Scale: new(0.5f, 0.5f), Fall: new(0), Alpha: new(0), Life: (6, 12))
    { Blinks = true, Lingers = true };

    public static readonly DropKind[] All = [Rain, Snow, Hail, Leaf, Dust, Pollen, Firefly];

    /// <summary>Is turned along its fall.</summary>
    public bool Slants { get; init; }

    /// <summary>By what share of its width and height a wind of strength 1 draws it out.</summary>
    public Vector2 Stretch { get; init; }

    public bool Sways { get; init; }
    public bool Spins { get; init; }

    /// <summary>In a wind it mostly comes from the side instead of from above.</summary>
    public bool BlowsIn { get; init; }

    /// <summary>Too slow to get from the edge to the middle in its life: when that ends, it starts anew anywhere.</summary>
    public bool Lingers { get; init; }

    /// <summary>Wanders by itself, and shines with a light of its own.</summary>
    public bool Blinks { get; init; }
}
