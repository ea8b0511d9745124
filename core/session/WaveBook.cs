using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

/// <summary>Every wave of a level by index: the regular ones, and after them endless ones made from the last few.</summary>
sealed class WaveBook(GameContent content, WaveSetDef waveSet)
{
    const float ShortestInterval = 0.08f;

    readonly WaveDef[] regular = waveSet.waves;
    readonly EndlessDef rules = content.Economy.endless;
    readonly List<WaveDef> endlessWaves = [];

    public WaveDef this[int index]
    {
        get
        {
            while (index >= regular.Length + endlessWaves.Count)
                endlessWaves.Add(MakeEndlessWave(endlessWaves.Count + 1));
            return index < regular.Length ? regular[index] : endlessWaves[index - regular.Length];
        }
    }

    /// <summary>A group's hit-point or speed factor as it counts.</summary>
    public static float Factor(float stored) => stored <= 0 ? 1 : stored;

    /// <summary>Which endless wave an index is, from 1; 0 for a regular wave.</summary>
    public int EndlessNumber(int index) => Math.Max(0, index - regular.Length + 1);

    public int KingStage(int endlessNumber) => endlessNumber / Math.Max(1, rules.kingEvery);

    WaveDef MakeEndlessWave(int number)
    {
        int templates = Math.Max(1, Math.Min(rules.templateWaves, regular.Length));
        var template = regular[regular.Length - templates + (number - 1) % templates];

        // Lighter templates are toughened up to the last regular wave, or every cycle would start with a breather.
        int index = regular.Length + number - 1;
        float catchUp = ToughnessOf(regular[^1], index) / Math.Max(1, ToughnessOf(template, index));
        return new WaveDef { groups = Array.ConvertAll(template.groups, group => Grow(group, number, catchUp)) };
    }

    SpawnGroupDef Grow(SpawnGroupDef group, int number, float catchUp)
    {
        var troll = content.Enemy(group.enemy);
        float countFactor = Math.Min(rules.maxCount, MathF.Pow(1 + rules.countGrowth, number));
        float haste = 1 + rules.intervalGrowth * number;
        return new SpawnGroupDef
        {
            enemy = group.enemy,
            route = group.route,
            count = troll.king ? group.count : Math.Max(1, (int)MathF.Round(countFactor * group.count)),
            interval = Math.Max(ShortestInterval, group.interval / haste),
            delay = group.delay / haste,
            hp = troll.king
                ? rules.kingHp * KingStage(number) / Math.Max(1, troll.hp) + 1
                : catchUp * MathF.Pow(1 + rules.hpGrowth, number) * Factor(group.hp),
            speed = Math.Min(rules.maxSpeed, 1 + rules.speedGrowth * number),
        };
    }

    float ToughnessOf(WaveDef wave, int index)
    {
        float toughness = 0;
        foreach (var group in wave.groups)
        {
            var troll = content.Enemy(group.enemy);
            if (!troll.king)
                toughness += troll.hp * group.count * Factor(group.hp) * waveSet.HpScale(index, troll);
        }

        return toughness;
    }
}

/// <summary>A wave that has started: first it spawns, then it is fully spawned, at last it is cleared.</summary>
sealed class WaveRun(int index, WaveDef wave)
{
    public readonly int Index = index;
    public readonly SpawnGroupDef[] Groups = wave.groups;
    /// <summary>Per group, the trolls sent so far.</summary>
    public readonly int[] Spawned = new int[wave.groups.Length];
    public float Time;
    public bool FullySpawned;
    public bool Cleared;
}
