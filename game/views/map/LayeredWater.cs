/*
 * Build draws the water in two coats: a mesh of the wet cells, then a line for each river above
 * it. Both use copies of the shared materials, coloured by the map's own style, so the templates
 * stay as they were. The cell bits serve twice, to shape the mesh and to tell whether a river
 * already lies on cell water. Without a water style nothing is drawn.
 */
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

    /// <summary>
    /// One bit per cell, row after row, eight to a byte with the highest bit first.
    /// </summary>
    readonly byte[] cellBits = Convert.FromBase64String(layers.waterCells?.data ?? "");

    public void Build(Texture? shore, Rect frame)
    {
        if (layers.water is not { } style)
            return;

        var open = Styled(painter.Materials.water, style);
        // The shader gets the picture's frame as corner and size, to lay the shore texture over
        // the same ground. Foam is switched on only when there is such a texture.
        if (shore is not null)
            open.Set("_Shore", shore).Set("_ShoreRect", new Vector4(frame.Min, frame.Width, frame.Height)).Set("_ShoreFoam", 1);

        if (layers.waterCells is { } cells)
            AddCells(cells, open);

        var flowing = Styled(painter.Materials.river, style);
        // Copied after styling, so both river materials share the same colours, scale and speed.
        var current = flowing.Copy().Set("_CurrentOnly", 1);
        foreach (var river in layers.rivers)
            AddRiver(river, flowing, current);
    }

    static Material Styled(Material template, WaterStyleData style)
    {
        var material = template.Copy()
            .Set("_DeepColor", Color.Parse(style.deep, MapMaterials.DeepWater))
            .Set("_ShallowColor", Color.Parse(style.shallow, MapMaterials.ShallowWater))
            .Set("_WaveColor", Color.Parse(style.wave, Color.White).WithAlpha(MapMaterials.WaveOpacity));
        // A scale or speed of zero or less keeps the template's value.
        if (style.scale > 0)
            material.Set("_Scale", style.scale);
        if (style.speed > 0)
            material.Set("_Speed", style.speed);
        return material;
    }

    void AddCells(MaskData cells, Material material)
    {
        var area = Rect.FromCorners(new Vector2(cells.minX, cells.minY), new Vector2(cells.maxX, cells.maxY));
        var water = new QuadMesh();
        water.AddCells(area, cells.columns, cells.rows, (column, row) => IsWet(row * cells.columns + column), CellOverlap);
        if (!water.IsEmpty)
            water.CopyTo(painter.AddMesh("Water", material, CellOrder));
    }

    void AddRiver(LayeredRiverData river, Material ownWater, Material currentOnly)
    {
        var points = MapShape.ToPoints(river.points);
        // Points come as x, y pairs, so five points need ten numbers and five widths. A river that
        // breaks this, or has fewer than two distinct points, is skipped.
        if (river.points.Length != 2 * river.widths.Length || points.Distinct().Count() < 2)
            return;

        // Where the cells hold the river's water already, a second coat would only leave a seam at its mouth.
        var line = painter.AddLine("Rivier", points, Color.White, 1, RiverOrder, points.All(IsWet) ? currentOnly : ownWater, tileLength: 1);
        line.CapVertices = 0;
        // Replaces the width of 1 given to AddLine with one width per point.
        line.SetWidths([.. river.widths.Select(width => width + RiverOverlap)]);
    }

    /// <summary>
    /// Cell 10 is tested in byte 1 with mask 0x20. Cells beyond the data count as dry.
    /// </summary>
    bool IsWet(int cell) => cell / 8 < cellBits.Length && (cellBits[cell / 8] & (0x80 >> (cell % 8))) != 0;

    /// <summary>
    /// Scales the point to a column and row: over an area from 0 to 10 with 20 columns, x = 3.3
    /// falls in column 6. Points outside the area take the nearest edge cell.
    /// </summary>
    bool IsWet(Vector2 point)
    {
        if (layers.waterCells is not { columns: > 0, rows: > 0 } cells)
            return false;

        int column = (int)((point.X - cells.minX) / (cells.maxX - cells.minX) * cells.columns);
        int row = (int)((point.Y - cells.minY) / (cells.maxY - cells.minY) * cells.rows);
        return IsWet(Math.Clamp(row, 0, cells.rows - 1) * cells.columns + Math.Clamp(column, 0, cells.columns - 1));
    }
}
