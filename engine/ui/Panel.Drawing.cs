using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

public sealed partial class Panel
{
    /// <summary>Each damaged rectangle costs a walk of the tree and an upload, so neighbours are joined until there are this few.</summary>
    const int MostPatches = 8;

    /// <summary>
    /// A panel that empties for a moment keeps its surfaces and all that it stamped and scaled, or it would make them all again
    /// when it comes back. One that stays empty longer lets them go.
    /// </summary>
    const float KeepWhileEmptySeconds = 3;

    /// <summary>
    /// A repaint of more than this share of the screen, such as a screen's first, takes long enough that the GPU may as well draw what
    /// lies below the panel meanwhile.
    /// </summary>
    const int LargeRepaintShare = 4;

    readonly Action<SKCanvas, SKRectI> paintArea;
    readonly Action repaintAside;
    TreePainter? painter;
    RetainedLayer? layer;

    /// <summary>The thread that repaints the damage beside the scene's drawing, while it does; see <see cref="BeginAside"/>.</summary>
    SideWork? aside;
    float? emptySince;

    /// <summary>How many pixels the last drawn frame had to paint anew.</summary>
    public int RepaintedPixels { get; private set; }

    /// <summary>Whether the last drawn frame's patches were painted beside the scene's drawing.</summary>
    public bool PaintedAside { get; private set; }

    internal override bool CoversScreen => HidesScene && Root.IsVisible;

    /// <summary>
    /// Repaints the damage on a thread of its own while the scene is collected and recorded, for <see cref="Draw"/> to record. The
    /// layout is done and the scene's drawing changes no element, so the tree holds still; what the painting would make from the
    /// textures, which the scene reads meanwhile, it leaves to <see cref="Draw"/>, which then paints all as ever. A screen's first
    /// frame and a large repaint are left to it too: they make many pictures.
    /// </summary>
    internal override void BeginAside(OverlayCanvas target)
    {
        DropAside();
        if (layer is null || painter is null || target.Packet is null || Root.Visual.TreeBounds.IsEmpty || target.Aside.Busy)
            return;

        compositor.Damaged.Coarsen(MostPatches);
        long damaged = DamagedPixels();
        if (damaged == 0 || damaged * LargeRepaintShare > (long)fitted.Screen.Width * fitted.Screen.Height)
            return;

        painter.Begin(target, onFrame: false);
        painter.Aside = true;
        aside = target.Aside;
        aside.Begin(repaintAside);
    }

    internal override void Draw(OverlayCanvas target)
    {
        RepaintedPixels = 0;
        PaintedAside = false;
        bool paintedAside = JoinAside();
        if (Root.Visual.TreeBounds.IsEmpty)
        {
            layer?.DropAside();
            emptySince ??= App.Time.Real;
            if (App.Time.Real - emptySince > KeepWhileEmptySeconds)
                ReleaseSurfaces();
            return;
        }

        emptySince = null;
        painter ??= new(fitted.Screen, fitted.Scale);
        painter.Begin(target, onFrame: true);
        foreach (var element in compositor.Direct)
            painter.Paint(target.Canvas, element, fitted.Screen);

        bool fresh = layer is null;
        if (fresh)
            PaintOnlyWhatShows();
        layer ??= new(target, fitted.Screen.Size);
        painter.Begin(target, onFrame: false);
        if (DamagedPixels() * LargeRepaintShare > (long)fitted.Screen.Width * fitted.Screen.Height)
            target.Submit();

        // A new layer, as in a screen's first frame, needs many pictures at once: their copies are made side by side first.
        if (fresh)
        {
            compositor.Damaged.Coarsen(MostPatches);
            painter.MakeCopiesAhead(Root, compositor.Damaged.Rectangles);
        }
        if (paintedAside && target.Packet is { } packet)
            RecordAside(layer, packet);
        else
            RepaintDamage(layer);
        layer.Show(compositor.Occupied.Rectangles);
    }

    internal override void NoteCover(CoveredTiles covered)
    {
        if (layer is null || Root.Visual.TreeBounds.IsEmpty)
            return;

        // Joined as the drawing will join them: what it paints anew is not known yet.
        compositor.Damaged.Coarsen(MostPatches);
        layer.NoteCover(covered, compositor.Occupied.Rectangles, compositor.Damaged.Rectangles);
    }

    internal override void ReleaseSurfaces()
    {
        DropAside();
        layer?.Dispose();
        painter?.Dispose();
        (layer, painter) = (null, null);
    }

    /// <summary>
    /// A new layer is shown only where something is, so only that has to be painted and copied up: a screen's first picture, which
    /// waits for this, seldom covers half of it.
    /// </summary>
    void PaintOnlyWhatShows()
    {
        compositor.Damaged.Clear();
        foreach (var area in compositor.Occupied.Rectangles)
            compositor.Damaged.Mark(area);
    }

    void RepaintAside()
    {
        foreach (var area in compositor.Damaged.Rectangles)
            layer!.RepaintAside(area, paintArea);
    }

    /// <summary>
    /// Waits for the damage painted aside, if any is. Whether it is there to be recorded: painting that missed a picture not made
    /// yet is let go of, and done again as ever. A fault in the painting is thrown here, as one in the drawing would be.
    /// </summary>
    bool JoinAside()
    {
        if (aside is null)
            return false;

        var fault = aside.Join();
        aside = null;
        painter!.Aside = false;
        bool missed = painter.Missed;
        if (fault is not null || missed)
            layer!.DropAside();
        fault?.Throw();
        return !missed;
    }

    /// <summary>Waits for painting aside that no drawing is to record, such as when the scene's drawing failed, and lets it go.</summary>
    void DropAside()
    {
        if (aside is null)
            return;
        aside.Join();
        aside = null;
        painter!.Aside = false;
        layer!.DropAside();
    }

    void RecordAside(RetainedLayer retained, FramePacket packet)
    {
        retained.RecordAside(packet);
        PaintedAside = true;
        RepaintedPixels = (int)DamagedPixels();
        compositor.Damaged.Clear();
    }

    void RepaintDamage(RetainedLayer retained)
    {
        retained.DropAside();
        compositor.Damaged.Coarsen(MostPatches);
        foreach (var area in compositor.Damaged.Rectangles)
        {
            retained.Repaint(area, paintArea);
            RepaintedPixels += area.Width * area.Height;
        }
        compositor.Damaged.Clear();
    }

    long DamagedPixels()
    {
        long pixels = 0;
        foreach (var area in compositor.Damaged.Rectangles)
            pixels += (long)area.Width * area.Height;
        return pixels;
    }

    void PaintArea(SKCanvas canvas, SKRectI area) => painter!.Paint(canvas, Root, area);
}
