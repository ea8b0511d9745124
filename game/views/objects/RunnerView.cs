using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views.Objects;

/// <summary>One runner, who is heard running and screaming for as long as he is out.</summary>
sealed class RunnerView : Node
{
    const float TurnSpeed = 12;
    const float PushLean = 8;
    const float VoiceFade = 0.5f;

    /// <summary>Keeps him in front of the trolls that he runs into.</summary>
    const int InFront = 40;

    readonly AudioDirector? audio;
    readonly Facing facing;
    readonly SpriteNode shadow;
    readonly SpriteNode picture;
    Runner runner;
    HeldSound steps;
    HeldSound scream;
    float clock;

    public RunnerView(Node layer, Runner runner, RunnerVisual visual, AudioDirector? audio)
        : base(layer, NameOf(visual))
    {
        (this.runner, Visual, this.audio) = (runner, visual, audio);
        Position = runner.Position;
        facing = new Facing(runner.Direction, -Vector2.UnitX, TurnSpeed);
        shadow = ViewUtil.Shadow(this, ShadowSize(visual));
        picture = ViewUtil.Sprite("Renner", this, visual.side[0], 0, PictureScale(visual));
        Shout();
    }

    /// <summary>A view made ahead and put aside, silent and out of sight, until a runner is shown with <see cref="Reuse"/>.</summary>
    public RunnerView(Node layer, RunnerVisual visual, AudioDirector? audio)
        : base(layer, NameOf(visual))
    {
        (runner, Visual, this.audio) = (null!, visual, audio);
        facing = new Facing(-Vector2.UnitX, -Vector2.UnitX, TurnSpeed);
        shadow = ViewUtil.Shadow(this, ShadowSize(visual));
        picture = ViewUtil.Sprite("Renner", this, visual.side[0], 0, PictureScale(visual));
        Active = false;
    }

    /// <summary>The look that it shows.</summary>
    public RunnerVisual Visual { get; private set; }

    public static string NameOf(RunnerVisual visual) => $"Renner {visual.id}";

    public void Animate(float dt)
    {
        float visibility = runner.Route.VisibilityAt(runner.Distance);
        Active = visibility > 0;
        if (!Active)
            return;

        facing.Follow(runner.Direction, dt);
        facing.Drift(runner.Position.X - Position.X);
        Position = runner.Position;
        clock += dt;
        shadow.Visible = visibility > ViewUtil.ShadowVisibility;

        picture.Sprite = Visual.Frame(facing.FromFront, (int)(clock * Visual.fps));
        picture.FlipX = facing.Left && !facing.FromFront;
        picture.Position = -Visual.anchor.MirroredIf(picture.FlipX) * picture.Scale;
        float lean = runner.Pushing && !facing.FromFront ? PushLean : 0;
        picture.Rotation = picture.FlipX ? lean : -lean;
        picture.Order = SortOrder.Depth(Position.Y) + InFront;
        picture.Color = ViewUtil.Faded(visibility);
    }

    /// <summary>Falls silent and goes out of sight, to run again for another runner of the same look.</summary>
    public void PutAside()
    {
        steps.FadeOut(audio, VoiceFade);
        scream.FadeOut(audio, VoiceFade);
        Active = false;
    }

    /// <summary>Shows another runner as a new view would, in this look, which may be another than it had.</summary>
    public void Reuse(Runner runner, RunnerVisual visual, string name)
    {
        if (visual != Visual)
        {
            (Visual, Name) = (visual, name);
            shadow.Scale = ShadowSize(visual);
            (picture.Sprite, picture.Scale) = (visual.side[0], new Vector2(PictureScale(visual)));
        }

        this.runner = runner;
        Position = runner.Position;
        facing.Reset(runner.Direction, -Vector2.UnitX);
        clock = 0;
        Active = true;
        Renew();
        Shout();
    }

    static Vector2 ShadowSize(RunnerVisual visual) => new Vector2(0.8f, 0.55f) * visual.height;

    static float PictureScale(RunnerVisual visual) => visual.height / visual.frameHeight;

    void Shout()
    {
        steps = new HeldSound(audio?.PlayRandom(Visual.runSound, runner.Position, 1));
        scream = new HeldSound(audio?.PlayRandom(Visual.screamSound, runner.Position, 1));
    }
}
