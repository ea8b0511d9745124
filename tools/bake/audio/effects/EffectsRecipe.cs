using Tolvane.Bake.Audio.Mastering;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Audio.Effects;

/// <summary>Every sound effect, and the sound table that lists them.</summary>
sealed class EffectsRecipe : IRecipe
{
    public string Name => "audio/effects";

    public void Bake(BakeOutput output)
    {
        var pressing = new Pressing(output);
        Cue[] cues = [.. SignalCues.All, .. VoiceCues.All, .. WeaponCues.All, .. LoopCues.All];
        int done = 0;
        var sounds = cues.AsParallel().AsOrdered().Select(cue =>
        {
            string Press(int take) => cue.Loops
                ? pressing.Loop($"sounds/{cue.Id}.ogg", cue.Take(take))
                : pressing.Effect($"sounds/{cue.Id}-{take + 1}.ogg", cue.Take(take));

            string[] clips = [.. Enumerable.Range(0, cue.Takes).Select(Press)];
            output.Progress((double)Interlocked.Increment(ref done) / cues.Length);
            return new
            {
                id = cue.Id,
                clips,
                volume = cue.Volume,
                cooldown = cue.Cooldown,
                voices = cue.Voices,
                pitch = cue.Pitch,
                loop = cue.Loops,
            };
        }).ToList();

        output.WriteCatalogue("sounds", new { sounds });
        pressing.WriteReport("sounds/loudness.txt");
    }
}
