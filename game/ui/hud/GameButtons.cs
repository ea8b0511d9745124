/*
 * Ties the steering buttons to the game and keeps their looks in step with it. The constructor
 * wires the clicks and chooses once between complete button pictures and drawn icons; the field
 * for the pictures then decides the branch in the methods that show speed, pause and sound. Clicks
 * only change the game. Update, called each frame, compares the game with what was last shown and
 * rewrites a button when they differ, so a change made elsewhere shows up too.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The buttons that steer the game as a whole: next wave, speed, pause, sound, settings and undo.</summary>
sealed class GameButtons
{
    readonly HudLayout layout;
    readonly GameBootstrap game;
    readonly Button nextWave, speed, pause, sound, undo;
    readonly Element pauseIcon, soundIcon;
    readonly Label undoText;

    /// <summary>The undo button's texts for each second that it counts down, made once.</summary>
    readonly string[] undoTexts =
        [.. Enumerable.Range(0, (int)MathF.Ceiling(GameBootstrap.UndoTime) + 1).Select(seconds => $"Ongedaan maken  {seconds}")];

    /// <summary>Pictures of whole buttons. Without a complete set the buttons show captions and drawn icons.</summary>
    readonly HudArt? art;
    /// <summary>
    /// The four values that decide the wave button's text, compared as one, so that the text is
    /// rebuilt only when one of them changes.
    /// </summary>
    Shown<(bool Started, bool CanStart, bool MoreToCome, int? Bonus)> shownWave;
    Shown<int> shownSpeed, shownUndo;
    Shown<bool> shownPaused, shownMuted;

    public GameButtons(HudLayout layout)
    {
        (this.layout, game) = (layout, layout.Game);
        // The session is looked up at the click, because each new play brings another one. Without
        // a session the click only makes its sound.
        nextWave = layout.Wire("next-wave", UiSounds.Click, () => game.Session?.StartNextWave());
        speed = layout.Wire("speed", UiSounds.Click, game.CycleSpeed);
        pause = layout.Wire("pause", UiSounds.Click, TogglePause);
        // No sound is given here, because ToggleSound plays the click itself once the switch is
        // made.
        sound = layout.Wire("sound", sound: null, ToggleSound);
        undo = layout.Wire("undo", UiSounds.Click, game.UndoLastBuild);
        layout.Wire("settings", UiSounds.Click, OpenSettings);

        (pauseIcon, soundIcon, undoText) = (layout["pause-icon"], layout["sound-icon"], layout.Label("undo-text"));
        layout["settings-icon"].Style.Image = ArtLibrary.GearIcon;
        layout["game-menu-icon"].Style.Image = ArtLibrary.MenuIcon;
        layout["undo-icon"].Style.Image = ArtLibrary.UndoIcon;
        // The field is set only for a complete set, so a null here means captions and drawn icons
        // throughout.
        if (game.Database.hud.Complete)
            UsePictureButtons(art = game.Database.hud);
    }

    public void Update(LevelSession session)
    {
        ShowNextWave(session);
        pause.Displayed = game.CanPause;
        if (shownSpeed.ChangesTo(game.Speed))
            ShowSpeed(game.Speed);
        if (shownPaused.ChangesTo(game.Paused))
            ShowPaused(game.Paused);
        if (shownMuted.ChangesTo(game.Services.Sound.Muted))
            ShowMuted(game.Services.Sound.Muted);

        // Rounding up keeps the button there until the time has wholly run out: 2.1 seconds left
        // reads 3, and only 0 hides it.
        int undoSeconds = (int)MathF.Ceiling(game.UndoSecondsLeft);
        undo.Displayed = undoSeconds > 0;
        // The table runs from 0 up to the full undo time rounded up, with the seconds as index. A
        // higher number gets a text made on the spot.
        if (shownUndo.ChangesTo(undoSeconds))
            undoText.Text = undoSeconds < undoTexts.Length ? undoTexts[undoSeconds] : $"Ongedaan maken  {undoSeconds}";
    }

    void ShowNextWave(LevelSession session)
    {
        // The cast applies to the countdown before the multiplication, so only whole seconds pay:
        // 7.9 seconds at 2 coins each give 14, not 15. Without a countdown the bonus is null,
        // which picks the plain caption below.
        int? bonus = session.Countdown > 0 ? (int)session.Countdown * session.Economy.earlyCallCoinsPerSecond : null;
        var state = (Started: session.WavesStarted > 0, CanStart: session.CanStartNextWave, session.MoreWavesToCome, Bonus: bonus);
        if (!shownWave.ChangesTo(state))
            return;

        nextWave.Enabled = state.CanStart;
        // The first arm that fits wins, so the order counts. Before the first wave the caption
        // ignores any bonus, and the last two arms are reached only when no wave can be started
        // now.
        nextWave.Text = state switch
        {
            { Started: false } => "Start wave",
            { CanStart: true, Bonus: { } coins } => $"Nu starten +{coins}",
            { CanStart: true } => "Volgende wave",
            { MoreWavesToCome: true } => "Wave bezig",
            _ => "Laatste wave",
        };
    }

    void ShowSpeed(int factor)
    {
        // Factor 1 takes the first picture. A factor beyond the set keeps the last one: with three
        // pictures, factor 4 gives index 3, which is clamped to 2.
        if (art is not null)
            speed.Style.Image = art.speed[Math.Clamp(factor - 1, 0, art.speed.Length - 1)];
        else
            speed.Text = $"{factor}x";
    }

    void ShowPaused(bool paused)
    {
        if (art is not null)
            pause.Style.Image = paused ? art.play : art.pause;
        else
            pauseIcon.Style.Image = paused ? ArtLibrary.PlayIcon : ArtLibrary.PauseIcon;
        // With pictures the button itself goes without this class, since its picture already tells
        // the state.
        pause.SetClass("paused", paused && art is null);

        // The speed's picture has a play sign of its own: while paused it steps back, so that the one that resumes stands out.
        pause.Parent!.SetClass("paused", paused);
    }

    void ShowMuted(bool muted)
    {
        if (art is not null)
            sound.Style.Image = muted ? art.soundOff : art.soundOn;
        else
            soundIcon.Style.Image = ArtLibrary.SoundIcon(on: !muted);
    }

    void UsePictureButtons(HudArt pictures)
    {
        var (settings, menu) = (layout["settings"], layout["game-menu"]);
        // The next wave and undo buttons are left out, because their texts change and have to stay
        // readable.
        foreach (var button in new[] { sound, settings, menu, speed, pause })
        {
            button.AddClass(button == speed || button == pause ? "picture-button picture-wide" : "picture-button");
            // The caption and the drawn icon would otherwise lie over the picture.
            foreach (var child in button.Children)
                child.Displayed = false;
        }
        (settings.Style.Image, menu.Style.Image) = (pictures.settings, pictures.menu);
    }

    void TogglePause()
    {
        // Once a play is over, or with none running, the click leaves the pause as it is.
        if (game.Session is { IsOver: false })
            game.TogglePause();
    }

    /// <summary>The click comes after the switch: it is heard when the sound comes on, and not when it goes off.</summary>
    void ToggleSound()
    {
        game.Services.Sound.Muted = !game.Services.Sound.Muted;
        layout.Play(UiSounds.Click);
    }

    void OpenSettings()
    {
        // The hold is taken while the argument is worked out, so before the settings open, and its
        // release is handed over as the closing callback. If the menu or the session is missing,
        // no hold is taken and none is left behind.
        if (game is { Menu: { } menu, Session: not null })
            menu.OpenSettings(onClosed: PauseHold.Take(game).Release);
    }
}
