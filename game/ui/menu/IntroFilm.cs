/*
 * Plays the catalogue's intro video through a FilmScreen, on a layer with a skip button that it
 * adds to the root. Start decides whether a film begins and reports whether one is showing.
 * MenuController.Open starts the menu music itself only when Start returns false; otherwise the
 * music waits for Ended.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>The film that opens the game, once per run and over all else.</summary>
sealed class IntroFilm(MenuController menu, Element root)
{
    const float SkipRight = 48, SkipBottom = 40;

    readonly FilmScreen screen = new(menu, "Intro", menu.Services.Sound);
    bool seen;

    public event Action Ended { add => screen.Ended += value; remove => screen.Ended -= value; }

    public bool IsPlaying => screen.IsShowing;

    /// <returns>Whether the film is on screen now.</returns>
    public bool Start(bool force)
    {
        bool wanted = force || !(seen || menu.Services.Sound.Silent);
        if (wanted && !IsPlaying && menu.Services.Database.introVideo is { } film)
        {
            // Set only when a film really starts, so a call that finds the sound silenced or no
            // video leaves a later one free to play it.
            seen = true;
            screen.Start(film, AddLayer);
        }
        return IsPlaying;
    }

    public void End() => screen.End();

    Element AddLayer(Texture picture)
    {
        var skip = menu.Buttons.Text("Overslaan", "button-dark intro-skip", End, UiSounds.Cancel);
        // With a right inset of 30 the button keeps 30 + 48 = 78 from that edge.
        var insets = menu.Panel.InsetsOf(menu.App.Screen.SafeArea);
        (skip.Style.Right, skip.Style.Bottom) = (insets.Right + SkipRight, insets.Bottom + SkipBottom);
        return root.Add(Box("fill intro-layer", Picture("fill intro-picture", picture), skip));
    }
}
