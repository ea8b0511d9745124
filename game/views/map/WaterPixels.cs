/*
 * Computes a row of sea pixels on the processor, as many at a time as a vector has lanes. Paint
 * reads the material's numbers, works out each lane's position and shore value, and passes them to
 * Shade, which returns packed colours. Shade builds its bands and crests from Waves, Inside and
 * Ripple, all plain functions of place and time. Nothing is kept between calls, so a row depends
 * only on the arguments.
 */
using System.Runtime.InteropServices;
using Tolvane.Engine.Graphics;
using V = System.Numerics.Vector<float>;

namespace Tolvane.Game.Views.Map;

/// <summary>
/// The open water of shaders/water.sksl, step for step, for when the processor draws: there it covers half the screen, and
/// as a program it cost more than all else of a frame together. Comments on what it does are in the program.
/// </summary>
sealed class WaterPixels : PixelProgram
{
    /// <summary>
    /// Holds 0, 1, 2 and so on, one number per lane; added to the first pixel's index it gives the
    /// index of each pixel in the group.
    /// </summary>
    static readonly V Lanes = new([.. Enumerable.Range(0, V.Count).Select(lane => (float)lane)]);
    static readonly V Zero = V.Zero, Half = new(0.5f), One = V.One;

    public override void Paint(ShaderValues values, Vector2 start, Vector2 step, Span<uint> row)
    {
        var constants = new Constants(values);
        var shore = values.Texture("_Shore");
        Span<float> shoreAt = stackalloc float[V.Count];
        // Scratch room for the end of a row, where fewer pixels than lanes may be left.
        Span<uint> last = stackalloc uint[V.Count];
        for (int from = 0; from < row.Length; from += V.Count)
        {
            var along = Lanes + new V(from);
            var (x, y) = (new V(start.X) + along * new V(step.X), new V(start.Y) + along * new V(step.Y));
            for (int lane = 0; lane < V.Count; lane++)
            {
                // The texture is read for one point at a time, so this part goes lane by lane. The
                // point becomes a share of the shore rectangle.
                var point = (new Vector2(x[lane], y[lane]) - constants.ShoreCorner) / constants.ShoreSize;
                shoreAt[lane] = shore.Red(point);
            }

            // A vector can't be copied into a shorter span. With 8 lanes and a row of 20, the
            // third group has 4 pixels left, so it goes to the scratch span and only those 4 are
            // copied on.
            var target = row.Length - from >= V.Count ? row.Slice(from, V.Count) : last;
            Shade(constants, x, y, new V(shoreAt) * new V(constants.ShoreReach)).CopyTo(MemoryMarshal.Cast<uint, int>(target));
            // Comparing spans asks whether they are the same memory and length, not whether their
            // contents match.
            if (target == last)
                last[..(row.Length - from)].CopyTo(row[from..]);
        }
    }

    static Vector<int> Shade(in Constants c, V px, V py, V shore)
    {
        var time = new V(c.Time * c.Speed);
        var (qx, qy) = (px / new V(c.Scale), py / new V(c.Scale));
        // Turns a distance into screen pixels, so that Inside can soften an edge over one pixel at
        // whatever zoom.
        var perPixel = new V(1 / c.PixelSize);

        // These four waves bend the phase of the four rolls below, which keeps the rolls from
        // running in straight, even stripes.
        var wobbleX = Waves(qx * new V(0.071f) + qy * new V(0.053f) + time * new V(0.021f));
        var wobbleY = Waves(qx * new V(0.043f) + qy * new V(-0.117f) + time * new V(-0.017f));
        var wobbleZ = Waves(qx * new V(0.37f) + qy * new V(0.23f) + time * new V(0.11f));
        var wobbleW = Waves(qx * new V(-0.21f) + qy * new V(0.41f) + time * new V(0.08f));
        var rollX = Waves(qx * new V(0.047f) + qy * new V(0.163f) + wobbleX * new V(0.22f) + time * new V(0.024f));
        var rollY = Waves(qx * new V(-0.031f) + qy * new V(0.097f) + wobbleY * new V(0.3f) + time * new V(-0.013f));
        var rollZ = Waves(qx * new V(0.29f) + qy * new V(-0.33f) + wobbleZ * new V(0.25f) + time * new V(0.05f));
        // Place counts only through the small wobble, so the lapping line moves in and out almost
        // together along the whole shore.
        var rollW = Waves(qx * Zero + qy * Zero + wobbleW * new V(0.03f) + time * new V(0.19f));
        var choppy = wobbleZ + wobbleW;

        var lap = new V(0.27f) + new V(0.1f) * rollW + new V(0.015f) * choppy;
        // Breaks the foam line into dashes: 0 where the roll is below about -0.56, 1 from about
        // 0.06 upwards.
        var dash = Saturate(rollZ * new V(1.6f) + new V(0.9f));
        var bandX = Inside(perPixel * (shore - new V(0.52f) - new V(0.035f) * choppy));
        var bandY = Inside(perPixel * (shore - new V(1.3f) - new V(0.05f) * choppy - new V(0.14f) * rollX));
        var bandZ = Inside(perPixel * ((Half - rollX - rollY - new V(0.08f) * choppy) * new V(0.9f)));
        // Where dash is 1 the line reaches 0.028 to each side of the lap. Where it is 0 the
        // distance is at least 0.02, which leaves no foam once a pixel is 0.04 units or smaller.
        var bandW = Inside(perPixel * (Vector.Abs(shore - lap) - new V(0.028f) * dash + (One - dash) * new V(0.02f)));

        // The strongest band wins instead of adding up, so the share stays between 0 and 1.
        var shallowness = Vector.Max(Vector.Max(bandX, Half * bandY), new V(0.2f) * bandZ);
        // Crests are absent up to a shore value of 0.4 and at full strength from 0.65. The pixel
        // factor is scaled because Ripple works in scaled coordinates.
        var crest = Ripple(qx, qy, time, new V(c.Scale) * perPixel) * Saturate(shore * new V(4) - new V(1.6f));
        var white = Vector.Max(crest, bandW * new V(c.ShoreFoam)) * new V(MathF.Min(2 * c.Wave.W, 1));

        var red = Mix(Mix(new V(c.Deep.X), new V(c.Shallow.X), shallowness), new V(c.Wave.X), white);
        var green = Mix(Mix(new V(c.Deep.Y), new V(c.Shallow.Y), shallowness), new V(c.Wave.Y), white);
        var blue = Mix(Mix(new V(c.Deep.Z), new V(c.Shallow.Z), shallowness), new V(c.Wave.Z), white);
        // Red goes in the lowest byte, then green and blue, with full alpha on top.
        return Byte(red) | Vector.ShiftLeft(Byte(green), 8) | Vector.ShiftLeft(Byte(blue), 16)
            | new Vector<int>(unchecked((int)0xFF000000));
    }

    /// <summary>
    /// Draws one small crest in each cell of a grid and returns its strength. A pixel looks only at
    /// its own cell, so a crest must stay within it.
    /// </summary>
    static V Ripple(V px, V py, V time, V perPixel)
    {
        var (cellX, cellY) = (new V(1.7f), new V(1.05f));
        var (gridX, gridY) = (px / cellX, py / cellY);
        var row = Vector.Floor(gridY);
        // Shifts each row against the last and lets it drift. The column must be taken after this,
        // or the dice would change in the middle of a cell.
        gridX += row * new V(0.381f) - time * new V(0.03f);
        var column = Vector.Floor(gridX);
        // Pseudo-random shares from 0 to 1 that depend on the cell alone, so a crest keeps its
        // place from pixel to pixel.
        var diceX = Fract(column * new V(0.318f) + row * new V(0.613f));
        var diceY = Fract(column * new V(0.755f) + row * new V(0.271f));
        var diceZ = Fract(column * new V(0.570f) + row * new V(0.839f));
        (diceX, diceY, diceZ) = (Fract(diceX * diceY * new V(47)), Fract(diceY * diceZ * new V(47)), Fract(diceZ * diceX * new V(47)));

        var age = Fract(time * new V(0.14f) + diceZ);
        // Reaches 1 at age 0.5 and is 0 below about 0.07 and above 0.93, so the jump when age
        // starts over is out of sight.
        var swell = Saturate(new V(5.4f) * age * (One - age) - new V(0.35f));
        var atX = (Fract(gridX) - Half - (diceX - Half) * new V(0.4f)) * cellX;
        var atY = (Fract(gridY) - Half - (diceY - Half) * new V(0.66f)) * cellY;
        atX -= (age - Half) * new V(0.3f);

        // Gives the crest its curve: highest in the middle, down to zero at 0.15 to either side,
        // and rising again towards the tips.
        var along = Vector.Abs(atX) / new V(0.15f) - One;
        var height = (new V(0.03f) + new V(0.045f) * swell) * along * along;
        var beyond = Vector.Abs(atY - height) * new V(0.85f) - new V(0.022f) + Vector.Max(Vector.Abs(atX) - new V(0.2f) - new V(0.07f) * swell, Zero) * Half;
        return Saturate(Half - beyond * perPixel) * swell;
    }

    /// <summary>
    /// A smooth wave with period 1 between -1 and 1, without a sine: 0 gives 1, 0.25 gives 0 and
    /// 0.5 gives -1.
    /// </summary>
    static V Waves(V x)
    {
        var ramp = Vector.Abs(Fract(x) * new V(2) - One);
        return ramp * ramp * (new V(6) - new V(4) * ramp) - One;
    }

    /// <summary>
    /// Coverage from a signed distance in pixels, negative inside: -0.5 gives 1, 0 gives 0.5 and
    /// 0.5 gives 0.
    /// </summary>
    static V Inside(V pixels) => Saturate(Half - pixels);

    static V Fract(V x) => x - Vector.Floor(x);

    static V Saturate(V x) => Vector.Min(Vector.Max(x, Zero), One);

    static V Mix(V from, V to, V share) => from + (to - from) * share;

    /// <summary>
    /// Conversion cuts off decimals, so the added half rounds. Saturating first keeps the result
    /// within 0 to 255, or it would spill into the next channel.
    /// </summary>
    static Vector<int> Byte(V channel) => Vector.ConvertToInt32(Saturate(channel) * new V(255) + Half);

    /// <summary>The material's numbers, read once a row.</summary>
    readonly struct Constants(ShaderValues values)
    {
        public readonly Vector4 ShoreRect = values.Vector("_ShoreRect");
        public readonly float ShoreFoam = values.Number("_ShoreFoam");
        public readonly float ShoreReach = values.Number("_ShoreReach");
        public readonly Vector4 Deep = values.Vector("_DeepColor");
        public readonly Vector4 Shallow = values.Vector("_ShallowColor");
        public readonly Vector4 Wave = values.Vector("_WaveColor");
        public readonly float Scale = values.Number("_Scale");
        public readonly float Speed = values.Number("_Speed");
        public readonly float Time = values.Number("_Time");
        public readonly float PixelSize = values.Number("_PixelSize");

        public Vector2 ShoreCorner => new(ShoreRect.X, ShoreRect.Y);
        public Vector2 ShoreSize => new(ShoreRect.Z, ShoreRect.W);
    }
}
