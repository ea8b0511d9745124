using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Art;

/// <summary>A small raster that code-drawn pictures are painted on: straight alpha, y up, row 0 at the bottom.</summary>
public sealed partial class TextureCanvas(int width, int height, int detail = 1)
{
    readonly Color[] pixels = new Color[width * detail * height * detail];

    /// <summary>In pixels.</summary>
    public int Width { get; } = width * detail;

    public int Height { get; } = height * detail;

    /// <summary>The pixels to one step of the coordinates that shapes are given in: a recipe comes out this much finer.</summary>
    public int Detail { get; } = detail;

    public Color Get(int x, int y) => pixels[x + y * Width];

    public void Set(int x, int y, Color color) => pixels[x + y * Width] = color;

    /// <summary>Paints over one pixel; positions outside the canvas are ignored.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        float over = color.A * coverage;
        if (!Contains(x, y) || over <= 0)
            return;

        if (over >= 1)
        {
            Set(x, y, color);
            return;
        }

        var below = Get(x, y);
        float under = (1 - over) * below.A;
        float alpha = over + under;
        Set(x, y, new Color(Mix(color.R, below.R), Mix(color.G, below.G), Mix(color.B, below.B), alpha));

        float Mix(float top, float bottom) => (top * over + bottom * under) / alpha;
    }

    /// <summary>Paints another canvas over this one, scaled by nearest neighbour, with its pivot at the given centre.</summary>
    public void Stamp(TextureCanvas source, Vector2 pivot, float centerX, float centerY, float scale)
    {
        int left = Round(centerX - pivot.X * source.Width * scale);
        int bottom = Round(centerY - pivot.Y * source.Height * scale);
        for (int y = 0; y < Round(source.Height * scale); y++)
        {
            for (int x = 0; x < Round(source.Width * scale); x++)
                Blend(left + x, bottom + y, source.Get(Nearest(x, source.Width), Nearest(y, source.Height)), 1);
        }

        static int Round(float value) => (int)MathF.Round(value);
        int Nearest(int scaled, int size) => Math.Min(size - 1, (int)(scaled / scale));
    }

    /// <summary>Gives clear pixels the mean colour of their painted neighbours, so that filtering leaves no dark fringe.</summary>
    public void BleedEdges()
    {
        // Only painted pixels are read and only clear ones are written, so one pass in place is all it takes.
        for (int y = 0; y < Height; y++)
        {
            int below = Math.Max(y - 1, 0) * Width, row = y * Width, above = Math.Min(y + 1, Height - 1) * Width;
            for (int x = 0; x < Width; x++)
            {
                // Most clear pixels are far from any paint, so the search starts from the paint.
                if (pixels[below + x].A <= 0 && pixels[row + x].A <= 0 && pixels[above + x].A <= 0)
                    continue;
                for (int column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, Width - 1); column++)
                {
                    if (pixels[row + column].A <= 0)
                        BleedInto(column, y);
                }
            }
        }
    }

    public Texture ToTexture(string name, bool mipmaps = true, TextureWrap wrap = TextureWrap.Clamp)
    {
        if (wrap == TextureWrap.Clamp)
            BleedEdges();
        var filter = mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        return Texture.FromPixels(name, Width, Height, Array.ConvertAll(pixels, Color32.From), wrap, filter);
    }

    public Sprite ToSprite(string name, float pixelsPerUnit, Vector2 pivot) => new(ToTexture(name), pivot, pixelsPerUnit);

    bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    void BleedInto(int x, int y)
    {
        var sum = Vector3.Zero;
        int count = 0;
        for (int row = y - 1; row <= y + 1; row++)
        {
            for (int column = x - 1; column <= x + 1; column++)
            {
                if (Contains(column, row) && Get(column, row) is { A: > 0 } painted)
                {
                    sum += new Vector3(painted.R, painted.G, painted.B);
                    count++;
                }
            }
        }

        if (count > 0)
            Set(x, y, new Color(sum.X / count, sum.Y / count, sum.Z / count, 0));
    }
}
