/*
 * Moves one spark by writing straight to its element's style. Update ages it, lights it anew when
 * its life is over, and then sets place and opacity; Respawn draws all the random values. The
 * element itself is reused throughout.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Menu;

/// <summary>A spark that rises from the lower right of the screen, sways, fades, and is then lit again.</summary>
sealed class Ember
{
    const float Sway = 14, SwayRate = 2.2f;
    const float FadeInShare = 1 / 6f, FadeOutShare = 0.4f, Brightest = 0.9f;

    static readonly Color Red = new(1, 0.45f, 0.1f), Yellow = new(1, 0.85f, 0.35f);

    readonly Style style;
    readonly Random random;
    Vector2 position, velocity;
    float age, life, phase;
    Color color;

    public Ember(Element element, Random random, Vector2 screen)
    {
        (style, this.random) = (element.Style, random);
        // A random age at the start keeps the sparks from fading in together.
        Respawn(screen, ageShare: random.NextSingle());
    }

    public void Update(float dt, Vector2 screen)
    {
        age += dt;
        // Comes before the share is worked out, so that it stays within 1 and the opacity does not
        // turn negative.
        if (age > life)
            Respawn(screen, ageShare: 0);
        position += velocity * dt;

        float share = age / life;
        style.Translate = position + new Vector2(Sway * MathF.Sin(SwayRate * age + phase), 0);
        // Both fades multiply: at share 1/12 the opacity is 0.5 * 0.9 = 0.45, and at 0.8 it is
        // 0.45 again.
        style.BackgroundColor = color.WithAlpha(Math.Min(share / FadeInShare, 1) * Math.Min((1 - share) / FadeOutShare, 1) * Brightest);
    }

    void Respawn(Vector2 screen, float ageShare)
    {
        position = new Vector2(random.Range(0.6f, 1), random.Range(0.55f, 1.05f)) * screen;
        // Y points down, so the negative speed makes the spark rise.
        velocity = new(random.Range(-18, 6), -random.Range(40, 95));
        life = random.Range(2.4f, 4.6f);
        age = life * ageShare;
        style.Width = style.Height = random.Range(5, 12);
        phase = random.Range(0, 6);
        color = Color.Lerp(Red, Yellow, random.NextSingle());
    }

}
