/*
 * Copies a level's progress into a LevelCheckpoint and builds a fresh session up from one.
 * KeepCheckpoint takes the snapshot through the two Save methods. Restore settles the map objects
 * first, then replays each tower through the ordinary Build and Upgrade with coins to spare, and
 * only then sets the real counters and marks the earlier waves as cleared. That order matters,
 * because building spends coins and clears ground.
 */
using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// The snapshot at each wave's start, and rebuilding a level from one.
public sealed partial class LevelSession
{
    /// <summary>Enough that no rebuild fails for coins.</summary>
    const int RebuildCoins = 0x1FFFFFFF;

    /// <summary>The latest snapshot, a new object each time. Null before the first wave, and in test mode.</summary>
    public LevelCheckpoint? Checkpoint { get; private set; }

    /// <summary>
    /// Call it before the new wave is counted: with three waves started it stores 3, and Restore
    /// then adds runs 0, 1 and 2 as finished.
    /// </summary>
    public void KeepCheckpoint()
    {
        if (Mode == PlayMode.Test)
            return;

        Checkpoint = new LevelCheckpoint
        {
            level = Level.id,
            mode = (int)Mode,
            seed = Seed,
            available = [.. available],
            waves = WavesStarted,
            coins = Coins,
            lives = Lives,
            leaked = Leaked,
            kills = Kills,
            time = Time,
            endless = Endless,
            bonusPoints = BonusPoints,
            endlessWavesCleared = EndlessWavesCleared,
            wonStars = WonStars,
            towers = towers.ConvertAll(Save),
            mapObjects = [.. terrain.Objects.Where(mapObject => !mapObject.IsStamp).Select(Save)],
            clearedStamps = [.. terrain.Stamps.Cleared],
            savedAt = clock.GetUtcNow().ToUnixTimeMilliseconds(),
        };
    }

    /// <summary>
    /// Brings a fresh session, made with the checkpoint's level, seed, mode and towers, to the moment before its wave.
    /// Returns how many towers came back.
    /// </summary>
    public int Restore(LevelCheckpoint? checkpoint)
    {
        // Refuses a session already in play, since towers and wave runs are added to what is
        // there.
        if (checkpoint is null || WavesStarted > 0 || towers.Count > 0)
            return 0;

        RestoreMapObjects(checkpoint);
        Coins = RebuildCoins;
        foreach (var saved in checkpoint.towers ?? [])
            Rebuild(saved);
        // Otherwise the last rebuilt tower could be undone for a full refund.
        ForgetLastBuild();
        RestoreCounters(checkpoint);

        for (int index = 0; index < checkpoint.waves; index++)
            waveRuns.Add(new WaveRun(index, Wave(index)) { FullySpawned = true, Cleared = true });
        Countdown = NoCountdown;
        Checkpoint = checkpoint;
        if (WavesStarted > 0)
            State = SessionState.Running;
        return towers.Count;
    }

    /// <summary>
    /// Saves Home, the spot where the tower was placed, because Build needs that point again.
    /// </summary>
    static SavedTower Save(Tower tower) => new()
    {
        id = tower.Def.id,
        x = tower.Home.X,
        y = tower.Home.Y,
        level = tower.Level,
        mode = (int)tower.Mode,
        durability = tower.Durability,
        order = (int)(tower.Tank?.Order ?? TankOrder.Home),
        auto = tower.AutoUpgrade,
    };

    static SavedMapObject Save(MapObject mapObject) =>
        new() { id = mapObject.ScatterId, owned = mapObject.Owned, earned = mapObject.Earned, pending = mapObject.Pending };

    /// <summary>
    /// Stamps are saved when cleared, scattered objects while standing, so the tests are opposite:
    /// a missing stamp list removes no stamp, a missing object list removes every scattered object.
    /// </summary>
    void RestoreMapObjects(LevelCheckpoint checkpoint)
    {
        // Loops over a copy, as RemoveMapObject takes objects out of the terrain.
        foreach (var mapObject in terrain.Objects.ToArray())
        {
            if (mapObject.IsStamp)
            {
                if (checkpoint.clearedStamps?.Contains(mapObject.Prop) == true)
                    RemoveMapObject(mapObject);
            }
            else if (checkpoint.mapObjects?.FindLast(entry => entry?.id == mapObject.ScatterId) is { } saved)
            {
                mapObject.Owned = saved.owned && mapObject.Def.CanBuy;
                mapObject.Earned = saved.earned;
                mapObject.Pending = saved.pending;
            }
            else
            {
                RemoveMapObject(mapObject);
            }
        }
    }

    void Rebuild(SavedTower? saved)
    {
        // A tower whose placement is refused is skipped, which lowers the count that Restore
        // returns.
        if (saved is null || Build(saved.id, new Vector2(saved.x, saved.y)) is not { } tower)
            return;

        // Stops at the saved level, or at the first upgrade refused.
        while (tower.Level < saved.level && Upgrade(tower))
            continue;

        SetTargetMode(tower, (TargetMode)saved.mode);
        // A saved 0 keeps the durability the rebuilt fence has; 40 on a fence that holds 30
        // becomes 30.
        if (tower.IsBarrier && saved.durability > 0)
            tower.Durability = Math.Min(saved.durability, tower.Stats.durability);
        SetTankOrder(tower, (TankOrder)saved.order);
        // Not through the command, which would spend the rebuild coins on it at once.
        tower.AutoUpgrade = saved.auto;
    }

    /// <summary>
    /// Must follow the rebuilding, whose costs came out of RebuildCoins; this overwrites what is
    /// left.
    /// </summary>
    void RestoreCounters(LevelCheckpoint checkpoint)
    {
        Coins = checkpoint.coins;
        Lives = checkpoint.lives;
        Leaked = checkpoint.leaked;
        Kills = checkpoint.kills;
        Time = checkpoint.time;
        Endless = checkpoint.endless;
        BonusPoints = checkpoint.bonusPoints;
        EndlessWavesCleared = checkpoint.endlessWavesCleared;
        WonStars = checkpoint.wonStars;
    }
}
