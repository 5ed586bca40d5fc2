/*
 * Tests three components on their own, a loading screen, a countdown popup and the older heart
 * display, by adding each to a scene, stepping the host and reading its fields.
 */
namespace ZelmKeys.Game.Tests;

public sealed class PiecesTests
{
    [Fact]
    public void The_loading_screen_moves_on_once_its_bar_is_full() => TestDevice.Run(host =>
    {
        SceneLoader.Register("Next", _ => { });
        LoadingScreen screen = Scene.Add(new LoadingScreen { SceneName = "Next", ProgressBar = Scene.Add(new Image()) });

        host.Advance(1);
        Assert.Equal(0.5f, screen.ProgressBar.FillAmount, 0.03f);
        host.RunUntil(() => SceneLoader.ActiveScene == "Next");

        Assert.Equal(1, screen.ProgressBar.FillAmount);
        // Half full after one second and done at about two: the bar fills evenly over two seconds.
        Assert.InRange(Time.Now, 1.98, 2.1);
    });

    [Fact]
    public void A_countdown_shows_every_second_and_completes_once_even_when_hidden() => TestDevice.Run(host =>
    {
        Canvas canvas = Kit.Screen("Countdown", Layers.Windows);
        WindowToggle window = canvas.Window();
        var popup = new CountdDownPoup { Window = window, CountdownFilder = window.Image("ring"), CountdownText = window.Label("") };
        canvas.Add(popup);
        Scene.Add(canvas.Object);
        List<bool> answers = [];
        List<string> shown = [];

        popup.ShowPopUp(answers.Add, 3, evenLog: true);
        // Hidden at once, so the loop below watches a popup that nobody sees.
        popup.HidePopUp();
        // Runs a second past the end of the count, so that a second completion would show up in
        // answers.
        while (Time.Now < 4)
        {
            host.Step();
            shown.Add(popup.CountdownText.Text);
        }

        Assert.Equal(["3", "2", "1", "0"], shown.Distinct());
        Assert.Equal([true], answers);
    });

    [Theory]
    [InlineData(1, "--+")]
    [InlineData(3, "+++")]
    [InlineData(5, "???")]
    public void The_older_display_shows_a_heart_for_each_of_up_to_three_lives(int lives, string expected) => TestDevice.Run(host =>
    {
        SettingManager.SetInt(SettingName.LifeCount, lives);
        host.Boot();
        Image[] hearts = [.. expected.Select(_ => Scene.Add(new Image()))];

        Scene.Add(new Health { Hearts = hearts, HpSprite = Sprite.Load("Art/Icons/heart") });
        host.Step();

        // A minus is an inactive heart, a plus an active one with a sprite, and a question mark an
        // active one without. One life lights the last heart; five leave all three without a
        // sprite.
        Assert.Equal(
            expected,
            string.Concat(hearts.Select(heart => !heart.Object.IsActive ? '-' : heart.Sprite is null ? '?' : '+')));
    });
}
