using Tolvane.Engine.Audio;

namespace Tolvane.Engine.Video;

/// <summary>An animated WebP with its sound track. A <see cref="FilmPlayer"/> plays it.</summary>
public sealed class Film
{
    internal Film(string name, string path, int width, int height, AudioClip? track) =>
        (Name, Path, Width, Height, Track) = (name, path, width, height, track);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public AudioClip? Track { get; }

    internal string Path { get; }
}
