/*
 * Mirrors the state of the GameUpdater in a framed title, text, progress bar and button. Nothing
 * here listens to the updater: Refresh copies its state, so it has to run again for a change to be
 * seen.
 */
using Tolvane.Engine.Ui;
using Tolvane.Game.Online;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>Covers the menu while the game looks for a newer version, fetches it or installs it.</summary>
sealed class UpdateLayer
{
    readonly GameUpdater updater;
    readonly Label title = Text("", "dialog-title"), text = Text("", "dialog-text");
    readonly Element fill = Picture("update-fill");
    readonly Element bar;
    readonly Button button;

    public UpdateLayer(MenuController menu)
    {
        updater = menu.Services.GameUpdater;
        bar = Box("update-bar", fill);
        button = menu.Buttons.Text("", "button-go wide-button update-button", updater.Retry);
        Root = LoginGate.Frame(menu, title, text, bar, button);
    }

    public Element Root { get; }

    public bool Blocking => updater.Blocking;

    public void Refresh()
    {
        Root.Displayed = Blocking;
        // Steps without a case of their own announce the new version; TrimEnd drops the space left
        // over when NewVersion is empty.
        title.Text = updater.Current switch
        {
            GameUpdater.Step.Failed => "Bijwerken niet gelukt",
            GameUpdater.Step.Checking => "Tolvane",
            _ => $"Nieuwe versie {updater.NewVersion}".TrimEnd(),
        };
        text.Text = updater.Message;
        bar.Displayed = updater.Current == GameUpdater.Step.Downloading;
        // Clamped before it becomes a width: 0.4 gives 40 percent, and 1.2 still gives 100.
        fill.Style.Width = Length.Percent(Math.Clamp(updater.Progress, 0, 1) * 100);
        (button.Text, button.Displayed) = (updater.ButtonText, updater.ButtonText != "");
    }
}
