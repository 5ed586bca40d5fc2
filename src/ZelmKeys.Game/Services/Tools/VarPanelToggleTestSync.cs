namespace ZelmKeys.Services;

/// <summary>A switch for the note-sync test that acts at once, in the running scene.</summary>
public sealed class VarPanelToggleTestSync : Component
{
    private const string VarName = "Test Sync:";

    public required Label VarNameText { get; init; }

    public required Toggle Toggle { get; init; }

    protected override void Wake()
    {
        VarNameText.Text = VarName;
        Toggle.ValueChanged += isOn => GameplaySceneTesterSetting.Instance.TestSyncEnabled = isOn;
    }

    protected override void OnEnable() => Toggle.SetIsOnWithoutNotify(GetVarValue());

    private static bool GetVarValue() => GameplaySceneTesterSetting.Instance.TestSyncEnabled;
}
