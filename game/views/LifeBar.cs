using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views;

/// <summary>The bar over a troll or a tank, which runs from green through yellow to red. Its position is its left end.</summary>
sealed class LifeBar : Node
{
    /// <summary>The track's inked edge, as shares of its width and height.</summary>
    static readonly Vector2 Edge = new(1 / 24f, 0.2f);

    static readonly Color Low = new(0.95f, 0.25f, 0.2f);
    static readonly Color Half = new(1, 0.85f, 0.2f);
    static readonly Color Full = new(0.35f, 0.9f, 0.3f);

    readonly SpriteNode track;
    readonly SpriteNode fill;
    Vector2 fullScale;

    public LifeBar(Node parent, Vector2 size)
        : base(parent, "Levensbalk")
    {
        Active = false;
        track = ViewUtil.Sprite("Achtergrond", this, ArtLibrary.BarTrack, SortOrder.Bars);
        fill = ViewUtil.Sprite("Vulling", this, ArtLibrary.RoundedBar, SortOrder.Bars + 1);
        Resize(size);
    }

    public Vector2 Size { get; private set; }

    public void Resize(Vector2 size)
    {
        Size = size;
        track.Scale = size / track.Sprite!.Size;
        fill.Position = new Vector2(Edge.X * size.X, 0);
        fullScale = size * (Vector2.One - 2 * Edge) / fill.Sprite!.Size;
    }

    public static float Share(float hp, float maxHp) => Math.Clamp(hp / MathF.Max(maxHp, 1), 0, 1);

    /// <summary>Shows a share of life, with the bar's centre at the given height.</summary>
    public void Show(float share, float height)
    {
        Active = true;
        Position = new Vector2(-Size.X / 2, height);
        fill.Scale = fullScale with { X = fullScale.X * share };
        fill.Color = share <= 0.5f ? Color.Lerp(Low, Half, 2 * share) : Color.Lerp(Half, Full, 2 * share - 1);
    }
}
