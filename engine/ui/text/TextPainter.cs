using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
    const string Digits = "0123456789";

    /// <summary>
    /// A text up to as long as a message, such as a counter or a countdown, is drawn a glyph at a time from blobs that all texts
    /// share, so that a new number or message makes nothing new. The blobs are of the style's size: a text shrunk to fit draws them
    /// scaled down, rather than making them all anew at a size of its own. Longer texts are drawn at once. The interface is painted
    /// again only where it changed, so this costs little.
    /// </summary>
    const int MostSingleGlyphs = 48;

    /// <summary>How many shared glyphs there may be: more than the interface's letters and digits at all its sizes.</summary>
    const int MostSharedGlyphs = 4096;

    /// <summary>
    /// Texts that come back in a label, such as the seconds of a countdown or the messages of a battle, keep their blobs, each for its
    /// box and style: a blob is made only the first time that a text is shown so. When there are this many, the one shown least lately
    /// makes way for a new one.
    /// </summary>
    const int MostKeptBlobs = 16;

    /// <summary>Kept for the next text, which would otherwise make them anew.</summary>
    [ThreadStatic]
    static SKTextBlobBuilder? builder;

    [ThreadStatic]
    static SKFont? skiaFont;

    [ThreadStatic]
    static Dictionary<(SKTypeface Face, float Size, ushort Id), SKTextBlob>? sharedGlyphs;

    readonly List<(Glyph Glyph, Vector2 At)> placed = [];
    Dictionary<(string Text, Font? Font, Vector2 Box, TextStyle Style), (SKTextBlob Blob, long LastUse)>? keptBlobs;
    long blobUses;
    SKTextBlob? blob;
    bool blobKept;
    Vector2 setFor = new(float.NaN);
    TextStyle setWith;
    float size;

    /// <summary>The size that the type is set at, once shrunk to fit.</summary>
    public float Size => size;

    /// <summary>The rectangle of the lines, from the corner of the box.</summary>
    public SKRect Extent { get; private set; }

    /// <summary>Whether dots stand for letters that did not fit.</summary>
    public bool IsCutShort { get; private set; }

    public void Invalidate() => setFor = new(float.NaN);

    /// <summary>Room to place so many glyphs, and the dots that may stand for those that do not fit.</summary>
    public void MakeRoom(int glyphs) => placed.EnsureCapacity(glyphs + 1);

    public void Set(Vector2 box, in TextStyle style)
    {
        if (box == setFor && style == setWith)
            return;
        (setFor, setWith) = (box, style);
        if (!blobKept)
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

        bool singly = placed.Count <= MostSingleGlyphs && HasSharedGlyphs(style.Size);
        if (!singly && blob is null)
            UseBlob();
        float stroke = style.StrokeWidth.Of(size);
        var shadow = new Vector2(style.ShadowOffset.X.Of(size), style.ShadowOffset.Y.Of(size));
        Draw(canvas, paint, corner + shadow, style.ShadowColor, stroke, singly ? style.Size : 0);
        if (stroke > 0)
            Draw(canvas, paint, corner, style.StrokeColor, stroke, singly ? style.Size : 0);
        Draw(canvas, paint, corner, style.Color, 0, singly ? style.Size : 0);
    }

    /// <param name="glyphSize">The size of the shared glyphs to draw, or 0 to draw the text's own blob.</param>
    void Draw(SKCanvas canvas, SKPaint paint, Vector2 at, Color color, float stroke, float glyphSize)
    {
        if (color.A == 0)
            return;

        paint.Plain(color);
        if (glyphSize == 0)
        {
            if (stroke > 0)
                (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, stroke, SKStrokeJoin.Round);
            canvas.DrawText(blob, at.X, at.Y, paint);
            return;
        }

        // The glyphs are drawn at their own size, scaled to the text's; the outline is as wide as at the text's size.
        float scale = size / glyphSize;
        if (stroke > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, stroke / scale, SKStrokeJoin.Round);
        int saved = canvas.Save();
        if (scale != 1)
        {
            canvas.Translate(at.X, at.Y);
            canvas.Scale(scale);
        }

        // In order, as a blob draws them, so that where outlines overlap the later glyph lies on top.
        foreach (var (glyph, from) in placed)
        {
            var position = scale == 1 ? at + from + glyph.Offset * size : (from + glyph.Offset * size) / scale;
            canvas.DrawText(sharedGlyphs![(glyph.Font.Typeface, glyphSize, glyph.Id)], position.X, position.Y, paint);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Makes the shared blobs of the glyphs that lack one at this size; false when there is no more room for them. The digits of a
    /// font come with its first glyph at a size: a counter or a countdown would otherwise make one the first time it shows each.
    /// </summary>
    bool HasSharedGlyphs(float glyphSize)
    {
        var shared = sharedGlyphs ??= new(MostSharedGlyphs);
        foreach (var (glyph, _) in placed)
        {
            var face = glyph.Font.Typeface;
            if (shared.ContainsKey((face, glyphSize, glyph.Id)))
                continue;
            if (shared.Count + 1 + Digits.Length > MostSharedGlyphs)
                return false;

            Share(shared, face, glyphSize, glyph.Id);
            if (glyph.Font.GlyphOf(Digits[0]) is var zero and > 0 && !shared.ContainsKey((face, glyphSize, zero)))
            {
                foreach (char digit in Digits)
                    Share(shared, face, glyphSize, glyph.Font.GlyphOf(digit));
            }
        }
        return true;
    }

    static void Share(Dictionary<(SKTypeface, float, ushort), SKTextBlob> shared, SKTypeface face, float glyphSize, ushort id)
    {
        if (id == 0 || shared.ContainsKey((face, glyphSize, id)))
            return;

        var builder = TextPainter.builder ??= new SKTextBlobBuilder();
        var font = skiaFont ??= new SKFont { Subpixel = true, Hinting = SKFontHinting.None };
        (font.Typeface, font.Size) = (face, glyphSize);
        var run = builder.AllocatePositionedRun(font, 1);
        (run.Glyphs[0], run.Positions[0]) = (id, SKPoint.Empty);
        shared[(face, glyphSize, id)] = builder.Build()!;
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

    /// <summary>The blob that this text was shown with before in this box and style, or a new one, kept from now on.</summary>
    void UseBlob()
    {
        var key = (block.Text, block.MainFont, setFor, setWith);
        if (keptBlobs is not null)
        {
            ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(keptBlobs, key);
            if (!Unsafe.IsNullRef(ref kept))
            {
                kept.LastUse = ++blobUses;
                (blob, blobKept) = (kept.Blob, true);
                return;
            }
        }

        blob = BuildBlob();
        blobKept = blob is not null;
        if (blob is null)
            return;

        keptBlobs ??= new(MostKeptBlobs);
        if (keptBlobs.Count == MostKeptBlobs)
            ForgetLeastLatelyShown();
        keptBlobs[key] = (blob, ++blobUses);
    }

    void ForgetLeastLatelyShown()
    {
        var (eldest, eldestUse) = (default((string, Font?, Vector2, TextStyle)), long.MaxValue);
        foreach (var (key, (_, lastUse)) in keptBlobs!)
        {
            if (lastUse < eldestUse)
                (eldest, eldestUse) = (key, lastUse);
        }
        keptBlobs.Remove(eldest, out var forgotten);
        forgotten.Blob.Dispose();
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
