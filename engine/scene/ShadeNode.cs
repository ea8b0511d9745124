using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Scene;

/// <summary>
/// A colour that multiplies all that lies under it in the whole view, the background too, as a multiplying sheet of its order would.
/// It costs no pass over the screen: what lies under it takes the colour into its own vertices. Only where added light runs past
/// white under it does it show a little brighter than under a sheet, which would cut the light off before darkening it.
/// </summary>
public sealed class ShadeNode(Node parent, string name) : Drawable(parent, name)
{
    public Color Color { get; set; } = Color.White;

    internal override bool Place(in Matrix3x2 toWorld, in DrawView view) => false;

    internal override void Emit(TriangleBatch batch)
    {
    }
}
