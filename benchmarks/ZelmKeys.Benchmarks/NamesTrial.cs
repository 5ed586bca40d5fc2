using System.Diagnostics;
using ZelmKeys.Desktop;
using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// Shows players' names in many scripts where the game shows names: the player's own on the profile and in its editor,
/// the leaderboard's from a server on loopback, and the duel's rival. The first showing of each loads the faces that
/// its names need, so its longest frame is given by the screen's name; a picture of the window, taken from the display,
/// is kept of each.
/// </summary>
internal static class NamesTrial
{
    /// <summary>The player's own name: right to left, with a bracketed Latin name and digits in it.</summary>
    public const string PlayerName = "דן (Dan) 99";

    public const string RivalName = "प्रिया";

    /// <summary>Rivals' names as players write them: long, right to left with Latin and digits, and with emoji.</summary>
    public static readonly string[] OtherRivals =
        ["Maximilian Alexander von Hohenberg", "נועה Cohen 42", "محمد عبد الرحمن", "Ana 👋🏽🎸✨", "👨‍👩‍👧‍👦🇰🇷🇧🇷"];

    private const string SignInPath = "/api/v1/authentication";
    private const string LeaderboardPath = "/api/zk3/leaderboard";
    private const double SettlingSeconds = 1.5;

    /// <summary>The leaders: names that mix directions around brackets, then one for each script that a name may be written in.</summary>
    public static readonly string[] Leaders =
        ["דן (Dan) 99", "Tom (תום) 10", "Ali [علي] 99", "ـمحمد", "ليلى حسن", "נועה כהן", "ສົມພອນ", "પ્રિયા પટેલ", "නිමල් පෙරේරා", "प्रिया शर्मा", "สมศักดิ์", "王小明", "さくらハナ", "김민준", "Zoë Renée", "Zoe\u0308 Rene\u0301e", "Ana 👋🏽"];

    /// <summary>Where the pictures of the window go, under the working folder.</summary>
    public static string PictureFolder => Path.GetFullPath(Path.Combine("artifacts", "benchmarks", "names"));

    public static int Run(WindowSize size)
    {
        using LoopbackServer server = ServeBoard(Leaders);
        Directory.CreateDirectory(PictureFolder);
        return MeasuredWindow.Run(size, (window, host) => Measure(window, host, size));
    }

    /// <summary>
    /// Serves a leaderboard of those names, with the player's own at the twelfth place, from a server on loopback that the
    /// game is set to reach, and signs the player in there.
    /// </summary>
    public static LoopbackServer ServeBoard(string[] leaders)
    {
        var server = new LoopbackServer();
        server.Serve(SignInPath, """{"message": "ok", "token": "token"}""");
        server.Serve(LeaderboardPath, Json.Write(new
        {
            Data = new LeaderBoard
            {
                Leaders = [.. leaders.Select((name, i) => new UserProfile { Username = name, TotalScore = 90_000 - (i * 1_234), Avatar = i % 6 })],
                Me = new UserProfile { Username = PlayerName, TotalScore = 12_345 },
                Rank = 12,
            },
        }));
        string folder = Launcher.FindDataFolder();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "config.json"), $$$"""{"online": {"baseUrl": "{{{server.Address}}}"}}""");
        File.WriteAllText(Path.Combine(folder, "local.secrets.json"), """
            {"firebaseApiKey": "key", "firebaseAppId": "app", "firebaseProjectId": "project", "authPassword": "password"}
            """);
        return server;
    }

    private static void Measure(MeasuredWindow window, HeadlessHost host, WindowSize size)
    {
        double longest = 0;
        window.FrameEnded += frame => longest = Math.Max(longest, frame.Whole);
        Prefs.SetString(Services.PlayerName.Key, PlayerName);
        Prefs.SetInt(CurrencyManager.KeyOf(CurrencyType.Star), Duel.StarToUnlock);
        Prefs.SetString(Constants.CountryCode, "KR");
        host.ReachHome();
        host.AwaitOutside(() => !Http.IsBusy);
        host.Advance(SettlingSeconds);
        Look("home");

        Visit("profile", () => { }, () => PopupManager.ShowUserProfile());
        Visit(
            "name editor",
            () =>
            {
                PopupManager.ShowEditUserProfile();
                host.Advance(SettlingSeconds);
            },
            () => Assert.IsType<EditUserProfilePopup>(Scene.Find<EditUserProfilePopup>()).NameEditor.OnClickEditName());
        Visit("leaderboard", () => { }, () =>
        {
            CanvasMenuGameplay.Instance.OnButtonClicked(ButtonID.LeaderBoard);
            host.Advance(SettlingSeconds);
            host.AwaitOutside(() => !LeaderBoardManager.Instance.IsUpdating);
            host.Advance(SettlingSeconds);
        });
        Visit(
            "duel",
            () =>
            {
                host.Tap(Assert.IsType<RhythmDuelButton>(Scene.Find<RhythmDuelButton>()));
                host.Advance(SettlingSeconds);
            },
            () =>
            {
                // Joining picks a rival, whose name shows when the search for one ends.
                host.Tap(Assert.IsType<RhythmDuelPopup>(Scene.Find<RhythmDuelPopup>()).JoinButton);
                Duel.VirtualUser.UserName = RivalName;
                host.Advance(SettlingSeconds * 2);
            });

        // Each of the other rivals in the same popup, once the search has ended.
        RhythmDuelPopup duel = Assert.IsType<RhythmDuelPopup>(Scene.Find<RhythmDuelPopup>());
        foreach ((string rival, int i) in OtherRivals.Select((rival, i) => (rival, i)))
        {
            Duel.VirtualUser.UserName = rival;
            duel.Scoreboard.SetData();
            host.Advance(0.4);
            Look($"duel rival {i + 1}");
        }

        void Visit(string screen, Action prepare, Action open)
        {
            // The last screen is left open: from the duel's popup, the way home may start its play.
            host.ReturnHome();
            prepare();
            longest = 0;
            open();
            host.Advance(0.4);
            Trial.Give(screen, longest);
            Look(screen);
            if (Scene.Find<LeaderboardScene>() is { } board)
            {
                // The last of the leaders are further down.
                board.List.JumpToDataIndex(Leaders.Length - 1);
                host.Advance(0.4);
                Look(screen + " end");
            }
        }

        // From the display, as a player sees it.
        void Look(string screen)
        {
            string file = Path.Combine(PictureFolder, $"{screen.Replace(' ', '-')}-{size}.png");
            using Process? grab = Process.Start("sh", ["-c", "import -window \"$(xdotool search --onlyvisible --name '^Zelm Lilt$' | head -n 1)\" \"$1\"", "sh", file]);
            grab?.WaitForExit();
        }
    }
}
