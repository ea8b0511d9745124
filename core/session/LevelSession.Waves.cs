using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// Starting, spawning and clearing waves, and the score of the endless ones.
public sealed partial class LevelSession
{
    const float NoCountdown = -1;

    readonly List<WaveRun> waveRuns = [];

    /// <summary>Seconds until the next wave starts by itself; -1 when no countdown runs.</summary>
    public float Countdown { get; private set; } = NoCountdown;
    public bool Endless { get; private set; }
    public int BonusPoints { get; private set; }
    /// <summary>The highest endless wave cleared.</summary>
    public int EndlessWavesCleared { get; private set; }

    /// <summary>The number of regular waves.</summary>
    public int WaveCount => WaveSet.waves.Length;
    public int WavesStarted => waveRuns.Count;
    public bool MoreWavesToCome => Endless || WavesStarted < WaveCount;
    public bool AllWavesSpawned => waveRuns.TrueForAll(static run => run.FullySpawned);
    public bool CanStartNextWave => !IsOver && MoreWavesToCome && (WavesStarted == 0 || waveRuns[^1].FullySpawned);
    public bool CanContinueEndless => State == SessionState.Victory && !Endless;
    /// <summary>The number of the latest endless wave, from 1; 0 before the first.</summary>
    public int EndlessWave => Endless ? Math.Max(0, WavesStarted - WaveCount) : 0;
    public float TowerDamageFactor => 1 + Economy.endless.damageGrowth * EndlessWave;

    /// <summary>The wave with this index, regular or endless.</summary>
    public WaveDef Wave(int index) => waveBook[index];

    public int EndlessWaveOf(Enemy troll) => waveBook.EndlessNumber(troll.Wave);

    public bool StartNextWave()
    {
        if (!CanStartNextWave)
            return false;

        KeepCheckpoint();
        int earlyBonus = Countdown > 0 ? AtMostAPurse((long)(int)Countdown * Economy.earlyCallCoinsPerSecond) : 0;
        if (earlyBonus > 0)
        {
            AddCoins(earlyBonus);
            Emit(SimEventType.EarlyCallBonus, value: earlyBonus);
        }

        waveRuns.Add(new WaveRun(WavesStarted, Wave(WavesStarted)));
        Countdown = NoCountdown;
        State = SessionState.Running;
        Emit(SimEventType.WaveStarted, WavesStarted);
        return true;
    }

    public bool ContinueEndless()
    {
        if (!CanContinueEndless)
            return false;

        BeginEndless();
        Emit(SimEventType.EndlessStarted, WaveCount + 1);
        return true;
    }

    void BeginEndless()
    {
        State = SessionState.Building;
        Endless = true;
        Countdown = Level.waveCountdown;
    }

    void UpdateWaves()
    {
        if (Countdown > 0)
        {
            Countdown -= Step;
            if (Countdown <= 0)
            {
                Countdown = NoCountdown;
                StartNextWave();
            }
        }

        // A wave can only start once the one before has spawned, so only the latest can still be at it.
        if (waveRuns is [.., { FullySpawned: false } run])
        {
            run.FullySpawned = SpawnDueTrolls(run);
            if (run.FullySpawned && MoreWavesToCome)
                Countdown = Level.waveCountdown;
        }
    }

    /// <summary>True when the wave has nobody left to send.</summary>
    bool SpawnDueTrolls(WaveRun run)
    {
        run.Time += Step;
        bool done = true;
        for (int i = 0; i < run.Groups.Length; i++)
        {
            var group = run.Groups[i];
            for (; run.Spawned[i] < group.count && run.Time >= group.delay + group.interval * run.Spawned[i]; run.Spawned[i]++)
                SpawnFromWave(group, run.Index);
            done &= run.Spawned[i] >= group.count;
        }

        return done;
    }

    /// <summary>A king takes the longest road whatever his group says, and stays away while another lives.</summary>
    Enemy? SpawnFromWave(SpawnGroupDef group, int wave)
    {
        var def = content.Enemy(group.enemy);
        if ((def.king && King is not null) || !RoomForTroll())
            return null;

        var route = def.king ? LongestRoad() : Map.Route(group.route);
        return Spawn(def, route, wave, distance: 0, WaveBook.Factor(group.hp), WaveBook.Factor(group.speed));
    }

    void CheckWavesCleared()
    {
        foreach (var run in waveRuns)
        {
            if (run.Cleared || !run.FullySpawned || HasTrollsLeft(run))
                continue;

            run.Cleared = true;
            int bonus = AtMostAPurse((long)Economy.waveBonusPerWave * (run.Index + 1) + Economy.waveBonusBase);
            AddCoins(bonus);
            Emit(SimEventType.WaveCleared, run.Index + 1, value: bonus);
            ScoreWaveCleared(run.Index);
        }
    }

    bool HasTrollsLeft(WaveRun run)
    {
        foreach (var troll in enemies)
        {
            if (troll.Wave == run.Index)
                return true;
        }

        return false;
    }

    void ScoreWaveCleared(int index)
    {
        int number = waveBook.EndlessNumber(index);
        if (number == 0)
            return;

        int points = Economy.endless.pointsPerWave * number;
        BonusPoints += points;
        EndlessWavesCleared = Math.Max(EndlessWavesCleared, number);
        Emit(SimEventType.BonusEarned, index + 1, value: points);
    }
}
