using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>
/// A panel's painted pixels. Painting happens on the CPU, where no gradient or clip first has to be compiled into a GPU program, and
/// only what changed is copied to the surface that the frame draws from.
/// </summary>
sealed class RetainedLayer(OverlayCanvas frame, SKSizeI size) : IDisposable
{
    /// <summary>
    /// Patches come in many sizes, but painted into surfaces of a few sizes, the same ones come back frame after frame as a counter or
    /// a message changes. Each keeps its surface, and the one used least lately makes way for a new size.
    /// </summary>
    const int MostPatchSizes = 32;

    /// <summary>All patch surfaces together hold at most as many pixels as this many layers.</summary>
    const int PatchBudget = 2;

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    const int Tile = CoveredTiles.TileSize;

    readonly SKSurface surface = frame.NewSurface(size.Width, size.Height);
    readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    readonly SKPixmap painted = new();

    /// <summary>For each tile of the layer, whether its pixels are all wholly opaque; nothing is known of those not painted yet.</summary>
    readonly bool[] opaque = new bool[TilesUpTo(size.Width) * TilesUpTo(size.Height)];

    /// <summary>The one used last is last.</summary>
    readonly List<Patch> patches = new(MostPatchSizes + 1);
    long patchPixels;

    public void Repaint(SKRectI area, Action<SKCanvas, SKRectI> paint)
    {
        var patch = PatchFor(area.Size);
        var canvas = patch.Canvas;
        int saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(area.Width, area.Height));
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        paint(canvas, area);
        canvas.RestoreToCount(saved);
        NoteOpacity(patch.Surface, area);

        // Only the patch's own corner of its surface is copied.
        saved = surface.Canvas.Save();
        surface.Canvas.ClipRect(area);
        Draw(surface.Canvas, patch.Surface, area.Left, area.Top, replace);
        surface.Canvas.RestoreToCount(saved);
        frame.DrawCalls++;
        if (!patch.Kept)
            patch.Surface.Dispose();
    }

    public void Show(List<SKRectI> areas)
    {
        var canvas = frame.Canvas;
        foreach (var area in areas)
        {
            int saved = canvas.Save();
            canvas.ClipRect(area);
            Draw(canvas, surface, 0, 0);
            canvas.RestoreToCount(saved);
        }
        frame.DrawCalls += areas.Count;
    }

    /// <summary>
    /// Marks the tiles of the areas that the layer shows over the frame wholly opaque, but for those that are to be painted anew,
    /// of which nothing is known before they are.
    /// </summary>
    public void NoteCover(CoveredTiles covered, List<SKRectI> shown, List<SKRectI> toRepaint)
    {
        foreach (var area in shown)
        {
            for (int row = area.Top / Tile; row < TilesUpTo(area.Bottom); row++)
            {
                for (int column = area.Left / Tile; column < TilesUpTo(area.Right); column++)
                {
                    var tile = TileAt(column, row);
                    if (opaque[row * TilesUpTo(size.Width) + column] && area.Contains(tile) && !Touches(toRepaint, tile))
                        covered.Mark(column, row);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var patch in patches)
            patch.Surface.Dispose();
        patches.Clear();
        patchPixels = 0;
        surface.Dispose();
        replace.Dispose();
        painted.Dispose();
    }

    void Draw(SKCanvas canvas, SKSurface source, int x, int y, SKPaint? paint = null)
    {
        if (frame.OnProcessor)
            SkiaDirect.DrawSurface(canvas, source, x, y, Exact, paint);
        else
            canvas.DrawSurface(source, x, y, Exact, paint);
    }

    static int TilesUpTo(int pixels) => (pixels + Tile - 1) / Tile;

    static bool Touches(List<SKRectI> areas, SKRectI tile)
    {
        foreach (var area in areas)
        {
            if (area.IntersectsWith(tile))
                return true;
        }

        return false;
    }

    /// <summary>A tile's pixels, of which the last row and column may be cut off by the layer's edge.</summary>
    SKRectI TileAt(int column, int row) =>
        SKRectI.Intersect(new SKRectI(column * Tile, row * Tile, (column + 1) * Tile, (row + 1) * Tile), new SKRectI(0, 0, size.Width, size.Height));

    /// <summary>Notes which tiles the area's new pixels make wholly opaque. Of a tile only partly painted, the rest is not known here.</summary>
    void NoteOpacity(SKSurface patch, SKRectI area)
    {
        bool readable = patch.PeekPixels(painted);
        var pixels = readable ? MemoryMarshal.Cast<byte, uint>(painted.GetPixelSpan()) : [];
        int stride = readable ? painted.RowBytes / sizeof(uint) : 0;
        for (int row = area.Top / Tile; row < TilesUpTo(area.Bottom); row++)
        {
            for (int column = area.Left / Tile; column < TilesUpTo(area.Right); column++)
            {
                var tile = TileAt(column, row);
                bool covers = readable && area.Contains(tile);
                for (int y = tile.Top; covers && y < tile.Bottom; y++)
                    covers = IsOpaque(pixels.Slice((y - area.Top) * stride + tile.Left - area.Left, tile.Width));
                opaque[row * TilesUpTo(size.Width) + column] = covers;
            }
        }
    }

    /// <summary>Whether every pixel's alpha, its highest byte in either channel order, is full.</summary>
    static bool IsOpaque(ReadOnlySpan<uint> pixels)
    {
        uint all = uint.MaxValue;
        foreach (uint pixel in pixels)
            all &= pixel;
        return all >= 0xFF000000;
    }

    /// <summary>
    /// A surface at least as large as the patch, of a size rounded up to one of a few steps, or at most twice that; never larger
    /// than the layer, or painting it all, as the first frame does, would clear and send up twice as many pixels.
    /// </summary>
    Patch PatchFor(SKSizeI area)
    {
        var wanted = new SKSizeI(Step(area.Width), Step(area.Height));

        // Only a repaint of all or most of the layer needs more than the layer's own pixels, and that is rare: at the start, or
        // when the panel comes back. Kept, such a patch would push out the small ones that come back frame after frame.
        if ((long)wanted.Width * wanted.Height > (long)size.Width * size.Height)
        {
            var once = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            return new Patch(area, once, once.Canvas, Kept: false);
        }

        wanted = new SKSizeI(Math.Min(wanted.Width, size.Width), Math.Min(wanted.Height, size.Height));
        int best = -1;
        long bestPixels = 2L * wanted.Width * wanted.Height + 1;
        for (int i = patches.Count - 1; i >= 0; i--)
        {
            // One a little larger does as well, and spares a surface.
            var size = patches[i].Size;
            long pixels = (long)size.Width * size.Height;
            if (size.Width >= wanted.Width && size.Height >= wanted.Height && pixels < bestPixels)
                (best, bestPixels) = (i, pixels);
        }
        if (best >= 0)
        {
            var patch = patches[best];
            patches.RemoveAt(best);
            patches.Add(patch);
            return patch;
        }

        // On the CPU, in the machine's own channel order, like the bitmaps that Skia blends quickest.
        var made = SKSurface.Create(new SKImageInfo(wanted.Width, wanted.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var fresh = new Patch(wanted, made, made.Canvas, Kept: true);
        patches.Add(fresh);
        patchPixels += (long)wanted.Width * wanted.Height;
        while (patches.Count > 1 && (patches.Count > MostPatchSizes || patchPixels > PatchBudget * (long)size.Width * size.Height))
        {
            patchPixels -= (long)patches[0].Size.Width * patches[0].Size.Height;
            patches[0].Surface.Dispose();
            patches.RemoveAt(0);
        }
        return fresh;
    }

    /// <summary>Up to the next of 16, 24, 32, 48, 64, 96 and so on: at most half as large again.</summary>
    static int Step(int pixels)
    {
        int step = 16;
        while (step < pixels)
            step = step % 3 == 0 ? step / 3 * 4 : step / 2 * 3;
        return step;
    }

    readonly record struct Patch(SKSizeI Size, SKSurface Surface, SKCanvas Canvas, bool Kept);
}
