/*
 * Renews the token that proves the player's identity to the cloud. FreshToken stops at once while
 * the token is still fresh; otherwise it trades the stored refresh token for a new one, and signs
 * out through Forget when there is none or it is rejected.
 */
using Tolvane.Core.Cloud;
using Tolvane.Engine.App;

namespace Tolvane.Game.Online;

public sealed partial class OnlineAccount
{
    /// <summary>
    /// Other failures, such as a lost connection, keep the player signed in for a later try.
    /// </summary>
    const int TokenRejected = 400;
    const string FormType = "application/x-www-form-urlencoded";

    /// <summary>Afterwards the identity has a usable token, has none for now, or has ended.</summary>
    internal IEnumerator<Wait> FreshToken(Identity identity)
    {
        if (identity.Ended || identity.HasFreshToken(App.Time.Real))
            yield break;

        identity.DropToken();
        var refreshToken = stored.ReadRefreshToken();
        if (refreshToken == "")
        {
            // Only a new sign-in brings one, and staying signed in would stand in its way.
            Forget();
            yield break;
        }

        // Unescaped, a plus sign in the token would be read as a space.
        var form = "grant_type=refresh_token&refresh_token=" + Uri.EscapeDataString(refreshToken);
        using var call = requests.Send("POST", requests.RefreshUrl, form, FormType);
        yield return call.Done;
        // The stored sign-in may belong to another player by now, and must not get this one's
        // renewed token.
        if (identity.Ended)
            yield break;

        if (requests.Problem(call, refreshToken) is { } problem)
        {
            if (call.Answer.Status == TokenRejected)
                Forget();
            requests.Warn("nieuwe sleutel: " + problem);
        }
        else if (requests.ReadObject(call, "nieuwe sleutel") is { } answer)
        {
            if (Json.String(answer, "id_token") is null)
                requests.Warn("nieuwe sleutel: JSON: geen tekst onder id_token");
            // A lifetime of "3600" gives 3600 - 120 = 3480 seconds of use; a missing one gives
            // 3000.
            identity.TakeToken(Json.String(answer, "id_token"), Json.String(answer, "expires_in"), App.Time.Real);
            if (Json.String(answer, "refresh_token") is { Length: > 0 } renewed && renewed != refreshToken)
                stored.KeepRefreshToken(renewed);
        }
    }
}
