using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

public enum SessionState
{
    /// <summary>Before the first wave, and before the first endless one.</summary>
    Building,
    Running,
    Victory,
    Defeat,
}

public static class LevelResult
{
    public static int Stars(EconomyDef economy, int leaked) =>
        leaked <= economy.threeStarMaxLeaked ? 3 : leaked > economy.twoStarMaxLeaked ? 1 : 2;
}
