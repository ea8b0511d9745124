using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Life;

/// <summary>One animation of a map's life, cut from its atlas into frames.</summary>
sealed class LifeLook
{
    /// <summary>Authoring pixels per map unit. An atlas may be stored larger or smaller than it was authored.</summary>
    const float PixelsPerUnit = 100;

    const float SmallFigureFrameSeconds = 0.5f;

    /// <summary>A frame said to be thinner than this is drawn as if it were this tall, not blown up beyond all measure.</summary>
    const float ThinnestFrame = 0.001f;

    readonly Dictionary<string, Sprite> frames = [];

    public LifeLook(LifeAnimationData data, Texture atlas)
    {
        Data = data;
        FrameHeight = data.frameSize is [_, > 0 and var height] ? height / PixelsPerUnit : 1;
        var pivot = data.anchor is [var left, var top] ? new Vector2(left, 1 - top) : new Vector2(0.5f, 0.1f);
        var stored = new Vector2(
            data.atlasSize is [> 0 and var across, _] ? atlas.Width / across : 1,
            data.atlasSize is [_, > 0 and var down] ? atlas.Height / down : 1);

        foreach (var frame in data.rects)
        {
            if (frame.rect is not [var x, var y, > 0 and var w, > 0 and var h])
                continue;
            var region = new Rect(new Vector2(x, y) * stored, new Vector2(w, h) * stored);
            frames[frame.name] = new Sprite(atlas, region, pivot, stored.Y * PixelsPerUnit, frame.name);
        }
    }

    public LifeAnimationData Data { get; }

    /// <summary>In map units, at scale 1.</summary>
    public float FrameHeight { get; }

    /// <summary>The height of the figure itself, which need not fill its frame.</summary>
    public float FigureHeight => FrameHeight * (Data.figure > 0 ? Data.figure : 1);

    /// <summary>The scale at which the figure itself is so many map units tall.</summary>
    public float FigureScale(float height) => height / Math.Max(FigureHeight, ThinnestFrame);

    /// <summary>The scale at which the whole frame is so many map units tall.</summary>
    public float FrameScale(float height) => height / Math.Max(FrameHeight, ThinnestFrame);

    /// <summary>The looks by id, of every animation that has an atlas.</summary>
    public static Dictionary<string, LifeLook> CutAll(MapLifeData life, Texture?[] atlases)
    {
        Dictionary<string, LifeLook> looks = [];
        foreach (var (animation, atlas) in life.animations.Zip(atlases))
        {
            if (atlas is not null && animation.id != "")
                looks[animation.id] = new LifeLook(animation, atlas);
        }
        return looks;
    }

    /// <summary>The picture so many seconds into a clip; none when the look lacks it.</summary>
    /// <param name="left">Whether the figure last moved to the left, for a look that is only drawn facing right.</param>
    public Sprite? Frame(string anim, LifeDir facing, float seconds, bool left, LifeTier tier, out bool mirrored)
    {
        var clip = LifeFrames.Clip(Data, anim);
        string[] names = LifeFrames.For(clip, Data.facesRight ? LifeDir.E : facing, Data.mirror && !Data.facesRight, out mirrored);
        mirrored |= Data.facesRight && left;
        if (clip is null || names.Length == 0)
            return null;

        if (tier != LifeTier.Large)
        {
            float step = tier == LifeTier.Medium ? 2 / Math.Max(clip.fps, 0.1f) : SmallFigureFrameSeconds;

            // The hair's breadth keeps rounding from landing on the frame before.
            seconds = step * MathF.Floor(seconds / step) + 0.001f;
        }
        return frames.GetValueOrDefault(names[LifeFrames.At(clip, names.Length, seconds)]);
    }
}
