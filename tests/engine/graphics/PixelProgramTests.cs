/*
 * Draws the same mesh twice, once with the shader source run by Skia and once with its C# twin,
 * and compares the bytes of the two images. Drawn builds the mesh, renders it at a world scale and
 * returns the pixels; Twin computes them a row at a time. The formula stands in both Source and
 * Twin.Paint, so a change to one needs the same change in the other.
 */
using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class PixelProgramTests : IDisposable
{
    /// <summary>Reads a texture by the point, and stripes by the point and the clock: a pixel off, a row flipped or a texel shifted shows.</summary>
    const string Source = """
        uniform shader _Ramp;
        uniform float _Time;
        half4 main(float2 p) {
          return half4(_Ramp.eval(p / 100).r, fract(p.x * 0.13 + _Time), fract(p.y * 0.07), 1);
        }
        """;

    static readonly Vector2[] Corners = [new(7, 11), new(93, 4), new(88, 97), new(3, 71)];
    static readonly int[] Quad = [0, 1, 2, 0, 2, 3];

    /// <summary>Red rises from left to right and from the bottom up, over four by four texels.</summary>
    static readonly Texture Ramp = Texture.FromPixels("", 4, 4,
        [.. Enumerable.Range(0, 16).Select(i => new Color32((byte)(i % 4 * 60 + i / 4 * 12), 0, 0))], filter: TextureFilter.Bilinear);

    readonly HeadlessHost host = Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_program_in_CSharp_paints_what_its_shader_paints(float worldScale)
    {
        // Both drawings follow this one frame, so the clock does not move between them.
        host.Frame(0.3f);
        var bySkia = Drawn(worldScale, new Shader(Source));
        var byProgram = Drawn(worldScale, new Shader(Source) { OnProcessor = new Twin() });

        var differences = bySkia.Zip(byProgram, (a, b) => Math.Abs(a - b)).ToList();
        Assert.True(differences.Max() <= 2, $"A channel differs by {differences.Max()}");
        // Two blank images would match as well; a channel strictly between 100 and 200 shows that
        // something was painted.
        Assert.Contains(bySkia, channel => channel is > 100 and < 200);
    }

    byte[] Drawn(float worldScale, Shader shader)
    {
        var mesh = new MeshNode(host.App.Scene, "") { Material = new Material("", shader: shader).Set("_Ramp", Ramp) };
        mesh.Set(Corners, Quad);
        using var renderer = new Renderer(host.App, gpu: null, worldScale);
        using var surface = SKSurface.Create(ImageCodec.Format(100, 100));
        renderer.Draw(surface);
        // The second drawing uses the same scene, so the first mesh must be gone by then.
        mesh.Destroy();
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    sealed class Twin : PixelProgram
    {
        public override void Paint(ShaderValues values, Vector2 start, Vector2 step, Span<uint> row)
        {
            var ramp = values.Texture("_Ramp");
            float time = values.Number("_Time");
            for (int i = 0; i < row.Length; i++)
            {
                // Pixel i lies i steps from the start of the row.
                var p = start + i * step;
                float red = ramp.Red(p / 100), green = Fract(p.X * 0.13f + time), blue = Fract(p.Y * 0.07f);
                // Red sits in the lowest byte and alpha in the highest: full red alone gives
                // 0xFF0000FF.
                row[i] = Byte(red) | Byte(green) << 8 | Byte(blue) << 16 | 0xFF000000;
            }
        }

        /// <summary>
        /// Floor rounds down, so the result stays from 0 up for negatives too: -0.25 gives 0.75.
        /// </summary>
        static float Fract(float x) => x - MathF.Floor(x);

        /// <summary>
        /// Clamped first, then rounded by adding a half before the cast cuts off: 0.5 gives 127.5 +
        /// 0.5 = 128.
        /// </summary>
        static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
    }
}
