/*
 * Builds a sign-in panel, hidden at first, and shows it for as long as Required holds. Nothing
 * here updates by itself: Refresh must run after the account's state or Forced changes. A click on
 * the button hands OnSignedIn to the account, which on success fills the gaps in the profile,
 * submits the scores and has the menu refresh.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Ui;
using Tolvane.Game.Online;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>Stands before the menu until the player has signed in, wherever signing in is possible.</summary>
sealed class LoginGate
{
    const string Invitation = "Log in met je Google-account om te spelen. Dan staan je credits, torens, upgrades en scores veilig online, "
        + "ook op een nieuwe telefoon of computer, en kom je op de wereldranglijst.";
    const string Privacy = "Op de ranglijst komen alleen je voornaam en je profielfoto; die kun je altijd veranderen.";

    readonly MenuController menu;
    readonly Button button;
    readonly Label status = Text("", "panel-text login-status");

    public LoginGate(MenuController menu)
    {
        this.menu = menu;
        button = GoogleButton("login-button");
        Root = Frame(
            menu, Text("Welkom bij Tolvane!", "dialog-title"), Text(Invitation, "dialog-text"), button, status,
            Text(Privacy, "panel-text small login-note"));
    }

    public Element Root { get; }

    /// <summary>Shows the gate whatever the account's state, to have its picture taken.</summary>
    public bool Forced { get; set; }

    public bool IsShown => Root.Displayed;

    /// <summary>
    /// Forced outweighs the rest. Otherwise the account must be configured and signed out, signing
    /// in must be possible, and the profile store must not be a temporary one.
    /// </summary>
    public bool Required =>
        Forced || (CanSignIn && Account is { Configured: true, SignedIn: false } && !menu.Services.ProfileStore.IsTemporary);

    OnlineAccount Account => menu.Services.OnlineAccount;

    /// <summary>
    /// Windows needs the browser route as well; elsewhere the first test decides alone.
    /// </summary>
    bool CanSignIn => Account.CanSignInHere && (menu.App.Platform.Kind != PlatformKind.Windows || Account.CanSignInInBrowser);

    /// <summary>A layer with the logo over one panel, hidden to begin with.</summary>
    public static Element Frame(MenuController menu, params IEnumerable<Element> contents)
    {
        var logo = Picture("login-logo", menu.Services.Database.menu.logo);
        return new Element("fill login-layer") { Displayed = false }.With(Box("login-column", logo, Box("panel login-panel", contents)));
    }

    public Button GoogleButton(string classes)
    {
        var database = menu.Services.Database;
        var label = Text("Inloggen met Google", "google-label");
        label.Style.Font = database.googleFont is { } font ? menu.App.Assets.Font(font) : null;
        return menu.Buttons.Plain("google-button " + classes, () => Account.SignIn(OnSignedIn))
            .With(Picture("google-logo", database.googleLogo), label);
    }

    public void Refresh()
    {
        Root.Displayed = Required;

        // A player who closed the browser's tab must be able to start over.
        button.Enabled = !Account.Busy || Account.WaitingForBrowser;
        status.Text = Account.Busy ? Account.BusyText : "";
    }

    /// <summary>
    /// A null problem means success; any other value is shown to the player and leaves the profile
    /// as it was.
    /// </summary>
    void OnSignedIn(string? problem)
    {
        if (problem is not null)
        {
            menu.Layers.Dialogs.Inform("Inloggen", problem);
            return;
        }

        var profile = menu.Content.Profile;
        // A name or picture that the player already has is kept. Both are settled before
        // SubmitScores, which sends them along with the scores.
        if (string.IsNullOrWhiteSpace(profile.Data.playerName) && Account.GoogleName != "")
            profile.SetPlayerName(Account.GoogleName);
        // Stores a marker, not the photo itself: MenuContent.AvatarPicture turns it into the
        // account's photo while there is one.
        if (profile.Data.avatar == "" && Account.Photo is not null)
            profile.SetAvatar(OnlineAccount.GoogleAvatar);
        menu.Buttons.Play(UiSounds.Reward);
        menu.Layers.Toast.Show($"Welkom, {profile.PlayerName}!");
        menu.Content.SubmitScores();
        // Comes last, so that the open screen is refreshed with the new name and picture.
        menu.OnOnlineChanged();
    }
}
