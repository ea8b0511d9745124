using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Scene;

namespace Tolvane.Engine.Graphics;

/// <summary>What the last drawn frame cost: the calls handed to Skia, and the time taken to sort, batch and paint overlays.</summary>
/// <param name="Vertices">The scene's vertices handed to Skia.</param>
/// <param name="Triangles">The scene's triangles handed to Skia, which a driver in software sets up one by one on the calling thread.</param>
/// <param name="Pixels">
/// The pixels of the screen within the bounds of the scene's drawn things, added up: near what a driver in software fills and blends
/// for them, as most are upright.
/// </param>
/// <param name="SkiaTime">The time that the scene's draw calls took inside Skia, which <paramref name="OwnTime"/> leaves out.</param>
public readonly record struct DrawStatistics(int DrawCalls, int Drawables, TimeSpan OwnTime, int Vertices = 0, int Triangles = 0, long Pixels = 0,
    TimeSpan SkiaTime = default);

/// <summary>Draws the scene and the overlays on a canvas: collect what is in view, sort, batch, submit.</summary>
sealed class Renderer : IDisposable
{
    /// <summary>
    /// Room for twice a late battle's 3,500 pictures from the start: lists that grew with the battle would leave their smaller
    /// selves behind, all through its first minute.
    /// </summary>
    const int DrawablesAhead = 8192;

    /// <summary>On the CPU the mipmaps live in Skia's cache, which must hold those of every page in view.</summary>
    const long MipmapCacheBytes = 256L << 20;

    readonly GameApp app;
    readonly SpritePacker packer;
    readonly BatchPlanner planner = new();
    readonly TriangleBatch batch;
    readonly OverlayCanvas overlayCanvas;
    readonly List<Drawable> visible = new(DrawablesAhead);
    readonly List<long> sortKeys = new(DrawablesAhead);
    readonly List<int> lastPlaces = new(DrawablesAhead);
    readonly List<Drawable> unsorted = new(DrawablesAhead);
    readonly DrawOrder drawOrder = new(DrawablesAhead);
    readonly List<(long SortKey, Color32 Color)> shades = [];
    readonly CoveredTiles covered = new();
    readonly float worldScale;
    static readonly SKSamplingOptions Stretch = new(SKFilterMode.Linear);

    /// <summary>A band for each core: each more band draws every triangle that crosses it once more.</summary>
    static readonly int BandCount = Math.Clamp(Environment.ProcessorCount, 2, 16);

    readonly SKPictureRecorder recorder = new();
    readonly ProcessorShading? shading;
    readonly Action<SKCanvas> playScene;
    readonly Action<SKCanvas> stretchWorld;
    readonly Action<int, int> doubleWorld;
    Bands? world;
    Bands? screen;
    SKPicture? recorded;
    DrawView view;
    double pixels;

    /// <param name="worldScale">
    /// Below 1, the scene is drawn at that share of the screen's resolution and stretched over it, while the overlays stay sharp.
    /// </param>
    /// <param name="blocks">How pictures in blocks go up in the context of <paramref name="gpu"/>; none where they do not.</param>
    public Renderer(GameApp app, GRContext? gpu, float worldScale = 1, CompressedUpload? blocks = null)
    {
        this.app = app;
        this.worldScale = worldScale;
        Textures = new TextureCache(gpu, blocks);
        packer = new SpritePacker(Textures);
        Textures.CopyPages = packer;
        shading = gpu is null ? new ProcessorShading(Textures) : null;
        batch = new TriangleBatch(Textures, shading);
        overlayCanvas = new OverlayCanvas(gpu, Textures);
        (playScene, stretchWorld, doubleWorld) = (PlayScene, StretchWorld, DoubleWorld);
        if (gpu is null)
            SKGraphics.SetResourceCacheTotalByteLimit(MipmapCacheBytes);
    }

    public TextureCache Textures { get; }
    public DrawStatistics Statistics { get; private set; }

    /// <summary>Whether the scene is left out where opaque overlays will paint over it; the picture is the same either way.</summary>
    internal bool SkipsCovered { get; set; } = true;

    /// <summary>Where the GPU's context may be used: uploads, surfaces and read-backs go there.</summary>
    public GpuAccess Access
    {
        get => Textures.Access;
        set => Textures.Access = value;
    }

    public void Draw(SKSurface target) => Draw(target.Canvas, target);

    /// <summary>Records the frame for the render thread, which plays it on the GPU.</summary>
    public void Draw(FramePacket packet)
    {
        overlayCanvas.Packet = packet;
        try
        {
            Draw(packet.Canvas, target: null);
        }
        finally
        {
            overlayCanvas.Packet = null;
        }
    }

    /// <param name="target">The surface under the canvas, for the processor's smaller scene; none when recorded.</param>
    void Draw(SKCanvas canvas, SKSurface? target)
    {
        long start = Stopwatch.GetTimestamp();
        var overlays = app.Overlays;
        int cover = overlays.FindLastIndex(static overlay => overlay.CoversScreen);

        if (cover >= 0)
        {
            canvas.Clear(new SKColor(Color32.From(app.Camera.Background).Argb));
            BeginFrame(canvas, 1);
        }
        else if (worldScale < 1 && target is not null)
            DrawSmallScene(target);
        else
        {
            BeginFrame(canvas, 1);
            var open = SkipsCovered ? Uncovered() : (SKRectI?)null;
            if (overlayCanvas.Packet is not null)
                BeginAside(overlays);
            DrawScene(canvas, open);
        }

        (overlayCanvas.Canvas, overlayCanvas.DrawCalls) = (canvas, 0);
        for (int i = Math.Max(cover, 0); i < overlays.Count; i++)
            DrawOverlay(overlays[i]);

        var ownTime = Stopwatch.GetElapsedTime(start + batch.SkiaTicks);
        Statistics = new DrawStatistics(batch.DrawCalls + overlayCanvas.DrawCalls, visible.Count, ownTime, batch.Handed.Vertices,
            batch.Handed.Triangles, (long)pixels, Stopwatch.GetElapsedTime(0, batch.SkiaTicks));
        pixels = 0;
        visible.Clear();
    }

    /// <summary>Draws one pixel with a material, which makes the driver compile its program. The next frame paints it over.</summary>
    public void WarmUp(SKCanvas canvas, Material material)
    {
        BeginFrame(canvas, 1);

        // Without a texture of its own it may serve sprites, which bring one, as well as plain meshes: two programs.
        BatchKey[] keys = [Drawable.KeyOf(material, material.MainTexture ?? Texture.White), Drawable.KeyOf(material, material.MainTexture)];
        foreach (var key in keys.Distinct())
        {
            if (!batch.Begin(key))
                continue;
            foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX * 2, Vector2.UnitY * 2])
            {
                batch.AddIndex(batch.Reserve(1, 1));
                batch.AddVertex(corner, corner, Color32.White.Argb);
            }

            batch.Flush();
        }

        batch.EndFrame();
    }

    public void Dispose()
    {
        app.Overlays.ForEach(overlay => overlay.ReleaseSurfaces());
        overlayCanvas.Dispose();
        batch.Dispose();
        world?.Dispose();
        screen?.Dispose();
        recorder.Dispose();
        shading?.Dispose();
        Textures.Dispose();
        packer.Dispose();
    }

    /// <param name="scale">Pixels of the canvas per pixel of the screen.</param>
    void BeginFrame(SKCanvas canvas, float scale)
    {
        view = new DrawView(app.Camera.WorldToCanvas, app.Camera.UnitsPerPixel / scale, packer);
        batch.BeginFrame(canvas, app.Time.Now, view.UnitsPerPixel);
        shading?.BeginFrame(((int)MathF.Ceiling(app.Screen.Width * scale), (int)MathF.Ceiling(app.Screen.Height * scale)), scale, view.WorldToCanvas);
    }

    /// <summary>
    /// Draws the scene on a smaller surface of its own, and stretches that over the canvas. The processor's cores share both:
    /// the scene is recorded once, and played in bands.
    /// </summary>
    void DrawSmallScene(SKSurface target)
    {
        var (width, height) = ((int)MathF.Ceiling(app.Screen.Width * worldScale), (int)MathF.Ceiling(app.Screen.Height * worldScale));
        if (world is null || world.Width != width || world.Height != height)
        {
            world?.Dispose();
            world = new Bands(width, height, BandCount);
        }

        var recording = recorder.BeginRecording(SKRect.Create(width, height));
        recording.Scale(worldScale);
        BeginFrame(recording, worldScale);

        // Stretched, a cut-off scene's edge would blend with what lies beyond it.
        DrawScene(recording, null);
        using var scene = recorder.EndRecording();
        recorded = scene;
        world.Draw(playScene);

        var bands = ScreenBands(target);
        if (bands is not null && worldScale == 0.5f && IsTight(bands) && IsTight(world))
            bands.Fill(doubleWorld);
        else if (bands is not null)
            bands.Draw(stretchWorld);
        else
            StretchWorld(target.Canvas);
        recorded = null;
    }

    /// <summary>The recorded scene clears its band with the background first.</summary>
    void PlayScene(SKCanvas band) => band.DrawPicture(recorded);

    static bool IsTight(Bands bands) => bands.RowBytes == bands.Width * sizeof(uint);

    unsafe void DoubleWorld(int top, int bottom)
    {
        var (source, target) = (world!, screen!);
        Doubling.Rows(new ReadOnlySpan<uint>((void*)source.Address, source.Width * source.Height), source.Width, source.Height,
            new Span<uint>((void*)target.Address, target.Width * target.Height), target.Width, top, bottom);
    }

    void StretchWorld(SKCanvas canvas) =>
        canvas.DrawImage(world!.Image, SKRect.Create(world.Width / worldScale, world.Height / worldScale), Stretch);

    /// <summary>Bands over the screen's pixels, when they are in main memory.</summary>
    Bands? ScreenBands(SKSurface target)
    {
        using var pixels = target.PeekPixels();
        if (pixels is null)
            return null;
        if (screen is null || screen.Address != pixels.GetPixels() || screen.Width != pixels.Width || screen.Height != pixels.Height)
        {
            screen?.Dispose();
            screen = new Bands(pixels, BandCount);
        }
        return screen;
    }

    /// <summary>What the shades that lie over something of this sort key make of its colours together.</summary>
    Color32 ShadeUnder(long sortKey)
    {
        var all = Color32.White;
        foreach (var (key, shade) in shades)
        {
            if (sortKey < key)
                all = all.Shaded(shade);
        }

        return all;
    }

    /// <summary>The part of the screen in which the scene may show: around all that the overlays do not paint over wholly.</summary>
    SKRectI Uncovered()
    {
        covered.Begin(app.Screen.Width, app.Screen.Height);
        foreach (var overlay in app.Overlays)
            overlay.NoteCover(covered);
        return covered.Open;
    }

    /// <param name="open">The part of the screen, in pixels of the canvas, that is drawn, and the rest left as it was; none for all.</param>
    void DrawScene(SKCanvas canvas, SKRectI? open)
    {
        sortKeys.Clear();
        lastPlaces.Clear();
        shades.Clear();
        if (open is { IsEmpty: true })
            return;

        int saved = canvas.Save();
        var (shown, drawn) = (new Rect(Vector2.Zero, app.Screen.Size), new Rect(Vector2.Zero, app.Screen.Size));
        if (open is { } part)
        {
            canvas.ClipRect(part, antialias: false);
            drawn = new Rect(part.Left, part.Top, part.Width, part.Height);
            shown = drawn.Grown(1);
        }

        Collect(app.Scene, Matrix3x2.Identity, shown);
        SortVisible();

        // Every shade lies over the background.
        canvas.Clear(new SKColor(Color32.From(app.Camera.Background).Shaded(ShadeUnder(long.MinValue)).Argb));

        planner.Begin(app.Screen.Size);
        var inOrder = CollectionsMarshal.AsSpan(visible);
        // The batches that there are when the first thing above the floor comes: a thing that joins one of them later is handed
        // over with the floor, which changes nothing but when it is painted.
        int floorBatches = 0;
        bool aboveFloor = app.FloorBelow is null || overlayCanvas.Packet is null;
        for (int i = 0; i < inOrder.Length; i++)
        {
            var drawable = inOrder[i];
            if (!aboveFloor && drawable.Order >= app.FloorBelow)
                (aboveFloor, floorBatches) = (true, planner.BatchCount);
            var bounds = drawable.Placement.ScreenBounds;
            planner.Add(drawable.Placement.Key, bounds);
            (drawable.DrawnAt, drawable.DrawnIn) = (i, drawOrder.Frame);
            var size = Vector2.Max(Vector2.Min(bounds.Max, drawn.Max) - Vector2.Max(bounds.Min, drawn.Min), Vector2.Zero);
            pixels += size.X * size.Y;
        }

        for (int i = 0; i < planner.BatchCount; i++)
        {
            if (!batch.Begin(planner.KeyOf(i)))
                continue;
            for (int item = planner.FirstOf(i); item >= 0; item = planner.After(item))
            {
                // A multiplying picture under a shade would darken twice: what lies under it is shaded already.
                var drawable = visible[item];
                if (shades.Count > 0)
                    batch.Shade = drawable.Placement.Key.Blend == Blend.Multiply ? Color32.White : ShadeUnder(drawable.SortKey);
                drawable.Emit(batch);
            }

            batch.Flush();
            if (i + 1 == floorBatches && i + 1 < planner.BatchCount)
                overlayCanvas.Packet!.HandOnSoFar();
        }

        batch.Shade = Color32.White;
        batch.EndFrame();
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Puts what is in view in drawing order. Numbers are sorted along, not the drawables themselves: every move of a reference
    /// would also tell the collector about it.
    /// </summary>
    void SortVisible()
    {
        // Read in the order of the walk, which is much the order of the drawables in memory; in drawing order they lie all over it.
        foreach (var drawable in visible)
            lastPlaces.Add(drawable.DrawnIn == drawOrder.Frame ? drawable.DrawnAt : -1);
        var order = drawOrder.Sort(CollectionsMarshal.AsSpan(sortKeys), CollectionsMarshal.AsSpan(lastPlaces));
        unsorted.AddRange(visible);
        var drawables = CollectionsMarshal.AsSpan(visible);
        for (int i = 0; i < order.Length; i++)
            drawables[i] = unsorted[order[i]];
        unsorted.Clear();
    }

    void Collect(Node parent, in Matrix3x2 parentToWorld, Rect screen)
    {
        foreach (var node in parent.ChildSpan)
        {
            if (!node.Active)
                continue;

            var toWorld = node.LocalMatrix * parentToWorld;
            if (node is ShadeNode { Visible: true } shade)
                shades.Add((shade.SortKey, Color32.From(shade.Color)));
            else if (node is Drawable { Visible: true } drawable && drawable.Place(toWorld, view)
                && drawable.Placement.ScreenBounds.Overlaps(screen))
            {
                visible.Add(drawable);
                sortKeys.Add(drawable.SortKey);
            }

            Collect(node, toWorld, screen);
        }
    }

    /// <summary>After what the overlays cover is known, which reads what their painting writes.</summary>
    void BeginAside(List<Overlay> overlays)
    {
        foreach (var overlay in overlays)
        {
            try
            {
                overlay.BeginAside(overlayCanvas);
            }
            catch (Exception error)
            {
                app.Log.Fault(overlay.GetType().Name, error);
            }
        }
    }

    void DrawOverlay(Overlay overlay)
    {
        int saved = overlayCanvas.Canvas.Save();
        try
        {
            overlay.Draw(overlayCanvas);
        }
        catch (Exception error)
        {
            app.Log.Fault(overlay.GetType().Name, error);
        }

        overlayCanvas.Canvas.RestoreToCount(saved);
    }
}

/// <summary>How this frame looks at the world.</summary>
readonly record struct DrawView(Matrix3x2 WorldToCanvas, float UnitsPerPixel, SpritePacker Packer);
