using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Views;
using Tolvane.Game.Views.Effects;
using Tolvane.Game.Views.Shots;
using Tolvane.Game.Views.Towers;
using Tolvane.Game.Views.Trolls;

namespace Tolvane.Tests.Game.Views;

/// <summary>The views of trolls, towers and shots without a session: a test sets the entities' state by hand.</summary>
sealed class ViewScene : IDisposable
{
    public static readonly PathRoute Road = new("loop", MoveKind.Ground, 1, [new(-20, 0), new(20, 0)], tunnels: [30, 35]);

    readonly HeadlessHost host = new();
    readonly GameServices services;
    int nextId;

    public ViewScene(params string[] soundIds)
    {
        var clip = App.Assets.Clip(Repository.Fixture("engine/tone.ogg"))!;
        Database.sounds = [.. soundIds.Select(id => new SoundEntry { id = id, clips = [clip], cooldown = 0 })];
        services = new GameServices(App, Database);
        services.Sound.Silent = true;
        Effects = new EffectsView(App.Scene, Database);
        Context = new ViewContext(Database, Effects, new AudioDirector(services, App.Scene));
        TrollViews = new EnemyViews(App.Scene, Context);
        TowerViews = new TowerViews(App.Scene, Context, TrollViews);
        ShotViews = new ShotViews(App.Scene, Context, TowerViews, TrollViews);
    }

    public GameApp App => host.App;
    public GameDatabase Database { get; } = new();
    public EffectsView Effects { get; }
    public ViewContext Context { get; }
    public EnemyViews TrollViews { get; }
    public TowerViews TowerViews { get; }
    public ShotViews ShotViews { get; }

    /// <summary>The shots that the level has made, for which views are made ahead.</summary>
    public int ShotRoom { get; set; }
    public List<Enemy> Trolls { get; } = [];
    public List<Tower> Towers { get; } = [];
    public List<Projectile> Shots { get; } = [];

    /// <summary>A picture of one by one unit that can be told by its name.</summary>
    public static Sprite Picture(string name) => new(ArtLibrary.Square.Texture, new Vector2(0.5f), 8, name);

    public static TankFrames[] EightWays(string name) =>
        [.. Enumerable.Range(0, 8).Select(set => new TankFrames { frames = [Picture($"{name}{set}")] })];

    public static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(expected.IsWithin(0.002f, actual), $"{actual} is not {expected}");

    public Enemy AddTroll(float x = 0, float y = 0, EnemyVisual? visual = null)
    {
        var def = new EnemyDef { id = $"trol{++nextId}", speed = 1 };
        visual ??= new EnemyVisual { side = [Picture("zij")] };
        visual.id = def.id;
        Database.enemyVisuals = [.. Database.enemyVisuals, visual];
        Trolls.Add(new() { Id = nextId, Def = def, Route = Road, Position = new(x, y), Direction = Vector2.UnitX, Hp = 10, MaxHp = 10 });
        return Trolls[^1];
    }

    /// <summary>A new troll of the same kind on the same spot, unhurt. It is not on the map yet.</summary>
    public Enemy Another(Enemy like) =>
        new() { Id = ++nextId, Def = like.Def, Route = like.Route, Position = like.Position, Direction = Vector2.UnitX, Hp = 10, MaxHp = 10 };

    /// <summary>A tower at the origin whose picture is two by two units, with its foot in the middle of the lower edge.</summary>
    public Tower AddTower(TowerLevelVisual look, BehaviourKind behaviour = BehaviourKind.Projectile, params string[] tags)
    {
        var def = new TowerDef { id = "toren", name = "Toren", behaviour = behaviour, tags = tags, levels = [new(), new(), new(), new()] };
        look.sprite = Picture("vol");
        Database.towerVisuals = [new() { id = def.id, anchor = new(0.5f, 1), rotorWidth = 1, levels = [look], tank = EightWays("tank") }];
        Towers.Add(new Tower { Id = ++nextId, Def = def, EmitterCooldowns = [0] });
        return Towers[^1];
    }

    public void Run(float seconds = HeadlessHost.FrameSeconds, bool paused = false)
    {
        for (int frames = (int)MathF.Round(seconds / HeadlessHost.FrameSeconds); frames > 0; frames--)
        {
            host.Frame();
            float dt = paused ? 0 : App.Time.Delta;
            TrollViews.Sync(Trolls, dt);
            TowerViews.Sync(Towers, dt);
            ShotViews.SyncProjectiles(Shots, ShotRoom, dt);
            Effects.Tick(App.Time.Delta);
        }
    }

    public int Heard(string soundId) => services.Sound.StartCounts.GetValueOrDefault(soundId);

    public SpriteNode Sprite(string name) => App.Scene.Shown<SpriteNode>(name).Single();

    public void Dispose() => host.Dispose();
}

static class SceneQueries
{
    /// <summary>The nodes of this name that are to be seen.</summary>
    public static List<T> Shown<T>(this Node root, string name) where T : Node =>
        [.. root.Descendants<T>().Where(node => node.Name == name && node.IsActiveInScene && node is not Drawable { Visible: false })];
}
