/*
 * Turns what the views report about weapons into sound ids, chosen by a tower's behaviour, tags
 * and level or by how a shot ended, and passes them to Play, PlayRandom and Later. Those decide
 * whether anything is heard: PlayOn returns null when sound is unwanted, the id is unknown or
 * cooling down, no voice is free or the place is too faint. The methods here therefore never check
 * for that. The only state kept here is the time of each tower's last volley.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Audio;

namespace Tolvane.Game.Host.Audio;

// The moments that only the views can tell: a shot leaves, lands or breaks, a tower reloads, a spray starts.
public sealed partial class AudioDirector
{
    /// <summary>The shots that one tower fires within this time are one volley, with one sound.</summary>
    const float VolleySeconds = 0.1f;

    /// <summary>
    /// Keyed by tower id, in real seconds.
    /// </summary>
    readonly Dictionary<int, float> lastVolleys = [];

    /// <summary>A tower launches a shot; <paramref name="kind"/> tells what a beer tower throws.</summary>
    public void TowerFired(Tower tower, Vector2 at, string? kind = null)
    {
        float now = App.Time.Real;
        // The window runs from the shot that sounded, not from the latest one. With shots at 0,
        // 0.06 and 0.12 s the second is dropped without moving the stamp and the third sounds, so
        // steady fire cannot silence itself.
        if (lastVolleys.TryGetValue(tower.Id, out float last) && now - last < VolleySeconds)
            return;
        lastVolleys[tower.Id] = now;

        var def = tower.Def;
        // The tags below count only for towers that throw projectiles, and the first match wins: a
        // tower tagged both Wafel and Beer sounds like a wafel tower. Whatever matches nothing
        // gets the stone throw.
        bool throws = def.behaviour == BehaviourKind.Projectile;
        if (def.behaviour == BehaviourKind.GlobalCage)
        {
            Play("dixi_launch", at);
            Play("dixi_flying", at);
        }
        else if (throws && def.HasTag(TowerTags.Wafel))
            Play(tower.Level switch { >= 3 => "wafel_catapult", 2 => "wafel_crossbow", _ => "wafel_throw" }, at);
        else if (throws && def.HasTag(TowerTags.Beer))
            PlayRandom(BeerThrowSound(kind), at);
        else if (throws && def.HasTag(TowerTags.AntiAir))
        {
            Play("drone_takeoff", at);
            Play("drone_target_lock", at);
        }
        else
            Play(tower.Level >= 2 ? "stone_throw_heavy" : "stone_throw", at);
    }

    /// <summary>
    /// A kill counts as a body hit even when the target is null or no longer targetable. Without a
    /// kill, such a target means that the stone hit the ground.
    /// </summary>
    public void StoneLanded(Vector2 at, Enemy? target, bool killed, Tower? thrower)
    {
        if (!killed && target is not { Targetable: true })
        {
            Play("stone_impact_ground", at);
            return;
        }

        if (target?.Move == MoveKind.Water)
            Play("raft_hit", at, 0.8f);
        else
            BodyBlow(at);
        // The cheer comes from the thrower's place, not from where the stone fell.
        if (killed && thrower is not null)
            Play("stone_group_cheer", thrower.Position);
    }

    public void BombExploded(Vector2 at) => Play("bomb_impact", at);

    public void BeerLanded(Vector2 at, bool hitTroll)
    {
        // On a hit the glass breaks more softly, because bier_hit sounds along with it.
        PlayRandom("bierglas_break", at, hitTroll ? 0.7f : 1);
        if (hitTroll)
            PlayRandom("bier_hit", at);
    }

    public void SausageLanded(Vector2 at, bool hitTroll) =>
        Play(hitTroll ? "unit_grunt_hit" : "stone_impact_ground", at, hitTroll ? 1 : 0.5f);

    public void WafelHit(Vector2 at) => Play("wafel_hit", at);

    public void WafelSmashed(Vector2 at) => Play("wafel_smash", at);

    public void SyrupSplatted(Vector2 at) => Play("syrup_splat", at);

    public void DixiLanded(Vector2 at) => Play("dixi_land", at);

    public void DixiBroke(Vector2 at) => Play("dixi_break", at);

    public void StonesReloaded(Vector2 at)
    {
        Play("stone_pickup", at);
        // Later only queues the grip; PlayPending starts it from the director's Tick once 0.22
        // real seconds have passed.
        Later(0.22f, "stone_grip", at);
    }

    /// <summary>A cage launcher is loaded again.</summary>
    public void TowerReloaded(Vector2 at)
    {
        Play("dixi_loader", at);
        Later(1.1f, "dixi_launcher_tension", at);
    }

    public void TankClash(Vector2 at)
    {
        Play("stone_impact_body", at, 0.8f);
        if (App.Random.NextSingle() < 0.5f)
            Play("unit_grunt_hit", at, 0.7f);
    }

    /// <summary>
    /// Gives only the start and stop sounds; the steady spray comes from BattleLoops, which looks
    /// at SprayTargets. Level 0 is the extinguisher, 1 the hose and 2 or more the fire engine,
    /// which shares hose_stop with level 1.
    /// </summary>
    public void SprayChanged(Tower tower, bool spraying, Vector2 at)
    {
        if (!spraying)
            Play(tower.Level == 0 ? "extinguisher_stop" : "hose_stop", at);
        else if (tower.Level == 0)
        {
            Play("extinguisher_trigger", at);
            Play("extinguisher_burst", at, 0.8f);
        }
        else if (tower.Level == 1)
            Play("hose_pressure_start", at);
        else
        {
            Play("firetruck_pump_start", at, 0.8f);
            Play(tower.Stats.beams > 1 ? "dual_water_cannon" : "water_cannon_shot", at);
        }
    }

    public void JetHit(Vector2 at) => Play("hose_water_hit", at);

    public void TrollSoaked(Vector2 at) => Play("unit_slowed_water", at);

    public void TrollSlipped(Vector2 at) => Play("unit_slip", at);

    /// <summary>Returns the voice, so that the view can fade it out when the troll sobers up.</summary>
    public AudioSource? TrollBabbles(Vector2 at, float volume) => PlayRandom("troll_drunk", at, volume);

    /// <summary>
    /// Null and any unlisted word fall through to the sausage throw.
    /// </summary>
    static string BeerThrowSound(string? kind) => kind switch
    {
        ShotWords.Glass => "bierglas_throw",
        ShotWords.Bottle => "bierfles_throw",
        _ => "braadworst_throw",
    };

    void BodyBlow(Vector2 at)
    {
        Play("stone_impact_body", at);
        Play("unit_grunt_hit", at);
    }
}
