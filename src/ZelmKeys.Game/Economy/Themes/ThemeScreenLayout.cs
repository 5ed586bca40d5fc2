/*
 * Assembles the theme screen from back to front: a blocker, the sheet with the list of stages, the
 * back button and coin counter, and the notes panel along the bottom. The ThemeScreen component
 * comes last because it takes the finished parts.
 */
namespace ZelmKeys.Economy;

internal static class ThemeScreenLayout
{
    /// <summary>The band at the top through which the chosen stage shows.</summary>
    private const float StageHeight = 360;
    private const float NotesHeight = 216;

    public static ThemeScreen Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Theme screen", Layers.Menus);
        canvas.Layer("Blocker").Blocking();
        // The sheet starts 360 below the top, and its negative inset carries the lower edge past
        // the canvas.
        Image sheet = canvas.Image("nav_bar").Fill(0, StageHeight, 0, -Theme.Gap);
        // The bottom inset follows NotesHeight, so that the notes panel does not hide the end of
        // the list; change the two together.
        RecyclingList list =
            sheet.List(Theme.Gap, new Insets(Theme.Margin, 36, Theme.Margin, 72)).Fill(0, 60, 0, NotesHeight - Theme.Gap);
        sheet.Ribbon("Stages").Sized(552, 144).At(Anchor.Top, 0, 72);
        KitButton back = canvas.IconButton("back", ButtonID.Back).At(Anchor.TopLeft, Theme.Margin, -30);
        IconLabel coins = CoinViewLayout.Pill(canvas).At(Anchor.TopRight, -Theme.Margin, -42);
        // CurrencyView keeps the number up to date by itself, so the screen holds no reference to
        // it.
        coins.Add(new CurrencyView { Type = CurrencyType.Coin, Icon = coins.Icon, Number = coins.Label });

        Image notes = canvas.Image("nav_bar").AlongBottom(NotesHeight).Blocking();
        notes.Heading("Your notes").Sized(540, 60).AlignedLeft().At(Anchor.Left, Theme.Margin + Theme.Step, 27);
        notes.Label("Every stage brings its own", color: Theme.QuietText).Sized(540, 48).AlignedLeft()
            .At(Anchor.Left, Theme.Margin + Theme.Step, -30);
        Image well = notes.Well().Sized(336, 168).At(Anchor.Right, -Theme.Margin);

        ThemeScreen screen = canvas.Add(new ThemeScreen
        {
            Canvas = canvas,
            AnimatedUI = [sheet.SlidesFrom(0, -240, delay: 0), notes.SlidesFrom(0, -NotesHeight, delay: 0.1f), back.Zooms()],
            List = list,
            ShortPreview = well.Icon(sprite: null, 120).At(-72, 0),
            LongPreview = well.Icon(sprite: null, 150).At(72, 0),
        });
        // Wired here because the handler belongs to the screen, which did not exist when the
        // button was made.
        back.OnClicked(screen.BackClick);
        return screen;
    }
}
