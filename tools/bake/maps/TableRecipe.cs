/*
 * Renders the shared tabletop drawing 1536 wide and writes it to the path in Picture, which
 * MapRecipe also names as the backdrop in each map's catalogue entry.
 */
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Maps;

/// <summary>Bakes the backdrop that all maps share.</summary>
sealed class TableRecipe : IRecipe
{
    public const string Picture = "pictures/table.webp";

    const int Width = 1536;

    public string Name => "maps/table";

    public void Bake(BakeOutput output)
    {
        using var table = Tabletop.Table.ToImage(Width);
        output.WritePicture(Picture, table);
    }
}
