using SkiaSharp;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Export;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Maps;

/// <summary>Bakes a map's data and pictures from one source, so the road that is painted is the road that is walked.</summary>
abstract class MapRecipe : IRecipe
{
    const int PictureWidth = 5120, ThumbnailWidth = 768, PlotWidth = 1600;
    const int PictureQuality = 84;

    /// <summary>
    /// The picture lies in bands of this many rows, so that the game encodes it for the GPU band by band and never holds it whole:
    /// also a whole number of the GPU's blocks of 4 × 4 to a band.
    /// </summary>
    const int PictureBandRows = 320;

    public string Name => $"maps/{GetType().Name.ToLowerInvariant()}";

    protected abstract MapPlan Plan { get; }

    protected abstract Theme Theme { get; }

    string Folder => $"Kaarten/{Plan.Id}";

    /// <summary>The map with everything in its place, and nothing painted yet.</summary>
    public Scene Compose()
    {
        var scene = new Scene(new Board(Plan), Theme);
        foreach (var road in Plan.Roads)
            scene.MarkEnds(road);
        Dress(scene);
        scene.MarkBorder();
        scene.Settle();
        return scene;
    }

    public void Bake(BakeOutput output)
    {
        var scene = Compose();
        var layers = Theme.Layered ? new LayerExport(scene) : null;
        var data = MapExport.Describe(scene.Board, scene.BuildGround);
        data.layers = layers?.Describe();
        output.WriteJson($"{Folder}/map.json", data);
        output.Progress(0.2);

        var painter = new Painter(scene);
        using var picture = painter.Picture().ToImage(PictureWidth);
        using var played = painter.AsPlayed(picture).ToImage(PictureWidth);
        output.Progress(0.6);
        WriteArt(output, picture, layers, painter.Waterside.Surface);
        WriteVisual(output, played);

        output.WritePreview(Plan.Id, played);
        if (output.WantsPreviews)
            output.WritePreview($"{Plan.Id}-plot", Plot.Draw(scene.Board, scene.BuildGround).ToImage(PlotWidth));
    }

    protected abstract void Dress(Scene scene);

    void WriteArt(BakeOutput output, SKImage picture, LayerExport? layers, Region water)
    {
        var (props, propParts) = layers?.WriteSheet(output, $"{Folder}/props") ?? ([], []);
        using var shore = layers is null ? null : ShorePicture.Render(water);
        output.WriteJson($"{Folder}/art.json", new
        {
            id = Plan.Id,
            image = output.WriteBands($"{Folder}/picture", picture, PictureBandRows, PictureQuality),
            props,
            propParts,
            shore = shore is null ? null : output.WritePicture($"{Folder}/shore.webp", shore, Webp.Lossless),
        });
    }

    void WriteVisual(BakeOutput output, SKImage played)
    {
        const double WithoutRim = 1.025;
        using var thumbnail = Paper.Showing(played).Scaled(WithoutRim).ToImage(ThumbnailWidth);
        string reference = output.WritePicture($"{Folder}/thumbnail.webp", thumbnail);
        var visual = new { id = Plan.Id, backdrop = TableRecipe.Picture, thumbnail = reference };
        output.WriteCatalogue($"map-{Plan.Id}", new { mapVisuals = new[] { visual } });
    }
}
