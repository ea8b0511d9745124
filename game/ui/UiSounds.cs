namespace Tolvane.Game.Ui;

/// <summary>The sounds of the HUD and the menus, by what they mean.</summary>
static class UiSounds
{
    public const string Click = "button_click";
    public const string Cancel = "ui_cancel";
    public const string Choose = "ui_select_tower";
    public const string Refuse = "ui_not_enough_coins";
    public const string Start = "ui_place_tower";
    public const string Upgrade = "ui_upgrade";
    public const string Reward = "coin_big_reward";
    public const string UpgradeAvailable = "ui_upgrade_available";
    public const string Alarm = "lives_low";
}
