/*
 * Projects the outlines of the world's lands onto the flat map where a country is chosen, and
 * writes them as a catalogue. WorldAtlas passes coordinates through Project and cuts to the map, 1
 * wide and 0.82 high. Describe then turns each land into an id, a place for its label and rounded
 * rings. Lands listed in Ids become countries, and the others are kept as context under their own
 * names.
 */
using NetTopologySuite.Algorithm.Construct;
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Menu;

/// <summary>The map of Europe on which the player picks a country, in map widths with y down.</summary>
sealed class ContinentRecipe : IRecipe
{
    const double Aspect = 0.82;
    const double EarthRadius = 6371;
    const double MapWidthKm = 5000;

    /// <summary>The map is seen through a lens over the Low Countries, whose three pins would otherwise cover each other.</summary>
    const double LensPower = 1.3, LensRadiusKm = 520, LensLongitude = 5.6, LensLatitude = 50.9;

    static readonly Coordinate LensOnMap = new(0.4, 0.465);

    /// <summary>
    /// From the atlas's names to the ids in the catalogue. Each key must match a land's name
    /// exactly, because Bake looks it up directly and a missing one stops the bake.
    /// </summary>
    static readonly Dictionary<string, string> Ids = new()
    {
        ["Albania"] = "ALB",
        ["Austria"] = "AUT",
        ["Belarus"] = "BLR",
        ["Belgium"] = "BEL",
        ["Bosnia and Herz."] = "BIH",
        ["Bulgaria"] = "BGR",
        ["Croatia"] = "HRV",
        ["Cyprus"] = "CYP",
        ["Czechia"] = "CZE",
        ["Denmark"] = "DNK",
        ["Estonia"] = "EST",
        ["Finland"] = "FIN",
        ["France"] = "FRA",
        ["Germany"] = "DEU",
        ["Greece"] = "GRC",
        ["Hungary"] = "HUN",
        ["Iceland"] = "ISL",
        ["Ireland"] = "IRL",
        ["Italy"] = "ITA",
        ["Kosovo"] = "XKX",
        ["Latvia"] = "LVA",
        ["Lithuania"] = "LTU",
        ["Luxembourg"] = "LUX",
        ["Macedonia"] = "MKD",
        ["Moldova"] = "MDA",
        ["Montenegro"] = "MNE",
        ["Netherlands"] = "NLD",
        ["Norway"] = "NOR",
        ["Poland"] = "POL",
        ["Portugal"] = "PRT",
        ["Romania"] = "ROU",
        ["Serbia"] = "SRB",
        ["Slovakia"] = "SVK",
        ["Slovenia"] = "SVN",
        ["Spain"] = "ESP",
        ["Sweden"] = "SWE",
        ["Switzerland"] = "CHE",
        ["Ukraine"] = "UKR",
        ["United Kingdom"] = "GBR",
    };

    public string Name => "menu/continent";

    public void Bake(BakeOutput output)
    {
        var lands = WorldAtlas.Lands(Project, new Envelope(0, 1, 0, Aspect), tolerance: 0.0014);
        output.WriteCatalogue("continent", new
        {
            vandoria = new
            {
                aspect = Aspect,
                countries = Ids.Select(country => Describe(country.Value, lands[country.Key])),
                context = lands.Where(land => !Ids.ContainsKey(land.Key)).Select(land => Describe(land.Key, land.Value)),
            },
        });
    }

    static object Describe(string id, Geometry land)
    {
        // The centre of the largest circle that fits inside the land, to within 0.0005. Unlike a
        // centroid it cannot fall in the sea or in a neighbour when the land is bent or scattered.
        var heart = MaximumInscribedCircle.GetCenter(land, 0.0005);
        return new
        {
            id,
            label = new[] { Math.Round(heart.X, 4), Math.Round(heart.Y, 4) },
            rings = WorldAtlas.Rings(DouglasPeuckerSimplifier.Simplify(land, 0.0002))
                .Select(ring => new { points = ring.SelectMany(point => new[] { Math.Round(point.X, 4), Math.Round(point.Y, 4) }) }),
        };
    }

    /// <summary>Azimuthal about the lens: true directions from there, and distances that swell near it.</summary>
    static Coordinate Project(double longitude, double latitude)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(latitude));
        var (lensSin, lensCos) = Math.SinCos(double.DegreesToRadians(LensLatitude));
        var (turnSin, turnCos) = Math.SinCos(double.DegreesToRadians(longitude - LensLongitude));
        // Great-circle distance from the lens. Rounding can push the cosine just past 1, for which
        // Acos would give NaN, hence the clamp.
        double km = EarthRadius * Math.Acos(Math.Clamp(lensSin * sin + lensCos * cos * turnCos, -1, 1));
        double bearing = Math.Atan2(cos * turnSin, lensCos * sin - lensSin * cos * turnCos);

        // Far lands are flattened onto a ring outside the map, so that none can wrap around it.
        double reach = Math.Min(km * (1 + LensPower / (1 + km * km / (LensRadiusKm * LensRadiusKm))), 2 * MapWidthKm) / MapWidthKm;
        // The bearing runs clockwise from north, so its sine goes to x and its cosine is taken off
        // y, which points down. Heights are squeezed to 0.88.
        return new Coordinate(LensOnMap.X + reach * Math.Sin(bearing), LensOnMap.Y - reach * Math.Cos(bearing) * 0.88);
    }
}
