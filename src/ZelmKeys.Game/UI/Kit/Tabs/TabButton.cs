namespace ZelmKeys.UI;

/// <summary>A tab that stands for a category. Once selected it cannot be clicked until it is unselected.</summary>
public class TabButton : Component
{
    public const string EventSongsTutorialKey = "event_songs_tutorial";

    private bool _hasSetup;

    /// <summary>Raised with the category.</summary>
    public event Action<string>? OnSelected;

    public required Toggle Toggle { get; init; }

    public required Label Label { get; init; }

    public IReadOnlyList<ColorState> ColorStates { get; init; } = [];

    public string Category { get; set; } = "";

    /// <summary>Whether selecting it completes the tutorial of the event songs.</summary>
    public bool IsPlayingTutorial { get; set; }

    public void SetupButton()
    {
        if (!_hasSetup)
        {
            _hasSetup = true;
            Toggle.ValueChanged += OnToggled;
        }
    }

    public void SetLabelName(string name) => Label.Text = name;

    public void SetEnabled(bool isEnabled) => Toggle.Interactable = isEnabled;

    /// <summary>Selects it from code, without a sound.</summary>
    public void Select(bool invokeEvent)
    {
        if (invokeEvent)
        {
            OnSelected?.Invoke(Category);
        }

        Show(isSelected: true);
        if (IsPlayingTutorial)
        {
            Prefs.SetInt(EventSongsTutorialKey, 1);
        }
    }

    public void UnSelect() => Show(isSelected: false);

    protected override void FirstFrame() => SetupButton();

    private void OnToggled(bool isOn)
    {
        SoundManager.PlayClickSfx();
        if (isOn)
        {
            Select(invokeEvent: true);
        }
    }

    private void Show(bool isSelected)
    {
        Toggle.Interactable = !isSelected;
        Toggle.SetIsOnWithoutNotify(isSelected);
        ColorStates.SetState(isSelected);
    }
}
