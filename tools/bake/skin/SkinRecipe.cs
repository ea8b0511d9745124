using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Skin;

/// <summary>The pictures that the style sheets use. All else in the interface's look is drawn from the sheets themselves.</summary>
public sealed class SkinRecipe : IRecipe
{
    const int TileSize = 52;

    /// <summary>Pixels per interface unit: enough for a screen of 4320 lines.</summary>
    const int Density = 4;

    static readonly Colour Glaze = "#bcd8ff";

    public string Name => "skin";

    public void Bake(BakeOutput output)
    {
        using var tile = Pixels.Render(TileSize * Density, TileSize * Density, canvas => DelftTile().Scaled(Density).Draw(canvas));
        output.WritePicture("pictures/skin/delft-tile.webp", tile, Webp.Lossless);
    }

    /// <summary>A joint and a four-petalled flower, faint enough to lie under text.</summary>
    static Art DelftTile()
    {
        var petal = Fill("M0,-3Q7,-10 0,-17Q-7,-10 0,-3Z", Glaze, 0.1) + Fill(Oval(9, -9, 1.8), Glaze, 0.1);
        var flower = Each(4, quarter => petal.Turned(quarter * 90));
        return Line(Box(0, 0, TileSize, TileSize, 7), 1.8, Glaze, 0.17) + flower.At(TileSize / 2, TileSize / 2);
    }
}
