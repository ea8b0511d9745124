using Tolvane.Engine.App;
using Tolvane.Engine.Audio;

namespace Tolvane.Tests.Engine.Audio;

/// <summary>A clip kept as its file, and decoded by the voice that plays it, must be heard as the clip decoded whole, to the bit.</summary>
public sealed class PackedClipTests
{
    static readonly string Song = Path.Combine(Repository.Fixture("engine"), "song.ogg");

    static string Sound(string name) => Path.Combine(Repository.Assets, "sounds", name);

    [Theory]
    [InlineData("troll_drunk-1.ogg", 0f, 1f, false, 0f, -1f)] // from its start to its end
    [InlineData("stone_crowd_loop.ogg", 8.5f, 1.13f, true, 0f, -1f)] // round the end of a loop
    [InlineData("life/bos.ogg", 2f, 21f, true, 0f, -1f)] // more frames to a block than a decoder holds, many times round
    [InlineData("", 10f, 0.73f, true, 3f, 4f)] // stereo at another rate, on unheard, then sought back
    public void A_packed_clip_sounds_as_the_whole_clip(string name, float start, float pitch, bool loop, float unheard, float seekTo)
    {
        string path = name == "" ? Song : Sound(name);
        float[] whole = Render(packed: false), packed = Render(packed: true);

        Assert.InRange(Rms(packed), 0.01f, 1);
        Assert.Equal(whole, packed);

        float[] Render(bool packed)
        {
            using var host = TestEngine.Start();
            var clip = new AudioClip(path, host.App.Log, loadsInBackground: false, streamed: false, packed: packed);
            var source = new AudioSource(host.App.Scene, "Geluid") { Clip = clip, Time = start, Pitch = pitch, Loop = loop };
            source.Play();
            var samples = host.Recording = [];
            host.Run(0.5f);
            host.Recording = null;
            host.Run(unheard);
            host.Recording = samples;
            if (seekTo >= 0)
                source.Time = seekTo;
            host.Run(5);

            Assert.Equal(packed, clip.Packed is not null);
            Assert.Equal(!packed, clip.Samples is not null);
            return [.. samples];
        }
    }

    /// <summary>
    /// Two voices of one clip overlap, a loop plays beside them, one is stopped halfway and another clip is started on the
    /// voice, further in than the last one had got: the decoders go from voice to voice and from clip to clip, through one shelf.
    /// </summary>
    [Fact]
    public void Voices_that_overlap_stop_and_start_again_sound_as_the_whole_clips_and_make_no_garbage()
    {
        float[] whole = Render(packed: false, out _), packed = Render(packed: true, out int readersOut);

        Assert.InRange(Rms(packed), 0.01f, 1);
        Assert.Equal(whole, packed);
        Assert.Equal(2, readersOut);

        // Gives what is heard, and how many decoders are out at the end: the loop's and the second voice's.
        float[] Render(bool packed, out int readersOut)
        {
            using var host = TestEngine.Start();
            var made = packed ? new PackedShelf() : null;
            AudioClip Clip(string name) =>
                new(Sound(name), host.App.Log, loadsInBackground: false, streamed: false, packed: packed, packedShelf: made);
            AudioClip drunk = Clip("troll_drunk-2.ogg"), scream = Clip("renner_scream-1.ogg"), crowd = Clip("crowd_walk_loop.ogg");
            AudioSource first = new(host.App.Scene, "Een") { Clip = drunk, Pitch = 1.07f, Pan = -0.5f };
            AudioSource second = new(host.App.Scene, "Twee") { Clip = drunk, Pitch = 0.91f, Pan = 0.5f };
            AudioSource loop = new(host.App.Scene, "Rond") { Clip = crowd, Loop = true, Volume = 0.5f };
            var samples = host.Recording = [];

            first.Play();
            loop.Play();
            host.Run(0.3f);
            second.Play();
            host.Run(1.2f);
            first.Stop();
            (first.Clip, first.Time) = (scream, 1.8f);
            first.Play(delay: 0.05f);
            host.Run(0.5f);
            second.Stop();
            second.Play();
            host.Run(3);

            Assert.True(loop.IsPlaying && second.IsPlaying && !first.IsPlaying);
            readersOut = made?.ReadersOut ?? 2;

            // The loop and the second voice play on: one block after the other now only decodes.
            var block = new float[AudioMixer.BlockSamples];
            Assert.Equal(0, Garbage.Of(() => host.App.Audio.Mix(block), times: 100));
            return [.. samples];
        }
    }

    /// <summary>A packed clip is decoded to its end as it is read, so damage anywhere in it fails the clip before it is heard.</summary>
    [Theory]
    [InlineData(200, false)] // in the headers
    [InlineData(200, true)]
    [InlineData(40_000, false)] // near the end of the sound
    [InlineData(40_000, true)]
    public void A_damaged_packed_clip_gives_one_warning_that_names_it_and_is_never_heard(int damageAt, bool inBackground)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            byte[] file = File.ReadAllBytes(Sound("troll_drunk-1.ogg"));
            for (int i = damageAt; i < damageAt + 200; i++)
                file[i] ^= 0x5a;
            string path = Path.Combine(folder.FullName, "dronken.ogg");
            File.WriteAllBytes(path, file);
            using var host = TestEngine.Start();
            var clip = new AudioClip(path, host.App.Log, inBackground, streamed: false, packed: true);
            var source = new AudioSource(host.App.Scene, "Geluid") { Clip = clip };
            clip.Load();
            Assert.True(SpinWait.SpinUntil(() => clip.State != LoadState.Loading, TimeSpan.FromSeconds(30)));
            source.Play();
            var heard = host.Recording = [];
            host.Run(0.5f);

            Assert.Equal((LoadState.Failed, false), (clip.State, source.IsPlaying));
            Assert.All(heard, sample => Assert.Equal(0, sample));
            Assert.Matches(@"^\[Bestanden\] \S*dronken\.ogg is niet te lezen: ", Assert.Single(host.Logged(LogLevel.Warning)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static float Rms(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
