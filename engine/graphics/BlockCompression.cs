using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// Pictures in blocks of 4 × 4 pixels as GPUs sample them natively: 8 bytes a block for opaque ones (BC1), 16 with opacity (BC3),
/// a quarter or an eighth of their pixels. The pixels are premultiplied RGBA, top row first, so an error in colour counts as much in
/// a half-clear pixel as it shows there.
/// </summary>
static class BlockCompression
{
    public const int Side = 4;
    const int Pixels = Side * Side;

    /// <summary>Least-squares passes after the first guess from the principal axis: a second one seldom finds anything more.</summary>
    const int Refinements = 2;

    public static int BlocksAcross(int pixels) => (pixels + Side - 1) / Side;

    public static int Size(int width, int height, bool opaque) => BlocksAcross(width) * BlocksAcross(height) * (opaque ? 8 : 16);

    /// <summary>Whether every pixel is fully opaque, so that the smaller kind of block holds it.</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
                return false;
        }
        return true;
    }

    /// <summary>Encodes the pixels: opaque pictures as BC1, others as BC3.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, bool opaque)
    {
        var output = new byte[Size(width, height, opaque)];
        Encode(rgba, width, height, opaque, output);
        return output;
    }

    /// <summary>Encodes into <paramref name="output"/>, which holds <see cref="Size"/> bytes.</summary>
    /// <param name="parallel">
    /// A row of blocks per task, for when someone waits. Otherwise on this thread alone: pictures encoded on the side while the game
    /// plays should take no more of the machine than decoding them did.
    /// </param>
    public static unsafe void Encode(ReadOnlySpan<byte> rgba, int width, int height, bool opaque, Span<byte> output, bool parallel = false)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, 4 * width * height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(output.Length, Size(width, height, opaque));
        int across = BlocksAcross(width), rows = BlocksAcross(height), blockBytes = opaque ? 8 : 16;
        fixed (byte* source = rgba, target = output)
        {
            nint pixels = (nint)source, blocks = (nint)target;
            void Row(int row)
            {
                var image = new ReadOnlySpan<byte>((byte*)pixels, 4 * width * height);
                var into = new Span<byte>((byte*)blocks + row * across * blockBytes, across * blockBytes);
                Span<byte> block = stackalloc byte[4 * Pixels];
                for (int column = 0; column < across; column++)
                {
                    Gather(image, width, height, column * Side, row * Side, block);
                    var one = into.Slice(column * blockBytes, blockBytes);
                    if (opaque)
                        EncodeColour(block, one);
                    else
                    {
                        EncodeAlpha(block, one[..8]);
                        EncodeColour(block, one[8..]);
                    }
                }
            }

            if (parallel)
                Parallel.For(0, rows, Row);
            else
            {
                for (int row = 0; row < rows; row++)
                    Row(row);
            }
        }
    }

    /// <summary>The pixels back from the blocks, as a GPU reads them.</summary>
    public static byte[] Decode(ReadOnlySpan<byte> blocks, int width, int height, bool opaque)
    {
        var rgba = new byte[4 * width * height];
        int across = BlocksAcross(width), blockBytes = opaque ? 8 : 16;
        Span<byte> block = stackalloc byte[4 * Pixels];
        for (int row = 0; row < BlocksAcross(height); row++)
        {
            for (int column = 0; column < across; column++)
            {
                var source = blocks.Slice((row * across + column) * blockBytes, blockBytes);
                DecodeColour(opaque ? source : source[8..], block, fourColoursAlways: !opaque);
                if (!opaque)
                    DecodeAlpha(source[..8], block);
                for (int i = 0; i < Pixels; i++)
                {
                    int x = column * Side + i % Side, y = row * Side + i / Side;
                    if (x < width && y < height)
                        block.Slice(4 * i, 4).CopyTo(rgba.AsSpan(4 * (y * width + x)));
                }
            }
        }
        return rgba;
    }

    /// <summary>A block's pixels; past the edge of the picture, the edge's own pixels stand in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Gather(ReadOnlySpan<byte> rgba, int width, int height, int left, int top, Span<byte> block)
    {
        for (int i = 0; i < Pixels; i++)
        {
            int x = Math.Min(left + i % Side, width - 1), y = Math.Min(top + i / Side, height - 1);
            rgba.Slice(4 * (y * width + x), 4).CopyTo(block[(4 * i)..]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void EncodeColour(ReadOnlySpan<byte> block, Span<byte> target)
    {
        // One colour throughout, as in clear surrounds and open sea: nothing to fit.
        var pixels = MemoryMarshal.Cast<byte, uint>(block);
        if (pixels.IndexOfAnyExcept(pixels[0]) < 0)
        {
            ushort solid = To565(new Vector3(block[0], block[1], block[2]));
            BinaryPrimitives.WriteUInt16LittleEndian(target, solid);
            BinaryPrimitives.WriteUInt16LittleEndian(target[2..], solid);
            BinaryPrimitives.WriteUInt32LittleEndian(target[4..], 0);
            return;
        }

        Span<Vector3> colours = stackalloc Vector3[Pixels];
        var mean = Vector3.Zero;
        for (int i = 0; i < Pixels; i++)
            mean += colours[i] = new Vector3(block[4 * i], block[4 * i + 1], block[4 * i + 2]);
        mean /= Pixels;

        // The first guess spans the colours along their principal axis, found by a few rounds of the power method.
        var axis = PrincipalAxis(colours, mean);
        float low = float.MaxValue, high = float.MinValue;
        foreach (var colour in colours)
        {
            float along = Vector3.Dot(colour - mean, axis);
            (low, high) = (Math.Min(low, along), Math.Max(high, along));
        }

        var (best, bestError) = Fit(colours, mean + high * axis, mean + low * axis);

        // The corners of the colours' box do better where two colours meet at a slant to the axis.
        Vector3 least = colours[0], most = colours[0];
        foreach (var colour in colours)
            (least, most) = (Vector3.Min(least, colour), Vector3.Max(most, colour));
        var (boxed, boxedError) = Fit(colours, most, least);
        if (boxedError < bestError)
            (best, bestError) = (boxed, boxedError);
        for (int pass = 0; pass < Refinements; pass++)
        {
            var ends = Refine(colours, best);
            if (ends is null)
                break;
            var (candidate, error) = Fit(colours, ends.Value.First, ends.Value.Second);
            if (error >= bestError)
                break;
            (best, bestError) = (candidate, error);
        }

        BinaryPrimitives.WriteUInt16LittleEndian(target, best.First);
        BinaryPrimitives.WriteUInt16LittleEndian(target[2..], best.Second);
        BinaryPrimitives.WriteUInt32LittleEndian(target[4..], best.Indices);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector3 PrincipalAxis(ReadOnlySpan<Vector3> colours, Vector3 mean)
    {
        float xx = 0, xy = 0, xz = 0, yy = 0, yz = 0, zz = 0;
        foreach (var colour in colours)
        {
            var d = colour - mean;
            (xx, xy, xz, yy, yz, zz) = (xx + d.X * d.X, xy + d.X * d.Y, xz + d.X * d.Z, yy + d.Y * d.Y, yz + d.Y * d.Z, zz + d.Z * d.Z);
        }

        var axis = new Vector3(1, 1, 1);
        for (int round = 0; round < 6; round++)
        {
            var next = new Vector3(xx * axis.X + xy * axis.Y + xz * axis.Z, xy * axis.X + yy * axis.Y + yz * axis.Z,
                xz * axis.X + yz * axis.Y + zz * axis.Z);
            float length = next.Length();
            if (length < 1e-6f)
                return Vector3.Normalize(new Vector3(1, 1, 1));
            axis = next / length;
        }
        return axis;
    }

    /// <summary>Rounds the two ends to 5:6:5, puts them in four-colour order, and picks each pixel's nearest of the four colours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static ((ushort First, ushort Second, uint Indices), float Error) Fit(ReadOnlySpan<Vector3> colours, Vector3 first, Vector3 second)
    {
        ushort a = To565(first), b = To565(second);
        if (a < b)
            (a, b) = (b, a);

        Span<Vector3> palette = stackalloc Vector3[4];
        Palette(a, b, palette);
        uint indices = 0;
        float error = 0;
        for (int i = 0; i < Pixels; i++)
        {
            int nearest = 0;
            float least = float.MaxValue;
            for (int p = 0; p < (a == b ? 1 : 4); p++)
            {
                float distance = Vector3.DistanceSquared(colours[i], palette[p]);
                if (distance < least)
                    (least, nearest) = (distance, p);
            }
            indices |= (uint)nearest << (2 * i);
            error += least;
        }
        return ((a, b, indices), error);
    }

    /// <summary>The two ends that fit the pixels best in the least-squares sense, each pixel keeping its place between them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (Vector3 First, Vector3 Second)? Refine(ReadOnlySpan<Vector3> colours, (ushort First, ushort Second, uint Indices) fit)
    {
        if (fit.First == fit.Second)
            return null;

        ReadOnlySpan<float> weightOfFirst = [1, 0, 2 / 3f, 1 / 3f];
        float aa = 0, ab = 0, bb = 0;
        Vector3 ax = Vector3.Zero, bx = Vector3.Zero;
        for (int i = 0; i < Pixels; i++)
        {
            float w = weightOfFirst[(int)(fit.Indices >> (2 * i)) & 3], v = 1 - w;
            (aa, ab, bb) = (aa + w * w, ab + w * v, bb + v * v);
            ax += w * colours[i];
            bx += v * colours[i];
        }

        float determinant = aa * bb - ab * ab;
        if (MathF.Abs(determinant) < 1e-6f)
            return null;
        return ((bb * ax - ab * bx) / determinant, (aa * bx - ab * ax) / determinant);
    }

    static ushort To565(Vector3 colour)
    {
        int r = (int)MathF.Round(Math.Clamp(colour.X, 0, 255) * 31 / 255);
        int g = (int)MathF.Round(Math.Clamp(colour.Y, 0, 255) * 63 / 255);
        int b = (int)MathF.Round(Math.Clamp(colour.Z, 0, 255) * 31 / 255);
        return (ushort)(r << 11 | g << 5 | b);
    }

    static Vector3 From565(ushort colour)
    {
        int r = colour >> 11, g = (colour >> 5) & 63, b = colour & 31;
        return new Vector3(r << 3 | r >> 2, g << 2 | g >> 4, b << 3 | b >> 2);
    }

    static void Palette(ushort first, ushort second, Span<Vector3> palette)
    {
        (palette[0], palette[1]) = (From565(first), From565(second));
        palette[2] = Third(2 * palette[0] + palette[1]);
        palette[3] = Third(palette[0] + 2 * palette[1]);

        static Vector3 Third(Vector3 sum) => new(MathF.Floor(sum.X / 3), MathF.Floor(sum.Y / 3), MathF.Floor(sum.Z / 3));
    }

    /// <summary>On its own (BC1), a block whose first end is not the greater holds three colours and black; within BC3 always four.</summary>
    static void DecodeColour(ReadOnlySpan<byte> source, Span<byte> block, bool fourColoursAlways)
    {
        ushort first = BinaryPrimitives.ReadUInt16LittleEndian(source), second = BinaryPrimitives.ReadUInt16LittleEndian(source[2..]);
        uint indices = BinaryPrimitives.ReadUInt32LittleEndian(source[4..]);
        Span<Vector3> palette = stackalloc Vector3[4];
        Palette(first, second, palette);
        if (!fourColoursAlways && first <= second)
        {
            var sum = palette[0] + palette[1];
            (palette[2], palette[3]) = (new Vector3(MathF.Floor(sum.X / 2), MathF.Floor(sum.Y / 2), MathF.Floor(sum.Z / 2)), Vector3.Zero);
        }
        for (int i = 0; i < Pixels; i++)
        {
            var colour = palette[(int)(indices >> (2 * i)) & 3];
            (block[4 * i], block[4 * i + 1], block[4 * i + 2], block[4 * i + 3]) = ((byte)colour.X, (byte)colour.Y, (byte)colour.Z, 255);
        }
    }

    /// <summary>
    /// Eight steps between the lowest and highest opacity, or six between those of the half-clear pixels beside exact 0 and 255,
    /// whichever is nearer: the second keeps a sprite's clear surround clear and its body solid.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void EncodeAlpha(ReadOnlySpan<byte> block, Span<byte> target)
    {
        byte low = 255, high = 0, innerLow = 255, innerHigh = 0;
        for (int i = 0; i < Pixels; i++)
        {
            byte alpha = block[4 * i + 3];
            (low, high) = (Math.Min(low, alpha), Math.Max(high, alpha));
            if (alpha is > 0 and < 255)
                (innerLow, innerHigh) = (Math.Min(innerLow, alpha), Math.Max(innerHigh, alpha));
        }
        if (innerLow > innerHigh)
            innerLow = innerHigh = low == 0 ? (byte)0 : (byte)255;

        var (eight, eightError) = AlphaIndices(block, high, low);
        var (six, sixError) = AlphaIndices(block, innerLow, innerHigh);
        bool useSix = sixError < eightError || high == low;
        target[0] = useSix ? innerLow : high;
        target[1] = useSix ? innerHigh : low;
        ulong indices = useSix ? six : eight;
        for (int i = 0; i < 6; i++)
            target[2 + i] = (byte)(indices >> (8 * i));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (ulong Indices, int Error) AlphaIndices(ReadOnlySpan<byte> block, byte first, byte second)
    {
        Span<int> levels = stackalloc int[8];
        AlphaLevels(first, second, levels);
        ulong indices = 0;
        int error = 0;
        for (int i = 0; i < Pixels; i++)
        {
            int alpha = block[4 * i + 3], nearest = 0;
            for (int level = 1; level < 8; level++)
            {
                if (Math.Abs(levels[level] - alpha) < Math.Abs(levels[nearest] - alpha))
                    nearest = level;
            }
            indices |= (ulong)nearest << (3 * i);
            error += (levels[nearest] - alpha) * (levels[nearest] - alpha);
        }
        return (indices, error);
    }

    static void AlphaLevels(int first, int second, Span<int> levels)
    {
        (levels[0], levels[1]) = (first, second);
        if (first > second)
        {
            for (int i = 1; i < 7; i++)
                levels[1 + i] = ((7 - i) * first + i * second) / 7;
        }
        else
        {
            for (int i = 1; i < 5; i++)
                levels[1 + i] = ((5 - i) * first + i * second) / 5;
            (levels[6], levels[7]) = (0, 255);
        }
    }

    static void DecodeAlpha(ReadOnlySpan<byte> source, Span<byte> block)
    {
        Span<int> levels = stackalloc int[8];
        AlphaLevels(source[0], source[1], levels);
        ulong indices = 0;
        for (int i = 0; i < 6; i++)
            indices |= (ulong)source[2 + i] << (8 * i);
        for (int i = 0; i < Pixels; i++)
            block[4 * i + 3] = (byte)levels[(int)(indices >> (3 * i)) & 7];
    }
}
