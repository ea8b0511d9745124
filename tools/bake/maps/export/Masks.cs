using Tolvane.Bake.Maps.Layout;
using Tolvane.Core.Map;

namespace Tolvane.Bake.Maps.Export;

/// <summary>Regions as the bit grids that the game tests points against.</summary>
static class Masks
{
    const int FineColumns = 400, CoarseColumns = 80;

    /// <summary>The game draws cells a little too large, which must not show outside the picture.</summary>
    const float Inset = 0.06f;

    /// <summary>Cells of an eighth of a unit, set where their centre lies in the region.</summary>
    public static MaskData Fine(Region region) => Sample(region, Board.Frame, FineColumns);

    /// <summary>Few and large cells that cover all of the region, for what is drawn cell by cell.</summary>
    public static MaskData Covering(Region region) =>
        Sample(region.Grown(0.75f * MapPlan.Width / CoarseColumns), Board.Frame.Grown(-Inset), CoarseColumns);

    static MaskData Sample(Region region, Region frame, int columns)
    {
        int rows = (int)MathF.Round(columns * MapPlan.Height / MapPlan.Width);
        Vector2 min = frame.Min, max = frame.Max, cell = (max - min) / new Vector2(columns, rows);
        var bits = new byte[(columns * rows + 7) / 8];
        for (int index = 0; index < columns * rows; index++)
        {
            if (region.Contains(min + cell * new Vector2(index % columns + 0.5f, index / columns + 0.5f)))
                bits[index / 8] |= (byte)(0x80 >> (index % 8));
        }
        string data = Convert.ToBase64String(bits);
        return new() { columns = columns, rows = rows, minX = min.X, minY = min.Y, maxX = max.X, maxY = max.Y, data = data };
    }
}
