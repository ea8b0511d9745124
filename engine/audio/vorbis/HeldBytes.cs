namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>
/// A file held in memory, read as a stream; it can be pointed at another file, so that a decoder can go from one file to
/// the next without a new stream.
/// </summary>
sealed class HeldBytes : Stream
{
    byte[] bytes = [];
    int at;

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => bytes.Length;

    public override long Position
    {
        get => at;
        set => at = (int)Math.Clamp(value, 0, bytes.Length);
    }

    public void Hold(byte[] file) => (bytes, at) = (file, 0);

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int count = Math.Min(buffer.Length, bytes.Length - at);
        bytes.AsSpan(at, count).CopyTo(buffer);
        at += count;
        return count;
    }

    public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
    {
        SeekOrigin.Begin => offset,
        SeekOrigin.Current => at + offset,
        _ => bytes.Length + offset,
    };

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
