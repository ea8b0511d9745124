/*
 * Creates the meshes, lines and sprites of a map and hangs them under one root node, so that the
 * classes laying out a map need not know that node. Each method returns the new node for the
 * caller to adjust further, except the lane and route-end helpers, which finish their work
 * themselves. It keeps no list of what it made.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Map;

/// <summary>The building blocks that every kind of map is made of.</summary>
sealed class MapPainter(Node root, MapMaterials materials)
{
    public Node Root => root;
    public MapMaterials Materials => materials;
    /// <summary>
    /// Made once and shared by the drone lanes, which differ only in colour and width.
    /// </summary>
    public Material Dashes { get; } = materials.unlit.Copy("Streepjes").Set("_MainTex", ArtLibrary.Dashes);

    public Material Textured(Texture texture) => materials.unlit.Copy(texture.Name).Set("_MainTex", texture);

    /// <summary>
    /// The mesh starts without geometry; the caller fills it, as LayeredWater does with its cells.
    /// </summary>
    public MeshNode AddMesh(string name, Material material, int order) => new(root, name) { Material = material, Order = order };

    /// <param name="tileLength">The material's texture repeats every so many map units; 0 stretches it.</param>
    public LineNode AddLine(string name, ReadOnlySpan<Vector2> points, Color color, float width, int order,
        Material? material = null, float tileLength = 0)
    {
        var line = ViewUtil.Line(name, root, color, width, order);
        line.Material = material;
        line.TileLength = tileLength;
        line.SetPoints(points);
        return line;
    }

    /// <summary>
    /// With a parent given, the position is relative to that parent instead of the root.
    /// </summary>
    public SpriteNode AddSprite(string name, Sprite sprite, Vector2 at, int order, float scale = 1, Node? parent = null) =>
        ViewUtil.Sprite(name, parent ?? root, sprite, order, scale, at);

    public void AddDroneLane(RouteData route, Color color, float width) =>
        AddLine($"Droneroute {route.id}", MapShape.ToPoints(route.points), color, width, SortOrder.AirLane, Dashes, tileLength: 0.5f);

    /// <summary>A cave where each route starts, and a flag where each road ends.</summary>
    public void AddRouteEnds(GameMap map)
    {
        // Water and air routes get a cave but no flag.
        foreach (var route in map.Routes)
        {
            AddSprite("Trollengrot", ArtLibrary.Cave, route.Start, SortOrder.Depth(route.Start.Y));
            if (route.Kind == MoveKind.Ground)
                AddSprite("Uitgang", ArtLibrary.ExitFlag, route.End, SortOrder.Depth(route.End.Y));
        }
    }
}
