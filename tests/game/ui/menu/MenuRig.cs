using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Engine.Input;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Menu;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Menu;

/// <summary>The game on its main screen, past the intro.</summary>
sealed class MenuRig : IDisposable
{
    public const string AwkwardName = "Zoë 🧀 WWWWWWWWWW";

    public MenuRig(Action<GameComposition>? prepare = null, GameParts parts = GameParts.Menu, int width = 1920, int height = 1080)
        : this(new TestGame(parts, prepare, new AppSetup { ScreenSize = (width, height), Platform = new() { ProductName = "Tolvane" } }))
    {
    }

    public MenuRig(TestGame test)
    {
        Test = test;
        SkipIntro();
    }

    public TestGame Test { get; }
    public MenuController Menu => Test.Parts.Menu!;
    public Profile Profile => Test.Profile;
    public UiDriver Ui => new(Test.Host, Menu.Panel);
    public UiDriver Hud => new(Test.Host, Test.Parts.Hud!.Panel);

    /// <summary>The open dialog's title, text and buttons; empty without one.</summary>
    public string Dialog => Ui.Shows(".dialog") ? Ui.TextOf(".dialog") : "";

    public string Toast => Ui.TextOf(".toast");

    /// <summary>A player who has been nearly everywhere, with numbers as long as they get.</summary>
    public static Progress Veteran() => new()
    {
        welcomed = true,
        tutorialDone = true,
        playerName = AwkwardName,
        avatar = "trol:geitrijder",
        lastLevel = "luxemburg",
        credits = 780,
        creditsEarned = 128_450,
        xp = 1_234_567,
        playSeconds = 987_654,
        gamesPlayed = 1234,
        gamesWon = 321,
        totalKills = 12_345_678,
        towers = ["stroopwafelgooier", "windmolen"],
        upgrades = [new() { id = "startgeld", level = 5 }, new() { id = "kaas", level = 2 }, new() { id = "schade", level = 4 },
            new() { id = "verkoop", level = 1 }],
        levels =
        [
            new() { id = "nederland", won = true, stars = 3, hardcoreStars = 3, bestWave = 144, endlessRecord = 1_234_560,
                mostKills = 32_660, plays = 61_200, wins = 20_400 },
            new() { id = "duitsland", won = true, stars = 3, hardcoreStars = 1, bestWave = 40, mostKills = 3266, plays = 14, wins = 3 },
            new() { id = "belgie", won = true, stars = 2, bestWave = 52, endlessRecord = 3860, mostKills = 2950, plays = 9, wins = 1 },
            new() { id = "luxemburg", bestWave = 17, mostKills = 412, plays = 2 },
        ],
    };

    /// <summary>Goes straight to a screen.</summary>
    public UiDriver On(MenuScreen screen) => After(() => Menu.Open(screen));

    /// <summary>Does something behind the player's back, and lets the screen catch up.</summary>
    public UiDriver After(Action act)
    {
        act();
        Test.Run(0.1f, frameSeconds: 0.05f);
        return Ui;
    }

    public void Escape() => Test.Play(InputEvent.Press(Key.Back));

    /// <summary>The shown element that matches a selector and has this text somewhere in it.</summary>
    public Element Holding(string selector, string text) => Ui.All(selector).Single(element => UiDriver.TextsIn(element).Contains(text));

    public string TextsOf(string selector, string holding) => string.Join("|", UiDriver.TextsIn(Holding(selector, holding)));

    public void ClickTile(string towerName) => Ui.Click(Holding(".tower-tile", towerName));

    /// <summary>What is clipped, bursts its box or lies off screen. Name a folder in TOLVANE_SHOTS to see the frame.</summary>
    public List<string> Look(string name, params string[] ignoredSelectors)
    {
        // The backdrop is larger than the screen, to have room to drift; and no font of ours has a cheese, which is left blank.
        var faults = Ui.Audit([".backdrop", .. ignoredSelectors])
            .Where(fault => !(fault.Contains("every letter") && fault.Contains("🧀")));
        Ui.Shoot($"menu-{Test.App.Screen.Width}-{name}");
        return [.. faults.Select(fault => $"{name}: {fault}")];
    }

    public void Relaunch()
    {
        Test.Relaunch();
        SkipIntro();
    }

    public void Dispose() => Test.Dispose();

    void SkipIntro() => After(Menu.SkipIntro);
}
