/*
 * Asks before credits are spent and carries out the purchase. Confirm does nothing for an owned
 * tower, offers the unlock when the profile allows it, and otherwise points to the shop. The
 * purchase itself waits behind the dialog's button, which calls Unlock.
 */
using Tolvane.Core.Content;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>The question before a tower is bought with credits.</summary>
static class TowerUnlock
{
    const float RewardVolume = 0.6f;

    public static void Confirm(MenuController menu, TowerDef tower, Action? after)
    {
        var (profile, dialogs) = (menu.Content.Profile, menu.Layers.Dialogs);
        if (profile.Owns(tower.id))
            return;

        string cost = Points(menu.Content.UnlockCost(tower));
        if (profile.CanUnlock(tower.id))
        {
            dialogs.Ask(
                $"{tower.name} ontgrendelen?", $"Dit kost {cost} credits. Daarna kun je de {tower.name} op elke kaart meenemen.",
                new("Ontgrendelen", () => Unlock(menu, tower, after)));
        }
        else
        {
            dialogs.Ask(
                $"{tower.name} kopen?", $"Daar heb je {cost} credits voor nodig, en je hebt er {Points(profile.Credits)}.",
                new("Credits kopen", () => menu.GoTo(MenuScreen.Shop), "button-blue"));
        }
    }

    static void Unlock(MenuController menu, TowerDef tower, Action? after)
    {
        // The answer comes later than the question, so the profile decides again here. If it
        // refuses, there is no sound or message, and after is not called.
        if (!menu.Content.Profile.Unlock(tower.id))
            return;

        menu.Buttons.Play(UiSounds.Upgrade);
        menu.Buttons.Play(UiSounds.Reward, RewardVolume);
        menu.Layers.Toast.Show($"{tower.name} ontgrendeld!");
        after?.Invoke();
    }
}
