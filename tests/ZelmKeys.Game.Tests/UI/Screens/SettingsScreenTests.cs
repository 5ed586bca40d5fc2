/*
 * Works the settings screen as a player does and checks what reaches SettingManager. Open taps the
 * status bar's settings button, a test then changes rows, and the screen holds those changes back
 * until the player leaves or LoadTemporarySettingsAsNewSettings is called. Going back leads to the
 * menu that was open before, except where a changed setting makes the game reload and start at
 * home. Tests that need configuration or a server write it to the device before launching, because
 * the game is started from it.
 */
using static ZelmKeys.Game.Tests.PopupSteps;

namespace ZelmKeys.Game.Tests;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Looked up afresh on every use, so it still finds the right screen after a reload. It throws
    /// unless the scene holds exactly one, so open the settings first.
    /// </summary>
    private static SettingsScreen Screen => Scene.FindAll<SettingsScreen>().Single();

    /// <summary>
    /// A screen that is gone and one that remains with its canvas disabled both count as not shown,
    /// so this can be asked at any time.
    /// </summary>
    private static bool IsShown => Scene.Find<SettingsScreen>() is { Canvas.Enabled: true };

    [Fact]
    public void Changes_and_the_reset_are_stored_on_leaving_and_not_before() => TestDevice.Run(host =>
    {
        host.BootToHome();
        HomeScreenUI home = MenuSteps.Home;
        Open(host);
        host.Tap(Screen.SoundToggle);
        // The value is cut and not rounded: 6.999 is stored as 6.99, where rounding would give 7.
        Screen.SentitivitySlider.Value = 6.999f;
        Assert.True(SettingManager.GetBool(SettingName.Sound));

        host.PressBack();
        Assert.Equal((GameState.Home, false), (State, IsShown));
        Assert.False(SettingManager.GetBool(SettingName.Sound));
        Assert.Equal(6.99f, SettingManager.GetFloat(SettingName.TouchSensitivity));
        // The same home object as before means that these changes were applied without reloading
        // the menus.
        Assert.Same(home, MenuSteps.Home);

        // Set behind the screen's back to show how far the reset reaches: sensitivity returns to
        // 4, while the move speed keeps its 11.
        SettingManager.SetFloat(SettingName.MoveSpeed, 11);
        Open(host);
        host.TapWords(Screen, "Reset");
        // The reset is held back like any other change, so the stored sound setting is still off
        // until the player leaves.
        Assert.False(SettingManager.GetBool(SettingName.Sound));
        host.PressBack();
        Assert.True(SettingManager.GetBool(SettingName.Sound));
        Assert.Equal(4, SettingManager.GetFloat(SettingName.TouchSensitivity));
        Assert.Equal(11, SettingManager.GetFloat(SettingName.MoveSpeed));
    });

    [Fact]
    public void Backing_out_of_the_profile_and_the_settings_in_haste_ends_at_home() => TestDevice.Run(host =>
    {
        // Stored before the boot so that the game starts with enough stars for the profile, which
        // takes nine.
        Prefs.SetInt(CurrencyManager.KeyOf(CurrencyType.Star), 50);
        host.BootToHome();
        Open(host);
        Screen.UsersProfile();
        host.Advance(1);
        Assert.Equal(GameState.UserProfile, State);

        // PressKey runs a single frame, so the second Escape arrives one frame after the first,
        // before the profile has had time to finish closing.
        host.PressKey(Key.Escape);
        host.PressKey(Key.Escape);
        host.Advance(1);
        Assert.Equal((GameState.Home, false), (State, IsShown));
    });

    /// <summary>
    /// The cut goes downwards, not towards zero: -0.123 becomes -0.13, and 0.505 falls back to the
    /// 0.5 it started from. The 0.52 row guards against losing a hundredth, since a float holds
    /// that number as slightly less than 0.52.
    /// </summary>
    [Theory]
    [InlineData(SettingName.NoteScale, 0.5f, 0.505f, 0.5f)]
    [InlineData(SettingName.NoteScale, 0.5f, 0.52f, 0.52f)]
    [InlineData(SettingName.NoteScale, 0.5f, 0.999f, 0.99f)]
    [InlineData(SettingName.Latency, 0f, -0.123f, -0.13f)]
    public void A_slider_is_cut_to_hundredths(SettingName key, float from, float to, float stored) => TestDevice.Run(host =>
    {
        SettingManager.SetBool(SettingName.AdminMode, true);
        SettingManager.SetFloat(key, from);
        host.BootToHome();
        Open(host);
        Row<SliderSetting>(key).Slider.Value = to;
        // Stores the held values directly, so the result can be read without leaving the screen.
        Screen.LoadTemporarySettingsAsNewSettings();
        Assert.Equal(stored, SettingManager.GetFloat(key));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vibration_is_offered_only_where_something_can_vibrate(bool hasVibrator) => TestDevice.Run(host =>
    {
        if (hasVibrator)
        {
            // Put in place before the boot, so that the screen finds the vibrator when it builds
            // its rows.
            Vendor.Haptics = new Vibrator();
        }

        host.BootToHome();
        Open(host);
        Assert.Equal(hasVibrator, Screen.Words().Contains("Vibration"));
    });

    [Fact]
    public void Back_in_the_about_view_only_returns_to_the_list() => TestDevice.Run(host =>
    {
        host.BootToHome();
        Open(host);
        host.Tap(Screen.SoundToggle);
        host.TapWords(Screen, "About Us");
        Assert.DoesNotContain("Sound", Screen.Words());

        // The first back closes the about view and keeps the pending sound change; the second
        // leaves the settings and stores it.
        host.PressBack();
        Assert.Equal(GameState.Settings, State);
        Assert.Contains("Show Progression Bar", Screen.Words());
        host.PressBack();
        Assert.Equal((GameState.Home, false), (State, IsShown));
        Assert.False(SettingManager.GetBool(SettingName.Sound));
    });

    [Theory]
    [InlineData(ButtonID.Songs, GameState.SelectSong)]
    [InlineData(ButtonID.Inventory, GameState.Shop)]
    public void Back_returns_to_the_menu_that_opened_it(ButtonID menu, GameState state) => TestDevice.Run(host =>
    {
        host.BootToHome();
        CanvasMenuGameplay.Instance.OnButtonClicked(menu);
        host.Advance(1);
        Open(host);
        // Uses the button on the screen, where other tests use the back key, and must land in the
        // menu's own state rather than at home.
        host.TapButton(Screen, ButtonID.Back);
        Assert.Equal((state, false), (State, IsShown));
    });

    [Fact]
    public void Back_loads_the_ranking_again() => TestDevice.Run(host =>
    {
        host.BootToHome();
        StatesManager.Instance.ChangeToLeaderBoard();
        Open(host);
        host.PressKey(Key.Escape);
        Assert.Equal(GameState.LeaderBoard, State);
        // The state alone would not prove the return, so the ranking's scene object must be there
        // as well.
        Assert.NotNull(Scene.Find<LeaderboardScene>());
    });

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_profile_takes_nine_stars_and_returns_to_the_settings(int stars, bool opens) => TestDevice.Run(host =>
    {
        host.BootToHome();
        Open(host);
        CurrencyManager.AddCurrency(CurrencyType.Star, stars, update: true);
        // The stars are added while the screen is already open, so the button is told to refresh
        // before it is tapped.
        Screen.UserProfileButton.UpdateUI();
        host.TapWords(Screen, "Profile");
        Assert.Equal(opens, IsOpen<UserProfilePopup>());
        // With nine stars the first back closes only the profile. With eight the popup never
        // opened, so that step is skipped and the settings are still the current state.
        if (opens)
        {
            host.PressBack();
        }

        Assert.Equal(GameState.Settings, State);
        host.PressBack();
        Assert.Equal((GameState.Home, false), (State, IsShown));
    });

    [Fact]
    public void A_folded_group_stays_folded_and_still_saves_its_changes() => TestDevice.Run(host =>
    {
        host.BootToHome();
        Open(host);
        host.Tap(Screen.SoundToggle);
        // Tapping the group's heading folds its rows away. The sound row is hidden when the player
        // leaves, yet its change must be stored.
        host.TapWords(Screen, "Play");
        host.PressBack();
        Assert.False(SettingManager.GetBool(SettingName.Sound));

        Open(host);
        Assert.DoesNotContain("Sound", Screen.Words());
        host.TapWords(Screen, "Play");
        Assert.Contains("Sound", Screen.Words());
    });

    [Theory]
    [InlineData(ButtonID.Home, false)]
    [InlineData(ButtonID.Inventory, true)]
    [InlineData(ButtonID.LeaderBoard, false)]
    public void After_a_reload_every_menu_opens_and_the_song_plays(ButtonID opener, bool isAdmin)
    {
        using var game = new GameServer();
        // Gives the ranking a row to show; VisitEveryMenu later looks for the name Ada.
        var board = new LeaderBoard { Leaders = [new UserProfile { Username = "Ada", TotalScore = 9 }], Rank = 2 };
        game.Server.Serve(GameServer.LeaderboardPath, Json.Write(new { Data = board }));

        // The song of the day would become the current song as the list opens.
        game.Device.Write("remote-config.json", """{"sotd_day_threshold": -1}""");
        game.Device.Launch(host =>
        {
            SettingManager.SetBool(SettingName.AdminMode, isAdmin);
            SongInfo song = BootWithEveryMenu(host);
            HomeScreenUI home = MenuSteps.Home;
            CanvasMenuGameplay.Instance.OnButtonClicked(opener);
            host.AwaitLeaderboard();
            Open(host);
            host.Tap(Row<ToggleSetting>(SettingName.ShowProgressionBar).Toggle);
            host.PressBack();
            host.AwaitLeaderboard();
            // A new home object proves that switching the progression bar made the game reload. It
            // therefore ends at home whichever menu the settings were opened from, and the
            // ranking's scene must be gone.
            Assert.NotSame(home, MenuSteps.Home);
            Assert.Equal((GameState.Home, false), (State, IsShown));
            Assert.Null(Scene.Find<LeaderboardScene>());
            Assert.False(GameplaySceneTesterSetting.Instance.IsProgressionBarShow);

            VisitEveryMenu(host);
            host.TapButton(MenuSteps.Home, ButtonID.PlayNow);
            host.RunUntilState(GameState.ActionPhase);
            host.Advance(1);
            var player = new ScriptedPlayer(host);
            player.Start();
            // A rising score shows that notes still answer to touches after the reload, and the
            // checks below that the chosen song is the one heard.
            player.PlayUntil(() => ScoresManager.Instance.Score > 0);
            Assert.Equal(song.Id, SongManager.GetCurrentSong()?.Id);
            Assert.True(SongPlayer.Instance.AudioSource is { IsPlaying: true, Volume: > 0 });
        });
    }

    [Fact]
    public void The_configured_gesture_shows_the_testers_rows_without_a_reload()
    {
        using var device = new TestDevice();
        device.Write("config.json", """{"admin": {"gesturePositions": [3, 8], "gestureSwitchOns": 2}}""");
        device.Launch(host =>
        {
            host.BootToHome();
            Open(host);
            // 3.5 and 8.3 answer to the configured positions 3 and 8, each needing two switch-ons.
            // One at 8.1 and one at 8.2 don't add up to two, because the slider moved in between.
            SwitchOnAt(3.5f, times: 2);
            SwitchOnAt(8.1f, times: 1);
            SwitchOnAt(8.2f, times: 1);
            Assert.DoesNotContain("Admin Mode", Screen.Words());

            SwitchOnAt(8.3f, times: 2);
            Assert.Contains("Admin Mode", Screen.Words());
            Assert.True(Row<ToggleSetting>(SettingName.AdminMode).Toggle.IsOn);
            // The reset spares admin mode: it is stored as on although the reset came after the
            // gesture.
            Screen.OnResetClick();
            Assert.False(Screen.LoadTemporarySettingsAsNewSettings());
            Assert.True(SettingManager.GetBool(SettingName.AdminMode));

            void SwitchOnAt(float sensitivity, int times)
            {
                Screen.SentitivitySlider.Value = sensitivity;
                // Two taps take the toggle off and on again, so each pair holds exactly one
                // switch-on whichever way it starts, and the toggle ends as it began.
                for (int tap = 0; tap < 2 * times; tap++)
                {
                    host.Tap(Screen.SoundToggle);
                }
            }
        });
    }

    /// <summary>
    /// Without the code the text is ordinary feedback. With it, addCoin5k pays 5000, wherever in
    /// the text the code stands. The third row names two commands and expects admin mode but no
    /// coins.
    /// </summary>
    [Theory]
    [InlineData("4711", "addCoin5k please", 0, false)]
    [InlineData("4711", "addCoin5k 4711", 5000, false)]
    [InlineData("4711", "4711 addCoin1k adminOn", 0, true)]
    [InlineData("", "addCoin1k", 0, false)]
    public void Feedback_is_a_command_only_with_the_access_code(string code, string text, int coins, bool isAdmin)
    {
        using var device = new TestDevice();
        // With three dollar signs only triple braces are filled in, so the JSON's own single and
        // double braces stay as written.
        device.Write("config.json", $$$"""{"admin": {"code": "{{{code}}}"}}""");
        device.Launch(host =>
        {
            host.BootToHome();
            int before = Coins;
            Open(host);
            SettingHiddenButton hidden = Scene.FindAll<SettingHiddenButton>().Single();
            // The check comes before each tap, so the feedback row must stay hidden through nine
            // taps and appear with the tenth.
            for (int press = 0; press < 10; press++)
            {
                Assert.DoesNotContain("Send Feedback", Screen.Words());
                host.Tap(hidden);
            }

            // The new row makes the list longer, so a frame runs before its end is read, and
            // another after scrolling so that the tap finds the row in place.
            host.Step();
            Screen.List.Position = Screen.List.MaxPosition;
            host.Step();
            host.TapWords(Screen, "Send Feedback");
            FeebackPopup popup = host.AwaitPopup<FeebackPopup>();
            // Sending with nothing typed must leave the popup open.
            host.TapWords(popup, "Send");
            Assert.True(IsOpen<FeebackPopup>());
            host.Tap(popup.InputField);
            host.Type(text);
            host.TapWords(popup, "Send");

            Assert.Equal(before + coins, Coins);
            // A text that worked as a command is kept out of the feedback journal; any other text
            // is logged word for word.
            Assert.Equal(coins > 0 || isAdmin ? [] : [text], Journal.All("user_feedback").Select(entry => entry["message"]));
            Assert.Equal(isAdmin, Screen.LoadTemporarySettingsAsNewSettings());
        });
    }

    /// <summary>Starts the game for a player to whom the halls and the ranking are open.</summary>
    private static SongInfo BootWithEveryMenu(HeadlessHost host)
    {
        // Half the default rate, so the long walk through the menus takes half as many frames for
        // the same virtual time.
        host.FrameRate = 30;
        Prefs.SetInt(TrackCounter.BuildKey(SongEvent.song_end), 5);
        Prefs.SetString(Constants.CountryCode, "KR");
        ConcertCoreLoopPopup.SetShownCoreLoopConcertTutorial();
        SongInfo song = host.BootToHome("OdeToJoy");
        host.AwaitRequests();
        CurrencyManager.AddCurrency(CurrencyType.Star, 9, update: true);
        return song;
    }

    private static void VisitEveryMenu(HeadlessHost host)
    {
        NavigationMenuBar bar = Scene.FindAll<NavigationMenuBar>().Single();
        // Home comes last on purpose: the caller taps Play on the home screen straight afterwards.
        foreach ((ButtonID menu, GameState state, string words) in new[]
        {
            (ButtonID.Songs, GameState.SelectSong, "Classics"), (ButtonID.Inventory, GameState.Shop, "All Singers"),
            (ButtonID.Stage, GameState.Stage, "Hall 1"), (ButtonID.LeaderBoard, GameState.LeaderBoard, "Ada"),
            (ButtonID.Home, GameState.Home, "Play modes"),
        })
        {
            host.TapButton(bar, menu);
            host.AwaitLeaderboard();
            Assert.Equal(state, State);
            // Labels under a disabled canvas are left out, because a menu that was left may still
            // be in the scene and its words would pass for visible ones.
            Assert.Contains(words, Scene.FindAll<Label>()
                .Where(label => label.IsRunning && label.Object.GetInParents<Canvas>() is { Enabled: true })
                .Select(label => label.Text));
        }
    }

    /// <summary>
    /// Throws when the row is missing or doubled, so finding a row also checks that the screen
    /// offers it.
    /// </summary>
    private static T Row<T>(SettingName key)
        where T : SettingBase => Screen.Items.OfType<T>().Single(row => row.Key == key);

    private static void Open(HeadlessHost host)
    {
        host.TapButton(Scene.FindAll<StatusBar>().Single(), ButtonID.Settings);
        Assert.True(IsShown);
    }

    /// <summary>
    /// Stands in for a device that can vibrate. Only its presence matters here, so the calls do
    /// nothing.
    /// </summary>
    private sealed class Vibrator : IHaptics
    {
        public bool HasVibrator => true;

        public int? ApiLevel => 34;

        public void Vibrate(long milliseconds, int? amplitude)
        {
        }

        public void VibrateDefault()
        {
        }
    }
}
