using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Pipeline;
using Tolvane.Core.Life;

namespace Tolvane.Bake.Life;

/// <summary>A scene as the animals know it. An animal is a point to the game, so all that it must keep off is grown by its girth.</summary>
static class GroundGrid
{
    public const string Grass = "gras", Sand = "zand", Yard = "erf";
    const string Verge = "berm", Bank = "oever", Field = "akker", Woods = "bos", Rock = "rots", Taken = "bezet";
    const int Columns = 200, Rows = 112;
    const float Girth = 0.35f;

    /// <summary>Flowers and pebbles lower than this are simply walked over.</summary>
    const float KneeHigh = 0.42f;

    /// <summary>The strip beside a road that is left to the battle.</summary>
    const float VergeWidth = 0.9f;

    static readonly string[] Kinds = [Grass, Sand, Yard, Verge, Bank, Field, Woods, Rock, Taken];

    public static LifeGridData Of(Scene scene)
    {
        var board = scene.Board;
        Region taken = Obstacles(scene), verges = board.Roads.Grown(VergeWidth), banks = board.Water.Grown(0.2f);
        Region afloat = board.Water.Grown(-Girth) - taken, buildable = scene.BuildGround;
        var patches = scene.Patches.Select(patch => (patch.Ground, Region: patch.IsTurf ? patch.Region : patch.Region.Grown(0.15f)))
            .ToList();
        bool[] fenced = UnderOverlays(scene);
        Vector2 min = Board.Frame.Min, max = Board.Frame.Max;

        byte[] flags = new byte[Columns * Rows], ground = new byte[Columns * Rows];
        for (int cell = 0; cell < flags.Length; cell++)
        {
            Vector2 share = new((cell % Columns + 0.5f) / Columns, 1 - (cell / Columns + 0.5f) / Rows), at = min + (max - min) * share;
            Ground laid = patches.FindLast(patch => patch.Region.Contains(at)).Ground;
            string kind = fenced[cell] || taken.Contains(at) ? Taken
                : banks.Contains(at) ? Bank
                : verges.Contains(at) ? Verge
                : laid == Ground.Grass && scene.Beach.Contains(at) ? Sand
                : KindOf(laid);
            ground[cell] = (byte)(Array.IndexOf(Kinds, kind) + 1);
            flags[cell] = (byte)((afloat.Contains(at) && !fenced[cell] ? LifeMap.WaterFlag : 0)
                | (board.Roads.Contains(at) ? LifeMap.RoadFlag : 0)
                | (laid == Ground.Path ? LifeMap.PathFlag : 0)
                | (buildable.Contains(at) ? LifeMap.BuildableFlag : 0));
        }

        return new()
        {
            columns = Columns,
            rows = Rows,
            minX = min.X,
            minY = min.Y,
            maxX = max.X,
            maxY = max.Y,
            kinds = Kinds,
            flags = Convert.ToBase64String(flags),
            ground = Convert.ToBase64String(ground),
        };
    }

    static string KindOf(Ground ground) => ground switch
    {
        Ground.Grass => Grass,
        Ground.Sand => Sand,
        Ground.Path or Ground.Paving => Yard,
        Ground.Field or Ground.Flowers => Field,
        Ground.Woods => Woods,
        Ground.Rock => Rock,
        Ground.Ditch or Ground.Water => Bank,
        _ => Taken,
    };

    /// <summary>All the ground that a piece hides is closed: behind a painted one, an animal would seem to stand on top of it.</summary>
    static Region Obstacles(Scene scene)
    {
        var board = scene.Board;
        var standing = scene.Pieces.Where(piece => piece.Box.Height > KneeHigh || board.Water.Contains(piece.Foot))
            .Select(piece => piece.Role == PieceRole.Trimming && !board.Water.Contains(piece.Foot)
                ? Region.Disc(piece.Middle, 0.05f)
                : piece.Cover);
        var cliffFaces = scene.Cliffs.Select(cliff => (board.Dry & cliff.Stretch).Moved(0, -cliff.Height) & board.Water);
        var bridges = board.Bridges.Select(bridge => bridge.Footprint.Grown(0.3f));
        var rim = Board.World - Board.Frame.Grown(-0.4f);
        return Region.Union([.. standing, .. cliffFaces, .. bridges, .. RouteEnds.Grounds(board), rim]).Grown(Girth);
    }

    /// <summary>Fences, walls, rails and quays exist only as drawings. Faint ones, such as captions, are no obstacle.</summary>
    static bool[] UnderOverlays(Scene scene)
    {
        const int Fine = 4, Solid = 160;
        using var drawn = Art.Stack([.. scene.Overlays]).ToImage(Columns * Fine);
        using var pixels = Pixels.Straight(drawn);
        bool[] covered = new bool[Columns * Rows];
        for (int y = 0; y < pixels.Height; y++)
        {
            for (int x = 0; x < pixels.Width; x++)
                covered[y * Rows / pixels.Height * Columns + x / Fine] |= pixels.GetPixel(x, y).Alpha > Solid;
        }
        return covered;
    }
}
