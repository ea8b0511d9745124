using System.Collections.Concurrent;
using Tolvane.Core.Cloud;
using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;

namespace Tolvane.Game.Online;

/// <summary>
/// The player's Google identity and all that the game does with it: the cloud save, the world ranking and the photos. Nothing here
/// waits or throws; what takes time reports later, with a Dutch text for the player when it failed.
/// </summary>
public sealed partial class OnlineAccount : Component
{
    public enum SaveState { None, Saving, Saved, Failed }

    /// <summary>The avatar that stands for the player's Google photo.</summary>
    public const string GoogleAvatar = "google";

    internal const string NotConfigured = "Online spelen is nog niet ingesteld in deze versie.";

    /// <summary>The only way in for the browser's listener and the phone's plug-in, which have threads of their own.</summary>
    readonly ConcurrentQueue<Action> fromOtherThreads = [];

    readonly GameServices services;
    readonly OnlineConfig config;
    readonly CloudRequests requests;
    readonly StoredSignIn stored;
    readonly CloudSync sync;
    readonly WorldRanking ranking;
    readonly PhotoCache photos;

    internal OnlineAccount(GameServices services)
        : base(services.App.Scene, "Online")
    {
        this.services = services;
        config = services.Database.online;
        requests = new CloudRequests(App, config, services.OnlineSetup);
        stored = new StoredSignIn(App);
        sync = new CloudSync(this, services, requests);
        ranking = new WorldRanking(this, App, requests);
        photos = new PhotoCache(this, App, services.OnlineSetup.PhotoHost);
        LoadSaved();
    }

    /// <summary>The sign-in or <see cref="Busy"/> changed, or a merge with the cloud copy changed the profile.</summary>
    public event Action? Changed;

    public event Action? SaveChanged;

    /// <summary>Empty when signed out.</summary>
    public string Uid => Identity?.Uid ?? "";

    public bool SignedIn => Identity is not null;

    public string GoogleName { get; private set; } = "";

    public string PhotoUrl { get; private set; } = "";

    public Texture? Photo { get; private set; }

    /// <summary>A sign-in or sign-out is under way.</summary>
    public bool Busy { get; private set; }

    public string BusyText { get; private set; } = "";

    public SaveState Saving { get; private set; }

    /// <summary>The local time at which the cloud copy was last written.</summary>
    public DateTime LastSaved { get; private set; }

    public bool Configured => config.Complete;

    public bool CanSignInHere => App.Platform.Kind is PlatformKind.Android or PlatformKind.Windows;

    internal Identity? Identity { get; private set; }

    /// <summary>A temporary profile is nobody's, and never leaves the device.</summary>
    internal bool MayUpload => SignedIn && Configured && !services.ProfileStore.IsTemporary;

    protected override bool RunsInBackground => true;

    /// <summary>Keeps the cloud copy in step with this profile from now on, starting at once.</summary>
    public void Watch(Profile? profile) => sync.Watch(profile);

    /// <summary>Asks for the profile to be merged with its cloud copy and written back.</summary>
    public void Sync() => sync.Request();

    /// <summary>The row that the player would have on a level's board.</summary>
    public BoardEntry EntryFor(Profile profile, string levelId) => ranking.EntryFor(profile, levelId);

    public void Submit(Profile? profile, string levelId) => ranking.Submit(profile, [levelId]);

    /// <summary>Puts the player on the boards of those of these levels that were played.</summary>
    public void Submit(Profile? profile, IEnumerable<string> levelIds) => ranking.Submit(profile, levelIds);

    /// <summary>Calls <paramref name="done"/> once, perhaps before returning, with a board's top or else with a problem.</summary>
    public void LoadBoard(string levelId, Scoreboard.Order order, Action<IReadOnlyList<BoardEntry>?, string?> done) =>
        ranking.LoadBoard(levelId, order, done);

    /// <summary>Calls <paramref name="done"/> once, perhaps before returning, with a player's Google photo or with null.</summary>
    public void Picture(string? url, Action<Texture?> done) => photos.Get(url, done);

    /// <summary>Signs out on this device, without saving first.</summary>
    public void Forget()
    {
        stored.Clear();
        Become(null, "", "");
        if (App.Platform.Kind == PlatformKind.Android)
            SignOutOfPhone();
        SetSaving(SaveState.None);
        RaiseChanged();
    }

    internal void SetSaving(SaveState state)
    {
        Saving = state;
        if (state == SaveState.Saved)
            LastSaved = App.Clock.GetLocalNow().DateTime;
        SaveChanged?.Invoke();
    }

    internal void RaiseChanged() => Changed?.Invoke();

    protected override void Update()
    {
        while (fromOtherThreads.TryDequeue(out var action))
            action();
        sync.RequestWhenDue();
    }

    protected override void OnBackground(bool away)
    {
        if (away)
            sync.RequestWhenDirty();
    }

    protected override void OnDestroy() => StopBrowserLogin();

    void LoadSaved()
    {
        if (!CloudDocument.IsUsableId(stored.Uid))
            return;
        Become(new Identity(stored.Uid), stored.Name, stored.PhotoUrl);
        Photo = stored.ReadPhoto();
    }

    void Become(Identity? identity, string name, string photoUrl)
    {
        Identity?.Ended = true;
        (Identity, GoogleName, PhotoUrl, Photo) = (identity, name, photoUrl, null);
    }

    /// <param name="text">What the player is waiting for; null when done.</param>
    void SetBusy(string? text)
    {
        (Busy, BusyText) = (text is not null, text ?? "");
        RaiseChanged();
    }
}
