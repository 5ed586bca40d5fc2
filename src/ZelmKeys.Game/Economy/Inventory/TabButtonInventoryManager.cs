namespace ZelmKeys.Economy;

/// <summary>The pad screen's tabs: all singers, then one for each kind of music.</summary>
public sealed class TabButtonInventoryManager : Component
{
    private readonly List<TabButton> _listButtonHeader = [];

    /// <summary>The player chose the tab with that id.</summary>
    public event Action<string>? OnSelectedChange;

    public required ScrollView ScrollRect { get; init; }

    /// <summary>Adds a tab to the bar, from its id and its label.</summary>
    public required Func<string, string, TabButton> TabTemplate { get; init; }

    public IReadOnlyList<TabButton> ListButtonHeader => _listButtonHeader;

    /// <summary>Marks one tab as selected, and brings it into view.</summary>
    public void RefreshTabButtons(string category)
    {
        foreach (TabButton tab in _listButtonHeader)
        {
            if (tab.Category == category)
            {
                tab.Select(invokeEvent: false);
            }
            else
            {
                tab.UnSelect();
            }
        }

        FocusCategory(category);
    }

    /// <summary>Where a tab stands in the bar; -1 for one that it lacks.</summary>
    public int GetSongIndex(string category) => _listButtonHeader.FindIndex(tab => tab.Category == category);

    protected override void Wake() => InitializeTabButton();

    private void InitializeTabButton()
    {
        SetUpTabButton(ItemInventoryManager.AllSingersTab, "All Singers");
        foreach (PadMusic music in ItemInventoryManager.GetListPadMusic())
        {
            SetUpTabButton(music.ToString(), PadData.PadMusicToSetPad[music]);
        }

        RefreshTabButtons(ItemInventoryManager.AllSingersTab);
    }

    private void FocusCategory(string category)
    {
        int index = Math.Max(GetSongIndex(category), 0);
        ScrollRect.ScrollTo(ScrollRect.MaxPosition * index / Math.Max(_listButtonHeader.Count - 1, 1));
    }

    private void SetUpTabButton(string id, string label)
    {
        TabButton tab = TabTemplate(id, label);
        tab.OnSelected += OnButtonSelected;
        _listButtonHeader.Add(tab);
    }

    private void OnButtonSelected(string category)
    {
        RefreshTabButtons(category);
        AnalyticsManager.LogShopCategoryClick("Pad_" + category);
        OnSelectedChange?.Invoke(category);
    }
}
