using System.Reflection;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Art.Recipes;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>What is drawn without the baked pictures: a map from its vectors alone, and every picture that the code paints.</summary>
sealed class PictureScenes(Stage stage)
{
    const int SheetColumns = 12;

    /// <summary>The cells at the top left, which the counters of the interface cover, are left empty.</summary>
    const int Covered = 3;

    /// <summary>Above the map, the views and the ghost; the interface still draws over it.</summary>
    const int SheetOrder = 20_000;

    /// <summary>The share of its cell that a picture fills on the close sheet.</summary>
    const float Fill = 0.86f;

    static readonly Vector2 Middle = new(0.5f);

    static readonly Color Grass = Palette.Hex(0x7CC144), Road = Palette.Hex(0xECCB8A);

    /// <summary>Each level's map as it looks without its painted picture, whole and close up, in a battle.</summary>
    public IEnumerator<Wait> VectorMaps()
    {
        var database = stage.Game.Database;
        var painted = database.mapVisuals;
        foreach (var levelId in new[] { "nederland", "belgie" })
        {
            database.mapVisuals = Array.FindAll(painted, visual => visual.id != LevelMap(database, levelId));
            var session = stage.Start(coins: 20000, levelId);
            database.mapVisuals = painted;
            stage.Overview();
            yield return stage.ShotAfter(1, $"vectorkaart-{levelId}");

            stage.BuildAll(Defences(session.Map.Routes[0].Id));
            stage.TopSpeed();
            yield return stage.Fast(() => session.WavesStarted >= 3 && session.Enemies.Count > 6);
            stage.Overview();
            yield return stage.ShotAfter(0.5f, $"vectorkaart-{levelId}-wave");

            var crossing = session.Map.Data.crossings is [var first, ..] ? new Vector2(first.x, first.y) : session.Map.Routes[0].Sample(8);
            stage.Zoom(crossing, 3.5f);
            yield return stage.ShotAfter(0.5f, $"vectorkaart-{levelId}-dichtbij");
        }
    }

    /// <summary>
    /// Two sheets of every code-drawn picture, on grass and on road in turn: once at the size that the game draws it at, once
    /// each as large as its cell. The log names them in their order, row by row from the top left after the first three cells.
    /// </summary>
    public IEnumerator<Wait> Sheets()
    {
        stage.Start(coins: 0);
        stage.Game.IgnoreInput = true;
        stage.Overview();
        var pictures = Everything();
        stage.Report($"plaatjes ({pictures.Count}): {string.Join(", ", pictures.Select((picture, i) => $"{i + 1} {picture.Name}"))}");

        foreach (bool close in new[] { false, true })
        {
            var sheet = Lay(pictures, close);
            yield return stage.ShotAfter(0.3f, close ? "plaatjes-groot" : "plaatjes-ware-grootte");
            sheet.Destroy();
        }
    }

    Node Lay(List<Sprite> pictures, bool close)
    {
        var camera = stage.App.Camera;
        var free = stage.Game.FreeArea;
        int rows = (pictures.Count + Covered + SheetColumns - 1) / SheetColumns;
        float cell = Math.Min(free.Width / SheetColumns, free.Height / rows) * camera.UnitsPerPixel;
        var topLeft = camera.ScreenToWorld(free.Center) + new Vector2(-SheetColumns, rows) * cell / 2;

        var sheet = new Node(stage.App.Scene, "Plaatjesvel");
        var backdrop = new SpriteNode(sheet, "Achtergrond") { Sprite = ArtLibrary.Square, Order = SheetOrder, Color = Palette.Hex(0x15275E) };
        backdrop.Position = camera.ScreenToWorld(free.Center);
        backdrop.Scale = free.Size * camera.UnitsPerPixel;
        foreach (var (index, picture) in pictures.Index())
        {
            int i = index + Covered;
            var middle = topLeft + new Vector2(i % SheetColumns + 0.5f, -(i / SheetColumns + 0.5f)) * cell;
            _ = new SpriteNode(sheet, "Vak")
            {
                Sprite = ArtLibrary.Square,
                Order = SheetOrder + 1,
                Color = (i + i / SheetColumns) % 2 == 0 ? Grass : Road,
                Position = middle,
                Scale = new Vector2(cell * 0.97f),
            };

            float scale = close ? Fill * cell / Math.Max(picture.Size.X, picture.Size.Y) : 1;
            var centre = picture.Bounds.Center * scale;
            _ = new SpriteNode(sheet, picture.Name) { Sprite = picture, Order = SheetOrder + 2, Position = middle - centre, Scale = new(scale) };
        }
        return sheet;
    }

    /// <summary>Every picture of the art library, with each variant, and its textures as pictures of one unit.</summary>
    List<Sprite> Everything()
    {
        var database = stage.Game.Database;
        var plain = typeof(ArtLibrary).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(getter => getter.PropertyType == typeof(Sprite)).Select(getter => (Sprite)getter.GetValue(null)!);
        var textures = new[] { ArtLibrary.Fields, ArtLibrary.MutedLand, ArtLibrary.Road, ArtLibrary.Dashes }
            .Concat(database.towers.Select(tower => ArtLibrary.TowerIcon(tower.id)))
            .Select(texture => new Sprite(texture, Middle, Math.Max(texture.Width, texture.Height), texture.Name));
        var upgrades = database.upgrades.Select(upgrade => ArtLibrary.UpgradeIcon(upgrade.icon)).Append(ArtLibrary.UpgradeIcon(null));

        return
        [
            .. plain,
            .. Enumerable.Range(0, 3).Select(ArtLibrary.Tree),
            .. Enumerable.Range(0, 3).Select(ArtLibrary.Village),
            .. Enumerable.Range(0, 2).Select(ArtLibrary.TulipField),
            .. Enumerable.Range(0, 4).SelectMany(level => new[] { ArtLibrary.Fence(level), ArtLibrary.Fence(level, FenceRecipe.QuarterTurn) }),
            ArtLibrary.MusicIcon(true), ArtLibrary.MusicIcon(false), ArtLibrary.SoundIcon(true), ArtLibrary.SoundIcon(false),
            .. new[] { "grond", "water", "lucht" }.Select(ArtLibrary.TargetIcon),
            .. upgrades.DistinctBy(icon => icon.Name),
            .. textures,
        ];
    }

    static string LevelMap(GameDatabase database, string levelId) => Array.Find(database.levels, level => level.id == levelId)!.map;

    static IEnumerable<Site> Defences(string road) =>
    [
        new(Site.Stones, road, 4, 9, Upgrades: 2),
        new(Site.Water, road, 9, 14, Upgrades: 1),
        new(Site.Drones, road, 14, 20, Upgrades: 1),
        new(Site.Stones, road, 20, 26, Upgrades: 3),
    ];
}
