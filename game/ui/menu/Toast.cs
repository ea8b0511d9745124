using Tolvane.Engine.App;
using Tolvane.Engine.Ui;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>A short confirmation that goes away by itself.</summary>
sealed class Toast
{
    const float Seconds = 2.4f;

    readonly FrameTime time;
    readonly Label label = Text("", "toast-label");
    float until;

    public Toast(FrameTime time)
    {
        this.time = time;
        Root = Picture("toast").With(label);
        Root.Style.Opacity = 0;
    }

    public Element Root { get; }

    public void Show(string text) => (label.Text, Root.Style.Opacity, until) = (text, 1, time.Real + Seconds);

    /// <param name="covered">Whether something lies over the toast, as the intro film does; its time then starts once it is seen.</param>
    public void Update(bool covered)
    {
        if (covered && Root.Style.Opacity > 0)
            until = time.Real + Seconds;
        else if (time.Real > until)
            Root.Style.Opacity = 0;
    }
}
