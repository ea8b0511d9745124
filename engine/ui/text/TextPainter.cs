using System.Text;
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>Sets a text in a box, and draws it with its outline and drop shadow. What it has set is kept until told otherwise.</summary>
sealed class TextPainter(TextBlock block)
{
    /// <summary>Type that shrinks to fit stops at this share of its size.</summary>
    public const float SmallestShare = 0.6f;

    const string Ellipsis = "…";

    /// <summary>Kept for the next text, which would otherwise make them anew.</summary>
    [ThreadStatic]
    static SKTextBlobBuilder? builder;

    [ThreadStatic]
    static SKFont? skiaFont;

    readonly List<(Glyph Glyph, Vector2 At)> placed = [];
    SKTextBlob? blob;
    Vector2 setFor = new(float.NaN);
    float size;

    /// <summary>The size that the type is set at, once shrunk to fit.</summary>
    public float Size => size;

    /// <summary>The rectangle of the lines, from the corner of the box.</summary>
    public SKRect Extent { get; private set; }

    /// <summary>Whether dots stand for letters that did not fit.</summary>
    public bool IsCutShort { get; private set; }

    public void Invalidate() => setFor = new(float.NaN);

    public void Set(Vector2 box, in TextStyle style)
    {
        if (box == setFor)
            return;
        setFor = box;
        blob?.Dispose();
        blob = null;
        placed.Clear();
        (Extent, IsCutShort) = (SKRect.Empty, false);
        if (block.MainFont is not { } font)
            return;

        float share = style.Overflow == TextOverflow.Shrink ? Math.Clamp(box.X / block.WidestLine(box.X), SmallestShare, 1).Or(1) : 1;
        size = style.Size * share;
        var lines = block.Break(box.X);
        float top = (box.Y - lines.Count * block.LineHeight) / 2;
        foreach (var line in lines)
        {
            // Capitals are centred on the line, so that a caption sits in the middle of its button in any font.
            PlaceLine(line, top + (block.LineHeight + font.CapHeight * size) / 2, share, style);
            top += block.LineHeight;
        }
    }

    public void Draw(SKCanvas canvas, SKPaint paint, Vector2 corner, in TextStyle style)
    {
        if (placed.Count == 0)
            return;

        blob ??= BuildBlob();
        float stroke = style.StrokeWidth.Of(size);
        var shadow = new Vector2(style.ShadowOffset.X.Of(size), style.ShadowOffset.Y.Of(size));
        Draw(canvas, paint, corner + shadow, style.ShadowColor, stroke);
        if (stroke > 0)
            Draw(canvas, paint, corner, style.StrokeColor, stroke);
        Draw(canvas, paint, corner, style.Color, 0);
    }

    void Draw(SKCanvas canvas, SKPaint paint, Vector2 at, Color color, float stroke)
    {
        if (color.A == 0)
            return;

        paint.Plain(color);
        if (stroke > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, stroke, SKStrokeJoin.Round);
        canvas.DrawText(blob, at.X, at.Y, paint);
    }

    void PlaceLine(TextLine line, float baseline, float share, in TextStyle style)
    {
        float width = line.Width * share;
        int end = line.End;
        List<Glyph>? dots = null;
        if (style.Overflow != TextOverflow.Clip && width > setFor.X + TextBlock.Slack)
        {
            block.FontFor(new Rune(Ellipsis[0])).Shape(Ellipsis, 0, 1, dots = []);
            width += dots[0].Advance * size;
            while (end > line.Start && width > setFor.X)
                width -= block.AdvanceOf(--end) * share;
            IsCutShort = true;
        }

        float x = (setFor.X - width) * (int)style.Align / 2;
        var rectangle = SKRect.Create(x, baseline - size * block.MainFont!.CapHeight, width, size * block.MainFont.CapHeight);
        Extent = Extent.IsEmpty ? rectangle : SKRect.Union(Extent, rectangle);
        for (int i = line.Start; i < end; i++)
        {
            placed.Add((block.Glyphs[i], new(x, baseline)));
            x += block.AdvanceOf(i) * share;
        }
        if (dots is not null)
            placed.Add((dots[0], new(x, baseline)));
    }

    SKTextBlob? BuildBlob()
    {
        var builder = TextPainter.builder ??= new SKTextBlobBuilder();
        var font = skiaFont ??= new SKFont { Subpixel = true, Hinting = SKFontHinting.None };
        for (int start = 0, end = 0; start < placed.Count; start = end)
        {
            var face = placed[start].Glyph.Font;
            while (end < placed.Count && placed[end].Glyph.Font == face)
                end++;

            (font.Typeface, font.Size) = (face.Typeface, size);
            var run = builder.AllocatePositionedRun(font, end - start);
            for (int i = start; i < end; i++)
            {
                run.Glyphs[i - start] = placed[i].Glyph.Id;
                run.Positions[i - start] = placed[i].At + placed[i].Glyph.Offset * size;
            }
        }
        return builder.Build();
    }
}
