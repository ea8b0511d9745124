/*
 * Checks the mixer by what comes out of it: tests play copies of one known tone on a headless
 * host, run its clock and compare samples, positions and audible voices with values worked out
 * from that tone. Most go through the host, which keeps the mixed sound while its recording list
 * is set; two call the mixer directly, to reach it from another thread or to count allocations.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;

namespace Tolvane.Tests.Engine.Audio;

/// <summary>The fixture's tone is half a second of 441 Hz at 0.8 of full scale, sampled at half the mixer's rate.</summary>
public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case hears another's sources or
    /// inherits its listener settings.
    /// </summary>
    readonly HeadlessHost host = TestEngine.Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1, 0.4f, 0.2f)]
    [InlineData(0.5f, 0.2f, 0.1f)]
    [InlineData(0, 0, 0)]
    public void Volume_pan_and_pitch_shape_what_is_heard_and_the_listeners_volume_all_of_it(float listener, float loud, float soft)
    {
        var source = Tone();
        (source.Volume, source.Pan, source.Pitch, host.App.Audio.Volume) = (0.5f, -0.5f, 2, listener);
        source.Play();
        var (left, right) = Record(0.2f);

        // At listener volume 1 the left peak is 0.8 * 0.5 = 0.4; the pan of -0.5 halves the right
        // to 0.2.
        Assert.Equal(loud, left.Max(), 0.03f);
        Assert.Equal(soft, right.Max(), 0.015f);
        // Pitch 2 makes 882 Hz, so 0.2 s holds about 176 upward zero crossings. Silence has none
        // to count.
        if (listener > 0)
            Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 170, 177);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_keeps_time_whether_or_not_it_is_mixed(bool mixed)
    {
        host.Recording = mixed ? [] : null;
        var source = Tone();
        source.Time = 0.1f;
        source.Play(delay: 0.2f);
        host.Run(0.3f);
        // The delay uses up 0.2 s of the 0.3 s, so the position moves from 0.1 to 0.2.
        Assert.Equal(0.2f, source.Time, 0.01f);

        source.Pause();
        host.Run(1);
        source.Resume();
        // Had the paused second counted, the tone would be over; instead it stands at 0.45 s, and
        // the next 0.1 s passes its end at 0.5 s, which resets the position.
        host.Run(0.25f);
        Assert.True(source.IsPlaying);
        host.Run(0.1f);
        Assert.Equal((false, 0), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void The_listeners_pause_holds_all_but_those_that_ignore_it()
    {
        AudioSource world = Tone(), music = Tone();
        (music.IgnoresListenerPause, music.Loop, host.App.Audio.Paused) = (true, true, true);
        world.Play();
        music.Play();
        host.Run(0.7f);

        Assert.Equal((true, 0), (world.IsPlaying, world.Time));
        // The looping tone wraps once: 0.7 - 0.5 = 0.2.
        Assert.Equal(0.2f, music.Time, 0.01f);
    }

    [Fact]
    public void A_din_stays_under_full_scale_and_crowds_out_the_least_important()
    {
        // The first is quieter and the second ranks lower than the rest. The last is quietest of
        // all, but its priority must keep it heard.
        var sources = Enumerable.Range(0, AudioMixer.RealVoices + 2).Select(_ => Tone()).ToList();
        (sources[0].Volume, sources[1].Priority) = (0.5f, 200);
        (sources[^1].Volume, sources[^1].Priority) = (0.1f, AudioSource.HighestPriority);
        sources.ForEach(source => source.Play());

        Assert.InRange(Record(0.2f).Left.Max(MathF.Abs), 0.8f, 0.9f);
        Assert.Equal(sources[..2], sources.Where(source => source.IsInaudible));
        // Also where the din ends at once: the last loud block is turned down to the limiter's ceiling of 0.87 before the quiet one
        // lets the limiter go.
        Assert.InRange(Record(0.5f).Left.Max(MathF.Abs), 0.8f, 0.88f);
    }

    [Fact]
    public async Task The_sound_thread_survives_a_din_whose_volumes_change_while_it_ranks_them()
    {
        var sources = Enumerable.Range(0, AudioMixer.RealVoices + 2).Select(_ => Tone()).ToList();
        foreach (var source in sources)
        {
            source.Loop = true;
            source.Play();
        }

        var soundThread = Task.Factory.StartNew(PullBlocks, TaskCreationOptions.LongRunning);
        while (!soundThread.IsCompleted)
            sources.ForEach(source => source.Volume = host.App.Random.NextSingle());
        // Awaiting rethrows whatever the sound thread threw, which would otherwise go unnoticed.
        await soundThread;

        Assert.Equal(2, sources.Count(source => source.IsInaudible));

        void PullBlocks()
        {
            for (int block = 0; block < 30_000; block++)
                host.App.Audio.Skip(AudioMixer.BlockFrames);
        }
    }

    /// <summary>The sound device pulls on a thread of its own, for as long as the game runs: a mix that allocated would pile up there.</summary>
    [Fact]
    public void Mixing_a_din_of_more_voices_than_are_heard_makes_no_garbage()
    {
        var sources = Enumerable.Range(0, AudioMixer.RealVoices + 8).Select(_ => Tone()).ToList();
        foreach (var (i, source) in sources.Index())
        {
            (source.Loop, source.Pitch, source.Pan, source.Volume) = (true, 0.5f + i % 4 * 0.5f, i % 3 - 1, 0.2f + i % 5 * 0.2f);
            source.Play(delay: i % 5 * 0.01f);
        }
        var block = new float[AudioMixer.BlockSamples];
        // One block is mixed before counting, so that first-time allocations are left out.
        host.App.Audio.Mix(block);

        Assert.Equal(0, Garbage.Of(() => host.App.Audio.Mix(block), times: 200));
        // Guards against passing on silence, which would prove nothing about mixing.
        Assert.Contains(block, sample => sample != 0);
        Assert.Equal(8, sources.Count(source => source.IsInaudible));
    }

    [Fact]
    public void Destroying_a_source_silences_it_without_a_click()
    {
        var source = Tone();
        source.Play();
        float[] before = Record(0.1f).Left;
        source.Destroy();
        float[] all = [.. before, .. Record(0.1f).Left];

        // Joining both recordings puts the moment of destruction inside the checked range. A cut
        // near the tone's peak would jump by up to 0.8; the lower bound shows that the tone was
        // heard.
        Assert.InRange(all.Zip(all.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0.04f, 0.07f);
        Assert.Equal(0, all[^1]);
    }

    AudioSource Tone() => new(host.App.Scene, "Toon") { Clip = host.App.Assets.Clip("tone.ogg") };

    (float[] Left, float[] Right) Record(float seconds)
    {
        // Each call starts a new list while the host's time runs on, so successive recordings join
        // up. Samples alternate left and right.
        var samples = host.Recording = [];
        host.Run(seconds);
        return ([.. samples.Where((_, i) => i % 2 == 0)], [.. samples.Where((_, i) => i % 2 == 1)]);
    }
}
