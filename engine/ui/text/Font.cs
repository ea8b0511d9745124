using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tolvane.Engine.Ui;

/// <summary>A typeface from a font file. Its measures are in ems.</summary>
public sealed class Font
{
    /// <summary>Shaping is done over and over as texts change, on the thread that lays out; each thread keeps its own buffer.</summary>
    [ThreadStatic]
    static Buffer? buffer;

    readonly HarfBuzzSharp.Font shaper;
    readonly float unitsPerEm;

    internal Font(string name, byte[] file)
    {
        Name = name;
        using var data = SKData.CreateCopy(file);
        Typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"{name} is not a font");
        unitsPerEm = Typeface.UnitsPerEm;

        using var blob = Typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new Face(blob, 0);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetFunctionsOpenType();
        CapHeight = shaper.TryGetGlyph('H', out uint capital) && shaper.TryGetGlyphExtents(capital, out var extents)
            ? extents.YBearing / unitsPerEm
            : 0.7f;
    }

    public string Name { get; }

    internal SKTypeface Typeface { get; }

    internal float CapHeight { get; }

    public bool Has(int codePoint) => shaper.TryGetGlyph(codePoint, out _);

    /// <summary>The glyph of a letter on its own, or 0 when the font lacks it.</summary>
    internal ushort GlyphOf(int codePoint) => shaper.TryGetGlyph(codePoint, out uint glyph) ? (ushort)glyph : (ushort)0;

    /// <summary>Appends the glyphs of a stretch of the text, with kerning and composed accents.</summary>
    internal void Shape(string text, int start, int length, List<Glyph> glyphs)
    {
        var buffer = Font.buffer ??= new Buffer();
        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / unitsPerEm;
            glyphs.Add(new(this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance / unitsPerEm, offset));
        }
    }
}

/// <summary>A shaped glyph, in ems. <paramref name="Index"/> is where its letter stands in the text.</summary>
readonly record struct Glyph(Font Font, ushort Id, int Index, float Advance, Vector2 Offset);
