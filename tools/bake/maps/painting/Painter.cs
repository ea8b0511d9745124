using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Drawing.Brush;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>Paints a scene from the water up.</summary>
sealed class Painter
{
    const double ForeignGrassCover = 0.72, ForeignTreeShade = 0.17;

    /// <summary>
    /// How far beyond the edge of a road, of the water and of a field, in world units, a drone lane's marks keep their middles: a
    /// dot reaches 0.08 from it, and a pointer 0.17.
    /// </summary>
    const float RoadsLaneGap = 0.35f, BanksLaneGap = 0.4f, FieldsLaneGap = 0.2f;

    readonly Scene scene;
    readonly Board board;
    readonly Theme theme;

    public Painter(Scene scene)
    {
        this.scene = scene;
        board = scene.Board;
        theme = scene.Theme;
        Waterside = new Waterside(scene);
    }

    public Waterside Waterside { get; }

    /// <summary>The map's picture: without the live pieces, and on a layered map clear where the game's water has to show.</summary>
    public Art Picture() =>
    [
        When(!theme.Layered, Waterside.StillWater(new Chance(0))),
        Waterside.Water(new Chance(1)),
        Waterside.Faces(new Chance(2)),
        Clip(board.Dry.ToShape(), Land()),
        Waterside.Fringe(new Chance(3)),
        Each(board.Bridges, bridge => new Bridgework(bridge, theme, board.Water).Paint(new Chance(4))),
        Each(scene.Overlays, overlay => overlay),
        RouteEnds.Paint(board, theme),
        Each(scene.Pieces.Where(piece => piece.Role != PieceRole.Stamp), piece => piece.Prop.Ground.On(piece.Foot, piece.Scale)),
        DroneLanes(),
        Each(scene.Pieces.Where(piece => piece.Role < PieceRole.Live), Standing),
        Tabletop.Rim,
    ];

    /// <summary>The finished picture together with all that the game adds to it.</summary>
    public Art AsPlayed(SKImage picture) =>
    [
        Waterside.StillWater(new Chance(0)),
        Paper.Showing(picture),
        Each(scene.Pieces.Where(piece => piece.Role == PieceRole.Stamp), piece => piece.Prop.Ground.On(piece.Foot, piece.Scale)),
        Each(scene.Pieces.Where(piece => piece.Role >= PieceRole.Live), piece => piece.Prop.Still.On(piece.Foot, piece.Scale)),
    ];

    Art Land() =>
    [
        Meadow.Turf(board.Dry, theme, new Chance(5)),
        Meadow.Quilt(board.Dry, theme, new Chance(9)),
        Each(scene.Washes, wash => wash),
        Fill(scene.Abroad.Grown(0.02f).ToShape(), theme.ForeignGrass, ForeignGrassCover),
        Meadow.Growth(board.Dry - board.Roads.Grown(0.25f), theme, new Chance(6)),
        Roadway.Verges(board, theme),
        Each(scene.Patches.Where(patch => patch.IsTurf), patch => patch.Art),
        Waterside.Rim(new Chance(7)),
        Each(scene.Patches.Where(patch => !patch.IsTurf && !IsRock(patch)), patch => patch.Art),
        When(theme.MarksBorder, Border()),
        Each(scene.Patches.Where(IsRock), patch => patch.Art),
        Roadway.Paint(board, theme, new Chance(8)),
        Meadow.Litter(board.Home - Region.Union(scene.Patches.Where(IsRock).Select(patch => patch.Region)), theme, new Chance(10)),
    ];

    static bool IsRock(Patch patch) => patch.Ground == Ground.Rock;

    /// <summary>
    /// The drones' dotted lanes, under all that stands and broken off where they cross a road, water or a field: a dotted line
    /// along a road would read as the road's own route, one over a house as drawn on the glass, and one over water or crops as
    /// litter on them. So they are marked on the grass alone.
    /// </summary>
    Art DroneLanes()
    {
        var crops = scene.Patches.Where(patch => patch.Ground is Ground.Field or Ground.Flowers or Ground.Ditch).Select(patch => patch.Region);
        var fields = Region.Union(crops.Concat(scene.Sown));
        var unmarked = Region.Union([board.Roads.Grown(RoadsLaneGap), board.Water.Grown(BanksLaneGap), fields.Grown(FieldsLaneGap)]);
        return Each(board.Plan.Lanes, lane => Markers.DottedLine(lane.Course, unmarked));
    }

    Art Border()
    {
        Shape border = board.Territory.ToShape();
        return
        [
            ClipOut(border, Line(border, 44, Palette.Navy, 0.1) + Line(border, 20, Palette.Navy, 0.14)),
            Clip(border, Line(border, 22, theme.GrassLight, 0.5)),
            Dashed(border, 9, theme.GrassShade, 26, 22).At(0.5, 1.5), Dashed(border, 6, Palette.White, 26, 22),
        ];
    }

    /// <summary>Woods across the border are a shade deeper, which frames the country.</summary>
    Art Standing(Piece piece)
    {
        Art art = piece.Prop.Still.On(piece.Foot, piece.Scale);
        bool isForeignTree = piece.Prop.Kind is PropKind.Tree or PropKind.Conifer && !board.Territory.Contains(piece.Foot);
        return isForeignTree ? art.Tinted("#06605c", ForeignTreeShade) : art;
    }
}
