using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>What every part of the HUD is built from: the game, and the layout's elements by name.</summary>
sealed class HudLayout(GameBootstrap game, Element safeArea)
{
    public GameBootstrap Game => game;

    /// <summary>Holds the whole layout, and stays clear of a phone's notch and corners.</summary>
    public Element SafeArea => safeArea;

    public Element this[string name] => safeArea.Require(name);

    public Label Label(string name) => safeArea.Require<Label>(name);

    /// <summary>Finds a button and has it play a sound, when given one, and then act.</summary>
    public Button Wire(string name, string? sound, Action action) => Wire(safeArea.Require<Button>(name), sound, action);

    public Button Wire(Button button, string? sound, Action action)
    {
        if (sound is not null)
            button.OnClick(() => Play(sound));
        button.OnClick(action);
        return button;
    }

    public void Play(string sound) => game.Audio?.PlayUi(sound);

    /// <summary>Adds a panel over the map and the bars, but under the overlays, whose shade must dim it too.</summary>
    public Element AddBelowOverlays(Element panel) =>
        safeArea.Insert(safeArea.Children.TakeWhile(child => !child.HasClass("overlay")).Count(), panel);
}
