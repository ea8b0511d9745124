using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Ui;

/// <summary>
/// One layer of <c>background</c>: a colour, gradient or picture, then optionally <c>x y / width height</c>, <c>repeat</c> and
/// <c>round(radius)</c>. The last is our own: it rounds the layer's corners, which is what a button's gloss is made of.
/// </summary>
sealed class BackgroundLayer
{
    public Gradient? Gradient { get; private set; }

    public Image Image { get; private set; }

    public (Length X, Length Y) Position { get; private set; }

    public (Length X, Length Y) Size { get; private set; } = (Length.Percent(100), Length.Percent(100));

    public bool Repeats { get; private set; }

    public float Radius { get; private set; }

    public static BackgroundLayer Parse(string value, AssetLibrary assets)
    {
        string[] words = Css.Words(value);
        var layer = new BackgroundLayer();
        if (Css.IsCall(words[0], "url", out _))
            layer.Image = Css.Asset(words[0], assets.Sprite);
        else
            layer.Gradient = Gradient.Parse(words[0]);

        var rest = words.AsSpan(1);
        if (rest is [var x, var y, "/", var width, var height, ..])
        {
            layer.Position = (Css.Length(x), Css.Length(y));
            layer.Size = (Css.Length(width), Css.Length(height));
            rest = rest[5..];
        }

        foreach (string word in rest)
        {
            if (Css.IsCall(word, "round", out string radius))
                layer.Radius = Css.Pixels(radius);
            else
                layer.Repeats = Css.Either(word, "repeat", "no-repeat");
        }
        return layer;
    }

    /// <summary>
    /// Where the layer lies in a box of this size. As on the web, a position in percent is a share of the room left over.
    /// </summary>
    public (Vector2 Position, Vector2 Size) Place(Vector2 box)
    {
        var size = new Vector2(Size.X.Of(box.X), Size.Y.Of(box.Y));
        return (new(Position.X.Of(box.X - size.X), Position.Y.Of(box.Y - size.Y)), size);
    }
}
