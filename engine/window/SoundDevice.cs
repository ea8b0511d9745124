using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using static SDL.SDL3;

namespace Tolvane.Engine.Window;

/// <summary>
/// Feeds the mixer to the system's default output. Because it asks for "the default" and not for one device, SDL moves
/// the sound along when headphones are plugged in or pulled out.
/// </summary>
sealed unsafe class SoundDevice : IDisposable
{
    readonly SDL_AudioStream* stream;
    GCHandle<AudioMixer> mixer;

    public SoundDevice(AudioMixer source, Log log)
    {
        QuietenAlsa();
        mixer = new GCHandle<AudioMixer>(source);
        stream = Open();
        if (stream is null)
        {
            // The dummy driver pulls blocks at the real pace, so sounds still start and end on time.
            log.Info($"[Geluid] geen geluidsapparaat, het spel speelt stil: {SDL_GetError()}");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            stream = Open();
        }

        SetPaused(false);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = AudioMixer.SampleRate };
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(mixer))
            : null;
    }

    /// <summary>
    /// On a Linux machine without a sound card, ALSA's library prints a screenful of its own errors before SDL gives up on
    /// it. The log already says in one line why the game is silent.
    /// </summary>
    static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsa);
    }

    /// <summary>The handler is variadic in C; the arguments after the format are left unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsa(nint file, int line, nint function, int error, nint format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesWanted)
    {
        const int BlockBytes = AudioMixer.BlockSamples * sizeof(float);
        float* block = stackalloc float[AudioMixer.BlockSamples];
        for (; bytesNeeded > 0; bytesNeeded -= BlockBytes)
        {
            GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target.Mix(new Span<float>(block, AudioMixer.BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
