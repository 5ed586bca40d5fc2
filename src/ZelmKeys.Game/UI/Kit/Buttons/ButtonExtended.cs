namespace ZelmKeys.UI;

/// <summary>The usual button. Other objects, an animated element and a first-use dot can follow its enabled state.</summary>
public class ButtonExtended : ButtonBase
{
    public IReadOnlyList<INode> OnEnabledObjects { get; set; } = [];

    public IReadOnlyList<INode> OnDisabledObjects { get; set; } = [];

    public ButtonTurorial? ButtonTurorial { get; set; }

    /// <summary>Shown while the button is enabled.</summary>
    public AnimatedUI? AnimatedUI { get; set; }

    /// <summary>Setting it enables or disables the button, and leaves its look alone.</summary>
    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = IsEnabled = value;
    }

    public override void SetEnabled(bool isEnable)
    {
        base.SetEnabled(isEnable);
        OnEnabledObjects.SetActive(isEnable);
        OnDisabledObjects.SetActive(!isEnable);
        ButtonTurorial?.UpdateUI();
        if (isEnable)
        {
            AnimatedUI?.Appear();
        }
        else
        {
            AnimatedUI?.SetDisappear();
        }
    }

    protected override void Wake()
    {
        base.Wake();
        ButtonTurorial?.UpdateUI();
    }

    protected override void HandleClick()
    {
        SFX?.Play();
        InvokeOnClick();
        if (BlockDuration > 0)
        {
            Button.Interactable = false;
            Delay.Call(BlockDuration, () => Button.Interactable |= IsEnabled);
        }

        ButtonTurorial?.TutorialPass();
        ButtonTurorial?.UpdateUI();
    }
}
