/*
 * Tests the submitting of scores, the loading of boards and the downloading of photos by running
 * the game's Account against the fake cloud. The constructor runs anew for each test case: it
 * signs in, wins one level on the device and puts an older row for that level on the board. Tests
 * then make a call fail, wait or answer otherwise through Cloud, and act through Submit or Load,
 * which let the host settle first, so that the requests they count and the rows they read
 * afterwards are final.
 */
using Tolvane.Core.Cloud;
using Tolvane.Engine.Graphics;
using Tolvane.Tests.Engine.Net;
using Tolvane.Tests.Game.Online.Fakes;

namespace Tolvane.Tests.Game.Online;

public class WorldRankingTests : OnlineTest
{
    /// <summary>
    /// Beats the device's win on points, 12000 against 9000, but loses on stars, 2 against 3, so
    /// neither side can simply replace the other. The uid is that of the account the fake chooser
    /// picks by default.
    /// </summary>
    static readonly BoardEntry Earlier = new() { Uid = "fien", Name = "Oud", Level = 9, Points = 12000, Wave = 5, Stars = 2 };

    public WorldRankingTests()
    {
        // Several tests expect that no request is made, and those would pass for the wrong reason
        // if the sign-in had failed unnoticed.
        Assert.Null(Pc.SignIn());
        Pc.Win("nederland", stars: 3, points: 9000);
        Cloud.Store.PutScore("nederland", Earlier);
    }

    [Fact]
    public void Played_levels_are_submitted_with_the_best_of_device_and_board()
    {
        Pc.Profile.SetAvatar("google");

        Submit("nederland", "belgie");

        // Points and level stay those of the board, while wave 20 and 3 stars come from the
        // device. Uid is empty because ScoreOf reads the stored body, which has no name; the store
        // adds a name only to its replies.
        var expected = Earlier with { Uid = "", Name = "Speler", Avatar = "google", Photo = Account.PhotoUrl, Wave = 20, Stars = 3 };
        Assert.Equal(expected, Cloud.Store.ScoreOf("nederland", "fien"));
        // Only one read goes out because belgie has not been won on this device. It carries no
        // token, since boards are open to anyone.
        Assert.Null(Assert.Single(Cloud.Requests(Call.ReadScore)).Header("Authorization"));
        Pc.Profile.SetAvatar("trol:trolletje");
        // The account's photo goes along only while the avatar is "google"; with another avatar
        // the entry has none.
        Assert.Equal("", Account.EntryFor(Pc.Profile, "nederland").Photo);
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_row_that_could_not_be_read_is_not_written_blind_unless_the_store_refused_it(Fault fault)
    {
        Cloud.Fail(Call.ReadScore, fault);

        Submit("nederland");

        // After a 401 on the read the row is written all the same. After any other fault nothing
        // is written, as a better row on the board might be overwritten unseen.
        Assert.Equal(fault == Fault.Unauthorized ? 1 : 0, Cloud.Requests(Call.WriteScore).Length);
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_write_is_logged_and_the_next_row_still_goes_out(Fault fault)
    {
        Pc.Win("belgie", 1);
        Cloud.Fail(Call.WriteScore, fault);

        Submit("nederland", "belgie");

        // The line names belgie, the second row, so it also proves that the failure of nederland
        // did not end the run. Where ProblemOf gives null, no line with this beginning may be in
        // the log.
        Assert.Equal(ProblemOf(fault) is not null, Pc.Log.Contains($"[Online] score op belgie: {ProblemOf(fault)}"));
        Cloud.Mend();
        Submit("belgie");
        Assert.Equal(1, Cloud.Store.ScoreOf("belgie", "fien")?.Stars);
        // Both rows are refused with a 401, yet the token is refreshed just once.
        Assert.Equal(fault == Fault.Unauthorized ? 1 : 0, Cloud.Requests(Call.Refresh).Length);
    }

    [Fact]
    public void Rows_under_way_are_dropped_when_another_player_signs_in()
    {
        Pc.Win("belgie", 1);
        var release = Cloud.Hold(Call.ReadScore);
        Account.Submit(Pc.Profile, ["nederland", "belgie"]);
        // The read has to be under way before the sign-out, or there would be no row to drop.
        Pc.Host.WaitUntil(() => Cloud.IsHolding);

        Pc.SignOut();
        Pc.SignIn("Daan");
        // The held answer comes in only now, when Daan is the player. It must lead neither to a
        // write of nederland nor to a read of belgie.
        release();
        Pc.Host.Settle();

        Assert.Single(Cloud.Requests(Call.ReadScore));
        Assert.Empty(Cloud.Requests(Call.WriteScore));
    }

    [Fact]
    public void Another_accounts_record_is_never_submitted()
    {
        // The progress now belongs to daan while fien is signed in, so not even the read may go
        // out.
        Pc.Profile.Data.account = "daan";

        Submit("nederland");

        Assert.Empty(Cloud.Requests(Call.ReadScore));
    }

    [Fact]
    public void A_level_id_cannot_reach_another_document()
    {
        // The first three cannot stand as a path segment of their own and are skipped. The last is
        // sent as one segment, with its slash as %2F and its question mark as %3F.
        string[] ids = ["", ".", "..", "../saves?x"];
        Array.ForEach(ids, id => Pc.Win(id, 1));

        Submit(ids);

        Assert.EndsWith("/documents/boards/..%2Fsaves%3Fx/players/fien", Assert.Single(Cloud.Requests(Call.WriteScore)).Path);
        Assert.NotNull(Load("..").Problem);
        Assert.Empty(Cloud.Requests(Call.Query));
    }

    [Fact]
    public void A_board_gives_its_top_fifty_in_the_order_asked()
    {
        // Points rise as waves fall, so the two orders are opposite: by points the top fifty runs
        // from 60 down to 11, and by wave speler1 leads with 99.
        for (var i = 1; i <= 60; i++)
            Cloud.Store.PutScore("belgie", new BoardEntry { Uid = $"speler{i}", Points = i, Wave = 100 - i });

        Assert.Equal(Enumerable.Range(11, 50).Reverse(), Load("belgie").Entries!.Select(entry => (int)entry.Points));
        Assert.Equal("speler1", Load("belgie", Scoreboard.Order.Wave).Entries![0].Uid);
        // For an empty board the store sends one element without a document, which has to give an
        // empty list and no problem.
        Assert.Empty(Load("spanje").Entries!);
    }

    [Fact]
    public void A_board_is_kept_for_a_minute_or_until_the_player_writes_to_it()
    {
        int QueriesAfter(float seconds)
        {
            Pc.Host.Frame(seconds);
            Load("nederland");
            Load("belgie");
            return Cloud.Requests(Call.Query).Length;
        }

        // The counts add up over the calls. The first asks for both boards, at 59 seconds both are
        // still kept, and at 60 both are asked for again.
        Assert.Equal([2, 2, 4], [QueriesAfter(0), QueriesAfter(59), QueriesAfter(1)]);
        Submit("nederland");
        // Writing to nederland drops that board alone, so one query joins the four; belgie is
        // still kept.
        Assert.Equal(5, QueriesAfter(0));
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_query_gives_a_problem_and_is_not_kept(Fault fault)
    {
        Cloud.Fail(Call.Query, fault);
        if (fault == Fault.WrongTypes)
        {
            // Anyone may write a row: one whose values are all of other types shows without them, and the others still show.
            Assert.Equal(("", 0), Assert.Single(Load("nederland").Entries!) is var row ? (row.Name, row.Points) : default);
            // This answer counts as a success and is kept, so it has to grow older than a minute
            // before the board is asked for again.
            Pc.Host.Frame(61);
        }
        else
        {
            Assert.Equal((null, ProblemOf(fault) ?? "Het scorebord is niet te lezen."), Load("nederland"));
        }

        Cloud.Mend();
        // After a real failure no time has passed here, so a kept failure would show up as a
        // missing row.
        Assert.Equal([Earlier], Load("nederland").Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_photo_is_downloaded_once_for_all_who_ask_and_only_from_Googles_host(bool exists)
    {
        // The sign-in has already sent requests, so only the difference from this count says
        // anything about photos.
        var (url, before) = (Cloud.Setup.PhotoHost + "daan", Pc.Host.App.Web.Sent);
        Cloud.Answer(Call.Photo, new Reply(exists ? 200 : 404, FakeAccounts.Photo));
        var photos = new List<Texture?>();

        Account.Picture(Cloud.Address + "settings", Assert.Null);
        Account.Picture(url, photos.Add);
        Account.Picture(url, photos.Add);
        Pc.Host.Settle();
        // Asked after the download has ended, this is answered within the call, without settling.
        // That holds for a 404 too, which is not tried again.
        Account.Picture(url, photos.Add);

        Assert.Equal((3, 1), (photos.Count, Pc.Host.App.Web.Sent - before));
        Assert.Equal(exists, Assert.Single(photos.Distinct()) is not null);
    }

    /// <summary>
    /// Each side counts by itself: 513 by 1 has far fewer pixels than 512 by 96, yet it is left
    /// out.
    /// </summary>
    [Theory]
    [InlineData(512, 96, true)]
    [InlineData(513, 1, false)]
    [InlineData(1, 8192, false)]
    public void A_photo_larger_than_an_avatar_is_left_out(int width, int height, bool kept)
    {
        // Other players name the photo, and Google's host holds pictures of any size.
        Cloud.Answer(Call.Photo, new Reply(200, FakeAccounts.DrawPhoto(width, height)));
        var photos = new List<Texture?>();

        Account.Picture(Cloud.Setup.PhotoHost + "groot", photos.Add);
        Pc.Host.Settle();

        var photo = Assert.Single(photos);
        Assert.Equal(kept, photo is not null);
        Assert.Equal(kept ? (width, height) : (0, 0), (photo?.Width ?? 0, photo?.Height ?? 0));
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_photo_that_fails_in_any_way_comes_as_none_to_all_who_asked_for_it(Fault fault)
    {
        Cloud.Fail(Call.Photo, fault);
        var photos = new List<Texture?>();

        Account.Picture(Cloud.Setup.PhotoHost + "daan", photos.Add);
        Account.Picture(Cloud.Setup.PhotoHost + "daan", photos.Add);
        Pc.Host.Settle();

        Assert.Equal([null, null], photos);
    }

    void Submit(params string[] levels)
    {
        Account.Submit(Pc.Profile, levels);
        Pc.Host.Settle();
    }

    (IReadOnlyList<BoardEntry>? Entries, string? Problem) Load(string level, Scoreboard.Order order = Scoreboard.Order.Points)
    {
        // Collects the answers in a list, so that a callback that never comes, or comes twice,
        // fails the test.
        var answers = new List<(IReadOnlyList<BoardEntry>?, string?)>();
        Account.LoadBoard(level, order, (entries, problem) => answers.Add((entries, problem)));
        Pc.Host.Settle();
        return Assert.Single(answers);
    }
}
