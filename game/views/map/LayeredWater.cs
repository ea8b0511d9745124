using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Views.Map;

/// <summary>The living water of a layered map. It lies under the picture, and shows where that is transparent.</summary>
sealed class LayeredWater(MapPainter painter, MapLayersData layers)
{
    const int CellOrder = -55;
    const int RiverOrder = -52;

    /// <summary>Hides the seams between cells.</summary>
    const float CellOverlap = 0.01f;

    /// <summary>Tucks a river's edges under its painted banks.</summary>
    const float RiverOverlap = 0.12f;

    /// <summary>The distance to land that white stands for in a shore texture.</summary>
    const float ShoreReach = 3;

    public void Build(Texture? shore, Rect frame)
    {
        if (layers.water is not { } style)
            return;

        var open = Styled(painter.Materials.water, style);
        if (shore is not null)
        {
            open.Set("_Shore", shore).Set("_ShoreRect", new Vector4(frame.Min, frame.Width, frame.Height))
                .Set("_ShoreFoam", 1).Set("_ShoreReach", ShoreReach);
        }

        if (layers.waterCells is { } cells)
            AddCells(cells, open);

        var flowing = Styled(painter.Materials.river, style);
        foreach (var river in layers.rivers)
            AddRiver(river, flowing);
    }

    static Material Styled(Material template, WaterStyleData style)
    {
        var material = template.Copy()
            .Set("_DeepColor", Color.Parse(style.deep, MapMaterials.DeepWater))
            .Set("_ShallowColor", Color.Parse(style.shallow, MapMaterials.ShallowWater))
            .Set("_WaveColor", Color.Parse(style.wave, Color.White).WithAlpha(MapMaterials.WaveOpacity));
        if (style.scale > 0)
            material.Set("_Scale", style.scale);
        if (style.speed > 0)
            material.Set("_Speed", style.speed);
        return material;
    }

    void AddCells(MaskData cells, Material material)
    {
        byte[] bits = Convert.FromBase64String(cells.data);
        var area = Rect.FromCorners(new Vector2(cells.minX, cells.minY), new Vector2(cells.maxX, cells.maxY));
        var water = new QuadMesh();
        water.AddCells(area, cells.columns, cells.rows, (column, row) => IsSet(row * cells.columns + column), CellOverlap);
        if (!water.IsEmpty)
            water.CopyTo(painter.AddMesh("Water", material, CellOrder));

        bool IsSet(int cell) => cell / 8 < bits.Length && (bits[cell / 8] & (0x80 >> (cell % 8))) != 0;
    }

    void AddRiver(LayeredRiverData river, Material material)
    {
        var points = MapShape.ToPoints(river.points);
        if (river.points.Length != 2 * river.widths.Length || points.Distinct().Count() < 2)
            return;

        var line = painter.AddLine("Rivier", points, Color.White, 1, RiverOrder, material, tileLength: 1);
        line.CapVertices = 0;
        line.SetWidths([.. river.widths.Select(width => width + RiverOverlap)]);
    }
}
