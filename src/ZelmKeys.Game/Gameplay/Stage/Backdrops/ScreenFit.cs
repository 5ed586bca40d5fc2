namespace ZelmKeys.Gameplay;

/// <summary>Scales a sprite of the world to the camera's view.</summary>
internal static class ScreenFit
{
    /// <summary>Keeps the sprite's proportions.</summary>
    public static void CoverScreen(this SpriteRenderer renderer)
    {
        Vector2 stretch = Camera.Main.VisibleRect.Size / renderer.Sprite?.WorldSize ?? Vector2.One;
        renderer.Transform.LocalScale = new Vector2(MathF.Max(stretch.X, stretch.Y));
    }
}
