using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Host;

/// <summary>
/// Has a level's pictures decoded before they are first drawn, which would cost a visible hitch. The large pages of bosses and tanks,
/// which many plays never see, wait until they are about to be needed.
/// </summary>
sealed class LevelPictures(GameApp app, GameDatabase database, GameContent content, LevelSession session)
{
    (int Waves, int Towers) lookedAt = (-1, -1);

    /// <summary>
    /// For the menu: lets the last level's own pictures go at once, and has those that every level needs ready for the next. Those
    /// wait until the menu has shown, which has pictures of its own to decode first.
    /// </summary>
    public static IEnumerator<Wait> KeepOnlyTheCast(GameApp app, GameDatabase database)
    {
        HashSet<Texture> pages = [.. PagesOf(CastOf(database))];
        app.UnloadAllBut(pages);
        yield return Wait.EndOfFrame;
        app.Prefetch(pages);
    }

    /// <summary>Loads what stands on the stage and what is sure to come, and compiles the stage's shaders.</summary>
    public void Preload(Node stage, MapArt? art)
    {
        var drawables = stage.Descendants<Drawable>().ToList();
        Material[] materials = [.. drawables.Select(drawable => drawable.Material).OfType<Material>().Distinct()];
        IEnumerable<Sprite?> sprites =
        [
            .. drawables.OfType<SpriteNode>().Select(node => node.Sprite),
            .. CastOf(database),
        ];
        IEnumerable<Texture?> others = [.. materials.Select(material => material.MainTexture), .. art?.lifeAtlases ?? [], art?.shore];
        HashSet<Texture> pages = [.. PagesOf(sprites), .. others.OfType<Texture>()];

        // Room is made first, so that two maps are never in memory together.
        app.UnloadAllBut(pages);
        app.Preload(pages);
        app.WarmUp(materials);
    }

    /// <summary>Starts on the trolls of the next wave, and on the tanks that the standing towers can grow into.</summary>
    public void LookAhead()
    {
        if (lookedAt == (session.WavesStarted, session.Towers.Count))
            return;
        lookedAt = (session.WavesStarted, session.Towers.Count);

        if (session.MoreWavesToCome)
            app.Prefetch(PagesOf(TrollsOf([session.Wave(session.WavesStarted)]).SelectMany(FramesOf)));
        var tanks = session.Towers.SelectMany(tower => database.TowerVisual(tower.Def.id)?.tank ?? []);
        app.Prefetch(PagesOf(tanks.SelectMany(heading => heading.frames)));
    }

    static IEnumerable<Sprite?> CastOf(GameDatabase database) =>
    [
        .. database.enemyVisuals.Where(troll => !troll.HasDirections).SelectMany(troll => troll.side.Concat(troll.back)),
        .. database.towerVisuals.SelectMany(tower => tower.levels).SelectMany(level => new[] { level.sprite, level.icon }),
        .. database.mapObjectVisuals.SelectMany(mapObject => mapObject.sprites),
    ];

    static IEnumerable<Texture> PagesOf(IEnumerable<Sprite?> sprites) =>
        sprites.OfType<Sprite>().Select(sprite => sprite.Texture).Distinct();

    IEnumerable<EnemyDef> TrollsOf(WaveDef[] waves) =>
        waves.SelectMany(wave => wave.groups).Select(group => content.Enemies.GetValueOrDefault(group.enemy)).OfType<EnemyDef>().Distinct();

    Sprite[] FramesOf(EnemyDef troll) => database.Visual(troll.id) is { } look
        ? [.. look.side, .. look.back, .. look.roar, .. look.directions.Concat(look.fight).SelectMany(set => set.frames)]
        : [];
}
