using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Films;

/// <summary>
/// Animated WebP knows nothing of motion, so a frame holds only the blocks that differ from the frame before.
/// That makes a held camera cheap and a moving one dear.
/// </summary>
static class AnimatedWebp
{
    // The codec's own block size, so that a change never straddles more blocks than it must.
    const int Block = 16;

    // A patch's edge picks up colour from the clear pixels beside it, so that edge is left clear too.
    const int Fringe = 2;

    // What is painted once and then stays in view deserves more bytes than what flashes by.
    const int LastingQuality = 78;
    const double FewKept = 0.2, ManyKept = 0.35;

    public static byte[] Encode(IReadOnlyList<SKImage> frames, int frameMilliseconds, int quality)
    {
        List<SKRectI>[] kept = [.. frames.Select((frame, i) => i == 0 ? [] : UnchangedBlocks(frames[i - 1], frame))];
        double ShareKept(int i) => i < frames.Count ? kept[i].Count * Block * Block / (double)(frames[i].Width * frames[i].Height) : 1;

        using var scratch = new ScratchFolder();
        Parallel.For(0, frames.Count, i =>
        {
            using SKImage patch = Without(frames[i], kept[i]);
            bool lasts = ShareKept(i) < FewKept && ShareKept(i + 1) > ManyKept;
            File.WriteAllBytes(scratch.PathOf($"{i}.webp"), Webp.Encode(patch, lasts ? LastingQuality : quality, "-m", "6", "-sns", "80"));
        });

        var arguments = frames.SelectMany((_, i) => new[] { "-frame", scratch.PathOf($"{i}.webp"), $"+{frameMilliseconds}+0+0+0+b" });
        Packages.Run("webp", "webpmux", [.. arguments, "-loop", "1", "-o", scratch.PathOf("film.webp")]);
        return File.ReadAllBytes(scratch.PathOf("film.webp"));
    }

    static SKImage Without(SKImage frame, List<SKRectI> blocks) => Pixels.Render(frame.Width, frame.Height, canvas =>
    {
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear };
        canvas.DrawImage(frame, 0, 0, SKSamplingOptions.Default);
        blocks.ForEach(block => canvas.DrawRect(block, eraser));
    });

    /// <summary>Each with its fringe.</summary>
    static List<SKRectI> UnchangedBlocks(SKImage before, SKImage after)
    {
        using SKPixmap old = before.PeekPixels(), now = after.PeekPixels();
        var blocks =
            from row in Enumerable.Range(0, now.Height / Block)
            from column in Enumerable.Range(0, now.Width / Block)
            select SKRectI.Intersect(SKRectI.Inflate(SKRectI.Create(column * Block, row * Block, Block, Block), Fringe, Fringe), now.Rect);
        return [.. blocks.Where(block => Matches(old, now, block))];
    }

    static bool Matches(SKPixmap old, SKPixmap now, SKRectI block)
    {
        ReadOnlySpan<uint> a = MemoryMarshal.Cast<byte, uint>(old.GetPixelSpan()), b = MemoryMarshal.Cast<byte, uint>(now.GetPixelSpan());
        for (int y = block.Top; y < block.Bottom; y++)
        {
            if (!a.Slice(y * now.Width + block.Left, block.Width).SequenceEqual(b.Slice(y * now.Width + block.Left, block.Width)))
                return false;
        }
        return true;
    }
}
