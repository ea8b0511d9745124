using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Tolvane.Engine.Os;

/// <summary>A file per secret, encrypted by DPAPI so that only this Windows user can read it.</summary>
[SupportedOSPlatform("windows")]
public sealed class WindowsSecretStore(string folder) : ISecretStore
{
    public string? Read(string key) => File.Exists(PathOf(key))
        ? Encoding.UTF8.GetString(ProtectedData.Unprotect(File.ReadAllBytes(PathOf(key)), null, DataProtectionScope.CurrentUser))
        : null;

    public void Write(string key, string secret)
    {
        var sideFile = PathOf(key) + ".nieuw";
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(sideFile, ProtectedData.Protect(Encoding.UTF8.GetBytes(secret), null, DataProtectionScope.CurrentUser));
        File.Move(sideFile, PathOf(key), overwrite: true);
    }

    public void Delete(string key)
    {
        if (File.Exists(PathOf(key)))
            File.Delete(PathOf(key));
    }

    string PathOf(string key) => Path.Combine(folder, key + ".geheim");
}
