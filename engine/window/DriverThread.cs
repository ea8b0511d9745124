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

    /// <summary>Mesa tells the console of every default that the environment overrides, as if the player had set it.</summary>
    const string Messages = "MESA_DEBUG";

    /// <summary>Turns the driver's thread on, on Linux, where the drivers are Mesa's, until the scope is disposed.</summary>
    public static Scope On() => OperatingSystem.IsLinux() ? On((Switch, "true"), (Messages, "silent")) : default;

    /// <summary>Sets each variable that is not set in the process's own environment, until the scope is disposed.</summary>
    internal static Scope On(params (string Name, string Value)[] variables) =>
        new([.. variables.Where(variable => string.IsNullOrEmpty(SDL_getenv_unsafe(variable.Name))
            && SDL_setenv_unsafe(variable.Name, variable.Value, 1) == 0).Select(variable => variable.Name)]);

    /// <summary>Takes away again what was set for it.</summary>
    public readonly ref struct Scope(string[]? set)
    {
        public void Dispose()
        {
            foreach (string name in set ?? [])
                _ = SDL_unsetenv_unsafe(name);
        }
    }
}
