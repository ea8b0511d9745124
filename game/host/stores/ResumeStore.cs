using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Storage;

namespace Tolvane.Game.Host.Stores;

/// <summary>Keeps the checkpoint of an unfinished level for the next run. Failures are logged, and the game carries on.</summary>
public sealed class ResumeStore(GameServices services)
{
    /// <summary>Days of play beyond any record, yet few enough to restore in a moment.</summary>
    const int MaxEndlessWaves = 10_000;

    readonly DataStorage storage = services.App.Storage;

    public string FilePath => storage.PathOf("doorgaan.json");

    /// <summary>Raised whenever a checkpoint could not be kept; the log says why.</summary>
    public event Action? NotSaved;

    public void Save(LevelCheckpoint? checkpoint)
    {
        if (checkpoint is not null && !services.ProfileStore.IsTemporary
            && !Try("bewaren mislukt", () => storage.WriteTextSafely(FilePath, SaveJson.Write(checkpoint))))
            NotSaved?.Invoke();
    }

    /// <summary>A checkpoint that is safe to restore, though its level may no longer exist; null when there is none.</summary>
    public LevelCheckpoint? Load()
    {
        LevelCheckpoint? checkpoint = null;
        if (!services.ProfileStore.IsTemporary && storage.Files.Exists(FilePath))
            Try("niet te lezen", () => checkpoint = SaveJson.ReadCheckpoint(storage.ReadText(FilePath)));
        if (checkpoint is null || !IsPossible(checkpoint))
            return null;

        checkpoint.available.RemoveAll(IsUnknownTower);
        checkpoint.towers.RemoveAll(tower => IsUnknownTower(tower.id));
        return checkpoint;
    }

    public void Clear() => Try("wissen mislukt", () => storage.Files.Delete(FilePath));

    bool IsPossible(LevelCheckpoint checkpoint)
    {
        if (string.IsNullOrEmpty(checkpoint.level) || (PlayMode)checkpoint.mode is not (PlayMode.Normal or PlayMode.Hardcore))
            return false;
        if (checkpoint.lives <= 0 || Math.Min(Math.Min(checkpoint.coins, checkpoint.kills), checkpoint.leaked) < 0)
            return false;

        // Endless waves only come after the last regular one.
        var (fewest, most) = WaveRange(checkpoint);
        return checkpoint.waves >= fewest && checkpoint.waves < most;
    }

    (int Fewest, int Most) WaveRange(LevelCheckpoint checkpoint)
    {
        var level = Array.Find(services.Database.levels, level => level.id == checkpoint.level);
        int? regular = Array.Find(services.Database.waveSets, set => set.id == level?.waves)?.waves.Length;
        if (!checkpoint.endless)
            return (0, regular ?? MaxEndlessWaves);
        return (regular ?? 0, MaxEndlessWaves);
    }

    bool IsUnknownTower(string? id) => !Array.Exists(services.Database.towers, tower => tower.id == id);

    bool Try(string failure, Action action) => services.App.Log.Attempt("[Doorgaan] " + failure, action);
}
