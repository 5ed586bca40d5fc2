/*
 * Builds the survey screen and returns the SurveyManager that runs it. Build makes one hidden page
 * with two views that take turns: a column of words for message pages, and an ornate box for
 * questions. It hands both to SurveyPageUI, with a factory through which that component adds
 * answer buttons whenever a question opens. BuildOption makes those answers and the skip button
 * alike, and BuildMusicType makes a card whose clicks go to SurveyMusicTypeButton.
 */
namespace ZelmKeys.UI;

internal static class SurveyLayout
{
    /// <summary>
    /// Room kept above the answers for the ribbon and the question. SurveyPageUI makes the box 600
    /// + 220n - 50 high for n answers: with three that is 1210, of which 384 lie above, 610 hold
    /// the answers and 216 stay below for the skip button.
    /// </summary>
    private const float QuestionHeight = 384;

    public static SurveyManager Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Survey", Layers.Screens);
        SceneObject page = canvas.Layer("Page").Hidden();
        page.Backdrop("backdrop");

        StackLayout words = page.Column().Sized(Theme.ContentWidth, 0).At(0, 144);
        words.Spotlight(600).Icon("spot_thanks");
        Label description = words.Title();
        Label specialTitle = words.Label(size: Theme.ScoreSize * 1.5f, color: Theme.Gold).With(Theme.Shadow);

        // Only the width is settled here; the height of 0 is replaced when SurveyPageUI tweens the
        // box to fit its answers.
        Image box = page.Image("panel_ornate").Sized(Theme.DialogWidth, 0);
        box.Ribbon("About You", Tone.Coral).Sized(696, 144).At(Anchor.Top, 0, 60);
        StackLayout answers = box.Column(SurveyPageUI.ItemSpacing, Anchor.Top).Hugging(false).Fill(60, QuestionHeight, 60, 0);

        return canvas.Add(new SurveyManager
        {
            ActivatePageUI = page.Add(new SurveyPageUI
            {
                SpecialView = words.Zooms(),
                SpecialTitle = specialTitle,
                SpecialDescription = description,
                QuestionBox = box.Fades(),
                OptionsAndQuestions = box.Transform,
                Title = box.Paragraph(size: Theme.TitleSize).AlongTop(240, 114, 72),
                OptionTemplate = () => BuildOption(answers),
                SkipOptionUI = BuildOption(box).Sized(540, Theme.TouchHeight).At(Anchor.Bottom, 0, 66),
            }),
        });
    }

    /// <summary>A button for a question about musical taste. No page has one at present.</summary>
    public static SurveyMusicTypeButton BuildMusicType(INode parent, string name)
    {
        Image card = parent.Card().Sized(Theme.ButtonWidth, Theme.ButtonHeight);
        card.Heading(name).Fill(36, 0, 156, 8).AlignedLeft();
        SurveyMusicTypeButton button = card.Add(new SurveyMusicTypeButton { Like1 = Heart(-84), Like2 = Heart(-24) });
        card.Clickable().OnClicked(button.OnUIclicked).BlockDuration = 0;
        return button;

        // The filled heart is a child of the empty one, and only the filled one is returned, so
        // switching it off leaves the outline in view.
        SceneObject Heart(float x) => card.Icon("heart_empty", 60).At(Anchor.Right, x, 4).Icon("heart", 60).Object;
    }

    private static SurveyOptionUI BuildOption(INode parent)
    {
        // Put together outside the scene, since the page may be awake already.
        SceneObject root = new SceneObject("Answer").Sized(Theme.DialogContentWidth, SurveyPageUI.ItemSize);
        Image card = root.Card().Fill();
        Label text = root.Heading().Fill(36, 0, 36, 8);
        ButtonExtended button = root.Clickable();
        SurveyOptionUI option = root.Add(new SurveyOptionUI
        {
            OptionText = text,
            Background = card,
            Looks = [card.Sprites(Art.Kit("card_selected"), Art.Kit("card")), text.Colors(Theme.Gold, Theme.Text)],
            Button = button.Button,
        });
        button.OnClicked(option.OptionClick);
        // Joins the scene last, when the looks and the click handler are complete.
        root.SetParent(parent.Object);
        return option;
    }
}
