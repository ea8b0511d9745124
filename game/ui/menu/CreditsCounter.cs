/*
 * Makes the credits pills and keeps them equal to the profile. NewPill registers each pill in a
 * list, and Update compares the credits with the last value shown, rewrites the labels on a change
 * and plays the wobble on all pills together.
 */
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>Keeps the credits pill of every screen up to date, and wobbles it when credits come in.</summary>
sealed class CreditsCounter(MenuController menu)
{
    const float BounceSeconds = 0.45f, BounceSize = 0.12f, Wobbles = 1.5f;

    readonly List<(Element Pill, Label Value)> pills = [];
    /// <summary>
    /// Null until the first Update, which therefore writes the labels. A comparison with null is
    /// false, so the opening balance causes no wobble.
    /// </summary>
    int? shown;
    float bounce;

    int Credits => menu.Content.Profile.Credits;

    public Element NewPill()
    {
        var value = Text(Numbers.Points(Credits), "credits-value");
        var plus = menu.Buttons.Plain("plus-button", () => menu.GoTo(MenuScreen.Shop)).With(Icon(ArtLibrary.Plus, 36));
        pills.Add((Box("credits-pill", Icon(ArtLibrary.Credit, 62), value, plus), value));
        return pills[^1].Pill;
    }

    public void Update(float dt)
    {
        if (Credits != shown)
        {
            if (Credits > shown)
                bounce = BounceSeconds;
            shown = Credits;
            foreach (var (_, value) in pills)
                value.Text = Numbers.Points(Credits);
        }
        // An exact test works because Math.Max ends the countdown at 0 itself. That last pass
        // still sets the scale to 1.
        if (bounce == 0)
            return;

        bounce = Math.Max(0, bounce - dt);
        float left = bounce / BounceSeconds;
        // The swing dies out with the time left: halfway, the scale is 1 + 0.5 * 0.12 * sin(1.5
        // pi) = 0.94.
        foreach (var (pill, _) in pills)
            pill.Style.Scale = 1 + left * BounceSize * MathF.Sin((1 - left) * Wobbles * MathF.Tau);
    }
}
