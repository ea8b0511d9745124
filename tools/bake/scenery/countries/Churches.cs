using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Architecture;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;

namespace Tolvane.Bake.Scenery.Countries;

/// <summary>The village church, which every country builds to one plan but of its own stone and under its own steeple.</summary>
static class Churches
{
    const double TowerWidth = 46, TowerDepth = TowerWidth * 0.7;

    /// <param name="steeple">What stands on the tower, from the middle of its front edge.</param>
    public static Prop Village(Surface wall, Surface roof, Art steeple)
    {
        Art buttresses = Row(4, 29, Flat("M-3,0V-34L0,-40L3,-34V0Z", wall.Colour.Light(0.3), 1.3));
        var nave = new House(112, 58, 58, 42, wall, roof)
        {
            Front = (Row(3, 29, bay => Lancet(15, 32, bay != 1)).At(0, -14) + buttresses).At(7, 0),
            Side = Lancet(22, 40).At(0, -22),
            Trim = wall.Colour.Light(0.5),
        };
        Art tower =
        [
            Block(TowerWidth + 4, 84, TowerDepth, wall, [Portal(17, 28, wall.Colour), Rose(10).At(0, -60)]),
            Storey(TowerWidth, 58, wall, [Row(2, 15, Louvre(10, 24)).At(0, -6), Clock(9).At(0, -42)]).At(0, -84),
            steeple.At(0, -145),
        ];
        return Building([nave.Broadside().At(58, 0).Deeper(16), tower, Creeper(24, 18, 4).At(112, -2)]);
    }

    public static Art Needle(Surface roof, Art finial) =>
        [Spire(TowerWidth + 4, TowerDepth + 2, 76, roof), finial.At(SpireTip(TowerDepth + 2, 74))];

    public static Art Bulb(Colour colour) =>
        Art.Stack([Onion(26, 52, colour), Onion(10, 24, colour).At(0, -42), Cross(16).At(0, -64)]).Deeper(TowerDepth / 2).At(0, 4);
}
