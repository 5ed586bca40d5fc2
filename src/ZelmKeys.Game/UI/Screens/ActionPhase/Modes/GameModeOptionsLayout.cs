/*
 * Builds two separate controls for endless play. Build makes the two-sided switch and returns the
 * fade whose events drive GameModeOptions; BuildEndlessToggle makes a single card around
 * EndLessButton. Clicks travel differently: the options' buttons carry a ButtonID that reaches
 * GameModeOptions through the panel's button group, while the toggle's card calls its handler
 * directly. Both controls use the same locked text.
 */
namespace ZelmKeys.UI;

internal static class GameModeOptionsLayout
{
    public const string EndlessLockedText = "Earn 3 stars on this song to unlock Endless mode";

    /// <summary>The switch, in the middle of its parent.</summary>
    public static AnimatedUI Build(INode parent)
    {
        SceneObject panel = parent.Box(516, 108).Named("Play modes");
        // Two faces of 252 in a panel of 516 leave a gap of 12 between them.
        GameModeOpt full = BuildOption(panel, "Full song", "music", ButtonID.FullMode).At(Anchor.Left);
        GameModeOpt endless = BuildOption(panel, "Endless", "endless", ButtonID.EndLess).At(Anchor.Right);
        // The cover is a layer of the Endless option, so it goes out of sight with that option
        // when a tutorial song hides it.
        SceneObject cover = endless.Layer("Lock");
        cover.Image("rounded_36").Fill().Tinted(Theme.NightTop.WithAlpha(0.35f));
        cover.Icon("lock", 60).At(Anchor.TopRight, 12, 18);

        GameModeOptions options = panel.Add(new GameModeOptions
        {
            FullOpt = full,
            EndlessOpt = endless,
            ButtonManager = panel.ButtonGroup(),
            EndlessLockCover = cover,
            EndlessToast = panel.Toast(EndlessLockedText).At(0, -144),
            TutorialRectTransform = panel.Transform,
        });
        AnimatedUIFade fade = panel.Fades();
        // The options are settled before the panel comes into view, and the tutorial is queued
        // only once the panel is there to point at.
        fade.OnPreAppeared += _ => options.OnPreAppeared();
        fade.OnAppeared += _ => options.OnAppear();
        return fade;
    }

    /// <param name="toastPlace">Its messages show just above this.</param>
    public static EndLessButton BuildEndlessToggle(INode parent, INode toastPlace)
    {
        Image card = parent.Card().Sized(204, 168).Named("Endless toggle");
        Image toggle = card.Image("toggle_off").At(0, 27);
        StackLayout caption = card.Row(6).AlongBottom(42, 18);
        // The second toast is built without text because the click handler writes the number of
        // missing stars into it before showing it. Both toasts can share one place, as a click
        // shows at most one of them.
        EndLessButton button = card.Add(new EndLessButton
        {
            SwitchImage = toggle,
            TurnOnSprite = Art.Kit("toggle_on"),
            TurnOffSprite = Art.Kit("toggle_off"),
            LockObj = card.Icon("lock", 60).At(Anchor.TopRight, 9, 15).Object,
            IconStar = caption.Icon("star", 36).Object,
            StarTileTxt = caption.Label("", Theme.SmallSize),
            ToastObj = toastPlace.Toast(EndlessLockedText).At(Anchor.Top, 0, 168),
            ToastObj2 = toastPlace.Toast().At(Anchor.Top, 0, 168),
        });
        card.Clickable().OnClicked(button.EndLessButtonCLick);
        return button;
    }

    private static GameModeOpt BuildOption(INode panel, string name, string glyph, ButtonID id)
    {
        Image face = panel.Image("tab_off").Sized(252, 108).Named(name);
        StackLayout content = face.Row(9).Fill(0, 0, 0, 8);
        Image icon = content.Glyph(glyph, 42);
        Label label = content.Label(name);
        // Icon, gap and the widest name take 42 + 9 + 174 = 225 of the face's 252, which leaves 27
        // for the sides.
        label.MaxWidth = 174;
        return face.Add(new GameModeOpt
        {
            Text = label,
            Button = face.Clickable(id).WithSound(AudioEvent.DefaultTab),
            GraphicStates =
            [
                face.Sprites(Art.Kit("tab_on"), Art.Kit("tab_off")),
                icon.Colors(Theme.Gold, Theme.QuietText),
                label.Colors(Theme.Text, Theme.QuietText),
            ],
        });
    }
}
