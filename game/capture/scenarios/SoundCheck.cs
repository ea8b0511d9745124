using Tolvane.Engine.App;
using Tolvane.Engine.Audio;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>Counts the sounds that play at once, in the menu and in a heavy battle, and whether they ever crowd out the music.</summary>
sealed class SoundCheck(Stage stage)
{
    const float SampleInterval = 0.25f;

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
}
