using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>Paints the elements that touch an area, each where the <see cref="Compositor"/> put it.</summary>
sealed class TreePainter : IDisposable
{
    static readonly Vector3 Luminance = new(0.2126f, 0.7152f, 0.0722f);

    readonly SKPaint paint = new();
    readonly ImagePainter images;
    readonly BoxPainter boxes;
    readonly BoxStamps stamps;
    readonly float scale;
    readonly float[] colorMatrix = new float[20];
    Matrix3x2 screenToCanvas;
    SKRectI area;
    bool direct, noting;

    public TreePainter(SKRectI screen, float pixelsPerUnit)
    {
        scale = pixelsPerUnit;
        images = new(paint);
        boxes = new(paint, images);
        stamps = new(boxes, scale, (long)screen.Width * screen.Height);
    }

    /// <param name="onFrame">Whether the canvas is the frame itself, and not the panel's retained picture.</param>
    public void Begin(OverlayCanvas frame, bool onFrame)
    {
        direct = onFrame;
        images.Begin(frame, scale, onFrame);
    }

    /// <summary>
    /// Whether it paints on another thread than the frame's, beside the scene's drawing, which may use the textures: what would
    /// be made from them first, a scaled copy or a stamp, is then not made, and the painting <see cref="Missed"/> it.
    /// </summary>
    public bool Aside
    {
        get => stamps.Aside;
        set
        {
            (stamps.Aside, images.Aside) = (value, value);
            if (value)
                (stamps.Missed, images.Missed) = (false, false);
        }
    }

    /// <summary>Whether painting aside met something not made yet, and is to be done again where it may be made.</summary>
    public bool Missed => stamps.Missed || images.Missed;

    public void Paint(SKCanvas canvas, Element element, SKRectI pixels)
    {
        var matrix = canvas.TotalMatrix;
        screenToCanvas = new(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);
        area = pixels;
        Paint(canvas, element);
    }

    /// <summary>
    /// Makes the scaled copies of pictures that painting these areas of the retained picture needs, side by side, before the painting
    /// needs them one by one. It walks the tree as the painting will, onto a canvas that keeps nothing.
    /// </summary>
    public void MakeCopiesAhead(Element root, List<SKRectI> areas)
    {
        (noting, images.Noting) = (true, true);
        try
        {
            foreach (var pixels in areas)
            {
                using var nowhere = new SKNoDrawCanvas(pixels.Width, pixels.Height);
                nowhere.Translate(-pixels.Left, -pixels.Top);
                Paint(nowhere, root, pixels);
            }
        }
        finally
        {
            (noting, images.Noting) = (false, false);
        }
        images.MakeNoted();
    }

    public void Dispose()
    {
        stamps.Dispose();
        boxes.Dispose();
        images.Dispose();
        paint.Dispose();
    }

    void Paint(SKCanvas canvas, Element element)
    {
        var visual = element.Visual;
        if (!visual.TreeBounds.IntersectsWith(area))
            return;

        int depth = canvas.Save();
        canvas.SetMatrix(screenToCanvas.ToSkia());
        if (element.Computed.PaintsDirectly && !direct)
        {
            canvas.ClipRect(visual.OwnBounds);
            canvas.Clear();
        }
        else
        {
            BeginEffects(canvas, element);
            canvas.Concat(visual.ToScreen.ToSkia());
            PaintWithChildren(canvas, element);
        }
        canvas.RestoreToCount(depth);
    }

    void PaintWithChildren(SKCanvas canvas, Element element)
    {
        bool inArea = element.Visual.OwnBounds.IntersectsWith(area);
        // Noting, a box is painted itself, as a stamp would be: none is kept without its pictures.
        if (inArea && (direct || noting || !stamps.TryStamp(canvas, element)))
            boxes.Paint(canvas, element);
        if (element.Clips)
            boxes.ClipInsideBorder(canvas, element);
        if (inArea)
            element.PaintContent(canvas, paint);
        for (int i = 0; i < element.Children.Count; i++)
            Paint(canvas, element.Children[i]);
        if (inArea)
            element.PaintOverChildren(canvas, paint);
    }

    /// <summary>Opacity and filters work on the subtree as a whole, which takes a layer of its own.</summary>
    void BeginEffects(SKCanvas canvas, Element element)
    {
        ref readonly var pose = ref element.Motion.Current;
        bool filtered = pose.Brightness != 1 || element.Computed.Grayscale > 0;
        images.Opacity = 1;
        if (pose.Opacity >= 1 && !filtered)
            return;

        // A lone picture, such as a spark, can simply be drawn fainter.
        if (!filtered && BoxPainter.IsImageOnly(element))
        {
            images.Opacity = pose.Opacity;
            return;
        }

        using var filter = filtered ? Filter(pose.Brightness, element.Computed.Grayscale) : null;
        paint.Plain(new(1, 1, 1, pose.Opacity)).ColorFilter = filter;
        canvas.SaveLayer(element.Visual.TreeBounds, paint);
    }

    SKColorFilter Filter(float brightness, float grayscale)
    {
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                colorMatrix[row * 5 + column] = brightness * float.Lerp(row == column ? 1 : 0, Luminance[column], grayscale);
        }
        colorMatrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(colorMatrix);
    }
}
