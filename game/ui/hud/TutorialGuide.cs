/*
 * Runs the tutorial as a small state machine around steps and index. Open freezes the game,
 * fetches the pages for the running session and shows the first; Next moves on, and closes after
 * the last. Show rewrites the whole bubble from one step, moves the glow and points the camera.
 * Tick makes the glowing elements pulse, so it has to be called regularly with the time passed.
 * Close gives back what Open took: the pause hold and the input setting.
 */
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>
/// Explains the running level in a bubble that the player pages through, pointing at the map and at the HUD. Meanwhile the game is
/// paused and takes no input.
/// </summary>
public sealed class TutorialGuide
{
    const float PulseRate = 4, PulseGrowth = 0.1f;

    /// <summary>The share of the screen's height that the bubble takes from below.</summary>
    const float BubbleReach = 0.31f;

    readonly HudLayout layout;
    readonly GameBootstrap game;
    readonly Element layer, trolls;
    readonly Label title, counter, text, next;
    IReadOnlyList<TutorialStep> steps = [];
    Element[] glowing = [];
    PauseHold? pause;
    /// <summary>
    /// What IgnoreInput was before opening. Close restores this value and does not just set false,
    /// so a block that was already there stays.
    /// </summary>
    bool ignoredInput;
    int index;
    float age;

    internal TutorialGuide(HudLayout layout)
    {
        (this.layout, game) = (layout, layout.Game);
        layer = layout.SafeArea.Add(new Element("tutorial-layer") { Name = "tutorial", Displayed = false });
        var bubble = layer.Add(new Element("panel tutorial-bubble"));

        var header = bubble.InfoBox("tutorial-header");
        (title, counter) = (header.InfoText("", "tutorial-title"), header.InfoText("", "tutorial-counter"));
        var body = bubble.InfoBox("tutorial-body");
        (text, trolls) = (body.InfoText("", "tutorial-text"), body.InfoBox("tutorial-trolls"));

        var buttons = bubble.InfoBox("tutorial-buttons");
        layout.Wire(buttons.Add(new Button("Overslaan", "button button-dark tutorial-button")), UiSounds.Cancel, Close);
        next = layout.Wire(buttons.Add(new Button("", "button button-go tutorial-button")), UiSounds.Click, Next);
    }

    public bool IsOpen => layer.Displayed;

    public int StepCount => steps.Count;

    public string CurrentTitle => index < steps.Count ? steps[index].Title : "";

    /// <summary>
    /// False while there are no steps, since index 0 is not -1. After closing it can still be true,
    /// but Close then returns at once.
    /// </summary>
    bool OnLastStep => index == steps.Count - 1;

    public void Open()
    {
        // Opening twice would save the tutorial's own input block in ignoredInput, and Close would
        // then leave the game without input.
        if (IsOpen || game.Session is not { } session)
            return;

        game.CancelBuild();
        game.Deselect();
        pause = PauseHold.Take(game);
        (ignoredInput, game.IgnoreInput) = (game.IgnoreInput, true);
        steps = TutorialScript.For(session, game.Database.LootOfLevel(game.LevelId));
        layer.Displayed = true;
        Show(0);
    }

    /// <summary>Skipping counts as having seen it, just as finishing does.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;

        layer.Displayed = false;
        Glow([]);
        game.PointAt(null);
        game.IgnoreInput = ignoredInput;
        pause?.Release();
        game.Services.ProfileStore.Current?.FinishTutorial();
    }

    public void Next()
    {
        if (OnLastStep)
            Close();
        else if (IsOpen)
            Show(index + 1);
    }

    public void ShowStep(int step)
    {
        // Open does nothing without a session, hence the second look at IsOpen. The step is
        // clamped: with 12 pages, 99 shows index 11.
        Open();
        if (IsOpen)
            Show(Math.Clamp(step, 0, steps.Count - 1));
    }

    internal void Tick(float seconds)
    {
        age += seconds;
        // The absolute sine keeps the scale from 1 to 1.1, so an element swells but does not
        // shrink. Show sets age to 0, so each page starts at normal size.
        foreach (var element in glowing)
            element.Style.Scale = 1 + PulseGrowth * Math.Abs(MathF.Sin(PulseRate * age));
    }

    void Show(int stepIndex)
    {
        (index, age) = (stepIndex, 0);
        var step = steps[index];
        (title.Text, text.Text, counter.Text) = (step.Title, step.Text, $"{index + 1}/{steps.Count}");
        next.Text = OnLastStep ? "Spelen!" : "Volgende";

        trolls.Clear();
        foreach (string id in step.Trolls)
        {
            // A troll without a visual or without side pictures is skipped; if none is left, the
            // row is hidden below.
            if (game.Database.Visual(id)?.side is [var portrait, ..])
                trolls.InfoBox("tutorial-troll", portrait);
        }
        trolls.Displayed = trolls.Children.Count > 0;

        // A counter is found by its icon, but the icon's parent glows, so that the number lights
        // up too. OfType drops the names that were not found.
        var counters = step.CounterIcons.Select(name => layout.SafeArea.Find<Element>(name)?.Parent);
        Glow([.. counters.Concat(step.Elements.Select(layout.SafeArea.Find<Element>)).OfType<Element>()]);
        game.PointAt(step.Spot, step.Zoom, step.Radius);

        // Near the map's lower edge the camera cannot lift a spot clear of the bubble, so the bubble makes way.
        bool covered = step.Spot is { } spot && game.App.Camera.WorldToViewport(spot - new Vector2(0, step.Radius)).Y < BubbleReach;
        // Set or cleared on each page, so a page without a spot puts the bubble back in its usual
        // place.
        layer.SetClass("spot-below", covered);
    }

    void Glow(Element[] elements)
    {
        // The old elements go first: their scale is reset, or they would stay enlarged at the
        // point where the pulse stopped. An element in both sets gets its class back below.
        foreach (var element in glowing)
        {
            element.RemoveClass("tutorial-glow");
            element.Style.Scale = null;
        }

        glowing = elements;
        foreach (var element in glowing)
            element.AddClass("tutorial-glow");
    }
}
