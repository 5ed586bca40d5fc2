namespace ZelmKeys.UI;

/// <summary>The button of one answer, which lights up when it is chosen.</summary>
public sealed class SurveyOptionUI : Component
{
    private Action? _onOptionClick;

    public required Label OptionText { get; init; }

    public required Image Background { get; init; }

    /// <summary>The background's picture and the text's colour, which are on for the chosen answer.</summary>
    public required IReadOnlyList<GraphicState> Looks { get; init; }

    public required Button Button { get; init; }

    public void InitOption(SurveyOption data, Action? onClick)
    {
        _onOptionClick = onClick;
        OptionText.Text = data.Title;
        Background.Color = Color.White.WithAlpha(data.Id == SurveyManager.DeclineBtnId ? 0 : 1);
        ResetButton();
    }

    public void OptionClick()
    {
        Button.Interactable = false;
        Looks.SetState(true);
        _onOptionClick?.Invoke();
    }

    public void ResetButton()
    {
        Button.Interactable = true;
        Looks.SetState(false);
    }
}
