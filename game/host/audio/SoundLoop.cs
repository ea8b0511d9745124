using Tolvane.Engine.Audio;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Host.Audio;

/// <summary>A continuous sound. Each frame its makers are counted anew, and its loudness and pan glide towards their sum.</summary>
sealed class SoundLoop(Node parent, Sound sound, SoundSettings settings)
{
    const float RisePerSecond = 2, FallPerSecond = 0.8f;

    /// <summary>A shuffled loop plays one clip at a time and picks the next when that ends.</summary>
    readonly AudioSource source = new(parent, sound.Entry.id) { Loop = !sound.Entry.shuffle };

    float level, wanted, presence, panSum;

    /// <summary>
    /// Counts a maker for this frame; <paramref name="share"/> is how much of the full loudness it brings when on screen.
    /// </summary>
    public void Add(SoundPlace place, float share)
    {
        wanted += place.Presence * share;
        presence += place.Presence;
        panSum += place.Presence * place.Pan;
    }

    public void Tick(float dt)
    {
        float target = Math.Min(wanted, 1), rate = level < target ? RisePerSecond : FallPerSecond;
        level = SoundMath.MoveTowards(level, target, Math.Max(dt, SoundMath.ShortestFadeStep) * rate);
        source.Volume = level * sound.Entry.volume * settings.EffectsVolume;
        source.Pan = SoundMath.MoveTowards(source.Pan, presence > 0 ? panSum / presence : 0, dt);
        wanted = presence = panSum = 0;

        bool heard = level > SoundMath.Inaudible;
        if (heard && !source.IsPlaying)
            Start();
        else if (!heard && source.IsPlaying)
            source.Stop();
    }

    void Start()
    {
        source.Clip = sound.Entry.shuffle ? sound.RandomClip() : sound.NextClip();
        if (sound.Entry.shuffle)
            source.Play();
        else
            source.PlayFromAnywhere();
        settings.Count(sound.Entry.id, "loop ");
    }
}
