using System.Runtime.InteropServices;
using SkiaSharp;

[assembly: System.Runtime.CompilerServices.DisableRuntimeMarshalling]

namespace Tolvane.Engine.Graphics;

/// <summary>The two things that the renderer does many times a frame, done without the wrappers' garbage.</summary>
static partial class SkiaDirect
{
    const string Library = "libSkiaSharp";

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    public static void DrawTriangles(SKCanvas canvas, SKPaint paint,
        ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> points, ReadOnlySpan<uint> colors, ReadOnlySpan<ushort> indices)
    {
        nint vertices = MakeVertices(SKVertexMode.Triangles, positions.Length, positions, points, colors, indices.Length, indices);
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);
    }

    public static void SetEffect(SKPaint paint, SKRuntimeEffect effect, ReadOnlySpan<float> uniforms, ReadOnlySpan<nint> children)
    {
        nint data = CopyData(uniforms, uniforms.Length * sizeof(float));
        nint shader = MakeShader(effect.Handle, data, children, children.Length, 0);
        SetShader(paint.Handle, shader);
        ReleaseShader(shader);
        ReleaseData(data);
    }

    /// <summary>
    /// Draws what a CPU surface holds now. Skia's own way copies all of its pixels first; a snapshot shares them, and lets the
    /// surface be drawn on afterwards without a copy once it is the snapshot's only owner again.
    /// </summary>
    public static void DrawSurface(SKCanvas canvas, SKSurface surface, float x, float y, in SKSamplingOptions sampling, SKPaint? paint)
    {
        nint image = Snapshot(surface.Handle);
        DrawImage(canvas.Handle, image, x, y, sampling, paint?.Handle ?? 0);
        ReleaseImage(image);
    }

    /// <summary>
    /// Puts an image's pixels, clear ones too, in place of what lies in the area, at its own size. The area is cleared and the image
    /// laid over it, rather than drawn with the blend mode that replaces: Mesa's driver in software turned an image so drawn whole
    /// on the GPU into plain white where both its sides were powers of two, such as a patch of 256 by 64.
    /// </summary>
    public static void Replace(SKCanvas canvas, nint image, in SKRectI area)
    {
        int saved = canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear();
        DrawImage(canvas.Handle, image, area.Left, area.Top, Exact, 0);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// A copy of a part of what a CPU surface holds now, holding that part's rows alone, as an image of Skia's side alone to be
    /// released with <see cref="ReleaseImage"/>.
    /// </summary>
    public static nint CopyPart(SKSurface surface, in SKRectI part) => Snapshot(surface.Handle, part);

    /// <summary>Where an image in the processor's memory keeps its pixels; false for one that has none there.</summary>
    public static bool PeekPixels(nint image, SKPixmap pixels) => PeekPixels(image, pixels.Handle);

    /// <summary>
    /// Starts a recording, and gives its canvas: the one given when the recorder's canvas is still that one, as it is each time,
    /// or the wrappers would make a new one for every frame.
    /// </summary>
    public static SKCanvas BeginRecording(SKPictureRecorder recorder, SKRect bounds, SKCanvas? known)
    {
        if (known is null)
            return recorder.BeginRecording(bounds);
        nint canvas = BeginRecording(recorder.Handle, bounds);
        return canvas == known.Handle ? known : recorder.RecordingCanvas!;
    }

    /// <summary>Ends a recording: the picture, to be released with <see cref="ReleasePicture"/>.</summary>
    public static nint EndRecording(SKPictureRecorder recorder) => EndRecordingAsPicture(recorder.Handle);

    public static void DrawPicture(SKCanvas canvas, nint picture) => DrawPicture(canvas.Handle, picture, 0, 0);

    /// <summary>A copy of the pixels as an image of Skia's side alone, to be released with <see cref="ReleaseImage"/>.</summary>
    public static nint CopyImage(SKPixmap pixels) => CopyImage(pixels.Handle);

    public static void DrawImage(SKCanvas canvas, nint image, float x, float y, in SKSamplingOptions sampling, SKPaint? paint = null) =>
        DrawImage(canvas.Handle, image, x, y, sampling, paint?.Handle ?? 0);

    /// <summary>SkiaSharp's own setter makes garbage.</summary>
    public static void SetColor(SKPaint paint, uint argb) => SetColor(paint.Handle, argb);

    [LibraryImport(Library, EntryPoint = "sk_picture_recorder_begin_recording")]
    private static partial nint BeginRecording(nint recorder, in SKRect bounds);

    [LibraryImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecordingAsPicture(nint recorder);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_picture_unref")]
    public static partial void ReleasePicture(nint picture);


    [LibraryImport(Library, EntryPoint = "sk_paint_set_color")]
    private static partial void SetColor(nint paint, uint argb);

    [LibraryImport(Library, EntryPoint = "sk_surface_new_image_snapshot")]
    private static partial nint Snapshot(nint surface);

    [LibraryImport(Library, EntryPoint = "sk_surface_new_image_snapshot_with_crop")]
    private static partial nint Snapshot(nint surface, in SKRectI part);

    [LibraryImport(Library, EntryPoint = "sk_image_new_raster_copy_with_pixmap")]
    private static partial nint CopyImage(nint pixmap);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_image")]
    private static partial void DrawImage(nint canvas, nint image, float x, float y, in SKSamplingOptions sampling, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_image_peek_pixels")]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool PeekPixels(nint image, nint pixmap);

    [LibraryImport(Library, EntryPoint = "sk_image_unref")]
    public static partial void ReleaseImage(nint image);

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(SKVertexMode mode, int vertexCount, ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> points, ReadOnlySpan<uint> colors, int indexCount, ReadOnlySpan<ushort> indices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);

    [LibraryImport(Library, EntryPoint = "sk_data_new_with_copy")]
    private static partial nint CopyData(ReadOnlySpan<float> values, nint byteCount);

    [LibraryImport(Library, EntryPoint = "sk_data_unref")]
    private static partial void ReleaseData(nint data);

    [LibraryImport(Library, EntryPoint = "sk_runtimeeffect_make_shader")]
    private static partial nint MakeShader(nint effect, nint uniforms, ReadOnlySpan<nint> children, nint childCount, nint matrix);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    private static partial void SetShader(nint paint, nint shader);

    [LibraryImport(Library, EntryPoint = "sk_shader_unref")]
    private static partial void ReleaseShader(nint shader);
}
