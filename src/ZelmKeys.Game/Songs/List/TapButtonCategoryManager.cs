namespace ZelmKeys.Songs;

/// <summary>The song list's strip of tabs, one for each of the catalog's categories.</summary>
public sealed class TapButtonCategoryManager : Component
{
    /// <summary>Game time after a pick in which no other is taken.</summary>
    private const float CooldownSeconds = 0.35f;
    private const float FocusSeconds = 0.25f;

    private static float _selectTabCooldown;

    private readonly List<TabButton> _listButtonsCategory = [];

    /// <summary>The player picked a tab; carries its category.</summary>
    public event Action<string>? OnSelectedChange;

    public required ScrollView ScrollRect { get; init; }

    /// <summary>Builds the tab of a category in the strip.</summary>
    public required Func<string, TabButton> TabTemplate { get; init; }

    /// <summary>The categories whose tabs show only on request.</summary>
    public IReadOnlyList<string> AdvancedCategories { get; init; } = [];

    public IReadOnlyList<string> ListCategories { get; private set; } = [];

    public IReadOnlyList<TabButton> ListButtonsCategory => _listButtonsCategory;

    public string SelectedCategory { get; private set; } = "";

    /// <summary>Builds the tabs anew from the catalog, with none selected.</summary>
    public void ReloadCategories()
    {
        foreach (TabButton old in _listButtonsCategory)
        {
            old.OnSelected -= OnTabPicked;
            old.Hidden().Object.Destroy();
        }

        ListCategories = SongManager.JsonData?.CategoryKeys ?? [];
        _listButtonsCategory.Clear();
        _listButtonsCategory.AddRange(ListCategories.Select(BuildTab));
        UpdateCategoriesVisibility(SettingManager.GetBool(SettingName.ShowSongCategories));
    }

    /// <summary>Marks a tab as selected without announcing it. No name stands for "All".</summary>
    public void SelectButton(string? category)
    {
        category = string.IsNullOrEmpty(category) ? SongManager.CategoryAll : category;
        FindTab(category)?.Select(invokeEvent: false);
        FocusCategory(category);
    }

    public void UpdateCategoriesVisibility(bool isAdmin) =>
        _listButtonsCategory.FindAll(tab => AdvancedCategories.Contains(tab.Category)).SetActive(isAdmin);

    public void RebuilderLayout() => LayoutGroup.Rebuild(ScrollRect.Content.Object);

    /// <summary>Lets the strip scroll only while it shows more than two tabs.</summary>
    public void CheckEnableScrolling() => ScrollRect.Enabled = _listButtonsCategory.Count(tab => tab.Object.IsActiveInScene) > 2;

    /// <summary>How many of the catalog's categories are advanced ones.</summary>
    public int GetCountCategoryActive() => ListCategories.Count(AdvancedCategories.Contains);

    public bool DiffersFrom(IEnumerable<string> categories) => !ListCategories.SequenceEqual(categories);

    protected override void Update()
    {
        if (_selectTabCooldown > 0 && (_selectTabCooldown -= Time.Delta) <= 0)
        {
            _listButtonsCategory.ForEach(tab => tab.SetEnabled(tab.Category != SelectedCategory));
        }
    }

    private TabButton BuildTab(string category)
    {
        TabButton tab = TabTemplate(category);
        tab.UnSelect();
        tab.SetEnabled(_selectTabCooldown <= 0);
        tab.OnSelected += OnTabPicked;
        return tab;
    }

    private TabButton? FindTab(string category) => _listButtonsCategory.Find(tab => tab.Category == category);

    private void OnTabPicked(string category)
    {
        if (_selectTabCooldown > 0)
        {
            return;
        }

        _selectTabCooldown = CooldownSeconds;
        foreach (TabButton tab in _listButtonsCategory)
        {
            if (tab.Category != category)
            {
                tab.UnSelect();
            }

            tab.SetEnabled(false);
        }

        FocusCategory(category);
        AnalyticsManager.SongCategoryClick(category);
        OnSelectedChange?.Invoke(category);
    }

    private void FocusCategory(string category)
    {
        SelectedCategory = category;
        if (FindTab(category) is { } tab)
        {
            ScrollRect.ScrollTo(tab, FocusSeconds);
        }
    }
}
