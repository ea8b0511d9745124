using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>How one kind of map object looks. Points on a picture are shares of its width and height, from the top left.</summary>
public sealed class MapObjectVisual
{
    public string id = "";
    /// <summary>One for each variant.</summary>
    public Sprite[] sprites = [];
    /// <summary>In map units; used only without a <see cref="height"/>.</summary>
    public float width;
    public float height;
    /// <summary>The foot.</summary>
    public Vector2 anchor = new(0.5f, 0.9f);
    /// <summary>Lies on the ground, and casts no shadow.</summary>
    public bool flat;
    public Sprite? sails;
    public Vector2 sailsAt;
    public float sailsWidth;

    public Sprite? Picture(int variant) => sprites.Nearest(variant);

    /// <summary>Map units per sprite unit.</summary>
    public float Scale(Sprite sprite) => height > 0 ? height / sprite.Size.Y : width / sprite.Size.X;

    /// <summary>How far a point on the picture lies from the object's foot, in map units.</summary>
    public Vector2 Offset(Sprite sprite, Vector2 fraction) =>
        new Vector2(fraction.X - anchor.X, anchor.Y - fraction.Y) * sprite.Size * Scale(sprite);
}
