using SkiaSharp;
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

public sealed class DrawingTests
{
    /// <summary>A 16:9 window around the screen, in reference pixels.</summary>
    private static readonly Rect WideWindow = new(-540, 0, 2160, 1920);

    [Fact]
    public void Layers_then_orders_then_the_tree_decide_what_is_in_front() => TestDevice.Run(host =>
    {
        Square(-3, new Color(1, 0, 0)).Sorting = new(SortingLayer.Effects, -9);
        Square(-3, Color.White).Sorting = new(SortingLayer.Default, 9);
        Square(0, new Color(0, 1, 0)).Sorting = new(SortingLayer.Default, 1);
        Square(0, Color.White);
        Square(3, Color.White);
        Square(3, new Color(0, 0, 1));
        Square(3, new Color(1, 0, 0)).IsAdditive = true;

        Picture picture = host.Look();
        Assert.Equal([new(1, 0, 0), new(0, 1, 0), new Color(1, 0, 1)], [At(picture, -3, 0), At(picture, 0, 0), At(picture, 3, 0)]);
    });

    [Theory]
    [InlineData(MaskMode.None, true, true)]
    [InlineData(MaskMode.Inside, true, false)]
    [InlineData(MaskMode.Outside, false, true)]
    public void Masks_and_clipping_heights_limit_a_sprite(MaskMode mode, bool showsInside, bool showsOutside) => TestDevice.Run(host =>
    {
        Scene.Add(new SpriteMask { Layer = SortingLayer.Default, Sprite = WhiteSquare() }).Transform.X = -1;
        SpriteRenderer square = Square(0, Color.White);
        (square.MaskMode, square.ClipBelow) = (mode, -0.2f);

        Picture picture = host.Look();
        Assert.Equal((showsInside, showsOutside), (At(picture, -0.5f, 0) == Color.White, At(picture, 0.5f, 0) == Color.White));
        Assert.Equal((Color.Black, Color.Black), (At(picture, -0.5f, -0.5f), At(picture, 0.5f, -0.5f)));
    });

    [Fact]
    public void A_sliced_sprite_keeps_its_border_and_is_drawn_anew_after_a_resize() => TestDevice.Run(host =>
    {
        var framed = new Sprite("framed", new Vector2(324), DrawFrame) { Slice = new Insets(108) };
        Scene.Add(new SpriteRenderer { Sprite = framed, Mode = SpriteDrawMode.Sliced, Size = new Vector2(9, 3) });
        foreach (float scale in new[] { 0.25f, 0.5f })
        {
            Viewport.PixelScale = scale;
            Picture picture = host.Look();
            Assert.Equal((new Color(1, 0, 0), Color.White), (At(picture, -3.7f, 0), At(picture, -3.2f, 0)));
        }

        static void DrawFrame(SKCanvas canvas)
        {
            canvas.Clear(SKColors.Red);
            canvas.ClipRect(SKRect.Create(108, 108, 108, 108));
            canvas.Clear(SKColors.White);
        }
    });

    [Fact]
    public void A_tilted_widget_has_a_smooth_edge_and_no_seams_between_its_slices() => TestDevice.Run(host =>
    {
        var root = new SceneObject("canvas");
        Canvas.AddTo(root, new Sorting(SortingLayer.Interface));
        var plate = new Sprite("plate", new Vector2(90), canvas => canvas.Clear(SKColors.White)) { Slice = new Insets(30) };
        root.Child("plate").Add(new Image { Sprite = plate }).Sized(400, 200).Rotated(5);
        Scene.Add(root);

        // The light in a column of pixels grows with the slope of the edge, where a hard edge gives whole steps.
        Picture picture = host.Look();
        float[] heights =
            [.. Enumerable.Range(0, 40).Select(x => Enumerable.Range(0, 80).Sum(y => picture.At(500 + (2 * x), 960 + (2 * y)).R))];
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.05f, 0.12f));
        Assert.InRange(heights[20], 50, 50.5f);
    });

    [Fact]
    public void Small_sprites_share_a_batch_and_an_opaque_backdrop_drops_what_it_hides() => TestDevice.Run(host =>
    {
        for (int i = 0; i < 5; i++)
        {
            Square(i, Color.White);
        }

        Assert.Equal(5, Assert.Single(new SceneDrawer().Draw().Batches.ToArray()).QuadCount);

        Scene.Add(new SpriteRenderer { Sprite = new Sprite("backdrop", Viewport.Size, canvas => canvas.Clear(SKColors.Blue)) });
        host.Look();
        Assert.Equal(BatchKind.Opaque, Assert.Single(new SceneDrawer().Draw().Batches.ToArray()).Kind);
    });

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1)]
    public void Pictures_that_share_a_page_are_drawn_from_their_own_part_of_it_with_nothing_of_their_neighbours(float scale) => TestDevice.Run(host =>
    {
        Viewport.PixelScale = scale;
        (SpriteRenderer red, SpriteRenderer blue) = (Swatch(-2.5f, SKColors.Red), Swatch(2.5f, SKColors.Blue));
        host.Look();
        Assert.Equal(2, Assert.Single(new SceneDrawer().Draw().Batches.ToArray()).QuadCount);

        // Drawn magnified, so that smoothing at their edges reads the pixels beyond them on the page.
        AssertSwatchesWhole(host.Look(), red, blue);
    });

    [Fact]
    public void Pictures_painted_anew_for_another_pixel_scale_go_on_a_new_page_and_the_old_one_is_let_go() => TestDevice.Run(host =>
    {
        (SpriteRenderer red, SpriteRenderer blue) = (Swatch(-2.5f, SKColors.Red), Swatch(2.5f, SKColors.Blue));
        host.Look();
        Texture before = new SceneDrawer().Draw().Batches[0].Texture;

        Viewport.PixelScale = 1;
        host.Look();
        host.Step();
        Picture picture = host.Look();
        DrawBatch after = Assert.Single(new SceneDrawer().Draw().Batches.ToArray());
        Assert.Equal((2, true), (after.QuadCount, before.IsReleased));
        Assert.NotEqual(before, after.Texture);
        AssertSwatchesWhole(picture, red, blue);
    });

    [Fact]
    public void A_trimmed_pictures_opaque_and_blended_pieces_go_out_as_one_batch_each_and_show_what_it_shows_whole() => TestDevice.Run(host =>
    {
        // Bands of opaque white between bands of half-clear blue, each cut into pieces of its own kind, over a red ground.
        var bands = new Sprite("bands", new Vector2(512), canvas =>
        {
            using var blue = new SKPaint { Color = SKColors.Blue.WithAlpha(128) };
            using var white = new SKPaint { Color = SKColors.White };
            for (int band = 0; band < 8; band++)
            {
                canvas.DrawRect(0, band * 64, 512, 64, band % 2 == 0 ? white : blue);
            }
        });
        Scene.Add(new SpriteRenderer { Sprite = new Sprite("ground", Viewport.Size, canvas => canvas.Clear(SKColors.Red)) });
        Scene.Add(new SpriteRenderer { Sprite = bands, Sorting = new(SortingLayer.Default, 1) });
        host.Look();

        DrawBatch[] batches = new SceneDrawer().Draw().Batches.ToArray();
        Assert.Equal([BatchKind.Opaque, BatchKind.Blended, BatchKind.Opaque], batches.Select(batch => batch.Kind));
        Picture trimmed = host.Look();
        Trimming.IsOn = false;
        Picture whole = host.Look();
        Trimming.IsOn = true;
        for (float y = -2.3f; y < 2.4f; y += 0.2f)
        {
            Assert.Equal(whole.At(540, 960 + (y * Viewport.PixelsPerUnit)), trimmed.At(540, 960 + (y * Viewport.PixelsPerUnit)));
        }
    });

    [Fact]
    public void Nothing_is_handed_over_for_a_clip_that_shows_nothing() => TestDevice.Run(host =>
    {
        // Clipped to no height at all, and to a part of the clip that lies past the window's edge.
        SpriteRenderer flat = Square(0, Color.White);
        (flat.ClipBelow, flat.ClipAbove) = (0, 0);
        SceneObject aside = Scene.Add(new SceneObject("aside"));
        aside.Add(new ClipsTo(new Rect(Viewport.Window.Right, 0, 500, Viewport.Height)));
        aside.Add(new SpriteRenderer { Sprite = new Sprite("wide", new Vector2(2000, 216), canvas => canvas.Clear(SKColors.White)) });
        host.Look();

        Assert.Empty(new SceneDrawer().Draw().Batches.ToArray());
    });

    [Fact]
    public void A_backdrop_covers_a_wide_window_going_on_past_the_screen_as_its_darkened_mirror_image() => TestDevice.Run(host =>
    {
        Sprite halves = Halves();
        Viewport.Window = WideWindow;
        Func<float, SKColor> at = MiddleRow(halves, WideWindow);

        Assert.Equal([SKColors.Red, SKColors.Blue], [at(100), at(1000)]);
        Assert.True(at(-30) is { Red: > 150, Blue: < 40, Alpha: 255 }, $"Left of the screen: {at(-30)}");
        Assert.True(at(1110) is { Red: < 40, Blue: > 150, Alpha: 255 }, $"Right of the screen: {at(1110)}");
        Assert.True(at(-530).Red < at(-30).Red - 40 && at(1610).Blue < at(1110).Blue - 40, "It darkens towards the window's edges.");

        Scene.Add(new SpriteRenderer { Sprite = halves, Mode = SpriteDrawMode.Backdrop });
        host.Look();
        Assert.True(new SceneDrawer().Draw().CoversWindow);
    });

    [Fact]
    public void A_backdrop_with_wings_goes_on_beside_the_screen_as_those_not_as_its_own_mirror_image() => TestDevice.Run(host =>
    {
        // Each wing is green at the window's edge and yellow where it meets the screen.
        static Sprite Wing(float edge) => new("wing", Viewport.Size, canvas =>
        {
            canvas.Clear(SKColors.Yellow);
            canvas.ClipRect(SKRect.Create(edge, 0, 540, 1920));
            canvas.Clear(SKColors.Lime);
        });
        Sprite stage = Halves(wings: (Wing(0), Wing(540)));

        // Each is drawn at the screen's scale from the screen's edge: a narrow wing shows its yellow part by the screen, a
        // wider one its green part too, and past that its mirror image, also in a full screen of whole pixels that is a
        // little taller than the screen.
        Func<float, SKColor> narrow = MiddleRow(stage, WideWindow);
        Assert.Equal([SKColors.Red, SKColors.Blue], [narrow(100), narrow(1000)]);
        Assert.All([narrow(-150), narrow(-500), narrow(1230), narrow(1580)], by => Assert.True(IsYellow(by), $"Yellow by the screen: {by}"));
        Func<float, SKColor> wide = MiddleRow(stage, new Rect(-1178, -7, 3436, 1934));
        Assert.All([wide(-150), wide(1230)], by => Assert.True(IsYellow(by), $"Yellow by the screen: {by}"));

        // Right by the screen's edge the picture goes on as itself, and turns into its wing farther out, so that art that
        // does not meet there shows no step.
        Assert.True(narrow(-10) is { Red: > 150, Green: < 80 } && narrow(1090) is { Blue: > 150, Green: < 80 }, $"By the edges: {narrow(-10)}, {narrow(1090)}");
        Assert.All([wide(-700), wide(-1150), wide(1780), wide(2230)], far => Assert.True(IsGreen(far), $"Green farther out: {far}"));

        // A tall window has no wing above or below the screen: there the picture is still mirrored.
        Viewport.Window = new Rect(0, -480, 1080, 2880);
        byte[] pixels = stage.Widened(Viewport.Window).ToPixels(108, 288);
        int above = ((10 * 108) + 20) * 4;
        Assert.True(pixels[above] > 60 && pixels[above + 1] < 30, $"Red above the screen's left half: {pixels[above]}, {pixels[above + 1]}");
    });

    /// <summary>
    /// Blossom's stone lantern is a prop of its frame: a wing too narrow for all of it leaves it where the screen has it,
    /// rather than across the screen's edge, and a wide one has it at the window's edge with the rest of the frame.
    /// </summary>
    [Fact]
    public void A_prop_of_the_frame_stands_whole_beside_the_screen_or_in_it_never_across_its_edge() => TestDevice.Run(_ =>
    {
        Sprite look = Sprite.Load("Art/Stages/Blossom/look-1");

        // Reference pixels from the screen's left edge at which the lantern's glass lies, and the row through it, in windows
        // as tall as the screen.
        const float Glass = 34;
        const float GlassRow = 1138;
        static bool IsLit(SKColor color) => color is { Red: > 150 } && color.Green > color.Blue + 40;
        Func<float, SKColor> Row(Rect window) => AtRow(look, window, GlassRow, pixelsApart: 2);

        Func<float, SKColor> narrow = Row(new Rect(-60, 0, 1200, 1920));
        Assert.True(IsLit(narrow(Glass)), $"In the screen in a narrow window: {narrow(Glass)}");
        Assert.False(IsLit(narrow(Glass - 60)), $"Moved out in a narrow window: {narrow(Glass - 60)}");

        Func<float, SKColor> wide = Row(WideWindow);
        Assert.True(IsLit(wide(WideWindow.Left + Glass)), $"At the window's edge in a wide window: {wide(WideWindow.Left + Glass)}");
        Assert.False(IsLit(wide(Glass)), $"In the screen in a wide window: {wide(Glass)}");
    });

    [Fact]
    public void A_wider_window_shows_the_old_backdrop_with_its_wings_stretched_to_its_edges_until_the_new_one_is_painted() => TestDevice.Run(host =>
    {
        Viewport.Window = WideWindow;
        Scene.Add(new SpriteRenderer { Sprite = Halves(), Mode = SpriteDrawMode.Backdrop });
        host.Look();

        Viewport.Window = new Rect(-1080, -120, 3240, 2160);
        DrawList list = new SceneDrawer().Draw();
        Rect[] quads = [.. Enumerable.Range(0, list.Vertices.Length / 4).Select(quad => Rect.FromCorners(
            Vector2.Min(list.Vertices[quad * 4].Position, list.Vertices[(quad * 4) + 2].Position),
            Vector2.Max(list.Vertices[quad * 4].Position, list.Vertices[(quad * 4) + 2].Position)))];

        // No flat bar shows beside the old picture, and its screen stays where the screen is.
        Assert.True(quads.Contains(Viewport.Rect), string.Join(" ", quads));
        Assert.Equal(Viewport.Window, quads.Aggregate((all, quad) => Rect.FromCorners(Vector2.Min(all.Min, quad.Min), Vector2.Max(all.Max, quad.Max))));
        Assert.Equal(Viewport.Window.Width * Viewport.Window.Height, quads.Sum(quad => quad.Width * quad.Height), 1);
    });

    [Fact]
    public void A_screens_picture_that_covers_the_screen_goes_on_past_it_in_place_of_the_backdrop_behind() => TestDevice.Run(host =>
    {
        var backdrop = new Sprite("backdrop", Viewport.Size, canvas => canvas.Clear(SKColors.Red));
        var screen = new Sprite("screen", Viewport.Size, canvas => canvas.Clear(SKColors.Blue));
        Viewport.Window = WideWindow;
        Scene.Add(new SpriteRenderer { Sprite = backdrop, Mode = SpriteDrawMode.Backdrop });
        SceneObject picture = NewCanvas().Child("Screen").Fill();
        picture.Add(new Image { Sprite = screen, Mode = ImageMode.Backdrop });
        host.Look();
        host.Look();

        DrawList list = new SceneDrawer().Draw();
        Assert.True(list.CoversWindow);
        Assert.Single(list.Batches.ToArray());

        // While it slides in it is only a picture over the screen, and the backdrop behind shows past it.
        picture.Transform.X = 100;
        host.Look();
        Assert.Equal(2, new SceneDrawer().Draw().Batches.Length);
    });

    [Fact]
    public void An_opaque_screen_over_a_backdrop_leaves_the_backdrop_showing_past_the_screens_edges() => TestDevice.Run(host =>
    {
        var backdrop = new Sprite("backdrop", Viewport.Size, canvas => canvas.Clear(SKColors.Red));
        var screen = new Sprite("screen", Viewport.Size, canvas => canvas.Clear(SKColors.Blue));
        Viewport.Window = new Rect(-540, 0, 2160, 1920);
        Scene.Add(new SpriteRenderer { Sprite = backdrop, Mode = SpriteDrawMode.Backdrop });
        NewCanvas().Child("Screen").Fill().Add(new Image { Sprite = screen });
        host.Look();
        host.Look();

        DrawList list = new SceneDrawer().Draw();
        Assert.True(list.CoversWindow);
        Assert.Equal(2, list.Batches.Length);
    });

    [Fact]
    public void A_solid_that_fills_the_window_reaches_past_the_screens_edges_from_anywhere_on_it() => TestDevice.Run(host =>
    {
        Viewport.Window = new Rect(-540, 0, 2160, 1920);
        SceneObject corner = NewCanvas().Child("Corner").Sized(100, 100);
        corner.Add(new Image { Mode = ImageMode.Solid, Color = new(0, 0, 0, 0.5f), FillsWindow = true });
        corner.Child("Plain").Fill().Add(new Image { Mode = ImageMode.Solid, Color = Color.White });
        host.Look();

        DrawList list = new SceneDrawer().Draw();
        Rect QuadAt(int quad) => Rect.FromCorners(
            Vector2.Min(list.Vertices[quad * 4].Position, list.Vertices[(quad * 4) + 2].Position),
            Vector2.Max(list.Vertices[quad * 4].Position, list.Vertices[(quad * 4) + 2].Position));
        Assert.Equal([Viewport.Window, Viewport.Rect], list.Batches.ToArray().Select(batch => batch.Clip));
        Assert.Equal(Viewport.Window, QuadAt(0));
        Assert.Equal(new Vector2(100), QuadAt(1).Size);
    });

    [Fact]
    public void A_veil_over_the_screen_goes_on_to_the_windows_edges_in_the_colours_of_its_own() => TestDevice.Run(host =>
    {
        // Dark over its upper half and clear below; the window is wider and taller than the screen.
        var veil = new Sprite("veil", Viewport.Size, canvas =>
        {
            using var dark = new SKPaint { Color = SKColors.Black.WithAlpha(128) };
            canvas.DrawRect(SKRect.Create(1080, 960), dark);
        });
        Viewport.Window = new Rect(-540, -480, 2160, 2880);
        SceneObject screen = NewCanvas().Child("Screen").Fill();
        screen.Add(new Image { Mode = ImageMode.Solid, Color = Color.White, FillsWindow = true });
        screen.Child("Veil").Fill().Add(new Image { Sprite = veil, Mode = ImageMode.Veil });
        Picture picture = host.Look();

        // Beside the screen, and above and below it, each lies in the veil's colour at the edge nearest to it.
        (float dark, float clear) = (picture.At(540, 1700).R, picture.At(540, 200).R);
        Assert.True(clear > 0.95f && dark < 0.6f, $"On the screen: {dark} under the veil's dark half, {clear} under its clear one.");
        Assert.All([(-400, 1700), (1480, 1700), (540, 2300), (-400, 2300)], at => Assert.Equal(dark, picture.At(at.Item1, at.Item2).R, 0.01f));
        Assert.All([(-400, 200), (1480, 200), (540, -400), (1480, -400)], at => Assert.Equal(clear, picture.At(at.Item1, at.Item2).R, 0.01f));
    });

    [Fact]
    public void Pictures_composed_into_one_cover_as_they_did_and_their_light_still_only_brightens() => TestDevice.Run(host =>
    {
        var blue = new Sprite("blue", Viewport.Size, canvas => canvas.Clear(SKColors.Blue));
        Scene.Add(new SpriteRenderer { Sprite = blue, Sorting = new(SortingLayer.Default, -1) });

        // A red square from x -1 to 1, and a green light from 0.5 to 2.5, whose right part lies over nothing of the picture.
        using var white = new SKPaint { Color = SKColors.White };
        var square = new Sprite("square", new Vector2(216), canvas => canvas.DrawRect(0, 0, 216, 216, white));
        Sprite composed = Composition.Compose("lit", new Vector2(378, 216), [
            new(square, Matrix3x2.Identity, new Color(0.8f, 0, 0), IsAdditive: false),
            new(square, Matrix3x2.CreateTranslation(162, 0), new Color(0, 0.5f, 0), IsAdditive: true),
        ]);
        Scene.Add(new SpriteRenderer { Sprite = composed }).Transform.LocalPosition = new Vector2(-1, 1);

        Picture picture = host.Look();
        Assert.Equal(
            [new(0.8f, 0, 0), new(0.8f, 0.5f, 0), new(0, 0.5f, 1), new Color(0, 0, 1)],
            [At(picture, 0, 0), At(picture, 0.75f, 0), At(picture, 2, 0), At(picture, 3, 0)],
            (a, b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) < 0.02f);
    });

    [Fact]
    public void A_fade_band_fades_a_sprite_out_evenly_across_it_and_hides_it_above() => TestDevice.Run(host =>
    {
        // A white bar from world height -3 to 3, fading out between the screen's middle (height 0) and 216 pixels above it.
        SceneObject bar = Scene.Add(new SceneObject("bar"));
        bar.Add(new FadesAbove(new FadeBand(Viewport.Height / 2, (Viewport.Height / 2) + 216)));
        bar.Add(new SpriteRenderer { Sprite = WhiteSquare(), Size = new Vector2(2, 6) });

        Picture picture = host.Look();
        Assert.Equal([1, 0.75f, 0.25f, 0], new[] { -1, 0.5f, 1.5f, 2.5f }.Select(y => At(picture, 0, y).R), (a, b) => MathF.Abs(a - b) < 0.03f);

        // No step on the way: each pixel's row is a little darker than the one below it.
        float[] column = [.. Enumerable.Range(0, 120).Select(row => picture.At(540, 950 + row).R)];
        Assert.All(column.Zip(column.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -0.001f, 0.02f));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void A_trimmed_picture_past_the_screens_edge_looks_as_it_does_drawn_whole(float alpha) => TestDevice.Run(host =>
    {
        // A disc of six world units over blue, its right part past the screen's edge: its pieces there are left out, and
        // its opaque middle hides the blue only where the disc is drawn opaque.
        Scene.Add(new SpriteRenderer { Sprite = WhiteSquare(), Size = new Vector2(10, 18), Color = new Color(0, 0, 1), Sorting = new(SortingLayer.Default, -1) });
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var disc = new Sprite("disc", new Vector2(648), canvas => canvas.DrawCircle(324, 324, 300, white));
        Scene.Add(new SpriteRenderer { Sprite = disc, Color = Color.White.WithAlpha(alpha) }).Transform.X = 4;

        Picture trimmed = host.Look();
        Assert.True(new SceneDrawer().Draw().QuadCount > 2, "The disc is drawn whole.");
        Trimming.IsOn = false;
        Picture whole = host.Look();

        int apart = Enumerable.Range(0, whole.Width * whole.Height).Count(pixel =>
            whole.Pixel(pixel % whole.Width, pixel / whole.Width) is var a && trimmed.Pixel(pixel % whole.Width, pixel / whole.Width) is var b
            && MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.B - b.B)) > 1 / 255f);
        Assert.Equal(0, apart);
    });

    [Fact]
    public void A_frame_waits_for_the_pictures_that_it_shows_and_for_no_others() => TestDevice.Run(_ =>
    {
        var sink = new WidthRecorder();
        using var mayFinish = new ManualResetEventSlim();
        TextureStore.Flush(sink, TimeSpan.Zero);
        new Sprite("hidden", new Vector2(40), _ => mayFinish.Wait()).Preload();
        var shown = new Sprite("shown", new Vector2(200), _ => Thread.Sleep(100));
        shown.Preload();
        Scene.Add(new SpriteRenderer { Sprite = shown });

        new SceneDrawer().Draw();
        TextureStore.Flush(sink, TimeSpan.FromDays(1));
        Assert.Equal([102], sink.Widths);

        mayFinish.Set();
        TextureStore.FlushAll(sink);
        Assert.Equal([102, 22], sink.Widths);
    });

    [Fact]
    public void A_sprite_path_cannot_leave_the_assets()
    {
        using var device = new TestDevice();
        device.Write("outside.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""");
        device.Launch(_ =>
        {
            Assert.Null(Sprite.Find(device.PathOf("outside")));
            Assert.Null(Sprite.Find(Path.GetRelativePath(Host.AssetFolder, device.PathOf("outside"))));
        });
    }

    private static bool IsYellow(SKColor color) => color is { Red: > 120, Green: > 120, Blue: < 30 };

    private static bool IsGreen(SKColor color) => color is { Red: < 30, Green: > 40, Blue: < 30 };

    /// <summary>A picture of the screen's size, red on its left half and blue on its right.</summary>
    private static Sprite Halves((Sprite Left, Sprite Right)? wings = null) => new("halves", Viewport.Size, canvas =>
    {
        canvas.Clear(SKColors.Red);
        canvas.ClipRect(SKRect.Create(540, 0, 540, 1920));
        canvas.Clear(SKColors.Blue);
    })
    { Wings = wings };

    /// <summary>The picture widened for the window, along its middle row, by reference pixels from the screen's left edge.</summary>
    private static Func<float, SKColor> MiddleRow(Sprite picture, Rect window) => AtRow(picture, window, window.Height / 2, pixelsApart: 10);

    /// <summary>
    /// The picture widened for the window, along a row given in reference pixels down from the window's top, by reference
    /// pixels from the screen's left edge; painted with a pixel for each so many reference pixels.
    /// </summary>
    private static Func<float, SKColor> AtRow(Sprite picture, Rect window, float row, int pixelsApart)
    {
        (int width, int height) = ((int)(window.Width / pixelsApart), (int)(window.Height / pixelsApart));
        byte[] pixels = picture.Widened(window).ToPixels(width, height);
        int line = (int)(row / pixelsApart);
        return x =>
        {
            int i = ((line * width) + (int)((x - window.Left) / pixelsApart)) * 4;
            return new SKColor(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        };
    }

    /// <summary>A small square of one colour, drawn 4 units wide at that height across the screen's middle.</summary>
    private static SpriteRenderer Swatch(float x, SKColor color)
    {
        var swatch = new Sprite($"swatch {color}", new Vector2(24), canvas => canvas.Clear(color));
        SpriteRenderer renderer = Scene.Add(new SpriteRenderer { Sprite = swatch, Size = new Vector2(4) });
        renderer.Transform.X = x;
        return renderer;
    }

    /// <summary>Checks every few pixels, out to half a pixel from their edges, that each swatch shows its colour and only that.</summary>
    private static void AssertSwatchesWhole(Picture picture, SpriteRenderer red, SpriteRenderer blue)
    {
        float edge = 2 - (0.5f / (Viewport.PixelsPerUnit * Viewport.PixelScale));
        foreach ((SpriteRenderer swatch, Color color) in new[] { (red, new Color(1, 0, 0)), (blue, new Color(0, 0, 1)) })
        {
            for (float y = -edge; y <= edge; y += edge / 20)
            {
                for (float x = -edge; x <= edge; x += edge / 20)
                {
                    Color at = At(picture, swatch.Transform.X + x, y);
                    Assert.True(
                        MathF.Max(MathF.Abs(at.R - color.R), MathF.Max(MathF.Abs(at.G - color.G), MathF.Abs(at.B - color.B))) < 0.02f,
                        $"At ({x}, {y}) from the middle of the {(swatch == red ? "red" : "blue")} swatch: {at}");
                }
            }
        }
    }

    private static Sprite WhiteSquare() => new("square", new Vector2(216), canvas => canvas.Clear(SKColors.White));

    private static SpriteRenderer Square(float x, Color color)
    {
        SpriteRenderer square = Scene.Add(new SpriteRenderer { Sprite = WhiteSquare(), Color = color });
        square.Transform.X = x;
        return square;
    }

    private static Color At(Picture picture, float x, float y)
    {
        Vector2 point = Camera.Main.WorldToScreen(new Vector2(x, y));
        return picture.At(point.X, point.Y);
    }

    private sealed class FadesAbove(FadeBand band) : DrawModifier
    {
        protected internal override bool Apply(ref DrawState state)
        {
            state.Fade = band;
            return true;
        }
    }

    private sealed class ClipsTo(Rect clip) : DrawModifier
    {
        protected internal override bool Apply(ref DrawState state)
        {
            state.Clip = clip;
            return true;
        }
    }

    private sealed class WidthRecorder : ITextureSink
    {
        public List<int> Widths { get; } = [];

        public void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) => Widths.Add(width);

        public void Release(Texture texture)
        {
        }
    }
}
