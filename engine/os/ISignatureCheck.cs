namespace Tolvane.Engine.Os;

public interface ISignatureCheck
{
    /// <summary>
    /// The SHA-256 fingerprint, in hexadecimal, of the certificate that signed a program. Throws unless the system trusts that
    /// signature. May take seconds, and may be called on any thread.
    /// </summary>
    string TrustedSigner(string path);
}

/// <summary>For systems that cannot check a signature, and so trust none.</summary>
public sealed class NoSignatureCheck : ISignatureCheck
{
    public string TrustedSigner(string path) => throw new PlatformNotSupportedException("de handtekening is hier niet te controleren");
}
