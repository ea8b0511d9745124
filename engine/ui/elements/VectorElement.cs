using SkiaSharp;

namespace Tolvane.Engine.Ui;

/// <summary>An element that draws itself with paths and meshes. The drawing is kept until it is resized or asked to repaint.</summary>
public class VectorElement(string classes = "", Action<Painter>? draw = null) : Element(classes)
{
    /// <summary>Strokes along the edge may stick out this many units.</summary>
    const float Bleed = 8;

    SKPicture? drawing;
    Vector2 drawnSize;

    public override void Repaint()
    {
        drawing?.Dispose();
        drawing = null;
        base.Repaint();
    }

    /// <summary>Draws from the top-left corner of the content box, in panel units with y down.</summary>
    protected virtual void Draw(Painter painter) => draw?.Invoke(painter);

    internal override SKRect ContentExtent() => SKRect.Inflate(SKRect.Create(Size.X, Size.Y), Bleed, Bleed);

    internal override void PaintContent(SKCanvas canvas, SKPaint paint)
    {
        if (drawing is null || drawnSize != ContentSize)
            Record(paint);
        canvas.DrawPicture(drawing);
    }

    void Record(SKPaint paint)
    {
        using var recorder = new SKPictureRecorder();
        using var path = new SKPathBuilder();
        var canvas = recorder.BeginRecording(ContentExtent());
        canvas.ClipRect(ContentExtent());
        canvas.Translate(ContentOrigin);
        Draw(new Painter(canvas, paint, path));

        drawing?.Dispose();
        (drawing, drawnSize) = (recorder.EndRecording(), ContentSize);
    }
}
