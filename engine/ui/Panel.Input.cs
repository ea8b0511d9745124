using Tolvane.Engine.Input;

namespace Tolvane.Engine.Ui;

public sealed partial class Panel
{
    readonly PointerRouter pointer;

    /// <summary>The mouse, or the finger that is down; none when there is nothing that could hover.</summary>
    Vector2? pointerOnScreen;
    long? pressingFinger;
    (long Frame, Vector2 At) lastContact = (-1, default);

    /// <summary>The text field that takes the keys.</summary>
    public TextField? Focused { get; private set; }

    /// <summary>The topmost element at a point in panel units that does not let the pointer through.</summary>
    public Element? Pick(Vector2 point) => Root.Pick(point);

    /// <summary>Whether the pointer at this screen point is the panel's business, also if its click has just removed what it hit.</summary>
    public bool TakesPointerAt(Vector2 screen) => lastContact == (App.Time.Frame, screen) || Pick(ScreenToPanel(screen)) is not null;

    /// <summary>Gives a field the keys. The one that had them takes its value.</summary>
    public void Focus(TextField? field)
    {
        if (field == Focused)
            return;

        var left = Focused;
        Focused = field;
        App.Input.WantsText = field is not null;
        left?.OnFocus(false);
        field?.OnFocus(true);
    }

    internal override void HandleInput()
    {
        foreach (ref readonly var input in App.Input.Events)
        {
            if (input.Kind is InputKind.Key or InputKind.Text or InputKind.Composition)
                Focused?.OnKey(input, App.Input);
            else if (input.Button == MouseButton.Left && (pointer.Captor is null || input.Finger == pressingFinger))
                OnPointer(input);
        }
    }

    void OnPointer(in InputEvent input)
    {
        var point = ScreenToPanel(input.Position);
        pointerOnScreen = input is { Finger: not null, Kind: InputKind.PointerUp or InputKind.PointerCancel } ? null : input.Position;
        bool reachable = pointer.Captor is not null || !IsCoveredAt(input.Position);
        switch (input.Kind)
        {
            case InputKind.PointerDown when reachable:
                Focus(Pick(point) is TextField { Enabled: true } field ? field : null);
                pressingFinger = input.Finger;
                if (pointer.Press(point))
                    lastContact = (App.Time.Frame, input.Position);
                break;
            case InputKind.PointerUp:
                if (pointer.Release(point))
                    lastContact = (App.Time.Frame, input.Position);
                break;
            case InputKind.PointerCancel: pointer.Cancel(); break;
            case InputKind.PointerMove when reachable: pointer.Move(point); break;
            case InputKind.Wheel when reachable: pointer.Wheel(point, input.Wheel); break;
        }
        RefreshPointer();
    }

    void RefreshPointer()
    {
        pointer.Hover(pointerOnScreen is { } screen && !IsCoveredAt(screen) ? ScreenToPanel(screen) : null);
        if (Focused is { IsShown: false })
            Focus(null);
    }

    bool IsCoveredAt(Vector2 screen)
    {
        for (int i = App.Overlays.IndexOf(this) + 1; i < App.Overlays.Count; i++)
        {
            if (App.Overlays[i] is Panel above && above.TakesPointerAt(screen))
                return true;
        }
        return false;
    }
}
