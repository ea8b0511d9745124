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
    readonly (EnemyDef Def, PathRoute[] Routes)[] trollKinds;
    readonly TowerDef[] towerKinds;
    int towersTried;

    public Siege(LevelSession session, GameContent content, int trollCount, int towerCount)
    {
        (Session, this.trollCount, this.towerCount) = (session, trollCount, towerCount);
        towerKinds = [.. content.Towers.Values];
        trollKinds = [.. content.Enemies.Values.Where(def => def.size != SizeClass.XL).Select(def => (def, RoutesFor(def)))];
        Replenish();
    }

    public LevelSession Session { get; }

    public void Replenish()
    {
        while (Session.Towers.Count < towerCount)
            BuildTower(towerKinds[towersTried++ % towerKinds.Length]);

        while (Session.Enemies.Count < trollCount)
        {
            var (def, routes) = trollKinds[random.Next(trollKinds.Length)];
            var route = routes[random.Next(routes.Length)];
            Session.Spawn(def, route, wave: 0, route.Length * 0.9f * random.NextSingle(), Toughness);
        }
    }

    void BuildTower(TowerDef def)
    {
        var kind = def.levels[0].targets == TargetMask.Air ? MoveKind.Air : MoveKind.Ground;
        var route = Session.Map.Routes.First(route => route.Kind == kind);
        float from = route.Length * random.NextSingle();
        if (Session.TryFindSpotNear(def.id, route.Id, from, from + 4, out var spot))
            Session.UpgradeMax(Session.Build(def.id, spot));
    }

    PathRoute[] RoutesFor(EnemyDef def) => [.. Session.Map.Routes.Where(route => route.Kind == def.move)];
}
