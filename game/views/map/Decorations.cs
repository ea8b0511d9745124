using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Views.Map;

/// <summary>Something on the map that makes way for a tower.</summary>
sealed class Decoration(Node root, Vector2 position, float radius)
{
    public Vector2 Position => position;
    public float Radius => radius;

    /// <summary>The player paid to have it removed, so it stays away when the tower goes.</summary>
    public bool Cleared { get; set; }

    public void Show(bool covered) => root.Active = !covered && !Cleared;
}

sealed class Decorations
{
    /// <summary>A tower may touch a decoration's fringe; it hides it when it reaches this share of its radius.</summary>
    const float CoverShare = 0.6f;

    readonly List<Decoration> all = [];

    public Decoration Register(Node root, Vector2 position, float radius)
    {
        all.Add(new Decoration(root, position, radius));
        return all[^1];
    }

    public bool AnyWithin(Vector2 point, float clearance) => all.Exists(other => point.IsWithin(other.Radius + clearance, other.Position));

    public void CoverWith(IReadOnlyList<Tower> towers)
    {
        foreach (var decoration in all)
        {
            bool covered = false;
            for (int i = 0; i < towers.Count && !covered; i++)
                covered = towers[i].Home.IsWithin(towers[i].Def.footprintRadius + CoverShare * decoration.Radius, decoration.Position);
            decoration.Show(covered);
        }
    }
}
