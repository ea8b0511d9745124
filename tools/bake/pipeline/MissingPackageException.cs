namespace Tolvane.Bake.Pipeline;

/// <summary>The machine lacks something that a recipe needs. Shown as advice, without a stack trace.</summary>
public sealed class MissingPackageException(string advice) : Exception(advice)
{
    public static MissingPackageException Debian(string package, string lacking) =>
        new($"{lacking} is missing: install the Debian package {package} (apt-get install {package}).");
}
