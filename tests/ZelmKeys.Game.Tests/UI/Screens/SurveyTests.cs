/*
 * Runs the player survey from its welcome to its end and checks what is journalled, then how
 * remote control text switches it on or off. SurveyManager keeps whether the survey is enabled as
 * shared state, so each test calls Initialize before asking. The questions follow one another in
 * virtual time, so the tests advance between answers.
 */
namespace ZelmKeys.Game.Tests;

public sealed class SurveyTests
{
    [Fact]
    public void Each_question_takes_one_answer_and_the_survey_is_offered_once() => TestDevice.Run(host =>
    {
        host.BootToHome();
        SurveyManager.Initialize();
        Assert.True(SurveyManager.IsSurveyEnabled());
        var root = new SceneObject("Host");
        SurveyManager survey = SurveyLayout.Build(root);
        Scene.Add(root);
        int finishes = 0;
        survey.StartSurvey(() => finishes++);
        host.Advance(1.5);
        Assert.Contains("Welcome to", survey.Words());
        Assert.Empty(Journal.EventNames("fn_demographic"));

        host.Advance(4);
        List<SurveyOptionUI> answers = Scene.FindAll<SurveyOptionUI>();
        host.Tap(answers[1]);
        // A second tap on the same question must be ignored: the journal below holds one age
        // answer, the one tapped first.
        host.Tap(answers[2]);
        foreach (string answer in new[] { "prefer not to say", "Jazz" })
        {
            host.Advance(2);
            host.TapWords(survey, answer);
        }

        // The callback waits for the closing part, so it hasn't run right after the last answer.
        Assert.Equal(0, finishes);
        host.Advance(5);
        Assert.Equal(
            ["1 age 18_29", "2 experience decline", "3 taste jazz"],
            Journal.All("fn_demographic_survey_question")
                .Select(sent => $"{sent["question_index"]} {sent["question_id"]} {sent["answer_id"]}"));
        Assert.Single(Journal.All("fn_demographic_intro"));
        Assert.Single(Journal.All("fn_demographic_end"));
        Assert.Equal((1, false), (finishes, SurveyManager.IsSurveyEnabled()));
    });

    /// <summary>
    /// Text that can't be parsed, such as the unclosed brace, leaves the survey enabled as
    /// Initialize set it.
    /// </summary>
    [Theory]
    [InlineData("""{"enabled": false}""", false)]
    [InlineData("{broken", true)]
    [InlineData("", true)]
    public void Only_readable_text_replaces_the_survey(string control, bool isEnabled) => TestDevice.Run(_ =>
    {
        SurveyManager.Initialize();
        SurveyManager.ApplySurveyControl(control);
        Assert.Equal(isEnabled, SurveyManager.IsSurveyEnabled());
    });
}
