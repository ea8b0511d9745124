using System.Runtime.InteropServices;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// Stretches pixels to twice their width and height, blending each four nearest as Skia's smooth sampling does. With its
/// weights fixed at a quarter and three quarters, it takes a few sums of whole vectors of channels for each pixel.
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
            for (int x = BlendRows(nearRow, farRow, blended); x < sourceWidth; x++)
                blended[x] = 3 * Spread(nearRow[x]) + Spread(farRow[x]);

            var row = target.Slice(y * targetWidth, targetWidth);
            int done = BlendColumns(blended, row);
            for (int column = 0; column < sourceWidth; column++)
            {
                // The left of each two takes after the left neighbour, the right after the right one.
                int x = 2 * column;
                if (column >= 1 && column < done)
                    continue;
                ulong middle = 3 * blended[column] + Rounding;
                if (x < row.Length)
                    row[x] = Gather((middle + blended[Math.Max(column - 1, 0)]) >> 4);
                if (x + 1 < row.Length)
                    row[x + 1] = Gather((middle + blended[Math.Min(column + 1, sourceWidth - 1)]) >> 4);
            }
        }
    }

    /// <summary>The first rows' blend, a vector of channels at a time; gives how many pixels it did.</summary>
    static int BlendRows(ReadOnlySpan<uint> nearRow, ReadOnlySpan<uint> farRow, Span<ulong> blended)
    {
        var near = MemoryMarshal.AsBytes(nearRow);
        var far = MemoryMarshal.AsBytes(farRow);
        var channels = MemoryMarshal.Cast<ulong, ushort>(blended);
        var three = new Vector<ushort>(3);
        int x = 0;
        for (; x + Vector<byte>.Count <= near.Length; x += Vector<byte>.Count)
        {
            Vector.Widen(new Vector<byte>(near[x..]), out var nearLow, out var nearHigh);
            Vector.Widen(new Vector<byte>(far[x..]), out var farLow, out var farHigh);
            (nearLow * three + farLow).CopyTo(channels[x..]);
            (nearHigh * three + farHigh).CopyTo(channels[(x + Vector<ushort>.Count)..]);
        }

        return x / sizeof(uint);
    }

    /// <summary>
    /// The blend across, a vector of channels at a time, from the second pixel on as long as both neighbours are there; gives
    /// the pixel before which it stopped.
    /// </summary>
    static int BlendColumns(ReadOnlySpan<ulong> blended, Span<uint> row)
    {
        var channels = MemoryMarshal.Cast<ulong, ushort>(blended);
        int pixels = Vector<ushort>.Count / 4;
        var (three, rounding) = (new Vector<ushort>(3), new Vector<ushort>(8));
        int column = 1;
        for (; column + pixels < blended.Length && 2 * (column + pixels) <= row.Length; column += pixels)
        {
            var middle = new Vector<ushort>(channels[(4 * column)..]) * three + rounding;
            var left = Vector.ShiftRightLogical(middle + new Vector<ushort>(channels[(4 * column - 4)..]), 4);
            var right = Vector.ShiftRightLogical(middle + new Vector<ushort>(channels[(4 * column + 4)..]), 4);
            var both = Vector.AsVectorUInt32(Vector.Narrow(left, right));
            for (int i = 0; i < pixels; i++)
                (row[2 * (column + i)], row[2 * (column + i) + 1]) = (both[i], both[pixels + i]);
        }

        return column;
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
