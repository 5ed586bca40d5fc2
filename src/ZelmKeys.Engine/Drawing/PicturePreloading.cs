namespace ZelmKeys.Engine.Drawing;

/// <summary>Paints the pictures of a screen before it shows.</summary>
public static class PicturePreloading
{
    private static readonly List<Renderer> Rehearsed = [];

    // Made on first use: its vertices are a large block, which a quiet frame must not pay for.
    private static DrawList? _rehearsal;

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

    /// <summary>
    /// Starts rasterising the pictures of a tree, shown or not, at the sizes at which it would show them where it stands,
    /// so that showing it there later paints nothing. A tree that is hidden by its colour or by its place is painted as
    /// if it showed; one that is hidden by its scale is not.
    /// </summary>
    public static void RehearsePictures(this SceneObject root)
    {
        if (!TextureStore.HasSink)
        {
            return;
        }

        // What has not shown yet has not been laid out either.
        LayoutGroup.Rebuild(root, includeInactive: true);
        DrawList rehearsal = _rehearsal ??= new DrawList { IsRehearsal = true };
        Matrix3x2 worldToScreen = Camera.Main.ToScreen;
        root.Collect(Rehearsed, includeInactive: true);
        foreach (Renderer renderer in Rehearsed)
        {
            rehearsal.Begin(renderer.Transform, worldToScreen, BatchKind.Blended, Viewport.Window, Color.White);
            Log.Guard((renderer, rehearsal), static pair => pair.renderer.Rehearse(pair.rehearsal));
        }

        rehearsal.Reset();
        Rehearsed.Clear();
    }
}
