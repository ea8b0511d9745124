using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>One of the people who run out to push trolls back.</summary>
public sealed class RunnerVisual
{
    public string id = "";
    public Sprite[] side = [];
    public Sprite[] front = [];
    public float fps = 12;
    /// <summary>In map units.</summary>
    public float height = 1;
    /// <summary>The feet, in sprite units from a frame's pivot.</summary>
    public Vector2 anchor;
    /// <summary>What <see cref="height"/> measures in sprite units.</summary>
    public float frameHeight = 1;
    public string runSound = "renner_run";
    public string screamSound = "renner_scream";

    public Sprite Frame(bool fromFront, int index) => (fromFront && front.Length > 0 ? front : side).Looped(index);
}
