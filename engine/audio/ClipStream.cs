using Tolvane.Engine.Audio.Vorbis;

namespace Tolvane.Engine.Audio;

/// <summary>
/// The samples of a long clip, decoded in blocks a little ahead of where it is played, so that only a few seconds of it
/// are held at a time. The sound device's thread only looks blocks up and asks for more; a pool thread reads the file.
/// </summary>
/// <remarks>
/// A block holds one frame more than its share, the first of the next block, so that a voice can glide between frames
/// without looking in two blocks. Everything but the decoding itself happens under <see cref="Gate"/>, and a voice holds
/// it while it reads a block, so a block that is dropped or reused is never being read.
/// </remarks>
sealed class ClipStream : IThreadPoolWorkItem
{
    /// <summary>About one and a half seconds at the usual rate.</summary>
    public const int BlockFrames = 1 << 16;

    /// <summary>Enough for one voice: the block behind it, the one it plays and those it is about to play.</summary>
    public const int MostHeld = 4;

    /// <summary>How many blocks after the one that is playing are decoded before they are needed.</summary>
    const int Ahead = 2;

    readonly AudioClip clip;
    readonly string path;
    readonly OggHeader header;
    readonly bool decodesInBackground;
    readonly Action<IThreadPoolWorkItem> schedule;
    readonly StreamShelf shelf;
    readonly Block[] held = new Block[MostHeld];

    /// <summary>The blocks to decode, the most urgent first.</summary>
    readonly List<int> wanted = new(MostHeld);

    /// <summary>Made once: a method group would make a delegate at every call.</summary>
    readonly Predicate<int> holds;

    static readonly Action<IThreadPoolWorkItem> OnPool = work => ThreadPool.UnsafeQueueUserWorkItem(work, preferLocal: false);

    VorbisDecoder? reader;

    /// <summary>While set, the reader is in use outside the gate: only the pool thread that took it may touch it.</summary>
    bool readerTaken;

    bool scheduled;

    /// <summary>Goes up whenever the blocks are dropped, so that a block decoded for an earlier round is thrown away.</summary>
    int round;

    long lookups;
    short[]? spare;

    /// <summary>Where the reader is, and the frame it read last: the next block starts with it, so reading on is enough.</summary>
    int readerAt;

    Vector2 lastRead;

    /// <param name="schedule">Where the decoding runs when it is in the background: by default on a pool thread.</param>
    public ClipStream(AudioClip clip, Lock gate, string path, OggHeader header, bool decodesInBackground, StreamShelf shelf,
        Action<IThreadPoolWorkItem>? schedule = null)
    {
        (this.clip, Gate, this.path, this.header, this.decodesInBackground) = (clip, gate, path, header, decodesInBackground);
        (this.shelf, this.schedule) = (shelf, schedule ?? OnPool);
        Blocks = (header.Frames + BlockFrames - 1) / BlockFrames;
        holds = Holds;
    }

    /// <summary>The clip's own lock: a voice holds it while it reads a block.</summary>
    public Lock Gate { get; }

    public int Blocks { get; }

    /// <summary>The clip's very first frame, on which a loop glides from its last one; known once the file is open.</summary>
    public Vector2 FirstFrame { get; private set; }

    /// <summary>The bytes that decoding has allocated so far, on whichever thread it ran: none once the file is open.</summary>
    public long BytesMade { get; private set; }

    /// <summary>How many blocks have been decoded so far: once a time round, when all goes well.</summary>
    public int BlocksDecoded { get; private set; }

    /// <summary>Whether blocks are being decoded, or are waiting to be.</summary>
    public bool Busy
    {
        get
        {
            lock (Gate)
                return scheduled;
        }
    }

    public int BlocksHeld
    {
        get
        {
            lock (Gate)
                return held.Count(block => block.Samples is not null);
        }
    }

    /// <summary>Asks for the first block. The gate is held.</summary>
    public void Begin() => Want(0, urgent: true);

    /// <summary>
    /// The block with this number, or none until it is decoded; the blocks after it are asked for. The gate is held.
    /// Without a pool thread, a missing block is decoded at once: the caller is then not the sound device.
    /// </summary>
    public short[]? Lend(int index, bool loops)
    {
        if (clip.State != LoadState.Loaded)
            return null;

        var samples = Find(index);
        if (!decodesInBackground)
            return samples ?? DecodeHere(index);

        if (samples is null)
            Want(index, urgent: true);
        for (int step = 1; step <= Ahead; step++)
        {
            int next = index + step;
            if (next >= Blocks && !loops)
                break;
            if (Find(next % Blocks) is null)
                Want(next % Blocks, urgent: false);
        }

        return samples;
    }

    /// <summary>Drops the blocks and puts the decoder away, for the next clip. The gate is held.</summary>
    public void Drop()
    {
        round++;
        foreach (var block in held)
            shelf.PutBlock(block.Samples);
        shelf.PutBlock(spare);
        Array.Clear(held);
        wanted.Clear();
        spare = null;
        if (!readerTaken)
            CloseReader();
    }

    /// <summary>Decodes what is wanted, on a pool thread, until nothing is.</summary>
    public void Execute()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (true)
        {
            int index, startedIn;
            short[] buffer;
            lock (Gate)
            {
                wanted.RemoveAll(holds);
                if (wanted.Count == 0 || clip.State is not (LoadState.Loading or LoadState.Loaded))
                {
                    scheduled = false;
                    BytesMade += GC.GetAllocatedBytesForCurrentThread() - before;
                    return;
                }

                (index, startedIn, readerTaken, buffer) = (wanted[0], round, true, TakeBuffer());
                wanted.RemoveAt(0);
            }

            short[]? samples = null;
            Exception? error = null;
            try
            {
                samples = Decode(index, buffer);
            }
            catch (Exception thrown)
            {
                // Besides what it finds wrong, a damaged file can make the decoder step out of an array.
                error = thrown;
            }

            lock (Gate)
            {
                readerTaken = false;
                if (startedIn != round)
                {
                    shelf.PutBlock(buffer);
                    CloseReader();
                }
                else if (error is not null)
                    Fail(error);
                else
                    Keep(index, samples!);
            }
        }
    }

    short[]? DecodeHere(int index)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            var samples = Decode(index, TakeBuffer());
            Keep(index, samples);
            return samples;
        }
        catch (Exception error)
        {
            Fail(error);
            return null;
        }
        finally
        {
            BytesMade += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    short[]? Find(int index)
    {
        lookups++;
        for (int i = 0; i < held.Length; i++)
        {
            if (held[i].Samples is not null && held[i].Index == index)
            {
                held[i].Used = lookups;
                return held[i].Samples;
            }
        }

        return null;
    }

    bool Holds(int index)
    {
        foreach (var block in held)
        {
            if (block.Samples is not null && block.Index == index)
                return true;
        }

        return false;
    }

    /// <summary>The array of a block that was dropped, or a new one. The gate is held.</summary>
    short[] TakeBuffer()
    {
        var buffer = spare ?? shelf.TakeBlock((BlockFrames + 1) * header.Channels);
        spare = null;
        return buffer;
    }

    void Want(int index, bool urgent)
    {
        int known = wanted.IndexOf(index);
        if (known >= 0 && (!urgent || known == 0))
            return;
        if (known >= 0)
            wanted.RemoveAt(known);
        else if (wanted.Count == MostHeld)
            wanted.RemoveAt(wanted.Count - 1);
        wanted.Insert(urgent ? 0 : wanted.Count, index);

        if (!scheduled && decodesInBackground)
        {
            scheduled = true;
            schedule(this);
        }
    }

    /// <summary>Puts a block in the place of the one that was used longest ago.</summary>
    void Keep(int index, short[] samples)
    {
        int place = 0;
        for (int i = 1; i < held.Length && held[place].Samples is not null; i++)
        {
            if (held[i].Samples is null || held[i].Used < held[place].Used)
                place = i;
        }

        spare = held[place].Samples;
        held[place] = new Block(index, samples, ++lookups);
        BlocksDecoded++;
        clip.BlockArrived();
    }

    void Fail(Exception error)
    {
        CloseReader(failed: true);
        Drop();
        clip.Fail(error);
    }

    /// <summary>
    /// Reads one block from the file. Only the one who holds the reader calls this. The reader only goes forward, or back
    /// to the start, and keeps its buffers when it does: decoding as the clip plays makes no garbage.
    /// </summary>
    short[] Decode(int index, short[] samples)
    {
        int channels = header.Channels, start = index * BlockFrames;
        int frames = Math.Min(BlockFrames + 1, header.Frames - start);
        if (reader is null)
            reader = Open();
        else if (readerAt > start + 1)
            Rewind(reader);

        int filled = 0;
        if (readerAt == start + 1)
        {
            samples[0] = (short)lastRead.X;
            samples[channels - 1] = (short)lastRead.Y;
            filled = 1;
        }

        // Frames before the block are read into it too, to be overwritten.
        while (readerAt < start && Read(samples.AsSpan(0, Math.Min(samples.Length, (start - readerAt) * channels))) > 0)
        {
        }

        int count;
        while (readerAt >= start && filled < frames && (count = Read(samples.AsSpan(filled * channels, (frames - filled) * channels))) > 0)
            filled += count / channels;

        if (filled == 0)
            throw new InvalidDataException("er staat geen geluid in");

        lastRead = new Vector2(samples[(filled - 1) * channels], samples[filled * channels - 1]);
        samples.AsSpan(filled * channels).Clear();
        return samples;
    }

    /// <summary>Reads samples, and gives how many.</summary>
    int Read(Span<short> samples)
    {
        int count = reader!.ReadSamples(samples);
        readerAt += count / header.Channels;
        return count;
    }

    VorbisDecoder Open()
    {
        var opened = shelf.TakeDecoder(path) ?? new VorbisDecoder(path);
        try
        {
            if (opened.Channels != header.Channels)
                throw new InvalidDataException("de kanalen kloppen niet met de kop");
            Rewind(opened);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>Goes back to the first frame, and reads it.</summary>
    void Rewind(VorbisDecoder opened)
    {
        opened.Rewind();
        Span<short> first = stackalloc short[header.Channels];
        if (opened.ReadSamples(first) < first.Length)
            throw new InvalidDataException("er staat geen geluid in");
        lastRead = new Vector2(first[0], first[^1]);
        FirstFrame = lastRead;
        readerAt = 1;
    }

    /// <summary>Puts the decoder away; one that failed is closed, as it may be anywhere in its file.</summary>
    void CloseReader(bool failed = false)
    {
        if (reader is not null && !failed)
            shelf.PutDecoder(path, reader);
        else
            reader?.Dispose();
        reader = null;
    }

    record struct Block(int Index, short[]? Samples, long Used);
}
