using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Sim;

/// <summary>A battle that never lets up: whatever falls, of trolls or towers, is replaced.</summary>
sealed class Siege
{
    /// <summary>Tough enough to be under fire for a good while, and still to fall.</summary>
    const float Toughness = 30;

    readonly Random random = new(1);
    readonly int trollCount;
    readonly int towerCount;
    readonly int wave;
    readonly (EnemyDef Def, PathRoute[] Routes)[] trollKinds;
    readonly TowerDef[] towerKinds;
    int towersTried;

    /// <summary>
    /// Every kind of tower and of troll but the bosses, unless told otherwise. Trolls of an endless wave are as much
    /// tougher as that wave makes them.
    /// </summary>
    public Siege(
        LevelSession session, GameContent content, int trollCount, int towerCount,
        Func<TowerDef, bool>? towers = null, Func<EnemyDef, bool>? trolls = null, int wave = 0)
    {
        (Session, this.trollCount, this.towerCount, this.wave) = (session, trollCount, towerCount, wave);
        towerKinds = [.. content.Towers.Values.Where(towers ?? (_ => true))];
        trollKinds =
        [
            .. content.Enemies.Values.Where(def => def.size != SizeClass.XL && (trolls?.Invoke(def) ?? true))
                .Select(def => (def, RoutesFor(def)))
                .Where(kind => kind.Item2.Length > 0),
        ];
        Replenish();
    }

    public LevelSession Session { get; }

    /// <summary>The battle's clock and its fallen, to be held to <see cref="MustHaveFought"/> later.</summary>
    public (float Time, int Kills) Progress => (Session.Time, Session.Kills);

    /// <summary>
    /// Throws unless the battle went on and trolls fell since <paramref name="since"/>: a battle that stood still, paused or over,
    /// would cost nothing, and its figures would flatter.
    /// </summary>
    public void MustHaveFought((float Time, int Kills) since, string what)
    {
        if (Session.Time <= since.Time || Session.Kills <= since.Kills)
            throw new InvalidOperationException(
                $"The battle stood still in {what}: {Session.Time - since.Time:0.##} s passed and {Session.Kills - since.Kills} trolls fell.");
    }

    public void Replenish()
    {
        ReplenishTowers();
        ReplenishTrolls();
    }

    /// <summary>What the player would do: build again what fell.</summary>
    public void ReplenishTowers()
    {
        for (int tries = 0; Session.Towers.Count < towerCount && tries < 4 * towerCount; tries++)
            BuildTower(towerKinds[towersTried++ % towerKinds.Length]);
    }

    /// <summary>What the waves would do: send more trolls. Spawning is part of a battle's step, and is measured with it.</summary>
    public void ReplenishTrolls()
    {
        while (Session.Enemies.Count < trollCount)
        {
            var (def, routes) = trollKinds[random.Next(trollKinds.Length)];
            var route = routes[random.Next(routes.Length)];
            Session.Spawn(def, route, wave, route.Length * 0.9f * random.NextSingle(), Toughness);
        }
    }

    void BuildTower(TowerDef def)
    {
        var kind = def.levels[0].targets == TargetMask.Air ? MoveKind.Air : MoveKind.Ground;
        var routes = Session.Map.Routes.Where(route => route.Kind == kind).ToArray();
        if (routes.Length == 0)
            return;

        var route = routes[towersTried % routes.Length];
        float from = route.Length * random.NextSingle();
        if (Session.TryFindSpotNear(def.id, route.Id, from, from + 4, out var spot))
            Session.UpgradeMax(Session.Build(def.id, spot));
    }

    PathRoute[] RoutesFor(EnemyDef def) => [.. Session.Map.Routes.Where(route => route.Kind == def.move)];
}
