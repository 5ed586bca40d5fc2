namespace ZelmKeys.UI;

/// <summary>The unlocked cats of the older shop, for one side of the stage. A tap puts one there at once.</summary>
public sealed class SkinPanel : Component
{
    public const int NumberColumn = 2;

    /// <summary>The height of a row.</summary>
    public const float ItemSize = 160;

    /// <summary>The rows in view; the half row shows that the list scrolls.</summary>
    private const float MaxRow = 3.5f;
    private const float ItemMargin = 160;
    private const float BackgroundPadding = 96;

    private readonly List<SkinBtn> _listItems = [];

    /// <summary>Carries the side's cat; every cell listens.</summary>
    public event Action<ShopItemData?>? OnSkinSelected;

    public required AnimatedUI Animated { get; init; }

    /// <summary>Builds one more cell in its place.</summary>
    public required Func<SkinBtn> ItemTemplate { get; init; }

    public required Transform Background { get; init; }

    public required ScrollView ScrollView { get; init; }

    public bool IsLeft { get; init; } = true;

    public void Show()
    {
        BuildCells();
        Animated.SetDisappear();
        Animated.Appear();
    }

    public void Hide() => Animated.SetDisappear();

    protected override void Wake() => BuildCells();

    protected override void OnEnable() => ShopManager.OnItemUnlocked += OnItemUnlocked;

    protected override void OnDisable() => ShopManager.OnItemUnlocked -= OnItemUnlocked;

    private void OnItemUnlocked(ShopItemData item) => BuildCells();

    private void BuildCells()
    {
        foreach (SkinBtn cell in _listItems)
        {
            OnSkinSelected -= cell.OnSkinSelected;
            cell.Hidden().Object.Destroy();
        }

        _listItems.Clear();
        foreach (CharacterData character in ShopManager.GetUnlockedCharacters())
        {
            SkinBtn cell = ItemTemplate();
            OnSkinSelected += cell.OnSkinSelected;
            cell.OnClick = Select;
            cell.SetData(character, IsLeft);
            _listItems.Add(cell);
        }

        float rows = MathF.Ceiling((float)_listItems.Count / NumberColumn);
        float height = (ItemSize * MathF.Min(MaxRow, rows)) + (2 * ItemMargin);
        ScrollView.Transform.Resize(ScrollView.Transform.Size with { Y = height });
        Background.Resize(Background.Size with { Y = height + BackgroundPadding });
        ScrollView.Position = 0;
        OnSkinSelected?.Invoke(ShopManager.GetCurrentCharacter(IsLeft));
    }

    private void Select(CharacterData character)
    {
        OnSkinSelected?.Invoke(character);
        ShopManager.SetCurrentCharacter(character, IsLeft);
        CatSkinSetup.OnStage(IsLeft)?.SetCatSkin(character, skipEffect: false);
    }
}
