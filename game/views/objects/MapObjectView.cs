/*
 * Shows one map object and takes it away again. The constructor either borrows the picture of a
 * prop on the map or builds a root node with shadow, picture and perhaps sails. Animate then tints
 * the picture, turns the sails and lights an owned object, and Remove ends the view. A null root
 * marks a borrowed prop throughout.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Views.Map;

namespace Tolvane.Game.Views.Objects;

/// <summary>One map object. A stamp is on the map already, so its view only borrows that prop; any other gets sprites of its own.</summary>
sealed class MapObjectView
{
    // Degrees per second: a mill works harder once it works for the player.
    const float IdleSails = 22;
    const float OwnedSails = 110;

    static readonly Color DiscColor = new(0.5f, 0.6f, 0.45f);
    static readonly Color OwnedGlow = new(1, 0.82f, 0.25f);

    readonly MapView? map;
    readonly Node? root;
    readonly SpriteNode? picture;
    readonly SpriteNode? sails;
    /// <summary>
    /// Made by the first Animate after the object is owned, then reused.
    /// </summary>
    SpriteNode? glow;

    public MapObjectView(Node layer, MapObject thing, GameDatabase database, MapView? map)
    {
        (Object, this.map) = (thing, map);
        if (thing.IsStamp)
        {
            // Removing a view leaves its prop cleared, so a new view has to bring it back.
            map?.SetPropCleared(thing.Prop, false);
            picture = map?.PropPicture(thing.Prop);
            return;
        }

        var def = thing.Def;
        root = new Node(layer, def.name is "" ? def.id : def.name) { Position = thing.Position };
        int depth = SortOrder.Depth(thing.Position.Y);
        // Without a catalogue entry or a picture for this variant, a disc sized by the footprint
        // stands in. It isn't kept as the picture, so Animate leaves its colour alone.
        if (database.MapObjectVisual(def.id) is not { } visual || visual.Picture(thing.Variant) is not { } sprite)
        {
            ViewUtil.Sprite(def.id, root, ArtLibrary.Circle, depth, 2 * def.footprintRadius).Tinted(DiscColor);
            return;
        }

        if (!visual.flat)
            ViewUtil.Shadow(root, new Vector2(2.2f * def.footprintRadius), 0.7f);
        int order = visual.flat ? SortOrder.Ground : depth;
        picture = ViewUtil.Sprite(def.id, root, sprite, order, visual.Scale(sprite), visual.Offset(sprite, ViewUtil.Middle));
        if (visual.sails is { } cloth)
        {
            sails = ViewUtil.Sprite("Wieken", root, cloth, depth + 1, cloth.ScaleForWidth(visual.sailsWidth));
            sails.Position = visual.Offset(sprite, visual.sailsAt);
            // A random start keeps neighbouring mills from turning in step.
            sails.Rotation = layer.App.Random.Range(0, 90);
        }
    }

    public MapObject Object { get; }

    public void Animate(Color tint, float dt)
    {
        picture?.Color = tint;
        sails?.Color = tint;
        // The remainder keeps the angle from growing without end. An owned mill at 0 goes to -2.2
        // after 0.02 seconds.
        sails?.Rotation = (sails.Rotation - (Object.Owned ? OwnedSails : IdleSails) * dt) % 360;
        if (root is null || !Object.Owned)
            return;

        glow ??= ViewUtil.Sprite("Eigen molen", root, ArtLibrary.Glow, SortOrder.Shadows + 1);
        glow.Scale = new Vector2(5, 2.5f) * Object.Def.footprintRadius;
        // The alpha swings between 0.45 and 0.95.
        glow.Color = OwnedGlow.WithAlpha(0.7f + 0.25f * MathF.Sin(3 * root.App.Time.Now));
    }

    public void Remove()
    {
        root?.Destroy();
        if (!Object.IsStamp)
            return;

        // The sprite belongs to the map and outlives this view, so a red or yellow tint would
        // still be on it when the prop is shown again.
        picture?.Color = Color.White;
        map?.SetPropCleared(Object.Prop, true);
    }
}
