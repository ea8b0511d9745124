/*
 * Shows one of four rows, chosen by the account's state: busy, signed in, able to sign in here, or
 * a hint to use a phone. Refresh rebuilds the row, while SaveChanged only rewrites saveText, a
 * label that is kept between rebuilds. Signing out passes through a dialog and ends in
 * OnSignedOut.
 */
using Tolvane.Engine.Ui;
using Tolvane.Game.Online;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>The profile's line about the Google account: who is signed in, how the cloud save stands, and the way in or out.</summary>
sealed class AccountRow
{
    const string SignOutWarning = "Je voortgang wordt eerst online bewaard; als je weer inlogt, is alles terug. "
        + "Om verder te spelen moet je daarna opnieuw inloggen.";

    readonly MenuController menu;
    readonly OnlineAccount account;
    readonly Label saveText = Text("", "panel-text small");

    public AccountRow(MenuController menu)
    {
        (this.menu, account) = (menu, menu.Services.OnlineAccount);
        // The save state can change between two refreshes; writing to the label alone leaves the
        // row and its button in place.
        account.SaveChanged += ShowSaveState;
    }

    public Element Root { get; } = Box("account-row");

    public void Refresh()
    {
        // Fills the label even if SaveChanged has not been raised yet, as it starts out empty.
        ShowSaveState();
        // Busy is tested first, so no button to sign in or out is offered while the account is at
        // work.
        if (account.Busy)
            Show(account.BusyText);
        else if (account.SignedIn)
        {
            string title = account.GoogleName == "" ? "Ingelogd met Google" : $"Ingelogd met Google als {account.GoogleName}";
            Show(title, saveText, menu.Buttons.Text("Uitloggen", "button-dark switch", AskSignOut));
        }
        else if (account.CanSignInHere)
        {
            var reason = Text("Dan komen je scores op de wereldranglijst en neem je je Google-foto over.", "panel-text small");
            Show("Log in met Google", reason, menu.Layers.Login.GoogleButton("google-small"));
        }
        else
            Show("Log in met Google", Text("Inloggen met Google kan op je telefoon.", "panel-text small"));
    }

    void Show(string title, Label? detail = null, Button? button = null) =>
        Root.Refill(Box("account-text", Text(title, "account-title"), detail), button);

    void ShowSaveState() => saveText.Text = account.Saving switch
    {
        OnlineAccount.SaveState.Saving => "Je voortgang wordt online bewaard…",
        OnlineAccount.SaveState.Saved => $"Alles staat online bewaard (om {account.LastSaved:HH':'mm}).",
        OnlineAccount.SaveState.Failed => "Je voortgang staat nog niet online (geen internet?). Dat gebeurt vanzelf zodra het kan.",
        _ => "Je voortgang wordt online bewaard.",
    };

    void AskSignOut() =>
        menu.Layers.Dialogs.Ask("Uitloggen?", SignOutWarning, new("Uitloggen", () => account.SignOut(OnSignedOut), "button-red"));

    /// <summary>
    /// A null problem means success; otherwise the problem is shown and the menu stays on the page
    /// it was on.
    /// </summary>
    void OnSignedOut(string? problem)
    {
        if (problem is not null)
        {
            menu.Layers.Dialogs.Inform("Uitloggen", problem);
            return;
        }

        menu.Layers.Toast.Show("Je bent uitgelogd");
        menu.GoTo(MenuScreen.Main);
    }
}
