using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Ui.Menu;

/// <summary>
/// Paints a land of the continent map as the ground of a level is painted: lit from the upper left, with a crescent of shade
/// along its lower right and a rim of light inside its upper left, and with patches of lighter and darker grass and tufts in
/// it. The patches and tufts lie in one pattern over the whole map, so that they run on across a border.
/// </summary>
sealed class LandRelief
{
    /// <summary>The sides of the cells, as shares of the map's width, in each of which a patch or a tuft may lie.</summary>
    const float PatchCell = 0.075f, TuftCell = 0.03f;

    const float PatchChance = 0.55f, TuftChance = 0.5f;

    static readonly Color ShadeTone = new(0.263f, 0.125f, 0.416f), LightTone = new(1, 0.984f, 0.839f);
    static readonly Color LightPatch = new(1, 0.984f, 0.839f, 0.14f), DarkPatch = new(0.263f, 0.125f, 0.416f, 0.12f);
    static readonly Color Tuft = new(0.16f, 0.3f, 0.12f, 0.22f);

    readonly (Vector2 Centre, float Radius, bool Light)[] patches;
    readonly Vector2[] tufts;
    readonly Dictionary<VandoriaShape, Rect> bounds = [];

    public LandRelief(VandoriaMap map)
    {
        var size = new Vector2(1, map.aspect);
        patches = [.. Cells(size, PatchCell, salt: 1, PatchChance).Select(cell =>
            (cell.Place, PatchCell * (0.35f + 0.3f * cell.Dice), cell.Dice > 0.5f))];
        tufts = [.. Cells(size, TuftCell, salt: 2, TuftChance).Select(cell => cell.Place)];
        foreach (var shape in map.context.Concat(map.countries))
            bounds[shape] = Bounds(shape);
    }

    public void Paint(Painter painter, VandoriaShape land, Color color, float width)
    {
        var shift = new Vector2(Math.Max(0.005f * width, 2));
        float rim = Math.Max(0.0016f * width, 1);

        painter.Trace(land, width);
        painter.Fill(Color.Lerp(color, ShadeTone, 0.28f), FillRule.EvenOdd);
        painter.Clip(FillRule.EvenOdd);

        painter.Trace(land, width, -shift);
        painter.Fill(color, FillRule.EvenOdd);

        var box = bounds[land];
        foreach (bool light in (ReadOnlySpan<bool>)[true, false])
        {
            painter.BeginPath();
            foreach (var patch in patches)
            {
                if (patch.Light == light && Near(box, patch.Centre, patch.Radius))
                    Oval(painter, patch.Centre * width, patch.Radius * width);
            }
            painter.Fill(light ? LightPatch : DarkPatch);
        }

        float tuft = Math.Max(0.0035f * width, 2);
        painter.BeginPath();
        foreach (var place in tufts)
        {
            if (!Near(box, place, TuftCell))
                continue;
            var at = place * width;
            painter.MoveTo(at + new Vector2(-tuft, -tuft));
            painter.LineTo(at);
            painter.LineTo(at + new Vector2(tuft, -tuft));
        }
        painter.Stroke(Tuft, Math.Max(0.0016f * width, 1), LineJoin.Round);

        painter.Trace(land, width, new Vector2(rim));
        painter.Stroke(Color.Lerp(color, LightTone, 0.55f), 2 * rim, LineJoin.Round);
        painter.Unclip();
    }

    /// <summary>An oval twice as wide as it is high, as the patches in a level's grass are.</summary>
    static void Oval(Painter painter, Vector2 centre, float radius)
    {
        const int Corners = 16;
        Span<Vector2> corners = stackalloc Vector2[Corners];
        for (int i = 0; i < Corners; i++)
        {
            float angle = i * MathF.Tau / Corners;
            corners[i] = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius / 2);
        }
        painter.Polygon(corners);
    }

    static bool Near(Rect box, Vector2 place, float reach) =>
        place.X > box.X - reach && place.X < box.MaxX + reach && place.Y > box.Y - reach && place.Y < box.MaxY + reach;

    static Rect Bounds(VandoriaShape shape)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var ring in shape.rings)
        {
            foreach (var corner in ring.Corners())
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }
        return min.X > max.X ? default : Rect.FromCorners(min, max);
    }

    /// <summary>A place in each cell of a grid that the dice choose, shaken within it, with one more throw for its look.</summary>
    static IEnumerable<(Vector2 Place, float Dice)> Cells(Vector2 size, float cell, int salt, float chance)
    {
        for (int row = 0; row * cell < size.Y; row++)
        {
            for (int column = 0; column * cell < size.X; column++)
            {
                if (Dice(column, row, salt) >= chance)
                    continue;
                var shaken = new Vector2(Dice(column, row, salt + 10), Dice(column, row, salt + 20));
                yield return ((new Vector2(column, row) + shaken) * cell, Dice(column, row, salt + 30));
            }
        }
    }

    /// <summary>The same number in [0, 1) for the same cell in every run.</summary>
    static float Dice(int column, int row, int salt)
    {
        uint hash = unchecked((uint)column * 73856093u ^ (uint)row * 19349663u ^ (uint)salt * 83492791u);
        hash ^= hash >> 13;
        hash = unchecked(hash * 0x5bd1e995u);
        hash ^= hash >> 15;
        return (hash & 0xffffff) / (float)0x1000000;
    }
}
