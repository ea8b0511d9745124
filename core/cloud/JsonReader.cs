/*
 * Turns one JSON text into maps, lists, strings, doubles, booleans and nulls by recursive descent.
 * ReadDocument starts at the front, and ReadValue picks a method by the next character; maps and
 * lists call ReadValue again for what they hold. All methods move the one shared position forward
 * and none steps back, so an instance serves for a single read. Malformed text ends in a
 * FormatException, in most cases with the position where reading stopped.
 */
using System.Globalization;
using System.Text;

namespace Tolvane.Core.Cloud;

/// <summary>One pass over one JSON text.</summary>
sealed class JsonReader(string text)
{
    /// <summary>
    /// Only marks where a number ends; whether these characters form one is left to double.Parse,
    /// which refuses "1-2".
    /// </summary>
    const string NumberCharacters = "+-0123456789.eE";
    const int EscapeDigits = 4;

    /// <summary>
    /// One buffer serves every string of the text. That works because strings do not nest: a key is
    /// copied out before its value is read.
    /// </summary>
    readonly StringBuilder buffer = new();
    int at;
    int depth;

    bool AtEnd => at >= text.Length;

    public object? ReadDocument()
    {
        var value = ReadValue();
        SkipSpace();
        return AtEnd ? value : throw Error("tekst na het einde");
    }

    object? ReadValue()
    {
        SkipSpace();
        if (AtEnd)
            throw new FormatException("JSON: onverwacht einde");
        if (text[at] == '"')
            return ReadString();
        if (text[at] is '{' or '[')
            return ReadNested();
        if (Take("true"))
            return true;
        if (Take("false"))
            return false;
        // What is none of the earlier kinds must be a number, so a misspelt word such as "nul"
        // fails in ReadNumber on its first character.
        return Take("null") ? null : ReadNumber();
    }

    object ReadNested()
    {
        // Counts the maps and lists now open: the 256th still reads, the 257th throws. The count
        // is not restored on a throw, as the whole read ends there.
        if (++depth > Json.MaxDepth)
            throw Error("te diep genest");
        object nested = text[at++] == '{' ? ReadMembers() : ReadItems();
        depth--;
        return nested;
    }

    JsonMap ReadMembers()
    {
        var map = new JsonMap();
        if (Take("}"))
            return map;
        do
        {
            SkipSpace();
            var key = ReadString();
            if (!Take(":"))
                throw Error("':' verwacht");
            // A repeated key keeps its first place in the order but takes the last value:
            // {"a":1,"b":2,"a":3} gives a = 3, then b = 2.
            map[key] = ReadValue();
        }
        while (Take(","));
        return Take("}") ? map : throw Error("',' of '}' verwacht");
    }

    List<object?> ReadItems()
    {
        var items = new List<object?>();
        if (Take("]"))
            return items;
        // After a comma another value must follow, so "[1,]" fails on the bracket; the empty list
        // is therefore dealt with beforehand.
        do
            items.Add(ReadValue());
        while (Take(","));
        return Take("]") ? items : throw Error("',' of ']' verwacht");
    }

    string ReadString()
    {
        if (!Take("\""))
            throw Error("tekst verwacht");
        buffer.Clear();
        for (var next = NextInString(); next != '"'; next = NextInString())
            buffer.Append(next == '\\' ? ReadEscape() : next);
        return buffer.ToString();
    }

    char NextInString() => AtEnd ? throw NotClosed() : text[at++];

    char ReadEscape() => NextInString() switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ReadCodeUnit(),
        var itself => itself,
    };

    char ReadCodeUnit()
    {
        if (at + EscapeDigits > text.Length)
            throw NotClosed();
        // Exactly four hex digits, without sign or space. A character beyond 16 bits comes as two
        // such escapes, and each adds its own half to the buffer.
        var unit = ushort.Parse(text.AsSpan(at, EscapeDigits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        at += EscapeDigits;
        return (char)unit;
    }

    double ReadNumber()
    {
        var start = at;
        while (!AtEnd && NumberCharacters.Contains(text[at]))
            at++;
        if (at == start)
            throw Error($"onverwacht teken '{text[at]}'");
        var number = double.Parse(text.AsSpan(start, at - start), NumberStyles.Float, CultureInfo.InvariantCulture);
        // A number too large for a double reads as infinity, which no JSON can write back.
        return double.IsFinite(number) ? number : throw Error("getal te groot", start);
    }

    /// <summary>Steps over white space, and over <paramref name="expected"/> if that comes next.</summary>
    bool Take(string expected)
    {
        // The space stays skipped even when the answer is false, so an error raised next points at
        // the unexpected character itself.
        SkipSpace();
        if (!text.AsSpan(at).StartsWith(expected, StringComparison.Ordinal))
            return false;
        at += expected.Length;
        return true;
    }

    void SkipSpace()
    {
        while (!AtEnd && char.IsWhiteSpace(text[at]))
            at++;
    }

    FormatException Error(string what) => Error(what, at);

    static FormatException Error(string what, int position) =>
        new(string.Create(CultureInfo.InvariantCulture, $"JSON: {what} op {position}"));

    static FormatException NotClosed() => new("JSON: tekst niet afgesloten");
}
