using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Maps.Layout.Region;

namespace Tolvane.Bake.Maps.Countries;

sealed partial class Ierland
{
    static readonly string[] Oaks = ["loofboom", "loofboom", "meidoorn"];
    static readonly Colour[] Greens = ["#9fe05a", "#3aa652", "#c6e468", "#58c468", "#78cc44", "#2f9c60"];
    static readonly Colour[] Heather = ["#b866d8", "#dc8ce4", "#9a58c8"];
    static readonly Colour Flagstones = "#c9c2c4";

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
        Coasts(scene);
        Dublin(scene);
        South(scene);
        Burren(scene);
        Connemara(scene);
        North(scene);
        Greenery(scene);
    }

    static void Coasts(Scene scene)
    {
        scene.Cliff(Box(-27, -15, -2, -8.8), 0.6);
        scene.Cliff(Box(-27, -1.7, -9.6, 15), 1.05);
        scene.Cliff(Box(-9.6, 9.4, 24, 15) + Box(10, -15, 22, -9), 0.8);
        scene.Caption("Atlantische Oceaan", -16.6, 12.4, degrees: 4, size: 50);
        scene.Caption("Ierse Zee", 22.4, 3.6, degrees: -84, size: 50);
        scene.Put("kompas", 22, -11.6);
        scene.Put("walvis", -12.2, 10.1, 0.9);
        scene.Put("vissersboot", -21.6, 9.6, 0.9);
        scene.Put("vissersboot", 14.6, -13.2, 0.85, variant: 2);
        scene.Put("zeilboot", 21, -1.4, 0.85, variant: 3);
        scene.Put("dolfijnen", -22.6, -2.6, 0.85);
        scene.Put("zeerots", -21, 0.2, 0.9, variant: 1);
        scene.Put("zeerots", -22.4, 1.5, 0.7, variant: 2);
        scene.Put("zeerots", -21.8, -13.2, 0.8);
        scene.Put("zeerots", 19.6, -7.6, 0.7, variant: 3);
        scene.Put("roeiboot", -9.6, -2.2, 0.7, variant: 2);
        scene.Put("boei", 10.4, -13.2);
        scene.Route(TrackKind.Ship, Trail.Through((8, -15.5), (16, -12.6), (20.4, -8), (22, -1), (21.2, 6), (21, 15.5)));
    }

    static void Dublin(Scene scene)
    {
        scene.Pave(Box(14, -1.3, 18.2, 3.2), Flagstones);
        scene.Put("kerk-ie", 15.6, 3.7, 0.8);
        scene.Row("huis-ie", 14.7, 1.7, 4, scale: 0.85);
        scene.Put("pub", 15, -0.4, 0.82);
        scene.Row("huis-ie", 16.5, -0.4, 2, scale: 0.85, variant: 4);
        scene.Row("lantaarn", 14.3, -1.1, 3, step: 2.1, scale: 0.8);
        scene.Put("tonnen", 16.9, -1.1, 0.7);
        scene.Put("ronde-toren", 16.9, -6.6, 0.92);
        scene.Put("keltisch-kruis", 16.1, -7.7, 0.62, variant: 1);
        scene.Woods(Oval(17.6, -3.7, 1.3, 1.3), Oaks, scale: 0.7);
    }

    static void South(Scene scene)
    {
        scene.Put("kasteel-ie", 2.3, -11.3, 0.85);
        scene.Pave(Box(4.2, -11.5, 8.2, -10.5), Flagstones);
        scene.Row("huis-ie", 4.8, -11, 5, scale: 0.72, variant: 3);
        scene.Put("cottage", 15.8, -9.9, 0.8, variant: 2);
        scene.Range(Oval(-18.9, -10.2, 1, 1.2), ["berg-groen"], spacing: 1.5, scale: 0.62);
        scene.Put("cottage", -13.4, -12.7, 0.8, variant: 4);
        scene.Put("turfstapel", -14.8, -12.8, 0.7);
        scene.Paddocks(Box(-12.2, -14, 0.4, -11), Greens, degrees: 2, height: 1.2);
        scene.Paddocks(Box(9, -12, 14.6, -9), Greens, degrees: 5);
        scene.Pasture(Oval(-7, -12.2, 3, 0.5));
    }

    static void Burren(Scene scene)
    {
        scene.Wash(Oval(-11.4, -4, 4.6, 1.3), "#d5dcb4", 0.75);
        scene.Put("dolmen", -11.2, -4.3, 0.9);
        scene.Put("staande-stenen", -13.8, -4.7, 0.6, variant: 1);
        scene.Put("keltisch-kruis", -8.8, -4.4, 0.7);
        scene.Paddocks(Box(-7.6, -5, -1, -0.8), Greens, degrees: 12);
        scene.Pasture(Oval(-3.6, -2, 2.2, 1.2));
    }

    static void Connemara(Scene scene)
    {
        scene.Put("vuurtoren-ie", -18.5, 0.9, 0.8);
        scene.Yard(Oval(-12.6, -0.1, 2.6, 0.45));
        scene.Put("cottage", -13.8, 0, 0.85);
        scene.Put("cottage", -11.6, -0.1, 0.85, variant: 1);
        scene.Put("turfstapel", -15.1, -0.1, 0.7);
        scene.Put("regenboog", -17.9, 6.2, 1.05);
        scene.Put("boerderij-ie", -14, 6.7, 0.8);
        scene.Drift(Oval(-18.4, 7.2, 1.6, 0.8), Heather);
        scene.Drift(Oval(-16.2, 1.2, 1.2, 0.6), "#ffd92e", Palette.White);
        scene.Paddocks(Box(-12.6, 5.6, -6.6, 9), Greens, degrees: 4, height: 1.2);
        scene.Pasture(Oval(-10.4, 7.2, 1.8, 0.6));
    }

    static void North(Scene scene)
    {
        scene.Wash(Oval(-1.6, 11, 6, 2), "#8a9a58", 0.55);
        scene.Drift(Oval(-2.6, 9.4, 2.2, 0.6), Heather);
        scene.Put("kasteelruine", -5.9, 10.3, 0.82);
        scene.Put("berg-groen", -2.4, 11, 0.9);
        scene.Put("berg-groen", 2.4, 11.3, 0.8, variant: 2);
        scene.Put("berg-groen", 0, 10.2, 1.05, variant: 1);
        scene.Put("cottage", 3.5, 8.2, 0.8, variant: 3);
        scene.Put("basaltzuilen", 12.2, 12.9, 0.9);
        scene.Put("basaltzuilen", 13.7, 12.6, 0.75, variant: 1);
        scene.Put("cottage", 9.2, 10.6, 0.7, variant: 5);
        scene.Put("berg-groen", 16.4, 8, 0.7, variant: 3);
        scene.Woods(Oval(6.2, 10.4, 1.7, 1.4) + Oval(16.4, 10.2, 2, 1), [.. Oaks, "spar"], scale: 0.7);
        scene.Paddocks(scene.Abroad & Box(7, 8, 16, 14), Greens, degrees: -6);
    }

    static void Greenery(Scene scene)
    {
        scene.Grove(Oval(5.6, -2.6, 1.7, 1.2), Oaks);
        scene.Grove(Oval(-2.6, 6.4, 1, 1.3), Oaks);
        scene.Drift(Oval(-8.4, 2.2, 1.5, 0.6), Palette.White, Palette.White, "#ffd92e");
        scene.Drift(Oval(4.2, 6, 1, 0.8), Heather);
        scene.Sprinkle(scene.Board.Home, ["meidoorn", "meidoorn", "rots", "loofboom"], spacing: 4.4, scale: 0.7);
        scene.Sprinkle(scene.Board.Dry, ["struik", "gaspeldoorn", "gaspeldoorn", "heide"], spacing: 1.8, scale: 0.8);
    }
}
