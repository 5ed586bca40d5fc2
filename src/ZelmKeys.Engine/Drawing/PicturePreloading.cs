namespace ZelmKeys.Engine.Drawing;

/// <summary>Paints the pictures of a screen before it shows.</summary>
public static class PicturePreloading
{
    /// <summary>
    /// Starts rasterising the pictures of a tree, shown or not, at their own sizes. A frame that first shows one draws it
    /// from that while the exact size is painted, rather than waiting.
    /// </summary>
    public static void PreloadPictures(this SceneObject root)
    {
        foreach (Renderer renderer in root.GetAllInTree<Renderer>(includeInactive: true))
        {
            switch (renderer)
            {
                case Image { Sprite: { } sprite }:
                    sprite.Preload();
                    break;
                case SpriteRenderer { Sprite: { } sprite }:
                    sprite.Preload();
                    break;
                case Rig rig:
                    rig.Preload();
                    break;
            }
        }
    }
}
