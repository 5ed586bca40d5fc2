namespace ZelmKeys.UI;

/// <summary>A heading that folds the entries under it away, and remembers that.</summary>
public sealed class SettingGroup : SettingItem
{
    public static event Action? OnUpdate;

    public required Toggle Toggle { get; init; }

    public required Label Label { get; init; }

    /// <summary>Is turned upside down while the group is open.</summary>
    public required Transform IconArrow { get; init; }

    public List<SettingItem> Members { get; } = [];

    public bool IsOn => Toggle.IsOn;

    private string Key => "group_visible_" + Label.Text;

    protected override void Wake() => Toggle.ValueChanged += OnValueChanged;

    protected override void OnEnable()
    {
        Toggle.SetIsOnWithoutNotify(Prefs.GetInt(Key, 1) == 1);
        ShowState();
    }

    private void OnValueChanged(bool isOpen)
    {
        Prefs.SetBool(Key, isOpen);
        OnUpdate?.Invoke();
        ShowState();
    }

    private void ShowState()
    {
        IconArrow.LocalScale = IconArrow.LocalScale with { Y = MathF.CopySign(IconArrow.LocalScale.Y, IsOn ? -1 : 1) };
        Members.ForEach(member => member.SetFolded(!IsOn));
    }
}
