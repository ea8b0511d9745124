/*
 * Checks that a full disk spoils none of the three things that are saved: profile, resume file and
 * preferences. PlayUpTo writes one wave number to all three, and KeptAfterRestart starts the
 * device again and reads them back.
 */
namespace Tolvane.Tests.Game.Host.Stores;

public sealed class FullDiskTests : IDisposable
{
    readonly Device device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_disk_that_stays_full_over_several_runs_costs_no_earlier_save_and_saving_goes_on_once_there_is_room()
    {
        device.Start();
        PlayUpTo(wave: 1);

        device.Files.IsFull = true;
        for (int run = 0; run < 3; run++)
        {
            // Each run tries to save wave 2 and must still find wave 1, so repeated failures do
            // not wear down the old save either.
            PlayUpTo(wave: 2);
            Assert.Contains("opslaan is mislukt: de schijf is vol", device.Log);
            Assert.Equal((1, 1, 1), KeptAfterRestart());
        }

        device.Files.IsFull = false;
        PlayUpTo(wave: 2);
        Assert.Equal((2, 2, 2), KeptAfterRestart());
    }

    /// <summary>Leaves the number in the profile, the resume file and the preferences.</summary>
    void PlayUpTo(int wave)
    {
        device.Profile.Finish(new() { Level = "nederland", Wave = wave });
        device.Services.ResumeStore.Save(new() { level = "nederland", lives = 1, waves = wave });
        device.Host.App.Preferences.Set("wave", wave);
        device.Host.App.Preferences.Save();
    }

    (int Profile, int? Resume, int Preference) KeptAfterRestart()
    {
        // The new start comes before the reads, so that they show what was stored and not what the
        // former run held in memory.
        device.Start();
        return (
            device.Profile.Record("nederland").bestWave,
            device.Services.ResumeStore.Load()?.waves,
            device.Host.App.Preferences.GetInt("wave"));
    }
}
