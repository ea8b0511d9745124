using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;

namespace Tolvane.Bake.Trolls;

/// <summary>What makes one troll's face its own. Places are from the middle of the skull.</summary>
public sealed record Visage
{
    public const string PointedEar = "M-2,-6Q10,-15 27,-15Q25,4 8,8Q1,9 -2,6Q-7,0 -2,-6Z";
    public const string NotchedEar = "M-2,-6Q10,-14 26,-14Q25,-8 23,-4L17,-5L20,1Q12,9 -2,7Q-7,0 -2,-6Z";
    public const string DroopingEar = "M-2,-6Q18,-13 29,9Q10,12 -2,5Q-7,0 -2,-6Z";
    public const string RoundEar = "M-2,-5Q5,-13 15,-11Q18,4 7,8Q1,9 -2,5Q-7,0 -2,-5Z";

    public required Spot Skull { get; init; }
    public required (Spot At, Spot Radii) Jaw { get; init; }
    public required (double Up, double Apart, double Radius) Eyes { get; init; }

    /// <summary>The balls that the nose runs through, from its root to its tip.</summary>
    public required (double Forward, double Up, double Radius)[] Nose { get; init; }

    /// <summary>The upper lip's height over the middle of the jaw, and half the mouth's width.</summary>
    public required (double Up, double HalfWidth) Mouth { get; init; }

    public required Mood Mood { get; init; }

    /// <summary>The right ear as seen from behind.</summary>
    public string Ear { get; init; } = PointedEar;

    public double EarSize { get; init; } = 1;
    public (double Right, double Left) Tusks { get; init; } = (9, 9);
    public int Teeth { get; init; }

    /// <summary>The size of the left eye beside the right; 0 puts a patch over it.</summary>
    public double LeftEye { get; init; } = 1;

    public double Pupil { get; init; } = 0.46;
    public Colour EyeWhite { get; init; } = "#fffbe0";

    /// <summary>The colour of the rims, for a troll who wears goggles.</summary>
    public Colour? Goggles { get; init; }

    public double Brow { get; init; } = 1.6;
    public Colour BrowColour { get; init; } = Palette.Ink;
}
