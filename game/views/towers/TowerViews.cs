using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Views.Trolls;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Towers;

/// <summary>A view for every tower, fence and tank.</summary>
sealed class TowerViews
{
    /// <summary>Where a tower without launch points throws from, above its foot.</summary>
    const float PlainLaunchHeight = 0.6f;

    /// <summary>Broken fences kept for the next: a battle breaks them and the player builds them again.</summary>
    const int MostSpareFences = 16;

    readonly Node layer;
    readonly ViewContext context;
    readonly EnemyViews enemies;
    readonly List<TowerView> spareFences = new(MostSpareFences);
    readonly ViewSet<TowerView> views;

    public TowerViews(Node layer, ViewContext context, EnemyViews enemies)
    {
        (this.layer, this.context, this.enemies) = (layer, context, enemies);
        views = new(view =>
        {
            if (view.IsFence && spareFences.Count < MostSpareFences)
            {
                view.PutAside();
                spareFences.Add(view);
            }
            else
                view.Destroy();
        });
    }

    public void Sync(IReadOnlyList<Tower> towers, float dt)
    {
        for (int i = 0; i < towers.Count; i++)
            views.Keep(towers[i].Id);
        views.Sweep();

        for (int i = 0; i < towers.Count; i++)
        {
            var tower = towers[i];
            (views.Find(tower.Id) ?? views.Add(tower.Id, SpareFence(tower) ?? new TowerView(layer, context, enemies, tower))).Animate(dt);
        }
    }

    TowerView? SpareFence(Tower tower)
    {
        for (int i = spareFences.Count - 1; i >= 0; i--)
        {
            var view = spareFences[i];
            if (view.FitsFence(tower))
            {
                spareFences.RemoveAt(i);
                view.Reuse(tower);
                return view;
            }
        }
        return null;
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
