/*
 * Place fills the map by proposing spots, testing each with IsFree and adding a picture where the
 * test passes. Whatever is added is registered in the shared Decorations, which IsFree reads
 * again, so earlier groups claim ground from later ones. That makes the order in Place matter:
 * landmarks come first, then a village near each label, then the villages, mills and trees strewn
 * over the whole map. Counts are upper limits, because crowded or wet ground uses up the attempts.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Map;

/// <summary>Scatters woods, mills, tulips and villages over a vector map. One seeded stream makes it the same in every run.</summary>
sealed class DecorationLayout(MapPainter painter, GameMap map, Decorations decorations, MapMotion motion)
{
    const int Seed = 20261017;
    const int ChurchVillage = 2;
    const float VillageClearance = 0.5f;
    const float RoadMargin = 0.15f;
    /// <summary>
    /// In degrees per second, so a full turn takes eight seconds.
    /// </summary>
    const float SailSpeed = 45;

    /// <summary>
    /// Spots, scales and picture variants are all drawn from this one stream. Adding, removing or
    /// reordering a draw shifts everything placed after it.
    /// </summary>
    readonly SubtractiveRandom random = new(Seed);

    public void Place()
    {
        PlaceDutchLandmarks();
        foreach (var label in map.Data.labels)
        {
            if (FreeSpotNear(new Vector2(label.x, label.y), 1.2f, VillageClearance) is { } spot)
                AddVillage(spot, ChurchVillage);
        }

        ScatterAnywhere(14, VillageClearance, at => AddVillage(at, random.Next(2)));
        ScatterAnywhere(8, 0.45f, AddWindmill);
        ScatterAnywhere(45, 0.3f, AddTree);
    }

    /// <summary>Placed by longitude and latitude: on another country's map they find no land, and are left out.</summary>
    void PlaceDutchLandmarks()
    {
        Scatter(map.FromLonLat(5.85f, 52.15f), 1.3f, 30, AddTree); // Veluwe
        Scatter(map.FromLonLat(5.35f, 52.05f), 0.55f, 9, AddTree); // Utrechtse Heuvelrug
        Scatter(map.FromLonLat(6.45f, 52.85f), 0.8f, 12, AddTree); // Drenthe
        Scatter(map.FromLonLat(5.95f, 51.45f), 0.6f, 8, AddTree); // De Peel
        WindmillRow(map.FromLonLat(4.64f, 51.885f), new Vector2(0.42f, 0.12f), 4); // Kinderdijk
        WindmillRow(map.FromLonLat(4.82f, 52.47f), new Vector2(0.42f, -0.1f), 3); // Zaanse Schans
        Scatter(map.FromLonLat(4.55f, 52.27f), 0.35f, 3, AddTulips); // Bollenstreek
        Scatter(map.FromLonLat(5.75f, 52.7f), 0.6f, 3, AddTulips); // Noordoostpolder
        Scatter(map.FromLonLat(4.8f, 52.8f), 0.45f, 2, AddTulips); // Kop van Noord-Holland
    }

    /// <summary>
    /// The square root spreads the spots evenly over the disc: a quarter of them fall within half
    /// the radius, as that inner disc has a quarter of the area. Without it half of them would, and
    /// the middle would look crowded.
    /// </summary>
    void Scatter(Vector2 centre, float radius, int count, Action<Vector2> add) =>
        TrySpots(count, attempts: 8 * count, clearance: 0.3f, add,
            () => centre + Geometry.FromAngle(2 * (random.NextFloat() * MathF.PI)) * (MathF.Sqrt(random.NextFloat()) * radius));

    void ScatterAnywhere(int count, float clearance, Action<Vector2> add)
    {
        var area = map.Data.bounds.ToRect();
        TrySpots(count, attempts: 12 * count, clearance, add, () => random.PointIn(area));
    }

    /// <summary>
    /// Rejected spots cost an attempt but do not lower the count. The limit ends the search where
    /// land is scarce: 14 villages get at most 168 tries.
    /// </summary>
    void TrySpots(int count, int attempts, float clearance, Action<Vector2> add, Func<Vector2> nextSpot)
    {
        for (; attempts > 0 && count > 0; attempts--)
        {
            var spot = nextSpot();
            if (!IsFree(spot, clearance))
                continue;
            add(spot);
            count--;
        }
    }

    void WindmillRow(Vector2 start, Vector2 step, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (IsFree(start + step * i, 0.42f))
                AddWindmill(start + step * i);
        }
    }

    /// <summary>
    /// Searches outward in rings, so a spot close to the label wins over a farther one. On ring 0
    /// all twelve tries are the centre itself. It draws nothing from the random stream.
    /// </summary>
    Vector2? FreeSpotNear(Vector2 centre, float maxDistance, float clearance)
    {
        for (float ring = 0; ring <= maxDistance; ring += 0.15f)
        {
            for (int hour = 0; hour < 12; hour++)
            {
                // Each ring is turned a little further, so that the tries do not line up in spokes.
                var spot = centre + Geometry.FromAngle(ring + hour * MathF.PI / 6) * ring;
                if (IsFree(spot, clearance))
                    return spot;
            }
        }

        return null;
    }

    /// <summary>
    /// Distance to a road or river counts from its edge, hence half the width. Distance to a
    /// decoration counts from its registered radius: a tree with clearance 0.3 stays 0.8 from the
    /// middle of a village of radius 0.5. Air lanes block nothing.
    /// </summary>
    bool IsFree(Vector2 spot, float clearance) =>
        map.Land.IsLand(spot)
        && !map.Routes.Any(route => route.Kind != MoveKind.Air && route.DistanceTo(spot) < route.Width / 2 + clearance + RoadMargin)
        && !decorations.AnyWithin(spot, clearance);

    void AddTree(Vector2 at)
    {
        float scale = 0.85f + 0.35f * random.NextFloat();
        Add("Boom", ArtLibrary.Tree(random.Next(3)), at, 0.25f).Scale = new Vector2(scale);
    }

    void AddWindmill(Vector2 at)
    {
        var body = Add("Molen", ArtLibrary.WindmillBody, at, 0.4f);
        var hub = Planar.Up(ArtLibrary.WindmillHubHeight);
        // The sails are a child of the body, so the hub is given relative to the mill's foot, and
        // one order higher draws them over it.
        var sails = painter.AddSprite("Wieken", ArtLibrary.WindmillSails, hub, body.Order + 1, parent: body);
        // Neighbours must not turn in step.
        sails.Rotation = at.X * 37;
        motion.AddTurning(sails, SailSpeed);
    }

    void AddTulips(Vector2 at) => Add("Tulpenveld", ArtLibrary.TulipField(random.Next(2)), at, 0.42f).Order--;

    void AddVillage(Vector2 at, int variant) => Add("Dorp", ArtLibrary.Village(variant), at, 0.5f);

    /// <summary>
    /// Registering keeps later spots away from this picture and lets a tower hide it.
    /// </summary>
    SpriteNode Add(string name, Sprite sprite, Vector2 at, float radius)
    {
        var picture = painter.AddSprite(name, sprite, at, SortOrder.Depth(at.Y));
        decorations.Register(picture, at, radius);
        return picture;
    }
}
