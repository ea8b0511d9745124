/*
 * Checks the shipped pictures of trolls, avatars and runners, and the running time of two films.
 * The picture tests each start a TestGame of their own and dispose of it, so they share no state,
 * and they read everything through its content database. The film test needs no game: it opens the
 * files with Skia.
 */
using SkiaSharp;
using Tolvane.Core.Content;
using Tolvane.Tests.Game;

namespace Tolvane.Tests.Content;

public class CastArtTests
{
    [Fact]
    public void Every_troll_has_a_whole_cycle_for_every_way_it_can_head()
    {
        using var game = new TestGame();

        Assert.NotEmpty(game.Database.enemies);
        // By id, so that a failure names the troll rather than dumping its record.
        Assert.All(game.Database.enemies.Select(troll => troll.id), id =>
        {
            var troll = game.Database.enemies.First(troll => troll.id == id);
            var visual = game.Database.Visual(id) ?? throw new Xunit.Sdk.XunitException($"Troll {id} has no pictures.");
            Assert.Equal(troll.size == SizeClass.XL, visual.HasDirections);
            // Comparing pairs checks both flags at once: a king needs a fight and a roar, another
            // troll may have neither.
            Assert.Equal((troll.king, troll.king), (visual.HasFight, visual.HasRoar));
            // This holds in both directions: a troll that walks fails too if its style is "Float"
            // or "Fly".
            Assert.Equal((troll.move == MoveKind.Water, troll.move == MoveKind.Air), (visual.style == "Float", visual.style == "Fly"));
            // A crowned troll needs one head for each side frame; one without a crown must have
            // none.
            Assert.Equal(visual.crown ? visual.side.Length : 0, visual.sideHeads.Length);

            // The life bar hangs from the top of the frame, and would jump with frames of different sizes.
            Assert.All(visual.HasDirections ? visual.directions.Select(set => set.frames) : [visual.side, visual.back], cycle =>
            {
                Assert.InRange(cycle.Length, 6, 8);
                // Single fails unless all frames of the cycle share exactly one bounds value.
                var bounds = Assert.Single(cycle.Select(frame => frame.Bounds).Distinct());
                // With a frameHeight of 2, the top may lie from 1.6 to 2.7.
                Assert.InRange(bounds.Max.Y / visual.frameHeight, 0.8f, 1.35f);
            });
        });
    }

    /// <summary>The main screen shows the avatar from a small copy, and must look the same as when it was cut from the troll sheet.</summary>
    [Fact]
    public void Each_avatar_copy_holds_the_very_pixels_of_its_troll_on_the_sheet()
    {
        using var game = new TestGame();
        var copies = game.Database.avatarPictures;

        // The id given for a null avatar needs a copy too. This also rules out an empty list, over
        // which Assert.All would pass.
        Assert.Contains(copies, copy => copy.id == game.Database.AvatarId(null));
        Assert.All(copies.Select(copy => copy.id), id =>
        {
            var copy = copies.First(copy => copy.id == id).picture ?? throw new Xunit.Sdk.XunitException($"{id} has no copy.");
            // The range cuts the prefix off, so "trol:x" looks up "x". The first side frame is the
            // one copied.
            var original = game.Database.Visual(id["trol:".Length..])?.side.FirstOrDefault()
                ?? throw new Xunit.Sdk.XunitException($"{id} has no troll on the sheet.");
            // Only the region's size is compared, as its place on the page may differ.
            Assert.Equal(
                (original.Region.Size, original.TrimOffset, original.PixelSize, original.Pivot, original.PixelsPerUnit),
                (copy.Region.Size, copy.TrimOffset, copy.PixelSize, copy.Pivot, copy.PixelsPerUnit));
            Assert.True(PixelsOf(original).SequenceEqual(PixelsOf(copy)), $"{id} differs from its troll on the sheet.");
        });

        // Both sprites are read into bitmaps of the same default format, so their bytes can be
        // compared one by one.
        static byte[] PixelsOf(Tolvane.Engine.Graphics.Sprite sprite)
        {
            var area = sprite.Region;
            using var bitmap = new SKBitmap((int)area.Width, (int)area.Height);
            Assert.True(sprite.Texture.Pixels!.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, (int)area.X, (int)area.Y));
            // The array has to be a copy: the span points into the bitmap's memory, which is
            // released on return.
            return bitmap.GetPixelSpan().ToArray();
        }
    }

    [Fact]
    public void Runners_the_drunk_cloud_and_the_icons_need_no_stand_in()
    {
        using var game = new TestGame();

        Assert.True(game.Database.runnerVisuals.Length >= 4);
        Assert.All(game.Database.runnerVisuals, runner =>
        {
            Assert.Equal((8, 8), (runner.side.Length, runner.front.Length));
            Assert.All(runner.front, frame => Assert.Contains("front", frame.Name));
        });
        Assert.NotEmpty(game.Database.drunkCloud);
        Assert.NotNull(game.Database.trollIcon);
        Assert.NotNull(game.Database.kingIcon);
    }

    [Theory]
    [InlineData("intro", 10_000)]
    [InlineData("koning", 5_000)]
    public void A_film_lasts_as_long_as_its_track_was_cut_for(string name, int milliseconds)
    {
        using var film = SKCodec.Create(Path.Combine(Repository.Assets, "films", name + ".webp"));

        // Frame durations are in milliseconds, and the sum must match exactly.
        Assert.Equal(milliseconds, film.FrameInfo.Sum(frame => frame.Duration));
    }
}
