namespace ZelmKeys.UI;

/// <summary>Makes a plain button ignore a second click for a while.</summary>
public sealed class DoubleClickPreventor : Component
{
    public required Button Button { get; init; }

    /// <summary>Seconds of real time.</summary>
    public float Duration { get; init; } = 0.5f;

    protected override void Wake() => Button.Clicked += Block;

    private void Block()
    {
        Button.Interactable = false;
        Delay.Call(Duration, () => Button.Interactable = true);
    }
}
