using Tolvane.Engine.Ui;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>A button of a dialog. It closes the dialog, and then acts.</summary>
sealed record Answer(string Caption, Action? Act = null, string Class = "button-go");

/// <summary>The questions and messages of the menu. A new one takes the place of the last.</summary>
sealed class Dialogs(MenuButtons buttons)
{
    public Element Root { get; } = Picture("fill");

    public bool IsOpen => Root.Children.Count > 0;

    public void Ask(string title, string text, Answer yes, string no = "Annuleren", Action? onNo = null) =>
        Show(title, text, ButtonFor(new(no, onNo, "button-dark"), UiSounds.Cancel), ButtonFor(yes, UiSounds.Click));

    public void Inform(string title, string text) => Show(title, text, ButtonFor(new("Oké"), UiSounds.Click));

    public void Close() => Root.Clear();

    void Show(string title, string text, params Element[] answers)
    {
        var dialog = Box("panel dialog", Text(title, "dialog-title"), Text(text, "dialog-text"), Box("dialog-buttons", answers));
        Root.Refill(Box("fill dialog-shade", dialog));
    }

    Button ButtonFor(Answer answer, string sound) => buttons.Text(answer.Caption, answer.Class, () =>
    {
        Close();
        answer.Act?.Invoke();
    }, sound);
}
