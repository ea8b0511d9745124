using System.Runtime.InteropServices;
using Tolvane.Core.Map;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Ui.Menu;

/// <summary>The geometry of the continent map's countries.</summary>
static class MapShapes
{
    /// <summary>By the even-odd rule over all rings, so a hole is outside and an island inside.</summary>
    public static bool Contains(this VandoriaShape shape, Vector2 point) =>
        shape.rings.Count(ring => point.IsInside(ring.Corners())) % 2 == 1;

    /// <summary>Makes the shape the painter's path.</summary>
    public static void Trace(this Painter painter, VandoriaShape shape, float scale, Vector2 shift = default)
    {
        painter.BeginPath();
        painter.AddShape(shape, scale, shift);
    }

    /// <summary>Adds the shape to the painter's path.</summary>
    public static void AddShape(this Painter painter, VandoriaShape shape, float scale, Vector2 shift = default)
    {
        foreach (var ring in shape.rings)
        {
            var corners = ring.Corners();
            if (corners.Length < 3)
                continue;

            painter.MoveTo(corners[0] * scale + shift);
            foreach (var corner in corners[1..])
                painter.LineTo(corner * scale + shift);
            painter.ClosePath();
        }
    }

    public static ReadOnlySpan<Vector2> Corners(this VandoriaRing ring) => MemoryMarshal.Cast<float, Vector2>(ring.points.AsSpan());
}
