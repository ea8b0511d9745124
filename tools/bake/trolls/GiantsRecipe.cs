using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using Tolvane.Bake.Rigs;

namespace Tolvane.Bake.Trolls;

/// <summary>The two giants in eight directions, each on a sheet of his own since most waves do without them.</summary>
sealed class GiantsRecipe : IRecipe
{
    const float PixelsPerUnit = 110;
    const int WalkFrames = 6;

    // Giants are modelled at the size at which they are shown, so their ink needs more weight to match the small trolls' look.
    const double InkWeight = 0.96, ExtraContour = 4.2;

    // The game sets a crown this share of the troll's height ahead of the head point, and as much under it.
    const float CrownShift = 0.04f;

    // The game's own crown has no ink. This one of the same cut lies under it to lend it a contour, and shows in portraits.
    static readonly Art CrownBacking =
        Brush.Cel("M-26,-1.6H26L28,-33.6L14,-17.6L0,-37.6L-14,-17.6L-28,-33.6Z",
            Palette.Gold, 3, Brush.Fill(Shapes.Oval(0, -9, 4), Palette.Red))
            .Contour(4.4);

    static readonly string[] Directions = ["east", "northeast", "north", "northwest", "west", "southwest", "south", "southeast"];

    // The roar lasts almost three seconds: it lingers on the breath, and goes round its three shaking pictures.
    static readonly double[] RoarMoments = [0.0, 0.09, 0.21, 0.3125, 0.375, 0.4375, 0.88, 0.97];
    static readonly int[] RoarOrder = [0, 1, 1, 1, 2, 3, 4, 5, 4, 3, 4, 5, 4, 3, 4, 5, 4, 3, 4, 5, 4, 3, 6, 6, 7, 7];

    public string Name => "trolls/giants";

    public void Bake(BakeOutput output)
    {
        object chief = Chief(output);
        output.Progress(0.4);
        output.WriteCatalogue("giants", new { enemyVisuals = new[] { chief, King(output) } });
    }

    static object Chief(BakeOutput output)
    {
        const string Id = "opperbergtrol";
        const float Height = 2.6f;
        var chief = new Opperbergtrol();
        var sheet = new SpriteSheet($"pictures/{Id}", TrollsRecipe.Quality);
        double HeadTop(Pose pose) => chief.Crown(Joint.Ground(0), pose).Origin.Y;
        FrameSet[] directions = EightWays(sheet, Id, Walk, (heading, pose) =>
            Draw(chief, heading, pose) + CrownBacking.At(0, -HeadTop(pose)));
        sheet.Write(output);

        Vector2 HeadPoint(Pose pose) => new(-CrownShift * Height, CrownShift * Height + (float)(HeadTop(pose) / Art.Unit));
        return new
        {
            id = Id,
            side = directions[^1].Frames,
            directions,
            fps = 5,
            height = Height,
            frameHeight = Height,
            crown = true,
            sideHeads = Walk.Select(HeadPoint),
        };
    }

    static object King(BakeOutput output)
    {
        const string Id = "trollenkoning";
        const float Height = 3.1f;
        var king = new Trollenkoning();
        var sheet = new SpriteSheet($"pictures/{Id}", TrollsRecipe.Quality);
        FrameSet[] directions = EightWays(sheet, Id, Walk, (heading, pose) => Draw(king, heading, pose));
        var roaring = RoarMoments.Select(moment => Draw(king, -90, KingActs.Roar(moment, king.UsualMood)));
        string[] roar = sheet.AddFrames($"{Id}-roar", [.. roaring], PixelsPerUnit);
        sheet.Write(output);

        // He only fights when he meets a tank, so most games never load these.
        var fightSheet = new SpriteSheet($"pictures/{Id}-fight", TrollsRecipe.Quality);
        FrameSet[] fight = EightWays(fightSheet, $"{Id}-fight", KingActs.Blow, (heading, pose) => Draw(king, heading, pose));
        fightSheet.Write(output);
        return new
        {
            id = Id,
            side = directions[^1].Frames,
            directions,
            fight,
            roar = RoarOrder.Select(picture => roar[picture]),
            fps = 5,
            height = Height,
            frameHeight = Height,
            loopSound = "king_steps_loop",
        };
    }

    static Pose[] Walk => [.. Enumerable.Range(0, WalkFrames).Select(i => new Pose { Phase = Frames.PhaseOf(i, WalkFrames) })];

    static FrameSet[] EightWays(SpriteSheet sheet, string name, IReadOnlyList<Pose> poses, Func<double, Pose, Art> draw) =>
    [
        .. Directions.Select((direction, k) => new FrameSet(
            direction, sheet.AddFrames($"{name}-{direction}", [.. poses.Select(pose => draw(k * 45, pose))], PixelsPerUnit))),
    ];

    /// <summary>
    /// Going across the screen a giant turns a little to the viewer, and his face more.
    /// Going west he changes hands, or his weapon would be in front of that face.
    /// </summary>
    static Art Draw(Troll giant, double heading, Pose pose)
    {
        double across = Cycle.Cos(heading / 360), cheat = Math.Pow(across, 5);
        int hand = across < -0.1 ? -1 : 1;
        Joint ground = Joint.Ground(heading - 14 * cheat).Side(hand);
        Art figure = giant.Posed(ground, pose with { Turn = pose.Turn - hand * (12 * across + 14 * cheat) }).Draw();
        return figure.Contour(ExtraContour).InkWeight(InkWeight);
    }

    sealed record FrameSet(string Direction, string[] Frames);
}
