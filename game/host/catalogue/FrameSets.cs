namespace Tolvane.Game.Host.Catalogue;

public static class FrameSets
{
    /// <summary>The entry at any index, negative ones too, of a set that repeats for ever.</summary>
    public static T Looped<T>(this T[] set, int index) => set[(index % set.Length + set.Length) % set.Length];

    /// <summary>The entry nearest to the index; null for an empty set.</summary>
    public static T? Nearest<T>(this T[] set, int index) where T : class =>
        set.Length > 0 ? set[Math.Clamp(index, 0, set.Length - 1)] : null;
}
