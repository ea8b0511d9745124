/*
 * Runs Web against a TestServer on the loopback address and checks the outcome, status, text and
 * files that each call leaves. The connections are real, but time-outs and silences are measured
 * on a fake clock that moves only when a test advances it. Tests therefore first wait, in real
 * time, until a call has reached a known point, and only then move the clock. Finish waits for the
 * end of a call and hands over its answer.
 */
using Microsoft.Extensions.Time.Testing;
using Tolvane.Engine.Net;
using Tolvane.Engine.Os;
using Tolvane.Engine.Storage;

namespace Tolvane.Tests.Engine.Net;

public sealed class WebTests : IDisposable
{
    readonly FakeTimeProvider clock = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tolvane-web-");
    readonly Web web;

    public WebTests() => web = new Web(clock, new DiskFileSystem());

    /// <summary>
    /// The client goes before the folder that its downloads write into.
    /// </summary>
    public void Dispose()
    {
        web.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_request_arrives_as_it_was_built_and_an_error_keeps_its_body()
    {
        using var server = new TestServer(new Reply(403, "geweigerd: ë", "ETag: W/\"7\""));
        // The escaped slash has to arrive as %2F, since decoding it on the way would name another
        // path. The accented letters on both sides show that the bodies are UTF-8.
        var request = new WebRequest("PATCH", server.Address + "a%2Fb?key=1") { Body = "crème", ContentType = "application/json" };
        request.Headers["Authorization"] = "Bearer abc";

        var answer = Finish(web.Send(request));

        var seen = Assert.Single(server.Requests);
        Assert.Equal(("PATCH", "/a%2Fb?key=1", "crème"), (seen.Method, seen.Target, seen.Body));
        Assert.Equal(("application/json", "Bearer abc"), (seen.Header("Content-Type"), seen.Header("Authorization")));
        Assert.Equal((WebOutcome.StatusError, 403, "geweigerd: ë", "W/\"7\""), (answer.Outcome, answer.Status, answer.Text, answer.ETag));
    }

    [Fact]
    public void The_time_out_also_covers_a_body_that_stalls()
    {
        // A task that never completes makes the server send "01" and then stay silent with the
        // connection open.
        using var server = new TestServer(new Reply(200, "0123") { SecondHalf = new TaskCompletionSource<bool>().Task });
        var call = web.Send(new WebRequest("GET", server.Address) { Timeout = TimeSpan.FromSeconds(15) });
        // Half of the announced four bytes is a progress of 0.5. Advancing the clock before that
        // could end the call while it still waits for the head, and the body would go untested.
        WaitFor(() => call.Progress == 0.5f);

        clock.Advance(TimeSpan.FromSeconds(15));

        // Finish comes first in the tuple, so the status is read from a finished call. It is 0
        // although the head with 200 had arrived.
        Assert.Equal((WebOutcome.ConnectionError, 0), (Finish(call).Outcome, call.Answer.Status));
    }

    [Fact]
    public void A_download_of_no_time_out_still_ends_when_its_body_keeps_quiet_for_too_long()
    {
        using var server = new TestServer(new Reply(200, "pakket") { SecondHalf = new TaskCompletionSource<bool>().Task });
        var path = Path.Combine(folder.FullName, "cache", "update");
        var call = web.Send(new WebRequest("GET", server.Address) { SaveAs = path, Silence = TimeSpan.FromSeconds(30) });
        WaitFor(() => call.Progress == 0.5f);

        clock.Advance(TimeSpan.FromSeconds(29));
        // A real pause gives a timer that fires too early the chance to end the call before the
        // check. The second that follows makes the 30 full.
        Thread.Sleep(50);
        Assert.False(call.IsDone);
        clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal((WebOutcome.ConnectionError, "de verbinding bleef stil"), (Finish(call).Outcome, call.Answer.Error));
        // Half of the body had come in by then, and none of it may stay under the final name.
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_leaves_the_whole_file_or_none(bool completes)
    {
        // With false the server hangs up after "pak" while its head promised six bytes, which is
        // how the client can tell that the file is not whole.
        using var server = new TestServer(new Reply(200, "pakket") { SecondHalf = Task.FromResult(completes) });
        var path = Path.Combine(folder.FullName, "cache", "update");

        var answer = Finish(web.Send(new WebRequest("GET", server.Address) { SaveAs = path }));

        Assert.Equal(completes ? WebOutcome.Success : WebOutcome.ConnectionError, answer.Outcome);
        Assert.Equal(completes ? "pakket" : null, File.Exists(path) ? File.ReadAllText(path) : null);
    }

    /// <summary>
    /// The limit is 4 bytes. The first body announces its 6 bytes; the second announces none, so
    /// the excess shows only while reading. The third has 3 bytes, which would fit, but claims 2^40
    /// and stalls after the first, so the call can end in time only by going on the claim.
    /// </summary>
    [Theory]
    [InlineData("pakket", null)]
    [InlineData("pakket", -1L)]
    [InlineData("pak", 1L << 40)]
    public void A_body_longer_than_its_limit_or_said_to_be_leaves_no_file(string body, long? announced)
    {
        // A body that goes on for ever would otherwise fill the disk.
        using var server = new TestServer(new Reply(200, body) { Announced = announced, SecondHalf = announced > 0 ? new TaskCompletionSource<bool>().Task : null });
        var path = Path.Combine(folder.FullName, "update");

        var answer = Finish(web.Send(new WebRequest("GET", server.Address) { SaveAs = path, MaxBytes = 4 }));

        Assert.Equal((WebOutcome.DataError, "het antwoord is te groot", false), (answer.Outcome, answer.Error, File.Exists(path)));
    }

    [Theory]
    [InlineData(6, 4L, null)] // its own limit
    [InlineData(16 << 20, null, null)] // as much as may be kept
    [InlineData((16 << 20) + 1, null, -1L)] // more, with no length said
    [InlineData(3, null, 1L << 40)] // said to be far more
    public void An_answer_kept_in_memory_stops_at_its_limit_and_never_passes_16_MiB(int length, long? limit, long? announced)
    {
        var body = new byte[length];
        using var server = new TestServer(new Reply(200, body) { Announced = announced, SecondHalf = announced > 0 ? new TaskCompletionSource<bool>().Task : null });

        var answer = Finish(web.Send(new WebRequest("GET", server.Address) { MaxBytes = limit }));

        // The shift binds tighter than ??, so this is the row's own limit or else 16 MiB. Just the
        // second row fits: 6 exceeds 4, the third is one byte over, and the fourth is refused for
        // its announced length.
        var fits = length <= (limit ?? 16 << 20) && announced is null;
        // A refused answer holds no bytes at all, not the part that did fit.
        Assert.Equal(fits ? (WebOutcome.Success, "", length) : (WebOutcome.DataError, "het antwoord is te groot", 0), (answer.Outcome, answer.Error, answer.Bytes.Length));
    }

    [Fact]
    public void A_download_that_keeps_coming_may_take_longer_than_its_silence()
    {
        var headers = new TaskCompletionSource();
        var secondHalf = new TaskCompletionSource<bool>();
        using var server = new TestServer(async _ =>
        {
            await headers.Task;
            return new Reply(200, "pakket") { SecondHalf = secondHalf.Task };
        });
        var path = Path.Combine(folder.FullName, "update");
        var call = web.Send(new WebRequest("GET", server.Address) { SaveAs = path, Silence = TimeSpan.FromSeconds(30) });
        // The server notes a request before it works out the reply, so from here on the call is
        // waiting for the head.
        WaitFor(() => server.Requests.Count == 1);

        // Each wait is shorter than the silence allowed, all of them together longer.
        clock.Advance(TimeSpan.FromSeconds(20));
        // The head and the first half arrive after 20 of the 30 seconds and start the count anew.
        // Were it to run on, the next 20 would bring it to 40 and end the call.
        headers.SetResult();
        WaitFor(() => call.Progress == 0.5f);
        clock.Advance(TimeSpan.FromSeconds(20));
        // Time for a silence counted wrongly to end the call before the rest of the body is let
        // through.
        Thread.Sleep(50);
        secondHalf.SetResult(true);

        Assert.Equal(WebOutcome.Success, Finish(call).Outcome);
        Assert.Equal("pakket", File.ReadAllText(path));
    }

    /// <summary>
    /// A line break inside the value would start a header of its own, and one at the end would
    /// close the headers early. The last row holds a NUL character.
    /// </summary>
    [Theory]
    [InlineData("Bearer abc\r\nX-Ander: ja")]
    [InlineData("Bearer abc\n")]
    [InlineData("Bearer \0abc")]
    public void A_header_that_would_break_the_request_open_is_never_sent(string value)
    {
        using var server = new TestServer(new Reply(200, "ja"));
        var request = new WebRequest("GET", server.Address);
        request.Headers["Authorization"] = value;

        var answer = Finish(web.Send(request));

        // The error names the header but leaves out its value, which may be a secret.
        Assert.Equal((WebOutcome.DataError, "onbruikbare Authorization"), (answer.Outcome, answer.Error));
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_redirect_is_followed_only_by_a_request_that_asks_for_it(bool follows)
    {
        using var elsewhere = new TestServer(new Reply(200, "daar"));
        using var server = new TestServer(new Reply(302, "", $"Location: {elsewhere.Address}daar"));

        var answer = Finish(web.Send(new WebRequest("GET", server.Address) { FollowsRedirects = follows }));

        // The second server's request count tells whether the redirect was followed. When it was
        // not, the 302 itself is the answer and counts as a status error.
        Assert.Equal(follows ? (WebOutcome.Success, 200, 1) : (WebOutcome.StatusError, 302, 0), (answer.Outcome, answer.Status, elsewhere.Requests.Count));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("calc.exe")]
    public void Only_web_addresses_are_fetched_or_opened(string url)
    {
        // Web reports a bad address as an outcome of the call, while the browser throws.
        Assert.Equal(WebOutcome.DataError, Finish(web.Send(new WebRequest("GET", url))).Outcome);
        Assert.Throws<ArgumentException>(() => new SystemBrowser().Open(url));
    }

    static WebAnswer Finish(WebCall call)
    {
        WaitFor(() => call.IsDone);
        return call.Answer;
    }

    /// <summary>
    /// Polls in real time, apart from the fake clock. A call that hangs fails the test after a
    /// minute instead of blocking the run.
    /// </summary>
    static void WaitFor(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(1)));
}
