using SkiaSharp;

namespace Tolvane.Engine.Window;

/// <summary>A way to get a frame into the window.</summary>
interface IWindowBackend : IDisposable
{
    /// <summary>None when the CPU draws.</summary>
    GRContext? Gpu { get; }

    /// <summary>The surface to draw on; made anew when the size has changed.</summary>
    SKSurface SurfaceOf(int width, int height);

    void Present();
}
