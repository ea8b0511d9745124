/*
 * Turns the lifecycle calls it overrides into words handed to one callback, so a test can check
 * which came and in what order. Without a callback the calls do nothing, and the background flag
 * is fixed at construction.
 */
using Tolvane.Engine.Scene;

namespace Tolvane.Tests.Engine.App;

/// <summary>A component made of callbacks.</summary>
sealed class Probe(Node parent, Action<string>? heard = null, bool inBackground = false) : Component(parent, "Probe")
{
    protected internal override bool RunsInBackground => inBackground;

    protected internal override void Start() => heard?.Invoke("start");

    protected internal override void Update() => heard?.Invoke("update");

    protected internal override void LateUpdate() => heard?.Invoke("late");

    protected internal override void OnBackground(bool away) => heard?.Invoke(away ? "away" : "back");

    protected internal override void OnQuit() => heard?.Invoke("quit");
}
