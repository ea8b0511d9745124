using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Scenery;

namespace Tolvane.Bake.Maps.Dressing;

// Placing what stands. Props go by their names in the library; a name that is given twice is picked twice as often.
sealed partial class Scene
{
    /// <summary>Props lower than this close no ground.</summary>
    const float TrimmingHeight = 0.72f;

    /// <summary>Lone trees and bushes stay this far from the road, where the battle has to read.</summary>
    const float CalmVerge = 2.3f;

    /// <summary>Dry ground in the picture, or just outside it, that nothing has taken yet.</summary>
    Region Vacant => Board.Dry.Grown(-0.3f) - Beach - Board.Roads.Grown(0.3f) - Region.Union([.. closed, .. pastures]);

    /// <summary>What is vacant, less the cracks between fields and the verges of ditches and paths.</summary>
    Region Plantable => Vacant - Region.Union(patches.Where(patch => !patch.IsTurf).Select(patch => patch.Region)).Grown(0.35f);

    /// <summary>Stands one prop on its foot, wherever that is.</summary>
    public void Put(string name, double x, double y, double scale = 1, int variant = 0) =>
        Add(Stand(Props.Get(name, variant), new Vector2((float)x, (float)y), scale));

    public void Put(Prop prop, double x, double y, double scale = 1) => Add(Stand(prop, new Vector2((float)x, (float)y), scale));

    /// <summary>A terrace from left to right, running through the variants.</summary>
    public void Row(string name, double x, double y, int count, double step = 0.96, double scale = 1, int variant = 0)
    {
        for (int i = 0; i < count; i++)
            Put(name, x + i * step * scale, y, scale, variant + i);
    }

    /// <summary>Props at even steps along a line, such as the willows beside a ditch.</summary>
    public void Avenue(string name, Trail line, double step, double scale = 1)
    {
        foreach (var foot in line.Every((float)step).Select(line.At))
            Add(Vary([name], foot, scale));
    }

    /// <summary>Trees crown to crown on a dark floor. Nothing can be built there.</summary>
    public void Woods(Region region, string[] trees, double spacing = 0.72, double scale = 0.9)
    {
        var planted = Fit(region & Plantable, trees, spacing, scale);
        var floor = Region.Union(planted.Select(tree => Region.Oval(tree.Foot.X, tree.Foot.Y + 0.15, 0.85, 0.6))).Rounded(0.65f);
        Lay(Ground.Woods, floor, Meadow.WoodFloor(floor, Theme), closes: false);
        planted.ForEach(Add);
    }

    /// <summary>A stand of trees on ground that the player can have by paying for them.</summary>
    public void Grove(Region region, string[] trees, double spacing = 0.85, double scale = 0.8)
    {
        Lay(Ground.Grass, region, Meadow.GroveFloor(region, Theme), closes: false);
        Fit(region & Plantable, trees, spacing, scale).Select(AsStamp).ToList().ForEach(Add);
    }

    /// <summary>Loose trees, bushes and rocks over whatever is still vacant in the region, away from the roads.</summary>
    public void Sprinkle(Region region, string[] names, double spacing, double scale = 0.9)
    {
        var taken = Region.Union(pieces.Select(piece => piece.Cover)).Grown(0.4f);
        foreach (var piece in Fit((region & Plantable) - taken - Board.Roads.Grown(CalmVerge), names, spacing, scale))
            Add(piece.Role == PieceRole.Trimming ? piece : AsStamp(piece));
    }

    /// <summary>Low plants at the feet of trees, rocks and houses, which beds them into the grass.</summary>
    public void Undergrowth(string[] names, double spacing = 1.15, double scale = 0.8)
    {
        var standing = pieces.Where(piece => piece.Role != PieceRole.Trimming).ToList();
        var skirts = Region.Union(standing.Select(piece => Region.Oval(piece.Foot.X, piece.Foot.Y - 0.2, piece.Box.Width / 2 + 0.35, 0.5)));
        var covered = Region.Union(standing.Select(piece => piece.Cover));
        foreach (var plant in Fit((skirts & Plantable) - covered - Board.Roads.Grown(0.7f), names, spacing, scale))
            Add(plant with { Role = PieceRole.Trimming });
    }

    /// <summary>Plants the trolls' banners where a road starts, and heaps the loot where it ends.</summary>
    public void MarkEnds(Road road)
    {
        Vector2 start = road.Course.Start, loot = RouteEnds.LootPlace(road);
        float behind = -MathF.Sign(road.Course.Heading(0).X);
        Put(Markers.Banner, start.X + behind * 1.15, start.Y + 0.35);
        Put(Markers.Banner, start.X + behind * 0.3, start.Y + 1.05, 0.9);
        Put(Theme.Loot, loot.X + 0.15 * road.Course.Heading(road.Course.Length).X, loot.Y - 0.5, 1.1);
        if (Theme.Flag.Length > 0)
            Put(Markers.Flag(Theme), loot.X + 0.95, loot.Y + 0.45, 0.85);
    }

    /// <summary>Posts along the stretches of the border that lie in the open.</summary>
    public void MarkBorder()
    {
        if (!Theme.MarksBorder) return;
        var (post, vacant) = (Markers.BorderPost(Theme), Vacant);
        foreach (var (place, _) in Board.Territory.Edge(2.4, new Chance(1)).Where(spot => vacant.Contains(spot.Place)))
            Put(post, place.X, place.Y);
    }

    /// <summary>
    /// Live pieces are drawn over the picture. So a painted piece that stands in front of a live one has to live too; and a tree
    /// with nothing in front of it is free to, which is enough to make a wood stir.
    /// </summary>
    public void Settle()
    {
        pieces.RemoveAll(piece => piece.Role == PieceRole.Trimming && inlays.Exists(inlay => inlay.Contains(piece.Foot)));
        // A pitch or a maze is laid where nothing stands: a tree or a house on one is a mistake in the dressing, not a look.
        if (pieces.Find(piece => inlays.Exists(inlay => inlay.Contains(piece.Foot))) is { } standing)
            throw new InvalidOperationException($"{standing.Prop.Name} stands at ({standing.Foot.X:0.##}, {standing.Foot.Y:0.##}) on a lawn laid in the grass; lay the lawn elsewhere.");
        var backToFront = Pieces.ToList();
        pieces.Clear();
        foreach (var (index, piece) in backToFront.Index())
        {
            bool HidesLive() => pieces.Exists(behind => behind.Role >= PieceRole.Live && Overlap(behind, piece));
            bool IsFreeToSway() => piece.Prop.Sway > 0 && CanLive(piece)
                && !backToFront.Skip(index + 1).Any(front => front.Role != PieceRole.Trimming && Overlap(front, piece));
            if (piece.Role == PieceRole.Painted && (HidesLive() || IsFreeToSway()))
                Add(piece with { Role = PieceRole.Live });
            else
                pieces.Add(piece);
        }
    }

    static bool Overlap(Piece a, Piece b) => a.Box.IntersectsWith(b.Box) && a.Cover.Touches(b.Cover);

    /// <summary>Only the country itself stirs; and the picture's edge would not cut a live piece off.</summary>
    bool CanLive(Piece piece) => Theme.Layered && Board.Territory.Contains(piece.Foot)
        && Board.Frame.Contains(new(piece.Box.Left, piece.Box.Top)) && Board.Frame.Contains(new(piece.Box.Right, piece.Box.Bottom));

    Piece AsStamp(Piece piece) => CanLive(piece) ? piece with { Role = PieceRole.Stamp } : piece;

    Piece Stand(Prop prop, Vector2 foot, double scale)
    {
        var piece = new Piece(prop, foot, (float)scale, PieceRole.Painted);
        return prop.Part != null && CanLive(piece) ? piece with { Role = PieceRole.Live }
            : prop.Flat || piece.Box.Height < TrimmingHeight ? piece with { Role = PieceRole.Trimming }
            : piece;
    }

    Piece Vary(string[] names, Vector2 foot, double scale)
    {
        var dice = DiceAt(foot);
        string name = dice.Happens(0.3) ? dice.Pick(names) : names[Prevailing(foot, names.Length)];
        return Stand(Props.Get(name, dice.Below(1000)), foot, scale * dice.Between(0.86, 1.12));
    }

    /// <summary>Which of several kinds is the common one round a place: like grows with like.</summary>
    static int Prevailing(Vector2 place, int kinds)
    {
        const float StandSize = 2.6f;
        var bent = place + new Vector2(MathF.Sin(place.Y * 1.3f), MathF.Sin(place.X * 1.1f)) * 0.7f;
        return DiceAt(Vector2.Round(bent / StandSize)).Below(kinds);
    }

    /// <summary>Fills a region with props, less those that would hide something that has to stay in view.</summary>
    List<Piece> Fit(Region region, string[] names, double spacing, double scale)
    {
        if (region.Area == 0) return [];
        var buildings = pieces.Where(piece => piece.Prop.Kind == PropKind.Building).Select(piece => piece.Cover.Grown(0.1f));
        var worked = patches.Where(patch => patch.Ground is Ground.Field or Ground.Flowers or Ground.Paving).Select(patch => patch.Region);
        var railways = tracks.Where(track => track.Kind == TrackKind.Train).Select(track => Region.Band(track.Course, 0.8f));
        var inView = Region.Union([Board.Roads.Grown(0.1f), Board.Rivers.Grown(-0.4f), Region.Union(worked).Grown(-0.35f),
            .. RouteEnds.Grounds(Board), .. railways, .. buildings]);
        var inland = Board.Home.Grown(-0.45f);
        var live = pieces.FindAll(piece => piece.Role >= PieceRole.Live);
        bool Hides(Piece piece)
        {
            var crown = new Vector2(piece.Foot.X, piece.Box.Bottom - 0.25f);
            bool overhangsBorder = piece.Prop.Kind != PropKind.Mountain && !Board.Territory.Contains(piece.Foot) && inland.Contains(crown);
            bool hidesLive = live.Exists(behind => behind.Foot.Y > piece.Foot.Y && Overlap(behind, piece));
            return overhangsBorder || hidesLive || inView.Contains(piece.Middle) || inView.Contains(crown);
        }

        return [.. region.Spaced(spacing, DiceAt(region.Centre)).Select(foot => Vary(names, foot, scale)).Where(piece => !Hides(piece))];
    }

    void Add(Piece piece)
    {
        pieces.Add(piece);
        if (piece.Role is PieceRole.Painted or PieceRole.Live)
            Close(piece.Cover);

        // A tower hides every live prop that it comes close to, and a mill or a wood must not vanish for that.
        if (piece.Role == PieceRole.Live)
            Close(Region.Disc(piece.Foot, 0.4f + 0.24f * Math.Min(piece.Box.Width, piece.Box.Height)));
    }
}
