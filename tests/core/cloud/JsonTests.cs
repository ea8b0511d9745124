/*
 * Tests the reader Json.Parse and the writer Json.Write in two ways. Generated documents go
 * through both and are compared with System.Text.Json by AssertSame, which walks the two trees
 * together. Fixed texts cover error messages, nesting, escapes and numbers that JSON cannot hold.
 */
using System.Text.Json;
using CsCheck;
using Tolvane.Core.Cloud;

namespace Tolvane.Tests.Core.Cloud;

public class JsonTests
{
    /// <summary>
    /// Takes in control characters, Latin letters and the line separators U+2028 and U+2029. None
    /// of these is half a surrogate pair; the waffle that Documents adds brings in a whole one.
    /// </summary>
    static readonly Gen<string> Texts = Gen.String[Gen.OneOf(Gen.Char['\0', '\u00ff'], Gen.Char['\u2000', '\u2030']), 0, 12];

    /// <summary>
    /// Beyond depth 3 only plain values are drawn, which ends the recursion. Doubles must be
    /// finite, because the platform's serializer refuses infinity and NaN by default.
    /// </summary>
    static readonly Gen<object?> Documents = Gen.Recursive<object?>((depth, inner) =>
    {
        var plain = Gen.OneOf(
            Gen.Const((object?)null),
            Gen.Bool.Select(flag => (object?)flag),
            Gen.Double.Where(double.IsFinite).Select(number => (object?)number),
            Gen.Long.Select(number => (object?)number),
            Texts.Select(text => (object?)(text + "🧇")));
        return depth > 3 ? plain : Gen.OneOf(
            plain,
            inner.List[0, 4].Select(items => (object?)items),
            Gen.Dictionary(Texts, inner)[0, 4].Select(members => (object?)members));
    });

    [Fact]
    public void Reader_and_writer_agree_with_the_platforms_on_generated_documents() =>
        Gen.Select(Documents, Gen.Bool).Sample((document, indented) =>
        {
            var text = JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = indented });
            var read = Json.Parse(text);

            AssertSame(JsonElement.Parse(text), read);
            // The check above covers the reader; this one covers the writer, with the platform
            // reading its text.
            AssertSame(JsonElement.Parse(Json.Write(document)), read);
        }, iter: 500, threads: 1);

    /// <summary>
    /// Positions count from 0: in "[1,]" the closing bracket is at 3. A number that is too large is
    /// reported where it starts.
    /// </summary>
    [Theory]
    [InlineData(" ", "JSON: onverwacht einde")]
    [InlineData("{} x", "JSON: tekst na het einde op 3")]
    [InlineData("trueish", "JSON: tekst na het einde op 4")]
    [InlineData("{\"a\":1,}", "JSON: tekst verwacht op 7")]
    [InlineData("[1,]", "JSON: onverwacht teken ']' op 3")]
    [InlineData("{\"a\" 1}", "JSON: ':' verwacht op 5")]
    [InlineData("{\"a\":1 \"b\":2}", "JSON: ',' of '}' verwacht op 7")]
    [InlineData("[1", "JSON: ',' of ']' verwacht op 2")]
    [InlineData("\"a\\", "JSON: tekst niet afgesloten")]
    [InlineData("\"\\u00", "JSON: tekst niet afgesloten")]
    [InlineData("\"\\u000", "JSON: tekst niet afgesloten")]
    [InlineData("[1e400]", "JSON: getal te groot op 1")]
    [InlineData("{\"a\":-2e308}", "JSON: getal te groot op 5")]
    public void Malformed_text_says_what_and_where(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Json.Parse(text)).Message);

    [Theory]
    [InlineData("1.2.3")]
    [InlineData("--1")]
    [InlineData("\"\\uzzzz\"")]
    public void Malformed_digits_are_format_errors_too(string text) => Assert.Throws<FormatException>(() => Json.Parse(text));

    [Fact]
    public void Nesting_is_refused_beyond_256_levels()
    {
        static string Nested(int levels) => new string('[', levels) + new string(']', levels);

        // Two lists of 255 levels inside one pair of brackets are 256 deep, so closing a list must
        // give its level back.
        Assert.NotNull(Json.Parse($"[{Nested(255)},{Nested(255)}]"));
        Assert.Throws<FormatException>(() => Json.Parse(Nested(257)));
        // This must be refused on the way down: a stack overflow cannot be caught and would end
        // the test run.
        Assert.Throws<FormatException>(() => Json.Parse(string.Concat(Enumerable.Repeat("{\"a\":", 100_000))));
    }

    [Fact]
    public void Whatever_is_written_reads_back_and_a_number_beyond_json_reads_as_null()
    {
        Assert.Equal("[null,null,null,1E+308]", Json.Write(new object[] { double.PositiveInfinity, double.NaN, float.NegativeInfinity, 1e308 }));
        // The numbers may include infinities and NaN, which come back as null, so only the type of
        // the result is checked.
        Gen.Double.Array[0, 6].Sample(numbers => Assert.IsType<List<object?>>(Json.Parse(Json.Write(numbers))), iter: 500, threads: 1);
    }

    /// <summary>
    /// A repeated name keeps its first place and takes its last value: a becomes 1000 and still
    /// precedes b. An unknown escape such as \q reads as the character itself.
    /// </summary>
    [Theory]
    [InlineData("""{ "a": 1, "b": -3.5e2, "a": 1E3 }""", """{"a":1000,"b":-350}""")]
    [InlineData("""["\u0041\/\q", "\f\n\"ë"]""", """["A/q","\u000c\n\"ë"]""")]
    public void Text_is_written_back_compactly_and_in_order(string text, string written) =>
        Assert.Equal(written, Json.Write(Json.Parse(text)));

    static void AssertSame(JsonElement expected, object? actual)
    {
        switch (expected.ValueKind)
        {
            case JsonValueKind.Object:
                var members = Assert.IsType<JsonMap>(actual);
                // Compared as sequences, so the map must also keep the names in the order of the
                // text.
                Assert.Equal(expected.EnumerateObject().Select(member => member.Name), members.Keys);
                Assert.All(expected.EnumerateObject(), member => AssertSame(member.Value, members[member.Name]));
                break;
            case JsonValueKind.Array:
                var items = Assert.IsType<List<object?>>(actual);
                Assert.Equal(expected.GetArrayLength(), items.Count);
                Assert.All(items, (item, index) => AssertSame(expected[index], item));
                break;
            default:
                // Numbers are compared as doubles, so a long beyond 2^53 is rounded alike on both
                // sides.
                Assert.Equal(PlainValue(expected), actual);
                break;
        }
    }

    static object? PlainValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.Null => null,
        _ => element.GetBoolean(),
    };
}
