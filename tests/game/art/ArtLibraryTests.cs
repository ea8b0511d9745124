/*
 * Checks the drawn sprites, the seeded random stream and the noise of the art code, with no game
 * running. The pictures are reached through the static properties of ArtLibrary, found by
 * reflection, so a new Sprite property is covered without a change here. The other tests compare
 * single values with ones that can be worked out independently.
 */
using SkiaSharp;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;

namespace Tolvane.Tests.Game.Art;

public class ArtLibraryTests
{
    [Fact]
    public void Every_picture_has_a_name_of_its_own_and_is_drawn_once()
    {
        var getters = typeof(ArtLibrary).GetProperties().Where(getter => getter.PropertyType == typeof(Sprite)).ToList();
        var sprites = getters.Select(getter => (Sprite)getter.GetValue(null)!).ToList();

        Assert.Equal(sprites, getters.Select(getter => getter.GetValue(null)));
        Assert.Distinct(sprites.Select(sprite => sprite.Name));
        Assert.Same(ArtLibrary.Tree(1), ArtLibrary.Tree(4));
        Assert.Same(ArtLibrary.Cheese, ArtLibrary.LootIcon("FRA"));
        Assert.Equal(new Rect(0, -0.0625f, 0.5f, 0.125f), ArtLibrary.RoundedBar.Bounds);
    }

    [Fact]
    public void A_wind_streak_is_thick_enough_to_be_seen_with_the_whole_map_in_view()
    {
        var streak = ArtLibrary.WindStreak;
        using var bitmap = SKBitmap.Decode(streak.Texture.ToPng());

        // Short of its curl, where it has swollen most; a gust draws it no smaller than this.
        int column = bitmap.Width * 3 / 5, solid = Enumerable.Range(0, bitmap.Height).Count(y => bitmap.GetPixel(column, y).Alpha >= 128);
        // The solid rows as a share of the bitmap's height, times the sprite's height in map
        // units: 8 solid rows of 32 on a sprite 0.4 high would be 0.1 thick.
        float thickness = solid * streak.Size.Y / bitmap.Height;

        Assert.True(thickness >= 0.07f, $"{thickness} units thick");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(20261017)]
    [InlineData(int.MinValue)]
    public void The_random_stream_is_the_classic_subtractive_one(int seed)
    {
        // The runtime's seeded generator is the same algorithm, for as long as it stays so.
        var (ours, classic) = (new SubtractiveRandom(seed), new Random(seed));

        // Both streams advance together, so one draw too many in any call would shift all that
        // follow. The last range is wider than int.MaxValue, which the classic generator handles
        // by a separate path.
        for (int i = 0; i < 60; i++)
        {
            Assert.Equal(classic.NextDouble(), ours.NextDouble());
            Assert.Equal(classic.Next(100), ours.Next(100));
            Assert.Equal(classic.Next(-7, 7), ours.Next(-7, 7));
            Assert.Equal(classic.Next(int.MinValue, int.MaxValue), ours.Next(int.MinValue, int.MaxValue));
        }
    }

    [Fact]
    public void Smooth_noise_meets_the_lattice_and_tiles()
    {
        // With cells of 16, (48, 16) lies exactly on lattice point (3, 1), where nothing is
        // interpolated.
        Assert.Equal(Noise.Hash(3, 1, 4), Noise.Smooth(48, 16, 16, 4));
        // The second point is the first moved by 256 both ways, which is 16 whole cells.
        Assert.Equal(Noise.Smooth(250, 7, 16, 4), Noise.Smooth(506, 263, 16, 4));
    }
}
