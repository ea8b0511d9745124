using Tolvane.Core.Cloud;

namespace Tolvane.Tests.Core.Cloud;

public class ScoreboardTests
{
    [Fact]
    public void An_entry_is_written_in_the_stores_typed_form_and_reads_back()
    {
        var entry = new BoardEntry
        {
            Name = "Fien",
            Avatar = "google",
            Photo = "https://foto/fien",
            Level = 7,
            PlaySeconds = 90,
            Points = 5_000_000_000,
            Wave = 31,
            Stars = 2,
        };

        // The time is given at one hour ahead of UTC, so 10:05:07 has to come out as 09:05:07Z.
        var text = Scoreboard.ToDocument(entry, new DateTimeOffset(2026, 3, 1, 10, 5, 7, TimeSpan.FromHours(1)));

        var document = (JsonMap)Json.Parse(text)!;
        // Comparing the keys in order also shows that Uid is not among the written fields.
        Assert.Equal(
            ["name", "avatar", "photo", "level", "playSeconds", "points", "wave", "stars", "updated"],
            Json.Object(document, "fields")!.Keys);
        // Five billion does not fit an int, and the store's form wants the integer as a quoted
        // string.
        Assert.Contains("""
            "points":{"integerValue":"5000000000"}
            """, text);
        Assert.EndsWith("""
            "updated":{"timestampValue":"2026-03-01T09:05:07Z"}}}
            """, text);
        Assert.Equal(entry, Scoreboard.FromDocument(document));
    }

    [Theory]
    [InlineData(Scoreboard.Order.Wave, "wave")]
    [InlineData(Scoreboard.Order.Points, "points")]
    public void The_query_asks_for_the_highest_of_one_field(Scoreboard.Order order, string field) => Assert.Equal(
        $$"""{"structuredQuery":{"from":[{"collectionId":"players"}],"orderBy":[{"field":{"fieldPath":"{{field}}"},"direction":"DESCENDING"}],"""
        + "\"limit\":50}}",
        Scoreboard.QueryBody(order, 50));

    [Fact]
    public void A_new_entry_is_raised_to_the_board_so_that_writing_it_lowers_nothing()
    {
        var entry = new BoardEntry { Uid = "ik", Name = "Nieuw", Level = 3, PlaySeconds = 50, Points = 10, Wave = 9, Stars = 1 };
        var onBoard = new BoardEntry { Uid = "ik", Name = "Oud", Level = 5, PlaySeconds = 40, Points = 20, Wave = 7, Stars = 3 };
        var boardRaised = onBoard with { };

        // With nothing on the board yet, the entry has to stay as it is.
        Scoreboard.KeepBest(entry, null);
        Assert.Equal(10, entry.Points);
        Scoreboard.KeepBest(entry, onBoard);
        // The same merge the other way round: the old entry is raised by the new one's counts and
        // keeps its own name.
        Scoreboard.KeepBest(boardRaised, onBoard with { Name = "Nieuw", Level = 3, PlaySeconds = 50, Points = 10, Wave = 9, Stars = 1 });

        // Each count is higher on one side and lower on the other: every one of them is raised, and none lowered.
        Assert.Equal(new BoardEntry { Uid = "ik", Name = "Nieuw", Level = 5, PlaySeconds = 50, Points = 20, Wave = 9, Stars = 3 }, entry);
        Assert.Equal(entry with { Name = "Oud" }, boardRaised);
    }

    [Fact]
    public void Odd_answers_read_as_far_as_they_go()
    {
        // The first two elements hold no document and are skipped. In the third, 12.9 is cut to
        // 12, " +4 " reads as 4, and the Uid is the last segment of the path. A bare 3 under
        // integerValue and a number as name are passed over, and the missing level becomes 1.
        var entries = Scoreboard.ParseQuery("""
            [{"readTime": "x"}, 7, {"document": {"name": "boards/nl/players/abc", "fields":
              {"points": {"doubleValue": 12.9}, "wave": {"integerValue": " +4 "}, "stars": {"integerValue": 3}, "name": 5}}}]
            """);

        Assert.Equal([new BoardEntry { Uid = "abc", Level = 1, Points = 12, Wave = 4 }], entries);
        Assert.Empty(Scoreboard.ParseQuery("{}"));
    }

    [Fact]
    public void Numbers_beyond_reach_are_held_to_the_range_of_a_player()
    {
        // 1e300 and 3000000000 both lie above int.MaxValue and are held to it, while the negative
        // counts end at the entry's defaults. A level has 1 as its floor, as the -7 below shows.
        var entry = Scoreboard.FromDocument((JsonMap?)Json.Parse("""
            {"fields": {"level": {"doubleValue": 1e300}, "stars": {"integerValue": "3000000000"}, "wave": {"integerValue": "-5"},
              "points": {"doubleValue": -1e300}, "playSeconds": {"integerValue": "-1"}}}
            """));

        Assert.Equal(new BoardEntry { Level = int.MaxValue, Stars = int.MaxValue }, entry);
        Assert.Equal(1, Scoreboard.FromDocument((JsonMap?)Json.Parse("""{"fields": {"level": {"integerValue": "-7"}}}""")).Level);
    }

    [Theory]
    [InlineData("level")]
    [InlineData("playSeconds")]
    [InlineData("points")]
    [InlineData("wave")]
    [InlineData("stars")]
    public void A_row_with_a_count_that_is_no_number_cannot_be_read_but_one_without_it_can(string count)
    {
        static JsonMap Typed(string type, object value) => new() { [type] = value };

        // The others are numbers of either type and this one is missing; a member that is no count may hold anything.
        var fields = new JsonMap { ["name"] = Typed("integerValue", "x") };
        string[] counts = ["level", "playSeconds", "points", "wave", "stars"];
        // The index is taken before the filter, so a count keeps its type whichever one is left
        // out: playSeconds and wave are doubles, the others integers.
        foreach (var (other, i) in counts.Select((other, i) => (other, i)).Where(other => other.other != count))
            fields[other] = i % 2 == 0 ? Typed("integerValue", "4") : Typed("doubleValue", 4.0);
        Assert.Null(Scoreboard.UnreadableCounts(new JsonMap { ["fields"] = fields }));

        fields[count] = Typed("stringValue", "9");
        Assert.Equal($"JSON: geen getal onder fields.{count}", Scoreboard.UnreadableCounts(new JsonMap { ["fields"] = fields }));
        Assert.Equal("JSON: geen object onder fields", Scoreboard.UnreadableCounts(new JsonMap { ["fields"] = 3.0 }));
    }

    [Fact]
    public void An_id_is_always_one_segment()
    {
        // A slash inside an id is escaped, so "a/../b" cannot add path segments. An id that is
        // just dots has nothing to escape, which is why those are refused instead.
        Assert.Equal("boards/a%2F..%2Fb/players/c%3Fd%23", Scoreboard.DocumentPath("a/../b", "c?d#"));
        Assert.All(["", ".", ".."], id => Assert.Throws<ArgumentException>(() => Scoreboard.DocumentPath(id, "uid")));
    }
}
