namespace ZelmKeys.UI;

/// <summary>
/// A look that follows a state, so that a screen can set the state without knowing what changes. A look answers to
/// the on/off form or to the numbered one, and ignores the other.
/// </summary>
public abstract class GraphicState : Component
{
    public virtual void SetState(bool isActive)
    {
    }

    public virtual void SetState(int state)
    {
    }

    protected static T Pick<T>(IReadOnlyList<T> choices, int state, T fallback) =>
        state >= 0 && state < choices.Count ? choices[state] : fallback;
}
