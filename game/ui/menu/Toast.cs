using Tolvane.Engine.App;
using Tolvane.Engine.Ui;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>
/// A short confirmation that goes away by itself. A warning stays its whole time: a click whose save failed says what it did in
/// the same moment, and that line comes after the warning rather than over it.
/// </summary>
sealed class Toast
{
    const float Seconds = 2.4f;

    readonly FrameTime time;
    readonly Label label = Text("", "toast-label");
    float until;
    bool warning;

    /// <summary>The latest line said while a warning is shown, to be shown once it has gone.</summary>
    string? next;

    public Toast(FrameTime time)
    {
        this.time = time;
        Root = Picture("toast").With(label);
        Root.Style.Opacity = 0;
    }

    public Element Root { get; }

    public void Show(string text)
    {
        if (warning)
            next = text;
        else
            Put(text, warns: false);
    }

    /// <summary>Shows a line that no other may cover while it is up, such as that the progress was not kept.</summary>
    public void Warn(string text) => Put(text, warns: true);

    /// <param name="covered">Whether something lies over the toast, as the intro film does; its time then starts once it is seen.</param>
    public void Update(bool covered)
    {
        if (covered && Root.Style.Opacity > 0)
            until = time.Real + Seconds;
        else if (time.Real <= until)
            return;
        else if (next is { } line)
        {
            next = null;
            Put(line, warns: false);
        }
        else
            (Root.Style.Opacity, warning) = (0, false);
    }

    void Put(string text, bool warns) => (label.Text, Root.Style.Opacity, until, warning) = (text, 1, time.Real + Seconds, warns);
}
