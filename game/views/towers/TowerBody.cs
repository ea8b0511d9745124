using Tolvane.Engine.Scene;

namespace Tolvane.Game.Views.Towers;

/// <summary>The part of a tower that breathes, and that squashes and stretches when it fires.</summary>
sealed class TowerBody(Node root) : Node(root, "Lijf")
{
    const float KickTime = 0.32f;
    const float Breath = 0.006f;

    float kickLeft;
    float kickStrength;

    /// <summary>The tower's foot, which keeps still under the body.</summary>
    public Node Root => Parent!;

    public void Kick(float strength) => (kickLeft, kickStrength) = (KickTime, strength);

    /// <summary>Stands still and upright, as a new body does.</summary>
    public void Reset() => (kickLeft, kickStrength, Position, Scale) = (0, 0, Vector2.Zero, Vector2.One);

    public void Animate(float phase, float dt)
    {
        kickLeft = MathF.Max(0, kickLeft - dt);
        float left = kickLeft / KickTime;
        float squash = left * MathF.Sin(MathF.Tau * (1 - left)) * kickStrength;
        Scale = new Vector2(1 + 0.6f * squash, 1 - squash + Breath * MathF.Sin(2.2f * phase));
    }
}
