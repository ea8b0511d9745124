using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>
/// A tree of elements that fills the screen, above the scene. It is laid out in units of its own, from the top left, and scaled so
/// that the screen is at least <see cref="MinimumSize"/>. In a frame in which nothing changes it only shows what it painted before.
/// </summary>
public sealed partial class Panel : Overlay
{
    /// <summary>A handler of a geometry change may change the layout again, but not for ever.</summary>
    const int MostPasses = 6;

    readonly Compositor compositor = new();
    readonly Queue<Action> deferred = [];
    readonly List<(Element Owner, float Due, Action Action)> scheduled = [];
    (SKRectI Screen, float Scale) fitted;
    bool layoutIsStale = true;
    bool pictureIsStale;

    /// <param name="order">A panel of a higher order lies on top.</param>
    public Panel(GameApp app, StyleSheet sheet, int order = 0)
    {
        (App, Sheet, Order) = (app, sheet, order);
        Root.SetState(ElementStates.Root, true);
        Root.AttachTo(this);
        pointer = new(Root, app.Time);
        paintArea = PaintArea;
        repaintAside = RepaintAside;
        foreach (string error in sheet.Errors)
            app.Log.Warning($"[Stijl] {error}");
        app.AddOverlay(this);
    }

    public GameApp App { get; }

    public StyleSheet Sheet { get; }

    /// <summary>Covers the screen, and lets the pointer through.</summary>
    public Element Root { get; } = new() { Pickable = false };

    /// <summary>The screen is this many units high, or more when it would otherwise be fewer than this many wide.</summary>
    public Vector2 MinimumSize { get; set; } = new(1440, 1080);

    /// <summary>Set this while the panel is opaque all over: the scene and the panels below are then not drawn.</summary>
    public bool HidesScene { get; set; }

    /// <summary>Screen pixels per unit.</summary>
    public float Scale => Math.Min(App.Screen.Width / MinimumSize.X, App.Screen.Height / MinimumSize.Y);

    public Vector2 Size => App.Screen.Size / Scale;

    /// <summary>From pixels from the bottom left to units from the top left.</summary>
    public Vector2 ScreenToPanel(Vector2 screen) => new Vector2(screen.X, App.Screen.Height - screen.Y) / Scale;

    public Vector2 PanelToScreen(Vector2 point) => new(point.X * Scale, App.Screen.Height - point.Y * Scale);

    /// <summary>How many units lie between the screen's edges and an area in screen pixels, such as the safe area.</summary>
    public (float Left, float Top, float Right, float Bottom) InsetsOf(Rect area) =>
        (area.X / Scale, (App.Screen.Height - area.MaxY) / Scale, (App.Screen.Width - area.MaxX) / Scale, area.Y / Scale);

    /// <summary>Works out styles and layout now, for code that cannot wait for the end of the frame to read a size.</summary>
    public void UpdateLayout()
    {
        FitScreen();
        for (int pass = 0; layoutIsStale && pass < MostPasses; pass++)
        {
            (layoutIsStale, pictureIsStale) = (false, true);
            Root.Restyle(Sheet, ancestorChanged: false, ancestorEnters: false);
            if (Root.Displayed)
                Root.Box.Arrange(Vector2.Zero, Size);
            while (deferred.TryDequeue(out var action))
                action();
        }
    }

    internal override void Update()
    {
        pointer.Tick();
        RunScheduled();
        UpdateLayout();
        if (!pictureIsStale)
            return;

        // What lies under a resting pointer may have changed.
        RefreshPointer();
        UpdateLayout();
        pictureIsStale = compositor.Update(Root, App.Time.Delta);
    }

    internal void NoteChange() => layoutIsStale = true;

    internal void NoteRemoval(Element element)
    {
        pointer.Forget(element);
        compositor.Erase(element);
        NoteChange();
    }

    internal void Defer(Action action) => deferred.Enqueue(action);

    internal void Schedule(Element owner, float seconds, Action action) => scheduled.Add((owner, App.Time.Now + seconds, action));

    void FitScreen()
    {
        var wanted = (new SKRectI(0, 0, App.Screen.Width, App.Screen.Height), Scale);
        if (wanted == fitted)
            return;

        fitted = wanted;
        compositor.Resize(fitted.Screen, fitted.Scale);
        ReleaseSurfaces();
        NoteChange();
    }

    void RunScheduled()
    {
        for (int i = 0, waiting = scheduled.Count; waiting > 0; waiting--, i++)
        {
            var (owner, due, action) = scheduled[i];
            if (due > App.Time.Now)
                continue;
            scheduled.RemoveAt(i--);
            if (owner.Panel == this)
                action();
        }
    }
}
