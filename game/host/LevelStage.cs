using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Life;
using Tolvane.Game.Views;
using Tolvane.Game.Views.Map;

namespace Tolvane.Game.Host;

/// <summary>All that shows and sounds one play of a level. It goes as a whole when the play does.</summary>
sealed class LevelStage : Node
{
    readonly GameBootstrap game;
    readonly LevelPictures pictures;

    public LevelStage(GameBootstrap game, LevelSession session, GameContent content) : base(game, "Level")
    {
        this.game = game;
        Session = session;
        var art = game.Database.LoadMapArt(session.Map.Id);
        Map = new MapView(this);
        Map.Build(session.Map, MapMaterials.Load(App.Assets), game.Database.MapVisual(session.Map.Id), art);
        Audio = new AudioDirector(game.Services, this);
        Views = new WorldViews(this, game.Database, Audio);
        Views.MakeRoom(content.Towers.Values);
        Life = MapLife.Create(this, game.Services, art, Map, new LifeHooks(game.Shake, game.MusicCue, () => game.FitSize));
        pictures = new LevelPictures(App, game.Database, content, session);
        pictures.Preload(this, art);
    }

    public LevelSession Session { get; }
    public MapView Map { get; }
    public AudioDirector Audio { get; }
    public WorldViews Views { get; }
    public MapLife? Life { get; }

    public void Show(SimEvent e)
    {
        Views.Handle(e, game);
        Life?.Handle(e);
    }

    /// <summary>The map's life keeps pace with the game.</summary>
    public void TickLife(float dt, int speed) => Life?.Tick(Session, dt * speed);

    /// <summary>The figures of the battle animate at their own pace.</summary>
    public void Sync(float dt)
    {
        Views.Sync(game, dt);
        pictures.LookAhead();
    }

    public void UpdateDecorations() => Map.UpdateDecorations(Session.Towers);

    public void Mark(Vector2? spot, float radius) => Views.PointAt(spot, radius);
}
