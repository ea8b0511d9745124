/*
 * Pairs each animal's drawing with its habits, pace and call. Species.Of takes a Beast and its own
 * walking speed; walking birds go straight to the constructor with a speed set by hand; Swimming
 * and Flocking enlarge the look and supply the habits, which for a flock are none. The first text
 * is the look's id, the last one the name of a sound, and the two may differ. Every read of a
 * property builds its species and drawings anew, so keep the result if you need it twice.
 */
using Tolvane.Bake.Life.Figures;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Life.Nature.Habits;

namespace Tolvane.Bake.Life.Nature;

/// <summary>Every species. There are no goats: trolls ride those.</summary>
static class Fauna
{
    /// <summary>
    /// Breeds share an id: this cow and the Alpine one are both "koe", so the id tells the kind and
    /// not the breed.
    /// </summary>
    public static Species Friesian => Species.Of("koe", new Cow(White, Features.Soot), Grazing, "koe");
    public static Species AlpineCow => Species.Of("koe", new Cow(Bone, "#c06a34", belled: true), Grazing, "koe");
    public static Species FightingBull => Species.Of("stier", new Bull(), Grazing, "stier");
    public static Species TexelSheep => Species.Of("schaap", new Sheep("#f5d3bd"), Grazing, "schaap");
    public static Species BlackfaceSheep => Species.Of("schaap", new Sheep(Features.Soot, raddle: "#58a8f0"), Grazing, "schaap");
    public static Species DraughtHorse => Species.Of("trekpaard", new Horse("#c8743a", "#fbe3a4", "#f0cfae"), Grazing, "paard");
    /// <summary>
    /// The white coat is what makes Horse draw patches, in a lightened mane colour.
    /// </summary>
    public static Species Pony => Species.Of("pony", new Horse(White, "#8a5030", "#f0bcb4"), Grazing, "paard");
    public static Species Donkey => Species.Of("ezel", new Horse("#a59cae", Features.Soot, White, ears: 18, blanket: Red), Grazing, "ezel");
    public static Species Stag => Species.Of("hert", new Deer(stag: true), Grazing, "hert");
    /// <summary>
    /// Without a call, Describe leaves the sound out.
    /// </summary>
    public static Species Hind => Species.Of("hinde", new Deer(stag: false), Grazing);

    public static Species FarmPig => Species.Of("varken", new Pig("#ffb9b4"), Foraging, "varken");
    public static Species Boar => Species.Of("everzwijn", new Pig("#86604e", wild: true), Foraging, "varken");
    public static Species Squeaker => Species.Of("frisling", new Pig("#c08a52", wild: true, striped: true), Foraging);
    public static Species RedFox => Species.Of("vos", new Fox(), Foraging) with { Nocturnal = true, Range = 2.4f };
    /// <summary>
    /// Burrowing has no sleep state, so the rabbit does not sleep in view.
    /// </summary>
    public static Species WildRabbit => Species.Of("konijn", new Rabbit("#d2ac84"), Burrowing);

    /// <summary>
    /// With no Beast behind it, FourLegged stays false and Describe gives an empty shape.
    /// </summary>
    public static Species Hen => new(Birds.Hen.Walker("kip").Enlarged(1.12), Burrowing, Speed: 0.35f) { Call = "kip", Range = 1 };
    public static Species Heron => new(Birds.Heron.Walker("reiger"), Foraging, Speed: 0.33f);
    public static Species Stork => new(Birds.Stork.Walker("ooievaar"), Foraging, Speed: 0.33f) { Call = "ooievaar" };
    public static Species Flamingo => new(Birds.Flamingo.Walker("flamingo"), Foraging, Speed: 0.33f);
    public static Species Puffin => new(Birds.Puffin.Walker("papegaaiduiker").Enlarged(1.15), Foraging, Speed: 0.3f) { Range = 0.8f };

    public static Species Duck => Species.Swimming(Birds.Drake.Swimmer("eend"), "eend");
    /// <summary>
    /// KeepsTogether becomes the "herd" group in Describe, and the range of 1 replaces the 1.6 that
    /// Swimming sets.
    /// </summary>
    public static Species Duckling => Species.Swimming(Birds.Duckling.Swimmer("kuiken")) with { KeepsTogether = true, Range = 1 };
    public static Species Swan => Species.Swimming(Birds.Swan.Swimmer("zwaan"));
    /// <summary>
    /// Drops the last state, which is sleep. This holds only while sleep stays last in Paddling and
    /// no other state leads to it.
    /// </summary>
    public static Species GreySeal => Species.Swimming(Seal.Look("zeehond"), "zeehond") with { States = Paddling[..^1] };

    /// <summary>
    /// A flock has no states, which is how Describe comes to call its movement "fly" and leave its
    /// start empty.
    /// </summary>
    public static Species Gull => Species.Flocking(Birds.Gull.Flier("meeuw", fps: 12, glide: 14), speed: 1.3f);
    public static Species Goose => Species.Flocking(Birds.Goose.Flier("gans", fps: 12), speed: 1.7f);
    public static Species Pigeon => Species.Flocking(Birds.Pigeon.Flier("duif", fps: 20, glide: 6), speed: 1.6f);
    public static Species Crow => Species.Flocking(Birds.Crow.Flier("kraai", fps: 15, glide: 5), speed: 1.3f);
    public static Species Swallow => Species.Flocking(Birds.Swallow.Flier("zwaluw", fps: 24, glide: 12), speed: 2.2f);
}
