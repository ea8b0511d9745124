/*
 * Marks go into a grid of flags, one per tile, and the list of rectangles is rebuilt from it when
 * read after a change. Until Resize has set the screen, marks are cut away to nothing. Coarsen
 * alters just the list, so after the next Mark the rectangles are worked out again from the exact
 * tiles.
 */
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>A part of the screen, kept as coarse tiles so that any number of marks comes out as a few rectangles.</summary>
sealed class TileMask
{
    const int TileSize = CoveredTiles.TileSize;

    readonly List<SKRectI> rectangles = [];
    bool[] tiles = [];
    int columns;
    SKRectI screen;
    bool changed;

    /// <summary>The marked tiles as rectangles that do not overlap.</summary>
    public List<SKRectI> Rectangles
    {
        get
        {
            if (changed)
                Merge();
            return rectangles;
        }
    }

    public void Resize(SKRectI newScreen)
    {
        screen = newScreen;
        columns = TilesUpTo(screen.Width);
        tiles = new bool[columns * TilesUpTo(screen.Height)];
        // The new grid has no marks, so the old rectangles are stale until Merge empties them.
        changed = true;
    }

    public void Clear()
    {
        Array.Clear(tiles);
        rectangles.Clear();
        changed = false;
    }

    public void Mark(SKRectI pixels)
    {
        pixels.Intersect(screen);
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;

        // Partly covered tiles count whole, the first rounded down and the end up: if tiles were
        // 10 wide, pixels 15 to 31 would give first 1 and count 4 - 1 = 3.
        int first = pixels.Left / TileSize, count = TilesUpTo(pixels.Right) - first;
        for (int row = pixels.Top / TileSize; row < TilesUpTo(pixels.Bottom); row++)
            tiles.AsSpan(row * columns + first, count).Fill(true);
        changed = true;
    }

    /// <summary>Joins the rectangles that waste least, until there are few enough. They may overlap afterwards.</summary>
    public void Coarsen(int most)
    {
        while (Rectangles.Count > most)
        {
            (int First, int Second, int Waste) best = (0, 1, int.MaxValue);
            for (int i = 0; i < rectangles.Count; i++)
            {
                for (int j = i + 1; j < rectangles.Count; j++)
                {
                    // Waste is the area that joining adds: two 10x10 squares with a gap of 10
                    // between them give 300 - 100 - 100 = 100. Overlap can make it negative, which
                    // puts such pairs first.
                    int waste = Area(SKRectI.Union(rectangles[i], rectangles[j])) - Area(rectangles[i]) - Area(rectangles[j]);
                    if (waste < best.Waste)
                        best = (i, j, waste);
                }
            }

            rectangles[best.First] = SKRectI.Union(rectangles[best.First], rectangles[best.Second]);
            rectangles.RemoveAt(best.Second);
        }
    }

    static int Area(SKRectI rectangle) => rectangle.Width * rectangle.Height;

    static int TilesUpTo(int pixels) => (pixels + TileSize - 1) / TileSize;

    void Merge()
    {
        rectangles.Clear();
        changed = false;
        for (int row = 0; row * columns < tiles.Length; row++)
        {
            var line = tiles.AsSpan(row * columns, columns);
            // IndexOf counts from the start of its slice, hence the additions below. Past the last
            // column the slice is empty and gives -1, which ends the loop.
            for (int end = 0; line[end..].IndexOf(true) is >= 0 and var gap;)
            {
                int start = end + gap;
                end = line[start..].IndexOf(false) is >= 0 and var length ? start + length : columns;
                // Tiles at the edge may reach past the screen, so the run is trimmed to it.
                Append(SKRectI.Intersect(screen, new(start * TileSize, row * TileSize, end * TileSize, (row + 1) * TileSize)));
            }
        }
    }

    /// <summary>A run of tiles lengthens the rectangle right above it if that is just as wide.</summary>
    void Append(SKRectI run)
    {
        for (int i = rectangles.Count - 1; i >= 0; i--)
        {
            var above = rectangles[i];
            if (above.Bottom != run.Top || above.Left != run.Left || above.Right != run.Right)
                continue;
            rectangles[i] = above with { Bottom = run.Bottom };
            return;
        }
        rectangles.Add(run);
    }
}
