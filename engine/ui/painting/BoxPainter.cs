/*
 * Paints the decorations of an element's box and tells how far they reach. Paint draws the outer
 * shadows first, then PaintInside fills a clipped area with colour, background layers, border
 * image, picture and inset shadows, and the border and outline go on top. The geometry comes from
 * BoxOf, with the element's top-left corner at zero, and the Shape methods turn it into rounded
 * rectangles. Those are written into two reused objects, so a result holds only until the same
 * object is shaped again.
 */
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>Paints an element's box from back to front: shadows, background, picture, inset shadows, border and outline.</summary>
sealed class BoxPainter(SKPaint paint, ImagePainter images) : IDisposable
{
    /// <summary>
    /// A ring is drawn between two shapes at once, so its outer edge goes in one and its inner edge
    /// in the other. Using one object for both would leave no ring.
    /// </summary>
    readonly SKRoundRect shape = new();
    readonly SKRoundRect hole = new();

    /// <summary>All that the box paints, in the element's own space.</summary>
    public static SKRect Extent(Element element)
    {
        if (!IsDecorated(element) && element.Style.Image.IsNone)
            return SKRect.Empty;

        var style = element.Computed;
        // An outline of width 2 at offset 3 reaches 5 outside the box. One that lies wholly
        // inside, with a negative sum, must not shrink the extent.
        float reach = Math.Max(0, style.OutlineWidth + style.OutlineOffset);
        var extent = SKRect.Inflate(BoxOf(element), reach, reach);
        foreach (var shadow in style.Shadows)
        {
            // Inset shadows are clipped to the box and add nothing.
            if (!shadow.Inset)
                extent.Union(Grown(BoxOf(element), shadow.Spread, shadow.Offset));
        }
        return extent;
    }

    /// <summary>
    /// Does not look at the picture itself, so it also holds for an element that has none.
    /// </summary>
    public static bool IsImageOnly(Element element) =>
        !IsDecorated(element) && element.Children.Count == 0 && element.ContentExtent().IsEmpty;

    public void Paint(SKCanvas canvas, Element element)
    {
        var style = element.Computed;
        var border = element.Box.Rules.Border;
        PaintOuterShadows(canvas, element);
        if (IsDecorated(element) || !element.Style.Image.IsNone)
            PaintInside(canvas, element);
        // Drawn after the inside, so that it covers the edge of the fill, which ends under the
        // border.
        if (style.BorderColor.A > 0 && border != default)
            canvas.DrawRoundRectDifference(Shape(shape, element, 0), Shape(hole, element, border), paint.Plain(style.BorderColor));
        if (style.OutlineWidth > 0)
        {
            // The ring runs from the offset to the offset plus the width: 3 and 2 give a band from
            // 3 to 5 units outside the box.
            var outside = Shape(shape, element, style.OutlineOffset + style.OutlineWidth);
            canvas.DrawRoundRectDifference(outside, Shape(hole, element, style.OutlineOffset), paint.Plain(style.OutlineColor));
        }
    }

    /// <summary>
    /// The clip stays on the canvas until the caller restores it.
    /// </summary>
    public void ClipInsideBorder(SKCanvas canvas, Element element) => Clip(canvas, element, element.Box.Rules.Border);

    public void Dispose()
    {
        shape.Dispose();
        hole.Dispose();
    }

    /// <summary>
    /// One visible decoration is enough. The background colour is read from Motion.Current, as
    /// PaintInside does, so that the test and the painting agree.
    /// </summary>
    static bool IsDecorated(Element element) => element.Motion.Current.BackgroundColor.A > 0
        || element.Computed is not { Background: [], Shadows: [], BorderImage: null, BorderColor.A: 0, OutlineWidth: 0 };

    static SKRect BoxOf(Element element) => SKRect.Create(element.Visual.Size.X, element.Visual.Size.Y);

    void PaintOuterShadows(SKCanvas canvas, Element element)
    {
        var shadows = element.Computed.Shadows;
        // Runs from last to first, which leaves the first shadow in the list on top. Layers and
        // inset shadows go in the same order.
        for (int i = shadows.Length - 1; i >= 0; i--)
        {
            if (shadows[i].Inset)
                continue;

            // The shadow reaches a little under the box, or a hairline of what lies behind would show between the two.
            canvas.Save();
            // A spread of -1 is the box moved in by one unit. Cutting it out also keeps the shadow
            // from showing through a translucent background.
            canvas.ClipRoundRect(Shape(hole, element, -1), SKClipOperation.Difference, antialias: true);
            canvas.DrawRoundRect(Shape(shape, element, shadows[i].Spread, shadows[i].Offset), paint.Plain(shadows[i].Color));
            canvas.Restore();
        }
    }

    void PaintInside(SKCanvas canvas, Element element)
    {
        var style = element.Computed;
        var border = element.Box.Rules.Border;
        var halfBorder = new Edges(border.Top / 2, border.Right / 2, border.Bottom / 2, border.Left / 2);

        // The fill ends under the middle of the border, so that it neither leaves a gap inside nor a fringe outside.
        canvas.Save();
        Clip(canvas, element, halfBorder);
        if (element.Motion.Current.BackgroundColor is { A: > 0 } color)
            canvas.DrawRect(BoxOf(element), paint.Plain(color));
        for (int i = style.Background.Length - 1; i >= 0; i--)
            PaintLayer(canvas, style.Background[i], Shrunk(BoxOf(element), border));
        if (style.BorderImage is not null)
            images.DrawNineSlice(canvas, style.BorderImage, BoxOf(element));

        // The picture keeps clear of border and padding, while the background layers above fill
        // the padding too.
        var content = Shrunk(BoxOf(element), element.Box.Rules.Frame);
        images.Draw(canvas, element.Style.Image, content, style.ImageFit, element.Style.ImageTint ?? style.ImageTint, style.ImageStroke);
        // Comes after the picture, so that inset shadows fall over it.
        for (int i = style.Shadows.Length - 1; i >= 0; i--)
        {
            if (style.Shadows[i].Inset)
                PaintInsetShadow(canvas, element, style.Shadows[i]);
        }
        canvas.Restore();
    }

    void PaintLayer(SKCanvas canvas, BackgroundLayer layer, SKRect box)
    {
        var (position, size) = layer.Place(new(box.Width, box.Height));
        var area = SKRect.Create(box.Left + position.X, box.Top + position.Y, size.X, size.Y);
        // Written as a negation so that a size that is not a number is turned away as well.
        if (!(area.Width > 0 && area.Height > 0))
            return;

        if (layer.Gradient is null)
        {
            if (layer.Repeats)
                images.Tile(canvas, layer.Image, area);
            else
                images.Draw(canvas, layer.Image, area, ImageFit.Fill, Color.White);
            return;
        }

        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        // The gradient is drawn in a unit square that the canvas stretches over the area, so the
        // radius is divided by each side. For an area of 200 by 50, a radius of 10 becomes 0.05
        // and 0.2, which scale back to 10 both ways.
        canvas.Scale(area.Width, area.Height);
        paint.Plain(Color.White).Shader = layer.Gradient.Shader;
        float radius = Math.Min(layer.Radius, Math.Min(area.Width, area.Height) / 2);
        // A layer that fills the box paints the whole clip, and so runs on under the inner half of
        // the border.
        if (area == box && radius == 0)
            canvas.DrawPaint(paint);
        else
            canvas.DrawRoundRect(0, 0, 1, 1, radius / area.Width, radius / area.Height, paint);
        canvas.Restore();
    }

    void PaintInsetShadow(SKCanvas canvas, Element element, BoxShadow shadow)
    {
        // The outer rectangle must enclose the hole wherever the shadow moves it. An offset of (3,
        // 4) and a spread of 2 give 1 + 5 + 2 = 8 units; the clip set by PaintInside cuts off what
        // lies outside.
        float beyond = 1 + shadow.Offset.Length() + Math.Abs(shadow.Spread);
        shape.SetRect(SKRect.Inflate(BoxOf(element), beyond, beyond));
        // Offset moves the hole object itself, which the next line then draws. A positive spread
        // narrows the hole and so thickens the shadow.
        Shape(hole, element, element.Box.Rules.Border + All(shadow.Spread)).Offset(shadow.Offset);
        canvas.DrawRoundRectDifference(shape, hole, paint.Plain(shadow.Color));
    }

    void Clip(SKCanvas canvas, Element element, Edges inset)
    {
        if (element.Computed.Radii == default)
            canvas.ClipRect(Shrunk(BoxOf(element), inset));
        else
            canvas.ClipRoundRect(Shape(shape, element, inset), antialias: true);
    }

    static SKRoundRect Shape(SKRoundRect result, Element element, float spread, Vector2 offset = default)
    {
        // Growing outwards is a negative inset, hence the minus.
        Shape(result, element, All(-spread)).Offset(offset);
        return result;
    }

    /// <summary>The box moved inwards, with corners that stay concentric with its own.</summary>
    static SKRoundRect Shape(SKRoundRect result, Element element, Edges inset)
    {
        var (box, radii) = (BoxOf(element), element.Computed.Radii);
        // Radii are capped at half the shorter side before the inset comes off: in a box of 40 by
        // 20, a radius of 50 counts as 10.
        float roundest = Math.Min(box.Width, box.Height) / 2;
        result.SetRectRadii(Shrunk(box, inset), [
            Corner(radii.Top, inset.Left, inset.Top), Corner(radii.Right, inset.Right, inset.Top),
            Corner(radii.Bottom, inset.Right, inset.Bottom), Corner(radii.Left, inset.Left, inset.Bottom)]);
        return result;

        // A radius of 12 inside a border of 4 left and 2 on top leaves a corner of 8 by 10. A
        // square corner stays square even when the box grows, where subtracting a negative inset
        // would round it.
        SKPoint Corner(float radius, float x, float y) =>
            radius == 0 ? default : new(Math.Max(0, Math.Min(radius, roundest) - x), Math.Max(0, Math.Min(radius, roundest) - y));
    }

    static Edges All(float width) => new(width, width, width, width);

    static SKRect Shrunk(SKRect box, Edges by) => new(box.Left + by.Left, box.Top + by.Top, box.Right - by.Right, box.Bottom - by.Bottom);

    static SKRect Grown(SKRect box, float spread, Vector2 offset)
    {
        // The rectangle is a struct passed by value, so the caller's own is not moved.
        box.Offset(offset);
        return SKRect.Inflate(box, spread, spread);
    }
}
