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

        foreach (var (wait, color) in new[] { (0.1f, TestEngine.Red), (0.2f, TestEngine.Green), (0.25f, TestEngine.Blue) })
        {
            host.Run(wait);
            Assert.Equal(Color32.From(color), host.App.CaptureFrame().At(5, 5));
        }

        host.Run(1);
        Assert.Equal(["prepared", "ended"], notices);
    }
}
