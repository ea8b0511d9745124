/*
 * Tests how an account keeps a profile in step with its save in the cloud: when a pass runs, how
 * progress is merged, and what a fault, a refused token or a change of player does to it. The
 * constructor signs the device Pc in, which already makes one pass, so the counts below start at
 * one. A pass reads the cloud save, merges it with the profile and writes the result. Tests steer
 * the fake cloud with Fail, Hold and Answer, and move time by host frames.
 */
using Tolvane.Core.Cloud;
using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Game.Host.Stores;
using Tolvane.Game.Online;
using Tolvane.Tests.Engine.Net;
using Tolvane.Tests.Game.Online.Fakes;
using static Tolvane.Game.Online.OnlineAccount;

namespace Tolvane.Tests.Game.Online;

public class CloudSyncTests : OnlineTest
{
    const string RefreshKey = "online-refresh";
    /// <summary>
    /// One second less and the token is still used; at this many seconds the next pass renews it
    /// first.
    /// </summary>
    const float TokenLifetime = 3480;

    public CloudSyncTests() => Assert.Null(Pc.SignIn());

    [Fact]
    public void A_change_is_saved_after_five_seconds_and_then_once_a_minute_or_on_leaving()
    {
        Assert.Equal(1, PassesAfter(100));
        Pc.Profile.Save();
        Assert.Equal(1, PassesAfter(4));
        Pc.Profile.Save();
        // The second save, at four seconds, does not start the five seconds anew: the pass comes
        // one second later. The next change waits until a minute has gone by, 59 seconds and then
        // 1, and with nothing new 100 more seconds add no pass.
        Assert.Equal(2, PassesAfter(1));
        Pc.Profile.Save();
        Assert.Equal([2, 3, 3], [PassesAfter(59), PassesAfter(1), PassesAfter(100)]);

        Pc.Host.SetMinimised(true);
        // Minimising with nothing to save makes no pass; with a change waiting, below, it makes
        // one at once.
        Assert.Equal(3, PassesAfter(0));
        Pc.Host.SetMinimised(false);
        Pc.Profile.Save();
        Pc.Host.SetMinimised(true);
        Assert.Equal(4, PassesAfter(0));
        Assert.Equal((SaveState.Saved, Pc.Host.Clock.GetLocalNow().DateTime), (Account.Saving, Account.LastSaved));
    }

    [Fact]
    public void Requests_during_a_pass_give_one_more_pass()
    {
        Account.Sync();
        Account.Sync();
        Account.Sync();

        // One pass from signing in, one from the first call, and one for the other two together,
        // which come while that pass runs.
        Assert.Equal(3, PassesAfter(0));
    }

    [Fact]
    public void Two_devices_that_played_apart_end_with_all_of_it_and_keep_their_own_settings()
    {
        var phone = NewDevice(PlatformKind.Android);
        phone.SignIn();
        Pc.Profile.Unlock("wafel");
        Pc.Win("nederland", 3);
        // The phone's clock runs a second ahead, so its credits are the newer ones and replace
        // those of Pc instead of being added to them.
        phone.Host.Clock.Advance(1);
        phone.Profile.Data.settings.musicOn = false;
        phone.Profile.BuyUpgrade("levens");
        phone.Win("nederland", 1, points: 70);
        phone.Win("belgie", 2);
        var newestCredits = phone.Profile.Credits;

        // Pc writes its progress, the phone merges it and writes both, and Pc needs its second
        // turn to get the phone's part.
        Assert.All([Pc, phone, phone, Pc], device => Assert.Equal(SaveState.Saved, device.Sync()));

        Pc.Start();
        Assert.All([Pc.Profile, phone.Profile], profile =>
        {
            Assert.Equal((true, 1, newestCredits), (profile.Owns("wafel"), profile.UpgradeLevel("levens"), profile.Credits));
            // The best result of a level counts: the better of 3 and 1 stars for nederland and 2
            // for belgie make 5.
            Assert.Equal((5, 70), (profile.TotalStars(), profile.Record("nederland").endlessRecord));
        });
        Assert.Equal((true, false), (Pc.Profile.Data.settings.musicOn, phone.Profile.Data.settings.musicOn));
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_refresh_keeps_the_sign_in(Fault fault)
    {
        // A game just started has a refresh token but no token for its requests yet, so its first
        // pass must begin with a refresh.
        Pc.Start();
        FailsWithoutHarm(Call.Refresh, fault);
    }

    [Theory]
    [InlineData(Call.Refresh, 307)]
    [InlineData(Call.ReadSave, 302)]
    [InlineData(Call.WriteSave, 302)]
    [InlineData(Call.WriteSave, 308)]
    public void A_redirect_from_the_services_takes_nothing_to_the_host_it_names_and_fails(Call call, int status)
    {
        // Followed, it would take the key along, or answer for a write that never happened.
        using var elsewhere = new TestServer(new Reply(200, "{}"));
        Pc.Start();
        Cloud.Answer(call, new Reply(status, "", $"Location: {elsewhere.Address}elders"));

        Assert.Equal(SaveState.Failed, Pc.Sync());
        Assert.Empty(elsewhere.Requests);
        Assert.Contains($"({status})", Pc.Log);
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_read_merges_and_writes_nothing(Fault fault) => FailsWithoutHarm(Call.ReadSave, fault);

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_write_is_tried_again_by_the_timer(Fault fault)
    {
        Cloud.Fail(Call.WriteSave, fault);
        Assert.Equal(ProblemOf(fault) is null ? SaveState.Saved : SaveState.Failed, Pc.Sync());

        Cloud.Mend();
        // Where the write came through after all, signing in and Pc.Sync made 2 passes and the
        // timer has nothing to do; where it failed, the try after 60 seconds is the third.
        Assert.Equal(ProblemOf(fault) is null ? 2 : 3, PassesAfter(60));
        Assert.Equal(SaveState.Saved, Account.Saving);
        Assert.Equal(fault == Fault.Unauthorized ? 1 : 0, Cloud.Requests(Call.Refresh).Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cloud_save_that_cannot_be_read_or_holds_too_much_is_never_overwritten(bool tooMuch)
    {
        var progress = tooMuch
            ? SaveJson.Write(new Progress { account = "fien", towers = [.. Enumerable.Range(0, CloudSave.MostEntries + 1).Select(n => $"toren{n}")] })
            : "{\"credits\": ";
        var damaged = Cloud.Store.Documents["saves/fien"] = CloudSave.ToDocument(progress, 1, default);

        Assert.Equal(SaveState.Failed, Pc.Sync());
        Assert.Equal(damaged, Cloud.Store.Documents["saves/fien"]);
    }

    [Fact]
    public void An_error_in_a_pass_fails_only_that_pass_and_the_timer_tries_again()
    {
        // The cloud must hold something new, or the profile would not be replaced and the handler
        // that throws would not run.
        Cloud.Store.PutSave(new Progress { account = "fien", xp = 5 });
        Action fault = () => throw new InvalidOperationException("stuk");
        Pc.Profile.Replaced += fault;
        Assert.Equal(SaveState.Failed, Pc.Sync());

        Pc.Profile.Replaced -= fault;
        int passes = Cloud.Requests(Call.ReadSave).Length;
        Assert.Equal(passes + 1, PassesAfter(60));
        Assert.Equal(SaveState.Saved, Account.Saving);
    }

    [Fact]
    public void A_token_is_renewed_before_it_runs_out_and_after_it_was_refused()
    {
        var first = Pc.Secrets.Read(RefreshKey);
        Pc.Host.Frame(TokenLifetime - 1);
        Pc.Sync();
        Assert.Empty(Cloud.Requests(Call.Refresh));
        Pc.Host.Frame(1);
        Pc.Sync();
        Assert.Single(Cloud.Requests(Call.Refresh));
        Assert.NotEqual(first, Pc.Secrets.Read(RefreshKey));

        Cloud.Accounts.Revoke("id");
        Assert.Equal([SaveState.Failed, SaveState.Saved], [Pc.Sync(), Pc.Sync()]);
    }

    [Theory]
    [InlineData("100", 60)]
    [InlineData("straks", 3000)]
    public void A_short_or_unknown_lifetime_still_gives_a_usable_token(string lifetime, float seconds) =>
        Assert.Equal(seconds, Identity.Seconds(lifetime));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rejected_or_absent_refresh_token_signs_out_and_keeps_the_progress(bool absent)
    {
        Pc.Win("nederland", 2);
        Cloud.Accounts.Revoke("refresh");
        if (absent)
            Pc.Secrets.Delete(RefreshKey);
        Pc.Start();
        Assert.Equal(2, Pc.Profile.TotalStars());

        Assert.Null(Pc.SignOut());

        Assert.Equal((false, SaveState.None), (Account.SignedIn, Account.Saving));
        Assert.Null(Pc.SignIn());
        Assert.Equal(2, Cloud.Store.SaveOf("fien")!.levels[0].stars);
    }

    [Theory]
    [InlineData(Call.Refresh, false)]
    [InlineData(Call.Refresh, true)]
    [InlineData(Call.ReadSave, false)]
    [InlineData(Call.WriteSave, false)]
    public void An_answer_for_the_previous_player_is_dropped(Call late, bool rejected)
    {
        Cloud.Store.PutSave(new Progress { account = "fien", towers = ["molen"] });
        if (rejected)
            Cloud.Accounts.Revoke("refresh");
        Pc.Start();
        // A request of fien is now on its way with its answer held back. Daan signs in meanwhile,
        // and the answer is released while his own save is being fetched, when it could still
        // touch his token, state or progress.
        var release = Cloud.Hold(late);
        Account.Watch(Pc.Profile);
        Pc.Host.WaitUntil(() => Cloud.IsHolding);

        Account.Forget();
        Cloud.Accounts.Chosen = "Daan";
        Account.SignIn(null);
        Pc.Host.WaitUntil(() => Account.BusyText == "Je voortgang wordt opgehaald…");
        var daansToken = Pc.Secrets.Read(RefreshKey);
        // The writes so far are counted because fien's held write may be among them; the check
        // below looks at later ones.
        var (states, writes) = (new List<SaveState>(), Cloud.Requests(Call.WriteSave).Length);
        Account.SaveChanged += () => states.Add(Account.Saving);
        release();
        Pc.Host.WaitUntil(() => !Account.Busy);

        Assert.Equal(("daan", daansToken), (Account.Uid, Pc.Secrets.Read(RefreshKey)));
        Assert.Equal([SaveState.Saving, SaveState.Saved], states);
        Assert.EndsWith("/saves/daan", Assert.Single(Cloud.Requests(Call.WriteSave)[writes..]).Path);
        Assert.Empty(Pc.Profile.Data.towers);
        Assert.Empty(Cloud.Store.SaveOf("daan")!.towers);
        Assert.Equal(["molen"], Cloud.Store.SaveOf("fien")!.towers);
    }

    [Fact]
    public void A_temporary_profile_never_leaves_the_device()
    {
        Pc.Start();
        Pc.Services.ProfileStore.UseTemporary(null);
        Pc.Win("nederland", 3);

        Pc.Sync();
        Account.Submit(Pc.Profile, "nederland");
        Pc.SignOut();

        // Pc.Start begins a new count, so the requests of the constructor's sign-in are not in it.
        Assert.Equal(0, Pc.Host.App.Web.Sent);
    }

    /// <summary>
    /// Passes are counted by their reads of the cloud save, from the start of the test, so one that
    /// fails after its read counts too. Zero seconds still lets a pass under way finish.
    /// </summary>
    int PassesAfter(float seconds)
    {
        Pc.Host.Frame(seconds);
        Pc.Host.Settle();
        return Cloud.Requests(Call.ReadSave).Length;
    }

    void FailsWithoutHarm(Call call, Fault fault)
    {
        // Cloud and profile each hold a tower the other lacks, so a merge that went halfway would
        // show in one of the two.
        Cloud.Store.PutSave(new Progress { account = "fien", towers = ["molen"] });
        Pc.Profile.Unlock("wafel");
        var before = (SaveJson.Write(Pc.Profile.Data), Cloud.Store.Documents["saves/fien"]);
        Cloud.Fail(call, fault);

        Assert.Equal(SaveState.Failed, Pc.Sync());

        Assert.Equal(before, (SaveJson.Write(Pc.Profile.Data), Cloud.Store.Documents["saves/fien"]));
        Assert.Contains(ProblemOf(fault) ?? "JSON: ", Pc.Log);
        Cloud.Mend();
        Assert.Equal(SaveState.Saved, Pc.Sync());
        Assert.Equal(["wafel", "molen"], Cloud.Store.SaveOf("fien")!.towers);
    }
}
