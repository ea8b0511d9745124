using Tolvane.Engine.Audio.Vorbis;

namespace Tolvane.Engine.Audio;

/// <summary>
/// What a clip that is decoded as it plays leaves behind when it is unloaded, for the next one: the arrays of its blocks,
/// and its decoder, which holds all that the file's setup takes. In a battle the music goes from one track to the other
/// and back; this way the change makes no garbage. The clips of one asset library share one.
/// </summary>
sealed class StreamShelf
{
    /// <summary>
    /// What one stream holds at most: the next track's first block comes from here, and the track that it follows leaves
    /// its own for the rest.
    /// </summary>
    const int MostBlocks = ClipStream.MostHeld + 1;

    /// <summary>The tracks of both layers of a level's music.</summary>
    const int MostDecoders = 4;

    readonly Lock gate = new();
    readonly List<short[]> blocks = new(MostBlocks);

    /// <summary>The oldest first.</summary>
    readonly List<(string Path, VorbisDecoder Decoder)> decoders = new(MostDecoders);

    public short[] TakeBlock(int length)
    {
        lock (gate)
        {
            for (int i = 0; i < blocks.Count; i++)
            {
                var block = blocks[i];
                if (block.Length == length)
                {
                    blocks.RemoveAt(i);
                    return block;
                }
            }
        }

        return new short[length];
    }

    public void PutBlock(short[]? block)
    {
        lock (gate)
        {
            if (block is not null && blocks.Count < MostBlocks)
                blocks.Add(block);
        }
    }

    /// <summary>A decoder of this file that was put back, at some place in it; or none.</summary>
    public VorbisDecoder? TakeDecoder(string path)
    {
        lock (gate)
        {
            for (int i = 0; i < decoders.Count; i++)
            {
                var (kept, decoder) = decoders[i];
                if (kept == path)
                {
                    decoders.RemoveAt(i);
                    return decoder;
                }
            }
        }

        return null;
    }

    /// <summary>Keeps a decoder for the next clip of its file, and closes the one that was put back longest ago to make room.</summary>
    public void PutDecoder(string path, VorbisDecoder decoder)
    {
        VorbisDecoder? oldest = null;
        lock (gate)
        {
            if (decoders.Count == MostDecoders)
            {
                oldest = decoders[0].Decoder;
                decoders.RemoveAt(0);
            }

            decoders.Add((path, decoder));
        }

        oldest?.Dispose();
    }
}
