using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

enum ImageFit { Contain, Cover, Fill }

enum TextAlign { Left, Center, Right }

/// <summary>What happens to a line that is too long. <see cref="Shrink"/> sets it in smaller type before it resorts to dots.</summary>
enum TextOverflow { Clip, Ellipsis, Shrink }

/// <summary>The style values that children inherit. Percentages in them are of the font size.</summary>
record struct TextStyle()
{
    /// <summary>The first font that has a glyph draws it.</summary>
    public Font[] Fonts = [];
    public float Size = 24;
    public float LineHeight = 1.2f;
    public float LetterSpacing;
    public bool Wraps = true;
    public TextAlign Align;
    public TextOverflow Overflow;
    public Color Color = Color.White;
    public Length StrokeWidth;
    public Color StrokeColor;
    public (Length X, Length Y) ShadowOffset;
    public Color ShadowColor;
}

/// <summary>What a sheet says about an element. All elements that match the same rules under the same parent style share one.</summary>
sealed class ComputedStyle
{
    public LayoutRules Layout = new();
    public TextStyle Text = new();
    public Pose Pose = new();
    public Transition[] Transitions = [];
    public Dictionary<string, string> Variables = [];

    public BackgroundLayer[] Background = [];
    public BoxShadow[] Shadows = [];
    public NineSlice? BorderImage;
    public Color BorderColor;

    /// <summary>Clockwise from the top-left corner.</summary>
    public Edges Radii;
    public float OutlineWidth;
    public float OutlineOffset;
    public Color OutlineColor;
    public ImageFit ImageFit;
    public Color ImageTint = Color.White;
    public (Length Width, Color Color) ImageStroke;
    public Color ScrollbarColor;
    public float Grayscale;
    public Vector2 TransformOrigin = new(0.5f);
    public bool Clips;
    public bool PaintsDirectly;

    /// <summary>The styles already worked out for children of an element with this one.</summary>
    public StyleBranch ChildStyles { get; } = new();
}

/// <summary>A tree of rule sequences: following the rules that an element matches leads to its style.</summary>
sealed class StyleBranch
{
    Dictionary<StyleRule, StyleBranch>? branches;

    public ComputedStyle? Style { get; set; }

    public StyleBranch Follow(StyleRule rule)
    {
        branches ??= new(ReferenceEqualityComparer.Instance);
        return branches.TryGetValue(rule, out var branch) ? branch : branches[rule] = new();
    }
}
