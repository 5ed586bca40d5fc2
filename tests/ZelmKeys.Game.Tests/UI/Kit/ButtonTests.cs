/*
 * Plays finger input against button groups, single buttons, first-use dots, tabs and a dropdown on
 * a headless host. Each test builds its controls on a canvas from NewScreen, taps or presses them
 * and compares the clicks that came through or the state left behind. Time matters, because a
 * click locks its button or group for a short while: Advance is called where a later click is
 * meant to count.
 */
using static ZelmKeys.Game.Tests.KitSteps;

namespace ZelmKeys.Game.Tests;

public class ButtonTests
{
    [Fact]
    public void A_group_passes_on_one_click_in_half_a_second_also_during_a_pause() => TestDevice.Run(host =>
    {
        Time.Scale = 0;
        List<ButtonID> clicks = [];
        StackLayout row = NewScreen().Row();
        (KitButton quit, KitButton resume) = (row.Button("Quit", ButtonID.Quit), row.GoldButton("Resume", ButtonID.Resume));
        ButtonManager group = row.ButtonGroup();
        group.OnButtonClicked += clicks.Add;
        host.Step();

        // Quit locks the whole group, so Resume is swallowed although it is another button, and
        // PublicButtonClicked reports the refusal with false. At 0.6 s the half second is over and
        // Resume counts.
        host.Tap(quit);
        host.Tap(resume);
        Assert.False(group.PublicButtonClicked(ButtonID.Home));
        host.Advance(0.6);
        host.Tap(resume);

        Assert.Equal([ButtonID.Quit, ButtonID.Resume], clicks);
    });

    [Fact]
    public void A_group_hidden_by_its_click_stays_latched_until_it_is_reset() => TestDevice.Run(host =>
    {
        ButtonManager group = NewScreen().ButtonGroup();
        // The handler hides the group in the middle of its own click, which keeps the lock from
        // running out. A second of being visible again does not lift it; ResetClicks does.
        group.OnButtonClicked += _ => group.SetActive(false);
        group.PublicButtonClicked(ButtonID.Back);
        group.SetActive(true);
        host.Advance(1);

        Assert.False(group.PublicButtonClicked(ButtonID.Back));
        group.ResetClicks();
        Assert.True(group.PublicButtonClicked(ButtonID.Back));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_ignores_a_double_click_and_stays_dead_when_disabled_meanwhile(bool isPack) => TestDevice.Run(host =>
    {
        int clicks = 0;
        Image card = NewScreen().Card();
        ButtonBase button = (isPack ? card.PackClickable() : (ButtonBase)card.Clickable()).OnClicked(() => clicks++);

        host.Tap(button);
        host.Tap(button);
        // Disabled while the lock of the first tap still runs. When that lock ends within the next
        // second, it must not bring the button back to life.
        button.SetEnabled(false);
        host.Advance(1);
        host.Tap(button);

        Assert.Equal(1, clicks);
    });

    [Fact]
    public void A_button_sinks_from_its_own_scale_and_comes_up_even_if_disabled_under_the_finger() => TestDevice.Run(host =>
    {
        Time.Scale = 0;
        ButtonExtended button = NewScreen().Card().Scaled(2).Clickable();

        // The pressed scale is measured from the button's own 2, giving 1.9, not from 1.
        host.Press(button.Transform.Position);
        host.Advance(0.2);
        Assert.Equal(1.9f, button.Transform.LocalScale.X, 0.001f);

        // Disabling must not swallow the release, or the button would stay sunk at 1.9.
        button.SetEnabled(false);
        host.Release(button.Transform.Position);
        host.Advance(0.2);
        Assert.Equal(2, button.Transform.LocalScale.X);
    });

    /// <summary>
    /// The leaderboard needs 9 stars: with 8 it shows no dot and its press is not stored. The user
    /// profile shows no dot either but does store its press, so dot and storage are separate
    /// answers.
    /// </summary>
    [Theory]
    [InlineData(ButtonID.Songs, 0, true, 1)]
    [InlineData(ButtonID.LeaderBoard, 8, false, 0)]
    [InlineData(ButtonID.LeaderBoard, 9, true, 1)]
    [InlineData(ButtonID.UserProfile, 8, false, 1)]
    public void A_first_use_dot_goes_with_the_first_press_that_counts(ButtonID id, int stars, bool showsDot, int stored) => TestDevice.Run(host =>
    {
        Prefs.SetInt("currency.Star", stars);
        Canvas screen = NewScreen().Hidden();
        KitButton button = screen.IconButton("user", id).WithFirstUseDot();
        screen.SetActive(true);
        // Also fails if the button has no ButtonTurorial, since null equals neither true nor
        // false.
        Assert.Equal(showsDot, button.ButtonTurorial?.DotObj.IsActive);

        host.Tap(button);

        Assert.Equal(stored, Prefs.GetInt($"buttonTutorialPass.{id}"));
        Assert.False(button.ButtonTurorial?.DotObj.IsActive);
    });

    [Fact]
    public void Tabs_are_exclusive_and_the_selected_one_cannot_be_clicked() => TestDevice.Run(host =>
    {
        List<string> chosen = [];
        TabButtonManager tabs = NewScreen().Tabs(("GlobalTab", "Global"), ("CountryTab", "Country"));
        tabs.OnSelectedChange += chosen.Add;
        tabs.ListButtons[1].IsPlayingTutorial = true;
        host.Step();

        tabs.SetupSelection("GlobalTab");
        // Index 2 lies past the two tabs and must change nothing, and neither must the tap on the
        // tab already selected. That leaves SetupSelection and the last tap as the two reported
        // choices.
        tabs.SelectButton(2);
        host.Tap(tabs.ListButtons[0]);
        host.Tap(tabs.ListButtons[1]);

        Assert.Equal(["GlobalTab", "CountryTab"], chosen);
        Assert.Equal([Theme.QuietText, Theme.Text], tabs.ListButtons.Select(tab => tab.Label.Color));
        Assert.Equal(1, Prefs.GetInt("event_songs_tutorial"));
    });

    [Fact]
    public void A_dropdown_opens_over_its_mask_and_reports_only_the_players_choice() => TestDevice.Run(host =>
    {
        List<int> chosen = [];
        Dropdown dropdown = NewScreen().Box(480, 120).Add(new RectMask()).Dropdown("Red", "Green", "Blue");
        dropdown.ValueChanged += chosen.Add;
        dropdown.SetValueWithoutNotify(1);

        host.Tap(dropdown);
        // With the list open, its options are the ButtonExtended objects in the scene, so [2] is
        // "Blue". The tap needs that option to be in reach in spite of the mask, which is 120
        // high. Choosing removes the options again.
        host.Tap(Scene.FindAll<ButtonExtended>()[2]);

        Assert.Equal([2], chosen);
        Assert.Equal("Blue", dropdown.Caption.Text);
        Assert.Empty(Scene.FindAll<ButtonExtended>());
    });
}
