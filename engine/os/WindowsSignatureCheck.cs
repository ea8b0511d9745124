/*
 * Asks Windows for a verdict on a program's signature and reduces the signer's certificate to a
 * SHA-256 fingerprint. TrustedSigner calls Verify twice with one query: first to verify and keep
 * the findings, then to release them. Between the two, Fingerprint walks from the kept state to
 * the signer and on to its certificate. That order matters, because the pointers it follows lead
 * into memory that belongs to the state.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tolvane.Engine.Os;

/// <summary>Has Windows verify a file's Authenticode signature, revocation included.</summary>
[SupportedOSPlatform("windows")]
public sealed unsafe partial class WindowsSignatureCheck : ISignatureCheck
{
    const string Library = "wintrust.dll";
    const nint NoWindow = -1;
    const uint WithoutDialogs = 2;
    const uint CheckWholeChain = 1;
    const uint SubjectIsFile = 1;
    const uint VerifyAndKeepState = 1;
    const uint ReleaseState = 2;

    static readonly Guid AuthenticodePolicy = new("00AAC56B-CD44-11d0-8CC2-00C04FC295EE");

    public string TrustedSigner(string path)
    {
        // Pinned around both calls, since the query reaches the path through a raw pointer.
        fixed (char* name = path)
        {
            var file = new FileSubject { Size = (uint)sizeof(FileSubject), Path = name };
            // Fields left out are zero; Verify fills in State, which the release needs back in the
            // same query.
            var query = new TrustQuery
            {
                Size = (uint)sizeof(TrustQuery),
                Dialogs = WithoutDialogs,
                Revocation = CheckWholeChain,
                SubjectKind = SubjectIsFile,
                Subject = &file,
                Action = VerifyAndKeepState,
            };
            try
            {
                var verdict = Verify(NoWindow, AuthenticodePolicy, &query);
                // Zero alone counts as trusted. The code is shown as hexadecimal, so -2146762496,
                // for a file without a signature, reads 800B0100.
                if (verdict != 0)
                    throw new CryptographicException($"geen geldige handtekening ({verdict:X8})");
                // Evaluated before the finally block runs, so the state is still there to be read.
                return Fingerprint(query.State);
            }
            finally
            {
                // Runs after a refusal too, as the state is kept whatever the verdict. The second
                // result is dropped so that it cannot hide the first.
                query.Action = ReleaseState;
                _ = Verify(NoWindow, AuthenticodePolicy, &query);
            }
        }
    }

    /// <summary>Takes the signer from the verification itself: a second look at the file might find another certificate.</summary>
    static string Fingerprint(nint state)
    {
        var findings = FindingsOf(state);
        // Each step yields zero or null when it finds nothing, which skips the next and ends in
        // the exception below. Index 0 is the first signer, and in its chain the signer's own
        // certificate.
        var signer = findings == 0 ? 0 : SignerOf(findings, index: 0, counterSigner: 0, counterSignerIndex: 0);
        var link = signer == 0 ? null : ChainLinkOf(signer, index: 0);
        if (link is null)
            throw new CryptographicException("de ondertekenaar is niet te lezen");
        using var certificate = new X509Certificate2(link->Certificate);
        return certificate.GetCertHashString(HashAlgorithmName.SHA256);
    }

    [LibraryImport(Library, EntryPoint = "WinVerifyTrust"), DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static partial int Verify(nint window, in Guid policy, TrustQuery* query);

    [LibraryImport(Library, EntryPoint = "WTHelperProvDataFromStateData"), DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static partial nint FindingsOf(nint state);

    [LibraryImport(Library, EntryPoint = "WTHelperGetProvSignerFromChain"), DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static partial nint SignerOf(nint findings, uint index, int counterSigner, uint counterSignerIndex);

    [LibraryImport(Library, EntryPoint = "WTHelperGetProvCertFromChain"), DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static partial ChainLink* ChainLinkOf(nint signer, uint index);

    [StructLayout(LayoutKind.Sequential)]
    struct FileSubject
    {
        public uint Size;
        public char* Path;
        public nint Handle, KnownFormat;
    }

    /// <summary>
    /// Windows reads this by offset: the order and width of the fields must stay as they are.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct TrustQuery
    {
        public uint Size;
        public nint PolicyData, PackageData;
        public uint Dialogs, Revocation, SubjectKind;
        public FileSubject* Subject;
        public uint Action;
        public nint State, Url;
        public uint Flags, DialogContext;
        public nint SignatureSettings;
    }

    /// <summary>Only the start of what Windows keeps per certificate of a chain.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ChainLink
    {
        public uint Size;
        public nint Certificate;
    }
}
