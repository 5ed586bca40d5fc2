/*
 * Runs the consent flow through start-up and the settings, with the outcome scripted in
 * config.json. The tests check that start-up gets past each configured failure, that a form on
 * screen holds it until answered, and that a later launch does not ask again unless ForceShowPopup
 * is called.
 */
namespace ZelmKeys.Game.Tests;

public sealed class ConsentTests
{
    /// <summary>
    /// Where no consent is needed the callback hears true; the listed faults give false and leave
    /// IsRequired set, but start-up still completes with time running.
    /// </summary>
    [Theory]
    [InlineData("{}", true, false)]
    [InlineData("""{"failsToUpdate": true}""", false, true)]
    [InlineData("""{"status": "Unknown"}""", false, true)]
    [InlineData("""{"status": "Required", "hasForm": false}""", false, true)]
    [InlineData("""{"status": "Required", "failsToLoad": true}""", false, true)]
    [InlineData("""{"status": "Required", "failsToShow": true}""", false, true)]
    public void Start_up_ends_under_every_outcome(string consent, bool succeeds, bool isRequired)
    {
        using var device = new TestDevice();
        device.Write("config.json", $$"""{"consent": {{consent}} }""");
        device.Launch(host =>
        {
            List<bool> results = [];
            Action<bool> record = results.Add;
            // The same callback is registered twice, and the single entry in results shows that it
            // is called once.
            GoogleCMPSupport.SetOnConsentCompletedCallback(record);
            GoogleCMPSupport.SetOnConsentCompletedCallback(record);
            host.Boot();

            Assert.Equal([succeeds], results);
            Assert.Equal((isRequired, 1), (GoogleCMPSupport.IsRequired, Time.Scale));
            Assert.Null(FullScreenCard.Current);
        });
    }

    [Fact]
    public void The_form_holds_start_up_once_and_the_settings_can_bring_it_back()
    {
        using var device = new TestDevice();
        device.Write("config.json", """{"consent": {"status": "Required"}}""");
        device.Launch(host =>
        {
            GameScenes.Launch();
            // Neither time nor keys dismiss the form: the game stays in the loading scene with
            // time stopped until a button is tapped.
            host.Advance(6);
            host.PressKey(Key.Escape);
            host.PressKey(Key.Enter);
            Assert.Equal((GameScenes.Loading, 0), (SceneLoader.ActiveScene, Time.Scale));

            host.Tap(Assert.IsType<ConsentCard>(FullScreenCard.Current).DeclineButton);
            host.RunUntil(() => SceneLoader.ActiveScene == GameScenes.Main);
            Assert.Equal(["cmp_popup_show", "cmp_popup_finish"], Journal.EventNames("cmp_"));
        });
        // The second launch uses the same device, so its storage carries over. The two finish
        // entries below span both launches: one from declining, one from allowing.
        device.Launch(host =>
        {
            host.Boot();
            Assert.Equal(["False", "True"], Journal.Entries.Where(entry => entry.Name == "consent").Select(entry => entry["value"]));

            GoogleCMPSupport.ForceShowPopup();
            host.Advance(0.5);
            host.Tap(Assert.IsType<ConsentCard>(FullScreenCard.Current).AllowButton);
            host.Step(2);
            Assert.Equal(2, Journal.All("cmp_popup_finish").Count);
        });
    }

    [Fact]
    public void Switched_off_it_asks_nobody() => TestDevice.Run(host =>
    {
        SettingManager.SetBool(SettingName.EnableCMP, false);
        host.Boot();
        // Even the forced popup respects the switch, so the status stays unknown.
        GoogleCMPSupport.ForceShowPopup();
        host.Step(3);

        Assert.Equal((ConsentStatus.Unknown, false), (Vendor.Consent.Status, GoogleCMPSupport.IsRequired));
        Assert.Null(FullScreenCard.Current);
    });
}
