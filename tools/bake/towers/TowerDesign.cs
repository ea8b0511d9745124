using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Towers;

/// <summary>One kind of tower as drawings, with the origin in the middle of its footprint.</summary>
abstract class TowerDesign(string id)
{
    public const int Levels = 4;

    public string Id => id;

    public abstract TowerLook Look(int level);
}

/// <summary>A tower at one level.</summary>
/// <param name="Standing">Ready to fire.</param>
/// <param name="Points">Where its shots, jets or drones leave.</param>
sealed record TowerLook(Art Standing, params Point[] Points)
{
    /// <summary>Just after a shot.</summary>
    public Art? Empty { get; init; }

    public Art? Pushing { get; init; }

    /// <summary>Sails around their hub, which sits at <see cref="Hub"/> and turns at <see cref="Spin"/> degrees a second.</summary>
    public Art? Rotor { get; init; }

    public Point Hub { get; init; }
    public double Spin { get; init; }

    /// <summary>For cards, when the standing picture alone does not tell what the tower is.</summary>
    public Art? Icon { get; init; }

    /// <summary>A tower drawn twice by one recipe: loaded and empty.</summary>
    public static TowerLook Reloading(Func<bool, Art> draw, params Point[] points) => new(draw(true), points) { Empty = draw(false) };
}
