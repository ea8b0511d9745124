/*
 * Starts a game with all its parts and checks that the menu is open before any HUD exists, and
 * that the first level makes the one HUD that Game and Parts share.
 */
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
}
