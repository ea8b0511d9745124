/*
 * Draws a country's outline as large as the element allows, centred and in proportion; without a
 * shape or corners it draws nothing.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>A country's borders on the drawing board, for one whose map has yet to be drawn.</summary>
sealed class CountrySketch(VandoriaShape? shape) : VectorElement("country-view country-sketch")
{
    const float Chalk = 3.5f;

    static readonly Color Land = new(1, 1, 1, 0.2f), Line = new(1, 0.98f, 0.94f);

    protected override void Draw(Painter painter)
    {
        Vector2[] corners = [.. shape?.rings.SelectMany(ring => ring.Corners().ToArray()) ?? []];
        if (shape is null || corners is [])
            return;

        var (least, most) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var fit = ContentSize / (most - least);
        // The smaller ratio keeps the whole outline inside: a shape of 2 by 1 in 300 by 200 gets
        // min(150, 200), so 150.
        float scale = Math.Min(fit.X, fit.Y);
        // The offset brings the scaled middle of the bounding box to the middle of the element.
        painter.Trace(shape, scale, (ContentSize - (least + most) * scale) / 2);
        painter.Fill(Land, FillRule.EvenOdd);
        painter.Stroke(Line, Chalk, LineJoin.Round);
    }
}
