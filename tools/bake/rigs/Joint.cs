using SkiaSharp;
using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Rigs;

/// <summary>
/// A frame on a figure, with x forward, y up and z to the figure's right, and the way from there to the view,
/// where x runs right, y up and z towards the viewer. Angles are in degrees.
/// </summary>
public readonly record struct Joint(Matrix4x4 ToView)
{
    /// <summary>The ground under a figure that heads so many degrees anticlockwise from east, seen from a little above.</summary>
    public static Joint Ground(double heading, double tilt = 13) => new Joint(Matrix4x4.Identity).Roll(tilt).Yaw(heading);

    public Vector3 Origin => ToView.Translation;

    /// <summary>How near the viewer the joint is.</summary>
    public double Depth => Origin.Z;

    public Point OnScreen => Outlines.Project(Origin);

    public Vector3 Forward => Direction((1, 0, 0));

    public double Size => Forward.Length();

    /// <summary>Whether the viewer looks at the right-hand face of what lies in this joint's plane.</summary>
    public bool ShowsRight => Direction((0, 0, 1)).Z > 0;

    public Vector3 Direction(Spot local) => Vector3.TransformNormal(local, ToView);

    public Joint At(double x, double y, double z = 0) => At((x, y, z));

    public Joint At(Spot spot) => After(Matrix4x4.CreateTranslation(spot));

    /// <summary>The same frame at a place in the view.</summary>
    public Joint MovedTo(Vector3 place) => new(ToView with { Translation = place });

    /// <summary>Turned to its left.</summary>
    public Joint Yaw(double degrees) => After(Matrix4x4.CreateRotationY(Radians(degrees)));

    /// <summary>Tipped forward.</summary>
    public Joint Lean(double degrees) => After(Matrix4x4.CreateRotationZ(Radians(-degrees)));

    /// <summary>Tipped to its right.</summary>
    public Joint Roll(double degrees) => After(Matrix4x4.CreateRotationX(Radians(degrees)));

    public Joint Scaled(double scale) => Scaled(scale, scale, scale);

    public Joint Scaled(double x, double y, double z) => After(Matrix4x4.CreateScale(new Spot(x, y, z)));

    /// <summary>Taller and thinner by a share, or squashed by a negative one.</summary>
    public Joint Stretched(double share) => Scaled(1 - share / 2, 1 + share, 1 - share / 2);

    /// <summary>Mirrored for side -1, so that what is modelled for the right serves the left too.</summary>
    public Joint Side(int side) => Scaled(1, 1, side);

    /// <summary>Turned and tipped so that forward points at a place in the view.</summary>
    public Joint Facing(Vector3 target)
    {
        Spot to = Local(target);
        return Yaw(double.RadiansToDegrees(Math.Atan2(-to.Z, to.X)))
            .Lean(double.RadiansToDegrees(Math.Atan2(-to.Y, double.Hypot(to.X, to.Z))));
    }

    /// <summary>A place in the view as this joint sees it.</summary>
    public Spot Local(Vector3 place)
    {
        Matrix4x4.Invert(ToView, out var fromView);
        var local = Vector3.Transform(place, fromView);
        return (local.X, local.Y, local.Z);
    }

    public Ball Ball(double radius) => Ball(0, 0, 0, radius);

    public Ball Ball(double x, double y, double z, double radius) => Ball(x, y, z, (radius, radius, radius));

    public Ball Ball(double x, double y, double z, Spot radii) => new(At(x, y, z), radii);

    /// <summary>A level disc around the upright axis: a section of a hat, a barrel or a skirt.</summary>
    public Ball Disc(double y, double radius, double thickness = 0) => Ball(0, y, 0, (radius, thickness, radius));

    /// <summary>A disc around the forward axis: a section of a log or a gun.</summary>
    public Ball Bore(double x, double radius, double thickness = 0) => Ball(x, 0, 0, (thickness, radius, radius));

    /// <summary>Lays a drawing of the figure's right side (x forward, y down) in this joint's plane.</summary>
    public SKMatrix Plane
    {
        get
        {
            Point along = Outlines.Project(Forward), down = Outlines.Project(Direction((0, -1, 0)));
            return new SKMatrix((float)along.X, (float)down.X, Origin.X, (float)along.Y, (float)down.Y, -Origin.Y, 0, 0, 1);
        }
    }

    Joint After(Matrix4x4 step) => new(step * ToView);

    static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);
}
