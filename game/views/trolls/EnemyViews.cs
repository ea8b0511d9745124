using Tolvane.Core.Session;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Views.Trolls;

/// <summary>A view for every troll on the map.</summary>
sealed class EnemyViews
{
    readonly Node layer;
    readonly ViewContext context;
    readonly ViewSet<TrollView> views;
    readonly Spares<string, TrollView> spares = new();

    public EnemyViews(Node layer, ViewContext context)
    {
        (this.layer, this.context) = (layer, context);
        views = new(view =>
        {
            view.PutAside();
            spares.Add(view.Kind, view);
        });
    }

    public void Sync(IReadOnlyList<Enemy> trolls, float dt)
    {
        for (int i = 0; i < trolls.Count; i++)
            views.Keep(trolls[i].Id);
        views.Sweep();

        for (int i = 0; i < trolls.Count; i++)
        {
            var troll = trolls[i];
            (views.Find(troll.Id) ?? views.Add(troll.Id, ViewOf(troll))).Animate(dt);
        }
    }

    TrollView ViewOf(Enemy troll)
    {
        if ((spares.Take(troll.Def.id) ?? spares.TakeAny()) is not { } spare)
            return new TrollView(layer, context, troll);
        spare.Reuse(troll);
        return spare;
    }

    public Enemy? Find(int enemyId) => views.Find(enemyId)?.Troll;

    /// <summary>What shots, jets and effects aim at. A hidden view is not kept up to date, so it counts as none.</summary>
    public Vector2 BodyPosition(int enemyId, Vector2 fallback) =>
        views.Find(enemyId) is { Active: true } view ? view.BodyPosition : fallback;
}
