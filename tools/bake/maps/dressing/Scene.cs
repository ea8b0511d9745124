using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Scenery;

namespace Tolvane.Bake.Maps.Dressing;

/// <summary>
/// A board with its scenery. A country dresses it call by call; each call closes the ground that it takes, and what is scattered
/// keeps clear of all that came before. So landmarks go first, then towns and fields, then woods, and the sprinkling last.
/// </summary>
sealed partial class Scene
{
    const float BeachWidth = 0.62f, LargestIslet = 9;

    readonly List<Patch> patches = [];
    readonly List<Piece> pieces = [];
    readonly List<Region> closed = [];
    readonly List<Track> tracks = [];
    readonly List<Region> pastures = [];
    readonly List<(Region Stretch, float Height)> cliffs = [];

    public Scene(Board board, Theme theme)
    {
        Board = board;
        Theme = theme;
        var islets = Region.Union(board.Dry.Pieces.Where(piece => piece.Area < LargestIslet));
        var inland = (board.Dry - islets - board.Sea.Grown(BeachWidth).Wobbled(0.13f, 2.3f))
            + islets.Grown(-BeachWidth / 3).Moved(0, 0.05f);
        Beach = (board.Dry - inland).Grown(-0.04f).Grown(0.04f);
        closed.AddRange(RouteEnds.Grounds(board));
        closed.AddRange(board.Bridges.Select(bridge => bridge.Footprint));
    }

    public Board Board { get; }
    public Theme Theme { get; }

    /// <summary>What is painted flat on the grass, first to last.</summary>
    public IReadOnlyList<Patch> Patches => patches;

    /// <summary>Trees, buildings, lamps and all else that stands, back to front.</summary>
    public IEnumerable<Piece> Pieces => pieces.OrderByDescending(piece => piece.Foot.Y);

    /// <summary>Lines for trains, barges and ships to follow.</summary>
    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Grass that is kept free of scenery for cattle.</summary>
    public IReadOnlyList<Region> Pastures => pastures;

    /// <summary>Where the coast is rock instead of beach, and how high.</summary>
    public IReadOnlyList<(Region Stretch, float Height)> Cliffs => cliffs;

    /// <summary>The sand along every coast that is not rock.</summary>
    public Region Beach { get; private set; }

    /// <summary>Things to paint over the water and the roads but under all that stands, such as quays.</summary>
    public List<Art> Overlays { get; } = [];

    public Region Abroad => Board.Dry - Board.Territory;

    /// <summary>The ground that clearing its stamp would free.</summary>
    public Region Clearable => Region.Union(pieces.Where(piece => piece.Role == PieceRole.Stamp).Select(HeldGround)) & Unclosed;

    public Region BuildGround => Unclosed - Clearable;

    /// <summary>Slivers too thin for anything are left out.</summary>
    Region Unclosed => (Board.Open - Region.Union(closed)).Grown(-0.2f).Grown(0.2f);

    /// <summary>What one would be standing on at a place.</summary>
    public Ground GroundAt(Vector2 place) =>
        Board.Roads.Contains(place) ? Ground.Road
        : Board.Water.Contains(place) ? Ground.Water
        : pieces.Exists(piece => piece.Prop.Kind == PropKind.Building && piece.Box.Contains(place.X, place.Y)) ? Ground.Building
        : patches.FindLast(patch => patch.Region.Contains(place))?.Ground ?? (Beach.Contains(place) ? Ground.Sand : Ground.Grass);

    /// <summary>Paints something of a country's own on the ground.</summary>
    public void Lay(Ground ground, Region region, Art art, bool closes = true)
    {
        patches.Add(new Patch(ground, region, art));
        if (closes) Close(region);
    }

    /// <summary>Keeps towers and scattered scenery away.</summary>
    public void Close(Region region) => closed.Add(region);

    /// <summary>Makes the shores within a stretch rock.</summary>
    public void Cliff(Region stretch, double height)
    {
        cliffs.Add((stretch, (float)height));

        // The sand narrows towards the rock, or it would end as if cut with a spade.
        const int Steps = 8;
        var lost = Enumerable.Range(1, Steps).Select(step => stretch.Grown(step * 0.2f) - Board.Sea.Grown(BeachWidth * step / Steps));
        Beach = (Beach - Region.Union([stretch, .. lost])).Rounded(0.06f);
    }

    public void Pasture(Region region) => pastures.Add(region);

    public void Route(TrackKind kind, Trail course) => tracks.Add(new Track(kind, course));

    // Always within the reach at which the rules let a stamp hold ground.
    static Region HeldGround(Piece stamp) => Region.Disc(stamp.Foot, Math.Clamp(stamp.Box.Width * 0.5f, 0.35f, 0.9f));

    /// <summary>Dice that depend on the place alone, so that changing one thing leaves all others as they were.</summary>
    static Chance DiceAt(Vector2 place) => new((int)MathF.Round(place.X * 100) * 7919 + (int)MathF.Round(place.Y * 100));
}

sealed record Patch(Ground Ground, Region Region, Art Art)
{
    /// <summary>Whether it only shades the grass, rather than taking its place.</summary>
    public bool IsTurf => Ground is Ground.Grass or Ground.Woods;
}

enum Ground { Grass, Water, Road, Building, Woods, Field, Flowers, Paving, Path, Sand, Rock, Ditch }

sealed record Track(TrackKind Kind, Trail Course);

enum TrackKind { Train, Barge, Ship }
