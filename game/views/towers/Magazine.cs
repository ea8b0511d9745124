using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Game.Views.Towers;

/// <summary>The hands of a tower that is seen to throw what it holds: empty just after a throw, and full again before the next.</summary>
sealed class Magazine(ViewContext context, Tower tower, TowerPicture picture)
{
    /// <summary>The share of a reload during which the empty picture shows.</summary>
    const float EmptyShare = 0.4f;

    readonly bool[] used = new bool[picture.Look.points.Length];
    bool empty;

    /// <summary>Empties the full hand that is farthest to the target's side, and tells which that is.</summary>
    public int Take(bool towardsLeft)
    {
        if (!used.Contains(false))
            Array.Clear(used);

        var points = picture.Look.points;
        float side = towardsLeft != picture.FacingLeft ? -1 : 1;
        int best = Array.IndexOf(used, false);
        for (int slot = best + 1; slot < points.Length; slot++)
        {
            if (!used[slot] && points[slot].X * side > points[best].X * side)
                best = slot;
        }

        used[best] = true;
        Show(isEmpty: true);
        return best;
    }

    public void Update()
    {
        float cooldown = tower.EmitterCooldowns is [float first, ..] ? first : 0;
        bool isEmpty = cooldown > (1 - EmptyShare) * tower.Stats.interval / tower.FireRateMultiplier;
        if (isEmpty == empty)
            return;

        Show(isEmpty);
        if (!isEmpty)
            Reloaded();
    }

    void Show(bool isEmpty)
    {
        empty = isEmpty;
        picture.Node.Sprite = isEmpty ? picture.Look.empty : picture.Sprite;
    }

    void Reloaded()
    {
        Array.Clear(used);
        if (tower.Def.HasTag(TowerTags.Brick))
            context.Audio?.StonesReloaded(tower.Position);
        if (tower.Def.behaviour != BehaviourKind.GlobalCage)
            return;

        picture.Body.Kick(0.05f);
        foreach (var point in picture.Look.points)
            context.Effects.Poof(picture.WorldPoint(point), 0.4f);
        context.Audio?.TowerReloaded(tower.Position);
    }
}
