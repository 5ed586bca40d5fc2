/*
 * Shows one of two sprites on an image; a null sprite is assigned as it is, with no fallback.
 */
namespace ZelmKeys.UI;

/// <summary>One sprite when on, another when off.</summary>
public sealed class TextureState : GraphicState
{
    public required Image Image { get; init; }

    public required Sprite? SpriteActive { get; init; }

    public required Sprite? SpriterInActive { get; init; }

    public override void SetState(bool isActive) => Image.Sprite = isActive ? SpriteActive : SpriterInActive;
}
