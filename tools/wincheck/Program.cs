using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Tolvane.Engine.Os;
using Tolvane.Engine.Storage;

// The protected store and the signature check as the game uses them, one call a run, so that a secret is read back by
// another process than the one that wrote it. A refusal is said on one line and ends with 3; any other fault is written out
// whole and ends with 4, as Wine would otherwise hold an uncaught one at a crash dialog, or with none shown end with 0.
if (!OperatingSystem.IsWindows())
{
    Console.Error.WriteLine("Dit werkt alleen op Windows.");
    return 2;
}

const int MinimizeCommand = 6, RestoreCommand = 9;

Console.OutputEncoding = System.Text.Encoding.UTF8;
try
{
    switch (args)
    {
        case ["secret-write", var folder, var key, var secret]:
            Store(folder).Write(key, secret);
            return 0;
        case ["secret-read", var folder, var key]:
            Console.WriteLine(Store(folder).Read(key) ?? "(niets)");
            return 0;
        case ["secret-delete", var folder, var key]:
            Store(folder).Delete(key);
            return 0;
        case ["signer", var file]:
            Console.WriteLine(new WindowsSignatureCheck().TrustedSigner(file));
            return 0;
        case [var hold and ("hold" or "hold-running"), .. var files] when files.Length > 0:
            // As another program may: open, shared with nobody, until a line comes in. Or as Windows holds a program that
            // runs: it may be read, and so be started again, but not be written.
            var (access, sharing) = hold == "hold" ? (FileAccess.ReadWrite, FileShare.None) : (FileAccess.Read, FileShare.Read);
            var held = files.Select(file => new FileStream(file, FileMode.Open, access, sharing)).ToList();
            Console.WriteLine("vast");
            Console.ReadLine();
            held.ForEach(file => file.Dispose());
            return 0;
        case ["window", var title, var state and ("minimize" or "restore")]:
            // As the taskbar does: the program sees its window minimised or restored by Windows itself.
            var window = FindWindow(null, title);
            if (window == 0)
                throw new InvalidOperationException($"geen venster met de titel {title}");
            ShowWindow(window, state == "minimize" ? MinimizeCommand : RestoreCommand);
            return 0;
        default:
            Console.Error.WriteLine("secret-write MAP SLEUTEL GEHEIM | secret-read MAP SLEUTEL | secret-delete MAP SLEUTEL | signer BESTAND"
                + " | hold BESTAND... | hold-running BESTAND... | window TITEL minimize|restore");
            return 2;
    }
}
catch (CryptographicException error)
{
    Console.WriteLine("geweigerd: " + error.Message);
    return 3;
}
catch (Exception error)
{
    Console.Error.WriteLine("fout: " + error);
    return 4;
}

static WindowsSecretStore Store(string folder) => new(new DataStorage(new DiskFileSystem(), folder, folder));

[DllImport("user32.dll", EntryPoint = "FindWindowW", CharSet = CharSet.Unicode), DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
static extern nint FindWindow(string? className, string title);

[DllImport("user32.dll"), DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
static extern bool ShowWindow(nint window, int command);
