using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Pauses the game for as long as something lies over it. A game that was paused already stays so; hardcore runs on.</summary>
sealed class PauseHold
{
    readonly GameBootstrap game;
    readonly bool wasPaused;

    PauseHold(GameBootstrap game) => (this.game, wasPaused) = (game, game.Paused);

    public static PauseHold Take(GameBootstrap game)
    {
        var hold = new PauseHold(game);
        if (!game.Paused)
            game.TogglePause();
        return hold;
    }

    public void Release()
    {
        if (game.Paused && !wasPaused)
            game.TogglePause();
    }
}
