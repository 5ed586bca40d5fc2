/*
 * Lists the themes in rows of two and previews the current note tiles. Wake builds the rows once;
 * the list then asks for their count, size and views, and CellThemeItem calls UseTheme when a
 * theme is chosen. Tile changes arrive by event only while the screen is enabled, so Open also
 * reads the current tile itself.
 */
namespace ZelmKeys.Economy;

/// <summary>Where the player chooses the stage's backdrop, and sees the notes that come with it.</summary>
public sealed class ThemeScreen : ItemScreen
{
    private List<ThemeCellData> _cellThemeDatas = [];

    public static event Action? OnThemeOpen;

    public static event Action? OnThemeClose;

    public required Image ShortPreview { get; init; }

    public required Image LongPreview { get; init; }

    public void UseTheme(ThemeData themeData)
    {
        ItemInventoryManager.SetThemeInUse(themeData);
        // Called without a theme, FocusItem reads ThemeToShow, so it has to come after the theme
        // is set.
        FocusItem();
    }

    /// <summary>Scrolls to a theme, or else to the one in use.</summary>
    public void FocusItem(ThemeData? themeData = null)
    {
        if ((themeData ?? ItemInventoryManager.ThemeToShow) is { } theme)
        {
            FocusRow(GetThemeIndex(theme));
        }
    }

    /// <summary>The row of a theme; the first for one that is not listed.</summary>
    public int GetThemeIndex(ThemeData themeData) =>
        Math.Max(_cellThemeDatas.FindIndex(row => row.ThemeData1 == themeData || row.ThemeData2 == themeData), 0);

    public override int GetNumberOfCells() => _cellThemeDatas.Count;

    public override float GetCellViewSize(int dataIndex) => CellThemeLayout.Height;

    public override ListCell GetCellView(int dataIndex)
    {
        // The list calls Build only when it needs a new row, so SetData has to overwrite what a
        // reused one showed.
        CellTheme row = List.GetCellView(CellThemeLayout.Build);
        row.SetData(this, _cellThemeDatas[dataIndex]);
        return row;
    }

    protected override void Open(bool focus)
    {
        OnThemeOpen?.Invoke();
        // Reloading comes before focusing, so that the scroll works on the current rows.
        List.ReloadData();
        if (focus)
        {
            FocusItem();
        }

        OnSetTile(ItemInventoryManager.TileToShow);
    }

    protected override void AnnounceClosed() => OnThemeClose?.Invoke();

    protected override void Wake()
    {
        base.Wake();
        InitListTheme();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ItemInventoryManager.OnSetTile += OnSetTile;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ItemInventoryManager.OnSetTile -= OnSetTile;
    }

    /// <summary>
    /// Five themes give rows of 2, 2 and 1, the last with a null ThemeData2. A chunk is never
    /// empty, so pair[0] exists.
    /// </summary>
    private void InitListTheme() => _cellThemeDatas =
        [.. ItemInventoryManager.ThemeDatas.Chunk(2).Select((pair, row) => new ThemeCellData(row, pair[0], pair.ElementAtOrDefault(1)))];

    /// <summary>
    /// A null tile leaves the previews as they are.
    /// </summary>
    private void OnSetTile(TileData? tileData)
    {
        if (tileData is not null)
        {
            ShortPreview.Sprite = tileData.DetailTile.ManNormalTileSprite;
            LongPreview.Sprite = tileData.DetailTile.ManLongTileSprite;
        }
    }
}
