using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>How well the towers that stand cover each front of the coming waves, and what a purchase would add to that.</summary>
sealed class Appraisal
{
    /// <summary>Keeps the risk of an undefended front finite.</summary>
    const float BareCover = 0.35f;

    readonly Front[] fronts;
    /// <summary>Per front, the hit points that the defence takes from a wave.</summary>
    readonly float[] taken;
    readonly float trollsTakenOut;

    public Appraisal(LevelSession session, GameContent content, Survey survey)
    {
        fronts = [.. Threat.Coming(session, content).Select(threat => new Front(threat, survey))];
        foreach (var tower in session.Towers)
        {
            foreach (var front in fronts)
                front.AddFire(tower.Stats, survey.SpotAt(tower.Home));
        }

        // In build order, so that each cage and beer tap finds the trolls that those before it have left.
        taken = new float[fronts.Length];
        foreach (var tower in session.Towers)
        {
            for (int i = 0; i < fronts.Length; i++)
                taken[i] += Worth(fronts[i], tower.Def, tower.Level, survey.SpotAt(tower.Home));
            trollsTakenOut += TrollsTakenOutBy(tower);
        }
    }

    /// <summary>What the defence can take over what is coming, on the front where that is worst.</summary>
    public float Safety => fronts.Select((front, i) => taken[i] / front.Threat.Need).Min();

    /// <summary>The risk taken away by bringing a tower from one level to another; from -1 for a new tower.</summary>
    public float Gain(TowerDef def, int from, int to, Spot spot)
    {
        float gain = 0;
        for (int i = 0; i < fronts.Length; i++)
        {
            float added = Worth(fronts[i], def, to, spot) - (from < 0 ? 0 : Worth(fronts[i], def, from, spot));
            gain += Risk(fronts[i], taken[i]) - Risk(fronts[i], taken[i] + added);
        }

        return gain;
    }

    float Worth(Front front, TowerDef def, int level, Spot spot) => front.Worth(def, def.levels[level], spot, trollsTakenOut);

    static float TrollsTakenOutBy(Tower tower) =>
        tower.Def.behaviour == BehaviourKind.GlobalCage || tower.Stats.drunkShare > 0 ? Front.ShotsPerWave(tower.Stats) : 0;

    static float Risk(Front front, float taken)
    {
        float exposure = 1 / (Math.Max(0, taken) / front.Threat.Need + BareCover);
        return exposure * exposure;
    }
}
