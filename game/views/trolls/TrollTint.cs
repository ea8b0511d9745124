using System.Diagnostics.CodeAnalysis;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Trolls;

/// <summary>The colour of all that ails a troll, with a flash when it is hit.</summary>
sealed class TrollTint
{
    const float FlashTime = 0.12f;

    /// <summary>Under a hail of stones it must still blink, not stay red.</summary>
    const float FlashRest = 0.3f;

    const float SmallestHit = 0.01f;

    Enemy troll;
    float lastHp;
    float sinceFlash;

    public TrollTint(Enemy troll) => Begin(troll);

    /// <summary>Starts over, for another troll.</summary>
    [MemberNotNull(nameof(troll))]
    public void Begin(Enemy troll)
    {
        this.troll = troll;
        (lastHp, sinceFlash) = (troll.Hp + troll.StinkTaken, FlashRest);
    }

    public Color Advance(float dt)
    {
        // Stink gnaws all the time and has a colour of its own: it is no hit.
        float hp = troll.Hp + troll.StinkTaken;
        if (lastHp - hp > SmallestHit && sinceFlash >= FlashRest)
            sinceFlash = 0;
        lastHp = hp;
        sinceFlash += dt;

        if (sinceFlash < FlashTime)
            return Palette.Hit;

        // Their mean: multiplied, three ailments turn any troll the colour of mud.
        var (mean, count) = (Color.White, 0);
        Mix(troll.IsWet, Palette.Wet);
        Mix(troll.StickySlow > 0 || troll.SyrupSlow > 0, Palette.Sticky);
        Mix(troll.StinkTimer > 0, Palette.Sick);
        Mix(troll.IsStunned, Palette.Stunned);
        return mean;

        void Mix(bool applies, Color tint)
        {
            if (applies)
                mean = Color.Lerp(mean, tint, 1f / ++count);
        }
    }
}
