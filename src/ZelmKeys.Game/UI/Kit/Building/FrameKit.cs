namespace ZelmKeys.UI;

/// <summary>The frames that screens and dialogs share.</summary>
public static class FrameKit
{
    extension(INode parent)
    {
        /// <summary>The top of a full screen, <see cref="Theme.HeaderHeight"/> high: a back button and a title.</summary>
        public ScreenHeader Header(string title)
        {
            SceneObject header = parent.Layer("Header").AlongTop(Theme.HeaderHeight);
            return header.Add(new ScreenHeader
            {
                Back = header.IconButton("back", ButtonID.Back).At(Anchor.Left, Theme.Margin),
                Title = header.Title(title).Fill(180, 0, 180, 8),
            });
        }

        /// <summary>A panel under a title ribbon, as high as what is put into it. It blocks presses.</summary>
        public Dialog Dialog(string title, Tone? tone = null, string panel = "panel")
        {
            const float Side = (Theme.DialogWidth - Theme.DialogContentWidth) / 2;
            Image face = parent.Image(panel).Sized(Theme.DialogWidth, 0).Blocking();
            face.Add(new StackLayout(Axis.Vertical) { Hugs = true, Spacing = 36, Padding = new Insets(Side, 120, Side, 66) });
            return face.Add(new Dialog
            {
                Ribbon = face.Ribbon(title, tone).Floating().Sized(696, 144).At(Anchor.Top, 0, 60),
                Close = face.IconButton("close", size: Theme.TouchHeight).WithSound(AudioEvent.ButtonBack)
                    .Floating().At(Anchor.TopRight, 24, 36),
            });
        }
    }

    /// <summary>Dims the screen and puts a dialog on it, which pops up as the window turns on.</summary>
    public static Dialog Modal(this WindowToggle window, string title, Tone? tone = null, string panel = "panel")
    {
        window.Scrim();
        Dialog dialog = window.Dialog(title, tone, panel);
        window.Body = dialog.Transform;
        return dialog;
    }
}
