using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class BlockPictureTests
{
    [Fact]
    public void Blocks_made_ahead_leave_no_decoded_pixels_behind_and_go_up_once()
    {
        int decoded = 0;
        var texture = new Texture("blad", 64, 32, TextureWrap.Clamp, TextureFilter.Trilinear, () =>
        {
            decoded++;
            return Texture.FromPixels("", 64, 32, new Color32[64 * 32]).Pixels;
        });

        texture.PrepareBlocks();
        texture.PrepareBlocks();

        Assert.Equal((1, true, false), (decoded, texture.HasBlocks, texture.HasPixels));
        using (var blocks = texture.TakeBlocks()!)
        {
            Assert.Equal([(64, 32), (32, 16), (16, 8), (8, 4), (4, 2), (2, 1), (1, 1)], blocks.Levels.Select(level => (level.Width, level.Height)));
            Assert.Equal(BlockCompression.Size(64, 32, opaque: false), blocks.Levels[0].Size);
        }
        Assert.False(texture.HasBlocks);
    }

    [Fact]
    public void Blocks_are_dropped_with_the_pixels_and_made_from_pixels_that_stay()
    {
        var texture = new Texture("blad", 8, 8, TextureWrap.Clamp, TextureFilter.Bilinear,
            () => Texture.FromPixels("", 8, 8, Enumerable.Repeat(Color32.White, 64).ToArray()).Pixels);
        texture.PrepareBlocks();
        texture.DropPixels();
        Assert.False(texture.HasBlocks);

        // Made in code: its pixels cannot be fetched again, so they stay when the blocks are made from them.
        var made = Texture.FromPixels("", 8, 8, Enumerable.Repeat(Color32.White, 64).ToArray(), filter: TextureFilter.Bilinear);
        using var blocks = made.TakeBlocks()!;
        Assert.True(made.HasPixels);
        Assert.True(blocks.Opaque);
        Assert.Single(blocks.Levels);
    }
}
