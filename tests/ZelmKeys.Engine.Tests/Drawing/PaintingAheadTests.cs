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
            long painted = TextureStore.Paintings;

            // A punch: larger by half for well under a second, twice.
            for (int punch = 0; punch < 2; punch++)
            {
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
            Assert.Equal(painted + 2, TextureStore.Paintings);
        });

    [Fact]
    public void A_rehearsed_tree_shows_its_hidden_parts_at_their_sizes_without_painting_anything() => TestDevice.Run(host =>
    {
        host.DrawsEachFrame = true;
        host.Step();
        SceneObject hidden = Scene.Add(new SceneObject("hidden"));
        hidden.SetActive(false);
        SpriteRenderer large = hidden.Child("large").Add(new SpriteRenderer { Sprite = Square(), Color = Color.White.WithAlpha(0) });
        large.Transform.LocalScale = new Vector2(3);
        hidden.Child("sliced").Add(new SpriteRenderer { Sprite = Square(), Mode = SpriteDrawMode.Sliced, Size = new Vector2(5, 1) });

        hidden.RehearsePictures();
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

    private static Sprite Square() => new("square", new Vector2(108), canvas => canvas.Clear(SKColors.White)) { Slice = new Insets(20) };
}
