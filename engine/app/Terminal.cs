namespace Tolvane.Engine.App;

/// <summary>The one way to the terminal: the log's copy of each line, and what is said when no window can open.</summary>
static class Terminal
{
#pragma warning disable RS0030 // The terminal is written here and nowhere else, so that the rest goes through the log.
    public static void Line(string text) => Console.WriteLine(text);

    public static void Error(string text) => Console.Error.WriteLine(text);
#pragma warning restore RS0030
}
