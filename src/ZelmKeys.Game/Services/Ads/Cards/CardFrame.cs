namespace ZelmKeys.Services;

/// <summary>What the full-screen cards share: a backdrop that hides the game, a dialog, and a row of key guides below it.</summary>
internal sealed class CardFrame
{
    public CardFrame(string title, Tone tone)
    {
        Canvas = Kit.Screen(title, Layers.VendorCards);
        Canvas.Backdrop("backdrop");
        Window = Canvas.Window();
        StackLayout column = Window.Column(Theme.Margin).At(0, -Theme.Gap);
        Dialog = column.Dialog(title, tone);
        KeyGuides = column.Row().Sized(Theme.DialogWidth, Theme.TouchHeight);
        Window.Body = Dialog.Transform;
    }

    public Canvas Canvas { get; }

    public WindowToggle Window { get; }

    public Dialog Dialog { get; }

    public StackLayout KeyGuides { get; }

    public void AddKeyGuide(string key, string action)
    {
        KeyGuides.KeyCap(key);
        KeyGuides.Label(action).Outlined();
    }
}
