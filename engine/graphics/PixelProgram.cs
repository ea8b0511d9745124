using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// A shader's program written again in C#, for when the processor draws. Skia runs a program there in small steps of a few
/// pixels each, which makes a program that fills half the screen the dearest part of a frame; this works out a row at a
/// time with vector instructions. It must give what the program gives, near enough that nobody can tell them apart.
/// </summary>
public abstract class PixelProgram
{
    /// <summary>
    /// Paints a row of premultiplied pixels, red in the lowest byte. The program's point of the first one is
    /// <paramref name="start"/>, and each next one lies <paramref name="step"/> further. Rows may be painted on several
    /// threads at once.
    /// </summary>
    public abstract void Paint(ShaderValues values, Vector2 start, Vector2 step, Span<uint> row);
}

/// <summary>A material's properties, as its program on the processor reads them.</summary>
public sealed class ShaderValues
{
    readonly Dictionary<Texture, TexturePixels> pixels = [];
    Material material = null!;

    internal ShaderValues()
    {
    }

    public float Number(string property) => Vector(property).X;

    public Vector4 Vector(string property)
    {
        var slot = material.Shader!.Slot(material.Numbers, property);
        var value = Vector4.Zero;
        for (int i = 0; i < slot.Length; i++)
            value[i] = slot[i];
        return value;
    }

    /// <summary>The pixels of a texture property, or of white when it has none.</summary>
    public TexturePixels Texture(string property) =>
        pixels[material.Textures[material.Shader!.TextureIndex(property)] ?? Graphics.Texture.White];

    /// <summary>Takes the material's properties; false when one of its textures cannot be read from main memory.</summary>
    internal bool Take(Material material, TextureCache textures)
    {
        this.material = material;
        foreach (var texture in material.Textures)
        {
            var key = texture ?? Graphics.Texture.White;
            if (textures.Of(key)?.Image is not { } image)
                return false;
            if (pixels.TryGetValue(key, out var known) && known.Image == image)
                continue;
            if (image.PeekPixels() is not { ColorType: SKColorType.Rgba8888 } pixmap)
                return false;
            pixels[key] = new TexturePixels(image, pixmap, key.Wrap);
        }

        return true;
    }
}

/// <summary>A texture's pixels in main memory, read as a shader reads them: by coordinates from 0 to 1, y up, blending four.</summary>
public sealed unsafe class TexturePixels
{
    readonly SKPixmap pixmap;
    readonly byte* start;
    readonly int rowBytes;
    readonly bool repeat;

    internal TexturePixels(SKImage image, SKPixmap pixmap, TextureWrap wrap)
    {
        (Image, this.pixmap) = (image, pixmap);
        start = (byte*)pixmap.GetPixels();
        (rowBytes, repeat) = (pixmap.RowBytes, wrap == TextureWrap.Repeat);
        (Width, Height) = (pixmap.Width, pixmap.Height);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>What the pixels belong to; they stay as long as it does.</summary>
    internal SKImage Image { get; }

    /// <summary>The red channel, from 0 to 1, blended from the four pixels nearest to the point.</summary>
    public float Red(Vector2 point)
    {
        float x = point.X * Width - 0.5f, y = (1 - point.Y) * Height - 0.5f;
        float left = MathF.Floor(x), top = MathF.Floor(y);
        float across = x - left, down = y - top;
        int x0 = Column((int)left), x1 = Column((int)left + 1), y0 = Row((int)top), y1 = Row((int)top + 1);
        float upper = At(x0, y0) + (At(x1, y0) - At(x0, y0)) * across;
        float lower = At(x0, y1) + (At(x1, y1) - At(x0, y1)) * across;
        GC.KeepAlive(pixmap);
        return (upper + (lower - upper) * down) * (1 / 255f);
    }

    float At(int x, int y) => start[y * rowBytes + 4 * x];

    int Column(int x) => repeat ? ((x % Width) + Width) % Width : Math.Clamp(x, 0, Width - 1);

    int Row(int y) => repeat ? ((y % Height) + Height) % Height : Math.Clamp(y, 0, Height - 1);
}
