namespace ZelmKeys.Economy;

/// <summary>The pad screen, where the player chooses the two singers while they model above the list.</summary>
public sealed class InventoryScreen : ItemScreen
{
    /// <summary>What the list leaves to the navigation bar.</summary>
    private const float NavigationInset = 163;

    private List<string> _currentList = [];

    public static event Action<InventoryScreen>? OnInventoryOpen;

    public static event Action? OnInventoryClose;

    /// <summary>The listener runs what it is given once it has closed the old tab.</summary>
    public static event Action<Action?>? OnChangeTab;

    /// <summary>The selected place, or the singer in it, has changed.</summary>
    public static event Action? OnChangePad;

    public required TabButtonInventoryManager TabButtonInventoryManager { get; init; }

    /// <summary>The back button, which stands in for the navigation bar before a song.</summary>
    public required AnimatedUI BackAnim { get; init; }

    /// <summary>The place on the stage that is being chosen for.</summary>
    public TypePad TypePadSelector { get; private set; } = TypePad.Man;

    public string TabSelected { get; private set; } = "";

    public void SetTypePadSelector(TypePad typePad) => TypePadSelector = typePad;

    /// <summary>Only notes the tab: <see cref="ShowListContent"/> is what fills the list.</summary>
    public void SetSelectedTab(string tab) => TabSelected = tab;

    public void ShowListContent(string tab)
    {
        tab = tab is "" or nameof(PadMusic.None) ? ItemInventoryManager.AllSingersTab : tab;
        if (tab == TabSelected)
        {
            return;
        }

        SetSelectedTab(tab);
        _currentList = ItemInventoryManager.GetSetPadListByTab(tab);
        List.ReloadData();
        TabButtonInventoryManager.RefreshTabButtons(tab);
        OnChangeTab?.Invoke(OnChangePad);
    }

    /// <summary>Scrolls to the singer in the selected place.</summary>
    public void FocusItem(bool autoChangeTab)
    {
        if (ItemInventoryManager.GetPadInUse(TypePadSelector) is { } singer)
        {
            FocusItem(singer, autoChangeTab);
        }
    }

    /// <param name="autoChangeTab">Whether to go to the tab of that singer's music first.</param>
    public void FocusItem(PadData padData, bool autoChangeTab)
    {
        if (autoChangeTab)
        {
            ShowListContent(padData.PadDetail.PadMusic.ToString());
        }

        FocusRow(GetSetPadIndex(padData.PadDetail.SetPad));
    }

    /// <summary>The row of a set; the first for one that the tab does not list.</summary>
    public int GetSetPadIndex(string setPad) => Math.Max(_currentList.IndexOf(setPad), 0);

    public void ChangePad()
    {
        OnChangePad?.Invoke();
        FocusItem(autoChangeTab: true);
    }

    /// <summary>Puts a singer into the selected place.</summary>
    public void UserPad(PadData padData)
    {
        SingerLooks.PutOnStage(TypePadSelector, padData);
        ChangePad();
    }

    public override int GetNumberOfCells() => _currentList.Count;

    public override float GetCellViewSize(int dataIndex) => CellPadLayout.Height;

    public override ListCell GetCellView(int dataIndex)
    {
        CellPad row = List.GetCellView(CellPadLayout.Build).Named("Set_" + _currentList[dataIndex]);
        row.SetData(this, _currentList[dataIndex]);
        return row;
    }

    protected override void Open(bool focus)
    {
        // The list gets its height first, which decides how far it can scroll.
        bool isBeforeSong = StatesManager.Instance.LastState is GameState.ActionPhase or GameState.Restart;
        List.Fill(0, 0, 0, isBeforeSong ? 0 : NavigationInset);
        BackAnim.SetDisappear();
        if (isBeforeSong)
        {
            BackAnim.Appear();
        }

        OnInventoryOpen?.Invoke(this);
        ShowListContent(TabSelected);
        if (focus)
        {
            FocusItem(autoChangeTab: true);
        }

        OnChangePad?.Invoke();
    }

    protected override void AnnounceClosed() => OnInventoryClose?.Invoke();

    protected override void OnEnable()
    {
        base.OnEnable();
        TabButtonInventoryManager.OnSelectedChange += OnTabChosen;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TabButtonInventoryManager.OnSelectedChange -= OnTabChosen;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    private void OnTabChosen(string category)
    {
        ShowListContent(category);
        FocusItem(autoChangeTab: false);
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state != GameState.Shop)
        {
            Hide();
        }
    }
}
