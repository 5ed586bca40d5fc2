namespace ZelmKeys.Gameplay;

/// <summary>A picture composed of pictures placed in a stage's art, standing where they lie in it.</summary>
/// <param name="bounds">What it covers of the art, in the art's pixels from its top left.</param>
internal sealed class StillPicture(SpriteRenderer renderer, Rect bounds)
{
    public SceneObject Object => renderer.Object;

    /// <param name="origin">The point of the art at which the root stands.</param>
    /// <param name="pieces">The bounds in the art of all that it may show.</param>
    public static StillPicture Build(SceneObject root, string name, Vector2 origin, IEnumerable<Rect> pieces)
    {
        Rect bounds = pieces.Aggregate((a, b) => a.Union(b));
        SceneObject still = root.Child(name);
        still.Transform.LocalPosition = StageLayer.Offset(origin, bounds.Min);
        return new StillPicture(still.Add(new SpriteRenderer { OnWholePixels = true, StandsStill = true }), bounds);
    }

    /// <summary>Shows the pieces, placed in the art, from back to front, in place of what it showed.</summary>
    public void Show(string name, IReadOnlyList<PlacedSprite> pieces)
    {
        renderer.Sprite?.Unload();
        Matrix3x2 toPicture = Matrix3x2.CreateTranslation(-bounds.Min);
        renderer.Sprite = Composition.Compose(name, bounds.Size, [.. pieces.Select(piece => piece with { Place = piece.Place * toPicture })]);
    }
}
