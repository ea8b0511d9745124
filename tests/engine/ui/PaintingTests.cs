/*
 * Checks what a panel paints, how much of it is repainted and how much managed memory that takes.
 * The picture tests change a panel, run frames through its host and compare captured pixels, often
 * with a second capture made after the surfaces are released. The allocation tests first run
 * warm-up frames, then read the thread's allocation counter around a change, a frame and a draw
 * onto a Skia surface. Tests that need a panel build their own, many of them from the shared
 * styles and boxes, so no painted state passes between them.
 */
using System.Globalization;
using SkiaSharp;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Ui;

public class PaintingTests
{
    /// <summary>
    /// Shadows, the offset outline, scale and rotation all paint beyond an element's layout box, so
    /// damage that followed the layout box alone would leave stale pixels behind. The scale
    /// transition takes 0.3 s, so a run of 0.1 s after adding or removing "glow" ends in the middle
    /// of it.
    /// </summary>
    const string Look = """
        .box { width: 90px; padding: 6px; margin: 7px; border: 3px solid navy; border-radius: 14px; background: linear-gradient(red, gold);
               box-shadow: 0 5px 0 2px #0008, inset 0 -4px teal; text-stroke: 4px black; transition: scale 0.3s }
        .glow { outline: 5px lime; outline-offset: 2px; scale: 1.3; rotate: 10deg }
        .grey { filter: grayscale(1) }
        .direct { paint: direct }
        .fit { width: 280px; white-space: nowrap; text-overflow: shrink }
        ScrollView { position: absolute; left: 200px; top: 20px; height: 90px; scrollbar-color: white }
        """;

    const string Boxes = """
        <Element name="a" class="box"><Label name="text" text="Één"/></Element>
        <Element name="b" class="box"><Label class="box" text="Twee"/></Element>
        <ScrollView name="list"><Label class="box" text="1"/><Label class="box" text="2"/><Label class="box" text="3"/></ScrollView>
        """;

    static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255), Black = new(0, 0, 0);

    [Fact]
    public void Repainting_only_the_damage_gives_the_same_picture_as_painting_it_all()
    {
        using var test = new TestPanel(Look, Boxes);
        // The changes run in this order on one panel, and each starts from what the earlier ones
        // left: "glow" is there to be removed because it was added two steps before, and the label
        // joins the list before its old box is removed. Moving a line changes what the later steps
        // test.
        Action[] changes =
        [
            () => ((Label)test["text"]).Text = "Veelteveelletters om te passen",
            () => ((Label)test["text"]).Text = "j",
            () => test["b"].AddClass("glow"),
            () => test["b"].Style.Opacity = 0.5f,
            () => test["b"].RemoveClass("glow"),
            () => test["a"].AddClass("grey"),
            () => ((ScrollView)test["list"]).Offset = 33,
            () => test["b"].Style.Translate = new(150, -40),
            () => test["a"].Style.Visible = false,
            () => test["a"].Style.Visible = true,
            () => test["list"].Add(test["text"]),
            () => test["b"].AddClass("direct"),
            () => test["b"].RemoveClass("direct"),
            () => test["b"].Displayed = false,
            () => test["a"].Remove(),
        ];

        // Paints the panel once beforehand, so that the first change is measured against a
        // finished picture rather than an empty one.
        test.Host.App.CaptureFrame();
        foreach (var (step, change) in changes.Index())
        {
            change();
            test.Host.Run(0.1f);
            var patched = test.Host.App.CaptureFrame();
            // At least one pixel shows that the change was painted at all, and at most half the
            // frame shows that it was not done by painting everything. The count has to be read
            // before the capture below, which repaints far more.
            Assert.InRange(test.Panel.RepaintedPixels, 1, patched.Width * patched.Height / 2);

            // With its surfaces gone the panel has to paint everything again, which gives the
            // reference picture. The next change then also starts from a full painting, so stale
            // pixels from one step are not blamed on another.
            test.Panel.ReleaseSurfaces();
            int differing = Differing(patched, test.Host.App.CaptureFrame());
            Assert.True(differing == 0, $"Change {step} left {differing} stale pixels.");
        }
    }

    [Fact]
    public void A_new_layer_paints_only_where_something_is()
    {
        using var test = new TestPanel(Look, Boxes);
        var first = test.Host.App.CaptureFrame();
        Assert.InRange(test.Panel.RepaintedPixels, 1, first.Width * first.Height / 2);

        // What comes where nothing was painted yet is painted then.
        test["b"].Style.Translate = new(150, 120);
        test.Host.Run(0.1f);
        var moved = test.Host.App.CaptureFrame();
        test.Panel.ReleaseSurfaces();
        // The box has moved to where the first frame had nothing, so a layer that failed to paint
        // there would differ from this full painting.
        Assert.Equal(0, Differing(moved, test.Host.App.CaptureFrame()));
    }

    [Fact]
    public void A_panel_at_rest_paints_nothing_and_allocates_nothing_though_its_values_are_set_again()
    {
        using var test = new TestPanel(Look, Boxes);
        var (label, box) = ((Label)test["text"], test["a"]);
        void Frame()
        {
            (label.Text, box.Displayed, box.Style.Width, box.Enabled) = ("Één", true, Length.Percent(20), true);
            box.SetClass("box", true);
            test.Host.Frame();
        }

        // The first pass does change something: the width goes from the style sheet's 90px to 20
        // percent. The warm-up takes that change and its layout, after which every assignment
        // repeats the value already there.
        for (int i = 0; i < 3; i++)
            Frame();
        test.Host.App.CaptureFrame();
        Assert.Equal(0, Garbage.Of(Frame, times: 20));

        // The capture before the count painted whatever was still pending, so anything painted now
        // would come from setting equal values.
        test.Host.App.CaptureFrame();
        Assert.Equal(0, test.Panel.RepaintedPixels);
    }

    /// <summary>
    /// A message as long as a battle's, in letters that it has shown before, makes nothing, also shrunk to fit; a long text makes
    /// its blob once.
    /// </summary>
    [Theory]
    [InlineData("Nog {0} trollen tot de volgende golf", false, "")]
    [InlineData("Nog {0} trollen tot de volgende golf", false, "fit")]
    [InlineData("Nog {0} trollen, en dan komt de volgende golf met een koning erbij die alles plat wil lopen", true, "")]
    public void A_label_paints_its_new_or_returning_texts_without_garbage(string format, bool returns, string classes)
    {
        using var test = new TestPanel(Look, Boxes);
        using var surface = SKSurface.Create(new SKImageInfo(400, 300));
        var label = (Label)test["text"];
        if (classes != "")
            label.AddClass(classes);
        // The texts are formatted before anything is counted, so their own strings are no garbage
        // of the frames. The three warm-up frames show 10, 11 and 12. With three texts that is the
        // whole array and the counted frames bring them back; with ninety they go on to 13 and
        // beyond.
        string[] texts = [.. Enumerable.Range(10, returns ? 3 : 90).Select(count => string.Format(CultureInfo.InvariantCulture, format, count))];
        int shown = 0;
        void Frame()
        {
            label.Text = texts[shown++ % texts.Length];
            test.Host.Frame();
            test.Host.Renderer.Draw(surface);
        }

        for (int i = 0; i < 3; i++)
            Frame();
        Assert.Equal(0, Garbage.Of(Frame, times: 6));
        // Checked both ways: the text is painted smaller than its computed size with the "fit"
        // class, and at its full size without it.
        Assert.Equal(classes != "", label.Painter.Size < label.Computed.Text.Size);
    }

    [Theory]
    [InlineData("object-fit: contain", "KRBK")]
    [InlineData("object-fit: fill", "RRBB")]
    [InlineData("object-fit: fill; object-tint: #f00", "RRKK")]
    [InlineData("object-fit: contain; paint: direct", "KRBK")]
    [InlineData("object-fit: cover; width: 100px; padding: 0 20px", "RKKK")]
    public void An_image_is_fitted_and_tinted(string style, string colors)
    {
        using var test = new TestPanel($"#it {{ width: 400px; height: 100px; {style} }}", """<Element name="it"/>""");
        // Eight columns by four rows: columns 0 to 3 are red and 4 to 7 blue, so the colour seen
        // at a point tells which half of the picture landed there.
        test["it"].Style.Image = Texture.FromPixels("Vlag", 8, 4, [.. Enumerable.Range(0, 32).Select(i => i % 8 < 4 ? Red : Blue)]);
        test.Host.Frame();

        var frame = test.Host.App.CaptureFrame();
        // Contained in 400 x 100, the 8 x 4 picture grows 25 times to 200 x 100 and lies from x =
        // 100 to 300. So 30 and 370 miss it, 130 is red and 270 blue: KRBK. Filled, each half
        // takes 200 pixels: RRBB. The red tint keeps red and turns blue to black: RRKK.
        var seen = new[] { 30, 130, 270, 370 }.Select(x => frame.At(test.At(x, 50)));
        Assert.Equal(colors.Select(letter => letter switch { 'R' => Red, 'B' => Blue, _ => Black }), seen);
    }

    [Fact]
    public void A_long_text_that_keeps_coming_back_keeps_its_blob_among_many_that_come_once()
    {
        const string Often = "De koning komt eraan, en hij neemt al zijn trollen mee over de dijk naar de molen";
        string[] once = [.. Enumerable.Range(0, 40).Select(i => $"Troll {i} komt er ook aan, en die neemt zijn neven en nichten mee naar de stad")];
        long Run()
        {
            using var test = new TestPanel(Look, Boxes);
            using var surface = SKSurface.Create(new SKImageInfo(400, 300));
            var label = (Label)test["text"];
            var returns = new List<long>();
            foreach (var text in once)
            {
                BytesToShow(test, label, surface, text);
                // Only the returning text is counted. The text shown just before it is new each
                // time and may make a blob of its own.
                returns.Add(BytesToShow(test, label, surface, Often));
            }
            // The first few still make the blobs and lists that all the rest share.
            return returns.Skip(3).Sum();
        }

        // One of a few runs must make nothing: a forgotten blob is made again in every run, while what another test's thread sets
        // going may fall in any one.
        var runs = new List<long>();
        // Stops at the first run that made nothing, and gives up after three.
        while (runs.Count < 3 && !runs.Contains(0))
            runs.Add(Run());
        Assert.Contains(0L, runs);
    }

    [Fact]
    public void A_countdown_shows_each_digit_for_the_first_time_without_garbage()
    {
        using var test = new TestPanel(Look, Boxes);
        using var surface = SKSurface.Create(new SKImageInfo(400, 300));
        var label = (Label)test["text"];
        long Show(string text) => BytesToShow(test, label, surface, text);

        // The warm-up shows the letters and the digits 1 and 0 twice over. The counted texts are
        // one character shorter, and each brings a digit that this label has not shown.
        foreach (var text in (string[])["Nog 10 s", "Nog 11 s", "Nog 10 s", "Nog 11 s"])
            Show(text);
        Assert.Equal([0, 0, 0], new[] { "Nog 9 s", "Nog 8 s", "Nog 7 s" }.Select(Show));
    }

    /// <summary>
    /// What the label's new text makes on this thread, laid out and drawn. It starts after a full collection, as a frame of the game
    /// may, so that what is held only weakly and made again shows every time rather than when another test's thread collects.
    /// </summary>
    static long BytesToShow(TestPanel test, Label label, SKSurface surface, string text)
    {
        GC.Collect();
        // This counter only grows and leaves out other threads, so the difference is what was
        // allocated here, whether or not a collection ran in between.
        long before = GC.GetAllocatedBytesForCurrentThread();
        label.Text = text;
        test.Host.Frame();
        test.Host.Renderer.Draw(surface);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A box of a size first seen makes its stamp on Skia's side alone, and nothing of what it is painted on.</summary>
    [Fact]
    public void A_box_of_a_new_size_makes_no_garbage_for_its_stamp()
    {
        using var test = new TestPanel(Look, Boxes);
        using var surface = SKSurface.Create(new SKImageInfo(400, 300));
        var box = test["a"];
        long Widen(float width)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            box.Style.Width = width;
            test.Host.Frame();
            test.Host.Renderer.Draw(surface);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        for (int width = 90; width < 100; width++)
            Widen(width);
        // Widths 60 to 79 share none with the warm-up's 90 to 99, so each is a first showing, and
        // none is larger than what was painted before.
        long[] made = [.. Enumerable.Range(60, 20).Select(width => Widen(width))];
        // A few sizes make something, as the label in the box is laid out anew.
        Assert.True(made.Count(bytes => bytes == 0) >= made.Length - 3, string.Join(", ", made));
    }

    /// <summary>Its edges on whole pixels, a box between them takes the pixel above or below its length as it lies.</summary>
    [Fact]
    public void A_box_between_whole_pixels_has_its_stamps_of_both_sizes_once_it_is_shown()
    {
        using var test = new TestPanel(
            ".half { position: absolute; width: 80.5px; height: 40.5px; background: linear-gradient(red, gold) }", "<Element name=\"half\" class=\"half\"/>");
        using var surface = SKSurface.Create(new SKImageInfo(400, 300));
        var box = test["half"];
        var sizes = new HashSet<Vector2>();
        long MoveTo(float x, float y)
        {
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            (box.Style.Left, box.Style.Top) = (x, y);
            test.Host.Frame();
            test.Host.Renderer.Draw(surface);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            // Added only after the count is taken, because a growing set allocates too.
            sizes.Add(box.Visual.Size);
            return made;
        }

        // A long first move grows the easel that the later patches are painted on.
        MoveTo(10, 10);
        MoveTo(60.2f, 60.2f);
        // Drops the sizes of the warm-up moves, so that the set holds just what the four places
        // give.
        sizes.Clear();
        (float X, float Y)[] places = [(20.2f, 20.2f), (30.7f, 30.2f), (40.2f, 40.7f), (50.7f, 50.7f)];
        // Both warm-up moves had x equal to y, so width and height rounded the same way. The mixed
        // sizes, 81 x 40 and 80 x 41, are first shown here and still must make nothing.
        long[] made = [.. places.Select(at => MoveTo(at.X, at.Y))];
        var stamped = new List<Picture>();
        foreach (var (x, y) in places)
        {
            // A second pass over the places takes the pictures, which keeps the captures out of
            // the counts above.
            MoveTo(x, y);
            stamped.Add(test.Host.App.CaptureFrame());
        }
        // Each edge goes to its nearest pixel. At 20.2 the box runs to 100.7, so from 20 to 101,
        // which is 81 wide; at 30.7 it runs to 111.2, so from 31 to 111, which is 80. The four
        // places combine these for both axes. A set promises no order, hence the sort by height
        // and then width.
        Assert.Equal([new Vector2(80, 40), new(81, 40), new(80, 41), new(81, 41)], sizes.Order(Comparer<Vector2>.Create((a, b) => (a.Y, a.X).CompareTo((b.Y, b.X)))));
        Assert.Equal([0L, 0, 0, 0], made);

        // A stamp made ahead looks as one made for the box as it lies.
        foreach (var (at, picture) in places.Zip(stamped))
        {
            // Releasing the surfaces first means that the stamp is made for the box at this very
            // place, which gives the picture to compare with.
            test.Panel.ReleaseSurfaces();
            MoveTo(at.X, at.Y);
            Assert.Equal(0, Differing(picture, test.Host.App.CaptureFrame()));
        }
    }

    /// <summary>The patches of a box that shrinks are all of sizes first seen, and are painted where the largest was.</summary>
    [Fact]
    public void A_patch_of_a_size_first_seen_makes_nothing_once_a_larger_one_was_painted()
    {
        using var test = new TestPanel(".plain { background-color: red }", "<Element name=\"plain\" class=\"plain\"/>");
        using var surface = SKSurface.Create(new SKImageInfo(400, 300));
        var box = test["plain"];
        long Resize(int width, int height)
        {
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            (box.Style.Width, box.Style.Height) = (width, height);
            test.Host.Frame();
            test.Host.Renderer.Draw(surface);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Resize(180, 130);
        Resize(179, 129);
        // From 175 x 125 down to 14 x 10 in 24 steps: every size is new, and all are smaller than
        // the 180 x 130 painted in the warm-up.
        long[] made = [.. Enumerable.Range(0, 24).Select(i => Resize(175 - 7 * i, 125 - 5 * i))];
        Assert.True(made.All(bytes => bytes == 0), string.Join(", ", made));
    }

    /// <summary>Small stamps are painted on a shared easel, large ones where they stay: both look as the box painted each time.</summary>
    [Theory]
    [InlineData(90, 40)]
    [InlineData(330, 240)]
    public void A_stamped_box_looks_as_the_box_painted_straight(int width, int height)
    {
        using var test = new TestPanel(Look, Boxes, width: 400, height: 300);
        var box = test["a"];
        box.Style.Width = width;
        box.Style.Height = height;
        test.Host.Run(0.1f);
        var stamped = test.Host.App.CaptureFrame();

        // The "direct" class sets only how the box is painted, not its size or place, so the two
        // captures can be compared pixel by pixel.
        box.AddClass("direct");
        test.Host.Run(0.1f);
        Assert.Equal(0, Differing(stamped, test.Host.App.CaptureFrame()));
    }

    /// <summary>Emptied whole, a cache of stamps or scaled pictures would make again all that the next frames show.</summary>
    [Fact]
    public void Past_its_budget_a_cache_of_images_lets_go_of_those_shown_least_lately()
    {
        var cache = new ImageCache<int>();
        var images = Enumerable.Range(0, 4).Select(_ => SKImage.Create(new SKImageInfo(10, 10))).ToArray();
        // The budget is counted in pixels: an image of 10 x 10 takes 100, so 300 holds exactly
        // three.
        const int ThreeImages = 300;
        for (int i = 0; i < 3; i++)
            cache.Keep(i, images[i], ThreeImages);
        // Finding an image counts as showing it. Image 0 was kept first, but this makes image 1
        // the one shown least lately, so it is the one to go when the fourth arrives.
        Assert.Same(images[0], cache.Find(0));
        cache.Keep(3, images[3], ThreeImages);

        Assert.Equal([images[0], null, images[2], images[3]], Enumerable.Range(0, 4).Select(i => cache.Find(i)));
        // The cache owns what it keeps: an image that is let go is disposed at once, which sets
        // its handle to zero. A caller must not hold on to an image across a later Keep or Clear.
        Assert.Equal([false, true, false, false], images.Select(image => image.Handle == IntPtr.Zero));
        cache.Clear();
        Assert.All(images, image => Assert.Equal(IntPtr.Zero, image.Handle));
    }

    [Fact]
    public void A_nine_slice_keeps_its_corners_and_stretches_between_them()
    {
        const string Tile = "url(pictures/skin/delft-tile.webp)";
        using var test = new TestPanel(
            $"#wide {{ width: 300px; height: 104px; border-image: {Tile} 100 / 50px }}"
                + $"#plain {{ width: 104px; height: 104px; background: {Tile} }}",
            """<Element name="wide"/><Element name="plain"/>""");
        var frame = test.Host.App.CaptureFrame();
        // The plain tile stands below the 104-pixel-high wide box, hence the offset. The point is
        // 32 pixels from the right edge and 46 from the top, within the 50-pixel corner, so the
        // wide box must show the same colour equally far from its own right edge.
        var petal = frame.At(test.At(72, 104 + 46));
        // Without this, two points where nothing was painted would also be equal.
        Assert.NotEqual(Black, petal);
        Assert.Equal(petal, frame.At(test.At(300 - 104 + 72, 46)));
    }

    [Fact]
    public void A_drawing_is_kept_until_asked_for_again_and_honours_its_fill_rule()
    {
        using var test = new TestPanel("VectorElement { width: 100px; height: 100px; padding: 10px }");
        // The drawing reads this variable when it runs, not when the element is made, so a new
        // value shows only once the drawing runs again.
        var rule = FillRule.EvenOdd;
        var ring = test.Panel.Root.Add(new VectorElement(draw: painter =>
        {
            painter.Rectangle(0, 0, 80, 80);
            painter.Circle(new(40, 40), 20);
            painter.Fill(Red.ToColor(), rule);
        }));
        (Color32 Outside, Color32 Rim, Color32 Middle) Look()
        {
            test.Host.Frame();
            var frame = test.Host.App.CaptureFrame();
            // The padding moves the drawing by 10 pixels: (5, 5) lies outside it, (15, 15) is in
            // the square but not the circle, and (50, 50) is the circle's centre. There the two
            // shapes overlap, which even-odd leaves empty and non-zero fills.
            return (frame.At(test.At(5, 5)), frame.At(test.At(15, 15)), frame.At(test.At(50, 50)));
        }

        Assert.Equal((Black, Red, Black), Look());
        rule = FillRule.NonZero;
        // The rule has changed but no repaint was asked for, so the kept drawing still shows the
        // hole.
        Assert.Equal((Black, Red, Black), Look());
        ring.Repaint();
        Assert.Equal((Black, Red, Red), Look());
    }

    [Fact]
    public void A_clip_keeps_a_drawing_within_its_path_until_it_is_ended()
    {
        using var test = new TestPanel("VectorElement { width: 100px; height: 100px; padding: 10px }");
        test.Panel.Root.Add(new VectorElement(draw: painter =>
        {
            painter.BeginPath();
            painter.Circle(new(40, 40), 20);
            painter.Clip();
            painter.BeginPath();
            painter.Rectangle(0, 0, 80, 40);
            painter.Fill(Red.ToColor());
            painter.Unclip();
            painter.BeginPath();
            painter.Rectangle(0, 60, 80, 20);
            painter.Fill(Blue.ToColor());
        }));
        test.Host.Frame();

        var frame = test.Host.App.CaptureFrame();
        Color32 At(int x, int y) => frame.At(test.At(10 + x, 10 + y));
        // (40, 30) is 10 pixels from the circle's centre, so the red is kept. (5, 30) is in the
        // red rectangle but more than 35 pixels from the centre, so the clip of radius 20 cuts it
        // off. (5, 75) is outside the circle too, and is blue only because the clip has ended.
        Assert.Equal((Red, Black, Blue), (At(40, 30), At(5, 30), At(5, 75)));
    }

    /// <summary>Smoothed edges may come out a shade different where a patch cuts through them.</summary>
    [Fact]
    public void A_layer_too_large_for_any_surface_is_refused_whole_rather_than_made_without_pixels()
    {
        // As a window larger than the driver's largest texture: made anyway, the layer failed on every use and again on being let go.
        using var textures = new TextureCache(null);
        // The constructor itself has to throw, so that no caller is left with a layer to use or
        // dispose.
        var error = Assert.Throws<InvalidOperationException>(() => new RetainedLayer(new OverlayCanvas(null, textures), new SKSizeI(600_000_000, 1)));
        Assert.Contains("600000000 x 1", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Counts the pixels of which any one colour channel moved by more than 0.3; alpha is not
    /// compared. The scan goes row by row over the first picture's size, so both pictures should be
    /// equally large.
    /// </summary>
    static int Differing(Picture a, Picture b) => Enumerable.Range(0, a.Width * a.Height)
        .Select(i => new Vector2(i % a.Width, i / a.Width))
        .Select(at => a.At(at).ToColor() - b.At(at).ToColor())
        .Count(change => Math.Max(Math.Abs(change.R), Math.Max(Math.Abs(change.G), Math.Abs(change.B))) > 0.3f);
}
