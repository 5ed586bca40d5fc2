namespace ZelmKeys.UI;

/// <summary>What every popup's layout starts from: its canvas, and a window that dims the screen.</summary>
public sealed class PopupFrame
{
    private readonly Canvas _canvas;
    private readonly Button _background;
    private Dialog? _dialog;

    public PopupFrame(string name)
    {
        _canvas = Kit.Screen(name, Layers.Popups).Hidden();
        Window = _canvas.Window();
        Scrim = Window.Scrim();
        _background = Scrim.HitArea();
    }

    /// <summary>The parent of all that the popup shows.</summary>
    public WindowToggle Window { get; }

    public Image Scrim { get; }

    /// <summary>The usual panel, which pops up with the window. A popup that fills the screen does without.</summary>
    public Dialog Dialog(string title, Tone? tone = null, string panel = "panel")
    {
        _dialog = Window.Dialog(title, tone, panel);
        Window.Body = _dialog.Transform;
        return _dialog;
    }

    /// <summary>Puts the popup on the root, and binds the close button and the background to it.</summary>
    public T Attach<T>(T popup)
        where T : Popup
    {
        _background.Clicked += popup.OnBackgroundClick;
        _dialog?.Close.OnClicked(popup.OnCloseButtonClicked);
        return _canvas.Add(popup);
    }
}
