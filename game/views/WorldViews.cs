using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Views.Effects;
using Tolvane.Game.Views.Guides;
using Tolvane.Game.Views.Objects;
using Tolvane.Game.Views.Shots;
using Tolvane.Game.Views.Towers;
using Tolvane.Game.Views.Trolls;

namespace Tolvane.Game.Views;

/// <summary>
/// The views of everything that takes part in a level. They read the session and never change it.
/// The level runner hands it each event of a frame, and then calls <see cref="Sync"/>.
/// </summary>
public sealed partial class WorldViews : Node
{
    readonly AudioDirector? audio;
    readonly EffectsView effects;
    readonly MapObjectViews mapObjects;
    readonly PuddleViews puddles;
    readonly EnemyViews enemies;
    readonly TowerViews towers;
    readonly RunnerViews runners;
    readonly ShotViews shots;
    readonly PlacementView placement;
    readonly EdgeArrowsView edgeArrows;
    readonly TutorialMarker marker;

    public WorldViews(Node parent, GameDatabase database, AudioDirector? audio)
        : base(parent, "Wereld")
    {
        this.audio = audio;
        effects = new EffectsView(Layer("Effecten"), database);
        var context = new ViewContext(database, effects, audio);
        mapObjects = new MapObjectViews(Layer("Kaartobjecten"), context);
        puddles = new PuddleViews(Layer("Stroopvlekken"), context);
        enemies = new EnemyViews(Layer("Trollen"), context);
        towers = new TowerViews(Layer("Torens"), context, enemies);
        runners = new RunnerViews(Layer("Renners"), context);
        shots = new ShotViews(Layer("Schoten"), context, towers, enemies);
        placement = new PlacementView(Layer("Bouwen"), database);
        edgeArrows = new EdgeArrowsView(Layer("Randpijlen"));
        marker = new TutorialMarker(this);
    }

    /// <summary>Readies the views of towers to show any of these kinds, at any of their levels.</summary>
    public void MakeRoom(IEnumerable<TowerDef> towers) => this.towers.MakeRoom(towers);

    /// <param name="dt">The frame's real time, or 0 while paused. Effects and the marker go on regardless.</param>
    public void Sync(GameBootstrap game, float dt)
    {
        if (game.Session is not { } session)
            return;

        mapObjects.Sync(game, session, dt);
        puddles.Sync(session.Puddles, session.PuddlesMade, session.PuddlesWanted, game.MapView?.Decks, dt);
        enemies.Sync(session.Enemies, dt);
        towers.Sync(session.Towers, dt);
        runners.Sync(session.Runners, session.RunnersMade, dt);
        shots.SyncProjectiles(session.Projectiles, session.ShotsMade, dt);
        shots.SyncCages(session.Cages);
        placement.Sync(game, session);
        effects.Tick(App.Time.Delta);
        marker.Tick(App.Time.Delta);
        edgeArrows.Sync(session.IsOver ? [] : session.Enemies, game.FreeArea);
    }

    /// <summary>Puts the tutorial's marker around a spot, or takes it away.</summary>
    public void PointAt(Vector2? spot, float radius) => marker.Show(spot, radius);

    /// <summary>The point just above a tank's life bar; false while there is no bar to be seen.</summary>
    public bool TankBarTop(Tower tower, out Vector2 point) => towers.TankBarTop(tower, out point);

    Node Layer(string name) => new(this, name);
}
