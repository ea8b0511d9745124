/*
 * Puts the props of a layered map on the ground as sprites, and hides or restores the clearable
 * ones later. Build runs first: it passes each usable prop to Add, which makes a node with the
 * picture, an optional turning part and sway, and registers it as a decoration. Clearable props
 * are also kept by index, so that Picture and SetCleared can find them. SetCleared changes the
 * shadow pixels only in memory; UploadShadows then sends them to the texture.
 */
using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views.Map;

/// <summary>The trees, houses and rocks that stand on a layered map, and the clearing of those that the player may remove.</summary>
sealed class StampedProps(MapPainter painter, Decorations decorations, MapMotion motion, Rect frame)
{
    const float SwayDegrees = 2.6f;
    const float RadiusShare = 0.4f;

    /// <summary>
    /// The key is the prop's index in the layers' props, the same number under which its shadow is
    /// kept.
    /// </summary>
    readonly Dictionary<int, (Decoration Decoration, SpriteNode Picture)> clearable = [];
    /// <summary>
    /// Stays null until a clearable prop with a shadow of some opacity is added, so a map without
    /// one makes no texture.
    /// </summary>
    StampShadows? shadows;

    public void Build(MapLayersData layers, MapArt art)
    {
        for (int index = 0; index < layers.props.Length; index++)
        {
            // The sprite number looks into three parallel lists. A number outside them, a missing
            // picture or an anchor without two values skips the prop, while the indices of the
            // others stay as they are.
            var prop = layers.props[index];
            if (art.props.ElementAtOrDefault(prop.s) is { } sprite
                && layers.sprites.ElementAtOrDefault(prop.s) is { anchor.Length: 2 } kind)
                Add(index, prop, kind, sprite, art.propParts.ElementAtOrDefault(prop.s));
        }

        // Comes after the loop, because the shadow mesh gets tiles only where shadows have been
        // added by then.
        shadows?.Draw(painter);
    }

    public SpriteNode? Picture(int prop) => clearable.GetValueOrDefault(prop).Picture;

    public void SetCleared(int prop, bool cleared)
    {
        // An unchanged state returns here, which spares redrawing the shadow's pixels.
        if (!clearable.TryGetValue(prop, out var stamp) || stamp.Decoration.Cleared == cleared)
            return;

        stamp.Decoration.Cleared = cleared;
        stamp.Decoration.Show(covered: false);
        shadows?.SetOff(prop, cleared);
    }

    public void UploadShadows() => shadows?.Upload();

    void Add(int index, MapPropData prop, MapPropSpriteData kind, Sprite sprite, Sprite? partSprite)
    {
        var foot = new Vector2(prop.x, prop.y);
        var root = new Node(painter.Root, $"Stempel {sprite.Name}") { Position = foot };
        float scale = prop.h / sprite.Size.Y;
        var size = sprite.Size * scale;
        var picture = AddPiece(sprite.Name, sprite, 0.5f, 0.5f, scale, prop.flat ? SortOrder.Ground : SortOrder.Depth(prop.y));
        var decoration = decorations.Register(root, foot, RadiusShare * MathF.Min(size.X, size.Y));

        if (prop.clear)
        {
            clearable[index] = (decoration, picture);
            if (kind.shadow is [float radius, > 0 and float opacity])
                (shadows ??= new StampShadows(frame)).Add(index, foot, radius * prop.h, opacity);
        }

        if (kind.sway > 0)
            Sway(root, kind.sway);
        if (partSprite is not null && kind.part is { at: [float x, float y] } part)
        {
            var turning = AddPiece(part.name, partSprite, x, y, partSprite.ScaleForWidth(size.X * part.width), picture.Order + 1);
            motion.AddTurning(turning, part.speed);
        }

        // Centred on a point of the prop's picture, given as shares from its top left.
        SpriteNode AddPiece(string name, Sprite piece, float across, float down, float pieceScale, int order)
        {
            // Shares count downwards but the world counts upwards, hence the swapped order for the
            // height. A picture 2 wide and 3 high with its anchor at (0.5, 1) gets its middle at
            // (0, 1.5) above the foot.
            var offset = size * new Vector2(across - kind.anchor[0], kind.anchor[1] - down);
            var node = painter.AddSprite(name, piece, offset.MirroredIf(prop.flip), order, pieceScale, root);
            node.FlipX = prop.flip;
            return node;
        }
    }

    void Sway(Node root, float strength)
    {
        // Its place gives each prop a rhythm of its own.
        float own = MathF.Abs(12.9898f * root.Position.X + 78.233f * root.Position.Y) % 1;
        // The share lies from 0 up to 1, so the last two arguments run from 1.3 to 2.1 and from 0
        // to 6.28, and come out the same at each load.
        motion.AddSwaying(root, strength * SwayDegrees, own * 0.8f + 1.3f, own * 6.28f);
    }
}
