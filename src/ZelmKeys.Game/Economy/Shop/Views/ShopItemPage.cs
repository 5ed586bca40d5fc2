/*
 * Fills its shelves when it is first shown and keeps the same views for later visits. Show starts
 * the entrance, refreshes the views and marks the current food, and scrolling waits until the
 * entrance is over. The views report selections and unlocks back through events; the page passes
 * these on, moves the mark and, for a food, updates the preview and stores the choice if it is
 * unlocked. Derived pages extend the virtual methods and rely on the base call for this shared
 * part.
 */
namespace ZelmKeys.Economy;

/// <summary>A page of the older shop: its items of one kind, on shelves.</summary>
public class ShopItemPage : Component
{
    private const int ItemPerRow = 3;

    private readonly List<ShopItemView> _listItems = [];

    public static event Action? OnFoodSelectedEvent;

    public event Action<ShopItemData>? OnItemUnlockEvent;

    public event Action<ShopItemView>? OnItemSelectEvent;

    public required ListItemType ItemType { get; init; }

    public required SceneObject Content { get; init; }

    public required ScrollView ScrollRect { get; init; }

    /// <summary>The shelves' entrance, which holds the scrolling until it is over.</summary>
    public required AnimatedUI AnimatedUI { get; init; }

    public required Func<ShopItemView> ItemPrefab { get; init; }

    public required Func<INode, ShopItemShelf> ShelfPrefab { get; init; }

    /// <summary>Shows the selected food.</summary>
    public Image? Preview { get; init; }

    public IReadOnlyList<ShopItemView> ListItems => _listItems;

    public virtual void Show()
    {
        SetActive(true);
        Content.SetActive(true);
        // Turned off before the entrance starts, so that the callback which turns it on again
        // comes later even if it is called at once.
        ScrollRect.Enabled = false;
        AnimatedUI.Appear(OnListItemAppeared);
        // An empty page tries again at its next showing. Once filled, it gains or loses no cells
        // when an item's Enabled changes.
        if (_listItems.Count == 0)
        {
            GenerateShopItems();
        }

        _listItems.ForEach(view => view.UpdateView());
        // The page of cats marks its own selection after this base call.
        MarkSelected(ShopManager.CurrentFood);
        ShowPreview(ShopManager.CurrentFood);
    }

    public virtual void Hide()
    {
        AnimatedUI.SetDisappear();
        Content.SetActive(false);
    }

    public virtual void OnShopClose()
    {
        // Leaves a page alone whose content is already hidden.
        if (Content.IsActive)
        {
            Hide();
        }
    }

    protected virtual void OnItemUnlock(ShopItemData item)
    {
        OnItemUnlockEvent?.Invoke(item);
        MarkSelected(item);
    }

    protected virtual void OnSelectItem(ShopItemView view)
    {
        // Such an item raises no event and keeps the mark where it was.
        if (view.Item.UnlockType == ItemUnlockType.NotAvailable)
        {
            return;
        }

        OnItemSelectEvent?.Invoke(view);
        MarkSelected(view.Item);
        if (view.Item is FoodItemData food)
        {
            SelectFood(food, view.IsUnlocked);
        }
    }

    protected void MarkSelected(ShopItemData? item) => _listItems.ForEach(view => view.UpdateSelected(item));

    protected override void Wake() => AnimatedUI.SetDisappear();

    private void OnListItemAppeared() => ScrollRect.Enabled = true;

    private void GenerateShopItems()
    {
        // Seven enabled items make shelves of 3, 3 and 1.
        foreach (ShopItemData[] row in ShopManager.GetShopItemData(ItemType).Where(item => item.Enabled).Chunk(ItemPerRow))
        {
            ShopItemShelf shelf = ShelfPrefab(ScrollRect.Content);
            foreach (ShopItemData item in row)
            {
                ShopItemView view = ItemPrefab();
                // Subscribed before the data is set, so that nothing the view raises from then on
                // is missed.
                view.OnSelectItem += OnSelectItem;
                view.OnItemUnlock += OnItemUnlock;
                view.Object.SetParent(shelf.ListItems);
                view.SetData(item);
                _listItems.Add(view);
            }
        }
    }

    private void SelectFood(FoodItemData food, bool isUnlocked)
    {
        // A locked food can be looked at too, but is not stored as the current one.
        ShowPreview(food);
        if (isUnlocked)
        {
            ShopManager.CurrentFood = food;
            SoundManager.PlayEquipSfx();
        }
        else
        {
            SoundManager.PlayClickSfx();
        }

        // Also raised for a locked food, so a listener has to read ShopManager.CurrentFood to
        // learn what is in use.
        OnFoodSelectedEvent?.Invoke();
    }

    private void ShowPreview(FoodItemData? food)
    {
        Preview?.Sprite = food?.PreviewImage;
        // Follows the sprite, from which the size is taken.
        Preview?.SetNativeSize();
    }
}
