using Tolvane.Engine.Ui;
using Tolvane.Engine.Video;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>The film that opens the game, once per run and over all else.</summary>
sealed class IntroFilm(MenuController menu, Element root)
{
    const float SkipRight = 48, SkipBottom = 40;

    (FilmPlayer Player, Element Layer)? playing;
    bool seen;

    /// <summary>It ran out, failed or was skipped.</summary>
    public event Action? Ended;

    public bool IsPlaying => playing != null;

    /// <returns>Whether the film is on screen now.</returns>
    public bool Start(bool force)
    {
        var (app, sound) = (menu.App, menu.Services.Sound);
        if (IsPlaying || menu.Services.Database.introVideo is not { } film || (!force && (seen || sound.Silent))) return IsPlaying;

        var player = new FilmPlayer(menu, "Intro", film) { Volume = sound.EffectsVolume };
        player.Ended += End;
        player.Failed += reason =>
        {
            app.Log.Warning($"[Intro] {reason}");
            End();
        };

        var skip = menu.Buttons.Text("Overslaan", "button-dark intro-skip", End, UiSounds.Cancel);
        var insets = menu.Panel.InsetsOf(app.Screen.SafeArea);
        (skip.Style.Right, skip.Style.Bottom) = (insets.Right + SkipRight, insets.Bottom + SkipBottom);
        (playing, seen) = ((player, root.Add(Box("fill intro-layer", Picture("fill intro-picture", player.Texture), skip))), true);
        return true;
    }

    public void End()
    {
        if (playing is not var (player, layer)) return;

        playing = null;
        layer.Remove();
        player.Destroy();
        Ended?.Invoke();
    }
}
