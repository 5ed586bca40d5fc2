/*
 * Builds the daily reward window in code: four coin cards in a row, a wide card for the fifth day,
 * a status line and a row of buttons. Build creates these parts from top to bottom, hands them to
 * a DailyRewardPopup and wires the clicks last, because the handlers are methods of that popup.
 * BuildDay and BuildSpecial each make one card and attach the component that later sets its state
 * and texts.
 */
namespace ZelmKeys.Economy;

internal static class DailyRewardPopupLayout
{
    /// <summary>
    /// Four cards and the three gaps between them fill the dialog's width, so another number of
    /// coin days needs new factors here.
    /// </summary>
    private const float CardWidth = (Theme.DialogContentWidth - (3 * Theme.Step)) / 4;
    private const float CardHeight = 276;
    private const float GlowDegreesPerSecond = 60;

    /// <summary>
    /// Each entry makes one card, in the order of the days. The fixed "Day 5" badge of the special
    /// card counts on there being four.
    /// </summary>
    private static readonly string[] CoinPictures = ["coin", "coins_small", "coins_medium", "coins_large"];

    private static readonly ParticleEffect CoinBurst = new()
    {
        Sprite = Art.Icon("coin"),
        Burst = 24,
        Speed = new(400, 1000),
        Gravity = 1800,
        Lifetime = new(0.7f, 1.1f),
        Size = new(0.4f, 0.65f),
    };

    public static DailyRewardPopup Build()
    {
        var frame = new PopupFrame("Daily reward");
        Dialog dialog = frame.Dialog("Daily Reward", Tone.Coral, "panel_ornate");
        dialog.Close.Hidden();
        StackLayout days = dialog.Row(Theme.Step).Sized(Theme.DialogContentWidth, CardHeight);
        // The spread runs the lazy Select at once and a single time, so the cards enter the row
        // here in the order of the pictures.
        List<RewardUI> cards = [.. CoinPictures.Select(picture => BuildDay(days, picture))];
        SpecialRewardUI special = BuildSpecial(dialog);
        StackLayout status = dialog.Row().Sized(Theme.DialogContentWidth, 60);
        StackLayout buttons = dialog.Row();
        KitButton video = buttons.VideoButton("").Flexible();
        // It does not play when the window wakes. Whoever holds CoinEffect has to start it.
        ParticleSystem coins = CoinBurst.Create(frame.Window.Object, playOnAwake: false);
        coins.UsesRealTime = true;

        // The initializer runs in the order it is written, and the calls in it create the buttons.
        // The row therefore holds video, coin claim, cat claim and close, and moving these lines
        // moves the buttons.
        DailyRewardPopup popup = frame.Attach(new DailyRewardPopup
        {
            Window = frame.Window,
            RewardUIs = cards,
            SpecialReward = special,
            StatusText = status.Heading(),
            CountDownTime = status.IconLabel(Art.Icon("timer")),
            AdsBtn = video,
            IconLoading = video.Icon.Spinner(60).Tinted(Theme.DarkText),
            ClaimCoinBtn = buttons.GoldButton("Claim").Flexible().PressedByEnter(),
            ClaimCatBtn = buttons.GoldButton("Claim").Flexible().PressedByEnter(),
            CloseButton = buttons.Button("Close").Flexible(),
            CoinEffect = coins,
        });
        popup.ClaimCoinBtn.OnClicked(popup.OnClaimCoinClicked);
        popup.ClaimCatBtn.OnClicked(popup.OnClaimCatBtnClicked);
        popup.CloseButton.OnClicked(popup.OnXBtnClicked);
        video.OnClicked(popup.OnAdsBtnClicked);
        return popup;
    }

    /// <summary>
    /// The single coin is drawn at 84 and the heaps at 132. RewardUI switches the rays, the cover
    /// and the check by state.
    /// </summary>
    private static RewardUI BuildDay(INode row, string picture)
    {
        Image card = row.Card().Sized(CardWidth, CardHeight);
        return card.Add(new RewardUI
        {
            BackgroundColorState = card.Sprites(Art.Kit("card_gold"), Art.Kit("card")),
            EffectAutoRotate = card.Image("rays").Sized(CardWidth).Tinted(Theme.Gold)
                .Add(new AutoRotate { DegreesPerSecond = GlowDegreesPerSecond, UsesRealTime = true }),
            RewardImage = card.Icon(picture, picture == "coin" ? 84 : 132).At(0, 6),
            UnavailableCover = card.Image("rounded_36").Fill(0, 0, 0, 8).Tinted(Theme.NightTop.WithAlpha(0.3f)),
            DayCountText = card.Label(color: Theme.QuietText).AlongTop(48, 18),
            RewardAmountText = card.Heading().AlongBottom(60, Theme.Gap, Theme.Step),
            RewardedOverlay = card.Icon("check", 108).At(0, -Theme.Step),
            Button = card.Clickable(),
        });
    }

    private static SpecialRewardUI BuildSpecial(INode dialog)
    {
        Image card = dialog.Card().Sized(Theme.DialogContentWidth, 372);
        SceneObject prize = card.Box(336, 336).At(Anchor.Left, Theme.Step);
        prize.Glow(Theme.Coral.WithAlpha(0.5f), 336);
        Image rays = prize.Rays(348);
        // This layer holds both pictures and the live cat, so hiding CatUI hides all three. The
        // pictures have no sprite until UpdateCatSkinImage gives them one.
        SceneObject cat = prize.Layer("Cat").Scaled(0.9f);
        StackLayout words = card.Column(6, Anchor.Left).Sized(372, 0).At(156, 0);
        words.Badge("Day 5", Tone.Gold);
        return card.Add(new SpecialRewardUI
        {
            Background = card.Sprites(Art.Kit("card_gold"), Art.Kit("card")),
            Title = words.Title().Sized(372, 84).AlignedLeft(),
            Description = words.Paragraph(width: 372, color: Theme.QuietText).AlignedLeft(),
            CatUI = cat,
            CatImage = cat.Image(sprite: null),
            CatLocked = cat.Image(sprite: null),
            Character = CharacterLooks.AttachDisplayCat(cat.Box()),
            CoinUI = prize.Icon("coins_large", 264).Object,
            Effect = rays.Object,
            Tick = card.Icon("check", Theme.TouchHeight).At(Anchor.TopRight, -Theme.Gap, -Theme.Gap).Object,
        });
    }
}
