namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Shows the objects below it only inside a sprite's shape stretched over its rectangle, or, as a cut-out, only outside.
/// The edge is hard: to round a picture, use <see cref="Sprite.Rounded"/>. Input is not affected.
/// </summary>
public sealed class ShapeMask : DrawModifier, IMaskShape
{
    public required Sprite Sprite { get; set; }

    public bool IsCutOut { get; set; }

    public void DrawShape(DrawList list) => list.Sliced(Sprite, Transform.Rect, Color.White);

    protected internal override bool Apply(ref DrawState state)
    {
        if (Enabled)
        {
            (state.Mask, state.MaskMode) = (this, IsCutOut ? MaskMode.Outside : MaskMode.Inside);
        }

        return true;
    }
}
