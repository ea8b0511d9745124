using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Scene;

/// <summary>A node that shows something. Higher orders lie on top; within one order, the younger does.</summary>
public abstract class Drawable : Node
{
    const int SerialBits = 40;

    long serial;

    private protected Drawable(Node parent, string name)
        : base(parent, name) => serial = App.NextSerial();

    public int Order { get; set; }

    /// <summary>Hides only this node's own picture; <see cref="Node.Active"/> hides its children too.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>None draws plainly: texture times colour, blended normally.</summary>
    public Material? Material { get; set; }

    internal long SortKey => ((long)Order << SerialBits) + serial;

    internal long Serial => serial;

    /// <summary>Makes it the youngest of all.</summary>
    internal void Renumber() => serial = App.NextSerial();

    /// <summary>Its place in the drawing order of the frame <see cref="DrawnIn"/>, which the next frame's order starts from.</summary>
    internal int DrawnAt { get; set; }

    internal int DrawnIn { get; set; }

    /// <summary>Where and how it is drawn in this frame, once <see cref="Place"/> has said that it is.</summary>
    internal Placement Placement { get; private protected set; }

    internal static BatchKey KeyOf(Material? material, Texture? texture) => material is { Shader: not null }
        ? new BatchKey(null, material, material.Blend)
        : new BatchKey(texture, null, material?.Blend ?? Blend.Normal);

    /// <summary>Works out <see cref="Placement"/>; false when there is nothing to draw.</summary>
    internal abstract bool Place(in Matrix3x2 toWorld, in DrawView view);

    internal abstract void Emit(TriangleBatch batch);
}

readonly record struct Placement(BatchKey Key, Matrix3x2 ToScreen, Rect ScreenBounds);
