using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views.Towers;

/// <summary>A tower's picture for one level, and where the points marked on it lie. Those are shares of it, from its top left.</summary>
sealed class TowerPicture
{
    public TowerPicture(TowerBody body, string name, TowerVisual visual, TowerLevelVisual look, Sprite sprite)
    {
        (Body, Visual, Look, Sprite) = (body, visual, look, sprite);
        Shadow = ViewUtil.Shadow(body.Root, new Vector2(0.9f, 0.7f) * visual.width, 0.8f);
        Node = ViewUtil.Sprite(name, body, sprite, 0, sprite.ScaleForWidth(visual.width), Offset(ViewUtil.Middle));
    }

    public TowerBody Body { get; }
    public TowerVisual Visual { get; }
    public TowerLevelVisual Look { get; }

    /// <summary>The level's usual picture; the node may show another for a while.</summary>
    public Sprite Sprite { get; }

    public SpriteNode Shadow { get; }
    public SpriteNode Node { get; }

    public bool FacingLeft
    {
        get;
        set
        {
            Node.FlipX = field = value;
            Node.Position = Offset(ViewUtil.Middle);
        }
    }

    /// <summary>From the tower's foot.</summary>
    public Vector2 Offset(Vector2 point) => Visual.Offset(Sprite, point).MirroredIf(FacingLeft);

    public Vector2 WorldPoint(Vector2 point) => Body.Root.ToWorld(Offset(point));
}
