using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;
using Tolvane.Game.Online;

namespace Tolvane.Game.Ui.Menu;

/// <summary>
/// What the menus have to show. Remote settings that arrive during a run reach the levels at once, but the profile only in the
/// next run; so whatever the profile charges or pays is read from the profile's own content.
/// </summary>
sealed class MenuContent
{
    readonly GameServices services;

    public MenuContent(GameServices services)
    {
        this.services = services;
        Reload();
        services.ProfileStore.Load(Current);
    }

    /// <summary>What a level that starts now is played with.</summary>
    public GameContent Current { get; private set; } = null!;

    public Profile Profile => services.ProfileStore.Load(Current);

    /// <summary>The towers that can be both bought and built, in the catalogue's order.</summary>
    public IEnumerable<TowerDef> Towers => services.Database.towers.Where(tower => Profile.Content.Towers.ContainsKey(tower.id));

    public IEnumerable<UpgradeDef> Upgrades => Profile.Content.Upgrades.Values;

    public EconomyDef Rewards => Profile.Content.Economy;

    public List<string> PlayableLevels => [.. services.Database.countries.SelectMany(LevelsOf).Select(level => level.id)];

    public int StarsToWin => LevelRecord.MostStars * PlayableLevels.Count;

    /// <summary>The level played last, or else the first; null when there is none to play.</summary>
    public string? LevelToPlay =>
        PlayableLevels.Contains(Profile.Data.lastLevel) ? Profile.Data.lastLevel : PlayableLevels.FirstOrDefault();

    public void Reload() => Current = services.Database.CreateContent();

    public IEnumerable<LevelDef> LevelsOf(CountryDef country) => country.levels.Where(Current.Levels.ContainsKey).Select(Current.Level);

    public int WaveCount(LevelDef level) => Current.WaveSet(level.waves).waves.Length;

    public int UnlockCost(TowerDef tower) => Profile.Content.Towers.GetValueOrDefault(tower.id, tower).unlockCost;

    public Image AvatarPicture(string avatar) =>
        avatar == OnlineAccount.GoogleAvatar && services.OnlineAccount.Photo is { } photo
            ? (Image)photo
            : services.Database.AvatarSprite(avatar);

    /// <summary>The large pictures of the main screen, to be decoded while it is put together.</summary>
    public IEnumerable<Texture> MainPictures()
    {
        var (database, art) = (services.Database, services.Database.menu);
        return Textures([art.background, art.logo, art.play, database.AvatarSprite(Profile.Data.avatar)]);
    }

    /// <summary>The large pictures of the screens one click away, to be decoded ahead of that click.</summary>
    public IEnumerable<Texture> NextPictures()
    {
        var database = services.Database;
        return Textures([.. Towers.Select(tower => database.TowerPicture(tower.id)), .. database.levels.Select(level => database.MapPicture(level.map))]);
    }

    static IEnumerable<Texture> Textures(Image[] pictures) => pictures.Select(picture => picture.Texture).OfType<Texture>();

    /// <summary>Sends the player's name, picture and scores to the world ranking of every level.</summary>
    public void SubmitScores() => services.OnlineAccount.Submit(Profile, PlayableLevels);
}
