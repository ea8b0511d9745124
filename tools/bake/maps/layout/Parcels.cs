using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Maps.Layout;

/// <summary>Divides land the way farmers do: in strips, cut into pieces of uneven length.</summary>
static class Parcels
{
    /// <summary>How far the sides of fields lean to the right for each unit north, which suggests depth.</summary>
    public const double Lean = 0.22;

    /// <summary>Whole parcels that cover the region, from the north down, in strips turned anticlockwise by degrees.</summary>
    public static List<Region> Over(Region region, double degrees, double width, double height, Chance chance)
    {
        var place = Matrix3x2.CreateRotation(float.DegreesToRadians((float)degrees)) * Matrix3x2.CreateTranslation(region.Centre);
        Vector2 Corner(double x, double y) => Vector2.Transform(new Vector2((float)x, (float)y), place);
        double reach = Vector2.Distance(region.Min, region.Max) * 0.7, lean = Lean * height;
        List<Region> parcels = [];
        for (double y = reach; y > -reach; y -= height)
        {
            for (double x = -reach - chance.Between(0, width), next; x < reach; x = next)
            {
                next = x + width * chance.Between(0.7, 1.3);
                parcels.Add(Region.Polygon([Corner(x, y), Corner(next, y), Corner(next + lean, y + height), Corner(x + lean, y + height)]));
            }
        }
        return parcels.FindAll(region.Touches);
    }
}
