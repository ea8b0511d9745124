namespace Tolvane.Engine.Storage;

/// <summary>The game's own files are damaged or missing where it cannot do without them, as with its content: it cannot go on.</summary>
public sealed class UnreadableFilesException(string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The one that a fault is or carries, however deep; none when it is another.</summary>
    public static UnreadableFilesException? In(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is UnreadableFilesException unreadable)
                return unreadable;
        }
        return null;
    }
}
