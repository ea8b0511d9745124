using Tolvane.Engine.App;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Host.Stores;
using Tolvane.Game.Online;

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
        ProfileStore = new ProfileStore(this);
        ResumeStore = new ResumeStore(this);
        RemoteConfig = new RemoteConfig(this);
    }

    public GameApp App { get; }
    public GameDatabase Database { get; }
    public SoundSettings Sound { get; }
    public MusicPlayer MusicPlayer { get; }
    public Haptics Haptics { get; }
    public ProfileStore ProfileStore { get; }
    public ResumeStore ResumeStore { get; }
    public RemoteConfig RemoteConfig { get; }
    public OnlineSetup OnlineSetup { get; init; } = new();

    /// <summary>Made when first asked for, which restores a stored sign-in.</summary>
    public OnlineAccount OnlineAccount => field ??= new OnlineAccount(this);

    /// <summary>Made when first asked for, which starts its check for a newer build.</summary>
    public GameUpdater GameUpdater => field ??= new GameUpdater(this);

    /// <summary>Set before the updater is made to keep it from looking for updates.</summary>
    public bool UpdatesOff { get; set; }
}
