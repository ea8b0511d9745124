using System.Runtime.InteropServices;

namespace Tolvane.Engine.Audio;

/// <summary>The listener: sums all playing sources into stereo. The sound device's thread pulls blocks from it.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>How many sources are heard at once; any more play on unheard.</summary>
    public const int RealVoices = 48;

    internal const int BlockFrames = 128;
    internal const int BlockSamples = 2 * BlockFrames;

    /// <summary>What is left per frame of a sound that was cut off: gone in a few milliseconds.</summary>
    const float CutOffDecay = 0.98f;

    static readonly Comparison<Voice> ByImportance = (a, b) => a.Rank.CompareTo(b.Rank);

    readonly List<Voice> voices = [];
    readonly Limiter limiter = new();
    Vector2 cutOff;
    long framesMixed;

    public float Volume { get; set; } = 1;

    /// <summary>How many frames have gone to the sound device: where in its output the game now is.</summary>
    public long FramesMixed => Interlocked.Read(ref framesMixed);

    /// <summary>Holds every source that does not ignore the listener's pause.</summary>
    public bool Paused { get; set; }

    /// <summary>Holds everything, while the window is minimised.</summary>
    internal bool Suspended { get; set; }

    internal Lock Gate { get; } = new();

    internal void Start(Voice voice, float delay)
    {
        lock (Gate)
        {
            voice.Start(delay);
            if (!voices.Contains(voice))
                voices.Add(voice);
        }
    }

    /// <summary>Fills one block: left and right in turn.</summary>
    internal void Mix(Span<float> samples)
    {
        var block = MemoryMarshal.Cast<float, Vector2>(samples);
        block.Clear();
        lock (Gate)
            Advance(BlockFrames, block);

        foreach (ref var frame in block)
            frame += cutOff *= CutOffDecay;
        if (cutOff.LengthSquared() < 1e-12f)
            cutOff = Vector2.Zero;
        limiter.Process(block);
        Interlocked.Add(ref framesMixed, BlockFrames);
    }

    /// <summary>Lets time pass for the sources when nobody listens.</summary>
    internal void Skip(int frames)
    {
        lock (Gate)
            Advance(frames, []);
        cutOff = Vector2.Zero;
    }

    void Advance(int frames, Span<Vector2> block)
    {
        if (voices.Count > RealVoices)
            PutImportantFirst();

        int heard = 0;
        foreach (var voice in voices)
        {
            bool moves = voice.State == VoiceState.Playing && !Suspended && (!Paused || voice.IgnoresListenerPause);
            voice.CrowdedOut = moves && ++heard > RealVoices;
            if (!moves)
                voice.Hush();
            else if (voice.CrowdedOut || block.IsEmpty)
                voice.Skip(frames);
            else
                voice.MixInto(block, Volume);
            cutOff += voice.TakeCutOff();
            voice.LetGoOfReader();
        }

        voices.RemoveAll(static voice => voice.State == VoiceState.Stopped);
    }

    /// <summary>The game changes volumes without the lock, and a sort whose keys shift under it throws: so they are noted first.</summary>
    void PutImportantFirst()
    {
        foreach (var voice in voices)
            voice.Rank = (voice.Priority, -voice.Volume);
        voices.Sort(ByImportance);
    }
}
