/*
 * Paints ground textures from fixed seeds, so a canvas of the same size gets the same picture
 * again. Fields cuts the canvas into rectangles and hands each one to Field, which colours its
 * pixels; Road lays sand and then has Pebbles draw over it. y counts upwards from the bottom row.
 * The random draws depend on their order, so one that is added or moved changes what is drawn
 * after it.
 */
using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>The repeating textures under the vector map.</summary>
static class Grounds
{
    const int FieldSeed = 11;
    /// <summary>
    /// Field puts the ditch on two sides only, so neighbours share one strip instead of having two
    /// side by side.
    /// </summary>
    const int DitchWidth = 2;

    static readonly Color[] Greens = [C(0x86BA48), C(0x8FC24F), C(0x7DB244), C(0x95C557), C(0x9CC75C), C(0x88BC4C), C(0x82B548)];
    static readonly Color[] Crops = [C(0xBDBE62), C(0xA9B95A)];
    static readonly Color Ditch = C(0x6A9F58);

    enum Furrows { None, Upright, Level }

    /// <summary>A patchwork of fields in vertical strips, with a ditch to the left of and below each.</summary>
    public static void Fields(TextureCanvas c)
    {
        var random = new SubtractiveRandom(FieldSeed);
        int size = c.Width;
        for (int left = 0, width; left < size; left += width)
        {
            // A strip takes all the room if too little would remain, so the last one ends exactly
            // at the edge. At size 512 the sliver is 42: a wanted 95 in a room of 130 would leave
            // 35, so the width becomes 130.
            width = TakeRest(random.Next(size / 10, size / 5), size - left, size / 12);
            for (int bottom = 0, height; bottom < size; bottom += height)
            {
                height = TakeRest(random.Next(size / 20, size / 6), size - bottom, size / 24);
                var palette = random.NextDouble() < 0.07 ? Crops : Greens;
                var color = palette[random.Next(palette.Length)];
                // The second draw is made only for fields that get furrows.
                var furrows = random.NextDouble() >= 0.25 ? Furrows.None : random.NextDouble() < 0.5 ? Furrows.Upright : Furrows.Level;
                Field(c, left, bottom, width, height, color, furrows);
            }
        }

        // A sliver at the end joins the field before it.
        static int TakeRest(int wanted, int room, int sliver) => room - wanted < sliver ? room : wanted;
    }

    public static void MutedLand(TextureCanvas c)
    {
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                float moss = 0.6f * Noise.Smooth(x, y, 32, 4) + 0.4f * Noise.Smooth(x, y, 8, 5);
                c.Set(x, y, Lighten(Color.Lerp(C(0xD6D0BA), C(0xCAD0B2), moss), (Noise.Hash(x, y, 6) - 0.5f) * 0.03f));
            }
        }
    }

    public static void Road(TextureCanvas c)
    {
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                var sand = Color.Lerp(C(0xC7A06A), C(0xD5B27E), Noise.Hash(x / 6, y / 6, 3));
                // Darkens two wheel tracks, rows 17 to 23 and 41 to 47, whatever the canvas
                // height.
                if (Math.Abs(y - 20) < 4 || Math.Abs(y - 44) < 4)
                    sand = Color.Lerp(sand, C(0xA98352), 0.55f);
                int fromEdge = Math.Min(y, c.Height - 1 - y);
                // The outermost row is pure edge brown, the fifth is four fifths sand.
                if (fromEdge <= 4)
                    sand = Color.Lerp(C(0x8E6C40), sand, fromEdge / 5f);
                c.Set(x, y, Lighten(sand, (Noise.Hash(x, y, 9) - 0.5f) * 0.08f));
            }
        }

        Pebbles(c);
    }

    public static void Dashes(TextureCanvas c) => c.Rect(4, 2, 34, 12, White, 5);

    static void Field(TextureCanvas c, int left, int bottom, int width, int height, Color color, Furrows furrows)
    {
        for (int row = 0; row < height; row++)
        {
            for (int column = 0; column < width; column++)
            {
                // Stripes are 4 pixels wide, counted from the field's own corner.
                bool inFurrow = furrows == Furrows.Upright && column / 4 % 2 == 0 || furrows == Furrows.Level && row / 4 % 2 == 0;
                var soil = column < DitchWidth || row < DitchWidth ? Ditch : inFurrow ? Color.Lerp(color, Black(1), 0.04f) : color;
                int x = left + column, y = bottom + row;
                // Noise takes canvas coordinates, not the field's, so the grain runs on across
                // field borders.
                float grain = (Noise.Hash(x, y, FieldSeed) - 0.5f) * 0.035f + (Noise.Smooth(x, y, 16, FieldSeed) - 0.5f) * 0.08f;
                c.Set(x, y, new Color(soil.R + grain, soil.G + grain, soil.B + grain * 0.5f, 1));
            }
        }
    }

    static void Pebbles(TextureCanvas c)
    {
        var random = new SubtractiveRandom(5);
        for (int i = 0; i < 70; i++)
        {
            // Heights start at 8 and span 48, which keeps pebbles off the dark edges; only x has
            // to wrap.
            float x = random.NextFloat() * c.Width, y = random.NextFloat() * 48 + 8, radius = random.NextFloat() * 2.2f + 1.2f;
            var color = random.NextFloat() < 0.5f ? C(0xE2CBA0) : C(0x9C7A4C);
            // A pebble cut by the border goes on at the other side.
            for (int tile = -1; tile <= 1; tile++)
                c.Circle(x + tile * c.Width, y, radius, color);
        }
    }

    static Color Lighten(Color color, float amount) => new(color.R + amount, color.G + amount, color.B + amount, 1);
}
