using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Host.Controls;
using Tolvane.Game.Life;
using Tolvane.Game.Views;
using Tolvane.Game.Views.Map;

namespace Tolvane.Game.Host;

/// <summary>
/// The front door of the game: it starts the run, owns the level being played and feeds real time into it. The views and the
/// interface read its state every frame, and steer through its commands.
/// </summary>
public sealed partial class GameBootstrap : Component
{
    /// <summary>A frame that is owed more steps than this loses the time, rather than making the next frames late too.</summary>
    const int MostStepsPerFrame = 12;

    /// <summary>The most game time that a hardcore level makes up for after an absence, and how much of it runs at a go.</summary>
    const float MaxCatchUp = 1800, CatchUpChunk = 5;

    const string KingId = "trollenkoning";

    const string NotSavedLine = "Je voortgang kon niet worden opgeslagen";
    const string DamagedFromBackupLine = "Je voortgang was beschadigd: je speelt verder vanaf de reservekopie";
    const string DamagedAfreshLine = "Je voortgang was beschadigd: je begint opnieuw";

    readonly CameraRig camera;
    readonly MapInput input;
    readonly BuildSnap snap;
    readonly PlayerMessages messages;
    readonly MusicMood mood;
    readonly RunLedger ledger;
    LevelStage? stage;
    ContentVerdict? verdict;
    float accumulator;
    DateTimeOffset? awaySince;

    public GameBootstrap(GameServices services) : base(services.App.Scene, "Spel")
    {
        Services = services;
        camera = new CameraRig(App);
        input = new MapInput(this, camera);
        snap = new BuildSnap(onLock: ConfirmSnap);
        messages = new PlayerMessages(App.Time);
        mood = new MusicMood(services);
        ledger = new RunLedger(services);
    }

    public GameServices Services { get; }
    public GameDatabase Database => Services.Database;

    /// <summary>Without one, no point counts as over the interface.</summary>
    public ILevelHud? Hud { get; set; }

    /// <summary>Makes the <see cref="Hud"/> when a level first starts, if there is none by then.</summary>
    public Func<ILevelHud>? MakeHud { get; set; }

    /// <summary>Without one, the game starts in the level of <see cref="LevelId"/> and returns to it.</summary>
    public IGameMenu? Menu { get; set; }

    /// <summary>The level being played; none while the menu shows.</summary>
    public LevelSession? Session => stage?.Session;

    /// <summary>
    /// What the player is told when the shipped content is faulty, which keeps every level from starting. A check that is still
    /// going on is waited for.
    /// </summary>
    public string? ContentFault => (verdict ?? (ContentChecked is { } judging ? TakeVerdict(judging.GetAwaiter().GetResult()) : null))?.ToPlayer;

    /// <summary>The check of the content when it was begun before the game was put together; otherwise the start checks it.</summary>
    public Task<ContentVerdict>? ContentChecked { get; set; }

    /// <summary>The content of the latest level, with the profile's upgrades in it.</summary>
    public GameContent? Content { get; private set; }

    public AudioDirector? Audio => stage?.Audio;
    public MapView? MapView => stage?.Map;
    public WorldViews? Views => stage?.Views;
    public MapLife? Life => stage?.Life;

    /// <summary>The part of the screen that the interface leaves free.</summary>
    public Rect FreeArea => camera.FreeArea;

    /// <summary>The current messages to the player, oldest first.</summary>
    public IReadOnlyList<string> Messages => messages.Texts;

    /// <summary>Rises whenever <see cref="Messages"/> changes.</summary>
    public int MessagesVersion => messages.Version;

    /// <summary>What the current play earned when it ended.</summary>
    public RunReward? LastReward => ledger.LastReward;

    /// <summary>Rises with every reward.</summary>
    public int RewardVersion => ledger.RewardVersion;

    public bool NewEndlessRecord => LastReward is { NewEndlessRecord: true };
    public int EndlessRecord => Profile?.Record(LevelId).endlessRecord ?? 0;

    Profile? Profile => Services.ProfileStore.Current;

    /// <summary>Runs the level ahead at once, and shows all that happened.</summary>
    public void Simulate(float seconds)
    {
        Session?.Advance(seconds);
        Refresh(0);
    }

    /// <summary>
    /// Runs the level ahead unseen. Only the events of the last moments of a level that ends are kept for the next frame.
    /// </summary>
    public void CatchUp(float seconds)
    {
        if (stage is not { Session: var session })
            return;

        for (float left = Math.Min(seconds, MaxCatchUp); left > 0 && !session.IsOver; left -= CatchUpChunk)
        {
            session.Advance(Math.Min(left, CatchUpChunk));
            if (session.IsOver)
                break;

            // The sights and sounds are gone for good, but a king who fell meanwhile still pays, and a full level is noted.
            foreach (var e in session.Events.Where(e => e.Type is SimEventType.KingDefeated or SimEventType.TrollLimitReached))
                React(e, session);
            session.ClearEvents();
        }
        accumulator = 0;
        stage.UpdateDecorations();
    }

    /// <summary>Hands the simulation's events to all who show them, then brings the views up to date.</summary>
    /// <param name="dt">The frame's real time; 0 while paused.</param>
    public void Refresh(float dt)
    {
        if (stage is not { Session: var session })
            return;

        bool towersChanged = false;
        for (int i = 0; i < session.Events.Count; i++)
        {
            var e = session.Events[i];
            stage.Show(e);
            messages.Describe(e, session, Database);
            mood.Hear(e.Type);
            React(e, session);
            towersChanged |= e.Type is SimEventType.TowerBuilt or SimEventType.TowerSold
                or SimEventType.TowerUndone or SimEventType.FenceBroken;
        }
        session.ClearEvents();

        stage.TickLife(dt, Speed);
        if (towersChanged)
            stage.UpdateDecorations();
        DropStaleSelection(session);
        messages.DropExpired();
        stage.Sync(dt);
    }

    /// <summary>Shakes the camera; <paramref name="strength"/> runs from 0 to 1.</summary>
    public void Shake(float seconds, float strength) => camera.Shake(seconds, strength);

    /// <summary>Asks for war music ("baas", "oorlog"...) or for peace ("rust", "vrede"...).</summary>
    public void MusicCue(string? cue) => mood.Cue(cue);

    protected override void Start()
    {
        ArtLibrary.PaintAhead();
        if (ContentChecked is { } judging)
            StartRoutine(TellOfContentOnceJudged(judging));
        else
            TakeVerdict(ContentCheck.Judge(Database));
        Services.RemoteConfig.UseKept();
        StartRoutine(Services.RemoteConfig.Fetch());
        Services.ProfileStore.Load(Database.CreateContent());
        OpenMenu();
        if (verdict?.ToPlayer is { } fault)
            Menu?.Tell(fault);
        if (Services.ProfileStore.FoundDamaged is { } fromBackup)
            Menu?.Tell(fromBackup ? DamagedFromBackupLine : DamagedAfreshLine);
        if (Services.GameUpdater.NotInstalled is { } notInstalled)
            Menu?.Tell(notInstalled);
        Services.ProfileStore.NotSaved += TellNotSaved;
        Services.ResumeStore.NotSaved += TellNotSaved;
        if (Services.ProfileStore.Unsaved)
            TellNotSaved();
        StartRoutine(CompileAheadOnceShown());
    }

    /// <summary>In the level while it is played, once among its messages, and otherwise by the menu.</summary>
    void TellNotSaved()
    {
        if (Session is not null && Menu is not { IsOpen: true })
            messages.Say(NotSavedLine);
        else
            Menu?.Tell(NotSavedLine);
    }

    /// <summary>Logs the verdict the first time.</summary>
    ContentVerdict TakeVerdict(ContentVerdict judged)
    {
        if (verdict is null)
        {
            verdict = judged;
            judged.Log(App.Log);
        }
        return verdict;
    }

    /// <summary>Unless a level's start has waited for it already, and told.</summary>
    IEnumerator<Wait> TellOfContentOnceJudged(Task<ContentVerdict> judging)
    {
        yield return Wait.Until(() => judging.IsCompleted);
        if (verdict is null && TakeVerdict(judging.GetAwaiter().GetResult()).ToPlayer is { } fault)
            Menu?.Tell(fault);
    }

    /// <summary>What a level runs for the first time would otherwise hold up its start; the menu leaves cores to spare.</summary>
    IEnumerator<Wait> CompileAheadOnceShown()
    {
        yield return Wait.EndOfFrame;
        App.CompileAhead([typeof(GameBootstrap).Assembly, typeof(LevelSession).Assembly],
            "Tolvane.Core", "Tolvane.Game.Host", "Tolvane.Game.Views", "Tolvane.Game.Life", "Tolvane.Game.Ui.Hud");
    }

    protected override void Update()
    {
        App.Screen.KeepAwake = Session is { IsOver: false } && !Paused;
        if (stage is not { Session: var session, Audio: var audio })
            return;

        float dt = App.Time.Delta;
        camera.FollowScreen();
        if (IgnoreInput || Menu is { IsOpen: true })
            input.Reset();
        else
            input.Update();

        if (!Paused)
            Step(session, dt * Speed);
        Refresh(Paused ? 0 : dt);
        audio.Tick(session, dt);
        if (!session.IsOver)
        {
            if (App.HasFocus)
                Profile?.AddPlayTime(dt);
            ledger.KeepCheckpoint(session);
        }
        mood.Update(session, Paused);
    }

    protected override void LateUpdate() => camera.ApplyShake(Paused);

    protected override void OnBackground(bool away)
    {
        var since = awaySince;
        awaySince = null;
        if (Session is not { IsOver: false })
            return;

        if (away)
        {
            Services.ProfileStore.Save();
            awaySince = App.Clock.GetUtcNow();
            if (!Paused)
                TogglePause();
        }
        else if (since is { } left && Mode == PlayMode.Hardcore)
        {
            var absence = App.Clock.GetUtcNow() - left;
            CatchUp((float)absence.TotalSeconds * Speed);
        }
    }

    protected override void OnQuit() => Services.ProfileStore.Save();

    void Step(LevelSession session, float gameSeconds)
    {
        int steps = 0;
        accumulator += gameSeconds;
        for (; accumulator >= LevelSession.Step && steps < MostStepsPerFrame; steps++)
        {
            session.Tick();
            accumulator -= LevelSession.Step;
        }
        if (steps == MostStepsPerFrame)
            accumulator = 0;
    }

    void React(SimEvent e, LevelSession session)
    {
        switch (e.Type)
        {
            case SimEventType.Victory or SimEventType.Defeat:
                ledger.Finish(session, won: e.Type == SimEventType.Victory);
                break;
            case SimEventType.TowerBuilt when session.LastBuilt?.Id == e.Id:
                undoUntil = App.Time.Real + UndoTime;
                break;
            case SimEventType.KingRoar:
                camera.Shake(CameraRig.RoarSeconds, 1);
                Services.Haptics.Rumble();
                break;
            case SimEventType.KingDefeated:
                PayForKing(session, e.Value);
                break;
            case SimEventType.TrollLimitReached:
                App.Log.Warning($"[Level] {LevelId} houdt {e.Value} trollen tegelijk: meer worden er niet gestuurd");
                break;
        }
    }

    void PayForKing(LevelSession session, int bounty)
    {
        int coins = Content?.Enemies.GetValueOrDefault(KingId)?.coins ?? 0;
        int credits = ledger.PayForKing(session, bounty);
        messages.SayKingDefeated(coins, credits);
    }
}
