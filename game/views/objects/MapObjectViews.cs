/*
 * Keeps one view per map object of the session and plays the effects when objects are cleared or
 * earn coins. Sync runs with the frame's time step: it finds what the tower being placed would
 * clear, visits or adds a view for each object, tints it, and sweeps the rest. Cleared and Earned
 * answer single simulation events, and Earned relies on the views that Sync has made.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Objects;

/// <summary>A view for every tree, rock and building that the player can clear or buy.</summary>
sealed class MapObjectViews(Node layer, ViewContext context)
{
    /// <summary>A coin rises from a mill for every so many that it earns.</summary>
    const int CoinsPerEffect = 5;

    static readonly Color InTheWay = new(1, 0.45f, 0.4f, 0.75f);

    readonly ViewSet<MapObjectView> views = new(view => view.Remove());
    readonly List<MapObject> objectsUnderGhost = [];
    readonly List<MapObject> stampsUnderGhost = [];
    /// <summary>
    /// False until the first Sync has finished, so that the stamps cleared before are hidden just
    /// once.
    /// </summary>
    bool synced;

    public void Sync(GameBootstrap game, LevelSession session, float dt)
    {
        // Both lists are reused, and must be emptied even when no tower is being placed, or
        // objects would stay red after the ghost has gone.
        objectsUnderGhost.Clear();
        stampsUnderGhost.Clear();
        if (TowerThatWouldClear(game) is { } clearing)
        {
            session.ObjectsUnder(game.Ghost.Position, clearing.footprintRadius, objectsUnderGhost);
            session.StampsUnder(game.Ghost.Position, clearing.footprintRadius, stampsUnderGhost);
        }

        // Blue moves between 0.72 and 0.92 while red and green stay full, which gives a gentle
        // yellow pulse.
        var selected = new Color(1, 1, 0.82f + 0.1f * MathF.Sin(6 * layer.App.Time.Now));
        var objects = session.MapObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var thing = objects[i];
            bool inTheWay = objectsUnderGhost.Contains(thing) || stampsUnderGhost.Contains(thing);
            var view = views.Visit(thing.Id) ?? views.Add(thing.Id, new MapObjectView(layer, thing, context.Database, game.MapView));
            // Being in the way outranks being selected, so the warning shows on a selected object
            // too.
            view.Animate(inTheWay ? InTheWay : thing == game.SelectedObject ? selected : Color.White, dt);
        }

        views.Sweep();
        // Comes after the views are made, since the view of a stamp shows its prop when created.
        // Later clearings are left to the views themselves.
        if (!synced)
            HideStampsClearedBefore(game, session);
        synced = true;
    }

    /// <summary>
    /// Dust comes with any kind; the event's text picks the rest, and an unknown text gives petals.
    /// </summary>
    public void Cleared(SimEvent e)
    {
        var effects = context.Effects;
        var at = e.Position + Up(0.3f);
        effects.BuildDust(at);
        switch (e.Text)
        {
            case "tree":
                effects.Planks(at);
                effects.Leaves(at + Up(0.5f));
                break;
            case "rock":
                // Three hits from left to right, each a little higher: offsets (-0.3, 0), (0, 0.1)
                // and (0.3, 0.2).
                for (int i = 0; i < 3; i++)
                    effects.StoneHit(at + new Vector2((i - 1) * 0.3f, 0.1f * i));
                break;
            case "building":
                effects.Planks(at + Up(0.3f));
                effects.StoneHit(at + new Vector2(-0.25f, 0.2f));
                effects.StoneHit(at + new Vector2(0.25f, 0.2f));
                effects.Poof(at + Up(0.4f), 1.2f);
                break;
            default:
                effects.Petals(at);
                break;
        }
    }

    public void Earned(SimEvent e)
    {
        // An id without a view gives no effect. Totals of 5, 10 and 15 send up a coin, while 6 to
        // 9 don't.
        if (views.Find(e.Id)?.Object is { } mill && mill.Earned % CoinsPerEffect == 0)
            context.Effects.CoinUp(mill.Position + Up(1.6f));
    }

    static TowerDef? TowerThatWouldClear(GameBootstrap game)
    {
        // Needs a chosen tower, a visible ghost and an allowed spot; otherwise nothing is marked
        // as in the way.
        if (game is not { BuildTowerId: { } id, GhostVisible: true, Ghost.LocationOk: true })
            return null;

        var def = game.Content?.Tower(id);
        return def is { placement: PlacementRule.Land or PlacementRule.BesideRoad } ? def : null;
    }

    /// <summary>A resumed level starts without the stamps that were cleared earlier: they never get a view that could hide them.</summary>
    static void HideStampsClearedBefore(GameBootstrap game, LevelSession session)
    {
        // The list of stamps may hold empty places, which are skipped.
        foreach (var stamp in session.Stamps)
        {
            if (stamp is not null && session.IsStampCleared(stamp.Prop))
                game.MapView?.SetPropCleared(stamp.Prop, true);
        }
    }
}
