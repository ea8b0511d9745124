/*
 * Runs a fixed list of scenarios one after another on a single stage and ends with a report of the
 * sounds that were started. Of the country visits, only Belgium and Germany are in it.
 */
using Tolvane.Engine.App;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>The running order of a run that names no scenario.</summary>
sealed class FullTour(Stage stage)
{
    public IEnumerator<Wait> Play()
    {
        var (battle, trolls, throwers) = (new BattleScenes(stage), new TrollScenes(stage), new ThrowerScenes(stage));
        var (pushers, hud, countries) = (new PusherScenes(stage), new InterfaceScenes(stage), new CountryScenes(stage));
        // Calling an iterator method only creates the iterator, so filling this array plays
        // nothing yet. Each body starts when the loop below reaches it, which keeps scenarios from
        // disturbing each other on the shared stage.
        IEnumerator<Wait>[] scenarios =
        [
            battle.Opening(),
            battle.EdgeArrows(),
            trolls.TrollParade(),
            trolls.GoatRiders(),
            hud.ClickingGhost(),
            throwers.ThrowAndReload(Site.Stones, "stenen", afterThrow: 0.05f, afterReload: 0.4f),
            throwers.ThrowAndReload(Site.Dixi, "dixi", afterThrow: 0.5f, afterReload: 4.2f),
            throwers.DixiBreaks(),
            throwers.RoofTileRain(),
            throwers.ThrowAndReload(Site.Waffles, "wafel", afterThrow: 0.1f, afterReload: 1.05f),
            throwers.Stroopvlek(),
            pushers.Rainbowers(),
            pushers.Windmill(),
            hud.SettingsDuringPlay(),
            hud.TutorialTour(),
            battle.FinalFortress(),
            hud.Panels(),
            new ModeScenes(stage).Modes(),
            new BeerWagonScenes(stage).Bierwagen(),
            countries.Belgium(),
            countries.Germany(),
        ];
        foreach (var scenario in scenarios)
            yield return Wait.For(scenario);

        // Read after the last scenario so that the counts cover the whole tour. Ordinal order
        // keeps the list the same under every language setting, which makes two logs easy to
        // compare.
        var counts = stage.Services.Sound.StartCounts;
        var entries = counts.Select(count => $"{count.Key} {count.Value}").Order(StringComparer.Ordinal);
        stage.Report($"geluiden gestart ({counts.Count} soorten): {string.Join(", ", entries)}");
    }
}
