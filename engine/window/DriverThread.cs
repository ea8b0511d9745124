using static SDL.SDL3;

namespace Tolvane.Engine.Window;

/// <summary>
/// Mesa's drivers can carry out the GL calls on a thread of their own, beside the thread that makes them. A driver in software
/// sets up and sorts every triangle into its tiles where it is called, and that is over a third of what a battle's frame costs
/// the main thread. The calls and their order are the same either way, and so are the pictures.
/// </summary>
/// <remarks>
/// Mesa reads the switch from the environment when the display's driver is loaded, so it is set for that moment alone: the
/// programs that the game starts later, such as a browser to sign in with, should not inherit it. Whoever set it keeps their choice.
/// </remarks>
static class DriverThread
{
    public const string Switch = "mesa_glthread";

    /// <summary>Turns the driver's thread on, on Linux, where the drivers are Mesa's, until the scope is disposed.</summary>
    public static Scope On() => OperatingSystem.IsLinux() ? On(Switch) : default;

    /// <summary>Sets <paramref name="name"/> to "true" in the process's own environment, unless it is set, until the scope is disposed.</summary>
    internal static Scope On(string name) =>
        string.IsNullOrEmpty(SDL_getenv_unsafe(name)) && SDL_setenv_unsafe(name, "true", 1) == 0 ? new Scope(name) : default;

    /// <summary>Takes the switch away again, if it was this scope's to take.</summary>
    public readonly ref struct Scope(string? name)
    {
        public void Dispose()
        {
            if (name is not null)
                _ = SDL_unsetenv_unsafe(name);
        }
    }
}
