using System.Text.Json;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Simplify;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Menu;

/// <summary>
/// The world's countries from the public-domain Natural Earth data, in cartoon form. Each stretch of border is
/// simplified and rounded once, for both countries along it, so that neighbours still fit together.
/// </summary>
static class WorldAtlas
{
    const int RoundingPasses = 2;

    /// <summary>The data draws some lands apart from the country that they are recognised to be part of.</summary>
    static readonly (string Listed, Coordinate Spot, string Country)[] Corrections =
        [("Russia", new(34.2, 45.2), "Ukraine"), ("N. Cyprus", new(33.5, 35.25), "Cyprus"), ("Åland", new(20, 60.2), "Finland")];

    /// <summary>Every country's land within a frame, by its English name.</summary>
    /// <param name="project">From longitude and latitude to the drawing.</param>
    /// <param name="frame">The part of the drawing to keep.</param>
    /// <param name="tolerance">How far a coast may stray; islands of a few times its square are dropped.</param>
    public static SortedDictionary<string, Geometry> Lands(Func<double, double, Coordinate> project, Envelope frame, double tolerance)
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Packages.Npm("world-atlas", "2.0.2"), "countries-50m.json")));
        Coordinate[][] arcs = [.. ReadArcs(file.RootElement, project).Select(arc => Rounded(arc, tolerance))];
        var window = GeometryFactory.Default.ToGeometry(frame);

        var lands = new SortedDictionary<string, Geometry>(StringComparer.Ordinal);
        foreach (var country in file.RootElement.GetProperty("objects").GetProperty("countries").GetProperty("geometries").EnumerateArray())
        {
            string name = country.GetProperty("properties").GetProperty("name").GetString()!;
            var polygons = country.GetProperty("arcs");
            foreach (var rings in country.GetProperty("type").GetString() == "Polygon" ? [polygons] : polygons.EnumerateArray().ToArray())
            {
                var land = Outline(rings[0], arcs).Intersection(window);
                if (land.Area < 12 * tolerance * tolerance)
                    continue;

                string owner = Corrections.FirstOrDefault(fix =>
                    fix.Listed == name && land.Contains(new Point(project(fix.Spot.X, fix.Spot.Y)))).Country ?? name;
                lands[owner] = lands.TryGetValue(owner, out var others) ? others.Union(land) : land;
            }
        }

        return lands;
    }

    /// <summary>The outlines of a land's separate pieces.</summary>
    public static IEnumerable<Drawing.Point[]> Rings(Geometry land) => PolygonExtracter.GetPolygons(land).Cast<Polygon>()
        .Select(piece => piece.ExteriorRing.Coordinates[..^1].Select(corner => new Drawing.Point(corner.X, corner.Y)).ToArray());

    static IEnumerable<Coordinate[]> ReadArcs(JsonElement topology, Func<double, double, Coordinate> project)
    {
        var scale = topology.GetProperty("transform").GetProperty("scale");
        var origin = topology.GetProperty("transform").GetProperty("translate");
        foreach (var arc in topology.GetProperty("arcs").EnumerateArray())
        {
            // Each position is a step from the one before it.
            double x = origin[0].GetDouble(), y = origin[1].GetDouble();
            yield return
            [
                .. arc.EnumerateArray()
                    .Select(step =>
                        project(x += step[0].GetInt32() * scale[0].GetDouble(), y += step[1].GetInt32() * scale[1].GetDouble())),
            ];
        }
    }

    static Coordinate[] Rounded(Coordinate[] arc, double tolerance)
    {
        static Coordinate Between(Coordinate a, Coordinate b, double share) =>
            new(double.Lerp(a.X, b.X, share), double.Lerp(a.Y, b.Y, share));

        var points = DouglasPeuckerLineSimplifier.Simplify(arc, tolerance, true);
        for (int pass = 0; pass < RoundingPasses; pass++)
            points =
            [
                points[0],
                .. points.Zip(points.Skip(1))
                    .SelectMany(edge => new[] { Between(edge.First, edge.Second, 0.25), Between(edge.First, edge.Second, 0.75) }),
                points[^1],
            ];
        return points;
    }

    /// <summary>A ring lists its arcs by number; the complement of a number means that arc backwards.</summary>
    static Geometry Outline(JsonElement ring, Coordinate[][] arcs)
    {
        Coordinate[] corners =
        [
            .. ring.EnumerateArray().Select(arc => arc.GetInt32()).SelectMany(arc => arc >= 0 ? arcs[arc] : Enumerable.Reverse(arcs[~arc])),
        ];
        return corners.Length < 4 ? Polygon.Empty : GeometryFixer.Fix(new Polygon(new LinearRing([.. corners, corners[0]])));
    }
}
