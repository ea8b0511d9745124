using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Menu;

/// <summary>
/// A country's flag, drawn from a short text: "uk", or stripes ("h:red,white,blue" from the top, "v:" from the hoist) and then
/// any extras, joined by "|": nordic:colour[:inner], cross:colour, triangle:colour, disc:colour[:size[:x]],
/// canton:colour[:width[:height]], cantoncross:colour, polygon:colour:x y x y ...[,more] and emblem:colour:name[:size[:x y x y ...]].
/// </summary>
public sealed class FlagElement : VectorElement
{
    const float SmallestDrawn = 2;

    public FlagElement(string spec, string classes = "") : base("flag " + classes) => (Spec, Pickable) = (spec, false);

    public string Spec
    {
        get;
        set
        {
            if (field != value)
                Repaint();
            field = value;
        }
    }

    protected override void Draw(Painter painter)
    {
        if (ContentSize is { X: >= SmallestDrawn, Y: >= SmallestDrawn } size && !string.IsNullOrEmpty(Spec))
            new FlagPainter(painter, size).Draw(Spec);
    }
}
