using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Audio;

namespace Tolvane.Game.Host;

/// <summary>All that shows and sounds one play of a level. It goes as a whole when the play does.</summary>
sealed class LevelStage : Node
{
    readonly GameBootstrap game;

    public LevelStage(GameBootstrap game, LevelSession session) : base(game, "Level")
    {
        this.game = game;
        Session = session;
        Audio = new AudioDirector(game.Services, this);
    }

    public LevelSession Session { get; }
    public AudioDirector Audio { get; }

    public void Show(SimEvent e) => Audio.Handle(e, game, null);

    public void Sync(float dt, int speed)
    {
    }

    public void UpdateDecorations()
    {
    }

    public void Mark(Vector2? spot, float radius)
    {
    }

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
