using Tolvane.Bake.Life.Sounds;
using Tolvane.Bake.Maps;
using Tolvane.Bake.Pipeline;
using Tolvane.Core.Life;

namespace Tolvane.Bake.Life;

/// <summary>Bakes the life of one map from that map's own scene. Bake it again whenever the map has changed.</summary>
abstract class LifeRecipe(MapRecipe map) : IRecipe
{
    public string Name => $"life/{Path.GetFileName(map.Name)}";

    public void Bake(BakeOutput output)
    {
        var habitat = new Habitat(map.Compose());
        output.Progress(0.5);
        Populate(habitat);
        Direct(habitat);
        habitat.HearWeather();
        habitat.PostWatchdogs();

        string folder = $"Kaarten/{habitat.Scene.Board.Plan.Id}", atlas = $"{folder}/life.webp";
        var life = habitat.Describe(LifeAtlas.Write(output, atlas, habitat.Looks));
        string[] sounds = [.. SoundsOf(life).Where(name => name != "").Distinct().Order(StringComparer.Ordinal)];
        output.WriteJson($"{folder}/life.json", new
        {
            life,
            lifeAtlases = life.animations.Select(_ => atlas),
            lifeSoundNames = sounds,
            lifeSounds = sounds.Select(LifeSoundsRecipe.PathOf),
        });
    }

    /// <summary>Places the animals and the flocks.</summary>
    protected abstract void Populate(Habitat life);

    /// <summary>Sets the hour, the weather, the passers, the events and the sounds.</summary>
    protected abstract void Direct(Habitat life);

    static IEnumerable<string> SoundsOf(MapLifeData life) =>
    [
        .. life.species.Select(species => species.sound?.file ?? ""),
        .. life.audio.SelectMany(zone => zone.oneShots.Select(shot => shot.file).Append(zone.file)),
        .. life.events.SelectMany(happening => happening.actions).SelectMany(action => new[] { action.file, action.sound }),
    ];
}
