using SkiaSharp;

namespace Tolvane.Engine.Ui;

/// <summary>Walks a laid-out tree to find each element's pixels, which of them changed, and which hold anything at all.</summary>
sealed class Compositor
{
    /// <summary>Smoothed edges reach a pixel beyond a shape.</summary>
    const int Fringe = 1;

    SKRectI screen;
    float scale;
    float seconds;
    bool moving;

    public TileMask Damaged { get; } = new();

    public TileMask Occupied { get; } = new();

    /// <summary>The elements that paint straight onto the frame, with their subtrees.</summary>
    public List<Element> Direct { get; } = [];

    public void Resize(SKRectI newScreen, float pixelsPerUnit)
    {
        (screen, scale) = (newScreen, pixelsPerUnit);
        Occupied.Resize(screen);
        Damaged.Resize(screen);
        Damaged.Mark(screen);
    }

    /// <summary>Returns whether something is still moving.</summary>
    public bool Update(Element root, float elapsed)
    {
        (seconds, moving) = (elapsed, false);
        Occupied.Clear();
        Direct.Clear();
        Visit(root, Matrix3x2.CreateScale(scale), screen, repaint: false, direct: false);
        return moving;
    }

    public void Erase(Element element)
    {
        Damaged.Mark(element.Visual.TreeBounds);
        element.Visual.TreeBounds = SKRectI.Empty;
    }

    void Visit(Element element, in Matrix3x2 parentToScreen, SKRectI clip, bool repaint, bool direct)
    {
        if (element.IsVisible)
            moving |= element.Animate(seconds);
        if (!element.IsVisible || element.Motion.Current.Opacity <= 0)
        {
            if (direct)
                element.Visual.TreeBounds = SKRectI.Empty;
            else
                Erase(element);
            return;
        }

        var visual = element.Visual;
        var before = visual.OwnBounds;
        repaint |= visual.TreeBounds.IsEmpty | Place(element, parentToScreen) | NoteLook(element);
        visual.OwnBounds = Pixels(Extent(element), visual.ToScreen, clip);
        if (!direct && element.Computed.PaintsDirectly)
        {
            // It leaves a hole in the retained picture, which only changes when its bounds do.
            Direct.Add(element);
            visual.OwnBounds = Pixels(SKRect.Create(visual.Size.X, visual.Size.Y), visual.ToScreen, clip);
            if (visual.TreeBounds.IsEmpty || before != visual.OwnBounds)
                Damage(before, visual.OwnBounds);
            direct = true;
        }
        else if (!direct)
        {
            if (repaint || visual.NeedsPaint || before != visual.OwnBounds)
                Damage(before, visual.OwnBounds);
            Occupied.Mark(visual.OwnBounds);
        }

        visual.NeedsPaint = false;
        visual.TreeBounds = visual.OwnBounds;
        if (element.Clips)
            clip = Pixels(SKRect.Create(visual.Size.X, visual.Size.Y), visual.ToScreen, clip);
        for (int i = 0; i < element.Children.Count; i++)
        {
            Visit(element.Children[i], visual.ToScreen, clip, repaint, direct);
            visual.TreeBounds = Union(visual.TreeBounds, element.Children[i].Visual.TreeBounds);
        }
    }

    /// <summary>Puts the element's edges on whole pixels, which keeps them crisp at any scale. Returns whether it moved.</summary>
    bool Place(Element element, in Matrix3x2 parentToScreen)
    {
        var corner = Snap(element.Position);
        var size = Snap(element.Position + element.Size) - corner;
        var toScreen = element.Transform(corner + Snap(element.Parent?.ChildShift ?? Vector2.Zero)) * parentToScreen;
        if (element.Motion.Current.Translate != default && !element.Motion.IsRunning && !element.Computed.PaintsDirectly)
            toScreen.Translation = Vector2.Round(toScreen.Translation);

        var visual = element.Visual;
        bool moved = toScreen != visual.ToScreen;
        visual.NeedsPaint |= size != visual.Size;
        (visual.ToScreen, visual.Size) = (toScreen, size);

        // A box that is being scaled is painted roughly, and has to be painted once more when it comes to rest.
        visual.IsTransformed = toScreen.M11 != scale || toScreen.M12 != 0;
        visual.NeedsPaint |= visual.IsTransformed && visual.IsMoving;
        visual.IsMoving = moved;
        moving |= visual.IsTransformed && moved;
        return moved;
    }

    /// <summary>Returns whether the look changed in a way that shows in the descendants as well.</summary>
    bool NoteLook(Element element)
    {
        // A texture that has changed before, such as a film's, has to be watched.
        int version = element.Style.Image.Texture?.Version ?? 0;
        moving |= version > 0;

        var (visual, style, pose) = (element.Visual, element.Computed, element.Motion.Current);
        var look = new BoxLook(style, pose.BackgroundColor, element.Style.Image, version, element.Style.ImageTint, element.Box.Rules.Frame);
        var effects = (pose.Opacity, pose.Brightness, style.Grayscale, element.Clips);
        bool changed = effects != visual.Effects || style.PaintsDirectly != visual.Look.Style?.PaintsDirectly;
        visual.NeedsPaint |= look != visual.Look;
        (visual.Look, visual.Effects) = (look, effects);
        return changed;
    }

    static SKRect Extent(Element element)
    {
        var (box, content) = (BoxPainter.Extent(element), element.ContentExtent());
        return box.IsEmpty ? content : content.IsEmpty ? box : SKRect.Union(box, content);
    }

    void Damage(SKRectI before, SKRectI after)
    {
        Damaged.Mark(before);
        Damaged.Mark(after);
    }

    Vector2 Snap(Vector2 units) => Vector2.Round(units * scale, MidpointRounding.AwayFromZero) / scale;

    static SKRectI Pixels(SKRect area, in Matrix3x2 toScreen, SKRectI clip)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return SKRectI.Empty;

        var touched = SKRectI.Ceiling(toScreen.ToSkia().MapRect(area), outwards: true);
        var pixels = SKRectI.Intersect(clip, SKRectI.Inflate(touched, Fringe, Fringe));
        return pixels.Width > 0 && pixels.Height > 0 ? pixels : SKRectI.Empty;
    }

    static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);
}
