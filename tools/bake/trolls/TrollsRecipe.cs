using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using Tolvane.Bake.Rigs;

namespace Tolvane.Bake.Trolls;

/// <summary>The sheet of all who share the road: the common trolls, the runners and the drunk cloud.</summary>
sealed class TrollsRecipe : IRecipe
{
    public const int Quality = 82;

    // A little under the usual density: some 250 frames stay in memory all through a level.
    const float PixelsPerUnit = 144;
    const int CycleFrames = 8, ShortCycleFrames = 6;

    // With the whole map in view, a troll at his modelled size is lost among towers and houses. Rafts have to fit their rivers.
    const float Enlargement = 1.22f;

    // The game sinks a floating troll's anchor by this share of its height.
    const float FloatSinking = 0.2f;

    // Nobody is seen in flat profile: bodies turn a little to the viewer, and faces more.
    static readonly View Side = new(Heading: -22, Turn: -36), Back = new(Heading: 60, Turn: 0), Front = new(Heading: -84, Turn: 0);

    static readonly Kind[] Kinds =
    [
        new("trolletje", new Trolletje(), Fps: 16),
        new("geweertrol", new Geweertrol(), Fps: 11),
        new("raketwerpertrol", new Raketwerpertrol(), Fps: 17),
        new("bazookatrol", new Bazookatrol(), Fps: 10),
        new("bonkig", new Bonkig(), Fps: 8),
        new("renner", new Renner(), Fps: 18, "Ride", "troll_motor_loop"),
        new("geitrijder", new Geitrijder(), Fps: 16, "Ride", "troll_goat_loop"),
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
    }

    static object Troll(SpriteSheet sheet, Kind kind)
    {
        bool floats = kind.Style == "Float";

        // A raft's crew is drawn small, and would drown in ink of the usual weight.
        Art[] Seen(View view) =>
        [
            .. view.Cycle(kind.Actor, floats ? ShortCycleFrames : CycleFrames).Select(frame => frame.InkWeight(floats ? 0.8 : 1)),
        ];
        Art[] side = Seen(floats ? Side with { Heading = -12, Turn = -44 } : Side);
        float height = Frames.Height(side[0]);
        return new
        {
            kind.Id,
            side = sheet.AddFrames($"{kind.Id}-side", side, PixelsPerUnit),
            back = sheet.AddFrames($"{kind.Id}-back", Seen(Back), PixelsPerUnit),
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
            side = sheet.AddFrames($"runner-{id}-side", side, PixelsPerUnit),
            front = sheet.AddFrames($"runner-{id}-front", Front.Cycle(person, CycleFrames), PixelsPerUnit),
            fps = 18,
            height = Frames.Height(side[0]),
            frameHeight = Frames.Height(side[0]),
            runSound = "renner_run",
            screamSound = "renner_scream",
        };
    }

    sealed record Kind(string Id, IActor Actor, float Fps, string Style = "Walk", string? LoopSound = null);

    sealed record View(double Heading, double Turn)
    {
        public Art[] Cycle(IActor actor, int frames) =>
            Frames.Loop(frames, phase => actor.Posed(Joint.Ground(Heading), new Pose { Phase = phase, Turn = Turn }).Draw());
    }
}
