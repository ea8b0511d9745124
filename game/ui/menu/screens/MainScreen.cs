/*
 * Builds the whole main menu in the constructor and afterwards updates the parts that can differ
 * between visits. Entering the screen runs Refresh, which refills the star count, badge, save chip
 * and music button and then lets the resume offer come up. Animate changes styles and no content,
 * so running it each frame rebuilds nothing. The buttons to other screens use GoTo, while Play and
 * ToggleMusic act on the menu and the profile directly.
 */
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>The logo over the big play button, with the way to every other screen around them.</summary>
sealed class MainScreen : Page
{
    // The heights at which the baked buttons show pixel for pixel at twice this size, as they were drawn.
    const float PlayHeight = 131, ButtonHeight = 93, CornerHeight = 109;

    readonly Element logo, playPulse;
    readonly ProfileBadge badge;
    readonly SaveChip saveChip;
    readonly Label stars = Text("0", "badge-text");
    readonly Element musicIcon = Icon(null, 48);
    readonly Button musicButton;

    public MainScreen(MenuController menu) : base(menu, title: null)
    {
        var art = Database.menu;
        (badge, saveChip) = (new(menu), new(menu));
        logo = Picture("main-logo", art.logo);
        // The pulse scales this wrapper, which leaves the style of the button inside it alone.
        playPulse = Picture("play-pulse").With(Buttons.Image(art.play, PlayHeight, Play, "play"));
        musicButton = Buttons.Plain("badge music-button", ToggleMusic).With(musicIcon);

        Root.AddClass("main-screen");
        Root.With(
            Picture("main-logo-row").With(logo),
            Picture("main-top").With(
                badge.Root, Box("badge", Icon(ArtLibrary.BigStar, 56), stars), musicButton, saveChip.Root, Spacer(), menu.Credits.NewPill(),
                Buttons.Plain("badge music-button exit-button", menu.AskQuit).With(Icon(ArtLibrary.ExitIcon, 44))),
            Picture("main-buttons").With(
                Picture("play-stage").With(playPulse),
                Buttons.Image(art.levels, ButtonHeight, GoTo(MenuScreen.Levels), "to-levels"),
                Buttons.Image(art.towers, ButtonHeight, GoTo(MenuScreen.Towers), "to-towers"),
                Buttons.Image(art.upgrades, ButtonHeight, GoTo(MenuScreen.Upgrades), "to-upgrades"),
                Buttons.Image(art.settings, ButtonHeight, GoTo(MenuScreen.Settings), "to-settings")),
            Buttons.Image(art.highscores, CornerHeight, GoTo(MenuScreen.Highscores), "corner-left"),
            Buttons.Image(art.countries, CornerHeight, GoTo(MenuScreen.Countries), "corner-right"),
            Text($"Versie {menu.App.Platform.Version}", "main-version"));
    }

    public override void Refresh()
    {
        stars.Text = $"{Profile.TotalStars()}/{Content.StarsToWin}";
        badge.Refresh();
        saveChip.Refresh();
        ShowMusicSetting();
        Menu.Resume.OfferOnce();
    }

    public override void Animate(float now)
    {
        // The two sines have periods of about 4.8 and 7.4 seconds, so the sway and the swelling
        // drift apart instead of repeating as one movement.
        logo.Style.Translate = new(0, 7 * MathF.Sin(1.3f * now));
        logo.Style.Scale = 1 + 0.012f * MathF.Sin(0.85f * now);
        // Max cuts off the negative half of the sine: in each cycle of about 2.4 seconds the
        // button swells to 1.035 and back, then rests at its own size.
        playPulse.Style.Scale = 1 + 0.035f * Math.Max(0, MathF.Sin(2.6f * now));
    }

    void Play()
    {
        // Without a level to play the button does nothing. Otherwise opening the loadout is handed
        // to the resume offer as the step to follow.
        if (Content.LevelToPlay is { } level)
            Menu.Resume.OfferBefore(() => Menu.OpenLoadout(level, hardcore: false));
    }

    void ToggleMusic()
    {
        var settings = Profile.Data.settings;
        settings.musicOn = !settings.musicOn;
        Profile.SettingsChanged();
        ShowMusicSetting();
        // The percentage is the volume kept in the settings, which the switch leaves as it was.
        Toast.Show(settings.musicOn ? $"Muziek aan ({Numbers.Percent(settings.music)})" : "Muziek uit");
    }

    void ShowMusicSetting()
    {
        bool on = Profile.Data.settings.musicOn;
        musicIcon.Style.Image = ArtLibrary.MusicIcon(on);
        musicButton.SetClass("off", !on);
    }
}
