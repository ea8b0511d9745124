using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>What one wave sends along one route. Bosses are a threat of their own: little that works on a crowd works on them.</summary>
sealed class Threat
{
    const int WavesAhead = 5;
    /// <summary>How much lighter a wave weighs than the one before it, since there will be more coins by then.</summary>
    const float Fade = 0.78f;

    /// <summary>The strongest first.</summary>
    readonly (EnemyDef Def, float Hp, int Count)[] trolls;

    Threat(PathRoute route, bool bosses, (EnemyDef Def, float Hp, int Count)[] trolls, float seconds)
    {
        (Route, Bosses, Seconds) = (route, bosses, seconds);
        this.trolls = [.. trolls.OrderByDescending(troll => troll.Hp)];
        Need = trolls.Sum(troll => troll.Hp * troll.Count);
        Count = trolls.Sum(troll => troll.Count);
        Speed = Average(def => def.speed);
        ClimbFactor = Average(def => def.smashesFences ? -1 : def.climbMultiplier);
    }

    public PathRoute Route { get; }
    public bool Bosses { get; }
    /// <summary>From the first troll's start to the last one's.</summary>
    public float Seconds { get; }
    /// <summary>All hit points together.</summary>
    public float Need { get; }
    public int Count { get; }
    public float Speed { get; }
    /// <summary>How well a fence holds these trolls up. Those that smash it spoil it for the others too.</summary>
    public float ClimbFactor { get; }

    /// <summary>The threats of the running wave and the next few.</summary>
    public static IEnumerable<Threat> Coming(LevelSession session, GameContent content) =>
        from ahead in Enumerable.Range(0, WavesAhead)
        let wave = Math.Max(0, session.WavesStarted - 1) + ahead
        where wave < session.WaveCount || session.Endless
        let weight = MathF.Pow(Fade, Math.Max(0, ahead - 1))
        from band in session.Wave(wave).groups.GroupBy(spawn => (spawn.route, Bosses: content.Enemy(spawn.enemy).size == SizeClass.XL))
        let trolls = from spawn in band
                     let def = content.Enemy(spawn.enemy)
                     select (def, def.hp * spawn.hp * session.WaveSet.HpScale(wave, def) * weight, spawn.count)
        let seconds = band.Max(spawn => spawn.delay + spawn.interval * (spawn.count - 1)) - band.Min(spawn => spawn.delay)
        select new Threat(session.Map.Route(band.Key.route), band.Key.Bosses, [.. trolls], seconds);

    /// <summary>The hit points of a number of the strongest trolls up to a size, after others have taken their pick.</summary>
    public float Strongest(float count, SizeClass maxSize, float alreadyTaken)
    {
        float hp = 0;
        foreach (var troll in trolls)
        {
            if (troll.Def.size > maxSize)
                continue;

            float skipped = Math.Min(troll.Count, alreadyTaken), taken = Math.Min(troll.Count - skipped, count);
            (alreadyTaken, count, hp) = (alreadyTaken - skipped, count - taken, hp + taken * troll.Hp);
        }

        return hp;
    }

    float Average(Func<EnemyDef, float> of) => trolls.Sum(troll => of(troll.Def) * troll.Hp * troll.Count) / Need;
}
