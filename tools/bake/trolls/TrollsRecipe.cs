using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using Tolvane.Bake.Rigs;

namespace Tolvane.Bake.Trolls;

/// <summary>The sheet of all who share the road: the common trolls, the runners and the drunk cloud.</summary>
sealed class TrollsRecipe : IRecipe
{
    public const int Quality = 82;

    // Under the usual density: some 250 frames stay in memory all through a level. What is not enlarged can do with less still.
    const float PixelsPerUnit = 142, TrueSizePixelsPerUnit = 128;
    const int CycleFrames = 8, ShortCycleFrames = 6;

    // With the whole map in view, a troll at his modelled size is lost among towers and houses. Rafts have to fit their rivers.
    const float Enlargement = 1.22f;

    // Seen from afar, inner lines of the usual weight muddy a figure's colours; the weight goes to its contour instead.
    const double InnerInk = 0.64;

    // The game sinks a floating troll's anchor by this share of its height.
    const float FloatSinking = 0.2f;

    // The common trolls that a player may choose as avatar, each shown by his first side frame. Copied to a small sheet of their
    // own, they spare the main screen the decoding of the whole troll sheet.
    static readonly string[] AvatarTrolls = ["trolletje", "geitrijder", "bonkig", "geweertrol", "renner", "raketwerpertrol"];

    // Nobody is seen in flat profile: bodies turn a little to the viewer, and faces more.
    static readonly View Side = new(Heading: -22, Turn: -36), Front = new(Heading: -84, Turn: 0);

    // From behind a head shows both its ears, while the body goes aslant: else its gear would be hidden, and a mount all rump.
    static readonly View Back = new(Heading: 56, Turn: 24), OtherHand = Back with { Hand = -1 }, Aslant = new(Heading: 38, Turn: 42);

    static readonly Kind[] Kinds =
    [
        new("trolletje", new Trolletje(), Fps: 16) { Behind = OtherHand },
        new("geweertrol", new Geweertrol(), Fps: 11) { Behind = Aslant },
        new("raketwerpertrol", new Raketwerpertrol(), Fps: 17),
        new("bazookatrol", new Bazookatrol(), Fps: 10),
        new("bonkig", new Bonkig(), Fps: 8) { Behind = OtherHand },
        new("renner", new Renner(), Fps: 18, "Ride", "troll_motor_loop"),
        new("geitrijder", new Geitrijder(), Fps: 16, "Ride", "troll_goat_loop") { Behind = Aslant },
        new("dronetrol", new Dronetrol(), Fps: 16, "Fly", "troll_drone_loop"),
        new("vlot-klein", Raft.Small, Fps: 7, "Float"),
        new("vlot-groot", Raft.Large, Fps: 6, "Float"),
    ];

    public string Name => "trolls/common";

    public void Bake(BakeOutput output)
    {
        var sheet = new SpriteSheet("pictures/trolls", Quality);
        output.WriteCatalogue("trolls", new
        {
            enemyVisuals = Kinds.Select(kind => Troll(sheet, kind)).ToList(),
            runnerVisuals = Runners.All.Select(runner => Runner(sheet, runner.Id, runner.Person)).ToList(),
            drunkCloud = sheet.AddFrames("drunk-cloud", Frames.Loop(CycleFrames, DrunkCloud.Draw), PixelsPerUnit),
        });
        output.Progress(0.6);
        sheet.Write(output);

        var avatars = new ExactSheet("pictures/avatars");
        output.WriteCatalogue("avatars", new
        {
            avatarPictures = AvatarTrolls.Select(id => new { id = "trol:" + id, picture = avatars.Copy(id, sheet, $"{id}-side-0") }).ToList(),
        });
        avatars.Write(output);
    }

    static object Troll(SpriteSheet sheet, Kind kind)
    {
        bool floats = kind.Style == "Float";
        Art Inked(Art frame) => frame.Contour(floats ? 5 : 7.5).InkWeight(InnerInk);
        Art[] Seen(View view) => [.. view.Cycle(kind.Actor, floats ? ShortCycleFrames : CycleFrames).Select(Inked)];
        Art[] side = Seen(floats ? Side with { Heading = -12, Turn = -44 } : Side);
        float height = Frames.Height(side[0]), density = floats ? TrueSizePixelsPerUnit : PixelsPerUnit;
        return new
        {
            kind.Id,
            side = sheet.AddFrames($"{kind.Id}-side", side, density),
            back = sheet.AddFrames($"{kind.Id}-back", Seen(kind.Behind), density),
            kind.Fps,
            kind.Style,
            height = floats ? height : MathF.Round(height * Enlargement, 2),
            frameHeight = height,
            anchor = new Vector2(0, floats ? -FloatSinking * height : 0),
            kind.LoopSound,
        };
    }

    static object Runner(SpriteSheet sheet, string id, Person person)
    {
        Art[] side = Side.Cycle(person, CycleFrames);
        return new
        {
            id,
            side = sheet.AddFrames($"runner-{id}-side", side, TrueSizePixelsPerUnit),
            front = sheet.AddFrames($"runner-{id}-front", Front.Cycle(person, CycleFrames), TrueSizePixelsPerUnit),
            fps = 18,
            height = Frames.Height(side[0]),
            frameHeight = Frames.Height(side[0]),
            runSound = "renner_run",
            screamSound = "renner_scream",
        };
    }

    sealed record Kind(string Id, IActor Actor, float Fps, string Style = "Walk", string? LoopSound = null)
    {
        public View Behind { get; init; } = Back;
    }

    /// <param name="Hand">-1 mirrors the figure, so that it carries its gear on the other side.</param>
    sealed record View(double Heading, double Turn, int Hand = 1)
    {
        public Art[] Cycle(IActor actor, int frames) =>
            Frames.Loop(frames, phase =>
                actor.Posed(Joint.Ground(Heading).Side(Hand), new Pose { Phase = phase, Turn = Turn * Hand }).Draw());
    }
}
