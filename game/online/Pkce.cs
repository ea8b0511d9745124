using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Tolvane.Game.Online;

/// <summary>The proof (RFC 7636, method S256) that whoever redeems a sign-in code is the one who asked for it.</summary>
static class Pkce
{
    public static string RandomText(int bytes) => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(bytes));

    public static string Challenge(string verifier) => Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));
}
