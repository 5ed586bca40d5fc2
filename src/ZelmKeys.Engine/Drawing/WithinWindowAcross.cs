namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// Draws its object and all below it only while a stretch of the world's width reaches into the window: for a row of
/// scenery that goes on beside the screen, of which a narrow window shows nothing, so that a frame need not walk it.
/// </summary>
public sealed class WithinWindowAcross : DrawModifier
{
    /// <summary>The stretch's left edge, in world units.</summary>
    public float Left { get; set; }

    /// <summary>The stretch's right edge, in world units.</summary>
    public float Right { get; set; }

    protected internal override bool Apply(ref DrawState state)
    {
        if (!Enabled)
        {
            return true;
        }

        Camera camera = Camera.Main;
        Rect window = Viewport.Window;
        return camera.WorldToScreen(new Vector2(Right, 0)).X > window.Left && camera.WorldToScreen(new Vector2(Left, 0)).X < window.Right;
    }
}
