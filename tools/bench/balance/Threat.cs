using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>The trolls that the coming waves send along one route, per wave and with the nearest wave counting most.</summary>
sealed class Threat
{
    const int WavesAhead = 6;
    const float WeightPerWave = 0.72f;

    readonly List<(EnemyDef Def, float Hp, float Count)> trolls = [];

    public Threat(LevelSession session, GameContent content, PathRoute route)
    {
        int first = Math.Max(0, session.WavesStarted - 1);
        for (int ahead = 0; ahead < WavesAhead; ahead++)
        {
            int wave = first + ahead;
            float weight = MathF.Pow(WeightPerWave, Math.Max(0, ahead - 1)), waveHp = 0;
            foreach (var group in session.Wave(wave).groups.Where(group => group.route == route.Id))
            {
                var def = content.Enemy(group.enemy);
                float hp = def.hp * group.hp * session.WaveSet.HpScale(wave, def);
                trolls.Add((def, hp, group.count * weight));
                waveHp += hp * group.count;
            }

            Need = Math.Max(Need, waveHp * weight);
        }

        // Scaled so that the mix as a whole weighs as much as the worst single wave.
        float total = trolls.Sum(troll => troll.Hp * troll.Count);
        trolls = [.. trolls.Select(troll => troll with { Count = troll.Count * Need / total }).OrderByDescending(troll => troll.Hp)];
        Speed = Need > 0 ? trolls.Sum(troll => troll.Def.speed * troll.Hp * troll.Count) / Need : 1;
        Count = trolls.Sum(troll => troll.Count);
        BossShare = Share(def => def.size == SizeClass.XL);
        SmasherShare = Share(def => def.smashesFences);
    }

    /// <summary>The hit points of the worst wave.</summary>
    public float Need { get; }
    public float Speed { get; }
    public float Count { get; }
    public float BossShare { get; }
    public float SmasherShare { get; }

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

    float Share(Func<EnemyDef, bool> which) => trolls.Where(troll => which(troll.Def)).Sum(troll => troll.Hp * troll.Count) / Math.Max(1, Need);
}
