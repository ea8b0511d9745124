using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Game.Views.Towers;

/// <summary>The hands of a tower that is seen to throw what it holds: empty just after a throw, and full again before the next.</summary>
sealed class Magazine(ViewContext context, int room)
{
    /// <summary>The share of a reload during which the empty picture shows.</summary>
    const float EmptyShare = 0.4f;

    bool[] hands = new bool[room];
    Tower tower = null!;
    TowerPicture picture = null!;
    bool empty;

    /// <summary>A hand for each point of the picture, all full.</summary>
    public void Fit(Tower tower, TowerPicture picture)
    {
        (this.tower, this.picture, empty) = (tower, picture, false);
        if (hands.Length < picture.Look.points.Length)
            hands = new bool[picture.Look.points.Length];
        Array.Clear(hands);
    }

    Span<bool> Used => hands.AsSpan(0, picture.Look.points.Length);

    /// <summary>Empties the full hand that is farthest to the target's side, and tells which that is.</summary>
    public int Take(bool towardsLeft)
    {
        var used = Used;
        if (!used.Contains(false))
            used.Clear();

        var points = picture.Look.points;
        float side = towardsLeft != picture.FacingLeft ? -1 : 1;
        int best = used.IndexOf(false);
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
        Used.Clear();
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
