using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Views.Trolls;

namespace Tolvane.Game.Views.Towers;

/// <summary>
/// One tower through all its levels. It pops in with a new body at every upgrade; only its breathing,
/// the angle of its sails and the sound of its spray carry over. It has the parts of every look that the level's towers can
/// have, and shows those of its tower's: when the tower goes, the view can show the next tower of any kind.
/// </summary>
sealed class TowerView : Node
{
    /// <summary>A fence that is about to break has faded to this.</summary>
    const float WornOpacity = 0.35f;

    // The level stars hang on a picture's lower edge, or this far below the middle of a fence or a disc.
    const float StarInset = 0.02f;
    const float FenceStars = -0.45f;
    const float DiscStars = -0.85f;

    /// <summary>Large enough to be counted with the whole map in view.</summary>
    const float StarScale = 1.8f;

    const float StarGap = 0.4f;
    const int StarOrder = 5;

    static readonly Color DiscColor = new(0.55f, 0.6f, 0.68f);

    readonly ViewContext context;
    readonly SpraySound spraySound;
    readonly TowerBody body;
    readonly TowerPicture picture;
    readonly TowerRig rig;
    readonly List<SpriteNode> stars;
    Tower tower;

    /// <summary>Whether the picture shows plainly: a fence, or a disc when the catalogue has nothing for the tower.</summary>
    bool plain;

    int level;
    float age;
    float phase;

    public TowerView(Node layer, ViewContext context, EnemyViews enemies, Tower tower, TowerRoom room)
        : base(layer, tower.Def.name)
    {
        (this.context, this.tower) = (context, tower);
        spraySound = new SpraySound(context.Audio);
        spraySound.Begin(tower);
        body = new TowerBody(this);
        picture = new TowerPicture(body);
        rig = new TowerRig(context, enemies, picture, room);
        stars = new(room.Stars);
        while (stars.Count < room.Stars)
            stars.Add(NewStar());

        // Neighbours must not breathe in step.
        phase = tower.Id * 1.37f;
        Fit(sailAngle: 0);
    }

    public TowerRig? Rig => plain ? null : rig;

    /// <summary>Goes out of sight, to show the next tower.</summary>
    public void PutAside() => Active = false;

    /// <summary>Shows another tower, of any kind and level, as a new view would: at its own place and angle, popping in.</summary>
    public void Reuse(Tower next)
    {
        (tower, Name) = (next, next.Def.name);
        spraySound.Begin(next);
        phase = next.Id * 1.37f;
        Fit(sailAngle: 0);
    }

    public void Animate(float dt)
    {
        if (level != tower.Level)
            Fit(Rig?.Sails?.Rotation ?? 0);

        // On the real clock: building is allowed while the game is paused.
        age += App.Time.Delta;
        phase += dt;
        Position = tower.Position;
        Scale = new Vector2(ViewUtil.Pop(age / ViewUtil.PopTime));
        body.Animate(phase, dt);

        int depth = SortOrder.Depth(Position.Y);
        for (int i = 0; i < level; i++)
            stars[i].Order = depth + StarOrder;
        Rig?.Animate(depth, phase, dt);
        if (plain)
            picture.Node.Order = depth;
        if (tower.IsBarrier)
            picture.Node.Color = ViewUtil.Faded(float.Lerp(WornOpacity, 1, LifeBar.Share(tower.Durability, tower.Stats.durability)));
    }

    /// <summary>Does to the parts what making the view for its tower's kind and level would, and lays them on top as new ones.</summary>
    void Fit(float sailAngle)
    {
        level = tower.Level;
        age = 0;
        Active = true;
        body.Reset();

        if (tower.IsBarrier)
        {
            var pose = FencePose.Of(tower.Angle);
            ShowPlain("Hek", ArtLibrary.Fence(level, pose.Turn), 1, pose.Mirrored, Color.White);
            ShowStars(FenceStars);
        }
        else if (context.Database.TowerVisual(tower.Def.id) is { } visual && visual.Level(level) is { sprite: { } sprite } look)
        {
            plain = false;
            picture.Fit(tower.Def.name, visual, look, sprite);
            rig.Fit(tower, spraySound, sailAngle);
            ShowStars(rig.Bottom + StarInset);
        }
        else
        {
            ShowPlain(tower.Def.name, ArtLibrary.Circle, 2 * tower.Def.footprintRadius, false, DiscColor);
            ShowStars(DiscStars);
        }

        Renew();
    }

    void ShowPlain(string name, Sprite sprite, float scale, bool mirrored, Color color)
    {
        plain = true;
        picture.FitPlain(name, sprite, scale, mirrored, color);
        rig.Hide();
    }

    void ShowStars(float height)
    {
        while (stars.Count < level)
            stars.Add(NewStar());
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].Active = i < level;
            stars[i].Position = new Vector2((i - (level - 1) / 2f) * StarGap, height);
        }
    }

    SpriteNode NewStar() => ViewUtil.Sprite("Ster", this, ArtLibrary.LevelStar, 0, StarScale);
}
