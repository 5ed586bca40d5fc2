/*
 * Sets a label's gradient, as a top and bottom pair, from the on/off state. The override doesn't
 * call the base, so the inherited Graphic and its two colours play no part here.
 */
namespace ZelmKeys.UI;

/// <summary>One gradient on a text when on, another when off.</summary>
public sealed class GradientColorState : ColorState
{
    public required Label Text { get; init; }

    public required Color ColorActiveTop { get; init; }

    public required Color ColorActiveBottom { get; init; }

    public required Color ColorInActiveTop { get; init; }

    public required Color ColorInActiveBottom { get; init; }

    public override void SetState(bool isActive) =>
        Text.Gradient = isActive ? (ColorActiveTop, ColorActiveBottom) : (ColorInActiveTop, ColorInActiveBottom);
}
