namespace ZelmKeys.UI;

/// <summary>A hint of two rows beside an icon.</summary>
public sealed class TextReviveGuide : Component
{
    public required Label TextReviveRow1 { get; init; }

    public required Label TextReviveRow2 { get; init; }

    public required Image IconTooltip { get; init; }

    public Sprite? DefaultIconTooltip { get; init; }

    public string DefaultRow1Text { get; init; } = "";

    public string DefaultRow2Text { get; init; } = "";

    /// <summary>A row that is given no text keeps its own; with none at all, both take their defaults.</summary>
    public void SetTextReviveGuide(params string[] manyTextBlocks)
    {
        if (manyTextBlocks.Length == 0)
        {
            TextReviveRow1.Text = DefaultRow1Text.Length > 0 ? DefaultRow1Text : TextReviveRow1.Text;
            TextReviveRow2.Text = DefaultRow2Text.Length > 0 ? DefaultRow2Text : TextReviveRow2.Text;
            return;
        }

        TextReviveRow1.Text = manyTextBlocks[0];
        if (manyTextBlocks.Length > 1)
        {
            TextReviveRow2.Text = manyTextBlocks[1];
            LayoutGroup.Rebuild(this);
        }
    }

    public void SetReviveIconTooltip(Sprite? icon) => IconTooltip.Sprite = icon ?? DefaultIconTooltip ?? IconTooltip.Sprite;

    public Transform GetIconTransform() => IconTooltip.Transform;
}
