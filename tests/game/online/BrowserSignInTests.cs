/*
 * Tests signing in through the browser, from the address the game opens to the answer that comes
 * back on a listener at 127.0.0.1. The constructor starts an attempt before each test, with a fake
 * browser that records the address and does not follow it, so a test decides what reaches the
 * listener and when. The outcome is read from the account, the cloud's requests and reports, where
 * null stands for success.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Web;
using Tolvane.Engine.Net;
using Tolvane.Tests.Game.Online.Fakes;

namespace Tolvane.Tests.Game.Online;

public class BrowserSignInTests : OnlineTest
{
    readonly List<string?> reports = [];

    public BrowserSignInTests()
    {
        Pc.Browser.Follows = false;
        Account.SignIn(reports.Add);
    }

    string Url => Pc.Browser.Opened[^1];

    /// <summary>
    /// The port is not known beforehand, so it is read back from the redirect_uri of the last
    /// address opened; ParseQueryString undoes its percent-encoding.
    /// </summary>
    Uri Listener => new(HttpUtility.ParseQueryString(new Uri(Url).Query)["redirect_uri"]!);

    [Fact]
    public void The_browser_is_sent_to_Google_with_a_challenge_and_a_state() => Assert.Matches(
        @"/authorize\?client_id=desktop%20client&redirect_uri=http%3A%2F%2F127\.0\.0\.1%3A\d+%2F&response_type=code"
        + @"&scope=openid%20email%20profile&code_challenge=[\w-]{43}&code_challenge_method=S256&state=[\w-]{32}&prompt=select_account$",
        Url);

    [Fact]
    public void Forged_and_stray_requests_sign_nobody_in_and_leave_the_attempt_alone()
    {
        var state = HttpUtility.ParseQueryString(new Uri(Url).Query)["state"];

        Assert.Equal((404, "Niet gevonden"), FakeBrowser.Visit(Listener + "?state=vals&code=van-een-ander"));
        Assert.Equal(404, FakeBrowser.Visit(Listener + "?code=van-een-ander").Status);
        Assert.Equal(404, FakeBrowser.Visit(Listener + "favicon.ico").Status);
        // The state is the right one here and in the next request, so it is the method, and then
        // the size of the head, that gets them dropped.
        Assert.Equal("", SendRaw($"POST /?state={state}&code=x HTTP/1.1\r\n\r\n"));
        // A head that fills what is kept of one is dropped there and then, not only when its connection's time is up.
        var sent = Stopwatch.StartNew();
        Assert.Equal("", SendRaw($"GET /?state={state}&code=x HTTP/1.1\r\n".PadRight(16384, 'a')));
        Assert.InRange(sent.ElapsedMilliseconds, 0, LoopbackListener.ConnectionMilliseconds - 1);
        Pc.Host.Settle();
        Assert.True(Account.WaitingForBrowser);
        Assert.Empty(Cloud.Requests(Call.Exchange));

        Assert.Contains("<h2>Gelukt!</h2>", FakeBrowser.Visit(Url).Page);
        // A second visit gets the same page, yet the code is exchanged once, as the single request
        // below shows.
        Assert.Contains("<h2>Gelukt!</h2>", FakeBrowser.Visit(Url).Page);
        Pc.Host.WaitUntil(() => !Account.Busy);
        Assert.Equal([null], reports);
        Assert.Single(Cloud.Requests(Call.Exchange));
    }

    [Fact]
    public void Cancelling_in_the_browser_ends_without_a_message()
    {
        Cloud.Accounts.Chosen = null;

        Assert.Contains("<h2>Niet ingelogd</h2>", FakeBrowser.Visit(Url).Page);
        Pc.Host.WaitUntil(() => !Account.Busy);

        Assert.Empty(reports);
        Assert.Equal("[Online] Google: access_denied", Pc.Log);
    }

    [Fact]
    public void A_second_click_starts_over_with_five_minutes_of_its_own_and_the_first_answer_no_longer_counts()
    {
        // The first attempt has used 200 of its 300 seconds. Were its deadline still in force, the
        // 299 seconds after the second click would run past it; one more makes the full 300 of the
        // second.
        Pc.Host.Frame(200);
        FakeBrowser.Visit(Url);
        FakeBrowser.Visit(Url);
        Account.SignIn(reports.Add);

        Pc.Host.Frame(299);
        Assert.True(Account.WaitingForBrowser);
        Pc.Host.Frame(1);

        Assert.Equal(["Inloggen in je browser duurde te lang. Probeer het nog eens."], reports);
        Assert.False(Account.Busy || Account.SignedIn);
    }

    [Fact]
    public void Idle_connections_hold_off_neither_the_browser_nor_each_other()
    {
        // Four times the listener's limit, so older connections must make way before the browser's
        // visit gets in.
        var idle = Enumerable.Range(0, LoopbackListener.MostConnections * 4).Select(_ => new TcpClient(Listener.Host, Listener.Port)).ToList();
        try
        {
            Assert.Contains("<h2>Gelukt!</h2>", FakeBrowser.Visit(Url).Page);
            Pc.Host.WaitUntil(() => !Account.Busy);
            Assert.Equal([null], reports);

            // The last of them was neither closed for a newer one nor answered: it is closed once its time is up.
            var last = idle[^1].GetStream();
            last.ReadTimeout = LoopbackListener.ConnectionMilliseconds * 5;
            Assert.Equal(0, last.Read(new byte[1]));
        }
        finally
        {
            idle.ForEach(client => client.Dispose());
        }
    }

    /// <summary>
    /// ReadToEnd returns when the listener closes the connection, so an empty string means that it
    /// closed without an answer.
    /// </summary>
    string SendRaw(string request)
    {
        using var client = new TcpClient(Listener.Host, Listener.Port);
        client.GetStream().Write(Encoding.ASCII.GetBytes(request));
        return new StreamReader(client.GetStream()).ReadToEnd();
    }
}
