using Tolvane.Core.Life;
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Life;

/// <summary>
/// A map's own soundscape, heard from where the camera looks: zones that hum and chirp, and the calls of animals in view.
/// </summary>
sealed class AmbientSound
{
    const int Voices = 6;
    const float FadePerSecond = 2, FaintestOneShot = 0.05f, CallVolume = 0.6f;

    /// <summary>At this magnification the listener stands in the middle of it all.</summary>
    const float CloseZoom = 4;

    readonly GameApp app;
    readonly MapArt art;
    readonly SoundSettings settings;
    readonly Zone[] zones;
    readonly AudioSource[] voices;

    /// <summary>1 at the fitted view, 0 from <see cref="CloseZoom"/> on.</summary>
    float distance = 1;

    public AmbientSound(Node parent, MapArt art, MapLifeData life, SoundSettings settings)
    {
        (app, this.art, this.settings) = (parent.App, art, settings);
        zones = [.. life.audio.Select(zone => new Zone(zone, NewLoop(parent, zone)))];
        voices = [.. Enumerable.Range(0, Voices).Select(_ => new AudioSource(parent, "Geluid"))];
        foreach (var clip in art.lifeSounds)
            clip?.Load();
    }

    public void Unload()
    {
        foreach (var clip in art.lifeSounds)
            clip?.Unload();
    }

    /// <summary>Plays a sound of the map by name; when it is unknown, or all voices are busy, nothing is heard.</summary>
    public void PlayOnce(string name, float volume, float pan = 0)
    {
        if (volume <= 0 || art.LifeSound(name) is not { } clip || Array.Find(voices, voice => !voice.IsPlaying) is not { } voice)
            return;

        (voice.Clip, voice.Volume, voice.Pan) = (clip, Math.Min(volume, 1) * settings.EffectsVolume, pan);
        voice.Play();
    }

    /// <summary>Lets the zones' loops follow the camera, by real time.</summary>
    public void Listen(LifeClimate climate, float fitSize)
    {
        distance = Math.Clamp(1 - (fitSize / Math.Max(app.Camera.Size, 0.01f) - 1) / (CloseZoom - 1), 0, 1);
        float fade = Math.Max(app.Time.Delta, SoundMath.ShortestFadeStep) * FadePerSecond;
        var (glow, air, wind) = (climate.Daylight.Glow, climate.Weather.State, climate.Weather.Wind.strength);
        foreach (var zone in zones)
        {
            zone.Gain = LifeSound.Gain(zone.Data, app.Camera.Position, distance, glow, air, wind);
            zone.Level = SoundMath.MoveTowards(zone.Level, zone.Gain, fade);
            if (zone.Loop is not { } loop)
                continue;

            loop.Volume = zone.Level * settings.EffectsVolume;
            bool heard = zone.Level > SoundMath.Inaudible;
            if (heard && !loop.IsPlaying)
                loop.PlayFromAnywhere();
            else if (!heard && loop.IsPlaying)
                loop.Stop();
        }
    }

    /// <summary>The one-off sounds, by the life's clock.</summary>
    public void PlayWhatIsDue(List<LiveAnimal> animals, float now)
    {
        foreach (var zone in zones)
        {
            for (int i = 0; i < zone.NextShots.Length; i++)
            {
                var (shot, due) = (zone.Data.oneShots[i], zone.NextShots[i]);
                if (now < due)
                    continue;
                zone.NextShots[i] = now + Between(shot.every);
                if (due is not null && zone.Gain > FaintestOneShot)
                    PlayOnce(shot.file, zone.Gain);
            }
        }

        foreach (var animal in animals)
        {
            if (animal.Brain.Species.sound is { file.Length: > 0 } call)
                LetCall(animal, call, now);
        }
    }

    void LetCall(LiveAnimal animal, LifeSoundData call, float now)
    {
        // The first call comes after only a share of the usual rest, or a herd would start as a choir.
        if (animal.NextCall is not { } due)
        {
            animal.NextCall = now + Between(call.every) * app.Random.NextSingle();
            return;
        }
        if (now < due)
            return;

        animal.NextCall = now + Between(call.every);
        if (animal is { Shown: true, Tier: <= LifeTier.Medium })
            PlayOnce(call.file, CallVolume * (1 - distance / 2), SoundPlace.Of(animal.DrawnAt, app.Camera).Pan);
    }

    float Between(float[] range) => range is [var low, var high, ..] ? app.Random.Range(low, high) : 0;

    AudioSource? NewLoop(Node parent, LifeAudioZoneData zone) => zone.loop && art.LifeSound(zone.file) is { } clip
        ? new AudioSource(parent, $"Geluidszone {zone.name}") { Clip = clip, Loop = true }
        : null;

    sealed class Zone(LifeAudioZoneData data, AudioSource? loop)
    {
        public LifeAudioZoneData Data => data;
        public AudioSource? Loop => loop;
        public float?[] NextShots { get; } = new float?[data.oneShots.Length];
        public float Gain { get; set; }
        public float Level { get; set; }
    }
}
