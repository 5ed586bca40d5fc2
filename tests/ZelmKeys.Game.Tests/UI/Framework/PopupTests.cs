/*
 * Checks popups by how they open, stack, close and call back. A test body runs inside
 * TestDevice.Run, first adds the managers to the scene, directly or through ShowDownload, and then
 * opens popups through the static PopupManager. Taps and keys go in through the host, and
 * advancing the host gives animations time to run. Results are read from the popups found in the
 * scene and from counters or lists that the callbacks fill, which also prove the order of the
 * calls.
 */
namespace ZelmKeys.Game.Tests;

public class PopupTests
{
    [Theory]
    [InlineData("confirm")]
    [InlineData("close")]
    [InlineData("background")]
    [InlineData("back key")]
    [InlineData("enter")]
    public void However_a_notice_is_closed_it_calls_back_once_and_is_unloaded(string way) => TestDevice.Run(host =>
    {
        AddManagers();
        // With time scaled to zero, the notice passes only if its opening and closing do not wait
        // for scaled time.
        Time.Scale = 0;
        int closings = 0;
        PopupManager.ShowError("Network problem", "Try again", () => closings++);
        host.Advance(0.5);
        NoticePopup notice = Assert.Single(Scene.FindAll<NoticePopup>());
        List<KitButton> buttons = notice.Object.GetAllInTree<KitButton>();
        // The buttons come in tree order, the closing one first and the confirming one last. "back
        // key" takes the default arm.
        Action close = way switch
        {
            "confirm" => () => host.Tap(buttons[^1]),
            "close" => () => host.Tap(buttons[0]),
            "background" => () => host.Tap(Vector2.One),
            "enter" => () => host.PressKey(Key.Enter),
            _ => () => host.PressKey(Key.Escape),
        };

        // A tap on the message must leave the notice open, or the "background" case would prove
        // nothing about where the tap landed.
        host.Tap(notice.Message);
        Assert.True(notice.IsOpen);
        close();
        // The repeat comes before the host is advanced, so it meets a notice that is already
        // closing and must not raise the count to 2.
        close();
        host.Advance(1);

        Assert.Equal(1, closings);
        Assert.True(notice.IsDestroyed);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_shown_again_while_closing_or_from_its_own_callback_stays_up(bool fromCallback) => TestDevice.Run(host =>
    {
        AddManagers();
        List<string> closed = [];
        Action showSecond = () => PopupManager.ShowNotice("Second", "", () => closed.Add("second"));
        // Adding null to a delegate leaves it as it was. Otherwise both run in turn, so the second
        // notice is requested from inside the first one's callback.
        PopupManager.ShowNotice("First", "", (() => closed.Add("first")) + (fromCallback ? showSecond : null));
        host.PressKey(Key.Escape);
        host.Advance(0.1);
        if (!fromCallback)
        {
            showSecond();
        }

        host.Advance(1);
        Assert.Equal(["first"], closed);
        Assert.Equal("Second", Scene.Find<NoticePopup>()?.Title.Text);
        // Full alpha shows that the first notice's closing did not go on to fade out the second.
        Assert.Equal(1, Scene.Find<NoticePopup>()?.Window.Group.Alpha);

        host.PressKey(Key.Escape);
        host.Advance(1);
        Assert.Equal(["first", "second"], closed);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(0.1)]
    [InlineData(1)]
    public void The_waiting_popup_closes_however_soon_it_is_hidden(double seconds) => TestDevice.Run(host =>
    {
        AddManagers();
        PopupManager.ShowLoading("Please wait", "");
        // Zero seconds hides the popup before the host has advanced at all.
        host.Advance(seconds);
        PopupManager.HideLoading();
        host.Advance(1);

        Assert.Empty(Scene.FindAll<LoadingPopup>(includeInactive: true));
    });

    [Fact]
    public void The_popup_shown_last_is_in_front_and_alone_gets_the_back_key() => TestDevice.Run(host =>
    {
        AddManagers();
        PopupManager.ShowNotice("Below", "");
        PopupManager.ShowLoading("Please wait", "");
        host.Advance(0.5);

        host.PressKey(Key.Escape);
        host.Tap(Vector2.One);
        // The waiting popup ignores both inputs, and neither may fall through to the notice below
        // it.
        Assert.Equal([true, true], Scene.FindAll<Popup>().Select(popup => popup.IsOpen));

        PopupManager.HideLoading();
        host.PressKey(Key.Escape);
        host.Advance(1);
        Assert.Empty(Scene.FindAll<Popup>());
    });

    [Fact]
    public void Enter_presses_the_main_button_of_the_popup_in_front_alone() => TestDevice.Run(host =>
    {
        AddManagers();
        List<string> answers = [];
        PopupManager.ShowNotice("Below", "", () => answers.Add("notice"));
        PopupManager.ShowComingSoonEventPopup(onClosed: () => answers.Add("coming soon"));
        host.Advance(0.5);
        // The predicate demands exactly one match, so the covered popup's key must be out of
        // reach.
        Assert.Single(Scene.FindAll<EnterKey>(), enter => enter.IsInReach);

        host.PressKey(Key.Enter);
        host.Advance(1);
        Assert.Equal(["coming soon"], answers);

        host.PressKey(Key.Enter);
        host.Advance(1);
        Assert.Equal(["coming soon", "notice"], answers);
    });

    [Fact]
    public void A_destroyed_popup_gives_up_the_back_key_and_is_loaded_afresh() => TestDevice.Run(host =>
    {
        AddManagers();
        PopupManager.ShowNotice("Below", "");
        PopupManager.ShowLoading("Please wait", "");
        // Destroying the object directly bypasses HideLoading, so the back key must be given up
        // without that call.
        Scene.Find<LoadingPopup>()?.Object.Destroy();
        host.Step();
        host.PressKey(Key.Escape);
        host.Advance(1);

        PopupManager.ShowLoading("Again", "");

        // A single popup left means that Escape closed the notice as well.
        Assert.IsType<LoadingPopup>(Assert.Single(Scene.FindAll<Popup>()));
    });

    /// <summary>
    /// The chart fills 20 points of the bar: 0.37 of it gives 7.4, shown as 7%. Without a chart to
    /// download, even full progress adds nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, "20%")]
    [InlineData(true, 0.37f, "7%")]
    [InlineData(false, 1f, "0%")]
    public void The_chart_is_a_fifth_of_a_download(bool downloadsChart, float progress, string shown) => TestDevice.Run(_ =>
    {
        DownloadPopup popup = ShowDownload();
        popup.DownloadData = downloadsChart;

        popup.SetDataDownloadProgress(progress);

        Assert.Equal(shown, popup.PercentageText.Text);
        Assert.Equal("SongPreview/Default", popup.SongPreviewImage.Sprite?.Name);
    });

    [Fact]
    public void A_failed_download_can_be_retried_or_cancelled_and_its_popup_is_kept() => TestDevice.Run(host =>
    {
        DownloadPopup popup = ShowDownload();
        List<string> answers = [];
        // Inactive buttons are included because the failure view has not been shown yet. The list
        // serves all three rounds, since the popup is reused.
        List<KitButton> choices = popup.FailUI.GetAllInTree<KitButton>(includeInactive: true);

        // Retry, Cancel, and the back key, which is Cancel too.
        foreach (Action choose in (Action[])[() => host.Tap(choices[1]), () => host.Tap(choices[0]), () => host.PressKey(Key.Escape)])
        {
            ShowDownload();
            popup.ShowFailDownLoad(() => answers.Add("retry"), () => answers.Add("cancel"));
            host.Advance(0.5);
            choose();
            host.Advance(0.5);
        }

        host.Advance(1);
        Assert.Equal(["retry", "cancel", "cancel"], answers);
        Assert.False(popup.Object.IsActive);
        Assert.Same(popup, PopupManager.GetDownloadPopup());

        // The popup is already hidden, so the callback must run within this call despite the delay
        // of 5; the next line checks it without advancing the host.
        PopupManager.HideDownloadDelay(5, () => answers.Add("at once"), setCompleteProgress: true);
        Assert.Equal("at once", answers[^1]);
    });

    private static void AddManagers()
    {
        Scene.Add(new PopupManager());
        Scene.Add(new BackPressHandler());
    }

    /// <summary>
    /// Adds the managers itself, so its callers do not. The preview image "Missing" makes the popup
    /// fall back to its default picture.
    /// </summary>
    private static DownloadPopup ShowDownload()
    {
        AddManagers();
        return Assert.IsType<DownloadPopup>(
            PopupManager.ShowDownload(new SongInfo("song") { ImagePreview = "Missing", OfflineAudio = true }));
    }
}
