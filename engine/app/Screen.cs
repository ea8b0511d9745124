using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.App;

/// <summary>The surface that the game draws on, in real pixels.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1920;
    public int Height { get; private set; } = 1080;
    public Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or rounded corner covers, from the bottom left.</summary>
    public Rect SafeArea { get; private set; } = new(0, 0, 1920, 1080);

    /// <summary>Holds off the screen saver.</summary>
    public bool KeepAwake { get; set; }

    internal void Resize(int width, int height, Rect? safeArea = null)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        SafeArea = safeArea ?? new Rect(Vector2.Zero, Size);
    }
}
