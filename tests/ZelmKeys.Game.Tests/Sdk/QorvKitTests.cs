/*
 * Checks the SDK's start and what it tells its listeners: the order and time limit of adapters,
 * ready callbacks, manual start, focus and pause notices, and the ids of device and user. Each
 * test registers its adapters through StartSdk, which returns once QorvKit is ready, and then
 * reads QorvKit's state or the host's log. The id test alone spans two launches of one device,
 * since it is about stored files.
 */
namespace ZelmKeys.Game.Tests;

public sealed class QorvKitTests
{
    [Fact]
    public void Adapters_start_in_configured_order_and_a_slow_one_is_left_behind() => TestDevice.Run(host =>
    {
        // Half a second over the limit of 1 that the log names below. Startup goes on without it.
        var slow = new RecordingAdapter("FirebaseAnalytics") { StartSeconds = 1.5 };
        List<(string, bool)> finished = [];
        QorvKit.SetAdapterReadyCallback(info => finished.Add((info.Id, info.IsReady)));

        host.StartSdk(new RecordingAdapter("IronSource"), slow, new RecordingAdapter("Unlisted"));

        // Registered as IronSource, Firebase, Unlisted, but started by the configured order, in
        // which the adapter without a place there comes first.
        Assert.Equal([("Unlisted", true), ("FirebaseAnalytics", false), ("IronSource", true)], finished);
        Assert.Equal(1, host.CountLogged("QorvKit FirebaseAnalytics init time out: 1"));
        host.RunUntil(() => slow.IsReady);
        // The adapter has finished by now, but its result at the time-out stands.
        Assert.False(QorvKit.GetAdapterInfo("FirebaseAnalytics")?.IsReady);
        Assert.False(QorvKit.FirebaseResolved);

        // Registered after the start, so it is not created and the count stays 3. With several
        // adapters of the kind asked for, GetSingleAdapter gives null instead of picking one.
        Adapter.Register(_ => new RecordingAdapter("Late"));
        Assert.Equal(3, Adapter.FindAll<RecordingAdapter>().Count);
        Assert.Null(Adapter.GetSingleAdapter<IAnalyticAdapter>());
    });

    [Fact]
    public void A_ready_callback_runs_once_even_after_another_one_threw() => TestDevice.Run(host =>
    {
        int runs = 0;
        // Held in a variable so that the same delegate is passed each time; registering it twice
        // before the start still gives one run.
        Action count = () => runs++;
        QorvKit.SetOnReadyCallback(() => throw new InvalidOperationException());
        QorvKit.SetOnReadyCallback(count);
        QorvKit.SetOnReadyCallback(count);

        host.StartSdk();
        Assert.Single(host.TakeFaults());
        Assert.Equal(1, runs);

        // Once the SDK is ready a callback runs at once, and one that has run before may be given
        // again.
        QorvKit.SetOnReadyCallback(count);
        Assert.Equal(2, runs);
    });

    [Fact]
    public void Without_auto_init_it_waits_and_reminds() => TestDevice.Run(host =>
    {
        Scene.Add(new QorvKit { AutoInit = false });
        host.Advance(16);
        Assert.Equal(Status.None, QorvKit.Status);
        Assert.Equal(2, host.CountLogged("Waiting for manual Init()"));
        Assert.Equal(1, host.CountLogged("(~ 15s passed!)"));

        bool ready = false;
        QorvKit.Init(() => ready = true);
        host.RunUntil(() => ready, limitSeconds: 1);
    });

    [Fact]
    public void An_adapter_hears_only_the_first_kind_of_notice_it_asks_for() => TestDevice.Run(host =>
    {
        var adapter = new ListeningAdapter();
        host.StartSdk(adapter);

        MainLoop.SetFocus(false);
        MainLoop.SetBackground(true);
        MainLoop.SetBackground(false);

        Assert.Equal(["pause True", "pause False"], adapter.Heard);
    });

    [Fact]
    public void The_device_id_lasts_and_the_user_id_follows_the_best_identifier()
    {
        using var device = new TestDevice();
        string? deviceId = null;
        device.Launch(host =>
        {
            host.StartSdk();
            SdkUserProfile user = QorvKit.User;
            deviceId = user.QorvDeviceId;
            Assert.Matches("^[0-9a-f]{32}$", deviceId);

            user.UpdateUserId();
            Assert.Equal($"GAID-{user.GAId}", user.UserId);
            // This id is not kept: the profile stores _gaid as null, so the user id falls back to
            // the device id with the ADR prefix, even with an AppsFlyerId set.
            user.SetAdvertisingId("00000000-0000-0000-0000-000000000000");
            user.AppsFlyerId = "123-abc";
            user.UpdateUserId();
            Assert.Equal($"ADR-{deviceId}", user.UserId);
            Assert.Equal(["android_id", "qorv_device_id"], user.CollectAllUserIds().Keys);
        });

        Assert.StartsWith($$"""{"_userId":"ADR-{{deviceId}}","_gaid":null,""", File.ReadAllText(device.PathOf("QorvKit/UserProfile")));
        // Another seed makes a newly drawn id differ, so an equal id must have outlived the torn
        // profile. The torn text itself is moved aside, not lost.
        device.Seed = 2;
        device.Write("QorvKit/UserProfile", "{ torn");
        device.Launch(host =>
        {
            host.StartSdk();
            Assert.Equal(deviceId, QorvKit.User.QorvDeviceId);
        });
        Assert.Equal("{ torn", File.ReadAllText(device.PathOf("QorvKit/UserProfile.unreadable")));
    }

    /// <summary>
    /// Takes both kinds of notice, so that the test can show that pause is delivered and focus is
    /// not.
    /// </summary>
    private sealed class ListeningAdapter() : AdapterT<object>("Listener", "1.0", QorvKit.Config, new()), IOnAppFocus, IOnAppPause
    {
        public List<string> Heard { get; } = [];

        public void OnAppFocus(bool hasFocus) => Heard.Add($"focus {hasFocus}");

        public void OnAppPause(bool pauseStatus) => Heard.Add($"pause {pauseStatus}");
    }
}
