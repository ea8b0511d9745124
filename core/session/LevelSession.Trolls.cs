/*
 * Takes trolls from their spawning to their end. Spawn adds them to the shared list, and
 * UpdateEnemies steps those that were there when the pass began: timers first, then one action,
 * then the new position. The same pass fills trollIndex, which towers search. Trolls end in
 * Eliminate, which pays coins and counts kills, or in Leak, which costs lives. Both only clear
 * Alive and leave the troll in the list, so code that runs after a possible death must check
 * Alive.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

// A troll's life: how it appears, what it does in a step, and how it ends.
public sealed partial class LevelSession
{
    /// <summary>Where trolls in a tunnel are.</summary>
    public static readonly Vector2 OutOfSight = new(-10000, -10000);

    /// <summary>
    /// A plain distance, unlike RouteSpread: on a road of width 2 trolls spread 0.6 to either side,
    /// in the air 0.15 whatever the width.
    /// </summary>
    const float AirSpread = 0.15f;
    /// <summary>The share of a route's width that trolls spread to either side.</summary>
    const float RouteSpread = 0.3f;
    const float SummonSpacing = 0.3f;

    /// <summary>The wave that trolls called up by a script belong to.</summary>
    int LatestWave => Math.Max(0, WavesStarted - 1);

    public Enemy SpawnTroll(string enemyId, string routeId, float distance = 0) =>
        Spawn(content.Enemy(enemyId), Map.Route(routeId), LatestWave, distance);

    public Enemy Spawn(EnemyDef def, PathRoute route, int wave, float distance, float hpMultiplier = 1, float speedFactor = 1)
    {
        float spread = route.Kind == MoveKind.Air ? AirSpread : RouteSpread * route.Width;
        // The factors multiply: 100 hit points, a multiplier of 1.5 and a wave scale of 2 make
        // 300.
        float hp = def.hp * hpMultiplier * WaveSet.HpScale(wave, def);
        var troll = NewTroll(def, route);
        troll.Id = ids.Next();
        troll.Wave = wave;
        troll.Distance = distance;
        troll.Hp = hp;
        troll.MaxHp = hp;
        // Only kings keep a tally of damage per kind of tower; null makes Damage skip it.
        troll.DamageBy = def.king ? [] : null;
        troll.Lateral = random.Range(-spread, spread);
        troll.SpeedFactor = speedFactor;
        troll.SummonTimer = def.summonInterval;
        // Needs Distance and Lateral, and comes before the events so that listeners find the troll
        // in its place.
        UpdatePosition(troll);
        enemies.Add(troll);
        Emit(SimEventType.EnemySpawned, troll);
        if (def.king)
            Emit(SimEventType.KingAppeared, troll);
        return troll;
    }

    public float SpeedOf(Enemy troll) => troll.Speed;

    /// <summary>
    /// No tower gets the credit, but the endless damage factor still applies.
    /// </summary>
    public void HurtTroll(Enemy troll, float amount) => Damage(troll, amount, from: null);

    /// <summary>Steps every troll, and notes where each ends up for the towers' searches while it is at hand.</summary>
    void UpdateEnemies()
    {
        trollIndex.Begin();
        // Those summoned along the way take their first step in the next pass.
        int count = enemies.Count;
        for (int i = 0; i < count; i++)
        {
            CacheHint.LoadAhead(enemies, i);
            var troll = enemies[i];
            MarkHoldUp(troll);
            if (troll.Alive && troll.Captured)
                WaitInCage(troll);
            else if (troll.Alive)
                UpdateTroll(troll);

            // The dead are put in as well, under their own place in the list.
            trollIndex.Put(i, troll);
        }

        // Newcomers have a position but no step yet. Entering them here lets searches find them
        // right away.
        for (int i = count; i < enemies.Count; i++)
            trollIndex.Put(i, enemies[i]);
        trollIndex.End();
    }

    void WaitInCage(Enemy troll)
    {
        troll.CaptureTimer -= Step;
        // A caged troll that runs out of time pays coins and counts as a kill, just under another
        // event.
        if (troll.CaptureTimer <= 0)
            Eliminate(troll, SimEventType.EnemyRemoved);
    }

    void UpdateTroll(Enemy troll)
    {
        RunDown(ref troll.WetTimer);
        RunDown(ref troll.SlowTimer);
        RunDown(ref troll.PushCooldown);
        RunDown(ref troll.AirStunCooldown);
        RunDown(ref troll.CrushCooldown);
        StepInSyrup(troll);
        UpdateSickness(troll);
        // The sickness may have killed it, and a dead troll must neither summon nor move.
        if (!troll.Alive)
            return;

        if (troll.Def.summonCount > 0)
            UpdateSummons(troll);
        Act(troll);
        if (troll.Alive)
            UpdatePosition(troll);
    }

    /// <summary>A troll does one thing per step: the first of these that applies.</summary>
    void Act(Enemy troll)
    {
        // The tunnel comes first, so a stun or a roar does not run down while the troll is below.
        // The pace is built from Def.speed, not from Speed.
        if (troll.Underground)
            AdvanceTo(troll, troll.Distance + troll.Def.speed * troll.SpeedFactor * TunnelSpeed * Step);
        else if (troll.IsStunned)
            troll.StunTimer -= Step;
        else if (troll.Carried || troll.Fighting)
            return;
        else if (troll.Roaring)
            troll.RoarTimer -= Step;
        else if (troll.Drunk)
            UpdateDrunk(troll);
        else if (troll.DazeTimer > 0 || troll.Wandering)
            UpdateWander(troll);
        else if (troll.ClimbingOn is { } fence)
            UpdateClimb(troll, fence);
        else
            Walk(troll);
    }

    void UpdateSummons(Enemy summoner)
    {
        summoner.SummonTimer -= Step;
        if (summoner.SummonTimer > 0)
            return;

        // Reset before the lookup, so a summoner with an unknown summonId just waits for another
        // interval.
        summoner.SummonTimer = summoner.Def.summonInterval;
        if (!content.Enemies.TryGetValue(summoner.Def.summonId ?? "", out var def))
            return;

        for (int i = 1; i <= summoner.Def.summonCount && RoomForTroll(); i++)
        {
            // Lines them up behind the summoner, but not before the start: from 1.0 four of them
            // appear at 0.7, 0.4, 0.1 and 0.
            float distance = Math.Max(0, summoner.Distance - SummonSpacing * i);
            // They belong to the summoner's wave, which therefore cannot be cleared while they are
            // around. They share its speed factor, but not any hit point multiplier of its group.
            Spawn(def, summoner.Route, summoner.Wave, distance, speedFactor: summoner.SpeedFactor);
        }
    }

    void Damage(Enemy troll, float amount, Tower? from)
    {
        if (!troll.Targetable)
            return;

        amount *= TowerDamageFactor;
        // Must come before Hp is lowered: a blow counts for no more than was left, so 50 on a
        // troll with 20 adds 20.
        if (amount > 0 && from is not null && troll.DamageBy is { } tally)
            tally[from.Def.id] = tally.GetValueOrDefault(from.Def.id) + Math.Min(amount, troll.Hp);

        troll.Hp -= amount;
        if (troll.Hp <= 0)
            Eliminate(troll, SimEventType.EnemyKilled);
        else if (troll.Def.king)
            KingHurt(troll);
    }

    void Eliminate(Enemy troll, SimEventType how)
    {
        troll.ClimbingOn = null;
        troll.Alive = false;
        AddCoins(troll.Def.coins);
        Kills += troll.Def.passengers;
        // Zero for trolls of regular waves, whose endless number is 0. In endless wave 3, a troll
        // worth 10 coins at 2 points per coin gives 60.
        BonusPoints += EndlessWaveOf(troll) * troll.Def.coins * Economy.endless.pointsPerCoin;
        Emit(how, troll, troll.Def.coins);
        if (troll.Def.king)
            Emit(SimEventType.KingDefeated, troll, troll.Def.credits);
    }

    void Leak(Enemy troll)
    {
        troll.ClimbingOn = null;
        troll.Alive = false;
        // In test mode no lives are lost, but the leak is still counted and announced.
        if (Mode != PlayMode.Test)
        {
            Lives = Math.Max(0, Lives - troll.Def.passengers);
            // Read after Lives is lowered, and once true it stays true.
            LostToKing |= troll.Def.king && Lives == 0;
        }

        Leaked += troll.Def.passengers;
        Emit(SimEventType.EnemyLeaked, troll.Id, troll.Route.End, troll.Def.passengers);
    }

    /// <summary>Lowers a timer that is still running. Taking away zero leaves the others as they are.</summary>
    static void RunDown(ref float timer) => timer -= Choice.WherePositive(timer, Step);
}
