using System.Collections.Frozen;
using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Life;

/// <summary>The three small pictures that the life layer draws itself, once in a run.</summary>
static class LifeTextures
{
    // The regions of the weather atlas, in pixels from its top left.
    public static readonly Rect Rain = new(0, 0, 4, 32), Snow = new(9, 1, 14, 14), Hail = new(28, 4, 8, 8), Dust = new(41, 1, 14, 14);
    public static readonly Rect Pollen = new(60, 4, 8, 8), Firefly = new(73, 1, 14, 14);
    public static readonly Rect[] Leaves = [new(8, 35, 16, 10), new(32, 35, 16, 10), new(56, 35, 16, 10)];

    // The spot and the atlas have mipmaps, small as they are drawn. Mesa's driver in software drew a picture whose sides are both
    // powers of two, filtered but without mipmaps and tinted by its corners, as its tint alone: flat boxes in place of soft drops
    // and shadows.
    const int SpotSize = 64, AtlasWidth = 128, AtlasHeight = 64, NoiseSize = 128, LatticeSize = 32, NoiseSeed = 4242;

    /// <summary>The share of a dot's radius that is fully opaque.</summary>
    const float Soft = 0.4f, Hard = 0.75f;

    /// <summary>A leaf's half length and half width, in pixels.</summary>
    static readonly Vector2 LeafRadii = new(7, 4);

    /// <summary>A soft round spot, one map unit across, for shadows and glows.</summary>
    public static Sprite Spot { get; } = new(
        Texture.FromAlpha("Leven: vlek", SpotSize, SpotSize, Opacities(SpotSize, SpotSize, SpotAt), filter: TextureFilter.Trilinear),
        new Vector2(0.5f), SpotSize);

    public static Texture Particles => Weather.Atlas;

    static readonly (Texture Atlas, FrozenDictionary<Rect, Rect> Parts) Weather = DrawWeather();

    /// <summary>Three octaves of value noise that tile without a seam.</summary>
    public static Texture Noise { get; } = DrawNoise();

    /// <summary>The texture coordinates of a region of the weather atlas.</summary>
    public static Rect Uv(Rect region) =>
        new(region.X / AtlasWidth, 1 - region.MaxY / AtlasHeight, region.Width / AtlasWidth, region.Height / AtlasHeight);

    /// <summary>
    /// The part of a picture of the weather atlas that its quad needs to cover, drawn at so many screen pixels to one of the
    /// picture's: where the GPU reads the atlas at its own size, what filtering draws of it, which leaves out the clear columns and
    /// rows at its sides but for the half pixel beside what shows; the rain's streak is half as wide as its picture. Where a
    /// smaller level is read, which blurs into those, the whole picture.
    /// </summary>
    public static Rect DrawnPart(Rect picture, float screenPixelsPerPixel) =>
        screenPixelsPerPixel >= Texture.OverviewBelow && Weather.Parts.TryGetValue(picture, out var part) ? part : picture;

    static (Texture, FrozenDictionary<Rect, Rect>) DrawWeather()
    {
        var pixels = new Color32[AtlasWidth * AtlasHeight];
        for (int i = 0; i < pixels.Length; i++)
        {
            var at = new Vector2(i % AtlasWidth, i / AtlasWidth) + new Vector2(0.5f);
            pixels[i] = Color32.From(AtlasAt(at with { Y = AtlasHeight - at.Y }));
        }

        Rect[] pictures = [Rain, Snow, Hail, Dust, Pollen, Firefly, .. Leaves];
        var parts = pictures.ToFrozenDictionary(picture => picture, picture => FilteredPart(pixels, picture));
        return (Texture.FromPixels("Leven: weer", AtlasWidth, AtlasHeight, pixels, TextureWrap.Clamp, TextureFilter.Trilinear), parts);
    }

    /// <summary>
    /// What bilinear filtering at the atlas's own size draws of a picture: a pixel that is not clear reaches half a pixel beyond
    /// itself, also one just beside the picture, which clamping at the atlas's edge repeats.
    /// </summary>
    static Rect FilteredPart(Color32[] pixels, Rect picture)
    {
        // Rows of the picture count from the atlas's top, and the pixels from its bottom.
        int left = (int)picture.X, top = (int)picture.Y, right = (int)picture.MaxX, bottom = (int)picture.MaxY;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int y = top - 1; y <= bottom; y++)
        {
            for (int x = left - 1; x <= right; x++)
            {
                var (column, row) = (Math.Clamp(x, 0, AtlasWidth - 1), Math.Clamp(y, 0, AtlasHeight - 1));
                if (pixels[(AtlasHeight - 1 - row) * AtlasWidth + column].A == 0)
                    continue;
                min = Vector2.Min(min, new Vector2(x - 0.5f, y - 0.5f));
                max = Vector2.Max(max, new Vector2(x + 1.5f, y + 1.5f));
            }
        }

        if (min.X > max.X)
            return picture;
        return Rect.FromCorners(Vector2.Max(min, picture.Min), Vector2.Min(max, picture.Max));
    }

    /// <summary>Asks for the opacity at the centre of each pixel, counted from the bottom left, and cuts it to a whole step.</summary>
    static byte[] Opacities(int width, int height, Func<Vector2, float> opacityAt)
    {
        var alpha = new byte[width * height];
        for (int i = 0; i < alpha.Length; i++)
            alpha[i] = (byte)(Math.Clamp(opacityAt(new Vector2(i % width, i / width) + new Vector2(0.5f)), 0, 1) * byte.MaxValue);
        return alpha;
    }

    static float SpotAt(Vector2 pixel) => (pixel / (SpotSize / 2) - Vector2.One).Length() switch
    {
        < 0.18f and var r => float.Lerp(1, 0.75f, r / 0.18f),
        < 0.5f and var r => float.Lerp(0.75f, 0.22f, (r - 0.18f) / 0.32f),
        var r => float.Lerp(0.22f, 0, (r - 0.5f) / 0.5f),
    };

    /// <summary>No two marks overlap, so a pixel is simply the one that covers it.</summary>
    static Color AtlasAt(Vector2 pixel)
    {
        // The streak is faint at its top and strong where it lands.
        if (pixel is { X: > 1 and < 3, Y: < 32 })
            return Palette.Hex(0xE1EEFF, 0.9f * pixel.Y / 32);
        return Dot(Snow, Color.White, Soft) ?? Dot(Hail, Color.White, Hard) ?? Dot(Dust, Palette.Hex(0xC8AA78, 0.9f), Soft)
            ?? Dot(Pollen, Palette.Hex(0xFFE678, 1), Soft) ?? Dot(Firefly, Palette.Hex(0xDCFF8C, 1), Soft)
            ?? Leaf(Leaves[0], 0xC87828) ?? Leaf(Leaves[1], 0xDCAA32) ?? Leaf(Leaves[2], 0x965028) ?? Color.Clear;

        Color? Dot(Rect region, Color color, float core)
        {
            float distance = Vector2.Distance(pixel, region.Center) / (region.Width / 2);
            return distance < 1 ? color.WithAlpha(color.A * Math.Min(1, (1 - distance) / (1 - core))) : null;
        }

        // Its edge fades over the last pixel inside its outline, as a step from inside to outside draws a leaf as a little
        // jagged block.
        Color? Leaf(Rect region, int rgb)
        {
            var turned = Vector2.Transform(pixel - region.Center, Matrix3x2.CreateRotation(-0.3f));
            float inside = (1 - (turned / LeafRadii).Length()) * LeafRadii.Y;
            return inside > 0 ? Palette.Hex(rgb, Math.Min(inside, 1)) : null;
        }
    }

    static Texture DrawNoise()
    {
        var random = new SubtractiveRandom(NoiseSeed);
        float[] lattice = [.. Enumerable.Range(0, LatticeSize * LatticeSize).Select(_ => random.NextFloat())];
        var opacities = Opacities(NoiseSize, NoiseSize, pixel =>
        {
            var at = (pixel - new Vector2(0.5f)) / NoiseSize;
            float density = (4 * Octave(at, 4) + 2 * Octave(at, 8) + Octave(at, 16)) / 7;
            return (density - 0.5f) * 1.4f + 0.5f;
        });
        return Texture.FromAlpha("Leven: mist", NoiseSize, NoiseSize, opacities, TextureWrap.Repeat, TextureFilter.Trilinear);

        float Octave(Vector2 at, int period)
        {
            at *= period;
            var (x, y) = ((int)at.X, (int)at.Y);
            float across = LifeWeather.Ease(at.X - x), up = LifeWeather.Ease(at.Y - y);
            return float.Lerp(float.Lerp(Corner(0, 0), Corner(1, 0), across), float.Lerp(Corner(0, 1), Corner(1, 1), across), up);

            float Corner(int right, int above) => lattice[(x + right) % period + LatticeSize * ((y + above) % period)];
        }
    }
}
