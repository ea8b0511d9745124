using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Views.Trolls;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Towers;

/// <summary>A view for every tower, fence and tank.</summary>
sealed class TowerViews(Node layer, ViewContext context, EnemyViews enemies)
{
    /// <summary>Where a tower without launch points throws from, above its foot.</summary>
    const float PlainLaunchHeight = 0.6f;

    readonly ViewSet<TowerView> views = new(view => view.Destroy());

    public void Sync(IReadOnlyList<Tower> towers, float dt)
    {
        for (int i = 0; i < towers.Count; i++)
        {
            var tower = towers[i];
            (views.Visit(tower.Id) ?? views.Add(tower.Id, new TowerView(layer, context, enemies, tower))).Animate(dt);
        }

        views.Sweep();
    }

    /// <summary>Shows and sounds a tower firing, and gives the point that the shot leaves from.</summary>
    /// <param name="kind">The beer wagon's word for what it throws; empty for all other shots.</param>
    public Vector2 Launch(Tower tower, Enemy target, string kind, bool roof)
    {
        var point = RigOf(tower.Id)?.Launch(target, kind, roof) ?? tower.Position + Up(PlainLaunchHeight);
        context.Audio?.TowerFired(tower, point, kind);
        return point;
    }

    public void Pushed(int towerId) => RigOf(towerId)?.Push();

    public void Blown(int towerId) => RigOf(towerId)?.Sails?.Blow();

    public Vector2 HubPosition(int towerId, Vector2 fallback) => RigOf(towerId)?.Sails?.WorldPosition ?? fallback;

    public void BeerBurst(int towerId, Vector2 target) => RigOf(towerId)?.Tank?.FireCannon(target);

    public bool TankBarTop(Tower tower, out Vector2 point)
    {
        var top = RigOf(tower.Id)?.Tank?.BarTop;
        point = top ?? default;
        return top is not null;
    }

    TowerRig? RigOf(int towerId) => views.Find(towerId)?.Rig;
}
