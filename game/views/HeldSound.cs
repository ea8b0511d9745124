using Tolvane.Engine.Audio;
using Tolvane.Game.Host.Audio;

namespace Tolvane.Game.Views;

/// <summary>A long sound that a view started and may cut short. The clip tells whether its source has been reused since.</summary>
readonly struct HeldSound(AudioSource? source)
{
    readonly AudioClip? clip = source?.Clip;

    public void FadeOut(AudioDirector? audio, float seconds) => audio?.FadeOut(source, clip, seconds);
}
