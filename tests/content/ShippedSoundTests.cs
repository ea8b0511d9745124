using System.Text.RegularExpressions;
using Tolvane.Tests.Game;

namespace Tolvane.Tests.Content;

public sealed partial class ShippedSoundTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_table_holds_exactly_the_sounds_that_the_code_and_the_content_ask_for()
    {
        var inCode = Directory.EnumerateFiles(Path.Combine(Repository.Root, "game"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !Regex.IsMatch(file, @"[\\/]game[\\/](obj|bin|online|capture)[\\/]"))
            .SelectMany(file => SoundId().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value + match.Groups[2].Value);
        var trollLoops = game.Database.enemyVisuals.Select(troll => troll.loopSound).Where(id => !string.IsNullOrEmpty(id)).ToList();
        var runners = game.Database.runnerVisuals.SelectMany(runner => new[] { runner.runSound, runner.screamSound });

        Assert.Equal(inCode.Concat(trollLoops).Concat(runners).Distinct().Order(), game.Database.sounds.Select(sound => sound.id).Order());
        Assert.All(trollLoops, id => Assert.True(game.Database.Sound(id!)!.loop));
    }

    [Fact]
    public void Every_effect_decodes_to_something_audible()
    {
        Assert.All(game.Database.sounds, sound => Assert.NotEmpty(sound.clips));
        Parallel.ForEach(game.Database.sounds.SelectMany(sound => sound.clips), clip =>
        {
            clip.Load();
            Assert.True(clip.Samples?.Max() > short.MaxValue / 20, $"{clip.Name} is silent or broken.");
        });
    }

    [Fact]
    public void Every_level_has_its_own_two_pieces_of_a_minute_a_borrowed_one_in_each_layer_and_a_victory()
    {
        Assert.NotEmpty(game.Database.menuMusic);
        var layers = game.Database.levels.Select(level => game.Database.LevelVisual(level.id)!).ToList();
        Assert.All(layers, music =>
        {
            Assert.Equal((2, 2), (music.peaceMusic.Count(piece => piece.Length >= 60), music.warMusic.Count(piece => piece.Length >= 60)));
            Assert.NotNull(music.victoryMusic);
            Assert.NotEmpty(music.flag);
        });

        // The first piece of a layer is the level's own; the second is another level's own.
        foreach (var pieces in new[] { layers.Select(music => music.peaceMusic), layers.Select(music => music.warMusic) })
        {
            var own = pieces.Select(layer => layer[0].Name).ToList();
            Assert.Equal(own.Count, own.Distinct().Count());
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
            Assert.True(track.Samples?.Max() > short.MaxValue / 20, $"{track.Name} is silent or broken.");
        });
    }

    /// <summary>Outside the online protocols only sound ids are written with underscores; two ids are single words.</summary>
    [GeneratedRegex(@"""([a-z]+(?:_[a-z0-9]+)+)""|PlayUi\(""([a-z]+)""")]
    private static partial Regex SoundId();
}
