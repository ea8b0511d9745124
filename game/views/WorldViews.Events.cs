/*
 * Turns each simulation event into sound and into one-off effects or reactions of the views.
 * Handle passes every event to the audio first and then picks the visuals by type; a type without
 * a case shows nothing here. Events come before the frame's Sync, so they meet the views as the
 * previous Sync left them. What an event's Id and Value refer to differs by type, so each case
 * must pass the right one on. Gust is the one effect worked out here, from the positions of the
 * tower and the troll and the water between them.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Views.Effects;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views;

// What each event looks like. Those that are not listed are only heard.
public sealed partial class WorldViews
{
    /// <summary>A gust ripples the water every so far along its way, and this far beyond the troll.</summary>
    const float RippleStep = 0.5f, RippleOvershoot = 1.5f;

    static readonly Color BowledChips = new(1, 0.9f, 0.75f);

    public void Handle(SimEvent e, GameBootstrap game)
    {
        audio?.Handle(e, game, enemies.Find(e.Id));
        var at = e.Position;
        switch (e.Type)
        {
            case SimEventType.EnemyKilled:
                // The effects start at the troll's body as drawn, which may differ from the
                // event's position on the map.
                var body = enemies.BodyPosition(e.Id, at);
                effects.Poof(body, 1);
                effects.CoinUp(body);
                break;
            case SimEventType.EnemyRemoved:
                effects.CageAway(enemies.BodyPosition(e.Id, at));
                break;
            case SimEventType.EnemyLeaked:
                effects.LootAway(at, ArtLibrary.LootIcon(game.Database.LootOfLevel(game.LevelId).id));
                break;
            case SimEventType.TowerBuilt:
                effects.BuildDust(at);
                break;
            case SimEventType.TowerUpgraded:
                effects.Sparkles(at);
                break;
            case SimEventType.TowerSold or SimEventType.TowerUndone:
                effects.BuildDust(at);
                effects.CoinUp(at);
                break;
            case SimEventType.FenceBroken:
                effects.Planks(at);
                break;
            // The guard lets only the tile rain through; other specials match no case and get no
            // picture here.
            case SimEventType.SpecialTriggered when e.Text == TowerSpecials.TileRain:
                effects.RoofTiles(at);
                break;
            case SimEventType.ObjectCleared:
                mapObjects.Cleared(e);
                break;
            case SimEventType.ObjectBought:
                effects.Sparkles(at + Up(1.2f));
                effects.CoinUp(at + Up(1.2f));
                break;
            case SimEventType.ObjectIncome:
                mapObjects.Earned(e);
                break;
            case SimEventType.TrollPushed:
                towers.Pushed(e.Id);
                break;
            case SimEventType.RunnerSent or SimEventType.RunnerDone:
                effects.Poof(at + Up(0.4f), 0.6f);
                break;
            case SimEventType.TrollBlown:
                towers.Blown(e.Id);
                // Here Id is the tower and Value the troll. Gust needs the session for its towers
                // and its map, so this event may only come while there is one.
                Gust(e, game.Session!);
                break;
            case SimEventType.BladeHit:
                effects.SailsHit(enemies.BodyPosition(e.Id, at));
                break;
            case SimEventType.TrollBowled:
                effects.StoneHit(enemies.BodyPosition(e.Id, at + Up(0.4f)), BowledChips);
                break;
            // The troll that is hit is in Value here, not in Id as for a bowled one.
            case SimEventType.DrunkBrawl:
                effects.StoneHit(enemies.BodyPosition(e.Value, at + Up(0.5f)), EffectsView.ScuffleChips);
                break;
            // Id is a tower here: the burst is shown above the event's position, the puddle at the
            // position itself.
            case SimEventType.BeerSplash:
                towers.BeerBurst(e.Id, at + Up(0.55f));
                effects.BeerPuddle(at);
                break;
            case SimEventType.TankCrush:
                effects.Dust(at, 0.9f);
                break;
            case SimEventType.TankDestroyed:
                effects.TankWreck(at);
                break;
        }
    }

    /// <summary>A streak from the sails to just past the troll, and ripples on any water under it.</summary>
    void Gust(SimEvent e, LevelSession session)
    {
        // Without the tower among those standing there is no place to blow from, so neither streak
        // nor ripples appear.
        if (FindTower(session.Towers, e.Id) is not { } mill)
            return;

        var from = towers.HubPosition(mill.Id, mill.Position + Up(1.4f));
        var to = enemies.BodyPosition(e.Value, e.Position + Up(0.6f));
        // Taken between the drawn hub and body, so it can slope; it is zero when the two nearly
        // coincide, and then the streak is not lengthened.
        var wind = (to - from).Direction();
        effects.WindGust(from, to + wind * 0.8f);

        // Water is looked up on the map, so the ripples follow the line between the positions on
        // the ground, not the raised one of the streak.
        var overGround = e.Position - mill.Position;
        // For a troll 2 units away this tests 8 spots, from 0 to 3.5 in steps of 0.5, the last
        // three of them beyond the troll.
        for (float distance = 0; distance <= overGround.Length() + RippleOvershoot; distance += RippleStep)
        {
            var spot = mill.Position + overGround.Direction() * distance;
            if (session.Map.IsWater(spot))
                effects.WindOverWater(spot, wind);
        }
    }

    /// <summary>
    /// Gives null when no tower has the id, which the caller must allow for.
    /// </summary>
    static Tower? FindTower(IReadOnlyList<Tower> standing, int id)
    {
        for (int i = 0; i < standing.Count; i++)
        {
            if (standing[i].Id == id)
                return standing[i];
        }

        return null;
    }
}
