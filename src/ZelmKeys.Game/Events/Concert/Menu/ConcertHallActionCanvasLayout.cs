/*
 * Builds the widgets of the home stage and joins them to their components. Two canvases result:
 * one for the concert menu, just under the windows, and one for the stage controls, just behind
 * the home screen, so that each can be enabled without the other. Build makes the menu and the
 * toast first, then passes the toast to the stage controls, and returns the
 * ConcertHallActionCanvas that owns them all. Presses on the menu go to ConcertActionMenu, while
 * those on the plate and the singers go through the singletons.
 */
namespace ZelmKeys.Events;

internal static class ConcertHallActionCanvasLayout
{
    private const float OfferWidth = 480;
    private const float OfferHeight = 120;
    /// <summary>
    /// Each singer's distance from the middle: the left one stands at -216 and the right one at
    /// 216.
    /// </summary>
    private const float SingerX = 216;

    public static ConcertHallActionCanvas Build(SceneObject scene, ConcertHallContainer owner)
    {
        // Over the focused hall, and under every window.
        Canvas canvas = scene.Screen("Concert menu", Layers.Windows.Plus(-1));
        ConcertActionMenu menu = BuildMenu(canvas, owner);
        // Shared with the hall's tap area, which hides it when that area is disabled.
        Toast toast = canvas.Toast().Sized(840, 108).At(0, 408);
        return canvas.Add(new ConcertHallActionCanvas
        {
            Canvas = canvas,
            ConcertHallContainer = owner,
            LockToast = toast,
            ActionMenu = menu,
            CharacterCanvas = BuildStageControls(scene, owner, toast),
            BackdropFocus = new FocusHighlight(owner.Stage.Background.Object),
            RaycastBlocker = canvas.Layer("Blocker").Blocking().Hidden(),
        });
    }

    private static ConcertActionMenu BuildMenu(Canvas canvas, ConcertHallContainer owner)
    {
        SceneObject tapSpace = canvas.Layer("Tap space");
        Button outside = tapSpace.HitArea();
        KitButton close = tapSpace.IconButton("close").WithSound(AudioEvent.ButtonBack).At(Anchor.TopRight, -36, -60);
        HallHeading heading = canvas.HallHeader(owner);

        // Holds four buttons, one in each corner. The height is two rows of 120 with one
        // Theme.Step between them, and the clearance keeps the lower row above the banner that
        // opens the menu's advertising.
        SceneObject offers =
            canvas.Box(Theme.ContentWidth, (2 * OfferHeight) + Theme.Step).At(Anchor.Bottom, 0, HallKit.BannerClearance);
        (KitButton fillNow, Label needed) = Offer(offers, "Fill now", Anchor.TopLeft);
        (KitButton fillAmount, Label amount) = Offer(offers, "Get", Anchor.TopRight);
        // Set once, since this amount never changes. The label beside it is filled by ShowOffers
        // each time, from what the current part still needs.
        amount.SetNumber(ConcertActionMenu.FixedAmount, prefix: "+");
        offers.Button("Customize", glyph: "palette").Sized(OfferWidth, OfferHeight).At(Anchor.BottomLeft)
            .OnClicked(ConcertActionMenu.StageTheme);
        KitButton play = offers.GoldButton("Play here", glyph: "play").Sized(OfferWidth, OfferHeight).At(Anchor.BottomRight);

        SceneObject completed = canvas.Layer("Completed");
        completed.CompletedRibbon().Sized(744, 144);
        KitButton next = completed.GoldButton("Next", glyph: "next").At(Anchor.Bottom, 0, HallKit.BannerClearance + Theme.Margin);

        // The menu takes finished widgets, so it is made after them, and the presses that call its
        // instance methods can be joined only below.
        ConcertActionMenu menu = canvas.Add(new ConcertActionMenu
        {
            Owner = owner,
            MenuUI = offers.SlidesFrom(0, -120),
            CompletedUI = completed.Fades(),
            ProgressionUI = heading.SlidesFrom(0, 180, delay: 0),
            Heading = heading,
            FillNowAmount = needed,
            TapSpace = tapSpace,
            MaterialsUI = canvas.MaterialCounter().At(Anchor.Bottom, 0, HallKit.BannerClearance + 108).Scaled(1.25f),
        });
        outside.Clicked += menu.OnCoverClick;
        close.OnClicked(menu.OnCoverClick);
        next.OnClicked(menu.OnNextClick);
        fillNow.OnClicked(menu.OnFillNowClick);
        fillAmount.OnClicked(menu.OnFillHundredClick);
        // Replaces nothing in the handler: the sound belongs to the button, and OnPlayClicked
        // decides whether a song starts.
        play.WithSound(AudioEvent.PlayButton).OnClicked(menu.OnPlayClicked);
        return menu;
    }

    /// <summary>A video button that ends in an amount of materials.</summary>
    private static (KitButton Button, Label Amount) Offer(SceneObject offers, string text, Vector2 corner)
    {
        KitButton button = offers.VideoButton(text).Sized(OfferWidth, OfferHeight).At(corner);
        // The amount and the icon join the row that holds the button's text, or the button itself
        // if its label has no parent. The amount starts empty, and the number comes from the
        // caller or the menu.
        INode row = button.Label.Object.Parent ?? button.Object;
        Label amount = row.Label("", Theme.HeadingSize, Theme.DarkText);
        row.Icon("material", 66);
        return (button, amount);
    }

    /// <summary>
    /// A tap on the hall's area only highlights the hall, while the plate and the singers open the
    /// concert menu.
    /// </summary>
    private static ConcertCharacterCanvas BuildStageControls(SceneObject scene, ConcertHallContainer owner, Toast toast)
    {
        // Behind the home screen, whose own buttons get the presses first.
        Canvas canvas = scene.Screen("Home stage", Layers.Home.Plus(-1));
        canvas.Box(696, 640).At(0, 280).Add(new TriggerButtonController { ConcertHallContainer = owner, LockToast = toast });
        BuildPlate(canvas, owner);
        return canvas.Add(new ConcertCharacterCanvas
        {
            Canvas = canvas,
            LeftActionMenu = BuildSinger(canvas, isLeft: true),
            RightActionMenu = BuildSinger(canvas, isLeft: false),
        });
    }

    private static void BuildPlate(Canvas canvas, ConcertHallContainer owner)
    {
        Image plate = canvas.Card().Sized(612, 132).At(Anchor.Top, 0, -180);
        Image hammer = plate.Image(Tone.Teal.Of("round")).Sized(Theme.TouchHeight).At(Anchor.Right, -18, 4);
        hammer.Glyph("hammer", 54, Tone.Teal.Ink).At(0, 4);
        // The singleton is looked up at the press, because the plate is built while that canvas is
        // still being put together.
        plate.Clickable().OnClicked(() => ConcertHallActionCanvas.Instance.OpenConcertHallMenu());
        // HallPlate watches the hall and its count of finished parts each frame, and refreshes
        // this heading only when one of them changes.
        plate.Add(new HallPlate
        {
            Heading = plate.Add(new HallHeading
            {
                Owner = owner,
                ConcertName = plate.Label().Sized(456, 48).At(Anchor.TopLeft, 30, -Theme.Step).AlignedLeft(),
                ProgressionBar = plate.HallProgress(462).At(Anchor.BottomLeft, 24, 14),
            }),
        });
    }

    /// <returns>The singer's side menu.</returns>
    private static AnimatedUIZoom BuildSinger(Canvas canvas, bool isLeft)
    {
        float x = isLeft ? -SingerX : SingerX;
        // The area over the singer opens the concert menu. The "Change" button below is separate:
        // it opens the inventory at this singer's side, and ConcertCharacterCanvas hides it at
        // Wake.
        canvas.Box(264, 384).At(x, -216).Clickable().OnClicked(() => ConcertHallActionCanvas.Instance.OpenCharacterMenu());
        SceneObject menu = canvas.Box().At(x, 48);
        menu.Button("Change", glyph: "shirt").Sized(312, 108).OnClicked(() => ConcertCharacterCanvas.ChangeCharacterAction(isLeft));
        return menu.Zooms();
    }
}
