namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// Lets its object and all below it draw past the screen's edges, over what lies beside the screen in a wide window:
/// for the play's effects and the stage's scenery, never for what can be pressed. A narrower clip is kept.
/// </summary>
public sealed class PastScreenEdges : DrawModifier
{
    protected internal override bool Apply(ref DrawState state)
    {
        if (Enabled && state.Clip == Viewport.Rect)
        {
            state.Clip = Viewport.Window;
        }

        return true;
    }
}
