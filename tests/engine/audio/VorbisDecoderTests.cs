using NVorbis;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Audio.Vorbis;

namespace Tolvane.Tests.Engine.Audio;

public sealed class VorbisDecoderTests
{
    /// <summary>Far below what a 16-bit sample can tell apart: only the rounding of the arithmetic may differ.</summary>
    const float Tolerance = 1e-5f;

    const int Chunk = 8192;

    static readonly string Song = Path.Combine(Repository.Fixture("engine"), "song.ogg");

    static IEnumerable<string> AllFiles => Directory.EnumerateFiles(Repository.Assets, "*.ogg", SearchOption.AllDirectories)
        .Concat(Directory.EnumerateFiles(Repository.Fixture("engine"), "*.ogg"));

    public static TheoryData<string> Tracks => [Song, .. Directory.EnumerateFiles(Path.Combine(Repository.Assets, "music"), "*.ogg").Take(1)];

    [Fact]
    public void Every_shipped_file_decodes_to_its_stated_length_with_the_samples_of_a_reference_decoder()
    {
        var files = AllFiles.ToArray();
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(files, path =>
        {
            var header = OggHeader.Read(path);
            float[] ours = DecodeAll(path, out int channels), theirs = ReferenceSamples(path);
            float worst = 0;
            for (int i = 0; i < Math.Min(ours.Length, theirs.Length); i++)
                worst = Math.Max(worst, MathF.Abs(ours[i] - theirs[i]));

            // The reference may run on past the length that the last page states, into the padding of the last block.
            if (channels != header.Channels || ours.Length != header.Frames * channels || theirs.Length < ours.Length || worst > Tolerance)
                faults.Add($"{Path.GetFileName(path)}: {ours.Length} samples of {header.Frames * header.Channels}, reference {theirs.Length}, off by {worst}");
        });

        Assert.True(files.Length > 100, $"only {files.Length} files found");
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void After_the_first_seconds_decoding_on_and_over_again_makes_no_garbage_and_sounds_the_same(string path)
    {
        using var decoder = new VorbisDecoder(path);
        var buffer = new float[Chunk];
        var start = new float[decoder.SampleRate * decoder.Channels];
        decoder.ReadSamples(start);
        Read(decoder, buffer, seconds: 1);

        var again = new float[start.Length];
        long bytes = Garbage.Of(() =>
        {
            Read(decoder, buffer, seconds: 20);
            decoder.Rewind();
            decoder.ReadSamples(again);
        });

        Assert.Equal(0, bytes);
        Assert.Equal(start, again);
    }

    [Fact]
    public void A_file_that_is_not_vorbis_or_whose_pages_are_damaged_is_refused()
    {
        byte[] song = File.ReadAllBytes(Song);
        byte[] damaged = [.. song];
        damaged[song.Length / 2] ^= 0x10;

        Assert.Throws<InvalidDataException>(() => new VorbisDecoder(new MemoryStream("OggS and nothing more"u8.ToArray())));
        Assert.Throws<InvalidDataException>(() =>
        {
            using var decoder = new VorbisDecoder(new MemoryStream(damaged));
            var buffer = new float[Chunk];
            while (decoder.ReadSamples(buffer) > 0)
            {
            }
        });
    }

    /// <summary>
    /// A clip's buffer is made as long as its header says, before a page is decoded: what the header claims must fit in the
    /// file. The song's blocks are 512 frames, so each two bytes of it hold at most 256 frames.
    /// </summary>
    [Theory]
    [InlineData("frames", int.MaxValue)] // a buffer of gigabytes
    [InlineData("frames", 312_000 + (1L << 32))] // the right length in the lower half
    [InlineData("frames", 38_097 / 2 * 256 + 1)] // one more than the file can hold
    [InlineData("blocks", 0xe9)] // a long block beyond the format's largest
    [InlineData("blocks", 0x9a)] // a short block longer than the long one
    [InlineData("channels", 6)] // more than a voice plays
    [InlineData("cut", 0)] // cut off before its last page, as a copy that broke off leaves it
    [InlineData("cut", 20_000)]
    public void A_header_that_claims_more_than_its_file_can_hold_is_refused(string part, long claim)
    {
        byte[] song = File.ReadAllBytes(Song);
        int lastPage = song.AsSpan().LastIndexOf("OggS"u8);
        int channels = song.AsSpan().IndexOf("\u0001vorbis"u8) + 11, blockSizes = channels + 17;
        Assert.Equal((38_097, 312_000L, (byte)2, (byte)0x99), (song.Length, BitConverter.ToInt64(song, lastPage + 6), song[channels], song[blockSizes]));
        if (part == "frames")
            BitConverter.TryWriteBytes(song.AsSpan(lastPage + 6), claim);
        else if (part == "cut")
            song = song[..(lastPage - (int)claim)];
        else
            song[part == "channels" ? channels : blockSizes] = (byte)claim;

        string path = Path.Combine(Directory.CreateTempSubdirectory().FullName, "song.ogg");
        File.WriteAllBytes(path, song);
        try
        {
            Assert.Throws<InvalidDataException>(() => OggHeader.Read(path));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    static void Read(VorbisDecoder decoder, float[] buffer, float seconds)
    {
        for (long left = (long)(seconds * decoder.SampleRate * decoder.Channels); left > 0;)
        {
            int count = decoder.ReadSamples(buffer.AsSpan(0, (int)Math.Min(buffer.Length, left)));
            left = count == 0 ? 0 : left - count;
        }
    }

    static float[] DecodeAll(string path, out int channels)
    {
        using var decoder = new VorbisDecoder(path);
        channels = decoder.Channels;
        return ReadAll((buffer, count) => decoder.ReadSamples(buffer.AsSpan(0, count)));
    }

    static float[] ReferenceSamples(string path)
    {
        using var reader = new VorbisReader(path);
        return ReadAll((buffer, count) => reader.ReadSamples(buffer, 0, count));
    }

    static float[] ReadAll(Func<float[], int, int> read)
    {
        var samples = new List<float>();
        var buffer = new float[Chunk];
        for (int count; (count = read(buffer, buffer.Length)) > 0;)
            samples.AddRange(buffer.AsSpan(0, count));
        return [.. samples];
    }
}
