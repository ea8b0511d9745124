using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host.Audio;

namespace Tolvane.Game.Ui.Menu;

/// <summary>Makes the menu's buttons. Each plays its sound, if it has one, and then acts.</summary>
sealed class MenuButtons(AudioDirector director)
{
    /// <summary>Width over height of a picture button whose picture is missing.</summary>
    const float BlankProportion = 3;

    public void Play(string sound, float volume = 1) => director.PlayUi(sound, volume);

    public Button Text(string caption, string classes, Action onClick, string? sound = UiSounds.Click)
    {
        var button = Plain("button " + classes, onClick, sound);
        button.Text = caption;
        return button;
    }

    /// <summary>A button that is all picture, caption included.</summary>
    public Button Image(Sprite? sprite, float height, Action onClick, string classes = "")
    {
        var button = Plain("img-button " + classes, onClick);
        float proportion = sprite is null ? BlankProportion : sprite.PixelSize.X / sprite.PixelSize.Y;
        (button.Style.Image, button.Style.Width, button.Style.Height) = (sprite, height * proportion, height);
        return button;
    }

    /// <summary>A button with no look but that of its classes: a tile, a chip, a badge.</summary>
    public Button Plain(string classes, Action onClick, string? sound = UiSounds.Click)
    {
        var button = new Button("", classes);
        if (sound is not null)
            button.OnClick(() => Play(sound));
        button.OnClick(onClick);
        return button;
    }
}
