/*
 * Checks how values from remote-config.json reach the settings, which of them are ignored, and
 * what remains when a later fetch fails. A test writes its files to the device before launching,
 * then Fetch starts the remote configuration and steps the game until it is ready. Launching the
 * same device twice shows what was kept between runs. The admin code is tested here too, but comes
 * from the local configuration and needs no fetch.
 */
namespace ZelmKeys.Game.Tests;

public sealed class RemoteConfigTests
{
    [Fact]
    public void Remote_values_become_defaults_and_outlast_a_failed_fetch()
    {
        using var device = new TestDevice();
        // A value already among the player's preferences outranks the remote one: 7 stands
        // although the remote file says 1.
        device.Write("prefs.json", """{"int": {"SongEndToShowEvent": 7}}""");
        // The values test conversion as well: "1.5" in quotes is read as a number, "many" cannot
        // be and leaves the setting at 5, and the nested object is kept as its JSON text.
        device.Write("remote-config.json", """
            {"fn_song_end_to_build_concert": 5, "song_end_to_show_event": 1, "enable_cmp": false, "fs_capping_from_last_rw": "1.5",
             "session_max_load_leaderboard": "many", "song_control": {"songs": []}}
            """);
        for (int launch = 1; launch <= 2; launch++)
        {
            device.Launch(host =>
            {
                // Read before the fetch, this is still true on the first launch, but already false
                // on the second, which remembers the value fetched by the first.
                Assert.Equal(launch == 1, SettingManager.GetBool(SettingName.EnableCMP));
                Fetch(host);

                Assert.Equal(launch == 1, RemoteConfig.IsFetched);
                Assert.Equal(5, SettingManager.GetInt(SettingName.SongEndToBuildConcert));
                Assert.Equal(7, SettingManager.GetInt(SettingName.SongEndToShowEvent));
                Assert.Equal(5, SettingManager.GetInt(SettingName.SessionMaxLoadLeaderboard));
                Assert.Equal("""{"songs": []}""", SettingManager.GetString(SettingName.SongControlData));
                Assert.Equal([180, 1.5f, 0], RemoteKeys.Cappings.Select(capping => SettingManager.GetFloat(capping.Setting)));
                Assert.False(SettingManager.GetBool(SettingName.EnableOpenAds));
                Assert.Equal(0, RemoteConfig.GetIntConfig(RemoteKeys.SotdDayThreshold));
            });
            // An array where an object is expected makes the second fetch fail, so the same
            // expectations must then be met from stored values.
            device.Write("remote-config.json", "[]");
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(-1, 2)]
    public void A_content_direction_out_of_range_is_stored_but_not_applied(int remote, int applied)
    {
        using var device = new TestDevice();
        device.Write("remote-config.json", $$"""{"content_direction": {{remote}}}""");
        device.Launch(host =>
        {
            Fetch(host);
            // The raw number is stored even when it is refused: a remote 3 gives 3 here, while the
            // setting stays at 2.
            Assert.Equal(remote, Prefs.GetInt("remote_content_direction"));
            Assert.Equal(applied, SettingManager.GetInt(SettingName.ContentDirection));
        });
    }

    [Fact]
    public void The_access_code_comes_from_the_configuration_and_without_it_nothing_passes()
    {
        using var device = new TestDevice();
        device.Launch(_ => Assert.True(RemoteConfig.ContainsAdminCode("507394")));

        device.Write("config.json", """{"admin": {"code": ""}}""");
        // An empty configured code turns the check off for good, so that an empty entry does not
        // match it.
        device.Launch(_ => Assert.False(RemoteConfig.ContainsAdminCode("507394") || RemoteConfig.ContainsAdminCode("")));
    }

    private static void Fetch(HeadlessHost host)
    {
        RemoteConfig.Initialize().Forget();
        // IsReady ends the wait rather than IsFetched, because a failed fetch also becomes ready
        // but leaves IsFetched false.
        host.RunUntil(() => RemoteConfig.IsReady);
    }
}
