using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// The tiles of the screen that the overlays will paint over wholly in this frame, so that the scene below them need not be drawn.
/// </summary>
sealed class CoveredTiles
{
    /// <summary>As large as the tiles in which a panel keeps account of its pixels.</summary>
    public const int TileSize = 16;

    bool[] tiles = [];
    int columns;
    int rows;
    SKRectI screen;

    public void Begin(int width, int height)
    {
        screen = new SKRectI(0, 0, width, height);
        (columns, rows) = ((width + TileSize - 1) / TileSize, (height + TileSize - 1) / TileSize);
        if (tiles.Length != columns * rows)
            tiles = new bool[columns * rows];
        else
            Array.Clear(tiles);
    }

    /// <summary>The tile that holds this pixel will be painted over with nothing showing through.</summary>
    public void Mark(int column, int row)
    {
        if ((uint)column < (uint)columns && (uint)row < (uint)rows)
            tiles[row * columns + column] = true;
    }

    /// <summary>The smallest rectangle of pixels around all tiles that are not covered; empty when all are.</summary>
    public SKRectI Open
    {
        get
        {
            int left = columns, top = rows, right = -1, bottom = -1;
            for (int row = 0; row < rows; row++)
            {
                var line = tiles.AsSpan(row * columns, columns);
                int first = line.IndexOf(false);
                if (first < 0)
                    continue;
                (top, bottom) = (Math.Min(top, row), row);
                (left, right) = (Math.Min(left, first), Math.Max(right, line.LastIndexOf(false)));
            }

            return right < 0
                ? SKRectI.Empty
                : SKRectI.Intersect(screen, new SKRectI(left * TileSize, top * TileSize, (right + 1) * TileSize, (bottom + 1) * TileSize));
        }
    }
}
