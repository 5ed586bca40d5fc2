namespace ZelmKeys.UI;

/// <summary>A text on a shape: a badge, a ribbon, a key.</summary>
public sealed class Plate : Component
{
    public required Image Face { get; init; }

    public required Label Label { get; init; }
}
