using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Views;
using Tolvane.Game.Views.Map;

namespace Tolvane.Game.Host;

/// <summary>All that shows and sounds one play of a level. It goes as a whole when the play does.</summary>
sealed class LevelStage : Node
{
    readonly GameBootstrap game;

    public LevelStage(GameBootstrap game, LevelSession session) : base(game, "Level")
    {
        this.game = game;
        Session = session;
        Materials = MapMaterials.Load(App.Assets);
        Map = new MapView(this);
        Map.Build(session.Map, Materials, game.Database.MapVisual(session.Map.Id), game.Database.LoadMapArt(session.Map.Id));
        Audio = new AudioDirector(game.Services, this);
        Views = new WorldViews(this, game.Database, Audio);
    }

    public LevelSession Session { get; }
    public MapMaterials Materials { get; }
    public MapView Map { get; }
    public AudioDirector Audio { get; }
    public WorldViews Views { get; }

    public void Show(SimEvent e) => Views.Handle(e, game);

    public void Sync(float dt, int speed) => Views.Sync(game, dt);

    public void UpdateDecorations() => Map.UpdateDecorations(Session.Towers);

    public void Mark(Vector2? spot, float radius) => Views.PointAt(spot, radius);

    /// <summary>Decodes the level's pictures and compiles its shaders now, so that the first troll of a kind costs no frame.</summary>
    public void Preload(GameContent content)
    {
        var drawables = Descendants<Drawable>().ToList();
        Material[] materials = [.. drawables.Select(drawable => drawable.Material).OfType<Material>().Distinct()];
        var sprites = drawables.OfType<SpriteNode>().Select(node => node.Sprite).Concat(LevelPictures.Of(Session, content, game.Database));
        App.Preload(sprites.Select(sprite => sprite?.Texture).Concat(materials.Select(material => material.MainTexture)).OfType<Texture>().Distinct());
        App.WarmUp(materials);
    }
}
