using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Ui;
using Tolvane.Engine.Video;
using Tolvane.Game.Host.Audio;

namespace Tolvane.Game.Ui;

/// <summary>Plays a film in a layer of the interface, and takes both away when the film is over.</summary>
/// <param name="name">Names the player, and its warnings in the log.</param>
sealed class FilmScreen(Node owner, string name, SoundSettings sound)
{
    (FilmPlayer Player, Element Layer)? showing;

    /// <summary>The film ran out, failed or was skipped.</summary>
    public event Action? Ended;

    public bool IsShowing => showing is not null;

    /// <param name="addLayer">Puts the film's picture on screen, and returns the element that holds it.</param>
    public void Start(Film film, Func<Texture, Element> addLayer)
    {
        var player = new FilmPlayer(owner, name, film) { Volume = sound.EffectsVolume };
        player.Ended += End;
        player.Failed += reason =>
        {
            owner.App.Log.Warning($"[{name}] {reason}");
            End();
        };
        showing = (player, addLayer(player.Texture));
    }

    public void End()
    {
        if (showing is not var (player, layer))
            return;

        showing = null;
        layer.Remove();
        player.Destroy();
        Ended?.Invoke();
    }
}
