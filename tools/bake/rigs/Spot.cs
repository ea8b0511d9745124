namespace Tolvane.Bake.Rigs;

/// <summary>A place or a size on a figure, written as <c>(forward, up, right)</c> in drawing units.</summary>
public readonly record struct Spot(double X, double Y, double Z)
{
    public static implicit operator Spot((double X, double Y, double Z) triple) => new(triple.X, triple.Y, triple.Z);

    public static implicit operator Vector3(Spot spot) => new((float)spot.X, (float)spot.Y, (float)spot.Z);

    public static Spot operator +(Spot a, Spot b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Spot operator *(Spot spot, double factor) => new(spot.X * factor, spot.Y * factor, spot.Z * factor);

    public Spot Towards(Spot other, double share) => this * (1 - share) + other * share;
}
