namespace Tolvane.Game.Host;

/// <summary>What the host needs of the in-level interface.</summary>
public interface ILevelHud
{
    /// <summary>Whether the interface, rather than the map, lies under a screen point (pixels from the bottom left).</summary>
    bool IsOverHud(Vector2 screenPosition);
}
