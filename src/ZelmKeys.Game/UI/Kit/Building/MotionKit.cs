namespace ZelmKeys.UI;

/// <summary>Gives a node its way of appearing, or a look that follows a state.</summary>
public static class MotionKit
{
    extension(INode node)
    {
        public AnimatedUIFade Fades(float delay = AnimatedUI.DefaultDelay)
        {
            node.Group();
            return node.Object.Add(new AnimatedUIFade { AppearDelay = delay });
        }

        public AnimatedUIZoom Zooms(float delay = AnimatedUI.DefaultDelay)
        {
            node.Group();
            return node.Object.Add(new AnimatedUIZoom { AppearDelay = delay, EndScale = node.Transform.LocalScale });
        }

        /// <summary>Slides to where it now is from that far away: so place it first, and not in a row or column.</summary>
        public AnimatedAnchorPosition SlidesFrom(float x, float y, float delay = AnimatedUI.DefaultDelay, bool fades = true)
        {
            node.Group();
            return node.Object.Add(new AnimatedAnchorPosition
            {
                AppearDelay = delay,
                AppearPosition = node.Transform.AnchoredPosition,
                DisappearPosition = node.Transform.AnchoredPosition + new Vector2(x, y),
                FadingEffect = fades,
            });
        }
    }

    public static ColorState Colors(this Renderer graphic, Color active, Color inactive) =>
        graphic.Add(new ColorState { Graphic = graphic, ColorActive = active, ColorInActive = inactive });

    public static TextureState Sprites(this Image image, Sprite active, Sprite inactive) =>
        image.Add(new TextureState { Image = image, SpriteActive = active, SpriterInActive = inactive });

    /// <summary>A tag that shows the difficulty it is given as its state.</summary>
    public static SpriteUIStates DifficultyTag(this INode parent)
    {
        Sprite[] tags = Art.DifficultyTags();
        Image image = parent.Icon(tags[0]);
        return image.Add(new SpriteUIStates { Graphic = image, Sprites = tags, DefaultSprite = tags[0] });
    }
}
