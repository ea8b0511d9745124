using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>Something drawn over the scene, in screen pixels, such as an interface panel. See <c>GameApp.AddOverlay</c>.</summary>
public abstract class Overlay
{
    /// <summary>An overlay of a higher order lies on top, and is the first to see input.</summary>
    public int Order { get; init; }

    /// <summary>At the start of a frame, before any component's step: read the frame's input events.</summary>
    internal abstract void HandleInput();

    /// <summary>After the components' late step, also in frames that are not drawn: work out styles and layout.</summary>
    internal abstract void Update();

    /// <summary>
    /// Before the scene is drawn, in a frame recorded for the render thread: may begin work on <see cref="OverlayCanvas.Aside"/>
    /// that touches nothing the scene's drawing does, for <see cref="Draw"/> to join.
    /// </summary>
    internal virtual void BeginAside(OverlayCanvas target)
    {
    }

    internal abstract void Draw(OverlayCanvas target);

    /// <summary>Whether nothing below would show through, so that the scene and the lower overlays need not be drawn.</summary>
    internal virtual bool CoversScreen => false;

    /// <summary>Marks the tiles that this frame's drawing will paint over with wholly opaque pixels. It is drawn after the scene.</summary>
    internal virtual void NoteCover(CoveredTiles covered)
    {
    }

    /// <summary>Frees the surfaces made on the canvas. The window is about to close.</summary>
    internal virtual void ReleaseSurfaces()
    {
    }
}

/// <summary>The screen (origin top left, y down) and what an overlay needs to draw on it, on the GPU and the CPU alike.</summary>
sealed class OverlayCanvas(GRContext? gpu, TextureCache textures) : IDisposable
{
    SideWork? aside;
    GlTextureCalls? gl;

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>
    /// The frame being recorded for the render thread, if it is: then only that thread may touch the pixels from
    /// <see cref="NewLayer"/>, and what is put in them goes through the packet.
    /// </summary>
    public FramePacket? Packet { get; set; }

    /// <summary>Whether the screen and the pixels from <see cref="NewLayer"/> live in the processor's memory.</summary>
    public bool OnProcessor => gpu is null;

    /// <summary>A thread of the overlays' own, that paints while this one draws the scene. Made when first wanted.</summary>
    public SideWork Aside => aside ??= new();

    /// <summary>Draw calls handed to Skia in this frame; an overlay adds its own.</summary>
    public int DrawCalls { get; set; }

    /// <summary>The texture, ready for this canvas. Do not keep or dispose it.</summary>
    public SKImage? ImageOf(Texture texture) => textures.Of(texture)?.Image;

    /// <summary>The texture, to read pixels from. Do not keep or dispose it.</summary>
    public SKImage? PixelsOf(Texture texture) => textures.ToRead(texture);

    /// <summary>A sprite of the texture cut out and halved, to copy from; none if the texture keeps no such. Do not keep or dispose it.</summary>
    public SKImage? HalfOf(Texture texture, Rect region) => textures.HalfOf(texture, region);

    /// <summary>
    /// Hands what was drawn so far to the GPU, without waiting for it: a software driver then draws it on its own threads while the
    /// processor paints on.
    /// </summary>
    /// A frame recorded for the render thread is drawn there beside the painting anyway.
    public void Submit()
    {
        if (Packet is null)
            gpu?.Flush();
    }

    /// <summary>Does work that reads from or draws on the GPU where its context may be used, and waits for it.</summary>
    public T OnGpu<T>(Func<T> work) => textures.Access.Run(work);

    /// <summary>Frees pixels from <see cref="NewLayer"/>, where the GPU's context may be used.</summary>
    public void Release(KeptPixels pixels)
    {
        if (gpu is null)
            pixels.Dispose();
        else
            textures.Access.Run(pixels.Dispose);
    }

    /// <summary>
    /// Clear pixels that a panel keeps, outside Skia's budget, most of which a single layer the size of a 4K screen would take; none
    /// larger than the driver's largest texture.
    /// </summary>
    public KeptPixels? NewLayer(int width, int height)
    {
        if (gpu is null)
            return SKSurface.Create(ImageCodec.Format(width, height)) is { } surface ? new ProcessorPixels(surface) : null;

        return textures.Access.Run(() =>
        {
            gl ??= GlTextureCalls.Load() ?? throw new InvalidOperationException("The driver lacks what a panel's layer needs.");
            return (KeptPixels?)LayerTexture.Create(gpu, gl, width, height);
        });
    }

    public void Dispose() => aside?.Dispose();
}
