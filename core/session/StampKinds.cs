/*
 * Turns a picture's kind word into the definition its stamps carry, cached per instance, and into
 * the factor that StampField.Price multiplies into the clearing cost before rounding and clamping.
 */
using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

/// <summary>What the kind word of a map's prop picture means to the rules.</summary>
sealed class StampKinds
{
    readonly Dictionary<string, MapObjectDef> defs = [];

    public static float CostFactor(string? spriteKind) => Describe(spriteKind).CostFactor;

    /// <summary>The one definition that all stamps of a kind share.</summary>
    public MapObjectDef Def(string? spriteKind)
    {
        // Null and empty share "stempel_overig", while an unknown word such as "x" gets its own
        // id, "stempel_x", with the fallback name and kind.
        string id = "stempel_" + (string.IsNullOrEmpty(spriteKind) ? "overig" : spriteKind);
        if (!defs.TryGetValue(id, out var def))
        {
            var (name, kind, _) = Describe(spriteKind);
            defs[id] = def = new MapObjectDef { id = id, name = name, kind = kind };
        }

        return def;
    }

    /// <summary>
    /// Matching is exact, case included: "rots" turns a cost of 10 into 15, but "Rots" falls
    /// through to the last arm and leaves it 10.
    /// </summary>
    static (string Name, string Kind, float CostFactor) Describe(string? spriteKind) => spriteKind switch
    {
        "boom" => ("Boom", "tree", 1),
        "naaldboom" => ("Naaldboom", "tree", 1),
        "palm" => ("Palm", "tree", 1),
        "bosje" => ("Struik", "tree", 1),
        "riet" => ("Riet", "field", 1),
        "bloemen" => ("Bloemen", "field", 1),
        "veld" => ("Veld", "field", 1),
        "rots" => ("Rots", "rock", 1.5f),
        "berg" => ("Berg", "rock", 2),
        "gebouw" => ("Gebouw", "building", 2),
        _ => ("Stempel", "field", 1),
    };
}
