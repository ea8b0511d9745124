using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Views.Towers;
using Tolvane.Game.Views.Trolls;

namespace Tolvane.Game.Views.Shots;

/// <summary>A view for every projectile and every cage in the air. When one is gone, its impact shows where it was last drawn.</summary>
sealed class ShotViews
{
    static readonly Color SausageBits = new(0.75f, 0.45f, 0.3f);
    static readonly Color BrickChips = new(1, 0.58f, 0.45f);

    readonly Node layer;
    readonly ViewContext context;
    readonly TowerViews towers;
    readonly EnemyViews enemies;
    readonly ViewSet<ShotView> projectiles;
    readonly ViewSet<ShotView> cages;

    /// <summary>
    /// Every shot is one picture, so any that has landed can fly again as any other. Room for as many as a late battle lands at
    /// once, so that the pile does not grow with it.
    /// </summary>
    readonly Stack<ShotView> spares = new(256);

    public ShotViews(Node layer, ViewContext context, TowerViews towers, EnemyViews enemies)
    {
        (this.layer, this.context, this.towers, this.enemies) = (layer, context, towers, enemies);
        projectiles = new(Landed);
        cages = new(Landed);
    }

    /// <summary>Views made, in flight or put aside.</summary>
    int made;

    /// <param name="room">The shots that the level has made, in the air or not: there are as many views, made ahead of their flight.</param>
    public void SyncProjectiles(IReadOnlyList<Projectile> shots, int room, float dt)
    {
        for (; made < room; made++)
            spares.Push(new ShotView(layer, enemies));
        projectiles.MakeRoom(room);

        for (int i = 0; i < shots.Count; i++)
            projectiles.Keep(shots[i].Id);
        projectiles.Sweep();

        for (int i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            var view = projectiles.Find(shot.Id)
                ?? projectiles.Add(shot.Id, Launch(ShotLook.KindOf(shot), shot.Source, shot.Origin, shot.Target, shot.Kind, shot.Roof));
            view.Follow(shot, dt);
        }
    }

    public void SyncCages(IReadOnlyList<Cage> flying)
    {
        for (int i = 0; i < flying.Count; i++)
            cages.Keep(flying[i].Id);
        cages.Sweep();

        for (int i = 0; i < flying.Count; i++)
        {
            var cage = flying[i];
            var view = cages.Find(cage.Id)
                ?? cages.Add(cage.Id, Launch(ShotKind.Dixi, cage.Source, cage.Origin, cage.Target, word: "", roof: false));
            view.Follow(cage);
        }
    }

    void Landed(ShotView shot)
    {
        Land(shot, context);
        shot.PutAside();
        spares.Push(shot);
    }

    static void Land(ShotView shot, ViewContext context)
    {
        var (_, effects, audio) = context;
        var at = shot.Last;
        bool hitTroll = shot.Target.Targetable || shot.Killed;
        switch (shot.Kind)
        {
            case ShotKind.Drone:
                effects.Explosion(at);
                audio?.BombExploded(at);
                break;
            case ShotKind.Wafel when shot.Source.Stats.aimAtGroup:
                // The puddle that it leaves makes the sound.
                effects.WafelHit(at, 1.8f);
                break;
            case ShotKind.Wafel:
                effects.WafelHit(at, 1);
                audio?.WafelHit(at);
                break;
            case ShotKind.Braadworst:
                effects.StoneHit(at, SausageBits);
                audio?.SausageLanded(at, hitTroll);
                break;
            case ShotKind.Bierglas or ShotKind.Bierfles:
                effects.GlassBreaks(at);
                audio?.BeerLanded(at, hitTroll);
                break;
            case ShotKind.Dixi when shot.Target.Captured:
                effects.Dust(at, 0.7f);
                audio?.DixiLanded(at);
                break;
            case ShotKind.Dixi:
                effects.DixiBreaks(shot.Ground);
                audio?.DixiBroke(at);
                break;
            default:
                effects.StoneHit(at, BrickChips);
                audio?.StoneLanded(at, shot.Target, shot.Killed, shot.Source);
                break;
        }
    }

    ShotView Launch(ShotKind kind, Tower source, Vector2 origin, Enemy target, string word, bool roof)
    {
        var look = ShotLook.Of(kind, source, context.Database, layer.App.Random);
        var hand = towers.Launch(source, target, word, roof);
        if (!spares.TryPop(out var spare))
        {
            made++;
            return new ShotView(layer, enemies, kind, look, source, target, origin, hand);
        }
        spare.Reuse(kind, look, source, target, origin, hand);
        return spare;
    }
}
