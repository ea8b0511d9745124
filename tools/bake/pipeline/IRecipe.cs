namespace Tolvane.Bake.Pipeline;

/// <summary>
/// Makes some of the game's assets. Every class with this interface and a parameterless constructor is found by itself.
/// Recipes run side by side, so none may read what another writes; and the same sources must always give the same bytes.
/// </summary>
public interface IRecipe
{
    /// <summary>What the command line calls it, such as "maps/nederland". Any beginning of the name selects it too.</summary>
    string Name { get; }

    void Bake(BakeOutput output);
}
