using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using Tolvane.Game.Capture;

namespace Tolvane.Tests.Game.Host.Audio;

public sealed class PackedSoundTests
{
    /// <summary>
    /// Towers of many kinds, trolls on the march, the king, the map's own sounds and the music: the long sounds among them
    /// kept as their files and decoded as they play, the mix is what it is with every sound decoded whole, to the bit.
    /// </summary>
    [Fact]
    public void A_noisy_battle_sounds_the_same_with_its_long_sounds_kept_as_their_files()
    {
        var (whole, wholeStarts, _) = Battle(packs: false);
        var (packed, packedStarts, shelf) = Battle(packs: true);

        Assert.Equal(wholeStarts, packedStarts);
        Assert.Contains("wave_start", packedStarts.Keys);
        Assert.InRange(MathF.Sqrt(packed.Average(sample => sample * sample)), 0.01f, 1);
        Assert.Equal(whole.Length, packed.Length);
        Assert.Equal(whole, packed);

        // No voice had to wait for a decoder to be made: those made with the first clip of each kind were enough.
        Assert.InRange(shelf.Kinds, 1, 2);
        Assert.Equal(PackedShelf.ReadersAhead * shelf.Kinds, shelf.ReadersMade);
        Assert.InRange(shelf.PeakOut, 3, PackedShelf.ReadersAhead);
    }

    static (float[] Samples, Dictionary<string, int> Starts, PackedShelf Shelf) Battle(bool packs)
    {
        using var test = new TestGame(setup: new AppSetup { RandomSeed = 11 }, beforeGame: host => host.App.Assets.PacksClips = packs);
        (test.Services.Sound.Counting, test.Session.Coins) = (true, 100_000);
        foreach (var site in Defences.Noisy)
        {
            Assert.True(test.Session.TryFindSpotNear(site.Tower, site.Route, site.From, site.To, out var spot), site.Tower);
            Assert.NotNull(test.Session.Build(site.Tower, spot));
        }

        test.Session.StartNextWave();
        var samples = test.Host.Recording = [];
        for (int second = 0; second < 25; second++)
        {
            if (second % 6 == 5)
                test.Session.StartNextWave();
            test.Run(1);
        }

        return ([.. samples], new Dictionary<string, int>(test.Services.Sound.StartCounts), test.App.Assets.PackedShelf);
    }
}
