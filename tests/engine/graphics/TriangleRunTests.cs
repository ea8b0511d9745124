/*
 * Draws one list of tinted squares twice through a TriangleBatch, once with a ProcessorShading and
 * once with null in its place, and compares the two surfaces byte by byte. Drawn makes its own
 * picture, cache, batch and surface for each pass, so the passes share nothing but the squares.
 * Within a pass the batch goes through BeginFrame, Begin, the vertices and indices, Flush and
 * EndFrame before the pixels are read.
 */
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class TriangleRunTests
{
    const int Side = 64;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Triangles_drawn_in_runs_of_one_colour_look_as_drawn_together(bool textured)
    {
        // Rounding differs at times, as Skia blends quicker in fewer bits where no corner has a colour.
        // Overlapping squares in runs of one colour, short and long, some only fading a picture, between squares of mixed corners.
        var random = new Random(11);
        uint[] shades = [0xFFFFFFFF, 0x80FFFFFF, 0xFF3080C0, 0x60FF2000];
        // Of each 17 squares the first three pick a shade for each corner and the other fourteen
        // share one: 3 to 16 take shades[0], 20 to 33 shades[1]. ToList draws the random numbers
        // once, so that both passes get the same squares.
        var squares = Enumerable.Range(0, 120).Select(i => (
            Corner: new Vector2(random.Next(-8, Side), random.Next(-8, Side)),
            Tints: i % 17 < 3 ? [.. Enumerable.Range(0, 4).Select(_ => shades[random.Next(4)])] : Enumerable.Repeat(shades[i / 17 % 4], 4).ToArray()))
            .ToList();

        var (together, inRuns) = (Drawn(squares, textured, onProcessor: false), Drawn(squares, textured, onProcessor: true));
        int worst = together.Zip(inRuns, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 2, $"A channel differs by {worst}, in {together.Zip(inRuns).Count(pair => pair.First != pair.Second)} of {together.Length}");
    }

    static byte[] Drawn(List<(Vector2 Corner, uint[] Tints)> squares, bool textured, bool onProcessor)
    {
        var picture = Texture.FromPixels("", 2, 2, [Color32.White, new Color32(200, 40, 40), new Color32(40, 200, 40), new Color32(40, 40, 200, 128)],
            filter: TextureFilter.Bilinear);
        using var textures = new TextureCache(null);
        using var shading = new ProcessorShading(textures);
        using var batch = new TriangleBatch(textures, onProcessor ? shading : null);
        using var surface = SKSurface.Create(ImageCodec.Format(Side, Side));
        surface.Canvas.Clear(SKColors.Gray);
        batch.BeginFrame(surface.Canvas, 0, 1);
        batch.Begin(new BatchKey(textured ? picture : null, null, Blend.Normal));
        foreach (var (corner, tints) in squares)
        {
            int first = batch.Reserve(4, 6);
            for (int i = 0; i < 4; i++)
            {
                // Corners 0 to 3 go round the square: (0,0), (1,0), (1,1), (0,1). The indices
                // below rely on that order to split it along the diagonal from 0 to 2.
                var offset = new Vector2(i % 3 == 0 ? 0 : 1, i < 2 ? 0 : 1);
                batch.AddVertex(corner + 12 * offset, 2 * offset, tints[i]);
            }
            foreach (int index in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
                batch.AddIndex(first + index);
        }
        batch.Flush();
        batch.EndFrame();
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
