namespace ZelmKeys.UI;

/// <summary>Pictures and surfaces. They take no presses unless they say so.</summary>
public static class PictureKit
{
    private const float SpinnerDegreesPerSecond = -300;
    private const float RaysDegreesPerSecond = -12;

    /// <summary>Places and sizes, as shares of a spotlight's side.</summary>
    private static readonly (float X, float Y, float Side)[] Sparkles =
        [(-0.36f, 0.22f, 0.1f), (0.34f, 0.3f, 0.07f), (0.39f, -0.16f, 0.09f), (-0.32f, -0.27f, 0.06f)];

    extension(Image image)
    {
        /// <summary>Makes a picture of the screen's size go on to the window's edges while it covers the screen.</summary>
        public Image ToWindowEdges()
        {
            image.Mode = ImageMode.Backdrop;
            return image;
        }

        /// <summary>Makes a shade that lies along the screen's edges go on past them to the window's, in its edge colours.</summary>
        public Image AsVeil()
        {
            image.Mode = ImageMode.Veil;
            return image;
        }
    }

    extension(INode parent)
    {
        /// <summary>A sprite that stretches to its rectangle, by its slices if it has any.</summary>
        public Image Image(Sprite? sprite)
        {
            Vector2 size = sprite?.Size ?? Vector2.Zero;
            return parent.Object.Child(sprite?.Name ?? "Image").Sized(size.X, size.Y).Add(new Image { Sprite = sprite });
        }

        /// <summary>A picture of <see cref="Art.Kit"/>.</summary>
        public Image Image(string name) => parent.Image(Art.Kit(name));

        /// <summary>A sprite that keeps its proportions within a square, or within whatever rectangle it is given later.</summary>
        public Image Icon(Sprite? sprite, float? size = null)
        {
            Image icon = parent.Image(sprite);
            icon.Mode = ImageMode.Fit;
            return size is { } side ? icon.Sized(side) : icon;
        }

        /// <summary>A picture of <see cref="Art.Icon"/>.</summary>
        public Image Icon(string name, float? size = null) => parent.Icon(Art.Icon(name), size);

        public Image Glyph(string name, float size = 60, Color? color = null) =>
            parent.Icon(Art.Glyph(name), size).Tinted(color ?? Theme.Text);

        /// <summary>Plain colour over its parent.</summary>
        public Image Solid(Color color) => parent.Layer("Solid").Add(new Image { Mode = ImageMode.Solid, Color = color });

        public Image Panel() => parent.Image("panel");

        public Image Card() => parent.Image("card");

        /// <summary>A sunken area.</summary>
        public Image Well() => parent.Image("well");

        /// <summary>A menu's opaque background, which goes on to the window's edges. It blocks presses.</summary>
        public Image Backdrop(string name = "backdrop_plain") => parent.Image(name).Fill().ToWindowEdges().Blocking();

        /// <summary>Dims all that is behind it, to the window's edges, and blocks presses.</summary>
        public Image Scrim(float? opacity = null)
        {
            Image scrim = parent.Solid(opacity is { } alpha ? Theme.Scrim.WithAlpha(alpha) : Theme.Scrim).Blocking();
            scrim.FillsWindow = true;
            return scrim;
        }

        /// <summary>Faint notes and stars, tiled over its parent.</summary>
        public Image Pattern()
        {
            Image pattern = parent.Image("pattern").Fill().Tinted(Color.White.WithAlpha(0.06f));
            pattern.Mode = ImageMode.Tile;
            return pattern;
        }

        public Image Divider() => parent.Image("divider").Tinted(Theme.QuietText.WithAlpha(0.4f));

        public Image Glow(Color color, float size) => parent.Image("glow").Sized(size).Tinted(color);

        /// <summary>Slowly turning light, for behind a reward. In a wide window it falls past the screen's edges.</summary>
        public Image Rays(float size = 720)
        {
            Image rays = Turning(parent.Image("rays").Sized(size).Tinted(Theme.Gold.WithAlpha(0.5f)), RaysDegreesPerSecond);
            rays.Object.Add(new PastScreenEdges());
            return rays;
        }

        /// <summary>A square of turning light and sparkles, in whose middle to put a prize.</summary>
        public SceneObject Spotlight(float size)
        {
            SceneObject spot = parent.Box(size, size);
            spot.Rays(size);
            spot.Glow(Theme.Gold.WithAlpha(0.45f), size * 0.8f);
            foreach ((float x, float y, float side) in Sparkles)
            {
                spot.Image("sparkle").Sized(side * size).At(x * size, y * size).Tinted(Theme.Text);
            }

            return spot;
        }

        public Image Spinner(float size = 120) =>
            Turning(parent.Image("spinner").Sized(size).Tinted(Theme.Teal), SpinnerDegreesPerSecond);

        /// <summary>A notification dot on its parent's top-right corner.</summary>
        public Image Dot() => parent.Image("badge_dot").Floating().At(Anchor.TopRight, 6, 6);

        /// <summary>A progress bar: a gauge whose value runs from 0 to 1 unless its range is changed.</summary>
        public Slider Bar(Tone? tone = null)
        {
            Image track = parent.Image("bar_track").Sized(600, 48);
            Image fill = track.Image((tone ?? Tone.Gold).Of("bar_fill")).Fill(6);
            fill.FillMethod = FillMethod.Widen;
            return track.Add(new Slider { FillImage = fill });
        }

        /// <summary>A ring that fills clockwise by its <see cref="Image.FillAmount"/>.</summary>
        public Image Ring(float size, Color color)
        {
            Image ring = parent.Image("ring").Sized(size).Tinted(Theme.Hairline);
            return ring.Add(new Image { Sprite = ring.Sprite, Color = color, FillMethod = FillMethod.Radial });
        }
    }

    private static Image Turning(Image image, float degreesPerSecond)
    {
        image.Add(new AutoRotate { DegreesPerSecond = degreesPerSecond, UsesRealTime = true });
        return image;
    }
}
