namespace ZelmKeys.UI;

/// <summary>An outline or shadow on texts for each numbered state. On is state 0, and off is state 1.</summary>
public sealed class MaterialFontStates : GraphicState
{
    public required Label[] Texts { get; init; }

    public required IReadOnlyList<TextEffect?> Materials { get; init; }

    public TextEffect? DefaultMaterial { get; init; }

    public override void SetState(bool isActive) => SetState(isActive ? 0 : 1);

    public override void SetState(int state)
    {
        foreach (Label text in Texts)
        {
            text.Effect = Pick(Materials, state, DefaultMaterial);
        }
    }
}
