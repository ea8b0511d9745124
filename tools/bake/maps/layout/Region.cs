/*
 * Wraps a NetTopologySuite multipolygon as an immutable value, so each operation returns a new
 * region. Whatever the library hands back passes through the private constructor, which keeps only
 * polygons of some size; callers therefore never meet stray lines or points. Geometry is held in
 * doubles, while points come and go as float vectors.
 */
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Simplify;
using NetTopologySuite.Triangulate.Polygon;

namespace Tolvane.Bake.Maps.Layout;

/// <summary>An area of the map, in map units. Regions add (+), subtract (-) and intersect (&amp;).</summary>
sealed class Region
{
    /// <summary>
    /// Static initialisers run in the order in which they are written, and Empty uses this one, so
    /// it must stay above it.
    /// </summary>
    static readonly GeometryFactory Factory = new();
    /// <summary>
    /// SweptDown lifts the top of each side by this much, so that it overlaps the region instead of
    /// merely meeting its edge. It only draws sides for edges that run west: with the outside on
    /// the left, those are the ones that face south.
    /// </summary>
    static readonly Vector2 Overlap = new(0, 0.01f);

    readonly MultiPolygon shape;
    /// <summary>
    /// Built at the first call of Contains and then reused, which holds because the shape never
    /// changes. Regions that are only steps in a calculation never pay for the index.
    /// </summary>
    readonly Lazy<IndexedPointInAreaLocator> locator;

    Region(Geometry geometry)
    {
        // Overlays can leave lines, points and slivers behind. Only polygons larger than a square
        // of 0.01 by 0.01 are kept; if none are, the region is empty rather than null.
        shape = Factory.CreateMultiPolygon([.. PolygonExtracter.GetPolygons(geometry).Cast<Polygon>().Where(p => p.Area > 1e-4)]);
        locator = new(() => new IndexedPointInAreaLocator(shape));
    }

    public static Region Empty { get; } = new(Factory.CreatePolygon());

    public float Area => (float)shape.Area;
    public Vector2 Min => new((float)shape.EnvelopeInternal.MinX, (float)shape.EnvelopeInternal.MinY);
    public Vector2 Max => new((float)shape.EnvelopeInternal.MaxX, (float)shape.EnvelopeInternal.MaxY);
    /// <summary>
    /// The centre of mass, which can lie outside a bent region. An empty region has none, so the
    /// region must not be empty.
    /// </summary>
    public Vector2 Centre => ToPoint(shape.Centroid.Coordinate);

    /// <summary>The connected pieces.</summary>
    public IEnumerable<Region> Pieces => shape.Geometries.Select(piece => new Region(piece));

    /// <summary>Each piece's outline, clockwise, and then its holes, anticlockwise: the outside is always on the left.</summary>
    public IEnumerable<Vector2[]> Rings => shape.Normalized() is MultiPolygon ordered
        ? ordered.Geometries.Cast<Polygon>().SelectMany(p => p.Holes.Prepend(p.Shell)).Select(r => r.Coordinates.Select(ToPoint).ToArray())
        : [];

    /// <summary>
    /// For a single piece the first outline is the outer one, on which Wobbled relies.
    /// </summary>
    public IEnumerable<Trail> Outlines => Rings.Select(Trail.Along);

    /// <summary>Three corners for each triangle.</summary>
    public IEnumerable<Vector2> TriangleCorners =>
        new ConstrainedDelaunayTriangulator(shape).GetTriangles().SelectMany(t =>
            Enumerable.Range(0, 3).Select(t.GetCoordinate)).Select(ToPoint);

    /// <summary>
    /// Takes the corners without a closing point and adds it. The fixer turns a line that crosses
    /// itself, as a pushed outline may, into valid polygons that overlays can handle.
    /// </summary>
    public static Region Polygon(IEnumerable<Vector2> corners)
    {
        var ring = corners.Select(ToCoordinate).ToList();
        return new(GeometryFixer.Fix(Factory.CreatePolygon([.. ring, ring[0]])));
    }

    public static Region Polygon(params (double X, double Y)[] corners) => Polygon(Trail.ToPoints(corners));

    /// <summary>The inside of a smooth line through the knots.</summary>
    public static Region Blob(params (double X, double Y)[] knots) => Polygon(Trail.Around(knots).Points);

    public static Region Box(double left, double bottom, double right, double top) =>
        Polygon((left, bottom), (right, bottom), (right, top), (left, top));

    public static Region Oval(double x, double y, double radiusX, double radiusY, double degrees = 0)
    {
        const int Corners = 40;
        // The order matters: scaling after the turn would skew the oval. The corners lie on the
        // true curve and the sides just within it, by about 0.03 at a radius of 10.
        var place = Matrix3x2.CreateScale((float)radiusX, (float)radiusY) * Matrix3x2.CreateRotation(float.DegreesToRadians((float)degrees))
            * Matrix3x2.CreateTranslation((float)x, (float)y);
        return Polygon(Enumerable.Range(0, Corners).Select(i => MathF.Tau * i / Corners)
            .Select(angle => Vector2.Transform(new Vector2(MathF.Cos(angle), MathF.Sin(angle)), place)));
    }

    public static Region Disc(Vector2 centre, float radius) => Oval(centre.X, centre.Y, radius, radius);

    /// <summary>
    /// Round ends reach half the width beyond the trail; flat ones stop where it does.
    /// </summary>
    public static Region Band(Trail trail, float width, bool roundEnds = true) => new(
        Factory.CreateLineString([.. trail.Points.Select(ToCoordinate)])
            .Buffer(width / 2, roundEnds ? EndCapStyle.Round : EndCapStyle.Flat));

    /// <summary>
    /// Empty is added so that the library has something to join even without regions, as for a plan
    /// with no lakes.
    /// </summary>
    public static Region Union(IEnumerable<Region> regions) =>
        new(OverlayNGRobust.Union([.. regions.Append(Empty).Select(region => (Geometry)region.shape)]));

    public static Region operator +(Region a, Region b) => Overlay(a, b, OverlayNG.UNION);

    public static Region operator -(Region a, Region b) => Overlay(a, b, OverlayNG.DIFFERENCE);

    public static Region operator &(Region a, Region b) => Overlay(a, b, OverlayNG.INTERSECTION);

    /// <summary>
    /// A point on the edge counts as inside, so two regions that share an edge both contain it.
    /// </summary>
    public bool Contains(Vector2 point) => locator.Value.Locate(ToCoordinate(point)) != Location.Exterior;

    public bool Touches(Region other) => shape.Intersects(other.shape);

    /// <summary>Larger by a margin all round; a negative margin shrinks.</summary>
    public Region Grown(float margin) => new(shape.Buffer(margin));

    /// <summary>With every corner, inward or outward, rounded to at least this radius.</summary>
    public Region Rounded(float radius) => Grown(-radius).Grown(2 * radius).Grown(-radius);

    public Region Moved(float x, float y) => new(AffineTransformation.TranslationInstance(x, y).Transform(shape));

    /// <summary>All that the region passes over when it slides south: the top and the visible side of a slab that thick.</summary>
    public Region SweptDown(float distance) => Union(
        Simplified(0.004f).Rings.SelectMany(ring => ring.Zip(ring.Skip(1)))
            .Where(edge => edge.Second.X < edge.First.X)
            .Select(edge => Polygon([edge.First + Overlap, edge.Second + Overlap, edge.Second - Vector2.UnitY * distance,
                edge.First - Vector2.UnitY * distance]))
            .Append(this));

    /// <summary>
    /// The simplifier preserves topology: rings do not cross or collapse, so holes remain holes.
    /// </summary>
    public Region Simplified(float tolerance) => new(TopologyPreservingSimplifier.Simplify(shape, tolerance));

    /// <summary>With a hand-drawn edge. The push depends on the place alone, so edges that coincide stay together.</summary>
    public Region Wobbled(float amount, float wavelength)
    {
        // Shorter rings are dropped, whether islets or holes: a circle of radius 0.14 measures
        // 0.88 round and disappears.
        const float SmallestRing = 0.9f;
        Vector2 Push(Vector2 point)
        {
            var p = point * (MathF.Tau / wavelength);
            // Each axis moves by at most 1.5 times the amount, so 0.09 shifts a point by up to
            // 0.135 each way.
            return point + amount * new Vector2(
                MathF.Sin(p.Y + 1.3f * MathF.Sin(0.61f * p.X)) + 0.5f * MathF.Sin(2.3f * p.Y + 1.1f * p.X),
                MathF.Sin(p.X + 1.3f * MathF.Sin(0.53f * p.Y)) + 0.5f * MathF.Sin(2.1f * p.X - 1.2f * p.Y));
        }

        // Sampling at least twelve points to a wavelength lets straight edges bend too.
        Region Ring(Trail ring) => Polygon(ring.Every(Math.Min(0.15f, wavelength / 12)).Select(ring.At).Select(Push));
        // The first ring is the outline, from which the holes are subtracted. This needs the
        // filter on pieces below with the same limit; otherwise a hole could come first, or no
        // ring at all.
        Region Piece(Region piece) =>
            piece.Outlines.Where(ring => ring.Length > SmallestRing).Select(Ring).Aggregate((a, hole) => a - hole);
        return Union(Pieces.Where(piece => piece.Outlines.First().Length > SmallestRing).Select(Piece));
    }

    /// <summary>
    /// The robust variant tries again with snapping when plain floating-point overlay fails.
    /// </summary>
    static Region Overlay(Region a, Region b, NetTopologySuite.Operation.Overlay.SpatialFunction operation) =>
        new(OverlayNGRobust.Overlay(a.shape, b.shape, operation));

    static Coordinate ToCoordinate(Vector2 point) => new(point.X, point.Y);

    /// <summary>
    /// Equal coordinates give equal vectors, which the search for triangle corners in MapExport
    /// depends on.
    /// </summary>
    static Vector2 ToPoint(Coordinate coordinate) => new((float)coordinate.X, (float)coordinate.Y);
}
