using Tolvane.Engine.Audio;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Host.Audio;

/// <summary>
/// The background music of the whole run: a peace layer and a war layer, of which the wanted one swells as the other fades.
/// </summary>
public sealed class MusicPlayer : Component
{
    /// <summary>The seconds in which the music of an earlier screen or level dies away.</summary>
    const float RetireFade = 1.5f;

    readonly SoundSettings settings;
    readonly List<AudioSource> retiring = [];
    readonly List<AudioSource> spare = [];
    MusicLayer peace, war;
    bool held;

    public MusicPlayer(Node parent, SoundSettings settings) : base(parent, "Achtergrondmuziek")
    {
        this.settings = settings;
        peace = NewLayer([]);
        war = NewLayer([]);
    }

    /// <summary>Whether the war layer is wanted.</summary>
    public bool Fighting { get; set; }

    public bool AtWar => war.Level > 0.5f;

    /// <summary>Whether a track of either layer is playing now.</summary>
    public bool IsPlaying => peace.Source.IsPlaying || war.Source.IsPlaying;
    public int TracksStarted { get; private set; }

    /// <summary>Changes over to other tracks. The very same sets play on undisturbed, so a replay does not restart its music.</summary>
    public void Play(AudioClip[]? peaceTracks, AudioClip[]? warTracks = null)
    {
        held = false;
        peaceTracks ??= [];
        warTracks ??= [];
        if (peaceTracks == peace.Tracks && warTracks == war.Tracks)
            return;

        var (oldPeace, oldWar) = (peace, war);
        peace = NewLayer(peaceTracks);
        war = NewLayer(warTracks);
        Fighting = false;
        Retire(oldPeace);
        Retire(oldWar);
    }

    /// <summary>Holds both layers silent, to give a film or the victory music the floor.</summary>
    public void Hold(bool hold) => held = hold;

    public string Describe() => $"rust {peace.Describe()}, oorlog {war.Describe()}, weg {retiring.Count}";

    protected override void Update()
    {
        float dt = App.Time.Delta;
        bool warWanted = Fighting && war.Tracks.Length > 0;
        peace.Fade(wanted: !held && !warWanted, settings.MusicVolume, dt);
        war.Fade(wanted: !held && warWanted, settings.MusicVolume, dt);

        for (int i = retiring.Count - 1; i >= 0; i--)
        {
            var source = retiring[i];
            source.Volume = SoundMath.MoveTowards(source.Volume, 0, dt / RetireFade);
            // While the window is away, a source dies away by its volume alone.
            if (source.Volume > 0 && (source.IsPlaying || !App.HasFocus))
                continue;

            retiring.RemoveAt(i);
            Idle(source);
        }
    }

    MusicLayer NewLayer(AudioClip[] tracks)
    {
        var source = spare.Count > 0 ? spare[^1] : new AudioSource(this, "Muziek")
        {
            IgnoresListenerPause = true,
            Priority = AudioSource.HighestPriority,
        };
        spare.Remove(source);
        source.Volume = 0;
        return new MusicLayer(source, tracks, trackReplaced: previous =>
        {
            TracksStarted++;
            Unload(previous);
        });
    }

    /// <summary>A source that still sounds, or waits to go on, dies away; any other is idle at once.</summary>
    void Retire(MusicLayer layer)
    {
        if (layer.Source.IsPlaying || layer.Waiting)
            retiring.Add(layer.Source);
        else
            Idle(layer.Source);
        Unload(layer.Next);
    }

    void Idle(AudioSource source)
    {
        var clip = source.Clip;
        source.Stop();
        source.Clip = null;
        spare.Add(source);
        Unload(clip);
    }

    /// <summary>A track holds a few seconds of samples and an open file: they go as soon as nothing uses it.</summary>
    void Unload(AudioClip? clip)
    {
        if (clip is { Preload: false } && !peace.Uses(clip) && !war.Uses(clip) && !Retiring(clip))
            clip.Unload();
    }

    /// <summary>Looked up in a loop of its own: a lambda would take the clip along in garbage at every change of track.</summary>
    bool Retiring(AudioClip clip)
    {
        foreach (var source in retiring)
        {
            if (source.Clip == clip)
                return true;
        }
        return false;
    }
}
