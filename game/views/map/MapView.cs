using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views.Map;

/// <summary>
/// Draws a level's map: from its painted picture when it has one, else from its vectors. All is built once;
/// after that it only sways, turns and drifts, on real time, so that the map stays alive while the game is paused.
/// </summary>
public sealed class MapView(Node parent) : Component(parent, "Kaart")
{
    readonly Decorations decorations = new();
    readonly MapMotion motion = new();
    StampedProps? props;
    CloudShadows? clouds;
    PaintedMap? painted;

    public void Build(GameMap map, MapMaterials materials, MapVisual? visual, MapArt? art)
    {
        var painter = new MapPainter(this, materials);
        var data = map.Data;
        Decks = new BridgeDecks(map, painted: visual is not null && data.image is not null && art?.image is not null);
        if (visual is null || data.image is not { } image || art?.image is not { } picture)
        {
            new VectorMap(painter, map).Build();
            new DecorationLayout(painter, map, decorations, motion).Place();
        }
        else
        {
            painted = new PaintedMap(painter, image);
            painted.Build(picture, visual.backdrop, data.routes);
            painted.ShowFor(App.Camera.UnitsPerPixel);
            if (data.layers is { version: >= 1 } layers)
            {
                new LayeredWater(painter, layers).Build(art.shore, painted.Frame);
                props = new StampedProps(painter, decorations, motion, painted.Frame);
                props.Build(layers, art);
                if (layers.routeEnds != "painted")
                    painter.AddRouteEnds(map);
            }
        }

        clouds = new CloudShadows(painter, data.bounds);
    }

    /// <summary>Where the bridges are drawn; none until the map is built.</summary>
    public BridgeDecks? Decks { get; private set; }

    /// <summary>Hides what the towers stand on, and shows again what they no longer do.</summary>
    public void UpdateDecorations(IReadOnlyList<Tower> towers) => decorations.CoverWith(towers);

    /// <summary>Factors on how far and how fast the props sway, and how far they lean to the right, in swings.</summary>
    public void SetWind(float sway, float pace, float lean) => motion.SetWind(sway, pace, lean);

    public void SetClouds(int count, float opacity, float scale, Vector2 drift) => clouds?.Set(count, opacity, scale, drift);

    /// <summary>The picture of a clearable prop, by its place in the map's list of props.</summary>
    public SpriteNode? PropPicture(int prop) => props?.Picture(prop);

    public void SetPropCleared(int prop, bool cleared) => props?.SetCleared(prop, cleared);

    protected override void Update()
    {
        motion.Tick(App.Time.Delta);
        clouds?.Tick(App.Time.Delta);
    }

    protected override void LateUpdate()
    {
        props?.UploadShadows();
        painted?.ShowFor(App.Camera.UnitsPerPixel);
    }
}
