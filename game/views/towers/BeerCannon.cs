/*
 * Plays a volley of beer as a timed run of bursts, with foam, bubbles and a kick of the tower's
 * body. Fire sets the target and restarts the clock; Animate must then be called each frame, and
 * works out the burst and the jet's two ends from that clock alone. The target doubles as the
 * running flag: Animate clears it when the last burst and its gap are over, and Stop does so at
 * once.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Game.Views.Effects;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Towers;

/// <summary>The tank's cannon. A volley is three gulps of beer, each shooting out from the muzzle and then letting go of it.</summary>
sealed class BeerCannon(EffectsView effects, TowerBody body)
{
    const int Bursts = 3;
    const float BurstLength = 0.32f;
    const float BurstGap = 0.12f;

    // Shares of a burst: its front arrives early, and its back leaves late.
    const float HeadArrives = 0.4f;
    const float TailLeaves = 0.55f;

    const float Recoil = 0.035f;
    const float BubbleInterval = 0.035f;
    const float FoamInterval = 0.07f;

    static readonly JetLayer[] Beer =
    [
        new(new Color(0.72f, 0.38f, 0.02f, 0.95f), 0.24f, 0.5f),
        new(new Color(1, 0.72f, 0.08f), 0.18f, 0.42f),
        new(new Color(1, 0.97f, 0.78f, 0.95f), 0.07f, 0.17f),
    ];

    readonly Jet jet = new(body.Root, Beer);
    float volleyTime;
    int lastBurst;
    float bubbleTimer;
    float foamTimer;

    /// <summary>Where the volley goes; none between volleys.</summary>
    public Vector2? Target { get; private set; }

    public void Fire(Vector2 at)
    {
        Target = at;
        volleyTime = 0;
        // No burst has this number, so the first one also counts as new and gets its foam and
        // kick.
        lastBurst = -1;
    }

    public void Stop()
    {
        Target = null;
        jet.Hide();
    }

    /// <summary>Stops, and forgets the froth of any volley before, as a new cannon would.</summary>
    public void Reset()
    {
        Stop();
        (volleyTime, lastBurst, bubbleTimer, foamTimer) = (0, 0, 0, 0);
    }

    public void Animate(Vector2 muzzle, Vector2 forward, float phase, float dt)
    {
        if (Target is not { } to)
            return;

        volleyTime += dt;
        // A burst and its gap take 0.44 s, the volley 1.32 s. At 0.5 s this gives burst 1 and
        // progress 0.06 / 0.32, about 0.19; a progress over 1 is the gap.
        int burst = (int)(volleyTime / (BurstLength + BurstGap));
        float progress = (volleyTime - burst * (BurstLength + BurstGap)) / BurstLength;
        if (burst >= Bursts)
            Target = null;
        if (burst >= Bursts || progress > 1)
        {
            jet.Hide();
            return;
        }

        if (burst != lastBurst)
        {
            lastBurst = burst;
            effects.BeerFoam(muzzle, 0.45f);
            body.Kick(Recoil);
        }

        // Both run from 0 at the muzzle to 1 at the target. The head arrives 0.128 s into a burst
        // and the tail sets off at 0.176 s, so between these the jet spans the whole way.
        float head = MathF.Min(progress / HeadArrives, 1);
        float tail = MathF.Max((progress - TailLeaves) / (1 - TailLeaves), 0);
        float distance = Vector2.Distance(muzzle, to);
        var bulge = Up(0.3f + 0.1f * distance) + forward * 0.35f * MathF.Min(distance / 2, 1);
        jet.Show(muzzle, to, bulge, width: 1 + 0.15f * MathF.Sin(37 * phase), tail, head);
        Froth(head >= 1 ? to : null, dt);
    }

    void Froth(Vector2? landing, float dt)
    {
        // Needs the jet shown first, as the bubbles rise from its points. The timers outlast a
        // burst, and give at most one puff a frame however long the frame was.
        bubbleTimer -= dt;
        if (bubbleTimer <= 0)
        {
            bubbleTimer = BubbleInterval;
            effects.BeerBubbles(jet.Points[body.App.Random.Next(jet.Points.Length)], 2, 0.18f);
            effects.BeerBubbles(jet.Points[^1], 1, 0.12f);
        }

        if (landing is not { } at)
            return;

        foamTimer -= dt;
        if (foamTimer <= 0)
        {
            foamTimer = FoamInterval;
            effects.BeerFoam(at, 1);
        }
    }
}
