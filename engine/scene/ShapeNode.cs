/*
 * Holds the triangles that derived nodes fill in, and draws them in two steps: Place works out the
 * frame's matrices and batch key, which Emit then reuses.
 */
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Scene;

/// <summary>A drawable made of triangles, textured or shaded by its material.</summary>
public abstract class ShapeNode : Drawable
{
    Matrix3x2 shapeToWorld;

    private protected ShapeNode(Node parent, string name)
        : base(parent, name)
    {
    }

    private protected Geometry Geometry { get; } = new();

    internal override bool Place(in Matrix3x2 toWorld, in DrawView view)
    {
        shapeToWorld = toWorld;
        var toScreen = toWorld * view.WorldToCanvas;
        Placement = new Placement(KeyOf(Material, Material?.MainTexture), toScreen, Geometry.Bounds.Transformed(toScreen));
        // Without indices there is nothing to draw, though Placement has been set by then.
        return Geometry.Indices.Count > 0;
    }

    internal override void Emit(TriangleBatch batch) => Geometry.Emit(batch, Placement.Key, shapeToWorld, Placement.ToScreen);
}
