/*
 * Watches for a play lost to the king and starts the film for it. Update runs each frame and acts
 * once, until Reset prepares for the next session. Skipping goes through the same End as Reset
 * does, and the music is let go by the screen's Ended event.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The film that follows a defeat by the troll king, once per play, over the whole interface and with the music held.</summary>
sealed class KingFilm
{
    readonly GameServices services;
    readonly Element root;
    readonly FilmScreen screen;
    bool dealtWith;

    public KingFilm(GameServices services, Node owner, Element root)
    {
        (this.services, this.root) = (services, root);
        screen = new(owner, "Koningsfilm", services.Sound);
        // The one place that releases the music, so a new way to stop the film must also raise
        // Ended.
        screen.Ended += () => services.MusicPlayer.Hold(false);
    }

    public bool IsShowing => screen.IsShowing;

    public void Update(LevelSession session)
    {
        if (dealtWith || session is not { IsOver: true, LostToKing: true })
            return;

        // Set before the film is looked up, so that a missing film also counts as handled.
        dealtWith = true;
        if (services.Database.kingLossVideo is not { } film)
            return;

        // Held before the start, so that the release in Ended can only come after it.
        services.MusicPlayer.Hold(true);
        screen.Start(film, AddLayer);
    }

    public void End() => screen.End();

    public void Reset()
    {
        End();
        dealtWith = false;
    }

    Element AddLayer(Texture picture)
    {
        var layer = root.Add(new Element("king-film"));
        layer.InfoBox("king-film-picture", picture);
        layer.Add(new Button("Overslaan", "button button-dark king-film-skip")).OnClick(End);
        return layer;
    }
}
