using Tolvane.Bake.Audio.Mastering;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Audio.Effects;

/// <summary>Every sound effect, and the sound table that lists them.</summary>
sealed class EffectsRecipe : IRecipe
{
    /// <summary>
    /// Where the sounds of the fight itself sit under the signals: low enough that the war music and a lost life come through a
    /// full battle, whose hundred blows a minute add up.
    /// </summary>
    const double Battle = 0.7;

    public string Name => "audio/effects";

    public void Bake(BakeOutput output)
    {
        var pressing = new Pressing(output);
        Cue[] cues = [.. SignalCues.All, .. new[] { VoiceCues.All, WeaponCues.All, LoopCues.All }.SelectMany(fight => fight)
            .Select(cue => cue with { Volume = Math.Round(cue.Volume * Battle, 3) })];
        int done = 0;
        var sounds = cues.AsParallel().AsOrdered().Select(cue =>
        {
            string Press(int take) => cue.Loops
                ? pressing.Loop($"sounds/{cue.Id}.ogg", cue.Take(take))
                : pressing.Effect($"sounds/{cue.Id}-{take + 1}.ogg", cue.Take(take), Loudness.Gain(cue.Lift));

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
