namespace ZelmKeys.UI;

/// <summary>Keeps one of a fixed list of tabs selected.</summary>
public sealed class TabButtonManager : Component
{
    private bool _hasSetup;

    /// <summary>Raised with the chosen category.</summary>
    public event Action<string>? OnSelectedChange;

    public required IReadOnlyList<TabButton> ListButtons { get; init; }

    /// <summary>Binds the tabs. It happens by itself in the first frame; a selection before that raises no event.</summary>
    public void Setup()
    {
        if (_hasSetup)
        {
            return;
        }

        _hasSetup = true;
        foreach (TabButton tab in ListButtons)
        {
            tab.SetupButton();
            tab.OnSelected += OnTabSelected;
        }
    }

    public void SetupSelection(string category) => SelectWhere(tab => tab.Category == category);

    public void SelectButton(string tabButton) => SetupSelection(tabButton);

    public void SelectButton(int index)
    {
        if (ListButtons.ElementAtOrDefault(index) is { } chosen)
        {
            SelectWhere(tab => tab == chosen);
        }
    }

    protected override void FirstFrame() => Setup();

    private void SelectWhere(Func<TabButton, bool> isChosen)
    {
        foreach (TabButton tab in ListButtons)
        {
            if (isChosen(tab))
            {
                tab.Select(invokeEvent: true);
            }
            else
            {
                tab.UnSelect();
            }
        }
    }

    private void OnTabSelected(string category)
    {
        foreach (TabButton tab in ListButtons.Where(tab => tab.Category != category))
        {
            tab.UnSelect();
        }

        OnSelectedChange?.Invoke(category);
    }
}
