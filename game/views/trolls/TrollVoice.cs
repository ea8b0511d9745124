using Tolvane.Core.Session;
using Tolvane.Game.Host.Audio;

namespace Tolvane.Game.Views.Trolls;

/// <summary>The sounds that a troll makes when its state changes: soaked, slipped, or off its head.</summary>
sealed class TrollVoice(Enemy troll, AudioDirector? audio)
{
    const float DazedVolume = 0.6f;
    const float SoberTime = 0.8f;

    Enemy troll = troll;
    bool wasWet;
    int slips;
    HeldSound? babble;

    /// <summary>Falls silent, and listens to another troll.</summary>
    public void Begin(Enemy troll)
    {
        Sober();
        (this.troll, wasWet, slips) = (troll, false, 0);
    }

    public void Update(Vector2 body)
    {
        if (troll.IsWet && !wasWet)
            audio?.TrollSoaked(body);
        if (troll.Slips > slips)
            audio?.TrollSlipped(troll.Position);
        wasWet = troll.IsWet;
        slips = troll.Slips;

        if (troll.Alive && (troll.IsDizzy || troll.Wandering))
            babble ??= new HeldSound(audio?.TrollBabbles(body, troll.Drunk ? 1 : DazedVolume));
        else
            Sober();
    }

    public void Sober()
    {
        babble?.FadeOut(audio, SoberTime);
        babble = null;
    }
}
