namespace ZelmKeys.Engine.Drawing;

/// <summary>A component that changes how its object and all below it are drawn: their order, opacity or clipping.</summary>
public abstract class DrawModifier : Component
{
    /// <summary>Called even while the component is disabled, which it may take as it likes.</summary>
    /// <returns>False to draw nothing of this object and those below it.</returns>
    protected internal abstract bool Apply(ref DrawState state);
}
