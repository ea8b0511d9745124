using Tolvane.Core.Session;
using Tolvane.Game.Host.Audio;

namespace Tolvane.Game.Views.Towers;

/// <summary>Opens and closes a sprayer's tap, for the ear. A short gap between two trolls leaves it open.</summary>
sealed class SpraySound(AudioDirector? audio)
{
    const float StopDelay = 0.4f;

    Tower tower = null!;

    /// <summary>The troll that it last sprayed first; null while the tap is closed.</summary>
    Enemy? firstTarget;

    float idle;

    /// <summary>Listens to a new tower, with its tap closed.</summary>
    public void Begin(Tower next) => (tower, firstTarget, idle) = (next, null, 0);

    /// <param name="hit">Where the water lands; null when it does not spray.</param>
    public void Update(Vector2? hit, float dt)
    {
        if (hit is { } at)
        {
            if (firstTarget is null)
                audio?.SprayChanged(tower, true, tower.Position);
            else if (firstTarget != tower.SprayTargets[0] && tower.Level > 0)
                audio?.JetHit(at);
            firstTarget = tower.SprayTargets[0];
            idle = 0;
            return;
        }

        idle += dt;
        if (firstTarget is not null && idle >= StopDelay)
        {
            firstTarget = null;
            audio?.SprayChanged(tower, false, tower.Position);
        }
    }
}
