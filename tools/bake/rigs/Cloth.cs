using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Rigs;

/// <summary>
/// A thin sheet that wraps around something: a belt, a skirt, a cape, a crown. One face goes in front of that, one behind.
/// </summary>
public sealed record Cloth(Form Outside, Form Inside)
{
    const int Columns = 48;

    /// <summary>
    /// The sheet between two discs, all the way round. The hem gives the share of that length at each turn from the front.
    /// </summary>
    public static Cloth Between(Ball start, Ball end, Func<double, double>? hem = null) =>
        Around(start.Centre, 1, (turns, along) =>
            Vector3.Lerp(start.Rim(turns), end.Rim(turns), (float)(along * (hem?.Invoke(turns) ?? 1))));

    /// <summary>Any sheet around a joint's upright axis, given as the place for each share across it and along it.</summary>
    public static Cloth Around(Joint axis, int rows, Func<double, double, Vector3> placeAt)
    {
        List<Form> outside = [], inside = [];
        Vector3 up = Vector3.Normalize(axis.Direction((0, 1, 0)));
        for (int column = 0; column < Columns; column++)
        {
            for (int row = 0; row < rows; row++)
            {
                Vector3 Corner(int across, int along) => placeAt((column + across) / (double)Columns, (row + along) / (double)rows);
                Vector3 a = Corner(0, 0), b = Corner(1, 0), c = Corner(1, 1), d = Corner(0, 1), middle = (a + b + c + d) / 4;
                Vector3 normal = Vector3.Cross(c - a, d - b), outward = middle - axis.Origin - up * Vector3.Dot(middle - axis.Origin, up);
                var panel = new Form(Outlines.ConvexHull(new[] { a, b, c, d }.Select(Outlines.Project)),
                    middle.Z, (d - a).Length() * rows / 3);
                (Vector3.Dot(normal, outward) * normal.Z > 0 ? outside : inside).Add(panel);
            }
        }
        return new Cloth(Form.Union(outside), Form.Union(inside));
    }
}
