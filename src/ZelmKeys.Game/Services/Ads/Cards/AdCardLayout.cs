namespace ZelmKeys.Services;

internal static class AdCardLayout
{
    private const float PosterHeight = 480;

    public static AdCard BuildInterstitial(Action onClicked, Action onClosed)
    {
        var frame = new CardFrame("Ad break", Tone.Violet);
        SceneObject poster = Poster(frame.Dialog);
        poster.Icon("spot_thanks").Fill();
        frame.Dialog.Heading("Catch your breath");
        frame.Dialog.Paragraph("This card stands in for a full-screen ad.\nClose it whenever you like.", color: Theme.QuietText);
        return Finish(frame, poster, "Continue", onClicked, onClosed);
    }

    public static AdCard BuildAppOpen(Action onClicked, Action onClosed)
    {
        var frame = new CardFrame("Welcome back", Tone.Violet);
        SceneObject poster = Poster(frame.Dialog);
        poster.Icon(Sprite.Load("Art/Brand/logo")).Fill(Theme.Gap);
        frame.Dialog.Heading("The stage is waiting");
        frame.Dialog.Paragraph("This card stands in for an app-open ad.\nClose it whenever you like.", color: Theme.QuietText);
        return Finish(frame, poster, "Continue", onClicked, onClosed);
    }

    /// <summary>
    /// Closing the card runs onClosed, early or not; onWatched runs only when the countdown reaches
    /// the given seconds, while the card is still up.
    /// </summary>
    public static AdCard BuildRewarded(float seconds, Action onClicked, Action onWatched, Action onClosed)
    {
        var frame = new CardFrame("Video ad", Tone.Teal);
        SceneObject poster = Poster(frame.Dialog);
        poster.Glow(Theme.NightBottom, 660);
        Image rays = poster.Rays(600);
        Image ring = poster.Ring(420, Theme.Teal);
        poster.Icon("gift", 228).At(0, 6);
        // Left without text because RewardCountdown writes it: with 5 seconds and 1.2 elapsed, 3.8
        // rounds up to "Reward in 4s".
        Label status = frame.Dialog.Heading();
        frame.Dialog.Paragraph("This card stands in for a rewarded video.\nClosing it early gives no reward.", color: Theme.QuietText);

        // Finish comes before the countdown, which needs the finished card's MainButton. Disabling
        // that button holds Enter too, since AdCard checks it before closing on the key.
        AdCard card = Finish(frame, poster, "Collect", onClicked, onClosed);
        card.Add(new RewardCountdown
        {
            Seconds = seconds,
            Ring = ring,
            Status = status,
            CollectButton = card.MainButton,
            Rays = rays,
            KeyGuide = frame.KeyGuides.Group(),
            OnWatched = onWatched,
        });
        return card;
    }

    private static SceneObject Poster(Dialog dialog) => dialog.Box(Theme.DialogContentWidth, PosterHeight);

    /// <summary>
    /// Call this after the dialog's texts are added, because the gold button joins the dialog here.
    /// </summary>
    private static AdCard Finish(CardFrame frame, SceneObject poster, string action, Action onClicked, Action onClosed)
    {
        frame.AddKeyGuide("Enter", action);
        return frame.Canvas.Add(new AdCard
        {
            Window = frame.Window,
            CloseButton = frame.Dialog.Close,
            MainButton = frame.Dialog.GoldButton(action),
            Poster = poster.HitArea(),
            OnClicked = onClicked,
            OnClosed = onClosed,
        });
    }
}
