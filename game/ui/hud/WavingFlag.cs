/*
 * Paints a waving flag that fits itself to the element's content size. Tick stores the time and
 * asks for a repaint; Draw then lays out and paints the cloth, the pole and the knob, in that
 * order. Mesh, seams and outline all take their points from PointOn, so they ripple as one.
 * DrawCloth and DrawPole fill the same two lists, and FlushMesh paints and empties them. Each mesh
 * must be flushed before the next is begun, because the indices count from the start of the list.
 */
using System.Runtime.InteropServices;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Hud;

/// <summary>A striped flag on a pole. The cloth is a mesh that ripples away from the pole, shaded by its slope.</summary>
public sealed class WavingFlag : VectorElement
{
    const int Columns = 28, RowsPerStripe = 3;
    const float SmallestSize = 4;
    const float InkWidth = 3, SeamWidth = 1.6f;

    static readonly Color Ink = new Color32(42, 22, 48).ToColor();
    static readonly Color PoleLight = new Color32(232, 225, 208).ToColor(), PoleDark = new Color32(122, 108, 92).ToColor();
    static readonly Color Knob = new Color32(255, 201, 40).ToColor(), KnobShade = new Color32(176, 120, 0).ToColor();

    readonly List<ColoredVertex> vertices = [];
    readonly List<ushort> indices = [];
    /// <summary>
    /// Stays non-empty, since SetStripes keeps the present colours when it gets null or an empty
    /// array. DrawCloth divides by the number of stripes.
    /// </summary>
    Color[] stripes = [new(0.68f, 0.11f, 0.16f), Color.White, new(0.13f, 0.27f, 0.55f)];
    bool vertical;
    float time;

    public WavingFlag(string classes = "") : base(classes) => Pickable = false;

    /// <param name="sideBySide">Whether the stripes stand next to each other from the pole, and not below each other.</param>
    public void SetStripes(Color[]? colors, bool sideBySide)
    {
        (stripes, vertical) = (colors is { Length: > 0 } ? colors : stripes, sideBySide);
        Repaint();
    }

    public void Tick(float seconds)
    {
        // Replaces the time and does not add to it, so the caller passes a running clock, not the
        // time since the last frame.
        time = seconds;
        Repaint();
    }

    protected override void Draw(Painter painter)
    {
        var size = ContentSize;
        if (size.X < SmallestSize || size.Y < SmallestSize)
            return;

        // The measures follow from the width, and the cloth is 3:2 unless the height is short. At
        // 200 by 150 the pole is 7 wide, the knob's radius 8.75 and the cloth about 186 by 124; at
        // 200 by 100 the cloth is only 74.5 high.
        float pole = 0.035f * size.X, knob = 1.25f * pole;
        float width = size.X - 1.15f * pole - 6;
        var cloth = new Rect(1.15f * pole, 2 * knob, width, Math.Min(2 * width / 3, size.Y - 2 * knob - 8));
        DrawCloth(painter, cloth);
        DrawPole(painter, new Rect(0, knob, pole, size.Y - knob));
        DrawKnob(painter, new Vector2(pole / 2, knob), knob);
    }

    void DrawCloth(Painter painter, Rect cloth)
    {
        int count = stripes.Length;
        // Side by side, the stripes share the columns, rounded up: three stripes get (28 + 2) / 3
        // = 10 each. Stacked stripes each need all 28, as the ripple runs along the width.
        int columns = vertical ? (Columns + count - 1) / count : Columns, rows = vertical ? 2 * RowsPerStripe : RowsPerStripe;
        for (int stripe = 0; stripe < count; stripe++)
        {
            // Each stripe has its own vertices, even along a shared edge, so colours do not blend
            // from one stripe into the next.
            int first = vertices.Count;
            for (int row = 0; row <= rows; row++)
            {
                for (int column = 0; column <= columns; column++)
                {
                    // First shares within the stripe, then shares of the whole cloth: halfway
                    // across the second of three upright stripes, u becomes (1 + 0.5) / 3 = 0.5.
                    float u = (float)column / columns, v = (float)row / rows;
                    (u, v) = vertical ? ((stripe + u) / count, v) : (u, (stripe + v) / count);
                    vertices.Add(new(PointOn(cloth, u, v), (stripes[stripe] * Shade(cloth, u)).WithAlpha(1)));

                    // Vertices lie row by row, columns + 1 to a row, so the one below is columns +
                    // 1 further on. The last row and column only close the quads before them. A
                    // quad may name vertices that are added later, as nothing is painted until the
                    // flush.
                    int corner = first + row * (columns + 1) + column;
                    if (row < rows && column < columns)
                        AddQuad(corner, corner + 1, corner + columns + 2, corner + columns + 1);
                }
            }
        }
        // The mesh goes first, so that the seams and the outline lie on top of its jagged edges.
        FlushMesh(painter);
        for (int stripe = 1; stripe < count; stripe++)
            DrawSeam(painter, cloth, (float)stripe / count);

        // Goes along the top edge away from the pole and back along the bottom, so that closing
        // the path draws the side at the pole.
        painter.BeginPath();
        painter.MoveTo(PointOn(cloth, 0, 0));
        for (int i = 1; i <= Columns; i++)
            painter.LineTo(PointOn(cloth, (float)i / Columns, 0));
        for (int i = Columns; i >= 0; i--)
            painter.LineTo(PointOn(cloth, (float)i / Columns, 1));
        painter.ClosePath();
        painter.Stroke(Ink, InkWidth, LineJoin.Round);
    }

    /// <summary>A mesh has jagged edges; a thin line hides the one between two stripes.</summary>
    void DrawSeam(Painter painter, Rect cloth, float share)
    {
        painter.BeginPath();
        painter.MoveTo(Along(0));
        for (int i = 1; i <= Columns; i++)
            painter.LineTo(Along((float)i / Columns));
        painter.Stroke(Ink, SeamWidth, LineJoin.Round);

        Vector2 Along(float t) => vertical ? PointOn(cloth, share, t) : PointOn(cloth, t, share);
    }

    void DrawPole(Painter painter, Rect pole)
    {
        painter.BeginPath();
        painter.Rectangle(pole.X, pole.Y, pole.Width, pole.Height);
        // Twice the ink width, because the mesh painted next covers the inner half of the line: of
        // 6, 3 stay visible outside the pole.
        painter.Stroke(Ink, 2 * InkWidth, LineJoin.Round);

        vertices.AddRange(
            new(pole.Min, PoleLight), new(new(pole.MaxX, pole.Y), PoleDark), new(pole.Max, PoleDark),
            new(new(pole.X, pole.MaxY), PoleLight));
        // The numbers 0 to 3 are right because DrawCloth has emptied the lists.
        AddQuad(0, 1, 2, 3);
        FlushMesh(painter);
    }

    /// <summary>A gold ball, lit from the upper left like all else.</summary>
    static void DrawKnob(Painter painter, Vector2 centre, float radius)
    {
        // Painted from back to front: a larger disc as outline, the shaded ball, and a smaller
        // bright disc shifted to the upper left.
        Disc(centre, radius + InkWidth, Ink);
        Disc(centre, radius, KnobShade);
        Disc(centre - new Vector2(0.15f * radius), 0.8f * radius, Knob);

        void Disc(Vector2 at, float size, Color color)
        {
            painter.BeginPath();
            painter.Circle(at, size);
            painter.Fill(color);
        }
    }

    /// <summary>The cloth's point at shares of its width and height. The free edge sways in a little as well as up and down.</summary>
    Vector2 PointOn(Rect cloth, float u, float v) => new(
        cloth.X + cloth.Width * u * (1 - 0.04f * u * (1 + MathF.Sin(2.1f * time))),
        cloth.Y + cloth.Height * v + Wave(u, Amplitude(cloth)));

    float Shade(Rect cloth, float u)
    {
        float amplitude = Amplitude(cloth);
        // The slope is measured between two points 0.04 apart and divided by the amplitude, so the
        // shading is the same at each size of flag. The lower bound of 0.01 prevents division by
        // zero. A slope of 1 gives 0.78; a slope of -1 gives 1.22, clamped to 1.18.
        float slope = (Wave(u + 0.02f, amplitude) - Wave(u - 0.02f, amplitude)) / (Math.Max(amplitude, 0.01f) * 0.04f);
        return Math.Clamp(1 - 0.22f * slope, 0.62f, 1.18f);
    }

    static float Amplitude(Rect cloth) => 0.07f * cloth.Height;

    /// <summary>
    /// The factor u holds the cloth still at the pole and lets it swing most at the free edge. Time
    /// is subtracted, so the ripples run away from the pole, and the two sines differ in speed so
    /// that the motion looks less regular.
    /// </summary>
    float Wave(float u, float amplitude) =>
        u * amplitude * (MathF.Sin(7.5f * u - 4.6f * time) + 0.45f * MathF.Sin(3.7f * u - 2.3f * time + 1.3f));

    /// <summary>
    /// Two triangles that share the diagonal from top left to bottom right. Vertex numbers must fit
    /// in 16 bits; three stacked stripes use 3 * 4 * 29 = 348.
    /// </summary>
    void AddQuad(int topLeft, int topRight, int bottomRight, int bottomLeft) =>
        indices.AddRange((ushort)topLeft, (ushort)topRight, (ushort)bottomRight, (ushort)topLeft, (ushort)bottomRight, (ushort)bottomLeft);

    /// <summary>
    /// The spans look straight into the lists' storage, so the lists may not change until Mesh
    /// returns. Clearing keeps their capacity for the next repaint.
    /// </summary>
    void FlushMesh(Painter painter)
    {
        painter.Mesh(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        vertices.Clear();
        indices.Clear();
    }
}
