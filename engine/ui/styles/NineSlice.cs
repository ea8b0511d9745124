using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Ui;

/// <summary><c>border-image: url(picture) slice / width</c>: corners of <c>slice</c> pixels are drawn <c>width</c> units large.</summary>
sealed record NineSlice(Image Image, float Slice, float Width)
{
    public static NineSlice Parse(string value, AssetLibrary assets) => Css.Words(value) is [var url, var slice, "/", var width]
        ? new(Css.Asset(url, assets.Sprite), Css.Number(slice), Css.Pixels(width))
        : throw Css.Not(value, "'url() slice / width'");
}
