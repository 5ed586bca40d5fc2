namespace ZelmKeys.UI;

/// <summary>A picture with its text.</summary>
public sealed class IconLabel : Component
{
    public required Image Icon { get; init; }

    public required Label Label { get; init; }
}
