/*
 * Signs in with Google through a plug-in on Android. SignInOnPhone marks the account busy and
 * returns; the plug-in reports to LoginCallback, which queues the outcome so that Update starts
 * SignInToFirebase or runs GoogleFailed.
 */
namespace Tolvane.Game.Online;

public sealed partial class OnlineAccount
{
    IGoogleLoginPlugin LoginPlugin => services.OnlineSetup.GoogleLogin ?? throw new InvalidOperationException("de plug-in ontbreekt");

    void SignInOnPhone(Action<string?>? done)
    {
        SetBusy(SigningIn);
        try
        {
            LoginPlugin.SignIn(config.googleWebClientId, new LoginCallback(this, done));
        }
        catch (Exception error)
        {
            requests.Warn($"inloggen kon niet starten: {error}");
            Finish(done, "Inloggen met Google lukt niet op deze telefoon.");
        }
    }

    /// <summary>
    /// LoginPlugin is read inside the lambda, so a missing plug-in throws within Attempt and not
    /// while Forget evaluates the arguments.
    /// </summary>
    void SignOutOfPhone() => App.Log.Attempt("[Online] uitloggen bij Google", () => LoginPlugin.SignOut());

    void GoogleFailed(string type, string message, Action<string?>? done)
    {
        // Has to come before the return for a cancelled sign-in: an account left busy would ignore
        // every later SignIn.
        SetBusy(null);
        requests.Warn($"Google: {type}: {message}");
        if (type.Contains("CANCELED") || type.Contains("CANCELLED"))
            return;

        if (type.Contains("NO_CREDENTIAL"))
            done?.Invoke("Er staat geen Google-account op deze telefoon. Voeg er een toe in de instellingen van Android.");
        else if (message.Contains("28444") || message.Contains("28442"))
            done?.Invoke("Google herkent deze versie van het spel nog niet (vingerafdruk van de app).");
        else
            done?.Invoke(GoogleSignInFailed);
    }

    /// <summary>
    /// Carries done along to the queued action. Null texts become empty first, because GoogleFailed
    /// calls Contains on both.
    /// </summary>
    sealed class LoginCallback(OnlineAccount account, Action<string?>? done) : IGoogleLoginPlugin.ICallback
    {
        public void OnToken(string? googleToken, string? name, string? photo) =>
            account.fromOtherThreads.Enqueue(() => account.StartRoutine(account.SignInToFirebase(googleToken ?? "", name, photo, done)));

        public void OnError(string? type, string? message) =>
            account.fromOtherThreads.Enqueue(() => account.GoogleFailed(type ?? "", message ?? "", done));
    }
}
