using Tolvane.Bake.Maps.Export;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Maps;

/// <summary>Bakes one map from its plan.</summary>
abstract class MapRecipe : IRecipe
{
    public string Name => $"maps/{GetType().Name.ToLowerInvariant()}";

    protected abstract MapPlan Plan { get; }

    public void Bake(BakeOutput output)
    {
        var board = new Board(Plan);
        output.WriteJson($"Kaarten/{Plan.Id}/map.json", MapExport.Describe(board, board.Open));
        if (output.WantsPreviews)
            output.WritePreview($"{Plan.Id}-plot", Plot.Draw(board, board.Open).ToImage(1600));
    }
}
