namespace ZelmKeys.UI;

/// <summary>Shows one sprite of a list.</summary>
public sealed class TextSprite : Component
{
    public required Image ImageText { get; init; }

    public required IReadOnlyList<Sprite> Sprites { get; init; }

    /// <param name="index">Counted from 1. One outside the list changes nothing.</param>
    public void UpdateUI(int index) => ImageText.Sprite = Sprites.ElementAtOrDefault(index - 1) ?? ImageText.Sprite;
}
