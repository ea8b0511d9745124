using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Game.Host;

public sealed partial class GameBootstrap
{
    public const string FirstLevel = "nederland";

    /// <summary>The level being played, or else the one played last.</summary>
    public string LevelId { get; set; } = FirstLevel;

    /// <summary>The seed of every play that is not given one; when none, each draws its own.</summary>
    public int? FixedSeed { get; set; }

    public PlayMode Mode { get; private set; }

    /// <summary>The towers that the player brought along; none for all that the level offers.</summary>
    public IReadOnlyList<string>? Loadout { get; private set; }

    /// <summary>
    /// Starts a play of a level, by default of the current one. Only a start with a seed, or a test, keeps the resume file.
    /// With faulty content nothing starts, and the menu tells the player why.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The level or its map is unknown; then nothing has changed.</exception>
    public void StartLevel(
        string? levelId = null, IEnumerable<string>? loadout = null, int? startCoins = null,
        PlayMode mode = PlayMode.Normal, int? seed = null)
    {
        if (ContentFault is { } fault)
        {
            Menu?.Tell(fault);
            return;
        }

        var content = Database.CreateContent().WithBonus(Profile?.Bonus());
        string[]? towers = loadout?.Where(content.Towers.ContainsKey).ToArray();
        var level = content.Level(levelId ?? LevelId);
        if (startCoins is { } coins)
            level = level.WithStartCoins(coins);
        if (towers is { Length: > 0 })
            level = level.WithTowers(towers);
        var map = new GameMap(Database.Map(level.map));
        var session = new LevelSession(content, level, map, seed ?? FixedSeed ?? App.Random.Next(1, int.MaxValue), mode, App.Clock);

        if (mode != PlayMode.Test && seed is null)
            Services.ResumeStore.Clear();
        Menu?.Hide();
        StopLevel();
        Hud ??= MakeHud?.Invoke();
        LevelId = level.id;
        Mode = mode;
        Loadout = towers;
        Content = content;
        ledger.Begin();
        messages.Begin(content.Enemies.Values, Database.LootOfLevel(level.id));
        mood.Begin(Database.LevelVisual(LevelId));
        camera.Frame(map.Data.bounds);
        stage = new LevelStage(this, session, content);
    }

    public void Restart() => StartOrLeave(LevelId, Loadout, Mode);

    /// <summary>The first level with every tower, unlimited coins and nothing at stake.</summary>
    public void StartTest() => StartOrLeave(FirstLevel, Database.towers.Select(tower => tower.id), PlayMode.Test);

    /// <summary>Goes back to the start of a saved wave; false, with nothing changed, when its level is unknown or cannot start.</summary>
    public bool ResumeLevel(LevelCheckpoint? checkpoint)
    {
        if (checkpoint is null || !IsKnownLevel(checkpoint.level))
            return false;

        var loadout = checkpoint.available is { Count: > 0 } ? checkpoint.available : null;
        StartLevel(checkpoint.level, loadout, mode: (PlayMode)checkpoint.mode, seed: checkpoint.seed);
        if (Session is null)
            return false;

        int restored = Session.Restore(checkpoint);
        ledger.Resume(checkpoint);
        App.Log.Info($"[Doorgaan] {checkpoint.level}, wave {checkpoint.waves + 1}, {restored} van {checkpoint.towers.Count} torens terug");
        return true;
    }

    public void ContinueEndless()
    {
        if (Session?.ContinueEndless() == true)
            CancelBuild();
    }

    public void OpenMenu()
    {
        if (Menu is null)
        {
            StartLevel();
            return;
        }
        StopLevel();
        StartRoutine(LevelPictures.KeepOnlyTheCast(App, Database));
        Menu.OpenMain();
    }

    public void StopLevel()
    {
        stage?.Destroy();
        stage = null;
        Speed = 1;
        Paused = false;
        accumulator = 0;
        ClearChoices();
        input.Reset();
    }

    bool IsKnownLevel(string levelId) => Array.Exists(Database.levels, level => level.id == levelId);

    /// <summary>Remote settings can take a level away while it is being played.</summary>
    void StartOrLeave(string levelId, IEnumerable<string>? loadout, PlayMode mode)
    {
        if (IsKnownLevel(levelId))
            StartLevel(levelId, loadout, mode: mode);
        else
            OpenMenu();
    }
}
