/*
 * Checks when the engine paints a sprite's picture anew, when an older picture stands in for it,
 * and what the painted pixels look like. Each test runs its body through TestDevice.Run, then
 * either compares TextureStore.Paintings before and after a change of scale or visibility, or
 * flushes the store into a PixelRecorder and reads the uploaded bytes. TextureStore and Viewport
 * are static, so a test reads its starting count or frame only after the first pictures have been
 * drawn.
 */
using SkiaSharp;

namespace ZelmKeys.Engine.Tests;

public sealed class PaintingAheadTests
{
    [Fact]
    public void A_sprite_shown_larger_for_a_moment_is_drawn_from_its_picture_and_one_that_stays_larger_is_painted_anew() =>
        TestDevice.Run(host =>
        {
            host.DrawsEachFrame = true;
            SpriteRenderer square = Scene.Add(new SpriteRenderer { Sprite = Square() });
            SpriteRenderer other = Scene.Add(new SpriteRenderer { Sprite = Square() });
            host.Step();
            // A running count, read once both squares have been drawn at their own size; the
            // asserts below look only at what is added to it.
            long painted = TextureStore.Paintings;

            // A punch: larger by half for well under a second, twice.
            for (int punch = 0; punch < 2; punch++)
            {
                // Each punch lasts 0.6 seconds and the hold further down 1.5, so the test leaves
                // the exact wait before a new painting open between the two.
                square.Transform.LocalScale = new Vector2(1.5f);
                host.Advance(0.6);
                square.Transform.LocalScale = Vector2.One;
                host.Advance(0.5);
            }

            Assert.Equal(painted, TextureStore.Paintings);

            square.Transform.LocalScale = new Vector2(1.5f);
            host.Advance(1.5);
            Assert.Equal(painted + 1, TextureStore.Paintings);

            // Over twice its picture's size is no passing change.
            other.Transform.LocalScale = new Vector2(3);
            host.Step();
            // One painting for the square and one for the other sprite, the latter after a single
            // step, without the wait that the smaller change had.
            Assert.Equal(painted + 2, TextureStore.Paintings);
        });

    [Fact]
    public void A_rehearsed_tree_shows_its_hidden_parts_at_their_sizes_without_painting_anything() => TestDevice.Run(host =>
    {
        host.DrawsEachFrame = true;
        host.Step();
        SceneObject hidden = Scene.Add(new SceneObject("hidden"));
        hidden.SetActive(false);
        // Hidden twice over, by its inactive parent and by an alpha of zero, so the rehearsal has
        // to reach past both.
        SpriteRenderer large = hidden.Child("large").Add(new SpriteRenderer { Sprite = Square(), Color = Color.White.WithAlpha(0) });
        large.Transform.LocalScale = new Vector2(3);
        hidden.Child("sliced").Add(new SpriteRenderer { Sprite = Square(), Mode = SpriteDrawMode.Sliced, Size = new Vector2(5, 1) });

        hidden.RehearsePictures();
        // Read after the rehearsal, whose own paintings are allowed; only those made once the tree
        // shows would fail the test.
        long painted = TextureStore.Paintings;
        hidden.SetActive(true);
        large.Alpha = 1;
        host.Step();

        Assert.Equal(painted, TextureStore.Paintings);
    });

    [Fact]
    public void After_a_resize_each_picture_is_drawn_from_its_old_one_until_it_is_painted_anew_and_no_frame_waits() =>
        TestDevice.Run(host =>
        {
            host.DrawsEachFrame = true;
            Scene.Add(new SpriteRenderer { Sprite = Square() });
            host.Step();
            long frame = Time.Frame;

            Viewport.PixelScale *= 2;
            host.Step();

            Assert.True(TextureStore.IsWholeSince(frame));
        });

    [Fact]
    public void A_backdrop_widened_for_a_wider_window_shows_the_one_for_the_window_before_until_it_is_painted() =>
        TestDevice.Run(host =>
        {
            // Wings that take long to paint once the window has grown.
            using var painted = new ManualResetEventSlim();
            bool isSlow = false;
            var wing = new Sprite("wing", Viewport.Size, canvas =>
            {
                if (Volatile.Read(ref isSlow))
                {
                    // Holds up whichever thread paints the wing until the finally block sets the
                    // event. If Draw waited for the painting, the test would hang instead of
                    // failing.
                    painted.Wait();
                }

                canvas.Clear(SKColors.Lime);
            });
            var stage = new Sprite("stage", Viewport.Size, canvas => canvas.Clear(SKColors.Red)) { Wings = (wing, wing) };
            try
            {
                host.DrawsEachFrame = true;
                Scene.Add(new SpriteRenderer { Sprite = stage, Mode = SpriteDrawMode.Backdrop });
                // With a stage 1080 wide, this window shows 540 of a wing on either side; the
                // later one, 3120 wide, shows 1020.
                Viewport.Window = new Rect(-540, 0, 2160, 1920);
                host.Step();
                Texture before = Assert.Single(new SceneDrawer().Draw().Batches.ToArray()).Texture;

                // Set only after the first backdrop has been drawn, since its wings would
                // otherwise block too.
                Volatile.Write(ref isSlow, true);
                Viewport.Window = new Rect(-1020, 0, 3120, 1920);
                DrawList list = new SceneDrawer().Draw();

                Assert.Contains(list.Batches.ToArray(), batch => batch.Texture == before);
            }
            finally
            {
                // Must come before the flush, as a wing still waiting could not finish, and the
                // event is disposed when the test ends.
                painted.Set();
                TextureStore.FlushAll(new PixelRecorder());
            }
        });

    [Fact]
    public void A_window_wide_backdrop_painted_in_bands_by_several_threads_at_once_is_the_one_painted_whole() =>
        TestDevice.Run(host =>
        {
            // A full HD screen's height in a window of 2560 by 1080 pixels, where the stage goes on past the screen.
            (int width, int height) = (2560, 1080);
            // For a viewport 1920 high this gives 1080 / 1920 = 0.5625, and so a reference width
            // of 2560 / 0.5625, about 4551.
            Viewport.PixelScale = height / Viewport.Height;
            float referenceWidth = width / Viewport.PixelScale;
            Sprite backdrop = Sprite.Load("Art/Stages/Aurora/look-1").Widened(new Rect((Viewport.Width - referenceWidth) / 2, 0, referenceWidth, Viewport.Height));
            TextureStore.MostBands = 8;

            TextureRegion banded = backdrop.Raster(1, isUrgent: false);
            Assert.Equal(8, banded.Painting?.Bands);
            // The yardstick: the same backdrop drawn by one call on one canvas, scaled to fill the
            // same pixels.
            TextureRegion whole = TextureStore.Paint(width, height, canvas =>
            {
                canvas.Scale(width / backdrop.Size.X, height / backdrop.Size.Y);
                backdrop.DrawInto(canvas);
            });
            var pixels = new PixelRecorder();
            TextureStore.FlushAll(pixels);

            (byte[] fromBands, byte[] fromOne) = (pixels.Of(banded.Texture), pixels.Of(whole.Texture));
            Assert.Equal(fromOne.Length, fromBands.Length);

            // Blurs and dithered gradients painted in parts may come out a few levels apart, in a few pixels.
            int[] apart = [.. fromOne.Zip(fromBands, (one, band) => Math.Abs(one - band)).Where(difference => difference > 1)];
            Assert.True(apart.Length < fromOne.Length / 1000, $"{apart.Length} of {fromOne.Length} values differ");
            // DefaultIfEmpty yields a zero when no value differs, where Max alone would throw on
            // an empty array.
            Assert.InRange(apart.DefaultIfEmpty().Max(), 0, 16);
        });

    [Fact]
    public void A_picture_that_fails_to_paint_is_painted_again_and_one_that_always_fails_is_left_clear_and_its_old_picture_goes() =>
        TestDevice.Run(host =>
        {
            // Larger than the pages that small pictures share, so that it has a texture of its own.
            int failures = 1;
            var flaky = new Sprite("flaky", new Vector2(400), canvas =>
            {
                // Decrement returns the lowered count, so a count of 1 gives 0 and throws once,
                // and the next attempt gets -1 and paints. Interlocked keeps this right when
                // attempts run on other threads.
                if (Interlocked.Decrement(ref failures) >= 0)
                {
                    throw new InvalidOperationException("A moment's want of memory");
                }

                canvas.Clear(SKColors.Red);
            });
            var pixels = new PixelRecorder();
            TextureRegion first = flaky.Raster(1, isUrgent: false);
            TextureStore.FlushAll(pixels);
            Assert.Single(host.TakeFaults());
            Assert.True(first.IsReady);
            Assert.Equal([255, 0, 0, 255], pixels.Of(first.Texture).AsSpan(CentreOf(first), 4).ToArray());

            // From a new pixel scale on it fails for good: the old picture stands in until the last attempt, then goes.
            Volatile.Write(ref failures, int.MaxValue);
            Viewport.PixelScale *= 2;
            Assert.Same(first, flaky.Raster(1, isUrgent: false));
            TextureStore.FlushAll(pixels);
            Assert.Equal(3, host.TakeFaults().Count);
            host.Step();
            TextureStore.FlushAll(pixels);

            TextureRegion second = flaky.Raster(1, isUrgent: false);
            Assert.NotSame(first, second);
            Assert.True(second.IsReady);
            // Clear means that every byte is zero, alpha included.
            Assert.All(pixels.Of(second.Texture), value => Assert.Equal(0, value));
            Assert.Contains(first.Texture, pixels.Released);

            // Left clear, it is not painted again and again.
            long paintings = TextureStore.Paintings;
            host.Step(10);
            Assert.Same(second, flaky.Raster(1, isUrgent: false));
            Assert.Equal(paintings, TextureStore.Paintings);
        });

    /// <summary>
    /// Byte offset of the middle pixel, at four bytes a pixel, in a texture with a margin of one
    /// pixel around the region. For 400 by 400 that is row 201 and column 201 in rows of 402, so 4
    /// * (201 * 402 + 201) = 324012. It holds only where the region has the texture to itself.
    /// </summary>
    private static int CentreOf(TextureRegion region) => 4 * ((((region.Height / 2) + 1) * (region.Width + 2)) + (region.Width / 2) + 1);

    private static Sprite Square() => new("square", new Vector2(108), canvas => canvas.Clear(SKColors.White)) { Slice = new Insets(20) };

    private sealed class PixelRecorder : ITextureSink
    {
        private readonly Dictionary<Texture, byte[]> _uploaded = [];

        public byte[] Of(Texture texture) => _uploaded[texture];

        /// <summary>
        /// Copies the bytes, since a span cannot be kept in a field. Position and size are ignored
        /// and a later upload replaces an earlier one, so Of returns a whole picture only if its
        /// texture arrived in one upload.
        /// </summary>
        public void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) => _uploaded[texture] = pixels.ToArray();

        public HashSet<Texture> Released { get; } = [];

        public void Release(Texture texture) => Released.Add(texture);
    }
}
