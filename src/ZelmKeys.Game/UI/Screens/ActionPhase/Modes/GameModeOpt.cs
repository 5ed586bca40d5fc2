/*
 * Sets the look and the button of one option: SetSelected changes the graphics and the font size
 * together, and SetInteractable only the button. A click selects nothing here; the owner must call
 * SetSelected on both sides.
 */
namespace ZelmKeys.UI;

/// <summary>One side of the play-mode switch.</summary>
public sealed class GameModeOpt : Component
{
    private const float SelectedFontSize = 35;
    private const float UnselectedFontSize = 30;

    public required IReadOnlyList<GraphicState> GraphicStates { get; init; }

    public required Label Text { get; init; }

    public required ButtonBase Button { get; init; }

    public void SetSelected(bool isSelected)
    {
        GraphicStates.SetState(isSelected);
        Text.FontSize = isSelected ? SelectedFontSize : UnselectedFontSize;
    }

    public void SetInteractable(bool isInteractable) => Button.SetEnabled(isInteractable);
}
