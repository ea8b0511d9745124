using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Views.Trolls;

namespace Tolvane.Game.Views.Towers;

/// <summary>
/// One tower through all its levels. It pops in with a new body at every upgrade; only its breathing,
/// the angle of its sails and the sound of its spray carry over.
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
    readonly EnemyViews enemies;
    Tower tower;

    /// <summary>Made with the first rig, and kept through the levels.</summary>
    SpraySound? spraySound;
    readonly List<SpriteNode> stars = [];
    TowerBody body;

    /// <summary>The picture of a tower that has no rig: a fence, or a disc when the catalogue has nothing for it.</summary>
    SpriteNode? plainPicture;

    int level;
    float age;
    float phase;

    public TowerView(Node layer, ViewContext context, EnemyViews enemies, Tower tower)
        : base(layer, tower.Def.name)
    {
        (this.context, this.enemies, this.tower) = (context, enemies, tower);
        // Neighbours must not breathe in step.
        phase = tower.Id * 1.37f;
        body = Rebuild();
    }

    public TowerRig? Rig { get; private set; }

    public bool IsFence => tower.IsBarrier;

    /// <summary>Whether this view, of a fence that broke, can show a new one without making anything: one of its kind and level.</summary>
    public bool FitsFence(Tower next) => IsFence && next.Def == tower.Def && next.Level == level;

    /// <summary>Goes out of sight, to show the next fence of its kind and level.</summary>
    public void PutAside() => Active = false;

    /// <summary>Shows a new fence in the view of one that broke: it stands at its own angle and pops in, as a new view would.</summary>
    public void Reuse(Tower next)
    {
        tower = next;
        (phase, age, Active) = (next.Id * 1.37f, 0, true);
        var pose = FencePose.Of(next.Angle);
        (plainPicture!.Sprite, plainPicture.FlipX) = (ArtLibrary.Fence(level, pose.Turn), pose.Mirrored);
        Renew();
    }

    public void Animate(float dt)
    {
        if (level != tower.Level)
            body = Rebuild();

        // On the real clock: building is allowed while the game is paused.
        age += App.Time.Delta;
        phase += dt;
        Position = tower.Position;
        Scale = new Vector2(ViewUtil.Pop(age / ViewUtil.PopTime));
        body.Animate(phase, dt);

        int depth = SortOrder.Depth(Position.Y);
        foreach (var star in stars)
            star.Order = depth + StarOrder;
        Rig?.Animate(depth, phase, dt);
        plainPicture?.Order = depth;
        if (tower.IsBarrier)
            plainPicture?.Color = ViewUtil.Faded(float.Lerp(WornOpacity, 1, LifeBar.Share(tower.Durability, tower.Stats.durability)));
    }

    TowerBody Rebuild()
    {
        float sailAngle = Rig?.Sails?.Rotation ?? 0;
        DestroyChildren();
        level = tower.Level;
        age = 0;
        Active = true;
        Rig = null;
        plainPicture = null;

        var newBody = new TowerBody(this);
        if (tower.IsBarrier)
        {
            var pose = FencePose.Of(tower.Angle);
            plainPicture = ViewUtil.Sprite("Hek", newBody, ArtLibrary.Fence(level, pose.Turn), 0);
            plainPicture.FlipX = pose.Mirrored;
            AddStars(FenceStars);
        }
        else if (context.Database.TowerVisual(tower.Def.id) is { } visual && visual.Level(level) is { sprite: { } sprite } look)
        {
            spraySound ??= new SpraySound(tower, context.Audio);
            Rig = new TowerRig(context, enemies, tower, new TowerPicture(newBody, tower.Def.name, visual, look, sprite), spraySound);
            Rig.Sails?.Rotation = sailAngle;
            AddStars(Rig.Bottom + StarInset);
        }
        else
        {
            plainPicture = ViewUtil.Sprite(tower.Def.name, newBody, ArtLibrary.Circle, 0, 2 * tower.Def.footprintRadius).Tinted(DiscColor);
            AddStars(DiscStars);
        }

        return newBody;
    }

    void AddStars(float height)
    {
        stars.Clear();
        for (int i = 0; i < level; i++)
            stars.Add(ViewUtil.Sprite("Ster", this, ArtLibrary.LevelStar, 0, StarScale, new Vector2((i - (level - 1) / 2f) * StarGap, height)));
    }
}
