/*
 * Builds the bench's screen and wires its parts into one AnimationTesting component, which fills
 * them in later: the drop-down gets no options here, and the guide starts as an empty column.
 */
namespace ZelmKeys.Services;

/// <summary>The cats' bench: a large cat over its key guide. No flow of the game opens it.</summary>
internal static class AnimationTestingLayout
{
    public static AnimationTesting Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Cat bench", Layers.Screens);
        canvas.Backdrop();
        SceneObject cat = canvas.Spotlight(720).At(0, 510).Box().Scaled(1.8f);
        StackLayout guide = canvas.Panel().Sized(Theme.DialogWidth, 864).At(Anchor.Bottom, 0, 96).Column(Theme.Step);
        return canvas.Add(new AnimationTesting
        {
            Character = CharacterLooks.AttachDisplayCat(cat),
            SkinSelect = canvas.Dropdown().At(0, 84),
            KeyGuideTemplate = () => BuildRow(guide),
        });
    }

    /// <summary>
    /// Each call appends a fresh row to the same column. Its key cap stays blank until
    /// AnimationTesting.FirstFrame writes both texts.
    /// </summary>
    private static KeyMapGuide BuildRow(StackLayout guide)
    {
        SceneObject row = guide.Box(Theme.DialogContentWidth, Theme.TouchHeight);
        return row.Add(
            new KeyMapGuide { Key = row.KeyCap("").At(-192, 0).Label, Action = row.Heading().Fill(408, 0, 0, 0).AlignedLeft() });
    }
}
