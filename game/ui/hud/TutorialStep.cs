namespace Tolvane.Game.Ui.Hud;

/// <summary>One page of the tutorial.</summary>
sealed record TutorialStep(string Title, string Text)
{
    /// <summary>The map point that the camera closes in on and marks; without one it shows the whole map.</summary>
    public Vector2? Spot { get; init; }

    public float Zoom { get; init; } = 3;

    public float Radius { get; init; } = 0.9f;

    /// <summary>The names of the HUD's elements that glow.</summary>
    public string[] Elements { get; init; } = [];

    /// <summary>The counters that glow, each by the name of its icon.</summary>
    public string[] CounterIcons { get; init; } = [];

    /// <summary>The kinds of troll whose portraits the bubble shows.</summary>
    public string[] Trolls { get; init; } = [];
}
