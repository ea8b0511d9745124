using Tolvane.Game.Host;

namespace Tolvane.Tests.Game.Host;

public sealed class CompositionTests
{
    [Fact]
    public void TheMenuShowsWithoutTheHudThatTheFirstLevelMakes()
    {
        using var test = new TestGame(GameParts.All);
        Assert.True(test.Parts.Menu!.IsOpen);
        Assert.Null(test.Game.Hud);

        test.Game.StartLevel();
        test.Frame();

        Assert.NotNull(test.Game.Hud);
        Assert.Same(test.Game.Hud, test.Parts.Hud);
        Assert.True(test.Game.Hud.IsOverHud(new Vector2(test.App.Screen.Width - 20, test.App.Screen.Height / 2f)));
    }

    [Fact]
    public void Back_in_the_menu_no_picture_of_the_level_keeps_its_drawn_copy()
    {
        using var test = new TestGame(GameParts.All);
        test.Game.StartLevel();
        test.Frame();
        test.App.CaptureFrame();
        var textures = test.Host.Renderer.Textures;
        Assert.NotEmpty(textures.Bound);

        test.Game.OpenMenu();
        test.Frame();

        Assert.Empty(textures.Bound);
    }
}
