namespace Tolvane.Engine.Graphics;

/// <summary>A picture on a texture, with a pivot and a size in the world.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100;

    /// <summary>A sprite of a whole texture. The pivot is a share of its size, from the bottom left.</summary>
    public Sprite(Texture texture, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit, name ?? texture.Name)
    {
    }

    /// <summary>A sprite of a region of a texture, in pixels from the texture's TOP left.</summary>
    public Sprite(Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit, string name)
        : this(texture, region, Vector2.Zero, region.Size, pivot, pixelsPerUnit, name)
    {
    }

    /// <summary>A sprite whose clear margins were trimmed off; to its users it keeps its untrimmed size.</summary>
    internal Sprite(Texture texture, Rect region, Vector2 trimOffset, Vector2 pixelSize, Vector2 pivot, float pixelsPerUnit, string name)
    {
        (Texture, Region, TrimOffset, PixelSize) = (texture, region, trimOffset, pixelSize);
        (Pivot, PixelsPerUnit, Name) = (pivot, pixelsPerUnit, name);
        var bottomLeft = new Vector2(trimOffset.X, pixelSize.Y - trimOffset.Y - region.Height) - pivot * pixelSize;
        Quad = new Rect(bottomLeft / pixelsPerUnit, region.Size / pixelsPerUnit);
    }

    public string Name { get; }
    public Texture Texture { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector2 PixelSize { get; }

    /// <summary>Width and height in world units at scale 1.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>The picture's rectangle around its pivot, in world units at scale 1.</summary>
    public Rect Bounds => new(-Pivot * Size, Size);

    /// <summary>The stored pixels on the texture, from its top left.</summary>
    internal Rect Region { get; }

    /// <summary>Where the stored pixels lie in the untrimmed picture, from its top left.</summary>
    internal Vector2 TrimOffset { get; }

    /// <summary>The part of <see cref="Bounds"/> that the stored pixels cover.</summary>
    public Rect Quad { get; }
}
