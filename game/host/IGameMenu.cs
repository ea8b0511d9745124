namespace Tolvane.Game.Host;

/// <summary>What the host needs of the menus.</summary>
public interface IGameMenu
{
    /// <summary>The map takes no input while a menu screen shows, also when that lies over a running level.</summary>
    bool IsOpen { get; }

    /// <summary>Opens the main screen: at start-up, and on return from a level.</summary>
    void OpenMain();

    /// <summary>Opens the settings screen over the running level, and calls back when the player leaves it.</summary>
    void OpenSettings(Action onClosed);

    /// <summary>Makes way for a level that starts.</summary>
    void Hide();

    /// <summary>Shows the player a line of news for a few seconds.</summary>
    void Tell(string line);
}
