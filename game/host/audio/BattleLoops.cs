/*
 * Keeps one SoundLoop for each looping entry of the sound database and sets their loudness from
 * the state of the level. In each Tick the Count methods add a share for every maker to the loop
 * that suits it, weighed by its place relative to the camera. Then each loop's own Tick glides
 * towards the sum and clears it for the next frame. Apart from the loops, CountTrolls also plays
 * single raft noises through the director.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;

namespace Tolvane.Game.Host.Audio;

/// <summary>The din of a level: counts every frame what marches, floats, sprays and drives, and feeds the loops with it.</summary>
sealed class BattleLoops
{
    // The share of a loop's full loudness that one maker brings.
    const float Whole = 1, Half = 1 / 2f, Third = 1 / 3f, Eighth = 1 / 8f;

    /// <summary>The chance that a later raft takes over as the one that creaks.</summary>
    const float RaftTakeOver = 0.3f;

    readonly AudioDirector director;
    readonly GameServices services;
    readonly Dictionary<string, SoundLoop> loops = [];

    /// <summary>Each kind's own loop, found once: hundreds of trolls are counted in every frame.</summary>
    readonly Dictionary<EnemyDef, SoundLoop?> trollLoops = [];

    /// <summary>
    /// Null when the database has no usable loop of that id; the ?. at each use then skips it.
    /// </summary>
    readonly SoundLoop? countryside, crowdWalk, raftWater, tankDrive, tankIdle, stoneCrowd, droneRadar, fireEngine, hose,
        extinguisher, droneFlight;

    float nextRaftNoise;

    public BattleLoops(AudioDirector director, GameServices services)
    {
        (this.director, this.services) = (director, services);
        foreach (var entry in services.Database.sounds)
        {
            // Entries without clips are left out, since a loop would have nothing to start.
            if (entry is { loop: true, clips.Length: > 0 })
                loops[entry.id] = new SoundLoop(director, new Sound(entry, App.Random), services.Sound);
        }

        // These lookups must follow the loop above, which fills the dictionary they read.
        countryside = Loop("ambience_dutch_countryside");
        (crowdWalk, raftWater) = (Loop("crowd_walk_loop"), Loop("raft_water_loop"));
        (tankDrive, tankIdle, stoneCrowd) = (Loop("tank_drive"), Loop("tank_idle"), Loop("stone_crowd_loop"));
        (droneRadar, droneFlight) = (Loop("drone_radar_loop"), Loop("drone_flight_loop"));
        (fireEngine, hose, extinguisher) = (Loop("firetruck_engine_loop"), Loop("hose_water_loop"), Loop("extinguisher_loop"));
    }

    GameApp App => services.App;

    /// <summary>Once the level is over nothing is counted, so all loops die away.</summary>
    public void Tick(LevelSession session, float dt)
    {
        if (!session.IsOver)
        {
            countryside?.Add(SoundPlace.Centre, Whole);
            CountTrolls(session.Enemies);
            for (int i = 0; i < session.Towers.Count; i++)
                CountTower(session.Towers[i]);
            CountDrones(session.Projectiles);
        }
        // Must come after the counting, because SoundLoop.Tick uses up the sums. It also runs once
        // the level is over: with nothing added the target is 0, and at 0.8 per second a full loop
        // takes 1.25 s to fall silent.
        foreach (var loop in loops.Values)
            loop.Tick(dt);
    }

    void CountTrolls(IReadOnlyList<Enemy> trolls)
    {
        Enemy? raft = null;
        for (int i = 0; i < trolls.Count; i++)
        {
            if (trolls[i] is not { Targetable: true } troll)
                continue;

            var place = SoundPlace.Of(troll.Position, App.Camera);
            // The king's own loop is heard only as he walks, that of other trolls whatever they
            // do. Three trolls in full presence reach the loop's cap of 1; more of them add no
            // loudness.
            if (!troll.Def.king || Walking(troll))
                LoopOf(troll.Def)?.Add(place, Third);
            if (troll.Move == MoveKind.Ground)
                crowdWalk?.Add(place, Eighth);
            if (troll.Move != MoveKind.Water)
                continue;

            raftWater?.Add(place, Half);
            // Picks one raft in a single pass without a list. Of three rafts the first is kept
            // with a chance of 0.7 × 0.7 = 0.49, the second 0.21 and the third 0.3.
            if (raft is null || App.Random.NextSingle() < RaftTakeOver)
                raft = troll;
        }

        // The pick is made anew each frame, but a noise follows only when the rest of 1.5 to 4
        // real seconds is over.
        if (raft is null || App.Time.Real < nextRaftNoise)
            return;
        nextRaftNoise = App.Time.Real + App.Random.Range(1.5f, 4);
        director.Play(App.Random.NextSingle() < 0.5f ? "raft_wood_creak" : "raft_paddle", raft.Position);
    }

    void CountTower(Tower tower)
    {
        if (tower.IsBarrier)
            return;

        var place = SoundPlace.Of(tower.Position, App.Camera);
        // A tower feeds only the first branch that fits, so a tank is never counted by its tags as
        // well.
        if (tower.Tank is { } tank)
            (tank.Driving ? tankDrive : tankIdle)?.Add(place, Whole);
        else if (tower.Def.HasTag(TowerTags.Crowd))
            stoneCrowd?.Add(place, Third);
        else if (tower.Def.HasTag(TowerTags.AntiAir))
            droneRadar?.Add(place, Half);
        else if (tower.Def.behaviour == BehaviourKind.Spray)
        {
            // The engine runs whether or not it sprays; the water below needs a target.
            if (tower.Level >= 2)
                fireEngine?.Add(place, Half);
            if (tower.SprayTargets.Count > 0)
                (tower.Level > 0 ? hose : extinguisher)?.Add(place, Half);
        }
    }

    void CountDrones(IReadOnlyList<Projectile> shots)
    {
        for (int i = 0; i < shots.Count; i++)
        {
            if (shots[i].Source.Def.HasTag(TowerTags.AntiAir))
                droneFlight?.Add(SoundPlace.Of(shots[i].Position, App.Camera), Third);
        }
    }

    SoundLoop? Loop(string id) => loops.GetValueOrDefault(id);

    /// <summary>
    /// A null result is stored too, so a kind without a loop is not looked up again every frame.
    /// </summary>
    SoundLoop? LoopOf(EnemyDef troll) =>
        trollLoops.TryGetValue(troll, out var loop) ? loop : trollLoops[troll] = Loop(services.Database.Visual(troll.id)?.loopSound ?? "");

    static bool Walking(Enemy troll) => !troll.Roaring && !troll.Fighting && !troll.IsStunned && !troll.IsClimbing;
}
