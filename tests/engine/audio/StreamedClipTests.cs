using Tolvane.Engine.App;
using Tolvane.Engine.Audio;

namespace Tolvane.Tests.Engine.Audio;

/// <summary>
/// The fixture's song is 52 seconds of stereo at 6 kHz, long enough to be decoded as it plays: a block is then nearly
/// eleven seconds, and the fifth and last one is short.
/// </summary>
public sealed class StreamedClipTests
{
    static readonly string Song = Path.Combine(Repository.Fixture("engine"), "song.ogg");

    /// <summary>Where the decoding runs on the pool, as in the game: a pool that other tests keep busy may take seconds to come.</summary>
    static readonly TimeSpan PoolWait = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(10.5f, 1f, false, 0f, -1f)] // over a block's border
    [InlineData(0f, 4.7f, false, 0f, -1f)] // all of it, quickly, to its end
    [InlineData(51.2f, 1f, true, 0f, -1f)] // round the end of a loop
    [InlineData(1f, 1f, false, 0f, 50.9f)] // sought into the last block while it plays, to its end
    [InlineData(20f, 0.73f, true, 3f, -1f)] // slowly, over a border that passes unheard
    public void A_streamed_clip_sounds_as_the_whole_clip(float start, float pitch, bool loop, float unheard, float seekTo)
    {
        float[] whole = Render(streamed: false), streamed = Render(streamed: true);

        Assert.Equal(whole.Length, streamed.Length);
        Assert.InRange(Rms(streamed), 0.1f, 1);
        Assert.InRange(whole.Zip(streamed, (a, b) => MathF.Abs(a - b)).Max(), 0, 1e-5f);

        float[] Render(bool streamed)
        {
            using var host = TestEngine.Start();
            var clip = new AudioClip(Song, host.App.Log, loadsInBackground: false, streamed);
            Assert.Equal(streamed, clip.Stream is not null);
            var source = new AudioSource(host.App.Scene, "Lied") { Clip = clip, Time = start, Pitch = pitch, Loop = loop };
            source.Play();
            var samples = host.Recording = [];
            host.Run(0.5f);
            host.Recording = null;
            host.Run(unheard);
            host.Recording = samples;
            if (seekTo >= 0)
                source.Time = seekTo;
            host.Run(pitch > 3 ? 11 : 1.5f);
            return [.. samples];
        }
    }

    [Fact]
    public void Decoded_ahead_a_loop_sounds_as_the_whole_clip_from_a_few_blocks_decoded_once_a_time_round()
    {
        float[] whole = Render(null), streamed = Render(clip =>
        {
            var stream = clip.Stream!;
            Assert.True(SpinWait.SpinUntil(() => !stream.Busy, PoolWait));
            Assert.InRange(stream.BlocksHeld, 0, ClipStream.MostHeld);
        });

        Assert.InRange(whole.Zip(streamed, (a, b) => MathF.Abs(a - b)).Max(), 0, 1e-5f);

        static float[] Render(Action<AudioClip>? afterFrame)
        {
            using var host = TestEngine.Start();
            var clip = new AudioClip(Song, host.App.Log, loadsInBackground: afterFrame is not null, streamed: afterFrame is not null);
            var source = new AudioSource(host.App.Scene, "Lied") { Clip = clip, Loop = true, Pitch = 4 };
            clip.Load();
            Assert.True(SpinWait.SpinUntil(() => clip.State == LoadState.Loaded, PoolWait));
            source.Play();

            var samples = host.Recording = [];
            for (float played = 0; played < clip.Length * 1.2f / source.Pitch; played += HeadlessHost.FrameSeconds)
            {
                host.Frame();
                afterFrame?.Invoke(clip);
            }

            if (afterFrame is not null)
            {
                Assert.InRange(clip.Stream!.BlocksDecoded, clip.Stream.Blocks + 1, clip.Stream.Blocks + 3);
                clip.Unload();
                Assert.Equal(0, clip.Stream.BlocksHeld);
            }

            return [.. samples];
        }
    }

    /// <summary>
    /// The decoding runs on the test's own thread, after each frame, as it would on a pool thread: a pool thread given to it
    /// for the first time makes bytes of the runtime's own when it first waits for the clip's lock, and a busy pool may take
    /// seconds to come, neither of which is the decoder's doing. A collection that another test sets off can cost a round
    /// some bytes of the runtime's own bookkeeping, so the best of a few rounds counts; what decoding itself makes would
    /// show in every round.
    /// </summary>
    [Fact]
    public void Once_its_file_is_open_a_looping_song_is_decoded_ahead_without_garbage()
    {
        using var host = TestEngine.Start();
        var decoding = new Decoding();
        var clip = new AudioClip(Song, host.App.Log, loadsInBackground: true, streamed: true, decodeAhead: decoding.Add);
        var source = new AudioSource(host.App.Scene, "Lied") { Clip = clip, Loop = true, Pitch = 4 };
        var stream = clip.Stream!;
        clip.Load();
        decoding.RunAll(stream);
        Assert.Equal(LoadState.Loaded, clip.State);
        source.Play();

        PlayRound();
        long opened = stream.BytesMade;
        int decoded = stream.BlocksDecoded;
        var rounds = Enumerable.Range(0, Garbage.Tries).Select(_ => PlayRound()).ToArray();

        Assert.InRange(opened, 1, long.MaxValue);
        Assert.Equal(Garbage.Tries * stream.Blocks, stream.BlocksDecoded - decoded);
        Assert.Equal(0, rounds.Min());

        long PlayRound()
        {
            long before = stream.BytesMade;
            host.Recording = [];
            for (float played = 0; played < clip.Length / source.Pitch; played += HeadlessHost.FrameSeconds)
            {
                host.Frame();
                decoding.RunAll(stream);
            }

            Assert.True(source.IsPlaying);
            return stream.BytesMade - before;
        }
    }

    /// <summary>As the music does in a battle: a layer's next track is loaded, takes over, and the last one is unloaded.</summary>
    [Fact]
    public void Going_from_one_song_to_the_other_and_back_makes_no_garbage_once_both_have_played()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            using var host = TestEngine.Start();
            var shelf = new StreamShelf();
            var decoding = new Decoding();
            var songs = new[] { "een.ogg", "twee.ogg" }.Select(name =>
            {
                string path = Path.Combine(folder.FullName, name);
                File.Copy(Song, path);
                return new AudioClip(path, host.App.Log, loadsInBackground: true, streamed: true, shelf, decoding.Add);
            }).ToArray();
            var source = new AudioSource(host.App.Scene, "Lied") { Pitch = 4 };

            Play(songs[0]);
            Play(songs[1]);
            var changes = Enumerable.Range(0, Garbage.Tries).Select(i => Play(songs[i % 2])).ToArray();

            Assert.Equal(0, changes.Min());
            Assert.All(songs, song => Assert.InRange(song.Stream!.BytesMade, 1, long.MaxValue));

            // Gives the bytes that decoding made from the moment the song is asked for until it has played a while.
            long Play(AudioClip song)
            {
                long before = songs.Sum(clip => clip.Stream!.BytesMade);
                song.Load();
                decoding.RunAll(song.Stream!);
                Assert.Equal(LoadState.Loaded, song.State);
                var last = source.Clip;
                source.Clip = song;
                source.Play();
                last?.Unload();

                host.Recording = [];
                for (float played = 0; played < 4; played += HeadlessHost.FrameSeconds)
                {
                    host.Frame();
                    decoding.RunAll(song.Stream!);
                }

                Assert.True(source.IsPlaying);
                return songs.Sum(clip => clip.Stream!.BytesMade) - before;
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(200, false)] // in the setup of the decoder
    [InlineData(200, true)]
    [InlineData(20_000, false)] // halfway through the sound
    [InlineData(20_000, true)]
    public void A_damaged_song_gives_one_warning_that_names_it_and_then_silence(int damageAt, bool inBackground)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            byte[] song = File.ReadAllBytes(Song);
            for (int i = damageAt; i < damageAt + 200; i++)
                song[i] ^= 0x5a;
            string path = Path.Combine(folder.FullName, "song.ogg");
            File.WriteAllBytes(path, song);
            using var host = TestEngine.Start();
            var decoding = new Decoding();
            var clip = new AudioClip(path, host.App.Log, inBackground, decodeAhead: decoding.Add);
            var source = new AudioSource(host.App.Scene, "Lied") { Clip = clip, Loop = true, Pitch = 4 };
            source.Play();

            // Twice round the song is far more than enough: the damage is heard within its first half.
            var heard = host.Recording = [];
            for (float played = 0; clip.State != LoadState.Failed && played < 2 * clip.Length / source.Pitch; played += HeadlessHost.FrameSeconds)
            {
                host.Frame();
                decoding.RunAll(clip.Stream!);
            }

            // What was last heard dies away first, in a few milliseconds.
            var after = host.Recording = [];
            host.Run(0.2f);

            Assert.Equal((LoadState.Failed, false), (clip.State, source.IsPlaying));
            Assert.Equal(damageAt > 1000, heard.Exists(sample => sample != 0));
            Assert.All(after[(after.Count / 2)..], sample => Assert.Equal(0, sample));
            Assert.Matches(@"^\[Bestanden\] \S*song\.ogg is niet te lezen: ", Assert.Single(host.Logged(LogLevel.Warning)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static float Rms(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>Decoding that a stream hands to the background, run when the test says so.</summary>
    sealed class Decoding
    {
        readonly Queue<IThreadPoolWorkItem> waiting = new();

        public void Add(IThreadPoolWorkItem work)
        {
            lock (waiting)
                waiting.Enqueue(work);
        }

        /// <summary>Runs what waits, after which the stream must want nothing more.</summary>
        public void RunAll(ClipStream stream)
        {
            while (true)
            {
                IThreadPoolWorkItem? work;
                lock (waiting)
                    waiting.TryDequeue(out work);
                if (work is null)
                    break;
                work.Execute();
            }

            Assert.False(stream.Busy);
        }
    }
}
