/*
 * Supplies the theme-specific answers that the shared item cell asks for: progress, ownership, the
 * theme in use and what using one does. SetUiPad must run first, since it provides the item and
 * the screen that Use hands the choice to. While enabled, the cell also redraws whenever the theme
 * changes.
 */
namespace ZelmKeys.Economy;

/// <summary>One stage theme.</summary>
public sealed class CellThemeItem : ItemCell<ThemeData>
{
    private const float PictureCorner = 28;

    private ThemeScreen? _themeScreen;

    protected override float StepUnlock => ItemInventoryManager.GetThemeProgressionStaus(Item.Id);

    protected override RewardType VideoPurpose => RewardType.theme_unlock;

    protected override ThemeData? InUse => ItemInventoryManager.ThemeToShow;

    /// <summary>
    /// Either route is enough: an unlock of the theme itself, or one that came by a song.
    /// </summary>
    protected override bool IsOwned => ItemInventoryManager.IsThemeUnlocked(Item.Id) || ItemInventoryManager.IsThemeBySong(Item.Id);

    public void SetUiPad(ThemeData themeData, ThemeScreen themeScreen)
    {
        (Item, _themeScreen) = (themeData, themeScreen);
        Card.ImagePreview.Sprite = themeData.PreviewSprite?.Rounded(PictureCorner);
        Card.ImageCover.Sprite = themeData.CoverSprite?.Rounded(PictureCorner);
        ResetUI();
    }

    protected override int GetProgress(ThemeData item) => ItemInventoryManager.GetThemeUnlock(item.Id);

    protected override void SetProgress(ThemeData item, int progress) => ItemInventoryManager.SetThemeUnlock(item, progress);

    protected override bool IsProgressionCompleted(ThemeData item) => ItemInventoryManager.IsThemeProgressionCompleted(item);

    protected override void Use(ThemeData item) => _themeScreen?.UseTheme(item);

    /// <summary>
    /// The cover lies over the preview while the theme is locked or partly unlocked, and goes away
    /// otherwise.
    /// </summary>
    protected override void ShowPicture() => Card.ImageCover.SetActive(State == ItemCellState.Lock || IsInProgress);

    protected override void ExplainLock()
    {
        if (Item.IsConcertStageTheme)
        {
            PopupManager.ShowNotice("Concert Stage", $"Stage unlock when you start build {Item.Name} concert!");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ItemInventoryManager.OnSetTheme += OnSetTheme;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ItemInventoryManager.OnSetTheme -= OnSetTheme;
    }

    /// <summary>
    /// Redraws whatever theme was set, because the cell that loses its in-use state has to change
    /// as well as the one that gains it.
    /// </summary>
    private void OnSetTheme(ThemeData? theme) => ResetUI();
}
