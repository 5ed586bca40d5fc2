namespace ZelmKeys.UI;

/// <summary>The player's name, which turns into a text field to be changed.</summary>
public sealed class NameEditor : Component
{
    private const int ShortestName = 3;
    private const int LongestName = 12;
    private const string ForbiddenCharacters = "&=+!@#*%,<>";
    private const float ToastFadeSeconds = 0.5f;
    private const float ToastSeconds = 1;

    public required SceneObject ViewName { get; init; }

    public required SceneObject EditName { get; init; }

    public required Label UserNameText { get; init; }

    public required InputField InputName { get; init; }

    public required Toast ToastName { get; init; }

    /// <summary>What is wrong with a trimmed name, in words for the player; null when nothing is.</summary>
    public static string? FindFault(string name) =>
        name.Length is < ShortestName or > LongestName ? "Username (3-12 characters)."
        : name.AsSpan().ContainsAny(ForbiddenCharacters) ? "Username invalid."
        : null;

    /// <summary>Drops an edit that was not confirmed.</summary>
    public void ShowStoredName()
    {
        ToastName.Hide();
        UserNameText.Text = Prefs.GetString(PlayerName.Key, "Name here");
        SetEditing(false);
    }

    public void OnClickEditName()
    {
        SetEditing(true);
        InputName.Text = UserNameText.Text;
        InputName.Focus();
    }

    public void OnConfirmEditName()
    {
        string name = InputName.Text.Trim();
        if (FindFault(name) is { } fault)
        {
            ShowToast(fault);

            // The click or the key that confirmed also takes the keyboard from the field.
            After(Wait.NextFrame, InputName.Focus);
            return;
        }

        Prefs.SetString(PlayerName.Key, name);
        AnalyticsManager.LogUserNameChange(name);
        ShowStoredName();
        ObserverManager.RaiseChangeNameInProfile();
    }

    public void ShowToast(string message)
    {
        ToastName.Label.Text = message;
        ToastName.Show(ToastFadeSeconds, ToastSeconds);
    }

    protected override void OnEnable() => PlayerInput.KeyPressed += OnKeyPressed;

    protected override void OnDisable() => PlayerInput.KeyPressed -= OnKeyPressed;

    private void OnKeyPressed(Key key)
    {
        if (key == Key.Enter && InputName.IsFocused)
        {
            OnConfirmEditName();
        }
    }

    private void SetEditing(bool isEditing)
    {
        ViewName.SetActive(!isEditing);
        EditName.SetActive(isEditing);
    }
}
