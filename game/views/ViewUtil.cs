using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views;

/// <summary>What all views share.</summary>
static class ViewUtil
{
    /// <summary>Seconds that something takes to pop into view.</summary>
    public const float PopTime = 0.35f;

    /// <summary>A figure that fades into a tunnel casts a shadow only while it is more visible than this.</summary>
    public const float ShadowVisibility = 0.5f;

    /// <summary>The middle of a picture, as shares of its width and height.</summary>
    public static readonly Vector2 Middle = new(0.5f);

    /// <summary>Whatever enters a tunnel fades over this distance.</summary>
    const float TunnelFade = 0.5f;

    public static SpriteNode Sprite(string name, Node parent, Sprite sprite, int order, float scale = 1, Vector2 at = default) =>
        new(parent, name) { Sprite = sprite, Order = order, Scale = new Vector2(scale), Position = at };

    public static SpriteNode Shadow(Node parent, Vector2 scale, float opacity = 1) =>
        new(parent, "Schaduw") { Sprite = ArtLibrary.Shadow, Order = SortOrder.Shadows, Scale = scale, Color = Faded(opacity) };

    /// <summary>A line with round ends and corners.</summary>
    public static LineNode Line(string name, Node parent, Color color, float width, int order) =>
        new(parent, name) { Color = color, Width = width, Order = order, CapVertices = 4, CornerVertices = 3 };

    public static SpriteNode Tinted(this SpriteNode node, Color color)
    {
        node.Color = color;
        return node;
    }

    public static Color Faded(float opacity) => Color.White.WithAlpha(opacity);

    /// <summary>The scale at which a sprite is so many map units wide.</summary>
    public static float ScaleForWidth(this Sprite sprite, float width) => width / sprite.Size.X;

    public static float ScaleForHeight(this Sprite sprite, float height) => height / sprite.Size.Y;

    public static float VisibilityAt(this PathRoute route, float distance) => route.Visibility(distance, TunnelFade);

    /// <summary>The scale of something that pops in, as t runs to 1: from 0.7, a little too far, and back to 1.</summary>
    public static float Pop(float t)
    {
        float left = Math.Clamp(t, 0, 1) - 1;
        return 1 + 0.3f * left * left * (3.2f * left + 2.2f);
    }

    /// <summary>Starts fast and ends softly, as t runs to 1.</summary>
    public static float EaseOut(float t) => 1 - (1 - t) * (1 - t);
}
