/*
 * Picks the picture for a map object and puts it in a given window. Show replaces whatever the
 * window held, so the same window can serve one object after another. Most of the work is for a
 * mill, whose body and sails are laid out as separate children in percentages of the window.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Shows a map object in a square picture window.</summary>
static class MapObjectPortrait
{
    public static void Show(Element window, MapObject mapObject, GameBootstrap game)
    {
        // A stamp has no visual here, so it takes its picture from the map view and cannot become
        // a mill.
        var visual = mapObject.IsStamp ? null : game.Database.MapObjectVisual(mapObject.Def.id);
        var sprite = mapObject.IsStamp ? game.MapView?.PropPicture(mapObject.Prop)?.Sprite : visual?.Picture(mapObject.Variant);
        // Removes the body and sails that an earlier mill may have left.
        window.Clear();
        if (sprite is not null && visual?.sails is { } sails)
            ShowMill(window, visual, sprite, sails);
        else
            window.Style.Image = sprite is not null ? (Image)sprite : ArtLibrary.TowerIcon(mapObject.Def.id);
    }

    /// <summary>A mill's sails are a picture of their own, and reach above its cap.</summary>
    static void ShowMill(Element window, MapObjectVisual visual, Sprite body, Sprite sails)
    {
        // Heights count downwards from the body's top, so sails that reach above it give a
        // negative top. The square runs from there to the body's foot and is centred on the hub.
        // For a body of 2 by 3, a hub at (1, 1) and sails 2.4 wide, top is -0.2, side 3.2 and the
        // corner (-0.6, -0.2), which puts the body at 18.75% from the left and 6.25% from the top.
        var size = body.Size * visual.Scale(body);
        var hub = visual.sailsAt * size;
        float top = hub.Y - visual.sailsWidth / 2;
        float side = size.Y - top;
        var corner = new Vector2(hub.X - side / 2, top);

        window.Style.Image = default;
        Place(body, Vector2.Zero, size);
        Place(sails, hub - new Vector2(visual.sailsWidth / 2), new Vector2(visual.sailsWidth));

        void Place(Sprite sprite, Vector2 topLeft, Vector2 extent)
        {
            var style = window.InfoBox("", sprite).Style;
            style.Absolute = true;
            (style.Left, style.Top) = (Share(topLeft.X - corner.X), Share(topLeft.Y - corner.Y));
            (style.Width, style.Height) = (Share(extent.X), Share(extent.Y));
        }

        Length Share(float length) => Length.Percent(100 * length / side);
    }
}
