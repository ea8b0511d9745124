using Tolvane.Core.Profiles;
using Tolvane.Engine.Ui;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>How a player and their totals are shown, wherever that is.</summary>
static class PlayerLook
{
    /// <summary>Stands for a score that is not there yet.</summary>
    public const string Dash = "–";

    const int Minute = 60, Hour = 3600;

    public static Element Avatar(string classes, Image picture) => Picture("avatar " + classes).Wear(picture);

    /// <summary>A photo fills the round frame, while a troll or a tower stands inside it.</summary>
    public static Element Wear(this Element avatar, Image picture)
    {
        avatar.Refill(Picture("avatar-window").With(Picture(picture.Sprite is null ? "avatar-photo" : "avatar-figure", picture)));
        return avatar;
    }

    public static Element XpBar(long xp, string classes = "")
    {
        PlayerLevel.Of(xp, out long into, out long step);
        var fill = Picture("xp-fill");
        fill.Style.Width = Length.Percent(into * 100f / Math.Max(1, step));
        return Picture("xp-bar " + classes).With(fill);
    }

    /// <summary>A total that may have come from anywhere, kept to ten digits.</summary>
    public static string Total(long value) => Numbers.Points(Math.Min(value, int.MaxValue));

    public static string Score(long points) => points > 0 ? Total(points) : Dash;

    public static string Wave(int wave) => wave > 0 ? $"{wave}" : Dash;

    public static string Plays(int played, int won) => $"{played}× ({won} gewonnen)";

    public static string PlayTime(double seconds) => (long)(seconds / Minute) switch
    {
        <= 0 => "minder dan een minuut",
        < Minute and var minutes => $"{minutes} min",
        var minutes => $"{minutes / Minute} u {minutes % Minute} min",
    };

    public static string ShortTime(long seconds) => seconds switch
    {
        < Minute => Dash,
        < Hour => $"{seconds / Minute} min",
        _ => $"{seconds / Hour} u",
    };
}
