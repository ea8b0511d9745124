using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>A picture waiting to be packed. Only its <paramref name="Visible"/> part goes onto a page.</summary>
public sealed record SheetSprite(string Name, SKImage Picture, SKRectI Visible, Vector2 Pivot, float PixelsPerUnit);
