/*
 * Plays the leaderboard screen through the real game: the menu button opens it, the web client
 * fetches a board from the loopback server, and the tests read rows, pinned item and notices off
 * the scene. BootInKorea stores country and player name before start-up, and Open presses the
 * button and waits for the update to end. Board builds the served JSON, in which the player's
 * entry bears a different name from the stored one, so a shown "Ada" comes from the device.
 */
namespace ZelmKeys.Game.Tests;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows the screen through closing and reopening, and
    /// fails the test when no leaderboard is open.
    /// </summary>
    private static LeaderboardScene Screen => Assert.IsType<LeaderboardScene>(Scene.Find<LeaderboardScene>());

    /// <summary>
    /// Holds only the cells that are active now, sorted by data index, so on a long board its count
    /// need not be the number of entries.
    /// </summary>
    private static List<LeaderboardItem> Rows => [.. Screen.List.ActiveCells.Cast<LeaderboardItem>().OrderBy(row => row.DataIndex)];

    [Fact]
    public void A_distant_player_is_pinned_until_their_own_row_is_brought_into_view()
    {
        using var game = new GameServer();
        game.Server.Serve(GameServer.LeaderboardPath, Board(leaders: 103, rank: 250));
        game.Device.Launch(host =>
        {
            BootInKorea(host);
            Open(host);
            LeaderboardItem pinned = Screen.MeRankItem;
            // Rank 250 is past 100 and reads "100+"; the score is the one from the answer's own
            // entry.
            Assert.Equal(("100+", "Ada", "1,234"), (pinned.RankText.Text, pinned.UserNameText.Text, pinned.ToalScoreText.Text));
            Assert.Equal("South Korea", Screen.CountryText.Text);
            // The tag in the name must appear as typed, not turn the text bold.
            Assert.Equal(("<b>별1", false), (Rows[0].UserNameText.Text, Rows[0].UserNameText.HasMarkup));

            host.TapAndWait(pinned);
            Assert.False(pinned.Object.IsActive);
            // The own row is appended after the 103 leaders, so the last five rows are ranks 100
            // to 104, and those past 100 all read "100+".
            Assert.Equal(["100", "100+", "100+", "100+", "100+"], Rows[^5..].Select(row => row.RankText.Text));
            // The appended row is numbered by its place, 103 + 1, and not by the served rank of
            // 250.
            Assert.Equal([104], Rows.Where(row => row.MeView).Select(row => row.Rank));
        });
    }

    /// <summary>
    /// With a score of 1,234 the pinned item shows that score and no row in view bears the player's
    /// name. With 0, the entry at rank 3 is taken for the player's: the pinned item shows its
    /// score, 100,000 - 3 = 99,997, and its row reads "Ada".
    /// </summary>
    [Theory]
    [InlineData(3, 1234, "1,234", 0)]
    [InlineData(3, 0, "99,997", 3)]
    public void An_unscored_player_is_found_by_rank(int rank, int score, string pinnedScore, int ownRow)
    {
        using var game = new GameServer();
        game.Server.Serve(GameServer.LeaderboardPath, Board(leaders: 103, rank, score));
        game.Device.Launch(host =>
        {
            BootInKorea(host);
            Open(host);
            Assert.Equal(("3", pinnedScore), (Screen.MeRankItem.RankText.Text, Screen.MeRankItem.ToalScoreText.Text));
            Assert.Equal(ownRow, Rows.Find(row => row.UserNameText.Text == "Ada")?.Rank ?? 0);

            // Indexes start at 0, so 102 is the last of the 103 leaders.
            Screen.List.JumpToDataIndex(102);
            Assert.Equal(["100+", "100+", "100+"], Rows[^3..].Select(row => row.RankText.Text));
        });
    }

    [Fact]
    public void Each_board_loads_once_per_upload_until_the_cap_and_is_there_after_a_relaunch()
    {
        using var game = new GameServer();
        game.Server.Serve(GameServer.LeaderboardPath, Board(leaders: 4, rank: 2));
        game.Device.Launch(host =>
        {
            BootInKorea(host);
            for (int visit = 0; visit < 4; visit++)
            {
                // Marks the profile as due for upload, which lets the next visit send a POST and
                // fetch the boards afresh.
                LeaderBoardManager.Instance.SetUserProfileNeedUpdate();
                Open(host);
                // Each tab is chosen twice, so that the second choice shows whether a board
                // already loaded in this visit is asked for again.
                foreach (int tab in new[] { 0, 1, 0, 1 })
                {
                    host.Tap(Screen.TabButton.ListButtons[tab]);
                    host.AwaitLeaderboard();
                    Assert.Equal(4, Rows.Count);
                }

                host.PressKey(Key.Escape);
                host.Advance(1);
                Assert.Null(Scene.Find<LeaderboardScene>());
            }
        });

        List<ReceivedRequest> calls = game.RequestsTo(GameServer.LeaderboardPath);
        // Four visits could send twelve requests. The first two send a POST and two GETs each, the
        // third stops after one GET, and the fourth sends nothing, yet every visit still shows
        // four rows.
        Assert.Equal(["POST", "GET", "GET", "POST", "GET", "GET", "POST", "GET"], calls.Select(call => call.Method));
        Assert.Contains("\"username\":\"Ada\",\"country\":\"KR\"", calls[0].Body, StringComparison.Ordinal);
        Assert.Equal(["?country=KR", ""], calls[1..3].Select(call => call.Query));

        // The device is the same but the server now fails, so the four rows can only come from
        // what the first launch stored.
        game.Server.Serve(GameServer.LeaderboardPath, "{}", status: 500);
        game.Device.Launch(host =>
        {
            BootInKorea(host);
            Open(host);
            Assert.Equal(4, Rows.Count);
        });
    }

    /// <summary>
    /// In the last case a null leader and one with a null name, an avatar of 99 and a negative rank
    /// still make two rows.
    /// </summary>
    [Theory]
    [InlineData("{ not json", 0)]
    [InlineData("""{"data": null}""", 0)]
    [InlineData("""{"data": {"leaders": null, "me": null, "rank": 7}}""", 0)]
    [InlineData("""{"data": {"leaders": [null, {"username": null, "avatar": 99}], "rank": -5}}""", 2)]
    public void A_malformed_or_empty_board_ends_the_loading(string answer, int rows)
    {
        using var game = new GameServer();
        game.Server.Serve(GameServer.LeaderboardPath, answer);
        game.Device.Launch(host =>
        {
            // The cached board is broken as well, so it can neither fill the screen in place of
            // the bad answer nor be allowed to stop it from opening.
            Prefs.SetString("loaderboard.country_cached_data", "[broken");
            BootInKorea(host);
            Open(host);
            Assert.Equal((false, rows == 0, rows), (Screen.Loading.IsActive, Screen.EmptyNotice.IsActive, Rows.Count));
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opened_while_the_server_keeps_it_waiting_the_screen_shows_the_cached_board(bool isSigningIn)
    {
        using var game = new GameServer();
        game.Server.Hang(isSigningIn ? GameServer.SignInPath : GameServer.LeaderboardPath);
        game.Device.Launch(host =>
        {
            Prefs.SetString("loaderboard.country_cached_data", """{"leaders": [{"username": "Cached"}]}""");
            host.BootPastTutorial();
            // Waits for the stage that the case is about: sign-in under way, or signed in with the
            // leaderboard still to be asked.
            host.AwaitOutside(() => isSigningIn ? API.Caller.IsAuthenticating : API.Caller.IsTokenActivated);
            LeaderBoardManager.Instance.UpdateUserProfileToServer();
            // Open is not used here, since it waits for the update to end, and BootInKorea is not,
            // since it waits for all requests; a hanging answer would hold up both.
            CanvasMenuGameplay.Instance.OnButtonClicked(ButtonID.LeaderBoard);
            host.Advance(1);

            Assert.True(Screen.Canvas.Enabled);
            Assert.Equal("Cached", Assert.Single(Rows).UserNameText.Text);
        });
    }

    [Fact]
    public void Without_a_server_it_reports_a_network_error_and_leads_home() => TestDevice.Run(host =>
    {
        // This device has no online config, so there is no server to ask.
        host.BootPastTutorial();
        Open(host);
        Assert.Equal("Network Error", Scene.Find<NoticePopup>()?.Title.Text);

        host.PressKey(Key.Escape);
        host.Advance(1);
        Assert.Equal(GameState.Home, State);
        Assert.Null(Scene.Find<LeaderboardScene>());
    });

    private static string Board(int leaders, int rank, int score = 1234) => Json.Write(new
    {
        Data = new LeaderBoard
        {
            Leaders = [.. Enumerable.Range(1, leaders).Select(Leader)],
            Me = new UserProfile { Username = "An older name", TotalScore = score },
            Rank = rank,
        },
    });

    private static UserProfile Leader(int rank) => new() { Username = $"<b>별{rank}", TotalScore = 100_000 - rank };

    private static void BootInKorea(HeadlessHost host)
    {
        // Stored before the boot, so that start-up already finds a country and a name.
        Prefs.SetString(Constants.CountryCode, "KR");
        Prefs.SetString(PlayerName.Key, "Ada");
        host.BootPastTutorial();
        host.AwaitRequests();
    }

    private static void Open(HeadlessHost host)
    {
        CanvasMenuGameplay.Instance.OnButtonClicked(ButtonID.LeaderBoard);
        host.AwaitLeaderboard();
    }
}
