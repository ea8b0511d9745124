using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Video;

/// <summary>Decodes a film forwards into one bitmap, a frame at a time.</summary>
sealed class FilmDecoder : IDisposable
{
    readonly SKCodec codec;
    readonly SKCodecFrameInfo[] frames;
    readonly SKBitmap bitmap;
    int decoded = -1;

    FilmDecoder(SKCodec codec)
    {
        this.codec = codec;
        frames = codec.FrameInfo;
        bitmap = ImageCodec.NewBitmap(codec.Info.Width, codec.Info.Height);
    }

    /// <summary>None when the file holds no moving picture.</summary>
    public static FilmDecoder? Open(Film film)
    {
        var codec = SKCodec.Create(film.Path);
        if (codec is { FrameCount: > 0 })
            return new FilmDecoder(codec);
        codec?.Dispose();
        return null;
    }

    /// <summary>The frame that shows at a time; none after the last.</summary>
    public int? FrameAt(float seconds)
    {
        for (int frame = 0, milliseconds = 0; frame < frames.Length; frame++)
        {
            milliseconds += frames[frame].Duration;
            if (seconds * 1000 < milliseconds)
                return frame;
        }

        return null;
    }

    /// <summary>None when the frame is damaged.</summary>
    public SKImage? Decode(int frame)
    {
        // A frame that is painted over an earlier one needs that one first; whole frames can be jumped to.
        int required = frames[frame].RequiredFrame;
        int prior = required >= 0 && decoded >= required && decoded < frame ? decoded : -1;
        if (frame != decoded && codec.GetPixels(bitmap.Info, bitmap.GetPixels(), new SKCodecOptions(frame, prior)) != SKCodecResult.Success)
            return null;

        decoded = frame;
        return SKImage.FromPixelCopy(bitmap.Info, bitmap.GetPixels());
    }

    public void Dispose()
    {
        codec.Dispose();
        bitmap.Dispose();
    }
}
