using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Host.Audio;

/// <summary>Plays sound effects by id on a fixed set of voices. Each level has one, and the menu has its own.</summary>
public sealed partial class AudioDirector : Node
{
    const string OldMutedKey = "geluid-uit";
    const int WorldVoices = 20, UiVoices = 6;

    /// <summary>
    /// Sounds that wait at once at most: every tower that reloads asks for one, and with more of them than voices most would find
    /// none free. Room for them all is made with the director.
    /// </summary>
    const int MostPending = 4 * (WorldVoices + UiVoices);
    const float FaintestPresence = 0.05f, ShortestFade = 0.05f;

    readonly GameServices services;
    readonly SoundSettings settings;
    readonly SoundTable table;
    readonly Voice[] world, ui;
    readonly AudioSource music;
    readonly BattleLoops loops;
    readonly KingVoice king;
    readonly List<(float Time, string Id, Vector2? At)> pending = new(MostPending);
    readonly List<(AudioSource Source, AudioClip Clip, float Rate)> fading = [];

    public AudioDirector(GameServices services, Node parent, string name = "Geluid") : base(parent, name)
    {
        this.services = services;
        settings = services.Sound;
        table = new SoundTable(services.Database, App);
        world = NewVoices(WorldVoices, "Geluid", ignorePause: false);
        ui = NewVoices(UiVoices, "Knopgeluid", ignorePause: true);
        music = new AudioSource(this, "Muziek") { IgnoresListenerPause = true };
        loops = new BattleLoops(this, services);
        king = new KingVoice(this, settings, table);

        if (App.Preferences.Has(OldMutedKey))
        {
            App.Preferences.Delete(OldMutedKey);
            App.Preferences.Save();
        }
        SetPaused(false);

        // Decoding starts now, in the background, so that no sound comes late the first time.
        AudioClip.LoadGradually(services.Database.sounds.SelectMany(entry => entry.clips));
    }

    /// <summary>Plays a sound that has no place on the map, and that the pause does not hold.</summary>
    public AudioSource? PlayUi(string id, float volume = 1) => PlayOn(ui, id, volume, at: null);

    /// <summary>Like <see cref="PlayUi"/>, for what must be heard: when every voice is busy, the one that began first gives way.</summary>
    public AudioSource? PlayUrgent(string id) => PlayOn(ui, id, 1, at: null, urgent: true);

    public AudioSource? Play(string id, Vector2 at, float volume = 1) => PlayOn(world, id, volume, at);

    /// <summary>Like <see cref="Play"/>, but with a random clip in place of the next one.</summary>
    public AudioSource? PlayRandom(string id, Vector2 at, float volume = 1) => PlayOn(world, id, volume, at, random: true);

    /// <summary>
    /// Plays a sound after so many real seconds: at a point of the map, or else like <see cref="PlayUi"/>. None is kept while as many
    /// as may wait are waiting.
    /// </summary>
    public void Later(float delay, string id, Vector2? at = null)
    {
        if (pending.Count < MostPending)
            pending.Add((App.Time.Real + delay, id, at));
    }

    /// <summary>Fades a voice out, unless it has moved on to another clip.</summary>
    public void FadeOut(AudioSource? source, AudioClip? clip, float seconds)
    {
        if (source is { IsPlaying: true } && clip is not null && source.Clip == clip)
            fading.Add((source, clip, source.Volume / Math.Max(seconds, ShortestFade)));
    }

    public void SetPaused(bool paused) => App.Audio.Paused = paused;

    /// <summary>The step of a level's director, by real time.</summary>
    public void Tick(LevelSession session, float dt)
    {
        PlayPending();
        StepFades(Math.Max(dt, SoundMath.ShortestFadeStep));
        loops.Tick(session, dt);
        if (!session.IsOver)
            king.Chatter(session);
    }

    protected override void OnDestroy()
    {
        SetPaused(false);
        music.Clip?.Unload();
    }

    Voice[] NewVoices(int count, string name, bool ignorePause) =>
        [.. Enumerable.Range(0, count).Select(_ => new Voice(new AudioSource(this, name) { IgnoresListenerPause = ignorePause }))];

    AudioSource? PlayOn(
        Voice[] pool, string id, float volume, Vector2? at, bool random = false, AudioClip? clip = null, bool urgent = false)
    {
        if (!settings.Wanted || table.Find(id) is not { Entry: var entry } sound)
            return null;

        float now = App.Time.Real;
        if (now - sound.LastStart < entry.cooldown || FreeVoice(pool, sound, urgent) is not { Source: var source } voice)
            return null;

        var place = at is { } point ? SoundPlace.Of(point, App.Camera) : SoundPlace.Centre;
        if (place.Presence < FaintestPresence)
            return null;

        sound.LastStart = voice.Started = now;
        voice.Sound = sound;
        source.Clip = clip ?? (random ? sound.RandomClip() : sound.NextClip());
        source.Volume = Math.Clamp(place.Presence * entry.volume * volume * settings.EffectsVolume, 0, 1);
        source.Pitch = 1 + App.Random.Range(-entry.pitch, entry.pitch);
        source.Pan = place.Pan;
        source.Play();
        settings.Count(id);
        return source;
    }

    /// <summary>
    /// The first idle voice, or for an urgent sound the one that began first, unless the sound already has as many as it may.
    /// </summary>
    static Voice? FreeVoice(Voice[] pool, Sound sound, bool urgent)
    {
        Voice? idle = null, eldest = null;
        int taken = 0;
        foreach (var voice in pool)
        {
            if (!voice.Source.IsPlaying)
            {
                idle ??= voice;
                continue;
            }

            if (voice.Sound == sound)
                taken++;
            if (eldest is null || voice.Started < eldest.Started)
                eldest = voice;
        }
        return taken >= sound.Entry.voices ? null : idle ?? (urgent ? eldest : null);
    }

    void PlayPending()
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var (time, id, at) = pending[i];
            if (App.Time.Real < time)
                continue;
            pending.RemoveAt(i);
            PlayOn(at is null ? ui : world, id, 1, at);
        }
    }

    void StepFades(float step)
    {
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var (source, clip, rate) = fading[i];
            if (source.IsPlaying && source.Clip == clip)
            {
                source.Volume = SoundMath.MoveTowards(source.Volume, 0, step * rate);
                if (source.Volume > 0)
                    continue;
                source.Stop();
            }
            fading.RemoveAt(i);
        }
    }

    sealed class Voice(AudioSource source)
    {
        public AudioSource Source => source;
        public Sound? Sound { get; set; }
        public float Started { get; set; }
    }
}
