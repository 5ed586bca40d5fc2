namespace ZelmKeys.UI;

/// <summary>Enables components when on, and disables them when off.</summary>
public sealed class ComponentStates : GraphicState
{
    public required Component[] Components { get; init; }

    public override void SetState(bool isActive)
    {
        foreach (Component component in Components)
        {
            component.Enabled = isActive;
        }
    }
}
