namespace Tolvane.Engine.Audio;

/// <summary>
/// A clip kept as the bytes of its file, decoded only as a voice plays it: a second of sound takes some 12 KB so, and
/// 88 KB decoded. Its file was decoded once to its end when it was read, so playing it cannot fail.
/// </summary>
sealed class PackedClip(byte[] bytes, long soundStart, int frames, PackedShelf.Kind kind, Vector2 firstFrame)
{
    public byte[] Bytes => bytes;

    /// <summary>Where in the file the first page of sound starts.</summary>
    public long SoundStart => soundStart;

    public int Frames => frames;

    /// <summary>The headers that it shares with other files, and the decoders made for them.</summary>
    public PackedShelf.Kind Kind => kind;

    /// <summary>The clip's very first frame, on which a loop glides from its last one.</summary>
    public Vector2 FirstFrame => firstFrame;
}
