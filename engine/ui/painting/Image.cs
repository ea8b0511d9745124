using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>The picture of an element: a sprite, a whole texture, or none. Both convert to it, also when they are null.</summary>
public readonly record struct Image
{
    public Sprite? Sprite { get; private init; }

    public Texture? Texture { get; private init; }

    public bool IsNone => Texture is null;

    /// <summary>In pixels, with the clear margins that a sheet trimmed off.</summary>
    public Vector2 Size => Sprite?.PixelSize ?? new(Texture?.Width ?? 0, Texture?.Height ?? 0);

    internal Rect Region => Sprite?.Region ?? new(Vector2.Zero, Size);

    internal Vector2 TrimOffset => Sprite?.TrimOffset ?? Vector2.Zero;

    public static implicit operator Image(Sprite? sprite) => new() { Sprite = sprite, Texture = sprite?.Texture };

    public static implicit operator Image(Texture? texture) => new() { Texture = texture };
}
