using Tolvane.Engine.Ui;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>The player's picture, name and level on the main screen. It leads to the profile.</summary>
sealed class ProfileBadge(MenuController menu)
{
    public Button Root { get; } = menu.Buttons.Plain("badge profile-badge", () => menu.GoTo(MenuScreen.Profile));

    public void Refresh()
    {
        var profile = menu.Content.Profile;
        Root.Refill(
            PlayerLook.Avatar("avatar-small", menu.Content.AvatarPicture(profile.Data.avatar)),
            Picture("profile-badge-text").With(
                Text(profile.PlayerName, "profile-badge-name"), Text($"Level {profile.Level}", "profile-badge-level"),
                PlayerLook.XpBar(profile.Data.xp, "xp-bar-small")));
    }
}
