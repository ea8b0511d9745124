using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>A sheet of one colour over all that the camera shows. It costs a pass over every pixel, so it hides whenever it can.</summary>
sealed class ViewCover(Node parent, string name, Material material, int order)
{
    /// <summary>How far it reaches past each edge of the view, as a share of the view's own width and height.</summary>
    const float Overhang = 0.12f;

    readonly MeshNode mesh = new(parent, name) { Material = material, Order = order, Visible = false };

    public void Hide() => mesh.Visible = false;

    /// <summary>Shows it; its texture, if any, is pinned to the world with a corner at <paramref name="tileOrigin"/>.</summary>
    public void Show(Color color, Vector2 tileOrigin = default, float tileSize = 1)
    {
        var view = mesh.App.Camera.View;
        var area = new Rect(view.Min - Overhang * view.Size, (1 + 2 * Overhang) * view.Size);
        ReadOnlySpan<Vector2> corners = [area.Min, new(area.MaxX, area.Y), area.Max, new(area.X, area.MaxY)];
        Span<Vector2> texturePoints = stackalloc Vector2[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            texturePoints[i] = (corners[i] - tileOrigin) / tileSize;

        var tint = Color32.From(new Color(Color.ToLinear(color.R), Color.ToLinear(color.G), Color.ToLinear(color.B), color.A));
        mesh.Set(corners, [0, 3, 2, 0, 2, 1], [tint, tint, tint, tint], texturePoints);
        mesh.Visible = true;
    }
}
