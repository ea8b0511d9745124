using Tolvane.Bake.Audio.Effects;
using Tolvane.Bake.Audio.Mastering;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Life.Sounds;

/// <summary>
/// The sounds that all maps' life shares. The game plays calls and passers at fixed volumes, so here a cue's volume is pressed into
/// its file, to keep it well under the battle.
/// </summary>
sealed class LifeSoundsRecipe : IRecipe
{
    static readonly Cue[] All = [.. AnimalCalls.All, .. Surroundings.All];

    public string Name => "life/sounds";

    public static string PathOf(string name) =>
        All.Any(cue => cue.Id == name) ? $"sounds/life/{name}.ogg" : throw new KeyNotFoundException($"No life sound is named {name}.");

    public void Bake(BakeOutput output)
    {
        var pressing = new Pressing(output);
        Parallel.ForEach(All, cue =>
        {
            if (cue.Loops) pressing.Loop(PathOf(cue.Id), cue.Take(0));
            else pressing.Effect(PathOf(cue.Id), cue.Take(0), cue.Volume);
        });
        pressing.WriteReport("sounds/life/loudness.txt");
    }
}
