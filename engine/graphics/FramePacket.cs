using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// A frame as the main thread records it, for the render thread to play: what is drawn on the frame, as pictures, and between
/// them what only the thread that owns the GPU's context may do, such as copying a panel's repainted patches into its layer on
/// the GPU and showing that layer. Recording is work for the processor alone; the draw calls that it keeps are made, and cost
/// Skia and the driver their preparation, where the packet is played.
/// </summary>
sealed class FramePacket : IDisposable
{
    /// <summary>A late battle's frame has a picture and two layers a panel; more grows the list, once.</summary>
    const int StepsAhead = 32;

    readonly SKPictureRecorder recorder = new();
    readonly List<Step> steps = new(StepsAhead);
    SKCanvas? canvas;
    SKRect bounds;
    volatile bool inFlight;

    /// <summary>What draws on the frame is recorded here, until <see cref="End"/>.</summary>
    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("The packet is not being recorded.");

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Whether the frame goes on screen once it is drawn; a frame drawn to be read back does not.</summary>
    public bool Presents { get; set; }

    /// <summary>Counts the frames recorded in this packet, from 1.</summary>
    public int Number { get; private set; }

    /// <summary>Whether it is handed to the render thread and not yet played: it may not be recorded meanwhile.</summary>
    public bool InFlight => inFlight;

    /// <summary>How many pictures and steps for the GPU it holds; played, none.</summary>
    public int StepCount => steps.Count;

    public void Begin(int width, int height)
    {
        if (inFlight)
            throw new InvalidOperationException($"Frame {Number} is recorded while it is played.");
        if (steps.Count > 0)
            Clear();
        (Width, Height, bounds, Presents) = (width, height, SKRect.Create(width, height), false);
        Number++;
        BeginPicture();
    }

    /// <summary>Ends the recording. The packet may be handed over.</summary>
    public void End()
    {
        EndPicture();
        canvas = null;
    }

    /// <summary>
    /// Has the render thread put a patch in place of the area of a layer that it keeps. Takes over the image, of Skia's side alone,
    /// which is as large as the area.
    /// </summary>
    public void Patch(KeptPixels layer, nint image, SKRectI area) =>
        steps.Add(new Step(StepKind.Patch, 0, image, layer, area, null, default, default));

    /// <summary>
    /// Has the render thread draw a layer over the frame, at its origin, within an area of the canvas as it stands now. The
    /// canvas's matrix and clip go on to what is recorded after, but not the saved states below them: what is recorded after
    /// the last restore lies in the frame as it was before the first save.
    /// </summary>
    public void Show(KeptPixels layer, SKRectI area, SKPaint? paint) =>
        Split(new Step(StepKind.Show, 0, 0, layer, area, paint, Canvas.TotalMatrix, Canvas.DeviceClipBounds));

    /// <summary>Where it is played, what is recorded so far goes to the GPU before the rest is drawn.</summary>
    public void HandOnSoFar() => Split(new Step(StepKind.HandOn, 0, 0, null, default, null, default, default));

    /// <summary>Marks the packet as handed over; only the render thread touches it until <see cref="Played"/>.</summary>
    public void HandOver()
    {
        if (canvas is not null)
            throw new InvalidOperationException($"Frame {Number} is handed over before its recording ended.");
        inFlight = true;
    }

    /// <summary>On the render thread: draws the frame, and lets go of what it held.</summary>
    /// <param name="handOn">Sends what is drawn on the target so far to the GPU; none where that is not for the packet to say.</param>
    public void Play(SKCanvas target, Action? handOn = null)
    {
        foreach (var step in steps)
        {
            switch (step.Kind)
            {
                case StepKind.Picture:
                    SkiaDirect.DrawPicture(target, step.Picture);
                    break;
                case StepKind.Patch:
                    step.Layer!.Replace(step.Image, step.Area);
                    break;
                case StepKind.HandOn:
                    handOn?.Invoke();
                    break;
                default:
                    ShowLayer(target, step);
                    break;
            }
        }

        Clear();
    }

    /// <summary>The render thread is done with it.</summary>
    public void Played() => inFlight = false;

    public void Dispose()
    {
        canvas = null;
        Clear();
        recorder.Dispose();
    }

    static void ShowLayer(SKCanvas target, in Step step)
    {
        int saved = target.Save();
        target.ResetMatrix();
        target.ClipRect(step.Clip);
        target.SetMatrix(step.Matrix);
        target.ClipRect(step.Area);
        step.Layer!.Draw(target, step.Paint);
        target.RestoreToCount(saved);
    }

    void BeginPicture() => canvas = SkiaDirect.BeginRecording(recorder, bounds, canvas);

    /// <summary>Ends the picture for a step between it and the next, which goes on with the canvas's matrix, clip and saves.</summary>
    void Split(in Step step)
    {
        var (matrix, clip, saves) = (Canvas.TotalMatrix, Canvas.DeviceClipBounds, Canvas.SaveCount);
        EndPicture();
        steps.Add(step);
        BeginPicture();
        for (int i = 1; i < saves; i++)
            canvas!.Save();
        canvas!.ClipRect(clip);
        canvas.SetMatrix(matrix);
    }

    void EndPicture()
    {
        if (SkiaDirect.EndRecording(recorder) is var picture and not 0)
            steps.Add(new Step(StepKind.Picture, picture, 0, null, default, null, default, default));
    }

    /// <summary>Lets go of the pictures and images that the steps hold.</summary>
    void Clear()
    {
        foreach (var step in steps)
        {
            if (step.Picture != 0)
                SkiaDirect.ReleasePicture(step.Picture);
            if (step.Image != 0)
                SkiaDirect.ReleaseImage(step.Image);
        }
        steps.Clear();
    }

    enum StepKind
    {
        Picture,
        Patch,
        Show,
        HandOn,
    }

    readonly record struct Step(StepKind Kind, nint Picture, nint Image, KeptPixels? Layer, SKRectI Area, SKPaint? Paint, SKMatrix Matrix,
        SKRectI Clip);
}
