/*
 * Gives the king his lines from two sides: Handle answers single events, and Chatter, called from
 * the director's Tick, fills the time between with threats, jokes and blows. Spoken lines all go
 * through Say, which has one source and lets weight decide who may interrupt. The roar and the
 * blows use the director's voices instead, so they can sound over a line.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;

namespace Tolvane.Game.Host.Audio;

/// <summary>
/// The troll king's mouth: one line at a time, and only a weightier line cuts another short. He talks by simulation time.
/// </summary>
sealed class KingVoice(AudioDirector director, SoundSettings settings, SoundTable table)
{
    /// <summary>
    /// The order is the rule: Say compares these values, so a new one must stand at its rank.
    /// </summary>
    enum Weight { Chatter, Cry, Announcement, Fall }

    readonly AudioSource source = new(director, "Koning") { Priority = AudioSource.HighestPriority };
    readonly Random random = director.App.Random;
    Weight speaking;
    float nextSwing, nextJoke, nextThreat;

    public void Handle(SimEventType happening, float time)
    {
        switch (happening)
        {
            case SimEventType.KingAppeared:
                Say("king_announce", Weight.Announcement);
                // Sets the first threat and joke some way off; a timer left at 0 would be due at
                // once.
                nextThreat = time + random.Range(12, 18);
                nextJoke = time + random.Range(3, 6);
                break;
            case SimEventType.KingRoar: director.PlayUi("king_roar"); break;
            case SimEventType.KingHurt: Say("king_hurt", Weight.Cry); break;
            case SimEventType.KingSmashedFence: Say("king_taunt", Weight.Cry); break;
            case SimEventType.KingNearEnd: Say("king_close", Weight.Announcement); break;
            case SimEventType.KingBrokeTank: Say("king_tank_broken", Weight.Announcement); break;
            case SimEventType.KingDefeated: Say("king_defeat", Weight.Fall); break;
        }
    }

    /// <summary>He threatens as he walks, and jokes as he fights.</summary>
    public void Chatter(LevelSession session)
    {
        if (session.King is not { Targetable: true } king)
            return;

        if (king.Fighting)
        {
            if (Due(ref nextSwing, session.Time, 1.1f, 1.9f))
                director.Play("king_attack", king.Position);
            // Due renews the timer even if Say then refuses, so a joke lost to a weightier line
            // waits another 7 to 12 s.
            if (Due(ref nextJoke, session.Time, 7, 12))
                Say("king_funny", Weight.Chatter);
        }
        else if (!king.Roaring && Due(ref nextThreat, session.Time, 14, 24))
            Say("king_intimidate", Weight.Chatter);
    }

    bool Due(ref float next, float time, float shortestRest, float longestRest)
    {
        if (time < next)
            return false;
        next = time + random.Range(shortestRest, longestRest);
        return true;
    }

    void Say(string id, Weight weight)
    {
        // Equal weight does not interrupt: a Cry during another Cry is dropped, while an
        // Announcement cuts it short. Once the source is silent the old weight no longer matters.
        if (!settings.Wanted || table.Find(id) is not { } sound || source.IsPlaying && speaking >= weight)
            return;

        speaking = weight;
        source.Clip = sound.RandomClip();
        source.Volume = Math.Clamp(sound.Entry.volume * settings.EffectsVolume, 0, 1);
        source.Play();
        settings.Count(id);
    }
}
