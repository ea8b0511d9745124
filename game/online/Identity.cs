using System.Globalization;

namespace Tolvane.Game.Online;

/// <summary>
/// One sign-in, from start to sign-out. A routine holds on to the one that it works for, and drops whatever arrives after it has
/// <see cref="Ended"/>: that answer is not the next player's.
/// </summary>
sealed class Identity(string uid)
{
    const float RenewalMargin = 120;
    const float MinLifetime = 60;
    const float DefaultLifetime = 3000;
    const int Unauthorized = 401;

    double tokenUntil;

    public string Uid { get; } = uid;

    /// <summary>Proves the identity to the document store. It is never written to disk.</summary>
    public string? Token { get; private set; }

    public bool Ended { get; set; }

    /// <summary>How long to use a token that the service says will last this many seconds.</summary>
    public static float Seconds(string? lifetime) =>
        float.TryParse(lifetime, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds)
            ? MathF.Max(MinLifetime, seconds - RenewalMargin)
            : DefaultLifetime;

    public bool HasFreshToken(double now) => Token is not null && now < tokenUntil;

    public void TakeToken(string? token, string? lifetime, double now)
    {
        Token = string.IsNullOrEmpty(token) ? null : token;
        tokenUntil = now + Seconds(lifetime);
    }

    public void DropToken() => Token = null;

    /// <summary>Makes the next request fetch a new token when the store has just refused this one.</summary>
    public void DropTokenIfRefused(int status)
    {
        if (status == Unauthorized)
            DropToken();
    }
}
