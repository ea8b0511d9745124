using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Os;

/// <summary>A file per secret, encrypted by DPAPI so that only this Windows user can read it.</summary>
[SupportedOSPlatform("windows")]
public sealed class WindowsSecretStore(DataStorage storage) : ISecretStore
{
    const DataProtectionScope Scope = DataProtectionScope.CurrentUser;

    public string? Read(string key)
    {
        if (!storage.Files.Exists(PathOf(key)))
            return null;
        try
        {
            return Encoding.UTF8.GetString(ProtectedData.Unprotect(Convert.FromBase64String(storage.ReadText(PathOf(key))), null, Scope));
        }
        catch (FormatException error)
        {
            // A file cut short is as unreadable as one that was changed, and says so in the same way.
            throw new CryptographicException("het geheim is beschadigd", error);
        }
    }

    public void Write(string key, string secret) =>
        storage.WriteTextSafely(PathOf(key), Convert.ToBase64String(ProtectedData.Protect(Encoding.UTF8.GetBytes(secret), null, Scope)));

    public void Delete(string key) => storage.Files.Delete(PathOf(key));

    string PathOf(string key) => storage.PathOf(key + ".geheim");
}
