using Tolvane.Core.Cloud;
using Tolvane.Engine.App;

namespace Tolvane.Game.Online;

public sealed partial class OnlineAccount
{
    const string SigningIn = "Bezig met inloggen…";
    const string SignInFailed = "Inloggen is niet gelukt.";
    const string GoogleSignInFailed = "Inloggen met Google is niet gelukt. Probeer het nog eens.";

    /// <summary>Signs in with Google and fetches the account's progress. While the browser is awaited, a new call starts over.</summary>
    /// <param name="done">Gets the problem, or null on success. Not called when the player cancels, or when busy already.</param>
    public void SignIn(Action<string?>? done)
    {
        if (Busy && !WaitingForBrowser)
            return;

        if (!Configured)
            done?.Invoke(NotConfigured);
        else if (!CanSignInHere)
            done?.Invoke("Inloggen met Google kan op je telefoon.");
        else if (App.Platform.Kind == PlatformKind.Android)
            SignInOnPhone(done);
        else
            SignInInBrowser(done);
    }

    /// <summary>Signs out once the progress is safely online.</summary>
    /// <param name="done">Gets the problem, or null on success. Not called when signed out or busy already.</param>
    public void SignOut(Action<string?>? done)
    {
        if (SignedIn && !Busy)
            StartRoutine(SaveAndSignOut(done));
    }

    /// <summary>Trades Google's word for who the player is for an identity in our own cloud.</summary>
    IEnumerator<Wait> SignInToFirebase(string googleToken, string? name, string? photo, Action<string?>? done)
    {
        var body = new JsonMap
        {
            ["postBody"] = $"id_token={googleToken}&providerId=google.com",
            ["requestUri"] = "http://localhost",
            ["returnSecureToken"] = true,
        };
        using var call = requests.Send("POST", requests.SignInUrl, Json.Write(body));
        yield return call.Done;

        var problem = requests.Problem(call, googleToken);
        var answer = problem is null ? requests.ReadObject(call, "inloggen") : null;
        if (Admit(answer, name, photo) is not { } identity)
        {
            Finish(done, problem ?? SignInFailed);
            yield break;
        }

        yield return Wait.For(KeepPhoto(identity));
        SetBusy("Je voortgang wordt opgehaald…");
        yield return sync.Now();

        // Without that merge the player would go on in the previous account's record.
        if (!identity.Ended && services.ProfileStore.Current is { } profile && CloudSave.BelongsToAnother(profile.Data, identity.Uid))
            Forget();
        Finish(done, identity.Ended ? SignInFailed : null);
    }

    /// <summary>Signs in as whom the answer names; null when that is nobody.</summary>
    Identity? Admit(JsonMap? answer, string? name, string? photo)
    {
        var uid = Json.String(answer, "localId") ?? "";
        if (!CloudDocument.IsUsableId(uid))
            return null;

        string firstName = GoogleProfile.FirstName(string.IsNullOrEmpty(name) ? Json.String(answer, "displayName") : name);
        string photoUrl = GoogleProfile.Sharper(string.IsNullOrEmpty(photo) ? Json.String(answer, "photoUrl") : photo);

        // A device that cannot keep the new account's token fails the sign-in, and whoever was signed in stays so, unless what was
        // kept for them is gone too.
        if (!stored.Keep(uid, Json.String(answer, "refreshToken") ?? "", firstName, photoUrl))
        {
            if (SignedIn && stored.Uid != Uid)
                Forget();
            return null;
        }

        var identity = new Identity(uid);
        identity.TakeToken(Json.String(answer, "idToken"), Json.String(answer, "expiresIn"), App.Time.Real);
        Become(identity, firstName, photoUrl);
        return identity;
    }

    IEnumerator<Wait> KeepPhoto(Identity identity)
    {
        if (!photos.IsGooglePhoto(PhotoUrl))
            yield break;

        using var call = App.Web.Send(new("GET", PhotoUrl) { Timeout = CloudRequests.Timeout });
        yield return call.Done;
        if (identity.Ended || PhotoCache.Decode(call.Answer) is not { } texture)
            yield break;

        Photo = texture;
        photos.Keep(PhotoUrl, texture);
        stored.KeepPhoto(call.Answer.Bytes);
    }

    IEnumerator<Wait> SaveAndSignOut(Action<string?>? done)
    {
        SetBusy("Je voortgang wordt online bewaard…");
        yield return sync.Now();
        SetBusy(null);

        // A rejected refresh token has signed the player out by now.
        if (Saving == SaveState.Saved)
            Forget();
        done?.Invoke(SignedIn ? "Uitloggen kan alleen met internet: eerst moet je voortgang veilig online staan." : null);
    }

    void Finish(Action<string?>? done, string? problem)
    {
        SetBusy(null);
        done?.Invoke(problem);
    }
}
