namespace Tolvane.Engine.Graphics;

readonly record struct LineStyle(
    float Width, Color StartColor, Color EndColor, bool Loop, int CapVertices, int CornerVertices, float TileLength);

/// <summary>
/// Turns a line into a strip of cross-sections. Each has four vertices: the outer two are clear and lie a pixel beyond
/// the inner two, which smooths the edges without multisampling.
/// </summary>
ref struct LineBuilder(Geometry geometry, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, LineStyle style, float pixelSize)
{
    const int SectionVertices = 4;
    const float ShortestSegment = 1e-6f;

    /// <summary>Corners that turn less than about 25 degrees look round already.</summary>
    const float GentleTurnCosine = 0.9f;

    const float LongestMitre = 2f;

    readonly ReadOnlySpan<Vector2> points = points;
    readonly ReadOnlySpan<float> widths = widths;
    float length;
    float distance;
    float halfWidth;
    Color color;

    /// <param name="moving">
    /// The line takes new points now and then: make room for its roundest bends at once, so that a sharper bend in a later
    /// frame finds its room made.
    /// </param>
    public void Build(bool moving = false)
    {
        geometry.Clear();
        int segments = style.Loop ? points.Length : points.Length - 1;
        if (moving)
        {
            int sections = MostSections();
            geometry.Reserve(sections * SectionVertices, Math.Max(sections - 1, 0) * (SectionVertices - 1) * 6);
        }
        var lastHeading = Vector2.Zero;
        for (int i = 0; i < segments; i++)
        {
            length += Segment(i).Length();
            if (Segment(i).Length() > ShortestSegment)
                lastHeading = Vector2.Normalize(Segment(i));
        }

        if (lastHeading != Vector2.Zero)
            AddStrip(segments, lastHeading);
        geometry.MeasureBounds();
    }

    void AddStrip(int segments, Vector2 lastHeading)
    {
        Vector2 before = lastHeading, firstHeading = Vector2.Zero;
        for (int i = 0; i < segments; i++)
        {
            float step = Segment(i).Length();
            if (step <= ShortestSegment)
                continue;

            var heading = Segment(i) / step;
            bool isFirst = firstHeading == Vector2.Zero;
            MoveTo(i);
            if (isFirst && !style.Loop)
                AddCap(points[i], heading, atStart: true);
            else
                AddCorner(points[i], before, heading, isFirst ? 0 : style.CornerVertices);

            firstHeading = isFirst ? heading : firstHeading;
            before = heading;
            distance += step;
        }

        MoveTo(segments % points.Length);
        if (style.Loop)
            AddCorner(points[0], before, firstHeading, 0);
        else
            AddCap(points[^1], before, atStart: false);
    }

    /// <summary>As many cross-sections as these points can take, each corner at its roundest.</summary>
    readonly int MostSections()
    {
        int corner = style.CornerVertices + 2;
        return style.Loop ? points.Length * corner + 1 : 2 * (style.CapVertices + 1) + Math.Max(points.Length - 2, 0) * corner;
    }

    readonly Vector2 Segment(int index) => points[(index + 1) % points.Length] - points[index];

    void MoveTo(int point)
    {
        float share = Math.Clamp(distance / length, 0f, 1f);
        float width = style.Width * (widths.IsEmpty ? 1 : widths.Length == points.Length ? widths[point] : SpreadWidth(share));
        color = Color.Lerp(style.StartColor, style.EndColor, share);

        // A line thinner than a pixel is drawn a pixel wide and fainter, so that it does not break up.
        color = color.WithAlpha(color.A * Math.Min(width / pixelSize, 1));
        halfWidth = Math.Max(width, pixelSize) / 2;
    }

    readonly float SpreadWidth(float share)
    {
        float at = share * (widths.Length - 1);
        return float.Lerp(widths[(int)at], widths[Math.Min((int)at + 1, widths.Length - 1)], at % 1);
    }

    readonly void AddCap(Vector2 at, Vector2 heading, bool atStart)
    {
        int steps = style.CapVertices;
        for (int i = 0; i <= steps; i++)
        {
            float bend = steps == 0 ? 0 : (atStart ? i - steps : i) / (float)steps;
            var (along, across) = float.SinCosPi(bend / 2);
            AddSection(at, heading * along, Left(heading) * across, across);
        }
    }

    readonly void AddCorner(Vector2 at, Vector2 before, Vector2 after, int roundness)
    {
        float cosine = Vector2.Dot(before, after);
        var mitre = Left(before + after) / Math.Max(1 + cosine, 2 / (LongestMitre * LongestMitre));
        if (roundness == 0 || cosine > GentleTurnCosine)
        {
            AddSection(at, Vector2.Zero, mitre, 1);
            return;
        }

        // The outer edge swings round while the inner one stays on the mitre, so a translucent line is not drawn twice there.
        float turn = MathF.Atan2(Vector2.Dot(Left(before), after), cosine);
        for (int i = 0; i <= roundness + 1; i++)
        {
            var swung = Vector2.Transform(Left(before), Matrix3x2.CreateRotation(turn * i / (roundness + 1)));
            AddSection(at, (mitre - swung) / 2 * MathF.CopySign(1, turn), (mitre + swung) / 2, 1);
        }
    }

    /// <summary>A cross-section whose edges lie half a width from the point, towards forward + left and forward - left.</summary>
    readonly void AddSection(Vector2 at, Vector2 forward, Vector2 left, float textureSpan)
    {
        float outer = halfWidth + pixelSize / 2, inner = halfWidth - pixelSize / 2;
        float u = distance / (style.TileLength > 0 ? style.TileLength : length);
        float outerV = textureSpan / 2, innerV = outerV * inner / outer;
        var solid = Color32.From(color);
        var clear = solid with { A = 0 };

        int first = geometry.Positions.Count;
        geometry.AddVertex(at + (forward - left) * outer, new Vector2(u, 0.5f - outerV), clear);
        geometry.AddVertex(at + (forward - left) * inner, new Vector2(u, 0.5f - innerV), solid);
        geometry.AddVertex(at + (forward + left) * inner, new Vector2(u, 0.5f + innerV), solid);
        geometry.AddVertex(at + (forward + left) * outer, new Vector2(u, 0.5f + outerV), clear);

        for (int v = first; first > 0 && v < first + SectionVertices - 1; v++)
            geometry.AddQuad(v - SectionVertices, v, v + 1, v + 1 - SectionVertices);
    }

    static Vector2 Left(Vector2 heading) => new(-heading.Y, heading.X);
}
