/*
 * Checks the shipped sounds and music: that the sound table matches what code and content ask for,
 * that clips can be heard, that takes differ, that levels have their music, and that a lost life
 * stands out in a battle. Two tests measure the samples themselves. Likeness compares takes by
 * cross-correlation, through Spectrum and Transform, and WeightedLoudness turns a recording of a
 * simulated battle into loudness over any stretch.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tolvane.Engine.Audio;
using Tolvane.Tests.Game;

namespace Tolvane.Tests.Content;

public sealed partial class ShippedSoundTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so coins, towers and recordings of
    /// one test do not reach another.
    /// </summary>
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_table_holds_exactly_the_sounds_that_the_code_and_the_content_ask_for()
    {
        // This searches the source as plain text, so an id in a comment counts as well. Only one
        // of the pattern's two groups takes part in a match, and joining them gives the id
        // whichever it was.
        var inCode = Directory.EnumerateFiles(Path.Combine(Repository.Root, "game"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !Regex.IsMatch(file, @"[\\/]game[\\/](obj|bin|online|capture)[\\/]"))
            .SelectMany(file => SoundId().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value + match.Groups[2].Value);
        // A troll may go without a loop, but the runners' sounds below are not filtered, so each
        // runner needs both of its own.
        var trollLoops = game.Database.enemyVisuals.Select(troll => troll.loopSound).Where(id => !string.IsNullOrEmpty(id)).ToList();
        var runners = game.Database.runnerVisuals.SelectMany(runner => new[] { runner.runSound, runner.screamSound });

        // Fails on a sound that is missing and on one that nobody asks for. Distinct is applied to
        // the expected side only, so an id that stands twice in the table fails too.
        Assert.Equal(inCode.Concat(trollLoops).Concat(runners).Distinct().Order(), game.Database.sounds.Select(sound => sound.id).Order());
        Assert.All(trollLoops, id => Assert.True(game.Database.Sound(id!)!.loop));
    }

    [Fact]
    public void Every_effect_decodes_to_something_audible()
    {
        // A sound without clips would simply vanish from the SelectMany below.
        Assert.All(game.Database.sounds, sound => Assert.NotEmpty(sound.clips));
        Parallel.ForEach(game.Database.sounds.SelectMany(sound => sound.clips), clip =>
        {
            clip.Load();
            // The division is in whole numbers: 32767 / 20 = 1638, so the highest sample must
            // reach 1639, about 5% of full scale. If nothing was decoded the comparison with null
            // is false, which fails as well.
            Assert.True(clip.DecodeWhole()?.Max() > short.MaxValue / 20, $"{clip.Name} is silent or broken.");
        });
    }

    /// <summary>
    /// The takes of a sound are played in turn so that a repeated blow does not sound like a machine: no two may be near-copies,
    /// however they are shifted against each other.
    /// </summary>
    [Fact]
    public void The_takes_of_a_sound_are_told_apart_by_ear()
    {
        const double Alike = 0.8;
        // The query is lazy: clips are decoded only when the assertion below enumerates it.
        var alike = game.Database.sounds.Where(sound => sound.clips.Length > 1).AsParallel().SelectMany(sound =>
        {
            // ToList keeps the decoded takes, so that each is decoded once and not again for each
            // pair.
            var takes = sound.clips.Select(clip =>
            {
                clip.Load();
                return clip.DecodeWhole()!.Select(sample => (double)sample).ToArray();
            }).ToList();
            // Pairs each take with the later ones only: three takes give 0-1, 0-2 and 1-2. The
            // message counts from 1.
            return from a in Enumerable.Range(0, takes.Count)
                   from b in Enumerable.Range(a + 1, takes.Count - a - 1)
                   let likeness = Likeness(takes[a], takes[b])
                   where likeness >= Alike
                   select $"{sound.id} {a + 1} and {b + 1}: {likeness:0.00}";
        });
        // Parallel results come in no fixed order, so they are sorted for the message.
        Assert.True(!alike.Any(), string.Join(", ", alike.Order()));
    }

    [Fact]
    public void Every_level_has_its_own_two_pieces_of_a_minute_a_borrowed_one_in_each_layer_and_a_victory()
    {
        Assert.NotEmpty(game.Database.menuMusic);
        var layers = game.Database.levels.Select(level => game.Database.LevelVisual(level.id)!).ToList();
        Assert.All(layers, music =>
        {
            // Exactly two pieces of 60 seconds or more in each layer; shorter ones may be there
            // and are not counted.
            Assert.Equal((2, 2), (music.peaceMusic.Count(piece => piece.Length >= 60), music.warMusic.Count(piece => piece.Length >= 60)));
            Assert.NotNull(music.victoryMusic);
            Assert.NotEmpty(music.flag);
        });

        // The first piece of a layer is the level's own; the second is another level's own.
        foreach (var pieces in new[] { layers.Select(music => music.peaceMusic), layers.Select(music => music.warMusic) })
        {
            var own = pieces.Select(layer => layer[0].Name).ToList();
            Assert.Equal(own.Count, own.Distinct().Count());
            // Peace and war are checked apart. If the levels' own pieces are A, B and C, the level
            // of A may borrow B or C from the same layer, but not A.
            Assert.All(pieces, layer => Assert.Contains(layer[1].Name, own.Where(name => name != layer[0].Name)));
        }

        var all = layers.SelectMany(music => music.peaceMusic.Concat(music.warMusic).Append(music.victoryMusic!))
            .Concat(game.Database.menuMusic);
        Assert.True(all.Select(piece => piece.Name).Distinct().Count() >= 14);
    }

    [Fact]
    public void Both_films_have_a_sound_track_that_is_heard()
    {
        Assert.All(new[] { game.Database.introVideo, game.Database.kingLossVideo }, film =>
        {
            var track = film?.Track;
            Assert.NotNull(track);
            track.Load();
            Assert.True(track.DecodeWhole()?.Max() > short.MaxValue / 20, $"{track.Name} is silent or broken.");
        });
    }

    /// <summary>
    /// A late battle in small, heard at the default volumes: towers of every loud kind at work on waves called early, and now and
    /// then a troll let through. Each lost life rings out over the second of battle before it, music included.
    /// </summary>
    [Fact]
    public void A_lost_life_rings_out_over_a_full_battle()
    {
        const int Rate = AudioMixer.SampleRate, Frames = 24 * 60;
        var (session, sound) = (game.Session, game.Services.Sound);
        // Plenty of coins, so that no tower is refused for its price.
        session.Coins = 1_000_000;
        foreach (var (tower, route, from) in new[]
        {
            ("stenengooiers", "loop", 6f), ("stenengooiers", "loop", 14f), ("brandweerwagen", "loop", 9f), ("dixigooier", "loop", 16f),
            ("bierwagen", "loop", 22f), ("droneafweer", "drone1", 18f), ("droneafweer", "drone2", 18f),
        })
            Assert.NotNull(session.Build(tower, game.SpotFor(tower, from, from + 8, route)));
        // The battle is already under way, with three waves called, before recording starts.
        for (int wave = 0; wave < 3; wave++)
            session.StartNextWave();
        game.Run(8);

        // Both names stand for the same list, which grows as frames are played.
        var heard = game.Host.Recording = [];
        sound.Counting = true;
        var end = session.Map.Route("loop").Length;
        List<int> chimes = [];
        for (int frame = 0; frame < Frames; frame++)
        {
            // A troll is set down 0.1 before the end of the route, so that it gets through before
            // the towers can stop it. Frames 50, 150 and so on up to 1350 give fourteen of them.
            if (frame % 100 == 50)
                session.SpawnTroll("trolletje", "loop", end - 0.1f);
            if (frame % 300 == 0)
                session.StartNextWave();
            // The recording holds left and right in turn, so half its count is the position in
            // audio frames. It is taken before the game's frame, and so marks where that frame's
            // sound begins.
            int at = heard.Count / 2, before = sound.StartCounts.GetValueOrDefault("life_lost");
            game.Frame();
            if (sound.StartCounts.GetValueOrDefault("life_lost") > before)
                chimes.Add(at);
        }

        // A chime with another in the second before it is measured against the battle before the first.
        var loudness = new WeightedLoudness(heard);
        // Keeps a chime only if a full second of recording precedes it and the chime before lies
        // more than a second back, even if that one was itself dropped. Of chimes at 2.0, 2.5 and
        // 4.0 seconds, the first and last stay. The rise is the loudness of the chime's first
        // tenth of a second less that of the second before it.
        var rises = chimes.Where((at, i) => at >= Rate && (i == 0 || at - chimes[i - 1] > Rate))
            .Select(at => loudness.Of(at, Rate / 10) - loudness.Of(at - Rate, Rate)).ToList();
        // This also guards the next line, as Min throws on an empty list.
        Assert.True(rises.Count >= 6, $"Only {rises.Count} lives were lost in the clear.");
        // A rise of 6 dB is about twice the amplitude.
        Assert.True(rises.Min() >= 6, $"Over the battle by {string.Join(", ", rises.Select(rise => $"{rise:+0.0;-0.0} dB"))}.");
    }

    /// <summary>Outside the online protocols only sound ids are written with underscores; two ids are single words.</summary>
    [GeneratedRegex(@"""([a-z]+(?:_[a-z0-9]+)+)""|PlayUi\(""([a-z]+)""")]
    private static partial Regex SoundId();

    /// <summary>The peak of the cross-correlation of two sounds, as a share of the most it could be.</summary>
    static double Likeness(double[] a, double[] b)
    {
        // Room for both sounds end to end keeps shifted copies from wrapping round onto each
        // other: 3000 and 2000 samples need 5000, which becomes 8192.
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)(a.Length + b.Length));
        Complex[] first = Spectrum(a, size), second = Spectrum(b, size);
        // One spectrum times the conjugate of the other is the spectrum of their correlation at
        // all shifts. The outer conjugate lets the forward Transform do the work of the inverse,
        // which leaves only the division by size.
        for (int i = 0; i < size; i++)
            first[i] = Complex.Conjugate(first[i] * Complex.Conjugate(second[i]));
        Transform(first);
        // Magnitude ignores the sign, so an inverted copy counts as alike too.
        double peak = first.Max(value => value.Magnitude) / size;
        // Dividing by the energies takes loudness out: a sound against a quieter copy of itself
        // still gives 1.
        return peak / Math.Sqrt(a.Sum(sample => sample * sample) * b.Sum(sample => sample * sample));
    }

    /// <summary>
    /// The samples must fit in size; the places after them stay zero.
    /// </summary>
    static Complex[] Spectrum(double[] samples, int size)
    {
        var spectrum = new Complex[size];
        for (int i = 0; i < samples.Length; i++)
            spectrum[i] = samples[i];
        Transform(spectrum);
        return spectrum;
    }

    /// <summary>The fast Fourier transform, in place, of a power of two values.</summary>
    static void Transform(Complex[] values)
    {
        // Puts the values in bit-reversed order, which the merging below relies on. For 8 values j
        // runs 4, 2, 6, 1, 5, 3, 7, and only 1 with 4 and 3 with 6 change places. The test i < j
        // keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < values.Length; i++)
        {
            // Adds one to j from the top bit down, carrying to the right: 100 becomes 010, then
            // 110.
            int bit = values.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }

        // Each pass joins neighbouring halves, already transformed, into blocks of twice the
        // length, until one block is left.
        for (int length = 2; length <= values.Length; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int start = 0; start < values.Length; start += length)
            {
                Complex twiddle = 1;
                for (int k = 0; k < length / 2; k++, twiddle *= turn)
                {
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * twiddle);
                    (values[start + k], values[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }

    /// <summary>Loudness as it is heard (ITU-R BS.1770), of stretches of a stereo recording.</summary>
    sealed class WeightedLoudness
    {
        /// <summary>
        /// Element n is the weighted energy of the first n frames, both channels together, so Of
        /// needs just one subtraction for any stretch. The small constant that Of adds keeps
        /// silence at about -121 instead of minus infinity.
        /// </summary>
        readonly double[] energyUpTo;

        public WeightedLoudness(List<float> stereo)
        {
            energyUpTo = new double[stereo.Count / 2 + 1];
            for (int channel = 0; channel < 2; channel++)
            {
                // The filters remember past samples, so each channel needs fresh ones. Their
                // coefficients hold for one sample rate only; another rate needs others.
                var (shelf, lowCut) = (new Biquad(1.530841230, -2.650979995, 1.169079080, -1.663655113, 0.712595428),
                    new Biquad(1, -2, 1, -1.989169674, 0.989199036));
                double sum = 0;
                for (int i = 0; i < energyUpTo.Length - 1; i++)
                {
                    double weighted = lowCut.Next(shelf.Next(stereo[2 * i + channel]));
                    // The inner += runs the channel's total, the outer one adds the channels.
                    // Weighted squares of 1 and 4 on the left give 0, 1, 5; with 2 and 3 on the
                    // right the array ends as 0, 3, 10.
                    energyUpTo[i + 1] += sum += weighted * weighted;
                }
            }
        }

        /// <summary>In LUFS, of so many frames from a frame on.</summary>
        public double Of(int from, int frames) =>
            -0.691 + 10 * Math.Log10((energyUpTo[Math.Min(from + frames, energyUpTo.Length - 1)] - energyUpTo[from]) / frames + 1e-12);

        sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
        {
            /// <summary>
            /// What earlier samples still add to the next result and to the one after it; both
            /// start at zero. Samples must therefore be passed in order.
            /// </summary>
            double first, second;

            public double Next(double sample)
            {
                double result = b0 * sample + first;
                (first, second) = (b1 * sample - a1 * result + second, b2 * sample - a2 * result);
                return result;
            }
        }
    }
}
