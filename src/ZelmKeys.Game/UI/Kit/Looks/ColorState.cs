/*
 * Colours one optional renderer by the on/off form of SetState; without a Graphic, the call does
 * nothing.
 */
namespace ZelmKeys.UI;

/// <summary>One colour when on, another when off.</summary>
public class ColorState : GraphicState
{
    public Renderer? Graphic { get; init; }

    public Color ColorActive { get; set; } = Color.White;

    public Color ColorInActive { get; set; } = Color.White;

    public override void SetState(bool isActive) => Graphic?.Color = isActive ? ColorActive : ColorInActive;
}
