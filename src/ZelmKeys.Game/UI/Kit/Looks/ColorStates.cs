/*
 * Colours a renderer by number through Pick: with three colours, states 0 to 2 choose one, and -1
 * or 3 gives DefaultColor.
 */
namespace ZelmKeys.UI;

/// <summary>A colour for each numbered state.</summary>
public sealed class ColorStates : GraphicState
{
    public required Renderer Graphic { get; init; }

    public required IReadOnlyList<Color> Colors { get; init; }

    public Color DefaultColor { get; init; } = Color.White;

    public override void SetState(int state) => Graphic.Color = Pick(Colors, state, DefaultColor);
}
