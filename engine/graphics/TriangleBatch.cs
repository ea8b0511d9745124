using System.Diagnostics;
using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>Gathers triangles of one kind in screen pixels and hands them to Skia in one call.</summary>
sealed class TriangleBatch(TextureCache textures, ProcessorShading? shading = null) : IDisposable
{
    /// <summary>Skia's indices have 16 bits.</summary>
    public const int MostVertices = ushort.MaxValue;
    public const int MostIndices = 4 * MostVertices;

    /// <summary>Triangles of one colour that are worth a call of their own.</summary>
    const int ShortestPlainRun = 8;

    readonly Vector2[] positions = new Vector2[MostVertices];
    readonly Vector2[] points = new Vector2[MostVertices];
    readonly uint[] colors = new uint[MostVertices];
    readonly ushort[] indices = new ushort[MostIndices];
    readonly ushort[] runIndices = new ushort[MostIndices];
    readonly SKPaint paint = new() { Color = SKColors.White };
    SKCanvas canvas = null!;
    float time;
    float pixelSize;
    int vertexCount;
    int indexCount;
    (Material Material, PixelProgram Program)? written;
    bool untextured;
    bool shaded;

    public int DrawCalls { get; private set; }

    /// <summary>The vertices and the triangles handed to Skia in this frame.</summary>
    public (int Vertices, int Triangles) Handed { get; private set; }

    /// <summary>Multiplies the red, green and blue of the vertices that follow; white leaves them as they are.</summary>
    public Color32 Shade { get; set => (field, shaded) = (value, value != Color32.White); } = Color32.White;

    /// <summary>Stopwatch ticks of this frame spent inside Skia.</summary>
    public long SkiaTicks { get; private set; }

    public void BeginFrame(SKCanvas target, float seconds, float unitsPerPixel) =>
        (canvas, time, pixelSize, DrawCalls, SkiaTicks, Handed) = (target, seconds, unitsPerPixel, 0, 0, default);

    /// <summary>Starts a batch; false when its texture cannot be read, so that it is better left out.</summary>
    public bool Begin(BatchKey key)
    {
        paint.BlendMode = key.Blend switch
        {
            Blend.Additive => SKBlendMode.Plus,
            Blend.Multiply => SKBlendMode.Modulate,
            _ => SKBlendMode.SrcOver,
        };

        written = null;
        untextured = key.Texture is null && key.Material?.Shader is null;
        if (key.Material is { Shader: { } shader } material)
        {
            material.Set("_Time", time).Set("_PixelSize", pixelSize);
            if (shading is not null && shader.OnProcessor is { } program)
                written = (material, program);
            else
                UseShader(material, shader);
            return true;
        }

        var bound = key.Texture is null ? null : textures.Of(key.Texture);
        paint.Shader = bound?.ByPixel;
        return bound is not null || key.Texture is null;
    }

    /// <summary>Makes room for a shape, and gives the index that its first vertex will have.</summary>
    public int Reserve(int newVertices, int newIndices)
    {
        if (vertexCount + newVertices > MostVertices || indexCount + newIndices > MostIndices)
            Flush();
        return vertexCount;
    }

    public void AddVertex(Vector2 position, Vector2 point, uint color)
    {
        positions[vertexCount] = position;
        points[vertexCount] = point;
        colors[vertexCount++] = shaded ? Shaded(color, Shade) : color;
    }

    public void AddIndex(int vertex) => indices[indexCount++] = (ushort)vertex;

    /// <summary>Adds a shape's vertices, carried onto the canvas and to the points that the batch's texture or shader expects.</summary>
    public void AddVertices(ReadOnlySpan<Vector2> shape, in Matrix3x2 toScreen, ReadOnlySpan<Vector2> shapePoints, in Matrix3x2 toPoint,
        ReadOnlySpan<uint> shapeColors)
    {
        var at = positions.AsSpan(vertexCount, shape.Length);
        var to = points.AsSpan(vertexCount, shape.Length);
        var tints = colors.AsSpan(vertexCount, shape.Length);
        shapePoints = shapePoints[..shape.Length];
        shapeColors = shapeColors[..shape.Length];
        for (int i = 0; i < at.Length; i++)
        {
            at[i] = Vector2.Transform(shape[i], toScreen);
            to[i] = Vector2.Transform(shapePoints[i], toPoint);
        }

        if (shaded)
        {
            for (int i = 0; i < tints.Length; i++)
                tints[i] = Shaded(shapeColors[i], Shade);
        }
        else
            shapeColors.CopyTo(tints);
        vertexCount += shape.Length;
    }

    /// <summary>Adds the triangles of a shape whose vertices were added from <paramref name="first"/> on.</summary>
    public void AddIndices(int first, ReadOnlySpan<int> shape)
    {
        var target = indices.AsSpan(indexCount, shape.Length);
        for (int i = 0; i < target.Length; i++)
            target[i] = (ushort)(first + shape[i]);
        indexCount += shape.Length;
    }

    /// <summary>Adds four corners of one colour, in turn round the quad, as the triangles a, b, c and a, c, d.</summary>
    public void AddQuad(in Corners at, in Corners points, uint color)
    {
        int first = Reserve(4, 6);
        color = shaded ? Shaded(color, Shade) : color;
        at.CopyTo(positions.AsSpan(first, 4));
        points.CopyTo(this.points.AsSpan(first, 4));
        colors.AsSpan(first, 4).Fill(color);

        var corners = indices.AsSpan(indexCount, 6);
        (corners[0], corners[1], corners[2]) = ((ushort)first, (ushort)(first + 1), (ushort)(first + 2));
        (corners[3], corners[4], corners[5]) = ((ushort)first, (ushort)(first + 2), (ushort)(first + 3));
        vertexCount += 4;
        indexCount += 6;
    }

    public void Flush()
    {
        if (indexCount > 0)
        {
            long start = Stopwatch.GetTimestamp();
            var shown = points;
            if (written is var (material, program))
            {
                // Painted by the program in C#, and shown pixel for pixel by position; Skia runs the program where that cannot be.
                if (shading!.Paint(material, program, positions.AsSpan(0, vertexCount)) is { } painted)
                    (paint.Shader, shown) = (painted, positions);
                else
                    UseShader(material, material.Shader!);
            }

            if (shading is null)
            {
                SkiaDirect.DrawTriangles(canvas, paint, positions.AsSpan(0, vertexCount), shown.AsSpan(0, vertexCount),
                    colors.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
            }
            else
                DrawInRuns(shown);
            SkiaTicks += Stopwatch.GetTimestamp() - start;
            DrawCalls++;
            Handed = (Handed.Vertices + vertexCount, Handed.Triangles + indexCount / 3);
        }

        vertexCount = indexCount = 0;
    }

    /// <summary>Lets go of the last texture, which the paint would otherwise keep alive.</summary>
    public void EndFrame() => (paint.Shader, written) = (null, null);

    public void Dispose() => paint.Dispose();

    /// <summary>
    /// Draws the triangles in runs, in their order. Where a run's corners share one colour, or on a picture one opacity, the
    /// paint carries it: on the processor, colours given by corner are blended anew at every pixel, and on slower paths.
    /// </summary>
    void DrawInRuns(Vector2[] shown)
    {
        int from = 0;
        while (from < indexCount)
        {
            // A mixed run goes on until a long enough run of one colour begins.
            int plain = PlainRun(from);
            if (plain - from >= 3 * ShortestPlainRun || plain == indexCount && plain > from)
            {
                DrawRun(shown, from, plain, colors[indices[from]]);
                from = plain;
                continue;
            }

            int to = plain == from ? from + 3 : plain;
            while (to < indexCount && PlainRun(to) - to < 3 * ShortestPlainRun)
                to = Math.Max(PlainRun(to), to + 3);
            DrawRun(shown, from, to, null);
            from = to;
        }
    }

    /// <summary>Where the run of triangles from this one on ends whose corners share a colour that the paint can carry.</summary>
    int PlainRun(int from)
    {
        uint tint = colors[indices[from]];
        if (!untextured && (tint & 0xFFFFFF) != 0xFFFFFF)
            return from;
        int to = from;
        while (to < indexCount && colors[indices[to]] == tint && colors[indices[to + 1]] == tint && colors[indices[to + 2]] == tint)
            to += 3;
        return to;
    }

    void DrawRun(Vector2[] shown, int from, int to, uint? tint)
    {
        int first = int.MaxValue, last = 0;
        for (int i = from; i < to; i++)
            (first, last) = (Math.Min(first, indices[i]), Math.Max(last, indices[i]));
        for (int i = from; i < to; i++)
            runIndices[i - from] = (ushort)(indices[i] - first);

        var corners = new Range(first, last + 1);
        if (tint is uint carried)
            SkiaDirect.SetColor(paint, carried);
        SkiaDirect.DrawTriangles(canvas, paint, positions.AsSpan(corners), shown.AsSpan(corners),
            tint is null ? colors.AsSpan(corners) : default, runIndices.AsSpan(0, to - from));
        SkiaDirect.SetColor(paint, uint.MaxValue);
    }

    /// <summary>As <see cref="Color32.Shaded"/> does, on a colour as Skia takes it.</summary>
    static uint Shaded(uint argb, Color32 shade)
    {
        uint red = Times(argb >> 16, shade.R), green = Times(argb >> 8, shade.G), blue = Times(argb, shade.B);
        return (argb & 0xFF000000) | red << 16 | green << 8 | blue;

        static uint Times(uint channel, byte by) => ((channel & 0xFF) * by + 127) / 255;
    }

    void UseShader(Material material, Shader shader)
    {
        Span<nint> children = stackalloc nint[material.Textures.Length];
        for (int i = 0; i < children.Length; i++)
            children[i] = (textures.Of(material.Textures[i] ?? Texture.White) ?? textures.Of(Texture.White)!).ByShare.Handle;
        SkiaDirect.SetEffect(paint, shader.Effect, material.Numbers, children);
    }
}

/// <summary>The four corners of a quad, in turn round it.</summary>
readonly record struct Corners(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public void CopyTo(Span<Vector2> target)
    {
        // The last first: once it fits, the others are known to.
        target[3] = D;
        (target[0], target[1], target[2]) = (A, B, C);
    }
}
