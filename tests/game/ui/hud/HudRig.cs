using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Ui;
using Tolvane.Game.Ui.Hud;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Hud;

/// <summary>The game with its HUD and without its menus, in the first level, for a player who has seen the tutorial.</summary>
sealed class HudRig : IDisposable
{
    public HudRig(Action<GameComposition>? prepare = null, bool newPlayer = false, int width = 1920, int height = 1080)
    {
        Test = new TestGame(GameParts.Hud, CountSounds + prepare, new AppSetup { ScreenSize = (width, height) });
        Ui = new UiDriver(Test.Host, Hud.Panel);
        if (!newPlayer)
            Hud.Tutorial.Close();
        Ui.Settle();
    }

    public TestGame Test { get; }

    public UiDriver Ui { get; }

    public GameHud Hud => Test.Parts.Hud!;

    public GameBootstrap Game => Test.Game;

    public LevelSession Session => Test.Session;

    /// <summary>How often a sound has been asked for.</summary>
    public int Heard(string sound) => Test.Services.Sound.StartCounts.GetValueOrDefault(sound);

    public void Start(string? level = null, PlayMode mode = PlayMode.Normal, string[]? loadout = null)
    {
        Game.StartLevel(level, loadout, mode: mode);
        Test.Frame();
    }

    /// <summary>Builds a tower at a level, on the house, and selects it.</summary>
    public Tower Select(string towerId, int level = 0)
    {
        int coins = Session.Coins;
        Session.Coins = 100_000;
        var road = Session.LongestRoad();
        var tower = Session.Build(towerId, Test.SpotFor(towerId, 3, road.Length, road.Id))!;
        while (tower.Level < level)
            Assert.True(Session.Upgrade(tower));
        Session.Coins = coins;
        Game.Select(tower);
        Ui.Settle();
        return tower;
    }

    public void SetCoins(int coins)
    {
        Session.Coins = coins;
        Test.Frame();
    }

    public void Dispose() => Test.Dispose();

    /// <summary>More kinds of tower than the game ships, each a copy of a shipped one under a name of its own, offered in test mode.</summary>
    public static Action<GameComposition> MoreTowerKinds(int count) => game =>
    {
        var database = game.Services.Database;
        var shipped = database.towers;
        var extra = Enumerable.Range(0, count).Select(index =>
        {
            var copy = shipped[index % shipped.Length].Copy();
            (copy.id, copy.name) = ($"extra-{index}", $"{copy.name} {index + 2}");
            return copy;
        });
        database.towers = [.. shipped, .. extra];
    };

    /// <summary>Gives the HUD's sounds one short clip and no rest between plays, so that each one is counted.</summary>
    static Action<GameComposition> CountSounds => game =>
    {
        var clip = game.Services.App.Assets.Clip(Repository.Fixture("engine/tone.ogg"))!;
        string[] ids = [UiSounds.Click, UiSounds.Cancel, UiSounds.Choose, UiSounds.Refuse, UiSounds.UpgradeAvailable, UiSounds.Alarm];
        game.Services.Database.sounds = [.. ids.Select(id => new SoundEntry { id = id, clips = [clip], cooldown = 0 })];
        game.Services.Sound.Silent = true;
    };
}
