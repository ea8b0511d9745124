namespace Tolvane.Bake.Rigs;

/// <summary>An arm or a leg: the shoulder or hip, the elbow or knee, and the hand or ankle.</summary>
public readonly record struct Limb(Joint Root, Joint Bend, Joint End)
{
    /// <summary>A limb of two equal bones. It stretches like rubber for an end that is out of reach.</summary>
    public static Limb Reaching(Joint root, Joint end, double length, Vector3 bendTowards)
    {
        Vector3 span = end.Origin - root.Origin, along = Vector3.Normalize(span);
        Vector3 aside = Vector3.Normalize(bendTowards - along * Vector3.Dot(bendTowards, along));
        double bulge = Math.Sqrt(Math.Max(0, Math.Pow(length * root.Size, 2) - span.LengthSquared())) / 2;
        return new Limb(root, root.MovedTo(root.Origin + span / 2 + aside * (float)bulge), end);
    }

    /// <summary>The joint at a share of the way along the limb (the bend is at a half), facing its end.</summary>
    public Joint Along(double share)
    {
        var (from, to) = share < 0.5 ? (Root, Bend) : (Bend, End);
        Vector3 place = Vector3.Lerp(from.Origin, to.Origin, (float)(share < 0.5 ? share * 2 : share * 2 - 1));
        return from.Facing(to.Origin).MovedTo(place);
    }
}
