using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Rigs;

/// <summary>
/// An ellipsoid, the one solid that figures are built from. Markings are drawn as seen from its front, about its centre with y down,
/// and wrapped onto it, so that they turn with it and slip behind its edge.
/// </summary>
public readonly record struct Ball(Joint Centre, Spot Radii)
{
    /// <summary>From the unit sphere to the view.</summary>
    public Matrix4x4 ToView => Centre.Scaled(Radii.X, Radii.Y, Radii.Z).ToView;

    public Shape Outline => Forms.Hull(this).Shape;

    public Ball Grown(double factor) => this with { Radii = Radii * factor };

    /// <summary>The joint on the front of the ball at this height and this far to its right.</summary>
    public Joint Surface(double up, double right) => Centre.At(Radii.X * OnSphere((-right, -up), 0).X, up, right);

    /// <summary>The level section at a height, with some room to spare: where a belt goes.</summary>
    public Ball Section(double up, double room = 0.5)
    {
        double share = Math.Sqrt(Math.Max(0, 1 - up * up / (Radii.Y * Radii.Y)));
        return Centre.Ball(0, up, 0, (Radii.X * share + room, 0, Radii.Z * share + room));
    }

    /// <summary>The point of the equator at so many turns from the front towards the right.</summary>
    public Vector3 Rim(double turns) => Centre.At(Radii.X * Cycle.Cos(turns), 0, Radii.Z * Cycle.Sin(turns)).Origin;

    /// <summary>What can be seen of an area that lies <paramref name="around"/> degrees to the left of the front.</summary>
    public Shape Patch(Shape drawing, double around = 0)
    {
        var (toView, eye, ball) = (ToView, TowardsViewer, this);
        Point OnVisibleHalf(Vector3 point) =>
            Outlines.Project(Vector3.Transform(Vector3.Normalize(point - eye * Math.Min(0, Vector3.Dot(point, eye))), toView));

        var contours = Outlines.Flatten(drawing).Select(contour => contour.Select(point => ball.OnSphere(point, around)).ToList());
        return Shapes.Many(contours.Where(contour => Shows(contour, eye)), contour => Shapes.Poly(contour.Select(OnVisibleHalf)));
    }

    /// <summary>What can be seen of a line.</summary>
    public Shape Crease(Shape drawing, double around = 0)
    {
        var (toView, eye) = (ToView, TowardsViewer);
        List<List<Point>> runs = [];
        foreach (Point[] contour in Outlines.Flatten(drawing))
        {
            runs.Add([]);
            foreach (Point point in contour)
            {
                Vector3 onSphere = OnSphere(point, around);
                if (Vector3.Dot(onSphere, eye) > 0)
                    runs[^1].Add(Outlines.Project(Vector3.Transform(onSphere, toView)));
                else if (runs[^1].Count > 0)
                    runs.Add([]);
            }
        }
        return Shapes.Many(runs.Where(run => run.Count > 1), run => Shapes.Polyline(run));
    }

    // An area around the very back of the ball would come out covering the whole front, so it is left out with its sliver.
    static bool Shows(List<Vector3> contour, Vector3 eye) =>
        contour.Any(point => Vector3.Dot(point, eye) > 0) && Vector3.Dot(Vector3.Normalize(contour.Aggregate(Vector3.Add)), eye) > -0.6;

    Vector3 TowardsViewer
    {
        get
        {
            Matrix4x4.Invert(ToView, out var fromView);
            return Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, fromView));
        }
    }

    Vector3 OnSphere(Point point, double around)
    {
        double y = -point.Y / Radii.Y, z = -point.X / Radii.Z;
        var front = Vector3.Normalize(new Spot(Math.Sqrt(Math.Max(0, 1 - y * y - z * z)), y, z));
        return Vector3.Transform(front, Matrix4x4.CreateRotationY((float)double.DegreesToRadians(around)));
    }
}
