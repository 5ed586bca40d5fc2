/*
 * Writes a label's text by number through Pick, counting from 0; a negative or too large state
 * gives DefaultText.
 */
namespace ZelmKeys.UI;

/// <summary>A text for each numbered state.</summary>
public sealed class TextStates : GraphicState
{
    public required Label Text { get; init; }

    public required IReadOnlyList<string> Texts { get; init; }

    public string DefaultText { get; init; } = "";

    public override void SetState(int state) => Text.Text = Pick(Texts, state, DefaultText);
}
