using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Ui;
using Tolvane.Engine.Video;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The film that follows a defeat by the troll king, once per play, over the whole interface and with the music held.</summary>
sealed class KingFilm(GameBootstrap game, Node owner, Element root)
{
    (FilmPlayer Player, Element Screen)? showing;
    bool dealtWith;

    public bool IsShowing => showing != null;

    public void Update(LevelSession session)
    {
        if (dealtWith || session is not { IsOver: true, LostToKing: true }) return;

        dealtWith = true;
        if (game.Database.kingLossVideo is { } film) Start(film);
    }

    public void Reset()
    {
        End();
        dealtWith = false;
    }

    public void End()
    {
        if (showing is not var (player, screen)) return;

        showing = null;
        screen.Remove();
        player.Destroy();
        game.Services.MusicPlayer.Hold(false);
    }

    void Start(Film film)
    {
        game.Services.MusicPlayer.Hold(true);
        var player = new FilmPlayer(owner, "Koningsfilm", film) { Volume = game.Services.Sound.EffectsVolume };
        player.Ended += End;
        player.Failed += reason =>
        {
            game.App.Log.Warning($"[Koningsfilm] {reason}");
            End();
        };

        var screen = root.Add(new Element("king-film"));
        screen.InfoBox("king-film-picture", player.Texture);
        screen.Add(new Button("Overslaan", "button button-dark king-film-skip")).OnClick(End);
        showing = (player, screen);
    }
}
