/*
 * Draws the menu and HUD buttons, the logo and the program's icon, and writes the catalogue that
 * names the pictures. Building the catalogue does the drawing: Framed and Hud each compose a
 * button, render it, add it to their sheet and return the string the catalogue stores. The sheets
 * are filled as a side effect, so they can be written only after the catalogue has been built.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Menu;

/// <summary>The buttons that are pictures from edge to edge, the logo, and the small pictures of the menu and the window.</summary>
sealed class ButtonRecipe : IRecipe
{
    /// <summary>A drawing unit here is one unit of the interface; this is sharp on a 4K screen.</summary>
    const double Density = 2 * Art.Unit;

    const double HudHeight = 66;
    const double HudWide = 112;
    const int IconPixels = 256;

    static readonly Colour Trim = "#ffdc62";

    /// <summary>
    /// Both sheets gather sprites while the catalogue is built. Whatever is added after their Write
    /// call in Bake is not part of that write.
    /// </summary>
    readonly SpriteSheet menuSheet = new("pictures/menu/buttons");
    readonly SpriteSheet hudSheet = new("pictures/hud-buttons");

    public string Name => "menu/buttons";

    public void Bake(BakeOutput output)
    {
        // The object is evaluated in full before WriteCatalogue runs. The speed buttons need their
        // ToList for this: a bare Select would put off rendering them and adding them to the sheet
        // until something enumerated it.
        output.WriteCatalogue("buttons", new
        {
            menu = new
            {
                background = BackdropRecipe.Picture,
                logo = output.WritePicture("pictures/menu/logo.webp", Render(Logo.Draw(), Density * 0.8)),
                play = Framed("play", 444, 104, Green, Symbols.Play.Scaled(1.75), "Spelen", 76),
                levels = Framed("levels", 354, 66, Blue, Symbols.Flag, "Levels", 41),
                towers = Framed("towers", 354, 66, Blue, Symbols.Tower, "Torens", 41),
                upgrades = Framed("upgrades", 354, 66, Blue, Symbols.Up, "Upgrades", 41),
                settings = Framed("settings", 354, 66, Blue, Symbols.Gear.Scaled(1.1), "Instellingen", 41),
                highscores = Framed("highscores", 304, 82, Orange, Symbols.Trophy.Scaled(1.1), "Highscores", 40),
                countries = Framed("countries", 304, 82, Orange, Symbols.Globe.Scaled(1.2), "Kies land", 44),
            },
            hud = new
            {
                speed = Enumerable.Range(1, 3).Select(speed => Hud($"speed-{speed}", HudWide, speed == 1 ? Blue : Orange,
                    Symbols.Speed(speed).At(-23, 0) + Lettering.Title($"{speed}x", 22, 11, 32, align: 0.5))).ToList(),
                settings = Hud("settings", HudHeight, Blue, Symbols.Gear),
                menu = Hud("menu", HudHeight, Blue, Symbols.Menu),
                soundOn = Hud("sound-on", HudHeight, Blue, Symbols.SoundOn),
                soundOff = Hud("sound-off", HudHeight, Red, Symbols.SoundOff),
                play = Hud("play", HudWide, Green, Symbols.Play),
                pause = Hud("pause", HudWide, Blue, Symbols.Pause),
            },
            googleLogo = menuSheet.Add("sign-in", Render(Symbols.Key, Density)),
            googleFont = "fonts/Nunito-ExtraBold.ttf",
        });
        menuSheet.Write(output);
        hudSheet.Write(output);
        WriteIcon(output);
    }

    static SKImage Render(Art art, double density) => SKImage.FromBitmap(art.Render(density));

    /// <summary>Ink edge, a dark lip, gloss over the top, one glint.</summary>
    static Art Button(double width, double height, Colour colour)
    {
        // The face is shorter than the button by the lip, which leaves the darker box showing
        // along the bottom. A height of 66 gives a lip of 6.6; the minimum of 6 takes over below a
        // height of 60.
        double corner = height * 0.28, lip = Math.Max(6, height * 0.1);
        return
        [
            Line(Box(0, 0, width, height, corner), 6), Fill(Box(0, 0, width, height, corner), colour.Shade(0.42)),
            Gradient(Box(0, 0, width, height - lip, corner), colour.Mix(Glint, 0.22), colour, colour.Shade(0.1)),
            Gradient(Box(5, 4, width - 10, height * 0.38, corner * 0.75), Glint.Alpha(0.5), Glint.Alpha(0.1)),
            Fill(Oval(0, 0, height * 0.075, height * 0.04), Glint, 0.9).At(corner * 0.75, corner * 0.62, 1, -35),
        ];
    }

    /// <summary>A bite of the logo on a Delft tile, as a picture for the window and as an icon file for the Windows program.</summary>
    static void WriteIcon(BakeOutput output)
    {
        Shape tile = Box(-150, -150, 300, 300, 64);
        Art icon = [Gradient(tile, Blue, Delft), Line(tile, 22), Line(tile, 12, Gold), Logo.Letters("T").At(-2, 72, 0.92, -4)];
        // The tile reaches 150 from the middle and its ink stroke adds 11, so a frame reaching 164
        // leaves 3 units free on each side. The gold stroke lies over the ink and leaves 5 of it
        // on either side.
        using var bitmap = icon.Render(IconPixels * Art.Unit / 328, new SKRect(-164, -164, 164, 164));
        using var picture = SKImage.FromBitmap(bitmap);
        output.WritePicture("pictures/icon.webp", picture, Webp.Lossless);

        // The smallest icon file there is: a directory of one entry (size 0 stands for 256), then a PNG.
        using var png = picture.Encode();
        // The directory takes 6 bytes and its one entry 16, which is why the PNG starts at 22. The
        // size in the entry is fixed at 256, so IconPixels cannot change without this header.
        byte[] header = [0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 1, 0, 32, 0, .. BitConverter.GetBytes((int)png.Size), 22, 0, 0, 0];
        output.WriteBytes("pictures/icon.ico", [.. header, .. png.AsSpan()]);
    }

    string Framed(string name, double width, double height, Colour colour, Art symbol, string caption, double size)
    {
        // The frame sticks out 7 on each side, and its corner radius grows by the same 7 to stay
        // parallel to the button's.
        Shape frame = Box(-7, -7, width + 14, height + 14, height * 0.28 + 7);
        // The middle sits a little above half the height, since the lip takes up the bottom. The
        // caption is centred between the right of the symbol and the button's right edge: at 354
        // by 66 the symbol stands at 47.52 and the caption's centre at (354 + 47.52 + 13.2) / 2 =
        // 207.36.
        double middle = height * 0.46, symbolX = height * 0.72;
        Art button =
        [
            Flat(frame, Ink, 7).Faded(0.35).At(0, 5), Line(frame, 7), Gradient(frame, Trim, Gold.Mix(Orange, 0.4)),
            Button(width, height, colour),
            symbol.At(symbolX, middle),
            Lettering.Title(caption, (width + symbolX + height * 0.2) / 2, middle + size * 0.33, size, align: 0.5),
        ];
        return menuSheet.Add(name, Render(button, Density));
    }

    /// <summary>
    /// Every HUD button has the same height. The symbol sits at 0.44 of it, 29.04, close to the
    /// middle of the face above the lip.
    /// </summary>
    string Hud(string name, double width, Colour colour, Art symbol) =>
        hudSheet.Add(name, Render([Button(width, HudHeight, colour), symbol.At(width / 2, HudHeight * 0.44)], Density));
}
