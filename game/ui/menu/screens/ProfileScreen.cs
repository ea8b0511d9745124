/*
 * Lets the player pick a name and picture, and shows their totals and account row. Edits go into
 * the profile at once, through Choose for a picture and Rename for a name, and both raise the
 * changed flag. Leaving the screen then submits the scores a single time, however many edits there
 * were, so that the world ranking gets the new look.
 */
using Tolvane.Core.Profiles;
using Tolvane.Engine.Ui;
using Tolvane.Game.Online;
using static Tolvane.Game.Ui.Menu.MenuElements;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>The player's name, picture and totals, and their Google account.</summary>
sealed class ProfileScreen : Page
{
    readonly Element picture = Picture("avatar avatar-large"), progress = Box("profile-progress"), grid = Box("card-grid avatar-grid");
    readonly TextField nameField = new("name-field") { MaxLength = Profile.MaxNameLength };
    readonly AccountRow account;

    /// <summary>The world ranking does not have this name or picture yet.</summary>
    bool changed;

    public ProfileScreen(MenuController menu) : base(menu, "Profiel")
    {
        account = new(menu);
        nameField.Changed += Rename;
        Body(
            "row",
            Box("panel profile-card", Box("profile-banner", picture), Text("Je naam", "panel-text small"), nameField, progress),
            Box("panel profile-pick", account.Root, Text("Kies je profielfoto", "section-title"), Scrolling("screen-scroll", grid)));
    }

    public override void Refresh()
    {
        picture.Wear(Content.AvatarPicture(Profile.Data.avatar));
        // A refresh while the player is typing would otherwise throw away the unfinished name.
        if (Menu.Panel.Focused != nameField)
            nameField.Value = Profile.PlayerName;
        ShowProgress(Profile.Data);
        account.Refresh();
        ShowPictures();
    }

    public override void SaveEdits() => Menu.Panel.Focus(null);

    public override void Leave()
    {
        // Comes first because it runs SaveEdits: dropping the focus there can still bring in a
        // last rename, which sets the flag tested below.
        base.Leave();
        if (changed)
            Content.SubmitScores();
        changed = false;
    }

    static Element Stat(string label, string value) =>
        Box("profile-stat", Text(label, "profile-stat-label"), Spacer(), Text(value, "profile-stat-value"));

    void ShowProgress(Progress data)
    {
        // With 150 of 600 points into level 4, the bar stands at 25% and the line below it names
        // level 5.
        int level = PlayerLevel.Of(data.xp, out long into, out long step);
        progress.Refill(
            Text($"Level {level}", "profile-level"),
            PlayerLook.XpBar(data.xp),
            Text($"{Points(into)} / {Points(step)} XP naar level {level + 1}", "panel-text small"),
            Box(
                "profile-stats",
                Stat("Speeltijd", PlayerLook.PlayTime(data.playSeconds)),
                Stat("Gespeeld", PlayerLook.Plays(data.gamesPlayed, data.gamesWon)),
                Stat("Trollen tegengehouden", PlayerLook.Total(data.totalKills)),
                Stat("Sterren", $"{Profile.TotalStars()} van {Content.StarsToWin}"),
                Stat("Totaal XP", PlayerLook.Total(data.xp))));
    }

    void ShowPictures()
    {
        string[] photo = Menu.Services.OnlineAccount.Photo is null ? [] : [OnlineAccount.GoogleAvatar];
        // A stored account photo counts as chosen while there is a photo to show. Otherwise
        // AvatarId gives the tile to mark, as it does for the game's own pictures.
        string chosen = photo.Contains(Profile.Data.avatar) ? Profile.Data.avatar : Database.AvatarId(Profile.Data.avatar);
        grid.Refill(photo.Concat(Database.AvatarIds()).Select(avatar => Tile(avatar).ClassIf(avatar == chosen, "chosen")));
    }

    Button Tile(string avatar) => Buttons.Plain("avatar-tile", () => Choose(avatar), UiSounds.Choose)
        .With(PlayerLook.Avatar("avatar-tile-picture", Content.AvatarPicture(avatar)));

    void Choose(string avatar)
    {
        Profile.SetAvatar(avatar);
        changed = true;
        Refresh();
    }

    void Rename(string name)
    {
        Profile.SetPlayerName(name);
        // Shows the name as the profile holds it, which need not be the text as typed.
        nameField.Value = Profile.PlayerName;
        changed = true;
    }
}
