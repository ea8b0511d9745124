using SDL;
using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Input;
using static SDL.SDL3;

namespace Tolvane.Engine.Window;

public sealed class NoDisplayException(string message) : Exception(message);

/// <summary>Another copy of the game plays in the same data folder.</summary>
public sealed class AlreadyRunningException() : Exception("Het spel draait al met deze gegevens.");

/// <summary>The desktop's window, with the best way of drawing in it that this machine has.</summary>
sealed unsafe class NativeWindow : IClipboard, IDisposable
{
    const int WantedHeight = 1080;
    const int LeastWidth = 960;
    const int LeastHeight = 540;

    /// <summary>Room for a title bar, which the desktop's usable area does not allow for.</summary>
    const int TitleBarHeight = 48;

    const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    readonly SDL_Window* handle;
    bool awake;
    bool typing;

    /// <param name="tryGpu">False to draw on the processor even where OpenGL 3.3 is to be had.</param>
    public NativeWindow(string title, (int Width, int Height)? size, Log log, bool tryGpu = true)
    {
        StartVideo(title);
        var (width, height) = size ?? LargestFittingSize();

        GlBackend.RequestFormat();
        IWindowBackend? backend = null;
        handle = null;
        if (tryGpu)
        {
            using var driverThread = DriverThread.On();
            handle = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            backend = handle is null ? null : GlBackend.TryCreate(handle);
        }
        if (backend is null)
        {
            log.Warning($"[Beeld] geen OpenGL 3.3, de processor tekent: {SDL_GetError()}");
            if (handle is not null)
                SDL_DestroyWindow(handle);

            // Left to itself SDL would try to show the CPU's picture through OpenGL again.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "metal" : "0");
            handle = SDL_CreateWindow(title, width, height, Flags);
            backend = handle is null ? throw new NoDisplayException(SDL_GetError() ?? "") : new CpuBackend(handle);
        }

        Backend = backend;
        SDL_SetWindowMinimumSize(handle, LeastWidth, LeastHeight);
    }

    public IWindowBackend Backend { get; }

    /// <summary>Pixels per unit of the desktop's coordinates.</summary>
    public float PixelDensity { get; private set; } = 1;

    static bool HasChosenDriver => !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));

    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Measure(Screen screen)
    {
        int width, height;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        float density = PixelDensity = SDL_GetWindowPixelDensity(handle);
        screen.Resize(width, height, SDL_GetWindowSafeArea(handle, &safe) && safe.w > 0
            ? new Rect(safe.x * density, height - (safe.y + safe.h) * density, safe.w * density, safe.h * density)
            : null);
    }

    public void SetIcon(SKImage icon)
    {
        using var straight = new SKBitmap(ImageCodec.Format(icon.Width, icon.Height).WithAlphaType(SKAlphaType.Unpremul));
        icon.ReadPixels(straight.Info, straight.GetPixels());
        var surface = CpuBackend.Wrap(straight);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Apply(bool keepAwake, bool wantsText)
    {
        if (awake != keepAwake)
            _ = keepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        if (typing != wantsText)
            _ = wantsText ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
        (awake, typing) = (keepAwake, wantsText);
    }

    public void Dispose()
    {
        Backend.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Each press must arrive once: a finger only as a finger, a pen only as the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // With XInput2 a short click arrives twice under a window manager that intercepts presses: from the mouse, and again when
        // the manager passes it on. Without it X11 still reports a finger, as a mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Merely probing for a Wayland desktop that is not there prints errors on the console.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" && !HasChosenDriver)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError() ?? "");

        // Without a display SDL quietly falls back on a window that nobody can see. That is only right when asked for.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && !HasChosenDriver)
        {
            SDL_Quit();
            throw new NoDisplayException("er is geen beeldscherm.");
        }
    }

    static (int, int) LargestFittingSize()
    {
        SDL_Rect whole, usable;
        int height = WantedHeight;
        var display = SDL_GetPrimaryDisplay();
        if (SDL_GetCurrentVideoDriver() != "offscreen"
            && SDL_GetDisplayBounds(display, &whole) && SDL_GetDisplayUsableBounds(display, &usable))
        {
            bool hasDesktop = usable.h < whole.h || usable.w < whole.w;
            height = Math.Clamp(Math.Min(usable.h - (hasDesktop ? TitleBarHeight : 0), usable.w * 9 / 16), LeastHeight, WantedHeight);
        }

        return (height * 16 / 9, height);
    }
}
