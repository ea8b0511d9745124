using System.Collections.Concurrent;
using Tolvane.Bake.Scenery.Countries;
using Tolvane.Bake.Scenery.Nature;

namespace Tolvane.Bake.Scenery;

/// <summary>A kind of prop, and how to draw each of its variants.</summary>
public sealed record PropDesign(string Name, int Variants, Func<int, Prop> Draw);

/// <summary>The library of everything that stands on the maps.</summary>
public static class Props
{
    public static readonly IReadOnlyList<(string Name, PropDesign[] Designs)> Themes =
    [
        ("trees", Trees.Designs),
        ("land", [.. Plants.Designs, .. Rocks.Designs, .. Mountains.Designs]),
        ("countryside", [.. Countryside.Designs, .. Boats.Designs, .. Seascape.Designs]),
        ("nederland", Nederland.Designs),
        ("duitsland", Duitsland.Designs),
        ("belgie", Belgie.Designs),
        ("luxemburg", Luxemburg.Designs),
        ("ierland", Ierland.Designs),
        ("spanje", Spanje.Designs),
    ];

    static readonly Dictionary<string, PropDesign> Designs = Themes.SelectMany(theme => theme.Designs).ToDictionary(design => design.Name);
    static readonly ConcurrentDictionary<(string Name, int Variant), Prop> Drawn = new();

    public static IEnumerable<string> Names => Designs.Keys;

    public static bool Has(string name) => Designs.ContainsKey(name);

    public static int Variants(string name) => Design(name).Variants;

    /// <summary>A prop by name. Any number will do for the variant: it wraps around.</summary>
    public static Prop Get(string name, int variant = 0) => Drawn.GetOrAdd(
        (name, (int)((uint)variant % Variants(name))),
        key => Design(key.Name).Draw(key.Variant) with { Name = $"{key.Name}-{key.Variant}" });

    static PropDesign Design(string name) => Designs.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"No prop is named {name}.");
}
