using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class SpritePackerTests
{
    /// <summary>Screen pixels to a pixel of the picture along its width and its height, and the degrees that it is turned.</summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0, true)]
    [InlineData(0.26f, 0.26f, 0, false)]
    [InlineData(-0.25f, 0.25f, 0, true)]
    [InlineData(0.25f, -0.25f, 180, true)]
    // Turned, the level that a driver reads may be the larger one of a measure along the screen's axes.
    [InlineData(0.17f, 0.17f, 45, true)]
    [InlineData(0.25f, 0.25f, 45, false)]
    // Squeezed along one axis, a picture is read at the level of its smaller side.
    [InlineData(0.5f, 0.1f, 0, true)]
    [InlineData(0.5f, 0.3f, 0, false)]
    [InlineData(0.02f, 2f, 0, true)]
    public void The_distant_copy_is_read_only_where_the_gpu_reads_its_level_whatever_the_turn(float width, float height, float degrees,
        bool distant)
    {
        var placement = Matrix3x2.CreateScale(width, height) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) *
            Matrix3x2.CreateTranslation(300, 200);

        Assert.Equal(distant, SpritePacker.ReadsDistant(placement));
    }

    [Fact]
    public void Maps_in_turn_put_their_copies_in_the_rows_of_one_no_longer_drawn_that_hold_them()
    {
        using var packer = new SpritePacker();
        var towers = Copy(1024, 586);
        Assert.True(packer.TakeCopy(towers, Pixels(towers), [], out _));

        // Each map's props come while those of the map before are no longer drawn; the towers always are.
        Texture[] maps = [Copy(832, 144), Copy(448, 166), Copy(512, 230), Copy(448, 144), Copy(512, 156)];
        Texture? before = null;
        List<(Texture Copy, Texture? Displaced)> taken = [];
        foreach (var map in maps)
        {
            Assert.True(packer.TakeCopy(map, Pixels(map), before is null ? [] : [before], out var displaced));
            taken.Add((map, displaced));
            before = map;
        }

        // The second took the rows of the first, below the towers'; the third was too large for them, and took rows of its own,
        // which the fourth and the fifth took in turn. All lie on the towers' page.
        Assert.Equal([null, maps[0], null, maps[2], maps[3]], taken.Select(pair => pair.Displaced));
        var page = packer.PlaceOfCopy(towers)!.Value.Page;
        Assert.Equal([(page, 640), (page, 832)], maps.Select(packer.PlaceOfCopy).OfType<(Texture Page, Vector2 Offset)>()
            .Select(place => (place.Page, place.Offset.Y)));
        Assert.Equal(Vector2.Zero, packer.PlaceOfCopy(towers)!.Value.Offset);
    }

    static Texture Copy(int width, int height) => new("kopie", width, height, TextureWrap.Clamp, TextureFilter.Trilinear, () => null);

    static SKImage Pixels(Texture copy) =>
        Texture.FromPixels("", copy.Width, copy.Height, [.. Enumerable.Repeat(Color32.White, copy.Width * copy.Height)]).Pixels!;
}
