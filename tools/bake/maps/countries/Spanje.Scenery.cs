using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Spanje
{
    protected override Theme Theme { get; } = new()
    {
        Loot = "buit-es",
        Grass = "#c4bb52",
        GrassLight = "#ecd474",
        GrassDark = "#8aa244",
        Lushness = 0.55,
        Haze = "#7c8468",
        Road = "#f6e2b8",
        RoadVerge = "#dc9c64",
        Earth = "#b8683e",
        Rock = "#d49468",
        BridgeWall = "#e0b880",
    };

    protected override void Dress(Scene scene)
    {
        scene.Pasture(Oval(-2, 10.2, 4, 0.8));
        scene.Pasture(Oval(-12.4, -0.8, 1.8, 1.2));
        scene.Pave(Box(16.6, 4.8, 19.4, 6.6));
        scene.Put("basiliek", 18, 5.2, 0.75);
        scene.Pave(Box(-14.4, -6.6, -10.6, -4.6));
        scene.Row("huis-es", -13.7, -6, 3, step: 1.5, scale: 0.85);
        scene.Field(Crop.Sunflowers, 10.4, -4.6, 2.8, 2.6);
        scene.Range(Oval(15, 9.6, 6, 1.2), ["berg-sneeuw", "berg-rots"]);
        scene.Range(Oval(7, -10.4, 2.4, 1), ["berg-rood"]);
        foreach (var grove in new[] { Oval(-7.6, 4.4, 2, 1.1), Oval(2.6, 4.8, 2.9, 0.8), Oval(4, -0.2, 2.3, 0.6), Oval(-8.4, -2.4, 1.9, 1.7) })
            scene.Grove(grove, ["olijfboom", "parasolden", "sinaasappelboom"]);
        scene.Woods(Oval(-18.6, 9.2, 3.4, 1.8), ["loofboom", "parasolden"]);
        scene.Patchwork(scene.Abroad.Grown(-0.6f), [Crop.Vines, Crop.Stubble, Crop.Wheat]);
        scene.Sprinkle(scene.Board.Home, ["olijfboom", "cipres", "rots-rood"], spacing: 4);
        scene.Sprinkle(scene.Board.Dry, ["struik", "agave"], spacing: 2.4);
    }
}
