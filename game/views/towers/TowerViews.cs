using Tolvane.Core.Content;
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

    /// <summary>Views of towers that went, kept for the next: a battle breaks fences and tanks, and the player builds again.</summary>
    const int MostSpare = 64;

    readonly Node layer;
    readonly ViewContext context;
    readonly EnemyViews enemies;
    readonly Stack<TowerView> spare = new(MostSpare);
    readonly ViewSet<TowerView> views;
    TowerRoom room = new(0, 1, 0);

    public TowerViews(Node layer, ViewContext context, EnemyViews enemies)
    {
        (this.layer, this.context, this.enemies) = (layer, context, enemies);
        views = new(view =>
        {
            if (spare.Count < MostSpare)
            {
                view.PutAside();
                spare.Push(view);
            }
            else
                view.Destroy();
        });
    }

    /// <summary>Gives each view the parts of every look that these towers have, so that it can show any of them.</summary>
    public void MakeRoom(IEnumerable<TowerDef> towers)
    {
        foreach (var tower in towers)
        {
            int points = context.Database.TowerVisual(tower.id)?.levels.Select(look => look.points.Length).DefaultIfEmpty().Max() ?? 0;
            int beams = tower.levels.Select(level => level.beams).DefaultIfEmpty().Max();
            room = new(Math.Max(room.Points, points), Math.Max(room.Beams, beams), Math.Max(room.Stars, tower.levels.Length - 1));
        }
    }

    public void Sync(IReadOnlyList<Tower> towers, float dt)
    {
        for (int i = 0; i < towers.Count; i++)
            views.Keep(towers[i].Id);
        views.Sweep();

        for (int i = 0; i < towers.Count; i++)
        {
            var tower = towers[i];
            (views.Find(tower.Id) ?? views.Add(tower.Id, ViewOf(tower))).Animate(dt);
        }
    }

    TowerView ViewOf(Tower tower)
    {
        if (!spare.TryPop(out var view))
            return new TowerView(layer, context, enemies, tower, room);
        view.Reuse(tower);
        return view;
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
