using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views.Towers;

/// <summary>
/// A tower's picture for one level, and where the points marked on it lie. Those are shares of it, from its top left. A fence or a
/// disc shows plainly in the same node, without a shadow.
/// </summary>
sealed class TowerPicture
{
    static readonly TowerVisual NoVisual = new();
    static readonly TowerLevelVisual NoLook = new();

    bool facingLeft;

    public TowerPicture(TowerBody body)
    {
        Body = body;
        Shadow = ViewUtil.Shadow(body.Root, Vector2.One, 0.8f);
        Node = new SpriteNode(body, "");
    }

    public TowerBody Body { get; }
    public TowerVisual Visual { get; private set; } = NoVisual;
    public TowerLevelVisual Look { get; private set; } = NoLook;

    /// <summary>The level's usual picture; the node may show another for a while.</summary>
    public Sprite? Sprite { get; private set; }

    public SpriteNode Shadow { get; }
    public SpriteNode Node { get; }

    public bool FacingLeft
    {
        get => facingLeft;
        set
        {
            Node.FlipX = facingLeft = value;
            Node.Position = Offset(ViewUtil.Middle);
        }
    }

    /// <summary>Shows the level's picture from the catalogue, standing on its shadow.</summary>
    public void Fit(string name, TowerVisual visual, TowerLevelVisual look, Sprite sprite)
    {
        (Visual, Look, Sprite) = (visual, look, sprite);
        (Shadow.Active, Shadow.Scale) = (true, new Vector2(0.9f, 0.7f) * visual.width);
        Show(name, sprite, sprite.ScaleForWidth(visual.width), Color.White);
        FacingLeft = false;
    }

    /// <summary>Shows a picture that is not the catalogue's, with its middle on the tower's foot and no shadow.</summary>
    public void FitPlain(string name, Sprite sprite, float scale, bool mirrored, Color color)
    {
        (Visual, Look, Sprite) = (NoVisual, NoLook, sprite);
        Shadow.Active = false;
        Show(name, sprite, scale, color);
        facingLeft = false;
        (Node.FlipX, Node.Position) = (mirrored, Vector2.Zero);
    }

    /// <summary>From the tower's foot.</summary>
    public Vector2 Offset(Vector2 point) => Sprite is null ? Vector2.Zero : Visual.Offset(Sprite, point).MirroredIf(FacingLeft);

    public Vector2 WorldPoint(Vector2 point) => Body.Root.ToWorld(Offset(point));

    void Show(string name, Sprite sprite, float scale, Color color)
    {
        Node.Name = name;
        (Node.Sprite, Node.Scale, Node.Color, Node.Visible, Node.Rotation) = (sprite, new Vector2(scale), color, true, 0);
    }
}
