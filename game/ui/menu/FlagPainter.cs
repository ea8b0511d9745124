/*
 * Paints a flag from its text. Draw splits the text at "|", lays down the stripes or the British
 * flag, adds the extras in the order of the text, so that later ones cover earlier ones, and ends
 * with the frame. Extra works out places and sizes from the fields; except for discs, the filled
 * shapes all end in Polygon.
 */
using System.Globalization;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Menu;

/// <summary>Draws one flag. Lengths in a flag's text are shares of its height, and places are shares of its width and height.</summary>
sealed class FlagPainter(Painter painter, Vector2 size)
{
    static readonly Color Unreadable = new(0.5f, 0.5f, 0.5f), Frame = new(0, 0, 0, 0.4f);

    readonly Rect whole = new(Vector2.Zero, size);
    readonly float width = size.X, height = size.Y;
    /// <summary>
    /// Set by the "canton" extra and read by "cantoncross", so the canton has to come first in the
    /// text. Until then it is an empty rectangle at the origin.
    /// </summary>
    Rect canton;

    public void Draw(string spec)
    {
        string[] parts = spec.Split('|');
        if (spec == "uk")
            UnionJack();
        else
            Stripes(parts[0]);
        foreach (string extra in parts.Skip(1))
            Extra(extra.Split(':'));

        painter.BeginPath();
        painter.Rectangle(0, 0, width, height);
        // The frame grows with the flag but is at least 1 thick: 3.5 at a height of 100, and 1 at
        // a height of 20, where the share would give 0.7.
        painter.Stroke(Frame, Math.Max(0.035f * height, 1));
    }

    static Color Parse(string text) => Color.Parse(text.Trim(), Unreadable);

    /// <summary>
    /// A missing field reads as null and, like an unreadable one, gives the fallback. The invariant
    /// culture makes "0.4" mean the same in each language.
    /// </summary>
    static float Number(string[] fields, int index, float otherwise) =>
        float.TryParse(fields.ElementAtOrDefault(index), NumberStyles.Float, CultureInfo.InvariantCulture, out float n) ? n : otherwise;

    void Stripes(string part)
    {
        bool vertical = part.StartsWith("v:", StringComparison.Ordinal);
        // Without a colon IndexOf gives -1, so the slice starts at 0 and the whole text counts as
        // colours, from the top down.
        string[] colors = part[(part.IndexOf(':') + 1)..].Split(',');
        // The offset from one stripe to the next: three upright stripes on 300 by 200 give (100,
        // 0), so the second starts at x = 100.
        var step = (vertical ? Vector2.UnitX : Vector2.UnitY) * whole.Size / colors.Length;

        // Each stripe runs on under the later ones, so that no seam shows.
        for (int i = 0; i < colors.Length; i++)
            Box(Rect.FromCorners(i * step, whole.Max), Parse(colors[i]));
    }

    void Extra(string[] fields)
    {
        // An extra needs at least a name and a colour; anything shorter is passed over, as is an
        // unknown name in the switch.
        if (fields.Length < 2)
            return;

        var color = Parse(fields[1]);
        var nordicCentre = new Vector2(0.36f, 0.5f) * whole.Size;
        switch (fields[0])
        {
            // Must come before the plain "nordic" case, which would match as well. The inner cross
            // is half as thick and painted over the outer, which leaves an edge on both sides.
            case "nordic" when fields.Length > 2:
                CrossBars(whole, nordicCentre, 0.28f * height, color);
                CrossBars(whole, nordicCentre, 0.14f * height, Parse(fields[2]));
                break;
            case "nordic": CrossBars(whole, nordicCentre, 0.2f * height, color); break;
            case "cross":
                // The field is a square of 0.6 times the height around the middle, so the arms are
                // equally long and stop short of the edges.
                CrossBars(new(whole.Center - new Vector2(0.3f * height), new(0.6f * height)), whole.Center, 0.17f * height, color);
                break;
            // The size is a diameter, hence the halving: 0.4 at a height of 100 gives a radius of
            // 20.
            case "disc": Disc(new(Number(fields, 3, 0.5f) * width, height / 2), Number(fields, 2, 0.4f) * height / 2, color); break;
            case "triangle": Polygon(color, Vector2.Zero, whole.Center, new(0, height)); break;
            // Stores the rectangle while painting it, for a later "cantoncross".
            case "canton": Box(canton = new(0, 0, Number(fields, 2, 0.4f) * width, Number(fields, 3, 0.5f) * height), color); break;
            case "cantoncross": CrossBars(canton, canton.Center, 0.2f * canton.Height, color); break;
            case "polygon" when fields.Length > 2:
                // Commas part several polygons of one colour. Their points are shares of the flag:
                // ".5 .5" on 300 by 200 is (150, 100).
                foreach (string part in fields[2].Split(','))
                    Polygon(color, [.. FlagEmblems.Points(part).Select(point => point * whole.Size)]);
                break;
            case "emblem" when fields.Length > 2:
                // One emblem for each pair of numbers, and one in the middle when no places are
                // given.
                foreach (var place in FlagEmblems.Points(fields.ElementAtOrDefault(4) ?? ".5 .5"))
                    Emblem(fields[2], place * whole.Size, Number(fields, 3, 0.4f) * height, color);
                break;
        }
    }

    /// <summary>
    /// The outlines are about one unit high around the origin, so scaling by tall gives the height
    /// and adding the centre puts them in place.
    /// </summary>
    void Emblem(string name, Vector2 centre, float tall, Color color) =>
        Polygon(color, [.. FlagEmblems.Outline(name).Select(point => centre + point * tall)]);

    void UnionJack()
    {
        var red = Parse("#C8102E");
        Box(whole, Parse("#012169"));
        // The order matters: each red band lies on a wider white one, and the upright cross covers
        // the diagonals where they meet.
        Saltire(0.2f * height, Color.White);
        Saltire(0.07f * height, red);
        CrossBars(whole, whole.Center, 0.34f * height, Color.White);
        CrossBars(whole, whole.Center, 0.2f * height, red);
    }

    void Saltire(float thickness, Color color)
    {
        Band(Vector2.Zero, whole.Size, thickness, color);
        Band(new(0, height), new(width, 0), thickness, color);
    }

    void CrossBars(Rect field, Vector2 centre, float thickness, Color color)
    {
        Box(new(field.X, centre.Y - thickness / 2, field.Width, thickness), color);
        Box(new(centre.X - thickness / 2, field.Y, thickness, field.Height), color);
    }

    void Band(Vector2 from, Vector2 to, float thickness, Color color)
    {
        // A vector at right angles to the band, half its thickness long: from (0, 0) to (3, 4)
        // with thickness 10 it is (-4, 3). The ends must differ, or there is no direction to
        // normalize.
        var side = Vector2.Normalize(new(from.Y - to.Y, to.X - from.X)) * thickness / 2;
        Polygon(color, from + side, to + side, to - side, from - side);
    }

    void Box(Rect box, Color color) =>
        Polygon(color, new(box.X, box.Y), new(box.MaxX, box.Y), new(box.MaxX, box.MaxY), new(box.X, box.MaxY));

    void Disc(Vector2 centre, float radius, Color color)
    {
        painter.BeginPath();
        painter.Circle(centre, radius);
        painter.Fill(color);
    }

    void Polygon(Color color, params ReadOnlySpan<Vector2> points)
    {
        painter.BeginPath();
        painter.Polygon(points);
        painter.Fill(color);
    }
}
