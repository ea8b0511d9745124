/*
 * Shows how the online save stands and leads to the profile when clicked. Refresh runs with that
 * of the main screen and again on each SaveChanged from the account, so the chip keeps up while
 * the screen stays open.
 */
using Tolvane.Engine.Ui;
using Tolvane.Game.Online;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>Tells a signed-in player whether their progress is safely online.</summary>
sealed class SaveChip
{
    readonly OnlineAccount account;

    public SaveChip(MenuController menu)
    {
        account = menu.Services.OnlineAccount;
        account.SaveChanged += Refresh;
        Root = menu.Buttons.Plain("badge save-chip", () => menu.GoTo(MenuScreen.Profile));
    }

    public Button Root { get; }

    public void Refresh()
    {
        var (label, state) = account.Saving switch
        {
            OnlineAccount.SaveState.Saving => ("Opslaan…", "saving"),
            OnlineAccount.SaveState.Saved => ("Online bewaard", "saved"),
            OnlineAccount.SaveState.Failed => ("Nog niet online bewaard", "failed"),
            _ => ("Online", "saving"),
        };
        // A signed-out player sees no chip, whatever the state says.
        Root.Displayed = account.SignedIn;
        Root.Refill(Picture("save-dot " + state), Text(label, "save-label"));
    }
}
