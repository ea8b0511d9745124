using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>
/// Counts the sounds that play at once, in the menu and in a heavy battle, and whether they ever crowd out the music; and plays
/// a late battle aloud, to be recorded.
/// </summary>
sealed class SoundCheck(Stage stage)
{
    const float SampleInterval = 0.25f;

    /// <summary>The heard minute begins so many waves after the level's last, and the next wave is called early this often.</summary>
    const int EndlessWaves = 3;
    const float HeardSeconds = 62, CallEvery = 6;

    public IEnumerator<Wait> MusicCheck()
    {
        stage.Game.OpenMenu();
        yield return Wait.For(SampleSound(10, "menu"));

        var session = stage.Start(coins: 20000);
        yield return Wait.Frame;
        stage.BuildAll(Defences.Noisy);
        session.StartNextWave();
        stage.TopSpeed();
        yield return Wait.For(SampleSound(45, "spel"));
    }

    IEnumerator<Wait> SampleSound(float seconds, string label)
    {
        var music = stage.Services.MusicPlayer;
        int peak = 0, overloads = 0, pushedAway = 0, tracksBefore = music.TracksStarted;
        for (float t = 0; t < seconds; t += SampleInterval)
        {
            int playing = stage.App.Scene.Descendants<AudioSource>().Count(source => source.IsPlaying);
            peak = Math.Max(peak, playing);
            if (playing > AudioMixer.RealVoices)
                overloads++;
            if (music.Describe().Contains("VIRTUEEL"))
                pushedAway++;
            stage.Game.Session?.StartNextWave();
            yield return Wait.Seconds(SampleInterval);
        }

        string load = $"hoogstens {peak} tegelijk (echt: {AudioMixer.RealVoices}), {overloads}x te veel";
        int tracks = music.TracksStarted - tracksBefore;
        stage.Report($"geluid {label}: {load}, muziek {pushedAway}x weggedrukt, {tracks} nummers gestart; nu {music.Describe()}");
    }

    /// <summary>
    /// A minute of a late battle, heard, for a recording of the sound device: the first level won, and played on until the
    /// trolls get through. The log gives the device's frame at its start and at every life lost, and afterwards how often each
    /// sound started.
    /// </summary>
    public IEnumerator<Wait> LateBattle()
    {
        var session = stage.Start(coins: 20000);
        yield return Wait.Frame;
        stage.BuildAll(Defences.Noisy);
        yield return stage.Fast(() => session.IsOver);
        if (!session.CanContinueEndless)
        {
            stage.Warn($"geen oneindige golven na {session.State}");
            yield break;
        }

        stage.Game.ContinueEndless();

        // Running ahead keeps only the last step's events: without a frame first, the victory music would never hear that the
        // endless waves began, and would hold the battle music silent through the minute.
        yield return Wait.Frame;
        yield return stage.Fast(() => session.IsOver || session.WavesStarted >= session.WaveCount + EndlessWaves);
        stage.Overview();
        stage.Report($"muziek bij de opname: {stage.Services.MusicPlayer.Describe()}");

        var (sound, device) = (stage.Services.Sound, stage.App.Audio);
        sound.StartCounts.Clear();
        (sound.Silent, sound.Counting) = (false, true);
        stage.Report(
            $"opname vanaf geluidsframe {device.FramesMixed}: golf {session.WavesStarted} van {session.WaveCount}, {session.Lives} levens");

        float start = stage.App.Time.Real, nextCall = start + CallEvery;
        int lives = session.Lives;
        while (stage.App.Time.Real - start < HeardSeconds && !session.IsOver)
        {
            if (session.Lives < lives)
                stage.Report($"leven verloren bij geluidsframe {device.FramesMixed}, nog {session.Lives}");
            lives = session.Lives;
            if (stage.App.Time.Real >= nextCall && session.StartNextWave())
                nextCall += CallEvery;
            yield return Wait.Frame;
        }

        (sound.Silent, sound.Counting) = (true, false);
        var counts = sound.StartCounts.OrderByDescending(count => count.Value).Select(count => $"{count.Key} {count.Value}");
        stage.Report($"opname tot geluidsframe {device.FramesMixed}, {session.State}; gestart: {string.Join(", ", counts)}");
    }
}
