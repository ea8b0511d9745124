using Tolvane.Engine.App;

namespace Tolvane.Engine.Ui;

/// <summary>Turns the pointer's raw movements into events on elements, and keeps their hover and pressed states.</summary>
sealed class PointerRouter(Element root, FrameTime time)
{
    /// <summary>A press held this long, and no further than <see cref="LongPressSlack"/> from where it began, is a long press.</summary>
    public const float LongPressSeconds = 0.35f;

    /// <summary>A finger that strays further than this is dragging or scrolling.</summary>
    const float LongPressSlack = 28;

    const float StillDistance = 4;

    readonly PointerEvent pointer = new(root);
    readonly List<Element> route = [];
    readonly StateChain hovered = new(ElementStates.Hover);
    readonly StateChain active = new(ElementStates.Active);
    Vector2 pressedAt;
    float pressedTime;
    bool holding;

    /// <summary>The element on which the present press began. It has the pointer until the release.</summary>
    public Element? Captor { get; private set; }

    public void Hover(Vector2? point)
    {
        var under = point is { } at && Captor is not null ? UnderPress(at) : point is { } free ? root.Pick(free) : null;
        hovered.MoveTo(under);
        active.MoveTo(Captor is not null && under is { Enabled: true } ? under : null);
    }

    /// <summary>Returns whether the press landed on an element.</summary>
    public bool Press(Vector2 point)
    {
        Cancel();
        pointer.ClickCancelled = false;
        (Captor, pressedAt, pressedTime, holding) = (root.Pick(point), point, time.Now, true);
        return Send(PointerEventKind.Down, Captor, point);
    }

    public void Move(Vector2 point)
    {
        holding &= Vector2.Distance(point, pressedAt) <= LongPressSlack;
        Send(PointerEventKind.Move, Captor ?? root.Pick(point), point);
    }

    /// <summary>Sends the long press, when the present press has been held long enough.</summary>
    public void Tick()
    {
        if (!holding || Captor is not { } pressed || pointer.ClickCancelled || time.Now - pressedTime < LongPressSeconds)
            return;

        holding = false;
        Send(PointerEventKind.LongPress, pressed, pressedAt);
    }

    /// <summary>Returns whether the release ended a press on an element.</summary>
    public bool Release(Vector2 point)
    {
        if (Captor is not { } pressed)
            return false;

        var clicked = UnderPress(point);
        (Captor, holding) = (null, false);
        Send(PointerEventKind.Up, pressed, point);
        Send(PointerEventKind.Click, clicked, point);
        return true;
    }

    /// <summary>Ends a press without a click.</summary>
    public void Cancel()
    {
        pointer.ClickCancelled = true;
        Release(pointer.Position);
    }

    public void Wheel(Vector2 point, float notches)
    {
        pointer.Wheel = notches;
        var target = root.Pick(point);
        Send(PointerEventKind.Wheel, target is { Enabled: false } ? target.Parent : target, point);
    }

    /// <summary>A press on what is rebuilt meanwhile passes to its parent, so that the card around it can still be clicked.</summary>
    public void Forget(Element removed)
    {
        if (!removed.Contains(Captor))
            return;
        (Captor, pressedAt, holding) = (removed.Parent, new(float.NaN), false);
    }

    /// <summary>The innermost element that holds both the start of the press and this point, and is not a mere container.</summary>
    Element? UnderPress(Vector2 point)
    {
        if (pointer.ClickCancelled)
            return null;

        // A button shrinks under a press, which must not make it slip away from a pointer on its edge.
        if (Captor is { IsShown: true } && Vector2.Distance(point, pressedAt) < StillDistance)
            return Captor;

        var under = root.Pick(point);
        var shared = Captor;
        while (shared is not null && !shared.Contains(under))
            shared = shared.Parent;
        return shared is { Pickable: true } ? shared : null;
    }

    bool Send(PointerEventKind kind, Element? target, Vector2 point)
    {
        if (target is not { Enabled: true, Panel: not null })
            return target is not null;

        // Handlers may rebuild the tree, so the route is fixed first.
        route.Clear();
        for (var element = target; element is not null; element = element.Parent)
            route.Add(element);
        (pointer.Kind, pointer.Target, pointer.Position, pointer.Stopped) = (kind, target, point, false);
        for (int i = route.Count - 1; i >= 0 && !pointer.Stopped; i--)
            route[i].Preview(pointer);
        for (int i = 0; i < route.Count && !pointer.Stopped; i++)
            route[i].Handle(pointer);
        return true;
    }

    /// <summary>A state that an element shares with all its ancestors.</summary>
    sealed class StateChain(ElementStates state)
    {
        readonly List<Element> elements = [];

        Element? Innermost => elements.Count > 0 ? elements[0] : null;

        public void MoveTo(Element? innermost)
        {
            if (innermost == Innermost)
                return;

            foreach (var element in elements)
                element.SetState(state, element.Contains(innermost));
            elements.Clear();
            for (var element = innermost; element is not null; element = element.Parent)
            {
                element.SetState(state, true);
                elements.Add(element);
            }
        }
    }
}
