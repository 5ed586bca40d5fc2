namespace ZelmKeys.UI;

/// <summary>A button that always blocks after a click, for a frame at least, and always unblocks again.</summary>
public sealed class PackButtonExtended : ButtonBase
{
    protected override void HandleClick()
    {
        SFX?.Play();
        Button.Interactable = false;
        InvokeOnClick();
        Delay.Call(BlockDuration, () => Button.Interactable = true);
    }
}
