using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Views.Map;

/// <summary>Gathers rectangles into one mesh.</summary>
sealed class QuadMesh
{
    readonly List<Vector2> corners = [];
    readonly List<int> triangles = [];

    public bool IsEmpty => corners.Count == 0;

    public void Add(Rect quad)
    {
        int first = corners.Count;
        corners.AddRange(quad.Min, new Vector2(quad.MaxX, quad.Y), quad.Max, new Vector2(quad.X, quad.MaxY));
        triangles.AddRange(first, first + 3, first + 2, first, first + 2, first + 1);
    }

    /// <summary>Adds the cells of a grid that are set, a run of neighbours as one rectangle: vertices cost time in every frame.</summary>
    public void AddCells(Rect area, int columns, int rows, Func<int, int, bool> isSet, float overlap = 0)
    {
        var cell = area.Size / new Vector2(columns, rows);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int start = column;
                while (column < columns && isSet(column, row))
                    column++;
                if (column > start)
                    Add(new Rect(area.Min + cell * new Vector2(start, row), cell * new Vector2(column - start, 1)).Grown(overlap));
            }
        }
    }

    public void CopyTo(MeshNode mesh) => mesh.Set([.. corners], [.. triangles]);

    /// <summary>With the mesh's texture stretched over <paramref name="frame"/>, and every corner in one colour.</summary>
    public void CopyTo(MeshNode mesh, Rect frame, Color32 color) =>
        mesh.Set([.. corners], [.. triangles], [.. corners.Select(_ => color)], [.. corners.Select(at => (at - frame.Min) / frame.Size)]);
}
