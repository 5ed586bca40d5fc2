/*
 * Fills the result's panels: the loot table, the multiplier's dial, the loss and the tutorial's
 * praise. FillLoot returns the component that later counts the figures up, and FillGacha returns
 * the parts that its caller has to wire. FillLoss needs no caller afterwards, as it refreshes
 * itself whenever the window turns on. FillTutorial is fixed text.
 */
namespace ZelmKeys.UI;

/// <summary>The contents of the result's panels.</summary>
internal static class ResultPanelsLayout
{
    public const float LootHeight = 324;
    public const float GachaHeight = 336;
    public const float NoteHeight = 288;

    // The loot table's columns and rows, from the panel's middle.
    private const float EarnedColumn = -102;
    /// <summary>
    /// Holds the first win's bonus, which is counted apart from the earned amount but goes into the
    /// total.
    /// </summary>
    private const float BonusColumn = 66;
    private const float TotalColumn = 258;
    private const float BadgeColumn = 402;
    private const float HeadRow = 114;
    private const float CoinRow = 39;
    private const float MaterialRow = -75;

    /// <param name="materialsPreview">The multiplier's, which shows and hides with the loot's own materials.</param>
    public static ResultLoot FillLoot(Image panel, INode materialsPreview)
    {
        panel.Caption("Earned").At(EarnedColumn, HeadRow);
        panel.Caption("First win").At(BonusColumn, HeadRow);
        panel.Caption("Song total").At(TotalColumn, HeadRow);
        LootRow(panel, "coin", "Coins", CoinRow);
        LootRow(panel, "material", "Bricks", MaterialRow);

        // A first win adds materials only, and says so in the materials' own figures.
        Amount(panel, BonusColumn, CoinRow).Tinted(Theme.Teal);
        // The material figures sit in a layer of their own, so that ResultLoot.Clear can hide them
        // together and show NoMaterialsText in their row while the coins stay.
        SceneObject materials = panel.Layer("Materials");
        // XSprites needs an entry for each multiplier that the dial can yield, because ResultLoot
        // looks the badge up by its exact value and a missing key throws.
        return panel.Add(new ResultLoot
        {
            CollectedCoinText = Amount(panel, EarnedColumn, CoinRow),
            CollectedCountMaterialText = Amount(materials, EarnedColumn, MaterialRow),
            FirstMaterialText = Amount(materials, BonusColumn, MaterialRow).Tinted(Theme.Teal),
            TotalCoinText = Total(panel, CoinRow),
            TotalCountMaterialWinText = Total(materials, MaterialRow),
            XCoinTextImage = Badge(panel, CoinRow),
            XTextImage = Badge(materials, MaterialRow),
            MaterialFigures = [materials, materialsPreview],
            NoMaterialsText = panel.Label(color: Theme.QuietText).Sized(576, 60).At(138, MaterialRow),
            XSprites = new Dictionary<float, Sprite>
            {
                [1.5f] = Art.Kit("multiplier_x1_5"),
                [2] = Art.Kit("multiplier_x2"),
                [3] = Art.Kit("multiplier_x3"),
            },
        });
    }

    public static (SpinMaterial Needle, IconLabel Coins, IconLabel Materials, KitButton Multiply) FillGacha(Image panel)
    {
        // Both pictures are drawn about the needle's hub.
        SceneObject hub = panel.Box().At(-198, -126).Scaled(0.76f);
        hub.Glow(Theme.Gold.WithAlpha(0.3f), 600).At(0, 180);
        hub.Image("dial").At(0, 232);
        // The needle's picture is set 112 above an empty box at the hub. Turning the box swings
        // the picture about the hub, where turning the picture itself would spin it about its own
        // middle.
        SceneObject needle = hub.Box();
        needle.Image("dial_needle").At(0, 112);

        SceneObject offer = panel.Box(336, GachaHeight).At(Anchor.Right, -66);
        StackLayout preview = offer.Column(18).At(6, 72);
        IconLabel coins = preview.Counter("coin").Sized(276, 72);
        IconLabel materials = preview.Counter("material").Sized(276, 72);
        coins.Label.FontSize = materials.Label.FontSize = Theme.HeadingSize;

        // What the button leaves behind once it has paid.
        offer.IconLabel(Art.Icon("check"), "Claimed!").At(0, -90);
        // Takes the same place as the "Claimed!" label and is added after it, so the label is seen
        // once the button has disappeared.
        KitButton multiply = offer.VideoButton("Multiply", ButtonID.GachaMultiply, Tone.Gold).Sized(336, 120).At(0, -90);
        return (needle.Add(new SpinMaterial()), coins, materials, multiply);
    }

    /// <summary>How far the play came, and what finishing would pay.</summary>
    public static void FillLoss(Image panel, WindowToggle window)
    {
        Label reached = panel.Heading().At(0, 81);
        Slider bar = panel.Bar(Tone.Coral).Sized(840, 48).At(0, 6);
        Label prize = panel.Label(color: Theme.QuietText).Rich().At(0, -69);
        // Progress and prize differ from play to play, so they are read each time the window turns
        // on and not when the panel is built.
        window.TurnedOn += () =>
        {
            // The cast cuts the fraction off: a progress of 0.429 gives 42, and one just short of
            // the end gives 99, not 100.
            int percent = (int)(100 * SongPlayer.SongProgress);
            reached.SetNumber(percent, prefix: "You sang ", suffix: "% of the song");
            // Taken from the whole percent, so that the bar agrees with the text: 42 gives 0.42.
            bar.Value = percent / 100f;
            prize.SetNumber(PlayRecord.CoinValue, prefix: "Finish it to win <sprite name=\"Coin\"> ");
        };
    }

    public static void FillTutorial(Image panel)
    {
        panel.Title("You're a natural!").Tinted(Theme.Gold).At(0, 48);
        panel.Label("The stage is yours now.", Theme.HeadingSize).At(0, -36);
    }

    /// <summary>
    /// Draws a row's frame, icon and name; the figures are added to the panel afterwards at the
    /// same height.
    /// </summary>
    private static void LootRow(Image panel, string icon, string name, float y)
    {
        Image well = panel.Well().Sized(912, 102).At(0, y);
        well.Icon(icon, 78).At(Anchor.Left, 18);
        well.Label(name).AlignedLeft().Sized(180, 60).At(Anchor.Left, 108);
    }

    private static Label Amount(INode panel, float x, float y) => panel.Heading("0").Sized(144, 72).At(x, y);

    private static Label Total(INode panel, float y) => panel.Title("0").Tinted(Theme.Gold).Sized(168, 90).At(TotalColumn, y);

    /// <summary>
    /// The picture is only a start: ResultLoot hides the badge in Clear, and sets the sprite of the
    /// multiplier won before it shows it.
    /// </summary>
    private static Image Badge(INode panel, float y) =>
        panel.Icon(Art.Kit("multiplier_x2")).Sized(132, 76).Rotated(12).At(BadgeColumn, y + 6);
}
