/*
 * Checks signing in and out on the computer and the phone: what the player reads when a step
 * fails, what a restart remembers and whose progress ends up where. A sign-in on the computer runs
 * from the code exchange through the identity service to reading the save, and the tests break one
 * of these calls at a time in the fake cloud. The phone gets its Google token from a plug-in
 * instead. Most tests go through the device's blocking SignIn, where null means success.
 */
using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Game.Online;
using Tolvane.Tests.Engine.Net;
using Tolvane.Tests.Game.Online.Fakes;
using static Tolvane.Game.Online.OnlineAccount;

namespace Tolvane.Tests.Game.Online;

public class SignInTests : OnlineTest
{
    const string Failed = "Inloggen is niet gelukt.";
    const string GoogleFailed = "Inloggen met Google is niet gelukt. Probeer het nog eens.";

    [Fact]
    public void Signing_in_fetches_the_progress_and_is_remembered_at_the_next_start()
    {
        Cloud.Store.PutSave(new Progress { account = "fien", welcomed = true, credits = 999 });
        var steps = new List<string>();
        Account.Changed += () => steps.Add(Account.BusyText);

        Assert.Null(Pc.SignIn());

        // The first word of each busy text stands for one step; the empty one at the end means
        // that the account is free again.
        Assert.Equal(["Kies", "Bezig", "Je", ""], steps.Distinct().Select(text => text.Split(' ')[0]));
        Assert.Equal(999, Pc.Profile.Credits);
        // Nobody signs in after this restart, so the name, the photo and the account all come from
        // what the device stored.
        Pc.Start();
        Assert.Equal(("fien", "Fien", Cloud.Address + "photos/Fien=s256-c"), (Account.Uid, Account.GoogleName, Account.PhotoUrl));
        Assert.Equal(8, Account.Photo?.Width);
        Assert.Equal(OnlineAccount.SaveState.Saved, Pc.Sync());
    }

    [Fact]
    public void With_empty_settings_nothing_is_ever_sent_not_even_for_a_stored_sign_in()
    {
        // Signing in and winning first leaves a stored token and progress behind, so that the run
        // without settings has something it could send.
        Pc.SignIn();
        Pc.Win("nederland", 3);
        Pc.Config = new OnlineConfig();
        Pc.Start();

        Account.StartRoutine(Pc.Services.RemoteConfig.Fetch());
        Account.Submit(Pc.Profile, "nederland");
        var answers = new List<string?>();
        Account.LoadBoard("nederland", default, (entries, problem) => answers.Add(entries is null ? problem : "a board"));
        Pc.Sync();

        Assert.Equal([OnlineAccount.NotConfigured], answers);
        Assert.Equal("Online spelen is nog niet ingesteld in deze versie.", Pc.SignIn());
        Assert.False(Pc.Services.GameUpdater.Blocking);
        // The count belongs to the run after the restart; the requests of the first sign-in are
        // not in it.
        Assert.Equal(0, Pc.Host.App.Web.Sent);
    }

    [Theory]
    [InlineData(PlatformKind.Linux)]
    [InlineData(PlatformKind.MacOS)]
    public void Only_Windows_and_Android_can_sign_in(PlatformKind kind) =>
        Assert.Equal("Inloggen met Google kan op je telefoon.", NewDevice(kind).SignIn());

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_code_exchange_signs_nobody_in(Fault fault)
    {
        Cloud.Fail(Call.Exchange, fault);

        // With these three no complete answer arrives, so the player is told about the connection.
        // Any other failure of the exchange gives the general Google text, without the status code
        // that ProblemOf would show.
        var offline = fault is Fault.NoConnection or Fault.TimeOut or Fault.CutOffBody;
        Assert.Equal(offline ? "Geen verbinding met internet. Probeer het nog eens." : GoogleFailed, Pc.SignIn());
        Assert.False(Account.SignedIn);
        Assert.StartsWith("[Online] code inruilen: ", Pc.Log);
    }

    [Fact]
    public void A_code_exchange_that_answers_with_an_empty_token_asks_the_identity_service_nothing()
    {
        // The status is 200, so only the check on the token itself can stop the sign-in here.
        Cloud.Answer(Call.Exchange, new Reply(200, """{"idToken": ""}"""));

        Assert.Equal(GoogleFailed, Pc.SignIn());
        Assert.Empty(Cloud.Requests(Call.SignIn));
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_identity_service_signs_nobody_in(Fault fault)
    {
        Cloud.Fail(Call.SignIn, fault);

        // Where ProblemOf gives null the request succeeded but its answer was unusable, which
        // leaves the general text.
        Assert.Equal(ProblemOf(fault) ?? Failed, Pc.SignIn());
        Assert.False(Account.SignedIn);
    }

    /// <summary>
    /// The first row also contains PERMISSION_DENIED, so the narrower SERVICE_DISABLED has to win
    /// from the third row's text. The last two answer 200 but give no usable account id: one has
    /// none, the other has two dots. No save may be read for either.
    /// </summary>
    [Theory]
    [InlineData(403, "PERMISSION_DENIED, SERVICE_DISABLED", "Het online scorebord staat nog niet aan.")]
    [InlineData(400, "OPERATION_NOT_ALLOWED", "Inloggen met Google staat nog niet aan.")]
    [InlineData(403, "PERMISSION_DENIED", "Het scorebord laat dit niet toe.")]
    [InlineData(200, """{"idToken":"x"}""", Failed)]
    [InlineData(200, """{"idToken":"x","localId":".."}""", Failed)]
    public void A_refusal_is_put_into_the_players_words(int status, string body, string problem)
    {
        Cloud.Answer(Call.SignIn, new Reply(status, body));

        Assert.Equal(problem, Pc.SignIn());
        Assert.Empty(Cloud.Requests(Call.ReadSave));
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_photo_that_does_not_come_never_holds_up_the_sign_in(Fault fault)
    {
        // The photo is extra: a sign-in without it still counts as a success.
        Cloud.Fail(Call.Photo, fault);

        Assert.Null(Pc.SignIn());
        Assert.Null(Account.Photo);
    }

    [Fact]
    public void One_accounts_progress_never_reaches_anothers()
    {
        Pc.SignIn("Fien");
        Assert.Contains("online-uid", Pc.Files["voorkeuren.json"]);
        Pc.Win("nederland", 3);
        Assert.Null(Pc.SignOut());
        // Signing out removes the stored token and the account's preferences but leaves the
        // progress files on the device.
        Assert.Equal(["voorkeuren.json", "voortgang.bak", "voortgang.json"], Pc.Files.Names);
        Assert.Null(Pc.Secrets.Read("online-refresh"));
        Assert.DoesNotContain("online-", Pc.Files["voorkeuren.json"]);

        // Daan's save cannot be read, so he is not let in, and the three stars that Fien left on
        // the device stay as they are.
        Cloud.Fail(Call.ReadSave, Fault.ServerError);
        Assert.Equal(Failed, Pc.SignIn("Daan"));
        Assert.Equal((false, 3), (Account.SignedIn, Pc.Profile.TotalStars()));

        Cloud.Mend();
        Assert.Null(Pc.SignIn("Daan"));
        // Now that his save can be read, Daan starts from nothing: the three stars were Fien's and
        // must reach neither his profile nor his save.
        Assert.Equal(0, Pc.Profile.TotalStars());
        Assert.Empty(Cloud.Store.SaveOf("daan")!.levels);
        Assert.Equal(3, Cloud.Store.SaveOf("fien")!.levels[0].stars);
    }

    /// <summary>
    /// Signing in as another account on a device whose secret store takes in no new token keeps the account before it whole, signed
    /// in or out; where the store cannot give back what it holds, none is left signed in. Once the store works again the new account
    /// comes in whole.
    /// </summary>
    [Theory]
    [InlineData(SecretFault.Throws, false, "fien")]
    [InlineData(SecretFault.KeepsNothing, false, "fien")]
    [InlineData(SecretFault.Throws, true, "")]
    [InlineData(SecretFault.KeepsNothing, true, "")]
    [InlineData(SecretFault.ReadsNothing, false, "")]
    public void A_secret_store_that_keeps_no_new_token_fails_the_sign_in_and_leaves_the_account_before_whole(
        SecretFault fault, bool signedOutFirst, string after)
    {
        Pc.Win("nederland", 3);
        Assert.Null(Pc.SignIn("Fien"));
        // The fault comes after Fien's token was stored and before any sign-out, so signing out
        // has to succeed on the broken store too.
        Pc.Secrets.Fault = fault;
        if (signedOutFirst)
            Assert.Null(Pc.SignOut());

        Assert.Equal(Failed, Pc.SignIn("Daan"));

        Assert.Equal(after, Account.Uid);
        // The store is repaired before the restart, so that what the next run finds depends on
        // what the failed sign-in left there. With Fien still signed in, her old token must be
        // intact enough to sync.
        Pc.Secrets.Fault = SecretFault.None;
        Pc.Start();
        Assert.Equal((after, after == "" ? SaveState.None : SaveState.Saved), (Account.Uid, Pc.Sync()));
        // The sign-in has to fail before Daan's progress is asked for; otherwise it could already
        // have touched the profile.
        Assert.DoesNotContain(Cloud.Requests(Call.ReadSave), request => request.Path.EndsWith("/saves/daan"));

        Assert.Null(Pc.SignIn("Daan"));
        Pc.Start();
        Assert.Equal(("daan", SaveState.Saved), (Account.Uid, Pc.Sync()));
    }

    [Fact]
    public void Signing_out_waits_for_the_progress_to_be_online()
    {
        Pc.SignIn();
        // Signing out writes the progress first. With that write failing, the player must stay
        // signed in.
        Cloud.Fail(Call.WriteSave, Fault.NoConnection);

        Assert.Equal("Uitloggen kan alleen met internet: eerst moet je voortgang veilig online staan.", Pc.SignOut());
        Assert.True(Account.SignedIn);
    }

    [Fact]
    public void A_phone_signs_in_and_out_through_its_plug_in_and_names_its_app()
    {
        var phone = NewDevice(PlatformKind.Android);
        // The computer gets the fingerprint as well, to show that only the phone sends it: the
        // second pair of headers below is empty.
        phone.Config.androidCertSha1 = Pc.Config.androidCertSha1 = "AB:CD";

        Assert.Null(phone.SignIn());
        Assert.Equal("Telefoon", phone.Account.GoogleName);
        Assert.Null(phone.SignOut());
        Pc.SignIn();

        Assert.Equal(["signIn web-client", "signOut"], phone.Phone.Calls);
        Assert.Equal(
            [("nl.marvesk.tolvane", "AB:CD"), (null, null)],
            Cloud.Requests(Call.SignIn).Select(request => (request.Header("X-Android-Package"), request.Header("X-Android-Cert"))));
    }

    [Theory]
    [InlineData("TYPE_USER_CANCELED", "", null)]
    [InlineData("TYPE_NO_CREDENTIAL", "", "Er staat geen Google-account op deze telefoon. Voeg er een toe in de instellingen van Android.")]
    [InlineData("TYPE_UNKNOWN", "[28444]", "Google herkent deze versie van het spel nog niet (vingerafdruk van de app).")]
    [InlineData("TYPE_UNKNOWN", "", GoogleFailed)]
    public void A_plug_in_error_is_put_into_the_players_words(string type, string message, string? problem)
    {
        var phone = NewDevice(PlatformKind.Android);
        phone.Phone.LoginError = (type, message);
        var reports = new List<string?>();

        // A cancelled sign-in never calls back, so the test waits for the account to be free
        // instead of using the device's SignIn, which waits for an answer.
        phone.Account.SignIn(reports.Add);
        // Comes while the first is still busy and must be dropped: one plug-in call and at most
        // one report.
        phone.Account.SignIn(reports.Add);
        phone.Host.WaitUntil(() => !phone.Account.Busy);

        Assert.Single(phone.Phone.Calls);
        Assert.Equal(problem is null ? [] : [problem], reports);
    }

    [Fact]
    public void A_phone_without_the_plug_in_says_so()
    {
        var phone = NewDevice(PlatformKind.Android);
        // The cloud's own setup lacks the plug-in that the device adds to its copy.
        phone.Setup = Cloud.Setup;
        phone.Start();

        Assert.Equal("Inloggen met Google lukt niet op deze telefoon.", phone.SignIn());
    }

    /// <summary>
    /// Spaces in front are skipped, a first word is cut off after 18 letters, and a missing name
    /// becomes an empty text.
    /// </summary>
    [Theory]
    [InlineData("  Anne Marie", "Anne")]
    [InlineData("Wilhelminadorpsestraatweg", "Wilhelminadorpsest")]
    [InlineData(null, "")]
    public void The_players_name_is_the_first_word_of_Googles(string? name, string first) =>
        Assert.Equal(first, GoogleProfile.FirstName(name));
}
