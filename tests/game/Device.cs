using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Online;
using Tolvane.Tests.Engine.Storage;

namespace Tolvane.Tests.Game;

/// <summary>The game's services on the small catalogue, without a level or a menu, on a disk that outlasts a restart.</summary>
class Device : IDisposable
{
    public MemoryFiles Files { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    public GameServices Services { get; private set; } = null!;

    public Profile Profile => Services.ProfileStore.Load(Services.Database.CreateContent());

    public string Log => string.Join('\n', Host.Lines.Select(line => line.Text));

    /// <summary>Starts the game, after ending the run before. The profile is loaded when it is first asked for.</summary>
    public virtual void Start() => Start(new AppSetup(), SmallCatalogue.Create(), new OnlineSetup());

    public virtual void Dispose() => Host?.Dispose();

    protected void Start(AppSetup setup, GameDatabase database, OnlineSetup online)
    {
        Host?.Dispose();
        Host = new HeadlessHost(setup with { Files = Files, AssetsFolder = Repository.Assets }, Host?.Clock);
        Services = new GameServices(Host.App, database) { OnlineSetup = online };
    }
}
