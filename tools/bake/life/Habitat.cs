/*
 * Gathers the life of one map and turns it into the data that is written out for the game. The
 * constructor takes the ground grid from the scene; Settle and Flock then fill the lists, calling
 * Adopt so that a kind's species and look are known too. Sizes and seeds come from one shared
 * dice, so the order of calls decides them. Describe comes last, as it reads the lists and needs
 * the animations that LifeAtlas makes from Looks.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Life.Figures;
using Tolvane.Bake.Life.Nature;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Core.Life;

namespace Tolvane.Bake.Life;

/// <summary>
/// A scene being filled with life. A country only says whereabouts its animals belong; their homes are then looked for on the
/// scene's own ground, so that they move along when the map is redrawn.
/// </summary>
sealed partial class Habitat
{
    const float FurthestHome = 4.5f, YoungScale = 0.66f;

    readonly LifeGridData grid;
    readonly LifeMap map;
    readonly Chance dice;
    /// <summary>
    /// Keyed by Id. HomeNear reads the lengths of settled animals from here, so a kind must be
    /// adopted before its animals are listed.
    /// </summary>
    readonly Dictionary<string, Species> species = [];
    readonly List<Look> looks = [];
    readonly List<LifeAnimalData> animals = [];
    readonly List<LifeFlockData> flocks = [];

    public Habitat(Scene scene)
    {
        Scene = scene;
        grid = GroundGrid.Of(scene);
        map = new LifeMap(new MapLifeData { grid = grid });
        // The id's character codes are summed, so a map keeps its seed from bake to bake: "be"
        // would give 98 + 101 = 199.
        dice = new Chance(scene.Board.Plan.Id.Sum(letter => letter));
    }

    public Scene Scene { get; }
    public IReadOnlyList<Look> Looks => looks;

    /// <summary>Puts animals out on the scene's pasture that lies nearest to a place.</summary>
    public void Graze(Species kind, int count, double x, double y, int young = 0)
    {
        // Nearest by centre, not by edge; a scene without pastures throws here.
        var pasture = Scene.Pastures.Select(region => region.Centre).MinBy(centre => Vector2.Distance(centre, new((float)x, (float)y)));
        Settle(kind, count, pasture.X, pasture.Y, young);
    }

    /// <summary>Gives animals the free homes that lie nearest to a place.</summary>
    public void Settle(Species kind, int count, double x, double y, int young = 0, float scale = 1)
    {
        Adopt(kind);
        // The count before this call's animals keeps groups apart: after a first call that adds
        // three, the next group is numbered 3.
        string group = kind.KeepsTogether ? $"{kind.Id}-{animals.Count}" : "";
        for (int i = 0; i < count + young; i++)
        {
            // Adults come first and vary a little; the young have a fixed share and draw no size
            // from the dice.
            float size = scale * (i < count ? (float)dice.Between(0.94, 1.04) : YoungScale);
            var animal = new LifeAnimalData
            {
                id = $"{kind.Id}-{animals.Count + 1}",
                species = kind.Id,
                group = group,
                seed = NextSeed(),
                scale = size,
                speed = kind.Speed * size,
                wander = kind.Range,
                fear = kind.Fear,
                activeDay = !kind.Nocturnal,
                activeNight = kind.Nocturnal,
            };
            (animal.x, animal.y) = HomeNear(new((float)x, (float)y), animal, kind);
            // Listed only once it has a home, so that HomeNear does not measure it against itself
            // but does keep the next animal clear of it.
            animals.Add(animal);
        }
    }

    /// <summary>Birds that wheel over one place.</summary>
    public void Circling(Species kind, int count, double x, double y, float radius) => Flock(kind, count, "circle", x, y, radius);

    /// <summary>Birds that roam about, and now and then come down by a tree or among flowers.</summary>
    public void Roaming(Species kind, int count, double x, double y, float radius)
    {
        var flock = Flock(kind, count, "wander", x, y, radius);
        (flock.landing, flock.landOn) = (true, ["tree", "flowers"]);
    }

    /// <summary>Birds that cross the map along a bearing, too high to mind the battle.</summary>
    public void Migrating(Species kind, int count, float heading)
    {
        var flock = Flock(kind, count, "crossMap", 0, 0, radius: 7);
        (flock.heading, flock.fear, flock.altitude) = (heading, false, [2.6f, 3.4f]);
    }

    public MapLifeData Describe(LifeAnimationData[] animations) => new()
    {
        schema = 2,
        seed = NextSeed(),
        grid = grid,
        species = [.. species.Values.Select(kind => kind.Describe())],
        animations = animations,
        animals = [.. animals],
        flocks = [.. flocks],
        anchors = Landmarks.Anchors(Scene),
        lights = Landmarks.Lights(Scene),
        lighting = lighting,
        weather = weather,
        weatherPresets = [.. skies.Distinct()],
        audio = [.. zones],
        events = [.. events],
        lines = [.. lines],
        gameplay = new() { zones = [.. triggers] },
    };

    int NextSeed() => dice.Below(int.MaxValue);

    void Adopt(Species kind)
    {
        // A kind met before adds no second look, so its frames are not packed twice.
        if (species.TryAdd(kind.Id, kind)) looks.Add(kind.Look.Keeping([.. kind.States.Select(state => state.anim), "idle", "run", "fly"]));
    }

    LifeFlockData Flock(Species kind, int count, string behaviour, double x, double y, float radius)
    {
        Adopt(kind);
        flocks.Add(new()
        {
            id = $"{kind.Id}-{flocks.Count + 1}",
            species = kind.Id,
            count = count,
            behaviour = behaviour,
            x = (float)x,
            y = (float)y,
            radius = radius,
            altitude = [1.2f, 2.2f],
            speed = kind.Speed,
            fear = true,
            seed = NextSeed(),
        });
        // Already listed when it is returned; Roaming and Migrating then replace some of the
        // defaults set above.
        return flocks[^1];
    }

    (float X, float Y) HomeNear(Vector2 wanted, LifeAnimalData animal, Species kind)
    {
        const int Tries = 3000;
        const float Elbow = 0.22f, Spacing = 0.8f, GoldenAngle = 2.39996f;
        var ground = new LifeHabitat(animal, kind.Describe());
        // The ground must suit the animal at the spot itself and a little way to four sides, which
        // keeps homes off the very edge.
        Vector2[] around = [Vector2.Zero, new(Elbow, 0), new(-Elbow, 0), new(0, Elbow), new(0, -Elbow)];
        // Room grows with both bodies: two animals of length 1 at scale 1 must stand at least 1.6
        // apart.
        bool Crowds(LifeAnimalData other, Vector2 place) =>
            Vector2.Distance(new(other.x, other.y), place)
                < Spacing * (kind.Length * animal.scale + species[other.species].Length * other.scale);

        // A sunflower's spiral: evenly dense, and ever further out.
        foreach (int i in Enumerable.Range(0, Tries))
        {
            // The square root keeps the density even: try 0 is the wanted place, try 750 lies 2.25
            // out. Heights are squashed, so the search reaches almost 4.5 sideways but only 3.15
            // up or down.
            var place = wanted + LifeMap.Polar(i * GoldenAngle, FurthestHome * Math.Sqrt((double)i / Tries)) * new Vector2(1, 0.7f);
            if (around.All(step => ground.AllowedAt(map, map.ToDoc(place + step))) && !animals.Exists(other => Crowds(other, place)))
                return (place.X, place.Y);
        }
        // Stops the bake rather than leave an animal on wrong ground or on top of another.
        throw new InvalidDataException($"{Scene.Board.Plan.Id} has no room for {animal.id} near {wanted}.");
    }
}
