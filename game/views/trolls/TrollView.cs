using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Trolls;

/// <summary>One troll: its shadow, its body with picture, crown and drunken cloud, the toilet that may hold it, and its life bar.</summary>
sealed class TrollView : Node
{
    const float CloudFps = 10;
    const float CloudWidth = 1.7f;
    const float ClimbHeight = 0.22f;

    /// <summary>Once sober, it keeps its cloud this long, and that shrinks away in the last part.</summary>
    const float Hangover = 0.8f, CloudShrinkTime = 0.25f;

    /// <summary>A boss that fights a tank is drawn this much further back, or the two would stand in each other.</summary>
    const float FightGap = 1.2f, FightGapSpeed = 5;

    // Degrees: into the fence that it climbs, and away from whatever shoves it back.
    const float ClimbLean = 10;
    const float KnockedLean = 12;

    /// <summary>The share of its usual pace at which it sways while it cannot walk on.</summary>
    const float HeldUpSway = 0.25f;

    /// <summary>Keeps a carried troll about level with its runner, who draws well in front of the crowd.</summary>
    const int CarriedOrder = 38;

    /// <summary>
    /// How soon, in seconds, the life bar follows the top of the figure as it bobs: a frame's own top would make it jump, and
    /// the top of the tallest frame of a stride leaves it hanging well above the head in the others. A figure that steps slower
    /// than <see cref="FramesFollowedBelowFps"/> holds each frame so long that a bar on its way would be seen hanging above the
    /// crown or cutting into it for much of the frame: its bar keeps to each frame's top and steps with it, also where a
    /// frame draws less high than the figure's height, which the bars of quicker steppers never go below.
    /// </summary>
    const float BarSettle = 0.12f, FramesFollowedBelowFps = 6;

    static readonly Vector2 BarSize = new(0.95f, 0.2f);
    static readonly Vector2 BossBarSize = new(1.5f, 0.27f);
    static readonly Vector2 KingBarSize = new(2.24f, 0.38f);

    readonly ViewContext context;
    readonly TrollAnimation animation;
    readonly TrollTint tint;
    readonly TrollVoice voice;
    readonly SpriteNode shadow;
    readonly Node body;
    readonly SpriteNode picture;
    readonly SpriteNode cage;
    readonly SpriteNode? cloud;
    readonly Sprite[] cloudFrames;
    readonly LifeBar bar;
    EnemyVisual visual;
    Gait gait;
    SpriteNode? crown;
    float phase;
    float hangover;
    float gap;
    float? barTop;

    public TrollView(Node layer, ViewContext context, Enemy troll)
        : base(layer, NameOf(troll.Def))
    {
        this.context = context;
        Troll = troll;
        Kind = troll.Def.id;
        visual = VisualOf(troll.Def);
        gait = Gait.Of(visual.style);
        phase = NewPhase();
        animation = new TrollAnimation(troll, visual, App.Random);
        tint = new TrollTint(troll);
        voice = new TrollVoice(troll, context.Audio);

        shadow = ViewUtil.Shadow(this, new Vector2(1, 0.68f) * Height * gait.ShadowWidth);
        shadow.Sprite = ArtLibrary.WhiteShadow;
        shadow.Color = gait.ShadowColor;
        body = new Node(this, "Lijf");
        picture = ViewUtil.Sprite("Trol", body, visual.side[0], 0, PictureScale);
        crown = visual.crown ? ViewUtil.Sprite("Kroon", body, ArtLibrary.Crown, 0, Height * 0.45f) : null;

        var dixi = context.Database.dixiSprite ?? ArtLibrary.Square;
        cage = ViewUtil.Sprite("Dixi", this, dixi, 0, dixi.ScaleForHeight(Height * 1.1f), Up(BodyHeight));
        cloudFrames = context.Database.drunkCloud;
        if (cloudFrames is [var first, ..])
            cloud = ViewUtil.Sprite("Dronken wolk", body, first, 0);

        bar = new LifeBar(this, BarSizeOf(troll));
    }

    public Enemy Troll { get; private set; }

    /// <summary>The kind of troll that it can show.</summary>
    public string Kind { get; private set; }

    public Vector2 BodyPosition => Position + body.Position;

    float Height => visual.height;
    float PictureScale => Height / visual.frameHeight;
    float BodyHeight => Height * gait.BodyShare + gait.Altitude;

    /// <summary>Where the frames' anchor goes, from the middle of the body.</summary>
    Vector2 AnchorPoint => Up(visual.hangs ? Height / 2 : -Height / 2);

    public void Animate(float dt)
    {
        Active = !Troll.Underground;
        if (!Active)
            return;

        gap = Math.Clamp(gap + (Troll.Fighting ? dt : -dt) * FightGapSpeed, 0, FightGap);
        Position = Troll.Position - gap * Troll.Direction;
        bool heldUp = Troll.IsStunned || Troll.Captured || Troll.IsClimbing;
        phase += (heldUp ? HeldUpSway : 1) * dt * gait.SwaySpeed;
        int order = (gait.Flies ? SortOrder.AirDepth(Position.Y) : SortOrder.Depth(Position.Y)) + (Troll.Carried ? CarriedOrder : 0);
        float visibility = Troll.Route.VisibilityAt(Troll.Distance);
        shadow.Visible = visibility > ViewUtil.ShadowVisibility;

        ShowPicture(order, visibility, dt);
        PoseBody();
        ShowCrown(order + 1, visibility);
        ShowCage(order + 2);
        ShowBar(lift: ShowCloud(order + 3, dt), dt);
        voice.Update(BodyPosition);
    }

    /// <summary>Goes out of sight, to be shown again for another troll of its kind.</summary>
    public void PutAside()
    {
        voice.Sober();
        Active = false;
    }

    /// <summary>
    /// Shows another troll as a new view would. One of another kind takes on that kind's picture, size and gait: as the
    /// waves change their mix, the views of those that went serve those that come.
    /// </summary>
    public void Reuse(Enemy troll)
    {
        Troll = troll;
        if (troll.Def.id != Kind)
            Refit(troll);
        phase = NewPhase();
        animation.Begin(troll, visual, App.Random);
        tint.Begin(troll);
        voice.Begin(troll);
        (hangover, gap, barTop) = (0, 0, null);
        bar.Active = false;
        Active = true;
        Renew();
    }

    float NewPhase() => 10 * App.Random.NextSingle();

    /// <summary>Does to its parts what making it for this troll's kind would.</summary>
    void Refit(Enemy troll)
    {
        (Name, Kind) = (NameOf(troll.Def), troll.Def.id);
        visual = VisualOf(troll.Def);
        gait = Gait.Of(visual.style);
        (shadow.Scale, shadow.Color) = (new Vector2(1, 0.68f) * Height * gait.ShadowWidth, gait.ShadowColor);
        (picture.Sprite, picture.Scale) = (visual.side[0], new Vector2(PictureScale));
        if (visual.crown)
            crown ??= ViewUtil.Sprite("Kroon", body, ArtLibrary.Crown, 0);
        if (crown is not null)
            (crown.Scale, crown.Active) = (new Vector2(Height * 0.45f), visual.crown);
        cage.Scale = new Vector2(cage.Sprite!.ScaleForHeight(Height * 1.1f));
        cage.Position = Up(BodyHeight);
        bar.Resize(BarSizeOf(troll));
    }

    static string NameOf(EnemyDef def) => def.name is "" ? def.id : def.name;

    EnemyVisual VisualOf(EnemyDef def) => context.Database.Visual(def.id) is { HasFrames: true } known ? known : StandBy(def);

    static Vector2 BarSizeOf(Enemy troll) => troll.Def.king ? KingBarSize : troll.IsBoss ? BossBarSize : BarSize;

    static EnemyVisual StandBy(EnemyDef def) =>
        new() { id = def.id, side = [ArtLibrary.Circle], height = def.radius * 2.4f, anchor = Up(-0.5f) };

    void ShowPicture(int order, float visibility, float dt)
    {
        picture.Sprite = animation.Advance(dt);
        picture.FlipX = animation.FacingLeft;
        picture.Position = AnchorPoint - visual.anchor.MirroredIf(animation.FacingLeft) * PictureScale;
        picture.Color = visual.tint * tint.Advance(dt) * ViewUtil.Faded(visibility);
        picture.Order = order;
        picture.Visible = !Troll.Captured;
    }

    void PoseBody()
    {
        float backwards = animation.FacingLeft ? -1 : 1;
        var (bob, tilt) = Troll.IsClimbing
            ? (ClimbHeight + 0.05f * MathF.Abs(MathF.Sin(8 * animation.Clock)), -ClimbLean * backwards)
            : (gait.Bob * MathF.Sin(phase), gait.Tilt * MathF.Sin(gait.TiltPace * phase));
        if (Troll.IsStunned)
            tilt += 4 * MathF.Sin(30 * App.Time.Now);
        if (Troll.IsDizzy)
            tilt += 9 * MathF.Sin(2.2f * phase);
        if (Troll.Knockback > 0 || Troll.Carried)
            tilt += KnockedLean * backwards;
        body.Position = Up(BodyHeight + bob);
        body.Rotation = tilt;
    }

    void ShowCrown(int order, float visibility)
    {
        if (crown is not { Active: true })
            return;

        // It sinks into the hair a little, and seen from the side it sits towards the brow.
        float sink = Height * 0.04f;
        var head = (visual.Head(animation.FromBehind, animation.Step) ?? Up(visual.frameHeight)) * PictureScale;
        crown.Position = AnchorPoint + (head + new Vector2(animation.FromBehind ? 0 : sink, -sink)).MirroredIf(picture.FlipX);
        crown.Order = order;
        crown.FlipX = picture.FlipX;
        crown.Visible = picture.Visible;
        crown.Color = ViewUtil.Faded(visibility);
    }

    void ShowCage(int order)
    {
        cage.Active = Troll.Captured;
        if (cage.Active)
        {
            cage.Order = order;
            cage.Rotation = 3.5f * MathF.Sin(26 * App.Time.Now + phase);
        }
    }

    /// <returns>How far the life bar has to rise to clear the cloud.</returns>
    float ShowCloud(int order, float dt)
    {
        if (cloud is null)
            return 0;
        hangover = Troll.IsDizzy ? Hangover : hangover - dt;
        cloud.Active = hangover > 0 && Troll.Alive && !Troll.Captured;
        if (!cloud.Active)
            return 0;

        cloud.Sprite = cloudFrames.Looped((int)(App.Time.Now * CloudFps + 3 * phase));
        cloud.Scale = new Vector2(cloudFrames[0].ScaleForWidth(Height * CloudWidth) * MathF.Min(hangover / CloudShrinkTime, 1));
        float cloudHeight = cloud.Sprite.Size.Y * cloud.Scale.Y;
        cloud.Order = order;
        cloud.Position = Up(Height / 2 + 0.22f * cloudHeight);
        cloud.Rotation = -body.Rotation;
        return 0.45f * cloudHeight;
    }

    void ShowBar(float lift, float dt)
    {
        float life = LifeBar.Share(Troll.Hp, Troll.MaxHp);
        bar.Active = !Troll.Captured && (life < 0.999f || Troll.Def.king);
        if (!bar.Active)
        {
            barTop = null;
            return;
        }

        float drawnTop = body.Position.Y + picture.Position.Y + picture.Sprite!.Quad.MaxY * PictureScale;
        if (crown is { Active: true, Sprite: { } hat })
            drawnTop = MathF.Max(drawnTop, body.Position.Y + crown.Position.Y + hat.Quad.MaxY * crown.Scale.Y);
        barTop = barTop is { } shown && visual.fps >= FramesFollowedBelowFps
            ? float.Lerp(shown, drawnTop, 1 - MathF.Exp(-dt / BarSettle))
            : drawnTop;
        float barBottom = visual.fps >= FramesFollowedBelowFps ? MathF.Max(BodyHeight + Height / 2, barTop.Value) : barTop.Value;
        bar.Show(life, barBottom + lift + 0.07f + bar.Size.Y / 2);
    }
}
