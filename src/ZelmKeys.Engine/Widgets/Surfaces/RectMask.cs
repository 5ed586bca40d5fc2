namespace ZelmKeys.Engine.Widgets;

/// <summary>Clips the drawing and the input of an object and all below it to its rectangle.</summary>
public sealed class RectMask : DrawModifier
{
    protected internal override bool Apply(ref DrawState state)
    {
        if (Enabled)
        {
            state.Clip = state.Clip.Intersect(Transform.WorldRect);
        }

        return !state.Clip.IsEmpty;
    }
}
