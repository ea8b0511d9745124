/*
 * Plays the fixture film in a headless host and checks its colours over time, then does the same
 * with cut or scrambled copies from a temporary assets folder. A sprite draws the player's
 * texture, and running the host moves time on. The player's events land in a list, so that their
 * number and order can be compared.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Video;

namespace Tolvane.Tests.Engine.Video;

public sealed class FilmTests
{
    [Fact]
    public void A_film_shows_its_frames_in_time_and_ends_once()
    {
        using var host = TestEngine.Start();
        var player = new FilmPlayer(host.App.Scene, "Film", host.App.Assets.Film("film")!);
        _ = new SpriteNode(player, "") { Sprite = new Sprite(player.Texture, Vector2.Zero, 1) };
        var notices = new List<string>();
        player.Prepared += () => notices.Add("prepared");
        player.Ended += () => notices.Add("ended");

        // The waits add up: the frame is looked at after 0.1, 0.3 and 0.55 seconds.
        foreach (var (wait, color) in new[] { (0.1f, TestEngine.Red), (0.2f, TestEngine.Green), (0.25f, TestEngine.Blue) })
        {
            host.Run(wait);
            Assert.Equal(Color32.From(color), host.App.CaptureFrame().At(5, 5));
        }

        host.Run(1);
        Assert.Equal(["prepared", "ended"], notices);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(160, false)]
    [InlineData(188, true)]
    public void A_damaged_film_gives_one_warning_that_names_it_and_is_none_or_fails_when_played(int keptBytes, bool scrambled)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            byte[] film = File.ReadAllBytes(Path.Combine(Repository.Fixture("engine"), "film.webp"))[..keptBytes];
            // Inverts bytes 110 to 131, so a scrambled case must keep at least 132 bytes; the cut
            // to 100 never enters the loop.
            for (int i = 110; scrambled && i < 132; i++)
                film[i] ^= 0xff;
            File.WriteAllBytes(Path.Combine(folder.FullName, "film.webp"), film);
            using var host = TestEngine.Start(new AppSetup { AssetsFolder = folder.FullName });

            var notices = new List<string>();
            if (host.App.Assets.Film("film") is { } loaded)
            {
                var player = new FilmPlayer(host.App.Scene, "Film", loaded);
                _ = new SpriteNode(player, "") { Sprite = new Sprite(player.Texture, Vector2.Zero, 1) };
                player.Ended += () => notices.Add("ended");
                player.Failed += reason => notices.Add(reason);
                for (int frame = 0; frame < 60; frame++)
                {
                    host.Frame();
                    _ = host.App.CaptureFrame();
                }
            }

            // The plain cuts pass whether the film was null or loaded without ending or failing;
            // the scrambled one must load and fail exactly once.
            Assert.Equal(scrambled ? ["film is beschadigd"] : [], notices);
            Assert.Matches(@"^\[Bestanden\] \S*film(\.webp)? is niet te lezen: ", Assert.Single(host.Logged(LogLevel.Warning)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
