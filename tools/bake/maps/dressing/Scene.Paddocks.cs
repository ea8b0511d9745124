using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Drawing.Brush;

namespace Tolvane.Bake.Maps.Dressing;

// Colouring the open land without closing it to towers.
sealed partial class Scene
{
    readonly List<Art> washes = [];
    readonly List<Region> inlays = [];
    readonly List<Region> sown = [];

    /// <summary>Colour that goes over the turf but under all that grows in it.</summary>
    public IReadOnlyList<Art> Washes => washes;

    /// <summary>The plots sown with a sward: open to towers, but fields to the eye.</summary>
    public IReadOnlyList<Region> Sown => sown;

    /// <summary>Small meadows, each of its own green, between dry stone walls.</summary>
    public void Paddocks(Region region, Colour[] greens, double degrees = 0, double width = 2.5, double height = 1.35)
    {
        const float Verge = 0.75f, Smallest = 1.4f, WallScale = 0.8f;
        var room = ((region & Board.Dry.Grown(-0.4f)) - Beach - Board.Roads.Grown(Verge) - Region.Union(closed)).Rounded(0.15f);
        var dice = DiceAt(room.Centre);
        var plots = Parcels.Over(room, degrees, width, height, dice)
            .SelectMany(parcel => (parcel.Wobbled(0.05f, 3.3f) & room).Pieces)
            .Where(plot => plot.Area > Smallest)
            .ToList();
        var walled = Region.Empty;
        foreach (var plot in plots)
        {
            washes.Add(Fill(plot.ToShape(), dice.Pick(greens), 0.8));
            foreach (var run in plot.Outlines.SelectMany(outline => RunsOutside(outline, walled)))
                Overlays.Add(Boundaries.StoneWall([.. run.Select(at =>
                    at.ToPoint() * (1 / WallScale))], dice.Below(999)).Scaled(WallScale));
            Lay(Ground.Rock, plot.Grown(0.05f) - plot.Grown(-0.05f), Art.None, closes: false);
            walled += plot.Grown(0.1f);
        }
    }

    /// <summary>Shifts the colour of the turf, fading out towards the edge: a wet coast, a dry plain, red earth.</summary>
    public void Wash(Region region, Colour colour, double opacity)
    {
        const int Steps = 4;
        Art Coat(int step) => Fill(region.Grown(0.5f - step * 0.42f).Wobbled(0.16f, 2.2f + step * 0.5f).ToShape(), colour, opacity / Steps);
        washes.Add(Each(Steps, Coat));
    }

    /// <summary>A bolder quilt than the one that all land has: parcels in these colours, half of them furrowed.</summary>
    public void Quilt(Region region, Colour[] colours, double degrees, double opacity)
    {
        var dice = DiceAt(region.Centre);
        Shape furrows = Shapes.Many(13, row => $"M-300,{row * 19 - 114}h600");
        foreach (var parcel in Parcels.Over(region, degrees, 3.1, 1.7, dice).Where(parcel => region.Contains(parcel.Centre)))
        {
            Shape plot = parcel.Grown(-0.06f).Rounded(0.22f).Wobbled(0.05f, 3.3f).ToShape();
            Colour colour = dice.Pick(colours);
            Art furrowed = Clip(plot, Line(furrows, 7, colour.Light(0.35)).On(parcel.Centre, turn: -degrees));
            Art field = [Line(plot, 9, Theme.GrassDark, 0.8), Fill(plot, colour), When(dice.Happens(0.5), furrowed)];
            washes.Add(field.Faded(opacity));
        }
    }

    /// <summary>
    /// Lays a flat drawing in the grass, with its origin on a place. It takes no ground, and is only kept weeded; a round one
    /// covers the oval within its bounds.
    /// </summary>
    public void Inlay(Art art, double x, double y, bool round = false)
    {
        var box = art.Bounds;
        var (left, bottom, right, top) = (box.Left / Art.Unit, -box.Bottom / Art.Unit, box.Right / Art.Unit, -box.Top / Art.Unit);
        var covered = (round
            ? Region.Oval((left + right) / 2, (bottom + top) / 2, (right - left) / 2, (top - bottom) / 2)
            : Region.Box(left, bottom, right, top)).Moved((float)x, (float)y);
        inlays.Add(covered);
        Lay(Ground.Grass, covered, art.On(new Vector2((float)x, (float)y)), closes: false);
    }

    /// <summary>Sows the open land in a region, in rows turned anticlockwise by degrees.</summary>
    public void Sow(Sward sward, Region region, double degrees = 0)
    {
        const float Verge = 0.55f, Smallest = 0.7f;
        var room = ((region & Board.Home.Grown(-Verge)) - Board.Roads.Grown(Verge)).Rounded(0.22f).Wobbled(0.035f, 1.9f);
        foreach (var plot in room.Pieces.Where(piece => piece.Area > Smallest))
        {
            Lay(Ground.Grass, plot, Farmland.Paint(plot, sward, degrees, Theme, DiceAt(plot.Centre)), closes: false);
            sown.Add(plot);
        }
    }

    /// <summary>Long narrow fields side by side from west to east, as they run down to a road; sown with the swards in turn.</summary>
    public void Strips(Region region, Sward[] swards, double width = 1.7, double lean = 0.3)
    {
        const double Baulk = 0.14;
        double south = region.Min.Y, north = region.Max.Y, shift = lean * (north - south), west = region.Min.X - shift / 2;
        var dice = DiceAt(region.Centre);
        for (int i = 0; west < region.Max.X; i++)
        {
            double east = west + width * dice.Between(0.8, 1.3);
            var strip = Region.Polygon((west, south), (east, south), (east + shift, north), (west + shift, north));
            Sow(swards[i % swards.Length], strip & region, 90 - double.RadiansToDegrees(Math.Atan(lean)));
            west = east + Baulk;
        }
    }

    /// <summary>Carpets of leaves under the trees of a kind that stand in the open.</summary>
    public void ShedLeaves(string tree)
    {
        var lawn = BuildGround;
        foreach (var foot in pieces.Where(piece => piece.Prop.Name.StartsWith(tree, StringComparison.Ordinal)).Select(piece => piece.Foot))
        {
            var carpet = Region.Oval(foot.X + 0.2, foot.Y, 1.5, 0.85);
            if (carpet.Touches(lawn))
                washes.Add(Meadow.LeafCarpet(carpet, Theme, DiceAt(foot)));
        }
    }

    /// <summary>The stretches of an outline that have no wall yet, since neighbours share theirs.</summary>
    static IEnumerable<List<Vector2>> RunsOutside(Trail outline, Region walled)
    {
        List<List<Vector2>> runs = [[]];
        foreach (var (from, to) in outline.Points.Zip(outline.Points.Skip(1)))
        {
            if (walled.Contains((from + to) / 2)) runs.Add([]);
            else runs[^1].AddRange(runs[^1].Count == 0 ? [from, to] : [to]);
        }
        return runs.Where(run => run.Count > 2);
    }
}
