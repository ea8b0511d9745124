namespace Tolvane.Core.Content;

public sealed class LevelDef
{
    public string id = "";
    public string name = "";
    public string map = "";
    /// <summary>The id of its wave set.</summary>
    public string waves = "";
    public int startCoins = 200;
    public int lives = 50;
    public int maxFences = 8;
    /// <summary>Seconds of countdown before each wave but the first.</summary>
    public float waveCountdown = 25;
    /// <summary>The towers on offer; a chosen loadout replaces them.</summary>
    public string[] towers = [];
    public MapObjectSpawnDef[] mapObjects = [];

    public LevelDef WithStartCoins(int coins) => With(copy => copy.startCoins = coins);

    public LevelDef WithLives(int count) => With(copy => copy.lives = count);

    public LevelDef WithTowers(IEnumerable<string> ids) => With(copy => copy.towers = [.. ids]);

    LevelDef With(Action<LevelDef> change)
    {
        var copy = (LevelDef)MemberwiseClone();
        change(copy);
        return copy;
    }
}

/// <summary>How many of one map object a level scatters.</summary>
public sealed class MapObjectSpawnDef
{
    public string id = "";
    public int min;
    public int max;
}
