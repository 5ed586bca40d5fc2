namespace ZelmKeys.UI;

/// <summary>Stands in for an event that has not begun.</summary>
public sealed class ComingSoonEventPopup : Popup
{
    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        ShowBannerUntilClosed();
    }
}
