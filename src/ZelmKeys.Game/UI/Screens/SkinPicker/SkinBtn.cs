namespace ZelmKeys.UI;

/// <summary>One cat in a <see cref="SkinPanel"/>.</summary>
public sealed class SkinBtn : Component
{
    private CharacterData? _skinData;

    /// <summary>What shows only while it is the chosen one.</summary>
    public required IReadOnlyList<INode> SelectedLook { get; init; }

    public required Image Preview { get; init; }

    public required Button Button { get; init; }

    public Action<CharacterData>? OnClick { get; set; }

    /// <summary>The right side's cats are mirrored, to face the middle.</summary>
    public void SetData(CharacterData character, bool isLeft)
    {
        _skinData = character;
        Preview.Sprite = character.PreviewImage;
        Preview.Transform.LocalScale = new Vector2(isLeft ? 1 : -1, 1);
    }

    public void SetSelected(bool isSelected)
    {
        SelectedLook.SetActive(isSelected);
        Button.Interactable = !isSelected;
    }

    public void OnSkinSelected(ShopItemData? item) => SetSelected(item is not null && item.Id == _skinData?.Id);

    public void OnSelectButtonClicked()
    {
        if (_skinData is { } character)
        {
            OnClick?.Invoke(character);
        }
    }
}
