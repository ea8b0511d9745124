using Tolvane.Core.Life;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>
/// Strikes somewhere in view, by chance or on cue. It goes by the life layer's clock: the level's stops at its end, and would leave
/// the screen white.
/// </summary>
sealed class Lightning(Node parent, Material additive, LifeSenses senses)
{
    const float StrikeGap = 0.38f, BoltSeconds = 0.22f;
    const float LeastIntensity = 0.01f, ChargePerSecond = 6;
    const int BoltLegs = 9;

    /// <summary>The bolt is measured in pixels of a view this high, so that it looks the same at every zoom.</summary>
    const float ViewPixels = 900;

    /// <summary>The flash adds light to a bright picture: at full strength it would wipe out the trolls.</summary>
    const float FlashStrength = 0.4f;

    static readonly Color FlashColor = new(0.91f, 0.94f, 1);

    /// <summary>Its own plain white copy of the lights' material, whatever texture that may come to carry.</summary>
    readonly ViewCover flash = new(parent, "Bliksemflits", Plain(additive.Copy("Leven: flits")), LifeOrder.Flash);
    readonly LineNode halo = NewBolt(parent, "Bliksem (gloed)", new Color(0.62f, 0.77f, 1, 0.5f), LifeOrder.Flash + 1);
    readonly LineNode core = NewBolt(parent, "Bliksem", Color.White, LifeOrder.Flash + 2);
    readonly Random random = parent.App.Random;
    readonly List<float> scheduled = [];
    float struckAt = float.NegativeInfinity, chargeNeeded = 4;

    public void Schedule(int strikes, float now)
    {
        for (int i = 0; i < strikes; i++)
            scheduled.Add(now + StrikeGap * i);
    }

    public void Tick(float intensity, float now, float dt)
    {
        if (intensity > LeastIntensity && (chargeNeeded -= intensity * ChargePerSecond * dt) <= 0)
        {
            Strike(now);
            chargeNeeded = random.Range(4, 12);
        }

        for (int i = scheduled.Count - 1; i >= 0; i--)
        {
            if (now < scheduled[i])
                continue;
            scheduled.RemoveAt(i);
            Strike(now);
        }
    }

    public void Draw(float now)
    {
        // A bright flash, a dip, a second flash and a fade.
        float age = now - struckAt;
        float brightness = age switch { < 0.08f => 0.55f, < 0.15f => 0.15f, < 0.22f => 0.4f, _ => 0.4f * (1 - (age - 0.22f) / 0.23f) };
        if (brightness > 0)
            flash.Show(FlashColor.WithAlpha(FlashStrength * brightness));
        else
            flash.Hide();
        halo.Visible = core.Visible = age < BoltSeconds;
    }

    static Material Plain(Material material)
    {
        material.MainTexture = Texture.White;
        return material;
    }

    static LineNode NewBolt(Node parent, string name, Color color, int order) =>
        new(parent, name) { Color = color, Order = order, CornerVertices = 2, Visible = false };

    void Strike(float now)
    {
        var view = parent.App.Camera.View;
        var target = view.Min + view.Size * new Vector2(random.Range(0.15f, 0.85f), random.Range(0.15f, 0.65f));
        struckAt = now;
        senses.Struck(target, now);

        float pixel = view.Height / ViewPixels;
        Span<Vector2> bolt = stackalloc Vector2[BoltLegs + 1];
        bolt[0] = new Vector2(target.X + pixel * random.Range(-60, 60), view.MaxY + pixel * 20);
        for (int leg = 1; leg < BoltLegs; leg++)
            bolt[leg] = Vector2.Lerp(bolt[leg - 1], target, 1f / (BoltLegs + 1 - leg)) + new Vector2(pixel * random.Range(-20, 20), 0);
        bolt[^1] = target;

        halo.SetPoints(bolt);
        core.SetPoints(bolt);
        (halo.Width, core.Width) = (6 * pixel, 2.2f * pixel);
    }
}
