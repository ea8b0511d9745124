/*
 * Damages a real resume file in 150 random ways and checks that whatever ResumeStore still loads
 * can be restored, played and saved again. A game is first played up to its third wave, so that
 * the file holds real progress.
 */
using CsCheck;
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Game.Host.Stores;

namespace Tolvane.Tests.Game.Host.Stores;

public class DamagedResumeTests
{
    [Fact]
    public void Whatever_loads_from_a_damaged_resume_file_can_be_restored_played_and_saved_again()
    {
        using var game = new TestGame();
        var store = game.Services.ResumeStore;
        game.Session.Build("stenengooiers", game.SpotFor());
        game.Win(until: () => game.Session.WavesStarted == 3);
        var (content, map) = (game.Database.CreateContent(), game.Session.Map);

        // The samples share one file on disk, so they run on one thread.
        Mutations.Of(File.ReadAllText(store.FilePath)).Sample(damaged =>
        {
            File.WriteAllText(store.FilePath, damaged);
            // Refusing the file, or reading another level from it, is a good outcome too; only a
            // checkpoint for this map is played on.
            if (store.Load() is not { } checkpoint || checkpoint.level != map.Id)
                return;

            var session = new LevelSession(content, content.Level(map.Id), map, checkpoint.seed, (PlayMode)checkpoint.mode, TimeProvider.System);
            session.Restore(checkpoint);
            session.Tick();
            Assert.False(session.IsOver);
            session.StartNextWave();
            session.Advance(1);
            Assert.NotEmpty(SaveJson.Write(session.Checkpoint!));
        }, iter: 150, threads: 1);
    }
}
