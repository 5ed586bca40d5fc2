/*
 * Swaps an image's sprite by number through Pick. A null entry within the list is used as it is,
 * not replaced by DefaultSprite.
 */
namespace ZelmKeys.UI;

/// <summary>A sprite for each numbered state.</summary>
public sealed class SpriteUIStates : GraphicState
{
    public required Image Graphic { get; init; }

    public required IReadOnlyList<Sprite?> Sprites { get; init; }

    public Sprite? DefaultSprite { get; init; }

    public override void SetState(int state) => Graphic.Sprite = Pick(Sprites, state, DefaultSprite);
}
