using System.Runtime.InteropServices;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Scene;

/// <summary>Any number of triangles in the node's own space.</summary>
public sealed class MeshNode(Node parent, string name) : ShapeNode(parent, name)
{
    static readonly byte[] FromLinear = [.. Enumerable.Range(0, 256).Select(value => Color32.ToByte(Color.FromLinear(value / 255f)))];

    public int VertexCount => Geometry.Positions.Count;
    public Rect Bounds => Geometry.Bounds;

    /// <summary>Replaces the triangles with a copy of the given ones; cheap enough to do every frame.</summary>
    /// <param name="vertices">The positions.</param>
    /// <param name="triangles">Three vertex numbers per triangle, in either winding.</param>
    /// <param name="colors">One per vertex, with LINEAR red, green and blue; white when left out.</param>
    /// <param name="texturePoints">One per vertex, y up; zero when left out.</param>
    public void Set(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<int> triangles,
        ReadOnlySpan<Color32> colors = default, ReadOnlySpan<Vector2> texturePoints = default)
    {
        bool strays = vertices.IsEmpty ? !triangles.IsEmpty : triangles.ContainsAnyExceptInRange(0, vertices.Length - 1);
        if (strays || triangles.Length % 3 != 0)
            throw new ArgumentException($"The triangles of {Name} do not fit its vertices.", nameof(triangles));

        // Copied a buffer at a time: the weather sets some thousands of vertices in every frame.
        Geometry.Clear();
        Geometry.Positions.AddRange(vertices);
        CollectionsMarshal.SetCount(Geometry.TexturePoints, vertices.Length);
        CollectionsMarshal.SetCount(Geometry.Colors, vertices.Length);
        if (!texturePoints.IsEmpty)
            texturePoints[..vertices.Length].CopyTo(CollectionsMarshal.AsSpan(Geometry.TexturePoints));
        else
            CollectionsMarshal.AsSpan(Geometry.TexturePoints).Clear();

        var srgb = CollectionsMarshal.AsSpan(Geometry.Colors);
        if (colors.IsEmpty)
            srgb.Fill(Color32.White.Argb);
        else
        {
            for (int i = 0; i < srgb.Length; i++)
                srgb[i] = ToSrgb(colors[i]).Argb;
        }

        Geometry.Indices.AddRange(triangles);
        Geometry.MeasureBounds();
    }

    static Color32 ToSrgb(Color32 linear) => new(FromLinear[linear.R], FromLinear[linear.G], FromLinear[linear.B], linear.A);
}
