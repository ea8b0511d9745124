/*
 * Checks the life.json of each level: that its names resolve, that animals stay on their own
 * ground through a long simulated run, that levels start in fair weather, and that the maps
 * together use each listed effect. The tests share no state, since Load parses the file afresh on
 * each call. The long run steps the simulation by hand, without a game around it, and takes its
 * routes and water from the map's own data.
 */
using Tolvane.Core.Life;
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Tests.Content;

/// <summary>The baked life of every map. The game drops whatever is amiss in it without a word, so only these tests would tell.</summary>
public sealed class ShippedLifeTests
{
    [Theory, MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void Every_reference_resolves(string id)
    {
        var file = Load(id);
        var life = file.life!;
        // Actions are flattened first because they can point at sounds, animations, weather
        // presets and lines alike.
        var actions = life.events.SelectMany(happening => happening.actions).ToList();

        // Only the counts are compared here: one atlas for each animation, one sound path for each
        // sound name.
        Assert.Equal((life.animations.Length, file.lifeSoundNames.Length), (file.lifeAtlases.Length, file.lifeSounds.Length));
        Assert.All(file.lifeAtlases.Concat(file.lifeSounds), path => Assert.True(File.Exists(Path.Combine(Repository.Assets, path))));
        AllAmong(file.lifeSoundNames,
        [
            .. life.species.Select(species => species.sound?.file),
            .. life.audio.SelectMany(zone => zone.oneShots.Select(shot => shot.file).Append(zone.file)),
            .. actions.SelectMany(action => new[] { action.file, action.sound }),
        ]);
        AllAmong(life.species.Select(s => s.id), [.. life.animals.Select(a => a.species), .. life.flocks.Select(f => f.species)]);
        AllAmong(life.animations.Select(a => a.id), [.. life.species.Select(s => s.animation), .. actions.Select(a => a.picture)]);
        AllAmong(life.weatherPresets.Select(p => p.id),
            [.. life.weather!.timeline.Select(k => k.preset), .. actions.Select(a => a.preset)]);
        AllAmong(life.lines.Select(line => line.id), actions.Select(action => action.line));
        AllAmong(life.gameplay!.zones.Select(zone => zone.id), life.events.Select(happening => happening.trigger!.zone));
        // A trigger must be spelled exactly like a member of the enum, capitals included.
        AllAmong(Enum.GetNames<SimEventType>(), life.events.Select(happening => happening.trigger!.name));
        // AllAmong would not notice two events with the same id, so that is checked apart.
        Assert.Distinct(life.events.Select(happening => happening.id));

        // Frame names are looked up within their own animation only; a rect of the same name in
        // another does not count.
        foreach (var look in life.animations)
            AllAmong(look.rects.Select(rect => rect.name), look.clips.SelectMany(clip => clip.frames).SelectMany(frames => frames.names));
        foreach (var species in life.species)
        {
            AllAmong(species.states.Select(state => state.name),
                [species.start, .. species.states.SelectMany(s => s.next).Select(n => n.state)]);
            // A swimmer may swim in its idle clip; all others would slide or freeze.
            AllAmong(life.animations.Single(look => look.id == species.animation).clips.Select(clip => clip.name).Append("swim"),
                [species.movement == "fly" ? "fly" : "run", .. species.states.Select(state => state.anim)]);
        }
    }

    /// <summary>Measured against the map's own data, this also fails when a map was baked again and its life was not.</summary>
    [Theory, MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void Through_half_an_hour_of_battle_all_keep_to_their_own_ground(string id)
    {
        // The longest step there is, that of an animal out of view: the one most likely to carry it over a bank.
        const float Step = 2;
        var life = Load(id).life!;
        var (ground, map) = (new LifeMap(life), ShippedMapTests.Load(id));
        // This shape is built from the water, so its IsLand is true where there is water.
        var water = new MapShape(map.Data.water!);
        var animals = life.animals.Select(animal => new LifeAnimal(animal, life.Species(animal.species)!, ground, 0)).ToList();
        var flocks = life.flocks.Select(flock => new LifeFlock(flock, ground, 0)).ToList();
        var (climate, context, dice) = (new LifeClimate(life), new LifeStepContext(), new LifeRandom(1));

        // Steps of 2 from 0 up to and including 1800 make 901 rounds.
        for (float now = 0; now <= 30 * 60; now += Step)
        {
            // The check comes before the step, so the starting places are tested too. Where the
            // very last step leads is only covered by the finiteness checks at the end.
            foreach (var animal in animals)
            {
                // Animals move in the life document's coordinates, while the water shape and the
                // message use the world's.
                var at = ground.ToWorld(animal.Position);
                // The second half fails when the two sides differ: a swimmer on land (false, true)
                // or any other animal over water (true, false), fliers among the animals included.
                if (!animal.CanStartAt(ground, animal.Position) || water.IsLand(at) != (animal.Species.movement == "swim"))
                    Assert.Fail($"After {now} s, {animal.Id} is in state '{animal.State}' at {at}, where it has no business.");
            }

            // The climate goes first, because the daylight passed to the animals is read from it.
            climate.Update(now);
            context.Day = climate.Daylight.Day;
            // One context serves all rounds; without this the dangers of earlier rounds would pile
            // up.
            context.Dangers.Clear();
            // Each route gets one danger per round, at a random point along it, so that animals
            // are disturbed again and again.
            context.Dangers.AddRange(map.Routes.Select(route => new LifeDanger(ground.ToDoc(route.Sample(dice.Next() * route.Length)), 3)));
            animals.ForEach(animal => animal.Step(Step, now, ground, context));
            flocks.ForEach(flock => flock.Step(Step, now, ground, context.Dangers, scare: false));
        }

        // The sum is finite only if both parts are, so one test catches NaN or infinity in
        // position and altitude.
        Assert.All(animals, animal => Assert.True(float.IsFinite(animal.Position.Length() + animal.Altitude)));
        Assert.All(flocks.SelectMany(flock => flock.Birds), bird => Assert.True(float.IsFinite(bird.Position.Length() + bird.Altitude)));
    }

    [Theory, MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void A_level_starts_in_fair_daylight_among_its_own_life(string id)
    {
        var life = Load(id).life!;
        var climate = new LifeClimate(life);
        climate.Update(90);

        Assert.Equal(0, climate.Lamps);
        // The zeros are exact, so even a trace of rain fails. Other kinds of weather, such as
        // clouds or leaves, are left open.
        Assert.True(climate.Weather.State is { rain: 0, snow: 0, hail: 0, fog: 0, sandstorm: 0 });
        // This counts different species: ten animals of two species would fail.
        Assert.InRange(life.animals.DistinctBy(animal => animal.species).Count(), 3, int.MaxValue);
        Assert.All<Array>([life.flocks, life.lines, life.lights, life.audio], list => Assert.NotEmpty(list));
    }

    [Fact]
    public void The_maps_together_use_all_that_the_layer_can_show()
    {
        var lives = Shipped.Campaign.Levels.Select(id => Load(id).life!).ToList();
        // Only weather set to come within the first quarter of an hour counts; a key at exactly
        // 900 is left out.
        var skies = lives.SelectMany(life => life.weather!.timeline.Where(key => key.at < 15 * 60).Select(key => life.Preset(key.preset)!));

        Assert.All(["clouds", "rain", "snow", "hail", "fog", "leaves", "dust", "sandstorm", "pollen", "fireflies", "lightning"],
            kind => Assert.Contains(skies, sky => sky.state.Get(kind) > 0.3f));
        // Equality works both ways: an action type missing from this list fails, and so does a
        // listed one that no map uses. The list must stay sorted to match Order.
        Assert.Equal(
            ["flee", "leaves", "lightning", "music", "pass", "shake", "sound", "weather", "wind"],
            lives.SelectMany(life => life.events).SelectMany(happening => happening.actions).Select(a => a.type).Distinct().Order());
    }

    static LifeFile Load(string id) => LifeFile.Parse(File.ReadAllText(Path.Combine(Repository.Assets, "Kaarten", id, "life.json")))!;

    /// <summary>
    /// Names the unknown references in its failure: with "a" known and "a", "b" and null named, "b"
    /// is left over. Null and empty mean that nothing is referred to, and pass.
    /// </summary>
    static void AllAmong(IEnumerable<string> known, IEnumerable<string?> named) =>
        Assert.Empty(named.Where(name => !string.IsNullOrEmpty(name)).Except(known));
}
