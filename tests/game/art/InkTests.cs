using SkiaSharp;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;

namespace Tolvane.Tests.Game.Art;

public class InkTests
{
    /// <summary>The figures' ink, the lighter one of rocks, and that of what grows.</summary>
    static readonly SKColor[] Inks = [new(0x2A, 0x16, 0x30), new(0x55, 0x48, 0x6A), new(0x22, 0x44, 0x3A)];

    /// <summary>How far a channel may stray from an ink; the plain colours of a picture lie much farther off.</summary>
    const int Tolerance = 0x18;

    [Fact]
    public void What_stands_among_the_baked_figures_is_outlined_in_their_ink()
    {
        Sprite[] pictures =
        [
            ArtLibrary.Coin, ArtLibrary.Balloon, ArtLibrary.Rock, ArtLibrary.RoofTile, ArtLibrary.LevelStar, ArtLibrary.Crown,
            ArtLibrary.Fence(0), ArtLibrary.Cave, ArtLibrary.ExitFlag, ArtLibrary.Tree(0), ArtLibrary.Tree(1), ArtLibrary.Tree(2),
            ArtLibrary.Village(2), ArtLibrary.WindmillBody, ArtLibrary.WindmillSails, ArtLibrary.Cheese,
            ArtLibrary.Paella, ArtLibrary.BelgianWaffle, ArtLibrary.Braadworst, ArtLibrary.Clover, ArtLibrary.PlumTart,
        ];

        var faint = pictures.Select(picture => (picture.Name, Share: InkedShare(picture))).Where(picture => picture.Share < 0.9f);

        Assert.Empty(faint.Select(picture => $"{picture.Name}: {picture.Share:P0}"));
    }

    /// <summary>The share of the solid pixels met first, coming in from each side along every row and column, that are ink.</summary>
    static float InkedShare(Sprite picture)
    {
        using var bitmap = SKBitmap.Decode(picture.Texture.ToPng());
        var (width, height) = (bitmap.Width, bitmap.Height);
        var rim = new List<SKColor>();
        for (int y = 0; y < height; y++)
        {
            AddFirst(Enumerable.Range(0, width).Select(x => bitmap.GetPixel(x, y)));
            AddFirst(Enumerable.Range(0, width).Reverse().Select(x => bitmap.GetPixel(x, y)));
        }
        for (int x = 0; x < width; x++)
        {
            AddFirst(Enumerable.Range(0, height).Select(y => bitmap.GetPixel(x, y)));
            AddFirst(Enumerable.Range(0, height).Reverse().Select(y => bitmap.GetPixel(x, y)));
        }

        return rim.Count(IsInk) / (float)rim.Count;

        void AddFirst(IEnumerable<SKColor> line)
        {
            foreach (var pixel in line.Where(pixel => pixel.Alpha >= 200).Take(1))
                rim.Add(pixel);
        }
    }

    static bool IsInk(SKColor pixel) =>
        Inks.Any(ink => Near(pixel.Red, ink.Red) && Near(pixel.Green, ink.Green) && Near(pixel.Blue, ink.Blue));

    static bool Near(byte channel, byte ink) => Math.Abs(channel - ink) <= Tolerance;
}
