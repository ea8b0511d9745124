using Tolvane.Engine.App;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Host;

/// <summary>All that exists once in a run of the game, handed to whoever needs any of it.</summary>
public sealed class GameServices
{
    public GameServices(GameApp app, GameDatabase database)
    {
        App = app;
        Database = database;
        Sound = new SoundSettings(app.Audio);
        MusicPlayer = new MusicPlayer(app.Scene, Sound);
        Haptics = new Haptics(app.Log);
    }

    public GameApp App { get; }
    public GameDatabase Database { get; }
    public SoundSettings Sound { get; }
    public MusicPlayer MusicPlayer { get; }
    public Haptics Haptics { get; }
}
