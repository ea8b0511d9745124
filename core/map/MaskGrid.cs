/*
 * Tests map points against a one-bit grid. CellAt turns a point into a cell number and IsSet reads
 * that cell's bit, with -1 passing "outside" from one to the other.
 */
namespace Tolvane.Core.Map;

/// <summary>A decoded <see cref="MaskData"/>. Cells are numbered row by row from the bottom left.</summary>
sealed class MaskGrid
{
    readonly MaskData mask;
    readonly byte[] bits;

    public MaskGrid(MaskData mask, string tooShortText)
    {
        this.mask = mask;
        bits = Convert.FromBase64String(mask.data);
        // Multiplied as long, because columns times rows could overflow an int. Spare bits at the
        // end are accepted.
        if (bits.Length * 8L < (long)mask.columns * mask.rows)
            throw new ArgumentException(tooShortText);
    }

    public int CellCount => mask.columns > 0 && mask.rows > 0 ? mask.columns * mask.rows : 0;

    public Vector2 CellSize => new((mask.maxX - mask.minX) / mask.columns, (mask.maxY - mask.minY) / mask.rows);

    /// <summary>
    /// Cell 10 is bit 2 of byte 1, mask 0x20.
    /// </summary>
    public bool IsSet(int cell) => cell >= 0 && (bits[cell / 8] & (0x80 >> (cell % 8))) != 0;

    /// <summary>The cell that holds the point, or -1.</summary>
    public int CellAt(Vector2 point)
    {
        float u = (point.X - mask.minX) / (mask.maxX - mask.minX);
        float v = (point.Y - mask.minY) / (mask.maxY - mask.minY);
        // The upper edges are excluded: u = 1 would give a column that belongs to the next row.
        bool inside = u is >= 0 and < 1 && v is >= 0 and < 1 && CellCount > 0;
        return inside ? (int)(mask.rows * v) * mask.columns + (int)(mask.columns * u) : -1;
    }

    public Vector2 CentreOf(int cell) =>
        new Vector2(mask.minX, mask.minY) + CellSize * new Vector2(cell % mask.columns + 0.5f, cell / mask.columns + 0.5f);
}
