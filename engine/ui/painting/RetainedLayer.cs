using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>
/// A panel's painted pixels. Painting happens on the CPU, where no gradient or clip first has to be compiled into a GPU program, and
/// only what changed is copied to the pixels that the frame draws from, on the GPU where it draws there.
/// </summary>
sealed class RetainedLayer(OverlayCanvas frame, SKSizeI size) : IDisposable
{
    /// <summary>The easel holds at most the layer's pixels divided by this.</summary>
    const int LargestEaselShare = 2;

    const int Tile = CoveredTiles.TileSize;

    /// <summary>None can be had larger than the driver's largest texture: then there is no layer, rather than one without pixels.</summary>
    readonly KeptPixels kept = frame.NewLayer(size.Width, size.Height)
        ?? throw new InvalidOperationException($"The interface gets no layer of {size.Width} x {size.Height} pixels.");
    readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    readonly SKPixmap easelPixels = new();
    readonly SKPixmap painted = new();

    /// <summary>For each tile of the layer, whether its pixels are all wholly opaque; nothing is known of those not painted yet.</summary>
    readonly bool[] opaque = new bool[TilesUpTo(size.Width) * TilesUpTo(size.Height)];

    /// <summary>
    /// Where patches are painted, in a corner, before that corner is copied to the layer. Patches come in many sizes, so it is kept
    /// as large as the largest yet, within a share of the layer: a patch of a size first seen makes nothing.
    /// </summary>
    SKSurface? easel;
    SKSizeI easelSize;

    /// <summary>Patches painted on another thread, each copied out to be recorded; none for one that could not be read.</summary>
    readonly List<(nint Copy, SKRectI Area)> paintedAside = new(MostAside);

    const int MostAside = 8;

    public void Repaint(SKRectI area, Action<SKCanvas, SKRectI> paint)
    {
        var patch = Paint(area, paint, out bool readable);
        if (readable)
        {
            nint copy = SkiaDirect.CopyPart(patch, SKRectI.Create(area.Width, area.Height));
            if (frame.Packet is { } packet)
                packet.Patch(kept, copy, area);
            else
            {
                kept.Replace(copy, area);
                SkiaDirect.ReleaseImage(copy);
            }
        }
        frame.DrawCalls++;
        if (patch != easel)
            patch.Dispose();
    }

    /// <summary>
    /// Paints the area as <see cref="Repaint"/> does, for a frame recorded for the render thread, but touches neither the frame nor
    /// its packet, so that it may run beside the thread that records: <see cref="RecordAside"/> hands the patches over.
    /// </summary>
    public void RepaintAside(SKRectI area, Action<SKCanvas, SKRectI> paint)
    {
        var patch = Paint(area, paint, out bool readable);
        paintedAside.Add((readable ? SkiaDirect.CopyPart(patch, SKRectI.Create(area.Width, area.Height)) : 0, area));
        if (patch != easel)
            patch.Dispose();
    }

    /// <summary>Records the patches painted aside into the frame's packet, in the order they were painted.</summary>
    public void RecordAside(FramePacket packet)
    {
        foreach (var (copy, area) in paintedAside)
        {
            if (copy != 0)
                packet.Patch(kept, copy, area);
            frame.DrawCalls++;
        }
        paintedAside.Clear();
    }

    /// <summary>Lets go of patches painted aside that are not to be recorded.</summary>
    public void DropAside()
    {
        foreach (var (copy, _) in paintedAside)
        {
            if (copy != 0)
                SkiaDirect.ReleaseImage(copy);
        }
        paintedAside.Clear();
    }

    SKSurface Paint(SKRectI area, Action<SKCanvas, SKRectI> paint, out bool readable)
    {
        var patch = PatchFor(area.Size);
        var canvas = patch.Canvas;
        int saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(area.Width, area.Height));
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        paint(canvas, area);
        canvas.RestoreToCount(saved);

        readable = patch.PeekPixels(easelPixels) && easelPixels.ExtractSubset(painted, SKRectI.Create(area.Width, area.Height));
        NoteOpacity(readable, area);
        return patch;
    }

    /// <summary>
    /// Shows the areas over the frame. Rows of tiles that are wholly opaque across an area replace what lies below, which is the same
    /// as blending them in and spares a driver in software reading the frame's pixels first.
    /// </summary>
    public void Show(List<SKRectI> areas)
    {
        foreach (var area in areas)
        {
            int top = area.Top;
            while (top < area.Bottom)
            {
                bool opaqueRows = IsOpaqueRow(area, top);
                int bottom = Math.Min(area.Bottom, (top / Tile + 1) * Tile);
                while (bottom < area.Bottom && IsOpaqueRow(area, bottom) == opaqueRows)
                    bottom = Math.Min(area.Bottom, bottom + Tile);
                Show(area with { Top = top, Bottom = bottom }, opaqueRows ? replace : null);
                top = bottom;
            }
        }
    }

    void Show(SKRectI area, SKPaint? paint)
    {
        frame.DrawCalls++;
        if (frame.Packet is { } packet)
        {
            packet.Show(kept, area, paint);
            return;
        }

        var canvas = frame.Canvas;
        int saved = canvas.Save();
        canvas.ClipRect(area);
        kept.Draw(canvas, paint);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Whether the area's part of the row of tiles that holds this pixel row is known to be wholly opaque, tile by tile.</summary>
    bool IsOpaqueRow(SKRectI area, int y)
    {
        int row = y / Tile;
        if (area.Left % Tile != 0)
            return false;
        for (int column = area.Left / Tile; column < TilesUpTo(area.Right); column++)
        {
            if (!opaque[row * TilesUpTo(size.Width) + column] || !area.Contains(TileAt(column, row)))
                return false;
        }

        return true;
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
        DropAside();
        easel?.Dispose();
        frame.Release(kept);
        replace.Dispose();
        easelPixels.Dispose();
        painted.Dispose();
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
    void NoteOpacity(bool readable, SKRectI area)
    {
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
    /// The easel, grown by steps to spare a new surface for each patch that is a little larger. A repaint of a large part of the
    /// layer, as when the panel comes back, is rare, and gets a surface of its own that is not kept: kept, it would hold many
    /// megabytes for a battle's patches, the largest of which is a bar across the screen.
    /// </summary>
    SKSurface PatchFor(SKSizeI area)
    {
        if (easel is { } kept && easelSize.Width >= area.Width && easelSize.Height >= area.Height)
            return kept;

        int width = Math.Min(Math.Max(Step(area.Width), easelSize.Width), size.Width);
        int height = Math.Min(Math.Max(Step(area.Height), easelSize.Height), size.Height);
        if ((long)width * height * LargestEaselShare > (long)size.Width * size.Height)
            return SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

        easel?.Dispose();
        easelSize = new SKSizeI(width, height);

        // On the CPU, in the machine's own channel order, like the bitmaps that Skia blends quickest.
        return easel = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
    }

    /// <summary>Up to the next of 16, 24, 32, 48, 64, 96 and so on: at most half as large again.</summary>
    static int Step(int pixels)
    {
        int step = 16;
        while (step < pixels)
            step = step % 3 == 0 ? step / 3 * 4 : step / 2 * 3;
        return step;
    }
}
