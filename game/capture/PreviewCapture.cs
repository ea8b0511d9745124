using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Capture.Scenarios;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Stores;

namespace Tolvane.Game.Capture;

/// <summary>
/// The capture tool. Started with "-preview FOLDER", a development build plays a fixed script through the menus and many staged
/// battles, saves a numbered screenshot of each, logs smoke checks and quits. An error ends the script and leaves the game open.
/// </summary>
public sealed class PreviewCapture : Component
{
    /// <summary>Every run gets the same map objects and the same battles.</summary>
    public const int Seed = 1;

    readonly CaptureOptions options;
    readonly Stage stage;

    PreviewCapture(GameComposition parts, CaptureOptions options) : base(parts.Game, "Preview")
    {
        this.options = options;
        stage = new Stage(parts, options.Folder);
    }

    /// <summary>Keeps a capture run away from the player's files: every level that it starts clears the resume file.</summary>
    public static AppSetup Prepare(AppSetup setup) =>
        CaptureOptions.Of(setup.Platform) is not { } options
            ? setup
            : setup with { TemporaryData = true, ScreenSize = options.Window ?? setup.ScreenSize };

    /// <summary>Takes over a game that has not had its first frame, when the command line asks for that.</summary>
    public static void Install(GameComposition parts)
    {
        var services = parts.Services;
        if (CaptureOptions.Of(services.App.Platform) is not { } options)
            return;

        services.Sound.Silent = true;
        services.ProfileStore.UseTemporary(options.Player switch
        {
            null => DemoProgress(),
            CaptureOptions.NewPlayer => new Progress(),
            var file => PlayerFrom(file, services.App),
        });
        services.RemoteConfig.Off = true;
        services.UpdatesOff = true;
        parts.Game.FixedSeed = Seed;

        var screen = services.App.Screen;
        if (options.Inset is { } inset)
            parts.Hud?.SafeAreaOverride = new Rect(inset, 0, screen.Width - inset, screen.Height - inset / 2f);
        _ = new PreviewCapture(parts, options);
    }

    /// <summary>The progress in a save file; a first start, after a warning, when there is none to read in it.</summary>
    static Progress PlayerFrom(string file, GameApp app)
    {
        try
        {
            return SaveJson.ReadProgress(app.Storage.ReadText(file)) ?? new Progress();
        }
        catch (Exception error)
        {
            app.Log.Warning($"[Preview] {file} is niet te lezen: {error.Message}");
            return new Progress();
        }
    }

    /// <summary>A player some hours in, so that every menu screen has something to show.</summary>
    public static Progress DemoProgress() => new()
    {
        credits = 960,
        creditsEarned = 1540,
        welcomed = true,
        lastLevel = "nederland",
        tutorialDone = true,
        playerName = "Trollenjager",
        avatar = "trol:geitrijder",
        xp = 4200,
        playSeconds = 11520,
        gamesPlayed = 9,
        gamesWon = 2,
        totalKills = 9400,
        levels =
        [
            new() { id = "nederland", won = true, stars = 2, wins = 1, bestWave = 44, endlessRecord = 3860, mostKills = 3266, plays = 6 },
        ],
        upgrades = [new() { id = "startgeld", level = 2 }, new() { id = "kaas", level = 1 }],
    };

    protected override void Start() => StartRoutine(Run());

    IEnumerator<Wait> Run()
    {
        yield return Wait.Frame;
        if (stage.Menu is { } menu)
            yield return Wait.For(new MenuScenes(stage, menu).MenuShots());

        if (!options.MenuOnly)
        {
            if (Scenario(options.Only) is { } steps)
                yield return Wait.For(steps);
            else
                stage.Warn($"onbekend onderdeel {options.Only}");
        }
        App.Quit();
    }

    IEnumerator<Wait>? Scenario(string? word) => word switch
    {
        null => new FullTour(stage).Play(),
        "hud" => new HudScenes(stage).Everything(),
        "bierwagen" => new BeerWagonScenes(stage).Bierwagen(),
        "duitsland" => new CountryScenes(stage).Germany(),
        "belgie" => new CountryScenes(stage).Belgium(),
        "luxemburg" => new CountryScenes(stage).Luxembourg(),
        "ierland" => new CountryScenes(stage).Ireland(),
        "spanje" => new CountryScenes(stage).Spain(),
        "kaartobjecten" => new WorldScenes(stage).MapObjectCloseUps(),
        "leven" => new WorldScenes(stage).Living(),
        "vectorkaart" => new PictureScenes(stage).VectorMaps(),
        "plaatjes" => new PictureScenes(stage).Sheets(),
        "lucht" => new SkyScenes(stage).AllSkies(),
        "figuren" => new FigureScenes(stage).Figures(),
        "windmolen" => new PusherScenes(stage).Windmill(firstZoom: true),
        "rainbowers" => new PusherScenes(stage).Rainbowers(),
        "renners-richting" => new RunnerCheck(stage).RunnerFacing(),
        "dixi" => new ThrowerScenes(stage).DixiBreaks(),
        "dakpannen" => new ThrowerScenes(stage).RoofTileRain(),
        "stroopvlek" => new ThrowerScenes(stage).Stroopvlek(),
        "geit" => new TrollScenes(stage).GoatRiders(),
        "koning" => new KingScenes(stage).King(),
        "tellers" => new KingScenes(stage).MapStats(),
        "paneel" => new InterfaceScenes(stage).Panels(),
        "instellingen" => new InterfaceScenes(stage).SettingsDuringPlay(),
        "modi" => new ModeScenes(stage).Modes(),
        "doorgaan" => new ModeScenes(stage).Resume(),
        "muziek" => new SoundCheck(stage).MusicCheck(),
        "opname" => new SoundCheck(stage).LateBattle(),
        "melding" when stage.Menu is { } menu => new MenuScenes(stage, menu).Toast(),
        _ => null,
    };
}
