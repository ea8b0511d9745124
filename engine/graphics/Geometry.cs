using System.Runtime.InteropServices;

namespace Tolvane.Engine.Graphics;

/// <summary>Indexed triangles in a node's own space, with texture coordinates and sRGB colours. The buffers are reused.</summary>
sealed class Geometry
{
    public List<Vector2> Positions { get; } = [];
    public List<Vector2> TexturePoints { get; } = [];
    public List<uint> Colors { get; } = [];
    public List<int> Indices { get; } = [];
    public Rect Bounds { get; private set; }

    public void Clear()
    {
        Positions.Clear();
        TexturePoints.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    /// <summary>Makes room for so much at once, so that a shape which grows towards its largest does not grow its buffers step by step.</summary>
    public void Reserve(int vertices, int indices)
    {
        Positions.EnsureCapacity(vertices);
        TexturePoints.EnsureCapacity(vertices);
        Colors.EnsureCapacity(vertices);
        Indices.EnsureCapacity(indices);
    }

    public void AddVertex(Vector2 position, Vector2 texturePoint, Color32 color)
    {
        Positions.Add(position);
        TexturePoints.Add(texturePoint);
        Colors.Add(color.Argb);
    }

    public void AddQuad(int a, int b, int c, int d) => Indices.AddRange(a, b, c, a, c, d);

    public void MeasureBounds() => Bounds = Rect.Around(CollectionsMarshal.AsSpan(Positions));

    /// <summary>Adds the triangles to a batch, with the points that the batch's texture or shader expects.</summary>
    public void Emit(TriangleBatch batch, BatchKey key, in Matrix3x2 toWorld, in Matrix3x2 toScreen)
    {
        bool inWorld = key.Material is { Point: ShaderPoint.World };
        var positions = CollectionsMarshal.AsSpan(Positions);
        var points = inWorld ? positions : CollectionsMarshal.AsSpan(TexturePoints);
        var colors = CollectionsMarshal.AsSpan(Colors);
        var indices = CollectionsMarshal.AsSpan(Indices);
        var toPoint = inWorld ? toWorld
            : key.Texture is { } texture ? new Matrix3x2(texture.Width, 0, 0, -texture.Height, 0, texture.Height)
            : Matrix3x2.Identity;

        if (positions.Length <= TriangleBatch.MostVertices && indices.Length <= TriangleBatch.MostIndices)
        {
            int first = batch.Reserve(positions.Length, indices.Length);
            batch.AddVertices(positions, toScreen, points, toPoint, colors);
            batch.AddIndices(first, indices);
            return;
        }

        // Too large for one call: go triangle by triangle, so that the batch can be cut anywhere.
        for (int triangle = 0; triangle + 3 <= indices.Length; triangle += 3)
        {
            int next = batch.Reserve(3, 3);
            foreach (int i in indices.Slice(triangle, 3))
            {
                batch.AddVertex(Vector2.Transform(positions[i], toScreen), Vector2.Transform(points[i], toPoint), colors[i]);
                batch.AddIndex(next++);
            }
        }
    }
}
