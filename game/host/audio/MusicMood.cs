/*
 * Boils all signs of battle down to one real time, lastBattle. Hear and Cue set it as things
 * happen; Update refreshes it while runners or sprays are active, then tells the MusicPlayer
 * whether war is wanted. The player does the crossfade itself.
 */
using Tolvane.Core.Session;
using Tolvane.Game.Host.Catalogue;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Game.Host.Audio;

/// <summary>Decides between war and peace music: it is war until a few real seconds after any tower last acted.</summary>
sealed class MusicMood(GameServices services)
{
    const float PeaceAfter = 5;

    /// <summary>A cue for war counts as a battle that lasts this long.</summary>
    const float CuedBattle = 20;

    /// <summary>
    /// Minus infinity makes the time since the last battle infinite, so it is peace from the start.
    /// </summary>
    float lastBattle = float.NegativeInfinity;

    float Now => services.App.Time.Real;

    public void Begin(LevelVisual? level)
    {
        services.MusicPlayer.Play(level?.peaceMusic, level?.warMusic);
        lastBattle = float.NegativeInfinity;
    }

    public void Hear(SimEventType happening)
    {
        if (happening is ProjectileFired or CageLaunched or SpecialTriggered or TrollPushed or RunnerSent
            or TrollBlown or BladeHit or BeerSplash or TankCrush or TankFight)
            lastBattle = Now;
    }

    public void Cue(string? cue)
    {
        switch (cue?.Trim().ToLowerInvariant())
        {
            // Lies in the future on purpose: a cue at 100 s gives 120, so with no other sign war
            // lasts until 125.
            case "baas" or "boss" or "oorlog" or "war" or "gevecht" or "strijd" or "fight": lastBattle = Now + CuedBattle; break;
            // Peace holds only until the next sign of battle.
            case "rust" or "vrede" or "peace" or "stil": lastBattle = float.NegativeInfinity; break;
            default: services.App.Log.Info($"[Leven] onbekende muziek-cue: {cue}"); break;
        }
    }

    public void Update(LevelSession session, bool paused)
    {
        if (!paused && (session.Runners.Count > 0 || AnySpraying(session.Towers)))
            lastBattle = Now;
        // A pause brings peace music at once, without waiting out the five seconds.
        services.MusicPlayer.Fighting = !paused && !session.IsOver && Now - lastBattle < PeaceAfter;
    }

    static bool AnySpraying(IReadOnlyList<Tower> towers)
    {
        for (int i = 0; i < towers.Count; i++)
        {
            if (towers[i].SprayTargets.Count > 0)
                return true;
        }
        return false;
    }
}
