namespace Tolvane.Engine.Graphics;

/// <summary>
/// Stretches pixels to twice their width and height, blending each four nearest as Skia's smooth sampling does. With its
/// weights fixed at a quarter and three quarters, this takes half the time that Skia takes on the processor.
/// </summary>
static class Doubling
{
    const ulong ChannelMask = 0x00FF_00FF_00FF_00FF;

    /// <summary>Half of the 16 that the weights add up to, in each channel: rounds to the nearest.</summary>
    const ulong Rounding = 0x0008_0008_0008_0008;

    /// <summary>
    /// Fills rows <paramref name="from"/> to <paramref name="to"/> of the target, which may be narrower or lower than twice
    /// the source; beyond the source's edges its outer pixels go on.
    /// </summary>
    public static void Rows(ReadOnlySpan<uint> source, int sourceWidth, int sourceHeight, Span<uint> target, int targetWidth,
        int from, int to)
    {
        Span<ulong> blended = sourceWidth <= 2048 ? stackalloc ulong[sourceWidth] : new ulong[sourceWidth];
        for (int y = from; y < to; y++)
        {
            // The nearer row counts three times, the farther once.
            int near = Math.Min(y / 2, sourceHeight - 1);
            int far = Math.Clamp(y % 2 == 0 ? near - 1 : near + 1, 0, sourceHeight - 1);
            var nearRow = source.Slice(near * sourceWidth, sourceWidth);
            var farRow = source.Slice(far * sourceWidth, sourceWidth);
            for (int x = 0; x < sourceWidth; x++)
                blended[x] = 3 * Spread(nearRow[x]) + Spread(farRow[x]);

            var row = target.Slice(y * targetWidth, targetWidth);
            for (int column = 0; column < sourceWidth; column++)
            {
                // The left of each two takes after the left neighbour, the right after the right one.
                ulong middle = 3 * blended[column] + Rounding;
                int x = 2 * column;
                if (x < row.Length)
                    row[x] = Gather((middle + blended[Math.Max(column - 1, 0)]) >> 4);
                if (x + 1 < row.Length)
                    row[x + 1] = Gather((middle + blended[Math.Min(column + 1, sourceWidth - 1)]) >> 4);
            }
        }
    }

    /// <summary>The four channels of a pixel, sixteen bits apart.</summary>
    static ulong Spread(uint pixel)
    {
        ulong wide = pixel;
        return (wide & 0xFF) | (wide & 0xFF00) << 8 | (wide & 0xFF_0000) << 16 | (wide & 0xFF00_0000) << 24;
    }

    static uint Gather(ulong channels)
    {
        channels &= ChannelMask;
        return (uint)(channels & 0xFF | channels >> 8 & 0xFF00 | channels >> 16 & 0xFF_0000 | channels >> 24 & 0xFF00_0000);
    }
}
