namespace Tolvane.Core.Session;

/// <summary>One counter numbers every kind of entity in a level, from 1, and never gives a number twice.</summary>
sealed class EntityIds
{
    int last;

    public int Next() => ++last;
}
