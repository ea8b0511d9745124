/*
 * Signs in with Google through the player's browser. SignInInBrowser opens the page and starts a
 * time limit; the answer goes through fromOtherThreads to BrowserAnswered, which has TradeCode
 * swap the code for a Google token and pass that to SignInToFirebase. browserLogin is the one
 * attempt still awaited: an answer or time limit that belongs to a different attempt is dropped.
 */
using Tolvane.Core.Cloud;
using Tolvane.Engine.App;
using Tolvane.Engine.Net;

namespace Tolvane.Game.Online;

public sealed partial class OnlineAccount
{
    /// <summary>Seconds that the player gets to choose an account.</summary>
    const float BrowserWait = 300;

    /// <summary>
    /// Null as soon as the attempt is answered, timed out, failed to start or was stopped. While it
    /// is set, SignIn accepts a new call although the account is busy.
    /// </summary>
    BrowserLogin? browserLogin;

    public bool WaitingForBrowser => browserLogin is not null;

    public bool CanSignInInBrowser => !string.IsNullOrEmpty(config.desktopClientId) && !string.IsNullOrEmpty(config.googleTokenUrl);

    void SignInInBrowser(Action<string?>? done)
    {
        // A second click ends the first attempt here, so that its late answer and its time limit
        // no longer match browserLogin.
        StopBrowserLogin();
        if (!CanSignInInBrowser)
        {
            done?.Invoke("Inloggen met Google is nog niet ingesteld in deze versie.");
            return;
        }

        try
        {
            // Both callbacks only put work in the queue, so the account's state changes in Update
            // and not on the listener's thread.
            browserLogin = new BrowserLogin(
                (login, answer) => fromOtherThreads.Enqueue(() => BrowserAnswered(login, answer, done)),
                error => fromOtherThreads.Enqueue(() => requests.Warn("terug van Google: " + error.Message)));
            App.Browser.Open(browserLogin.AuthorizationUrl(services.OnlineSetup.GoogleAuth, config.desktopClientId));
        }
        catch (Exception error)
        {
            StopBrowserLogin();
            requests.Warn($"inloggen in de browser kon niet starten: {error}");
            Finish(done, "Inloggen met Google kon niet starten op deze computer.");
            return;
        }

        StartRoutine(GiveUpOnBrowser(browserLogin, done));
        SetBusy("Kies je Google-account in je browser. Geen browser te zien? Klik hier nog een keer.");
    }

    void BrowserAnswered(BrowserLogin login, BrowserLogin.Answer answer, Action<string?>? done)
    {
        // An answer can still be in the queue when a new click has replaced its attempt; it must
        // not end the newer one.
        if (login != browserLogin)
            return;

        // Clearing the attempt before the code is traded makes Busy block a new sign-in again, and
        // leaves GiveUpOnBrowser nothing to end.
        StopBrowserLogin();
        // Without a code the sign-in counts as cancelled: the reason is only logged and done is
        // not called, as SignIn promises.
        if (string.IsNullOrEmpty(answer.Code))
        {
            SetBusy(null);
            App.Log.Info("[Online] Google: " + answer.Error);
            return;
        }

        SetBusy(SigningIn);
        StartRoutine(TradeCode(answer.Code, login, done));
    }

    /// <summary>Our own endpoint redeems the code, because that takes a client secret which cannot ship with the game.</summary>
    IEnumerator<Wait> TradeCode(string code, BrowserLogin login, Action<string?>? done)
    {
        // The verifier and address have to come from the attempt that obtained the code, as Google
        // checks them against that request. That is why login is passed along: browserLogin is
        // null by now.
        var body = new JsonMap { ["code"] = code, ["codeVerifier"] = login.Verifier, ["redirectUri"] = login.Address };
        using var call = requests.Send("POST", config.googleTokenUrl, Json.Write(body));
        yield return call.Done;

        var answer = call.Answer;
        if (answer.Succeeded && GoogleTokenIn(answer.Text) is { Length: > 0 } googleToken)
        {
            yield return Wait.For(SignInToFirebase(googleToken, null, null, done));
            yield break;
        }

        // Even a useless success may hold tokens.
        var details = answer.Succeeded ? "" : $" {answer.Error} {requests.TextForLog(call, code, login.Verifier)}";
        requests.Warn($"code inruilen: {answer.Status}{details}");
        var offline = answer.Outcome == WebOutcome.ConnectionError;
        Finish(done, offline ? "Geen verbinding met internet. Probeer het nog eens." : GoogleSignInFailed);
    }

    /// <summary>
    /// Null for text that isn't JSON, which TradeCode then handles as a failed trade even if the
    /// request itself succeeded.
    /// </summary>
    static string? GoogleTokenIn(string answer)
    {
        try
        {
            return Json.String(Json.Parse(answer), "idToken");
        }
        catch (FormatException)
        {
            return null;
        }
    }

    IEnumerator<Wait> GiveUpOnBrowser(BrowserLogin login, Action<string?>? done)
    {
        yield return Wait.Seconds(BrowserWait);
        // After 300 seconds the attempt may be long finished, or replaced by one with its own time
        // limit; ending that one here would cut it short.
        if (login != browserLogin)
            yield break;
        StopBrowserLogin();
        Finish(done, "Inloggen in je browser duurde te lang. Probeer het nog eens.");
    }

    void StopBrowserLogin()
    {
        browserLogin?.Dispose();
        browserLogin = null;
    }
}
