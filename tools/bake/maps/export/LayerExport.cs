/*
 * Exports what the game handles live in a scene. The constructor picks the live pieces and reduces
 * them to a sorted list of distinct props. Describe and WriteSheet both walk that list, so an
 * index means the same prop in the sprites, the placed pieces and the returned sheet references.
 * Frames are all measured at PixelsPerUnit, which keeps the proportions in the data equal to those
 * of the pictures.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Pipeline;
using Tolvane.Bake.Scenery;
using Tolvane.Core.Map;

namespace Tolvane.Bake.Maps.Export;

/// <summary>What a layered map has besides its picture: the live props with their sheet, and the water.</summary>
sealed class LayerExport
{
    const float PixelsPerUnit = SpriteSheet.DefaultPixelsPerUnit;

    readonly Scene scene;
    readonly List<Piece> pieces;
    readonly List<Prop> props;

    public LayerExport(Scene scene)
    {
        this.scene = scene;
        // The comparison follows the order of the enum, so a role's position in PieceRole decides
        // whether its pieces are exported.
        pieces = [.. scene.Pieces.Where(piece => piece.Role >= PieceRole.Live)];
        // One prop stands for all that share its name. Ordinal sorting keeps the indices
        // independent of culture and of the order of the pieces.
        props = [.. pieces.Select(piece => piece.Prop).DistinctBy(prop => prop.Name).OrderBy(prop => prop.Name, StringComparer.Ordinal)];
    }

    public MapLayersData Describe() => new()
    {
        version = 1,
        water = new()
        {
            deep = $"{scene.Theme.Deep}",
            shallow = $"{scene.Theme.Water.Mix(scene.Theme.Shallow, 0.45)}",
            wave = "#d8f8ff",
            scale = 1,
            speed = 1,
        },
        rivers = [.. scene.Board.RaftRoutes.Select(rafts => Current(rafts.River))],
        waterCells = Masks.Covering(scene.Board.Water),
        sprites = [.. props.Select(Sprite)],
        props = [.. pieces.Select(Place)],
        clearable = Masks.Fine(scene.Clearable),
        routeEnds = "painted",
    };

    /// <summary>Writes the sheet, and returns the references of the props and of their turning parts in the order of the sprites.</summary>
    public (string[] Props, string?[] Parts) WriteSheet(BakeOutput output, string path)
    {
        var sheet = new SpriteSheet(path);
        string Add(string name, Art art, SKRect frame) => sheet.Add(name, SKImage.FromBitmap(art.Render(PixelsPerUnit, frame)));
        string[] bodies = [.. props.Select(prop => Add(prop.Name, prop.Art, prop.Art.Frame(PixelsPerUnit)))];
        // A null holds the place of a prop without a turning part, so that Parts stays aligned
        // with Props.
        string?[] parts = [.. props.Select(prop => prop.Part is { } part ? Add($"{prop.Name}-part", part.Art, FrameAboutHub(part)) : null)];
        sheet.Write(output);
        return (bodies, parts);
    }

    static MapPropSpriteData Sprite(Prop prop)
    {
        SKRect frame = prop.Art.Frame(PixelsPerUnit);
        // Gives a point as a share of the frame from its top left: in a frame from -30 to 70, an x
        // of 0 becomes 0.3.
        float[] Share(Point point) => [((float)point.X - frame.Left) / frame.Width, ((float)point.Y - frame.Top) / frame.Height];
        return new MapPropSpriteData
        {
            name = prop.Name,
            kind = prop.Kind,
            anchor = Share((0, 0)),
            aspect = frame.Width / frame.Height,
            shadow = [(float)prop.Shadow.Radius, (float)prop.Shadow.Opacity],
            sway = (float)prop.Sway,
            part = prop.Part is { } part
                ? new()
                {
                    name = part.Name,
                    at = Share(part.Hub),
                    width = FrameAboutHub(part).Width / frame.Width,
                    speed = (float)part.Speed
                }
                : null,
        };
    }

    /// <summary>The streaks that run down a river. Courses are drawn from the sea, so the current runs against them.</summary>
    LayeredRiverData Current(River river)
    {
        // SlackWater is split over both banks: a river 2 wide gets streaks over 1.4, with 0.3 left
        // on either side.
        const float Spacing = 0.5f, SlackWater = 0.6f;
        var inland = scene.Board.Continent & Board.Frame.Grown(-river.Width / 2);
        var points = river.Course.Every(Spacing).Select(river.Course.At).Where(inland.Contains).Reverse().ToList();
        return new LayeredRiverData { points = MapExport.Flatten(points), widths = [.. points.Select(_ => river.Width - SlackWater)] };
    }

    /// <summary>
    /// The lookup goes by name, as in the constructor, since a piece may hold another instance than
    /// the one listed.
    /// </summary>
    MapPropData Place(Piece piece) => new()
    {
        s = props.FindIndex(prop => prop.Name == piece.Prop.Name),
        x = piece.Foot.X,
        y = piece.Foot.Y,
        h = piece.Prop.Art.Frame(PixelsPerUnit).Height / (float)Art.Unit * piece.Scale,
        flat = piece.Prop.Flat,
        clear = piece.Role == PieceRole.Stamp,
    };

    /// <summary>The game turns a part about the middle of its picture.</summary>
    static SKRect FrameAboutHub(TurningPart part)
    {
        SKRect frame = part.Art.Frame(PixelsPerUnit);
        // The farthest side from the hub sets all four: a frame from (-10, -4) to (6, 20) becomes
        // a square from -20 to 20. Sprite takes the part's width from this same square, so the two
        // must change together.
        float reach = new[] { -frame.Left, -frame.Top, frame.Right, frame.Bottom }.Max();
        return new SKRect(-reach, -reach, reach, reach);
    }
}
