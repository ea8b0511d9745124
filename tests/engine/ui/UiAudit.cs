using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Ui;

/// <summary>
/// Finds text that does not fit, lacks a glyph or is too small to read, children that burst their parent, and things off screen.
/// </summary>
static class UiAudit
{
    const float Tolerance = 1.5f;

    /// <summary>The smallest type that a player can read, in screen pixels, after any shrinking to fit.</summary>
    public const float SmallestType = 11;

    /// <param name="ignored">Elements that are meant to stick out. They are skipped with all inside them.</param>
    public static List<string> Of(Panel panel, HashSet<Element> ignored) => [.. Faults(panel.Root, ignored, scrolled: false)];

    /// <summary>An element's box in panel units.</summary>
    public static Rect BoxOf(Element element) => Rect.FromCorners(element.LocalToPanel(Vector2.Zero), element.LocalToPanel(element.Size));

    static IEnumerable<string> Faults(Element element, HashSet<Element> ignored, bool scrolled)
    {
        if (!element.IsVisible || element.Motion.Current.Opacity == 0 || ignored.Contains(element))
            return [];

        string?[] own = [element is Label { Text: not "" } label ? TextFault(label) : null, PlaceFault(element, scrolled)];
        return own.OfType<string>().Select(fault => $"{element} in {element.Parent}: {fault}")
            .Concat(element.Children.SelectMany(child => Faults(child, ignored, scrolled || element is ScrollView)));
    }

    static string? TextFault(Label label)
    {
        label.ContentExtent();
        var room = label.ContentSize + new Vector2(Tolerance);
        if (label.Block.LacksGlyph)
            return $"no font has every letter of '{label.Text}'";
        if (label.Painter.IsCutShort)
            return $"'{label.Text}' is cut short";
        if (label.Painter.Size * label.Panel!.Scale < SmallestType)
            return $"'{label.Text}' is set at {label.Painter.Size * label.Panel.Scale:0.0} px";
        if (label.Painter.Extent.Width > room.X)
            return $"'{label.Text}' is {label.Painter.Extent.Width:0} wide in {room.X:0}";
        return label.Painter.Extent.Height > room.Y ? $"'{label.Text}' is {label.Painter.Extent.Height:0} high in {room.Y:0}" : null;
    }

    static string? PlaceFault(Element element, bool scrolled)
    {
        if (element.Parent is not { } parent)
            return null;

        var box = BoxOf(element);
        if (!Within(box, element.Panel!.Size, ignoreHeight: scrolled))
            return $"lies off screen, at {box}";

        // Negative margins, offsets and absolute positions stick out on purpose.
        var rules = element.Box.Rules;
        if (rules.Absolute || !rules.Left.IsAuto || !rules.Top.IsAuto)
            return null;
        var margin = rules.Margin.AutoAsZero;
        var claimed = Rect.FromCorners(
            element.Position - Vector2.Min(new(margin.Left, margin.Top), Vector2.Zero),
            element.Position + element.Size + Vector2.Min(new(margin.Right, margin.Bottom), Vector2.Zero));
        return Within(claimed, parent.Size, ignoreHeight: parent is ScrollView) ? null : $"{claimed} bursts its parent of {parent.Size}";
    }

    static bool Within(Rect box, Vector2 size, bool ignoreHeight) =>
        box.X >= -Tolerance && box.MaxX <= size.X + Tolerance && (ignoreHeight || (box.Y >= -Tolerance && box.MaxY <= size.Y + Tolerance));
}
