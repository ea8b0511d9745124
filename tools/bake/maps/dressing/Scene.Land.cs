using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Maps.Painting;
using static Tolvane.Bake.Drawing.Brush;

namespace Tolvane.Bake.Maps.Dressing;

// Working the land: fields, squares, paths, ditches and railways.
sealed partial class Scene
{
    static readonly Colour Cobble = "#d5bca4";

    /// <summary>A leaning field from its bottom left corner, with rows from west to east.</summary>
    public void Field(Crop crop, double x, double y, double width, double height) => Field(crop, Region.Polygon(
        (x, y), (x + width, y), (x + width + Parcels.Lean * height, y + height), (x + Parcels.Lean * height, y + height)));

    /// <summary>A field of any shape, with its rows turned anticlockwise by degrees.</summary>
    public void Field(Crop crop, Region region, double degrees = 0)
    {
        var plot = region.Rounded(0.14f);
        Lay(crop.Ground, plot, Farmland.Paint(plot, crop, degrees, Theme, DiceAt(plot.Centre)));
    }

    /// <summary>Divides what is vacant in a region into parcels and sows them with the crops at random.</summary>
    public void Patchwork(Region region, Crop[] crops, double degrees = 0, double width = 3.2, double height = 1.9)
    {
        const float Headland = 0.13f, Smallest = 1.1f;
        var room = region & Vacant;
        if (room.Area == 0) return;
        var dice = DiceAt(room.Centre);
        foreach (var parcel in Parcels.Over(room, degrees, width, height, dice))
        {
            var crop = dice.Pick(crops);
            foreach (var plot in (parcel.Grown(-Headland) & room).Grown(-0.3f).Grown(0.3f).Pieces.Where(piece => piece.Area > Smallest))
                Field(crop, plot, degrees);
        }
    }

    /// <summary>Cobbles with a ragged edge.</summary>
    public void Pave(Region region, Colour? stone = null)
    {
        var street = region.Rounded(0.4f);
        Lay(Ground.Paving, street, Townscape.Street(street, stone ?? Cobble, Theme, DiceAt(street.Centre)));
    }

    /// <summary>Cobbles within a kerb.</summary>
    public void Square(Region region, Colour? stone = null)
    {
        var square = region.Rounded(0.3f);
        Lay(Ground.Paving, square, Townscape.Square(square, stone ?? Cobble, Theme, DiceAt(square.Centre)));
    }

    /// <summary>A trodden yard, as round a farm.</summary>
    public void Yard(Region region) => Lay(Ground.Path, region, Townscape.Trodden(region, Theme, DiceAt(region.Centre)));

    /// <summary>A footpath, too thin and faint to be taken for the trolls' road.</summary>
    public void Path(Trail course)
    {
        var path = Region.Band(course, 0.34f);
        Lay(Ground.Path, path, Townscape.Trodden(path, Theme, DiceAt(course.Start)), closes: false);
    }

    /// <summary>A ditch with its branches, so narrow that a tower can stand across it.</summary>
    public void Ditch(params Trail[] courses)
    {
        var ditch = Region.Union(courses.Select(course => Region.Band(course, 0.36f)));
        Lay(Ground.Ditch, ditch, Waterside.Ditch(courses, Theme, DiceAt(ditch.Centre)), closes: false);
    }

    public void Railway(Trail course)
    {
        Overlays.Add(Townscape.Rails(course));
        Close(Region.Band(course, 0.9f));
        Route(TrackKind.Train, course);
    }

    /// <summary>Brick walls on both sides of a canal that runs from west to east.</summary>
    public void Quay(double left, double right, double y, double width) =>
        Overlays.Add(Townscape.Quay((right - left) * Art.Unit, width * Art.Unit).On(new Vector2((float)left, (float)y)));

    /// <summary>A low fence, wall or hedge along a line, drawn by one of <see cref="Boundaries"/>.</summary>
    public void Enclose(Trail course, Func<Point[], Art> boundary) =>
        Overlays.Add(boundary([.. course.Points.Select(point => point.ToPoint())]));

    /// <summary>A table of rock. The region is its grassy top; its face hangs below that by the height.</summary>
    public void Plateau(Region top, double height) =>
        Lay(Ground.Rock, top.SweptDown((float)height), Crags.Plateau(top, (float)height, Theme, DiceAt(top.Centre)));

    /// <summary>A low terrace, on which towers stand as on any grass.</summary>
    public void Hill(double x, double y, double radiusX, double radiusY)
    {
        var hill = Region.Oval(x, y, radiusX, radiusY).Wobbled(0.09f, 3.4f);
        Lay(Ground.Grass, hill, Crags.Terrace(hill, Theme, DiceAt(hill.Centre)), closes: false);
    }

    /// <summary>A name lettered faintly on the sea or on foreign land, as on a chart; turned anticlockwise by degrees.</summary>
    public void Caption(string text, double x, double y, double degrees = 0, double size = 58)
    {
        Shape letters = Lettering.Glyphs(string.Join(' ', text.ToUpperInvariant().ToCharArray()), 0, size * 0.35, size, align: 0.5);
        Overlays.Add(Fill(letters, Palette.White, 0.3).On(new Vector2((float)x, (float)y), turn: -degrees));
    }

    /// <summary>Wild flowers or heather in a drift, which towers may stand on.</summary>
    public void Drift(Region region, params Colour[] colours) =>
        Lay(Ground.Flowers, region, Meadow.Drift(region & Vacant, colours, Theme, DiceAt(region.Centre)), closes: false);
}
