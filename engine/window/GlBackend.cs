using SDL;
using SkiaSharp;
using Tolvane.Engine.Graphics;
using static SDL.SDL3;

namespace Tolvane.Engine.Window;

sealed unsafe class GlBackend : IWindowBackend
{
    const uint Rgba8 = 0x8058;

    /// <summary>For Skia's own scratch textures and buffers; ours are outside its budget.</summary>
    const long ScratchBytes = 48L << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlBackend(SDL_Window* window, SDL_GLContextState* context, GRContext gpu, int stencilBits, CompressedUpload? blocks)
    {
        this.window = window;
        this.context = context;
        Gpu = gpu;
        StencilBits = stencilBits;
        Blocks = blocks;
        gpu.SetResourceCacheLimit(ScratchBytes);
        SDL_GL_SetSwapInterval(1);
    }

    public GRContext Gpu { get; }

    /// <summary>How pictures in blocks go up in this window's context; none where it takes no blocks.</summary>
    public CompressedUpload? Blocks { get; }

    /// <summary>The stencil bits that the driver gave the window, which Skia must be told as they are.</summary>
    public int StencilBits { get; }

    /// <summary>The window's framebuffer as Skia is told of it; none before the first surface.</summary>
    internal GRBackendRenderTarget? RenderTarget => target;

    /// <summary>
    /// To be called before the window is made. No depth and no stencil: a stencil would come as a buffer of four bytes a pixel,
    /// as large as the screen, and Skia draws the paths and clips that want one in other ways on a target that has none.
    /// </summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
    }

    public static GlBackend? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX hands out an address for any name at all, and Skia crashes on calling the EGL ones.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        // A driver may give more than was asked for: Skia would otherwise leave a stencil unused or use one that is not there.
        int stencilBits;
        if (!SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencilBits))
            stencilBits = 0;
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
            return new GlBackend(window, context, gpu, stencilBits, CompressedUpload.OfCurrentContext());

        SDL_GL_DestroyContext(context);
        return null;
    }

    /// <summary>A context on the side for uploads from another thread; none where this platform or driver shares none.</summary>
    public SideContext? OpenSideContext() => SideContext.Open(Gpu, window, context);

    public SKSurface SurfaceOf(int width, int height)
    {
        if (surface is null || target!.Width != width || target.Height != height)
        {
            ReleaseSurface();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface;
    }

    /// <summary>Makes the window's context current on the calling thread; false where it cannot be.</summary>
    public bool TakeContext() => SDL_GL_MakeCurrent(window, context);

    /// <summary>Lets go of the window's context on the calling thread, so that another may take it.</summary>
    public void LetGoOfContext() => SDL_GL_MakeCurrent(window, null);

    public void Present()
    {
        Gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
