using SkiaSharp;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Engine.Video;

/// <summary>Plays a film once, into a texture, as soon as it is ready. Destroy the player to stop it.</summary>
public sealed class FilmPlayer : Component
{
    readonly Film film;
    readonly AudioSource sound;
    FilmDecoder? decoder;
    bool started;
    bool damaged;
    int frame;

    public FilmPlayer(Node parent, string name, Film film)
        : base(parent, name)
    {
        this.film = film;
        sound = new AudioSource(this, name) { Clip = film.Track, IgnoresListenerPause = true, Priority = AudioSource.HighestPriority };
        Texture = new Texture(film.Name, film.Width, film.Height, TextureWrap.Clamp, TextureFilter.Bilinear, DecodeFrame);
        film.Track?.Load();
    }

    /// <summary>The first frame is in the texture, and the film starts.</summary>
    public event Action? Prepared;

    public event Action? Ended;

    /// <summary>The film cannot go on, for the given reason.</summary>
    public event Action<string>? Failed;

    /// <summary>Always holds the current frame.</summary>
    public Texture Texture { get; }

    public float Volume { get => sound.Volume; set => sound.Volume = value; }

    /// <summary>Seconds played.</summary>
    public float Time { get; private set; }

    protected internal override void Start()
    {
        decoder = FilmDecoder.Open(film);
        damaged = decoder is null;
    }

    protected internal override void Update()
    {
        if (damaged)
        {
            Active = false;
            sound.Stop();
            App.Log.Warning($"[Bestanden] {film.Path} is niet te lezen: geen hele film");
            Failed?.Invoke($"{film.Name} is beschadigd");
        }
        else if (started)
        {
            Advance();
        }
        else if (film.Track?.State != LoadState.Loading)
        {
            started = true;
            sound.Play();
            Prepared?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        decoder?.Dispose();
        decoder = null;
        film.Track?.Unload();
    }

    void Advance()
    {
        // The sound leads while it lasts: the ear notices a jump sooner than the eye does.
        Time = sound.IsPlaying ? Math.Max(Time, sound.Time) : Time + App.Time.Delta;
        if (decoder!.FrameAt(Time) is not { } due)
        {
            Active = false;
            Ended?.Invoke();
        }
        else if (due != frame)
        {
            frame = due;
            Texture.Invalidate();
        }
    }

    SKImage? DecodeFrame()
    {
        var image = decoder?.Decode(frame);
        damaged |= decoder is not null && image is null;
        return image;
    }
}
