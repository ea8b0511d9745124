namespace Tolvane.Core.Cloud;

/// <summary>One player's row on one level's world ranking.</summary>
public sealed record BoardEntry
{
    public string Uid = "";
    public string Name = "";
    public string Avatar = "";
    public string Photo = "";

    /// <summary>The player's level, not the board's.</summary>
    public int Level = 1;

    public long PlaySeconds;

    /// <summary>The endless record.</summary>
    public long Points;

    public int Wave;
    public int Stars;
}
