/*
 * Shows the current build choice or selection with five reused sprite nodes and the lines of
 * AllowedRoads. Sync hides the nodes, then lights those of one case: the ghost of a chosen tower,
 * else the selected tower, else the selected object. It reads the game's state afresh on each
 * call; what it remembers between calls is the snap animation and the fence pictures already made.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Art.Recipes;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Views.Towers;

namespace Tolvane.Game.Views.Guides;

/// <summary>What the player is about to build or has selected: the tower's ghost, its range, and a halo.</summary>
sealed class PlacementView(Node layer, GameDatabase database)
{
    const float PopTime = 0.22f;
    const float PopSize = 0.22f;
    /// <summary>
    /// A tower with a footprint radius of 0.3 gets the halo of 0.5, which is 1.65 by 0.9.
    /// </summary>
    const float SmallestHaloRadius = 0.5f;

    static readonly Color HaloColor = new(1, 0.86f, 0.25f);

    // The halo's size for each unit of a footprint's radius. It lies on the ground, so it is as flat as a plinth, and clears its rim.
    static readonly Vector2 TowerHalo = new(3.3f, 1.8f);
    static readonly Vector2 ObjectHalo = new(3, 1.8f);

    /// <summary>In map units: it holds a fence whichever way that runs.</summary>
    static readonly Vector2 FenceHalo = new(2.7f);

    readonly SpriteNode ghost = Hidden(layer, "Bouwschaduw", ArtLibrary.Circle, SortOrder.Ghost);
    readonly SpriteNode ghostSails = Hidden(layer, "Bouwwieken", ArtLibrary.Circle, SortOrder.Ghost + 1);
    readonly SpriteNode rangeFill = Hidden(layer, "Bereik", ArtLibrary.Circle, SortOrder.Ranges);
    readonly SpriteNode rangeRing = Hidden(layer, "Bereikrand", ArtLibrary.RingOutline, SortOrder.Ranges + 1);
    readonly SpriteNode halo = Hidden(layer, "Gekozen", ArtLibrary.Halo, SortOrder.Ranges + 2);
    /// <summary>
    /// Filled on demand, by turn. Turns run from 0 up to and including QuarterTurn, hence the extra
    /// place.
    /// </summary>
    readonly Sprite?[] fences = new Sprite?[FenceRecipe.QuarterTurn + 1];
    readonly AllowedRoads allowedRoads = new(layer);
    /// <summary>
    /// The snap count last seen; a different one starts the pop again.
    /// </summary>
    int shownSnaps;
    float popLeft;

    public void Sync(GameBootstrap game, LevelSession session)
    {
        var chosen = game.BuildTowerId is { } id ? game.Content?.Tower(id) : null;
        // Called without a choice too, because that is what clears the old lines. It does not wait
        // for the ghost to be visible.
        allowedRoads.Show(chosen, session);

        // The branches below only switch on what they need, so without this the nodes of the
        // previous case would stay on screen.
        ghost.Active = ghostSails.Active = halo.Active = rangeFill.Active = rangeRing.Active = false;
        if (chosen is not null && game.GhostVisible)
            ShowGhost(chosen, game.Ghost, SnapPop(game.SnapCount));
        else if (game.Selected is { } tower)
            ShowSelected(tower);
        else if (game.SelectedObject is { } thing)
            ShowHalo(thing.Position, ObjectHalo * thing.Radius);
    }

    static SpriteNode Hidden(Node layer, string name, Sprite sprite, int order) =>
        new(layer, name) { Sprite = sprite, Order = order, Active = false };

    void ShowSelected(Tower tower)
    {
        // A fence takes a fixed halo, since its size does not follow from a footprint. It shows no
        // range either.
        ShowHalo(tower.Position, tower.IsBarrier ? FenceHalo : TowerHalo * MathF.Max(tower.Def.footprintRadius, SmallestHaloRadius));
        if (!tower.IsBarrier)
            ShowRange(tower.Position, tower.Stats.range, Color.White, flash: 0);
    }

    void ShowHalo(Vector2 at, Vector2 size)
    {
        halo.Active = true;
        halo.Position = at;
        halo.Scale = size;
        // The opacity swings between 0.7 and 1.
        halo.Color = HaloColor.WithAlpha(0.85f + 0.15f * MathF.Sin(5 * layer.App.Time.Now));
    }

    /// <summary>How much the ghost swells, just after it has snapped to a new spot.</summary>
    float SnapPop(int snaps)
    {
        if (snaps != shownSnaps)
        {
            shownSnaps = snaps;
            popLeft = PopTime;
        }
        // Runs down only while a ghost is shown, as nothing else calls this. A snap during a pop
        // starts it afresh.
        popLeft = MathF.Max(0, popLeft - layer.App.Time.Delta);
        float left = popLeft / PopTime;
        // Zero at both ends, so the ghost swells and settles without a jump. Halfway it is 0.5 * 1
        // * 0.22 = 0.11, and the peak is about 0.13, not the full PopSize.
        return left * MathF.Sin(left * MathF.PI) * PopSize;
    }

    void ShowGhost(TowerDef def, PlacementCheck check, float pop)
    {
        // A good location that still fails the whole check gets the colour for too few coins; a
        // bad location outranks that.
        var verdict = check.Ok ? Palette.Valid : check.LocationOk ? Palette.NoCoins : Palette.Invalid;
        ghost.Active = true;
        ghost.Position = check.Position;
        // The node is shared, so a mirrored fence would otherwise leave the next tower mirrored.
        ghost.FlipX = false;
        float scale;
        // Three ways to a picture: the database's sprite for the first level, a drawn fence for
        // towers on the road, or else a plain circle as wide as the footprint.
        if (database.TowerVisual(def.id) is { } visual && visual.Level(0)?.sprite is { } sprite)
        {
            ghost.Sprite = sprite;
            scale = sprite.ScaleForWidth(visual.width);
            ghost.Position += visual.Offset(sprite, ViewUtil.Middle);
            // Takes the foot and not the ghost's position, which has just been moved by the body's
            // own offset.
            ShowSails(visual, sprite, check.Position);
        }
        else if (def.placement == PlacementRule.OnRoad)
        {
            // The angle is used only on a good location; elsewhere the fence lies in its default
            // pose, turn 0 and not mirrored.
            var pose = check.LocationOk ? FencePose.Of(check.Angle) : default;
            ghost.Sprite = fences[pose.Turn] ??= ArtLibrary.Fence(0, pose.Turn);
            ghost.FlipX = pose.Mirrored;
            scale = 1;
        }
        else
        {
            ghost.Sprite = ArtLibrary.Circle;
            scale = 2 * def.footprintRadius;
        }

        ghost.Scale = new Vector2(scale * (1 + pop));
        // A valid ghost is 85% of the way to white and nearly keeps its own colours. Otherwise it
        // goes 40%, so the verdict's colour dominates.
        ghost.Color = Color.Lerp(verdict, Color.White, check.Ok ? 0.85f : 0.4f).WithAlpha(0.85f + pop / 2);
        // The sails copy the colour but not the swelling, so this must come after the ghost's
        // colour is set.
        ghostSails.Color = ghost.Color;
        ShowRange(check.Position, def.levels[0].range, verdict, flash: 3 * pop);
    }

    void ShowSails(TowerVisual visual, Sprite body, Vector2 foot)
    {
        // Indexes the first level directly, which relies on ShowGhost having found a sprite there.
        // Without a rotor the sails stay hidden, as Sync left them.
        if (visual.levels[0] is not { rotor: { } rotor, rotorAt: var hub })
            return;

        ghostSails.Active = true;
        ghostSails.Sprite = rotor;
        ghostSails.Position = foot + visual.Offset(body, hub);
        ghostSails.Scale = new Vector2(rotor.ScaleForWidth(visual.rotorWidth));
    }

    void ShowRange(Vector2 centre, float range, Color color, float flash)
    {
        // No range means the whole map.
        rangeFill.Active = rangeRing.Active = range > 0;
        rangeFill.Position = rangeRing.Position = centre;
        // A range is a radius and the scale a width, so range 3 gives 6.
        rangeFill.Scale = rangeRing.Scale = new Vector2(2 * range);
        rangeFill.Color = color.WithAlpha(0.13f);
        // The flash whitens the ring for a moment after a snap; at the peak of the pop it is about
        // 0.38. A selected tower passes 0.
        rangeRing.Color = Color.Lerp(color.WithAlpha(0.95f), Color.White, flash);
    }
}
