namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// Lets its object and all below it draw past the screen's edges, over what lies beside the screen in a wide window:
/// for the play's effects and the stage's scenery, never for what can be pressed. A narrower clip is kept.
/// </summary>
public sealed class PastScreenEdges : DrawModifier
{
    /// <summary>
    /// Whether it is darkened beside the screen as the backdrop is there: for scenery that stands in the stage's light, not
    /// for light of its own, such as a glow or a burst.
    /// </summary>
    public bool IsShaded { get; init; }

    protected internal override bool Apply(ref DrawState state)
    {
        if (Enabled && state.Clip == Viewport.Rect)
        {
            state.Clip = Viewport.Window;
            state.IsShadedBesideScreen |= IsShaded;
        }

        return true;
    }
}
