using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Scene;

/// <summary>Shows a sprite with its pivot on the node's position. Of a material it takes only the blending.</summary>
public sealed class SpriteNode(Node parent, string name) : Drawable(parent, name)
{
    Vector2 pageOffset;

    /// <summary>Where the picture is read from in this frame: its page, or the page's distant copy, which may lie on another page.</summary>
    Texture? read;

    /// <summary>Where the distant copy's top left lies on <see cref="read"/>.</summary>
    Vector2 copyOffset;

    /// <summary>What the packer answered when last asked, and of which packer, texture and version it was asked.</summary>
    (SpritePacker? Packer, Texture? Texture, int Version, Texture? Page) packed;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture about its pivot; the children stay as they are.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    internal override bool Place(in Matrix3x2 toWorld, in DrawView view)
    {
        if (Sprite is null || Color.A <= 0)
            return false;

        var toScreen = toWorld * view.WorldToCanvas;
        if (FlipX || FlipY)
            toScreen = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * toScreen;

        // A texture lies where the packer put it until it changes: a field or two spares a look-up for every sprite in every frame.
        var texture = Sprite.Texture;
        if (packed.Packer != view.Packer || packed.Texture != texture || packed.Version != texture.Version)
        {
            (var page, pageOffset) = view.Packer.Place(texture);
            packed = (view.Packer, texture, texture.Version, page);
        }

        (read, copyOffset) = view.Packer.ToRead(packed.Page!, toScreen, Sprite.PixelsPerUnit);
        Placement = new Placement(new BatchKey(read, null, Material?.Blend ?? Blend.Normal), toScreen, Sprite.Quad.Transformed(toScreen));
        return true;
    }

    internal override void Emit(TriangleBatch batch)
    {
        var (quad, toScreen) = (Sprite!.Quad, Placement.ToScreen);
        var region = new Rect(Sprite.Region.Min + pageOffset, Sprite.Region.Size);
        if (read != packed.Page)
        {
            // The copy's pixels lie where the page's do, at its size.
            var copy = packed.Page!.DistantCopy!;
            var shrink = new Vector2(copy.Width, copy.Height) / new Vector2(packed.Page.Width, packed.Page.Height);
            region = new Rect(region.Min * shrink + copyOffset, region.Size * shrink);
        }
        uint color = Color32.From(Color).Argb;

        batch.AddQuad(
            new Corners(Vector2.Transform(quad.Min, toScreen), Vector2.Transform(new Vector2(quad.MaxX, quad.Y), toScreen),
                Vector2.Transform(quad.Max, toScreen), Vector2.Transform(new Vector2(quad.X, quad.MaxY), toScreen)),
            new Corners(new Vector2(region.X, region.MaxY), region.Max, new Vector2(region.MaxX, region.Y), region.Min), color);
    }
}
