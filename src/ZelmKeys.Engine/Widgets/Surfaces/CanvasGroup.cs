namespace ZelmKeys.Engine.Widgets;

/// <summary>Fades an object with all below it, and can take them out of reach. What is faded out entirely takes no input.</summary>
public sealed class CanvasGroup : DrawModifier
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls below do not react, but still keep presses from what is behind them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, presses pass through it to whatever is behind.</summary>
    public bool TakesInput { get; set; } = true;

    protected internal override bool Apply(ref DrawState state)
    {
        state.Opacity *= Enabled ? Alpha : 1;
        return true;
    }
}
