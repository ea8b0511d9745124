namespace Tolvane.Engine.Os;

/// <summary>Short secrets of this user and this application, by key. Any call may throw when the system's store fails.</summary>
public interface ISecretStore
{
    /// <summary>Null when the key holds nothing.</summary>
    string? Read(string key);

    void Write(string key, string secret);

    void Delete(string key);
}

/// <summary>For systems without a protected store: a secret lasts for the run and never reaches the disk.</summary>
public sealed class MemorySecretStore : ISecretStore
{
    readonly Dictionary<string, string> secrets = [];

    public string? Read(string key) => secrets.GetValueOrDefault(key);

    public void Write(string key, string secret) => secrets[key] = secret;

    public void Delete(string key) => secrets.Remove(key);
}
