using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Ierland
{
    protected override Theme Theme { get; } = new()
    {
        Loot = "buit-ie",
        Grass = "#5fbf52",
        GrassLight = "#a2e068",
        GrassDark = "#2c9a58",
        Lushness = 1.3,
        Rock = "#a39cb0",
        RoadStones = "#b5aeb0",
        Shallow = "#66d6d6",
        Water = "#35aed0",
        Deep = "#2380bc",
    };

    protected override void Dress(Scene scene)
    {
        scene.Cliff(Box(-27, -15, -2, -7.4) + Box(-27, -5, -11, 15), 0.7);
        scene.Pasture(Oval(-3.6, -2, 2.2, 1.2));
        scene.Pasture(Oval(-13.4, 6.4, 2.6, 0.9));
        scene.Pave(Box(14.2, -0.8, 18.4, 3));
        scene.Row("huis-ie", 14.9, 1.8, 4, scale: 0.85);
        scene.Row("huis-ie", 14.9, -0.3, 4, scale: 0.85, variant: 4);
        scene.Row("cottage", -13.6, -0.1, 2, step: 2.8, scale: 0.85);
        scene.Field(Crop.Cabbages, 2, -11.6, 4.4, 1.6);
        scene.Range(Oval(-1, 10.4, 4.6, 0.9) + Oval(-18.8, -10.6, 1.4, 1.2), ["berg-groen"]);
        scene.Grove(Oval(5.6, -2.6, 1.7, 1.2), ["meidoorn", "loofboom"]);
        scene.Grove(Oval(-2.6, 6.4, 1, 1.3), ["meidoorn", "loofboom"]);
        scene.Patchwork(scene.Abroad.Grown(-0.6f), [Crop.Mown, Crop.Stubble]);
        scene.Sprinkle(scene.Board.Home, ["meidoorn", "rots"], spacing: 4);
        scene.Sprinkle(scene.Board.Dry, ["struik", "gaspeldoorn", "heide"], spacing: 2);
    }
}
