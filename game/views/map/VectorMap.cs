/*
 * Builds the scene of a map from its data: sea, land with coasts and lakes, rivers, routes,
 * bridges and route ends. Build is the only entry and calls the steps in turn; each turns flat
 * coordinate arrays into points and hands meshes or lines to the painter with a sort order. Land
 * and its neighbours are needed together, since the coast is split into borders and beaches by
 * comparing them. Nothing is kept for later changes, so a second Build would add the whole scene
 * again.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Map;

/// <summary>Draws a map that has no painted picture from its polygons and lines alone.</summary>
sealed class VectorMap(MapPainter painter, GameMap map)
{
    const float SeaMargin = 30;
    const float ShallowsWidth = 0.45f;
    const float BeachWidth = 0.13f;

    static readonly Color Railing = Palette.Hex(0x4A3220);

    readonly MapData data = map.Data;

    public void Build()
    {
        AddSea();
        AddLand();
        foreach (var river in data.rivers)
            AddWaterway("Rivier", river.name, river.points, width: 0.14f, bankWidth: 0.24f);
        AddRoutes();
        foreach (var crossing in data.crossings)
            AddBridge(crossing);
        painter.AddRouteEnds(map);
    }

    void AddSea()
    {
        var sea = new QuadMesh();
        // The water reaches beyond the map's view, so that land near the edge of the view still
        // lies in sea.
        sea.Add(data.view.ToRect().Grown(SeaMargin));
        sea.CopyTo(painter.AddMesh("Zee", painter.Materials.water, SortOrder.Sea));
    }

    void AddLand()
    {
        // One flat list of the neighbours' polygons, used both to draw them and to find where the
        // land borders on them.
        var abroad = data.neighbors.SelectMany(neighbor => neighbor.polygons).ToList();
        var muted = Terrain(ArtLibrary.MutedLand, 0.35f, new Color(0.95f, 0.95f, 0.92f));
        foreach (var polygon in abroad)
            AddPolygon("Buurland", polygon, muted, SortOrder.Neighbors);

        var coast = new Coast(map.Land, new MapShape(abroad));
        var fields = Terrain(ArtLibrary.Fields, 0.24f, new Color(0.88f, 0.95f, 0.84f));
        foreach (var polygon in data.land)
        {
            AddPolygon("Land", polygon, fields, SortOrder.Land);
            AddCoast(coast, polygon.outer);
            // A polygon without holes may have a null list. Loop joins the last point to the
            // first, so the shore closes around the lake.
            foreach (var lake in polygon.holes ?? [])
                painter.AddLine("Meeroever", MapShape.ToPoints(lake.points), Palette.Beach, BeachWidth, SortOrder.Beach).Loop = true;
        }
    }

    /// <summary>
    /// The values are set on a copy, so that the muted land and the fields can each have a texture,
    /// tiling and tint of their own.
    /// </summary>
    Material Terrain(Texture texture, float tiling, Color tint) =>
        painter.Materials.terrain.Copy().Set("_MainTex", texture).Set("_Tiling", tiling).Set("_TintA", Color.White).Set("_TintB", tint);

    void AddPolygon(string name, PolygonData polygon, Material material, int order)
    {
        painter.AddMesh(name, material, order).Set(MapShape.ToPoints(polygon.vertices), polygon.triangles);
        // The mesh takes the triangulated vertices, but this line follows the outer ring alone, so
        // lakes get no shallows from here.
        painter.AddLine("Ondiep water", MapShape.ToPoints(polygon.outer), Palette.Shallows, ShallowsWidth, SortOrder.Shallows).Loop = true;
    }

    void AddCoast(Coast coast, float[] ring)
    {
        // One ring can change between border and beach several times; each stretch becomes an open
        // line, unlike the closed lake shores.
        foreach (var (isBorder, points) in coast.Stretches(MapShape.ToPoints(ring)))
        {
            if (isBorder)
                painter.AddLine("Grens", points, Palette.Border, 0.07f, SortOrder.Border, painter.Dashes, tileLength: 0.45f);
            else
                painter.AddLine("Strand", points, Palette.Beach, BeachWidth, SortOrder.Beach);
        }
    }

    void AddWaterway(string kind, string name, float[] course, float width, float bankWidth)
    {
        var points = MapShape.ToPoints(course);
        // Bank and water follow the same points, so the bank shows by half the difference in
        // width: a river of 0.14 on a bank of 0.24 leaves 0.05 on either side.
        painter.AddLine($"Rivieroever {name}", points, Palette.RiverBank, bankWidth, SortOrder.RiverBank);
        painter.AddLine($"{kind} {name}", points, Color.White, width, SortOrder.River, painter.Materials.river, tileLength: 1);
    }

    void AddRoutes()
    {
        var sand = painter.Textured(ArtLibrary.Road);
        foreach (var route in data.routes)
        {
            // Kinds are compared as text with the enum's names, so spelling and capitals must
            // match. A kind that is neither water nor ground is drawn as a drone lane.
            if (route.kind == nameof(MoveKind.Water))
                AddWaterway("Vlotroute", route.id, route.points, route.width, route.width + 0.26f);
            else if (route.kind == nameof(MoveKind.Ground))
                AddRoad(route, sand);
            else
                painter.AddDroneLane(route, Palette.DroneLane, 0.08f);
        }
    }

    void AddRoad(RouteData route, Material sand)
    {
        var points = MapShape.ToPoints(route.points);
        painter.AddLine($"Wegrand {route.id}", points, Palette.RoadEdge, route.width + 0.14f, SortOrder.RoadEdge);
        // The tile length grows with the width, which keeps the sand's proportions: a road 0.5
        // wide repeats its texture after 2 units.
        painter.AddLine($"Weg {route.id}", points, Color.White, route.width, SortOrder.Road, sand, tileLength: 4 * route.width);
    }

    /// <summary>The road already lies over the water; a rail on each side makes it a bridge.</summary>
    void AddBridge(CrossingData crossing)
    {
        // The first route must be the road and the second the water; a crossing with an unknown
        // route or other kinds gets no rails.
        if (!map.TryGetRoute(crossing.routeA, out var road) || road.Kind != MoveKind.Ground
            || !map.TryGetRoute(crossing.routeB, out var river) || river.Kind != MoveKind.Water)
            return;

        var centre = new Vector2(crossing.x, crossing.y);
        // Only the road's direction at the point nearest the crossing is wanted here, so the
        // sampled position is dropped.
        road.Sample(road.Project(centre, out _), out var heading);
        // The rails run past both banks. With a river 1 wide and a road 0.5 wide, each rail
        // reaches 0.75 either way from its middle and lies 0.3 from the road's centre line.
        var along = heading * (river.Width / 2 + 0.25f);
        var aside = heading.Left() * (road.Width / 2 + 0.05f);
        foreach (var middle in (ReadOnlySpan<Vector2>)[centre - aside, centre + aside])
            painter.AddLine("Brugleuning", [middle - along, middle + along], Railing, 0.08f, SortOrder.Bridge);
    }
}
