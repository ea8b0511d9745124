using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using Tolvane.Bake.Scenery.Countries;
using Tolvane.Bake.Trolls;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Films;

/// <summary>The players and props that the scenes share.</summary>
static class Cast
{
    /// <summary>The headings of whoever crosses the stage; the head turns by <see cref="Glance"/> towards the viewer.</summary>
    public const double Rightwards = -26, Glance = -34;

    public static readonly Trolletje Trolletje = new();
    public static readonly Geweertrol Geweertrol = new();
    public static readonly Raketwerpertrol Raketwerpertrol = new();
    public static readonly Bonkig Bonkig = new();
    public static readonly Trollenkoning King = new();

    /// <summary>A wheel of cheese about its middle.</summary>
    public static Art Cheese { get; } = Loot.CheeseWheel().Contour(1.6).At(0, 13);

    public static Art Table { get; } =
    [
        Shadow(78, 13),
        Each([-58, 58], x => Cel(Box(x - 4, -24, 8, 26, 2), DarkWood, 2)),
        Cel("M-78,-36H78L84,-14Q70,-8 56,-14Q42,-8 28,-14Q14,-8 0,-14Q-14,-8 -28,-14Q-42,-8 -56,-14Q-70,-8 -84,-14Z", White, 3,
            Fill(Many(8, i => Box(i * 22 - 82, -40, 11, 40, 0)), Red, 0.5)
                + Fill(Box(-90, -36, 180, 6, 0) + Box(-90, -23, 180, 6, 0), Red, 0.5)),
    ];

    /// <summary>The ink is finer than in the game, since the camera comes so much closer.</summary>
    public static Art Drawn(this Model model) => model.Draw().InkWeight(0.8);

    public static Art Drawn(this IActor actor, double heading, Pose pose) => actor.Posed(Joint.Ground(heading), pose).Drawn();

    /// <summary>A figure at its place on the stage, so high over its shadow.</summary>
    public static Art Standing(this Art figure, Point feet, double shadow, double height = 0) =>
        (Shadow(shadow, shadow * 0.22) + figure.At(0, -height)).At(feet);

    /// <summary>A troll who has dropped his weapon to hug a cheese.</summary>
    public static Art Hugging(Troll troll, double heading, Pose pose)
    {
        Joint ground = Joint.Ground(heading);
        Build build = troll.Bones(ground, pose).Build;
        Spot middle = (build.Belly.X + 13, -build.Torso * 0.45, 0);
        pose = pose with { Armed = false, RightHand = middle + (-3, -8, 22), LeftHand = middle + (5, -6, -15) };
        Joint held = troll.Bones(ground, pose).Chest.At(middle);
        return Model.Gather([troll.Posed(ground, pose), Model.Airy(held, Cheese.At(0, 0, 0.85, -10)).Nearer(build.Chest.Z)]).Drawn();
    }
}
