namespace ZelmKeys.UI;

/// <summary>One colour when on, another when off, for several graphics at once.</summary>
public sealed class ColorStateObjects : ColorState
{
    public required Renderer[] Objects { get; init; }

    public override void SetState(bool isActive)
    {
        foreach (Renderer graphic in Objects)
        {
            graphic.Color = isActive ? ColorActive : ColorInActive;
        }
    }
}
