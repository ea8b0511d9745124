using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// Runs the C# programs of shaders that have one, when the processor draws: a material's pixels are painted into a picture
/// of the canvas's size, which its triangles then show pixel for pixel.
/// </summary>
sealed class ProcessorShading : IDisposable
{
    /// <summary>Rows painted by one thread at a time: enough to be worth handing out.</summary>
    const int RowsPerTask = 8;

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    readonly TextureCache textures;
    readonly Dictionary<Material, Painted> painted = [];
    readonly ShaderValues values = new();
    (int Width, int Height) size;
    float scale;
    Matrix3x2 canvasToWorld;
    readonly PieceWork cores = new();
    readonly Action<int> paintPiece;

    /// <summary>What the pieces of the painting in hand share.</summary>
    (PixelProgram Program, Painted Target, int Left, int Right, int Top, int Bottom, Vector2 Step) piece;

    public ProcessorShading(TextureCache textures)
    {
        this.textures = textures;
        paintPiece = PaintPiece;
    }

    /// <param name="pixelScale">Pixels of the canvas's device for each of its units, in which the triangles come.</param>
    public void BeginFrame((int Width, int Height) deviceSize, float pixelScale, in Matrix3x2 worldToCanvas)
    {
        if (deviceSize != size || pixelScale != scale)
            Dispose();
        (size, scale) = (deviceSize, pixelScale);
        Matrix3x2.Invert(worldToCanvas, out canvasToWorld);
    }

    /// <summary>
    /// Paints the material's program where the triangles may fall, and gives a shader that shows it by the triangles'
    /// positions; none when the program cannot run here.
    /// </summary>
    public SKShader? Paint(Material material, PixelProgram program, ReadOnlySpan<Vector2> positions)
    {
        if (material.Point != ShaderPoint.World || !values.Take(material, textures))
            return null;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var position in positions)
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        int left = Math.Max((int)MathF.Floor(min.X * scale), 0), right = Math.Min((int)MathF.Ceiling(max.X * scale), size.Width);
        int top = Math.Max((int)MathF.Floor(min.Y * scale), 0), bottom = Math.Min((int)MathF.Ceiling(max.Y * scale), size.Height);

        if (!painted.TryGetValue(material, out var target))
            painted[material] = target = new Painted(size.Width, size.Height, scale);
        if (left < right && top < bottom)
        {
            var step = Vector2.TransformNormal(new Vector2(1 / scale, 0), canvasToWorld);
            piece = (program, target, left, right, top, bottom, step);
            cores.For((bottom - top + RowsPerTask - 1) / RowsPerTask, paintPiece);
            piece = default;
        }

        return target.Shader;
    }

    void PaintPiece(int task)
    {
        var (program, target, left, right, top, bottom, step) = piece;
        for (int y = top + task * RowsPerTask; y < Math.Min(top + (task + 1) * RowsPerTask, bottom); y++)
        {
            var start = Vector2.Transform(new Vector2(left + 0.5f, y + 0.5f) / scale, canvasToWorld);
            program.Paint(values, start, step, target.Row(y, left, right));
        }
    }

    public void Dispose()
    {
        foreach (var target in painted.Values)
            target.Dispose();
        painted.Clear();
    }

    sealed unsafe class Painted : IDisposable
    {
        readonly SKBitmap bitmap;
        readonly SKImage image;

        public Painted(int width, int height, float scale)
        {
            bitmap = ImageCodec.NewBitmap(width, height);
            using var pixels = bitmap.PeekPixels();
            image = SKImage.FromPixels(pixels);
            Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Exact, SKMatrix.CreateScale(1 / scale, 1 / scale));
        }

        public SKShader Shader { get; }

        public Span<uint> Row(int y, int left, int right) =>
            new((uint*)bitmap.GetPixels() + (long)y * bitmap.Width + left, right - left);

        public void Dispose()
        {
            Shader.Dispose();
            image.Dispose();
            bitmap.Dispose();
        }
    }
}
