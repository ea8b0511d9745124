/*
 * Shows the settings held by the profile and puts each change into force as it is made. The
 * setters write to Settings and then call Apply, which has the profile store apply them, raises
 * the changed flag and rebuilds the rows to match. SaveEdits reports the changes to the profile
 * later, in one call for all of them. When the menu is over a game, the screen also closes on a
 * click beside the panel and leaves out the wipe row.
 */
using Tolvane.Core.Profiles;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>Volumes, vibration and starting over. A change is heard at once, and saved when the player leaves.</summary>
sealed class SettingsScreen : Page
{
    /// <summary>
    /// The steps lie 0.25 apart, so at most one can light up. A stored volume between them, such as
    /// 0.6, lights none.
    /// </summary>
    const float VolumeTolerance = 0.01f;

    static readonly float[] Volumes = [0, 0.25f, 0.5f, 0.75f, 1];

    readonly Element panel = Box("panel settings-panel");
    bool changed;

    public SettingsScreen(MenuController menu) : base(menu, "Instellingen")
    {
        Body("center-column", panel);
        Root.Clicked += click =>
        {
            if (menu is { OverGame: true, Current: MenuScreen.Settings } && !Dialogs.IsOpen && IsBesidePanel(click.Target))
                menu.Back();
        };
    }

    Settings Settings => Profile.Data.settings;

    /// <summary>
    /// Music that is off shows as step 0, though its volume is still kept.
    /// </summary>
    public override void Refresh() => panel.Refill(
        Row(ArtLibrary.SoundIcon(Settings.effects > 0), "Geluidseffecten", VolumeSteps(Settings.effects, SetEffects)),
        Row(ArtLibrary.MusicIcon(Settings.musicOn), "Muziek", VolumeSteps(Settings.musicOn ? Settings.music : 0, SetMusic)),
        Row(
            ArtLibrary.TowersBuilt, "Trillen bij het plaatsen van torens",
            Buttons.Text(Settings.haptics ? "Aan" : "Uit", Settings.haptics ? "button-go switch" : "button-dark switch", ToggleHaptics)),
        Menu.OverGame ? null : Row(ArtLibrary.BigStar, "Voortgang", Buttons.Text("Alles wissen", "button-red switch", AskWipe)),
        Text(VersionLine(), "panel-text small"));

    public override void SaveEdits()
    {
        if (changed)
            Profile.SettingsChanged();
        changed = false;
    }

    static Element Row(Sprite symbol, string name, Element control) =>
        Box("setting-row", Picture("setting-symbol", symbol), Text(name, "setting-name"), control);

    /// <summary>
    /// Climbs from the clicked element towards the root. A text in a row reaches the panel and
    /// gives false, a button gives false at once, and empty space around the panel arrives at Root
    /// and gives true.
    /// </summary>
    bool IsBesidePanel(Element? target) =>
        target == Root || (target is not (null or Button) && target != panel && IsBesidePanel(target.Parent));

    Element VolumeSteps(float value, Action<float> set) => Box("volume-steps", Volumes.Select(volume =>
        Buttons.Text(volume == 0 ? "Uit" : Numbers.Percent(volume), "step", () => set(volume), sound: null)
            .ClassIf(Math.Abs(value - volume) < VolumeTolerance, "on")));

    void SetEffects(float volume)
    {
        Settings.effects = volume;
        Apply();
        // Comes after Apply so that the click sounds at the volume just chosen; the step buttons
        // carry no sound of their own.
        Buttons.Play(UiSounds.Click);
    }

    /// <summary>Switching off keeps the last audible volume, for the main screen's music switch to return to.</summary>
    void SetMusic(float volume)
    {
        Settings.musicOn = volume > 0;
        if (Settings.musicOn)
            Settings.music = volume;
        Apply();
    }

    void ToggleHaptics()
    {
        Settings.haptics = !Settings.haptics;
        Apply();
        // Switching on gives one tick as a sample.
        if (Settings.haptics)
            Menu.Services.Haptics.Tick();
    }

    void Apply()
    {
        changed = true;
        Menu.Services.ProfileStore.ApplySettings();
        Refresh();
    }

    void AskWipe() => Dialogs.Ask(
        "Alles wissen?", "Je credits, gekochte torens, upgrades en scores gaan weg. Dat kan niet ongedaan worden.",
        new("Wissen", Wipe, "button-red"));

    void Wipe()
    {
        Profile.Reset();
        Toast.Show("Je voortgang is gewist");
        Refresh();
    }

    string VersionLine()
    {
        var platform = Menu.App.Platform;
        // A build number of 0 is left out of the line, and so is a remote version of 0 below.
        string build = Database.buildNumber > 0 ? $" (build {Database.buildNumber})" : "";
        string remote = Menu.Services.RemoteConfig.Version is > 0 and var version ? $", instellingen {version}" : "";
        return $"{platform.ProductName}, versie {platform.Version}{build}{remote}. De trollen, het verhaal en alle namen zijn verzonnen.";
    }
}
