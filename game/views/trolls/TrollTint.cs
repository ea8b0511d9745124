using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Trolls;

/// <summary>The colour of all that ails a troll, with a flash when it is hit.</summary>
sealed class TrollTint(Enemy troll)
{
    const float FlashTime = 0.12f;

    /// <summary>Under a hail of stones it must still blink, not stay red.</summary>
    const float FlashRest = 0.3f;

    const float SmallestHit = 0.01f;

    float lastHp = troll.Hp;
    float sinceFlash = FlashRest;

    public Color Advance(float dt)
    {
        if (lastHp - troll.Hp > SmallestHit && sinceFlash >= FlashRest)
            sinceFlash = 0;
        lastHp = troll.Hp;
        sinceFlash += dt;

        return When(troll.IsWet, Palette.Wet)
            * When(troll.StickySlow > 0 || troll.SyrupSlow > 0, Palette.Sticky)
            * When(troll.StinkTimer > 0, Palette.Sick)
            * When(troll.IsStunned, Palette.Stunned)
            * When(sinceFlash < FlashTime, Palette.Hit);

        static Color When(bool applies, Color tint) => applies ? tint : Color.White;
    }
}
