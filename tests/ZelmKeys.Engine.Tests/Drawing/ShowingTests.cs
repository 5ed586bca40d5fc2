using SkiaSharp;
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

/// <summary>
/// A frame draws only what shows, the parts of large pictures that have anything in them and of a quad what the opaque
/// quads drawn after it leave showing, and looks as it would with every picture drawn whole.
/// </summary>
public sealed class ShowingTests
{
    // A channel may differ by this many levels, from rounding where pieces meet.
    private const int LevelsApart = 2;

    [Fact]
    public void A_quad_is_drawn_only_where_the_opaque_quads_drawn_after_it_leave_it_showing() => TestDevice.Run(host =>
    {
        // A translucent glow six units a side, with a plate drawn before it, a tilted plate after it, and one after it that
        // is clipped to its upper half.
        SpriteRenderer glow = Scene.Add(new SpriteRenderer { Sprite = Glow(), Size = new Vector2(6) });
        Plate(0, -2.5f, -1, 0);
        Plate(-1.5f, 0, 1, 20);
        Plate(1.5f, 0, 2, 0).ClipBelow = 0;

        AssertLooksAsDrawnWhole(host);

        // The clipped plate hides 1.4 by 2.8 units of it, the tilted one a square of 1.6 units inside it.
        float drawn = AreaDrawnBy(glow) / (Viewport.PixelsPerUnit * Viewport.PixelsPerUnit);
        Assert.InRange(drawn, 36 - 4 - 2.6f, 36 - 3.5f - 2);
    });

    /// <summary>
    /// A turned picture's opaque middle and its blended rim are drawn in one batch, since the driver sets up a turned piece
    /// as triangles either way, and each batch costs it its whole state; the middle still hides what lies behind it.
    /// </summary>
    [Fact]
    public void A_turned_picture_is_drawn_in_one_blended_batch_and_still_hides_what_lies_behind_it() => TestDevice.Run(host =>
    {
        SpriteRenderer glow = Scene.Add(new SpriteRenderer { Sprite = Glow(), Size = new Vector2(6) });
        SpriteRenderer plate = Plate(0, 0, 1, 20);

        AssertLooksAsDrawnWhole(host);

        DrawList list = new SceneDrawer().Draw();
        DrawBatch[] drawing = [.. list.Batches.ToArray().Where(batch => IsDrawnBy(list, batch, plate))];
        Assert.Equal(BatchKind.Blended, Assert.Single(drawing).Kind);
        Assert.True(drawing[0].QuadCount > 1, "The plate is drawn whole, not in pieces.");
        Assert.InRange(AreaDrawnBy(glow) / (Viewport.PixelsPerUnit * Viewport.PixelsPerUnit), 0, 36 - 1.5f);
    });

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.5625f)]
    [InlineData(1)]
    public void A_large_picture_on_whole_pixels_is_cut_into_pieces_that_stay_where_they_lie_in_it(float pixelScale) => TestDevice.Run(host =>
    {
        Viewport.PixelScale = pixelScale;
        NewCanvas().Child("Art").Sized(317.9f, 211.1f).At(13.37f, -20.2f).Add(new Image { Sprite = Stripes() });

        AssertLooksAsDrawnWhole(host);
    });

    /// <summary>
    /// The backdrop and a still picture over it are drawn as one picture, once it shows what it showed the frame before,
    /// and what lies between them after it: a beam of light let through as much as the picture lets it through, and a
    /// plate, over which the part of the picture that overlaps it is drawn where it was. It looks as each drawn on its own.
    /// </summary>
    [Fact]
    public void A_still_picture_over_the_backdrop_is_drawn_with_it_as_one_picture_and_looks_as_each_drawn_on_its_own() => TestDevice.Run(host =>
    {
        (SpriteRenderer beam, SpriteRenderer plate, SpriteRenderer hall) = StillStage();
        host.Look();
        var drawer = new SceneDrawer();
        Assert.Null(drawer.Draw().Still);
        DrawList list = drawer.Draw();

        StillLayer still = Assert.IsType<StillLayer>(list.Still);
        DrawBatch[] batches = list.Batches.ToArray();
        Assert.Equal(still.Picture, batches[0].Texture);
        Assert.Equal(BatchKind.LightUnderStill, Assert.Single(batches, batch => IsDrawnBy(list, batch, beam)).Kind);
        int plateAt = Array.FindIndex(batches, batch => IsDrawnBy(list, batch, plate));
        Assert.True(Array.FindLastIndex(batches, batch => IsDrawnBy(list, batch, hall)) > plateAt, "The hall is drawn where the plate overlaps it.");
        Assert.Equal(1, still.BaseBatches);
        Assert.Equal(2, still.Batches.Length);

        AssertLooksAsDrawnWhole(host);
    });

    [Fact]
    public void A_still_picture_that_moves_is_drawn_on_its_own_until_it_stands_still_again() => TestDevice.Run(host =>
    {
        SpriteRenderer hall = StillStage().Hall;
        host.Look();
        var drawer = new SceneDrawer();
        drawer.Draw();
        long shown = Assert.IsType<StillLayer>(drawer.Draw().Still).Version;

        hall.Transform.LocalPosition += new Vector2(0.5f, 0);
        Assert.Null(drawer.Draw().Still);
        Assert.NotEqual(shown, Assert.IsType<StillLayer>(drawer.Draw().Still).Version);
        AssertLooksAsDrawnWhole(host);
    });

    /// <summary>
    /// A backdrop in two colours, and over it a beam of light, a plate and a hall that stands still, which has an opaque
    /// middle in a half opaque glow and overlaps the beam and the plate.
    /// </summary>
    private static (SpriteRenderer Beam, SpriteRenderer Plate, SpriteRenderer Hall) StillStage()
    {
        var backdrop = new Sprite("backdrop", Viewport.Size, canvas =>
        {
            canvas.Clear(SKColors.Navy);
            canvas.ClipRect(SKRect.Create(0, 960, 1080, 960));
            canvas.Clear(SKColors.DarkOrange);
        });
        Scene.Add(new SpriteRenderer { Sprite = backdrop, Mode = SpriteDrawMode.Backdrop, Sorting = new(SortingLayer.Default, 0) });
        SpriteRenderer beam = Scene.Add(new SpriteRenderer { Sprite = Glow(), Size = new Vector2(2, 8), IsAdditive = true, Sorting = new(SortingLayer.Default, 1) });
        beam.Transform.LocalRotation = 30;
        SpriteRenderer plate = Plate(-2.5f, -3, 2, 0);
        var hall = new Sprite("hall", new Vector2(648), canvas =>
        {
            using var glow = new SKPaint { Color = new SKColor(255, 255, 255, 110) };
            using var middle = new SKPaint { Color = SKColors.Sienna };
            canvas.DrawCircle(324, 324, 320, glow);
            canvas.DrawRect(160, 160, 328, 328, middle);
        });
        SpriteRenderer stage = Scene.Add(new SpriteRenderer
        {
            Sprite = hall,
            Size = new Vector2(7),
            StandsStill = true,
            OnWholePixels = true,
            Sorting = new(SortingLayer.Default, 3),
        });
        return (beam, plate, stage);
    }

    /// <summary>Compares the frame drawn only where it shows with the frame drawn whole.</summary>
    private static void AssertLooksAsDrawnWhole(HeadlessHost host)
    {
        Trimming.IsOn = false;
        Picture whole = host.Look();
        Trimming.IsOn = true;
        Picture shown = host.Look();

        int apart = 0;
        for (int row = 0; row < whole.Height; row++)
        {
            for (int column = 0; column < whole.Width; column++)
            {
                (Color a, Color b) = (whole.Pixel(column, row), shown.Pixel(column, row));
                apart += MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) * 255 > LevelsApart ? 1 : 0;
            }
        }

        Assert.True(apart == 0, $"{apart} pixels differ by more than {LevelsApart} levels.");
    }

    private static bool IsDrawnBy(DrawList list, DrawBatch batch, Renderer renderer)
    {
        for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
        {
            if (list.Owners[quad].Renderer == renderer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The area of the quads that the renderer draws, in square reference pixels.</summary>
    private static float AreaDrawnBy(Renderer renderer)
    {
        DrawList list = new SceneDrawer().Draw();
        float area = 0;
        foreach (DrawBatch batch in list.Batches)
        {
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                ReadOnlySpan<Vertex> corners = list.Vertices.Slice(quad * 4, 4);
                Vector2 size = Vector2.Abs(corners[2].Position - corners[0].Position);
                area += list.Owners[quad].Renderer == renderer ? size.X * size.Y : 0;
            }
        }

        return area;
    }

    /// <summary>An opaque plate of three units a side, in a large picture with a transparent rim.</summary>
    private static SpriteRenderer Plate(float x, float y, int order, float degrees)
    {
        var plate = new Sprite("plate", new Vector2(324), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.SeaGreen };
            canvas.DrawRect(8, 8, 308, 308, paint);
        });
        SpriteRenderer renderer = Scene.Add(new SpriteRenderer { Sprite = plate, Sorting = new(SortingLayer.Default, order) });
        renderer.Transform.LocalPosition = new Vector2(x, y);
        renderer.Transform.LocalRotation = degrees;
        return renderer;
    }

    /// <summary>Half opaque all over, red at its bottom left and blue at its top right, so that a piece textured amiss shows.</summary>
    private static Sprite Glow() => new("glow", new Vector2(648), canvas =>
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 648), new SKPoint(648, 0), [new SKColor(255, 0, 0, 128), new SKColor(0, 0, 255, 128)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, 648, 648, paint);
    });

    /// <summary>Thin stripes of a pixel or two over a transparent rim, which show any piece moved by a fraction of a pixel.</summary>
    private static Sprite Stripes() => new("stripes", new Vector2(301.3f, 207.7f), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (float x = 20; x < 280; x += 7.3f)
        {
            canvas.DrawRect(x, 20, 2.1f, 167.7f, paint);
        }
    });
}
