using System.ComponentModel;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Tolvane.Bake.Pipeline;

/// <summary>The programs and data that come from outside the repository. Each call names the package to install when it fails.</summary>
public static class Packages
{
    static readonly Lock NpmLock = new();

    /// <summary>The path of a data file that a Debian package installs.</summary>
    public static string DebianFile(string package, string path) =>
        File.Exists(path) ? path : throw MissingPackageException.Debian(package, path);

    /// <summary>Runs a program of a Debian package, feeds it <paramref name="input"/> and returns what it printed.</summary>
    public static byte[] Run(string package, string program, IEnumerable<string> arguments, byte[]? input = null)
    {
        using var process = Start(package, program, arguments);
        using var printed = new MemoryStream();
        var complaints = process.StandardError.ReadToEndAsync();

        // A thread of its own: the pool is full of recipes, and a program that cannot print stops reading.
        var reader = new Thread(() => process.StandardOutput.BaseStream.CopyTo(printed));
        reader.Start();
        bool tookInput = Feed(process, input ?? []);
        reader.Join();
        process.WaitForExit();
        return process.ExitCode == 0 && tookInput ? printed.ToArray() : throw new IOException($"{program} failed: {complaints.Result}");
    }

    /// <summary>The folder with the files of an npm package, which is fetched into the cache on first use.</summary>
    public static string Npm(string package, string version)
    {
        string folder = Path.Combine(Folders.Cache, "npm", $"{package.Replace('/', '+')}@{version}");
        lock (NpmLock)
        {
            if (!Directory.Exists(folder))
                FetchNpm($"{package}@{version}", folder);
        }
        return Path.Combine(folder, "package");
    }

    static void FetchNpm(string package, string folder)
    {
        using var scratch = new ScratchFolder();
        try
        {
            Run("npm", "npm", ["pack", package, "--silent", "--pack-destination", scratch.PathOf("")]);
        }
        catch (IOException error)
        {
            throw new MissingPackageException($"The npm package {package} could not be fetched. {error.Message}");
        }

        // Unpack beside the goal and rename, so that an interrupted bake leaves no half package in the cache.
        string unpacked = Directory.CreateDirectory($"{folder}.{Environment.ProcessId}").FullName;
        using var archive = new GZipStream(File.OpenRead(Directory.GetFiles(scratch.PathOf("")).Single()), CompressionMode.Decompress);
        TarFile.ExtractToDirectory(archive, unpacked, overwriteFiles: true);
        Directory.Move(unpacked, folder);
    }

    static Process Start(string package, string program, IEnumerable<string> arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception)
        {
            throw MissingPackageException.Debian(package, program);
        }
    }

    static bool Feed(Process process, byte[] input)
    {
        try
        {
            using var stream = process.StandardInput.BaseStream;
            stream.Write(input);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
