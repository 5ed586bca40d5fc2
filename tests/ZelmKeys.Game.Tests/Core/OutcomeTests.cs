/*
 * Plays a song to its end in a headless host and compares what the result stored and logged with
 * an expected listing for that ending. PlayUntilTheEnd stops just short of the end and returns a
 * Snapshot; the theory then ends the play and makes two later snapshots, each turned into text by
 * Since against the first. One is taken two frames after the end, the other once the player may go
 * on, and both must equal the same text. Clock readings are masked and advert records dropped, so
 * the listing does not vary between runs. The first snapshot has to exist before the ending is
 * triggered.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static ZelmKeys.Game.Tests.DuelSteps;
using static ZelmKeys.Game.Tests.PlayScreenSteps;

namespace ZelmKeys.Game.Tests;

public sealed partial class OutcomeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Picks both the setup and the way the play ends. Win and Loss play the default song with a
    /// duel joined, while TutorialWin boots into the tutorial. Both wins end through WinAtOnce, so
    /// only the setup tells them apart; Loss goes from the pause screen to the failed state.
    /// </summary>
    public enum Ending
    {
        Win,
        Loss,
        TutorialWin,
    }

    /// <summary>
    /// Everything that a result leaves in the data folder and in the analytics, from the end of the play to the moment
    /// when the player may go on, and already in the frame after the end. An advert shows before each result, and its
    /// own records are left out.
    /// </summary>
    public static TheoryData<Ending, string> Results => new()
    {
        {
            Ending.Win, """
            float total_playtime = (played)
            int PerfectBadge.Normal.Twinkle = 1
            int RewardProgressionCompleted.Kit = 1
            int SongReceivedRewardTwinkle = 1
            int SongResult = 1
            int ToalPerfectBadge. = 1
            int complete_count.Normal = 1
            int currency.Coin = 85
            int currency.RhythmToken = 10
            int currency.Star = 14
            int difficulty_highscore_Easy = 1234
            int eventCount.coin_earn = 1
            int eventCount.rhythm_duel_fill = 1
            int eventCount.song_end = 1
            int eventCount.song_result = 1
            int good_scoring_count = 0
            int perfect_scoring_count = 2
            int result_count.Normal = 1
            int songEnded.Twinkle = 1
            int songPlayed.Count = 1
            int songPlayed.Twinkle = 1
            int song_highSTARscore_Twinkle = 2
            int song_highscore_Twinkle = 1234
            int total_song_highscore = 1234
            string difficulty_song_name_Easy = Twinkle, Twinkle
            string result_song_info.Twinkle = {"songId":null,"historyPlaySongs":[{"playingTime":"(when)","score":1234,"perfect":100,"gameMode":1,"starScore":2,"trophyScore":0,"playDuration":(played),"progression":(reached),"numRevive":0,"connection":"online"}]}
            event song_end connection=online accumulated_count=1 song_catalog_id=Twinkle song_name=Twinkle, Twinkle song_mode=normal song_order=1 song_play_type=home song_play_mode=Normal booster_magnet=0 booster_extraheart=0 character_id_left=Milo character_id_right=Lila song_playtime=1
            event rhythm_duel_fill accumulated_count=1 total_notes=10 opponent_total_notes=0 amount=10
            event coin_earn accumulated_count=1 amount_earned=85 location=win_song
            event song_result connection=online accumulated_count=1 song_catalog_id=Twinkle song_name=Twinkle, Twinkle song_mode=normal song_order=1 song_play_type=home song_play_mode=Normal booster_magnet=0 booster_extraheart=0 character_id_left=Milo character_id_right=Lila song_playtime=1 currency_earned=1234 song_progress=0 song_score=1234 perfect_rate=100

            """
        },
        {
            // A loss records its stars too, and forfeits the duel's notes.
            Ending.Loss, """
            float total_playtime = (played)
            int SongResult = 1
            int currency.Star = 14
            int difficulty_highscore_Easy = 1234
            int eventCount.song_impression = 1
            int eventCount.song_result = 1
            int good_scoring_count = 0
            int perfect_scoring_count = 2
            int result_count.Normal = 1
            int songPlayed.Count = 1
            int songPlayed.Twinkle = 1
            int song_highSTARscore_Twinkle = 2
            int song_highscore_Twinkle = 1234
            int total_song_highscore = 1234
            string difficulty_song_name_Easy = Twinkle, Twinkle
            string result_song_info.Twinkle = {"songId":null,"historyPlaySongs":[{"playingTime":"(when)","score":1234,"perfect":100,"gameMode":1,"starScore":2,"trophyScore":0,"playDuration":(played),"progression":(reached),"numRevive":0,"connection":"online"}]}
            event song_impression connection=online accumulated_count=1 song_catalog_id=Twinkle song_name=Twinkle, Twinkle song_mode=normal song_order=1 song_play_type=result song_play_mode=Normal booster_magnet=0 booster_extraheart=0
            event song_result connection=online accumulated_count=1 song_catalog_id=Twinkle song_name=Twinkle, Twinkle song_mode=normal song_order=1 song_play_type=home song_play_mode=Normal booster_magnet=0 booster_extraheart=0 character_id_left=Milo character_id_right=Lila song_playtime=1 currency_earned=1234 song_progress=0 song_score=1234 perfect_rate=100

            """
        },
        {
            // The tutorial's records go to the song that carries its tune; the reward is had by both songs.
            Ending.TutorialWin, """
            float total_playtime = (played)
            int RewardProgressionCompleted.Kit = 1
            int SongReceivedRewardFirstSong_Tutorial = 1
            int SongReceivedRewardTwinkle = 1
            int SongResult = 1
            int TutorialPassed = 1
            int complete_count.Normal = 1
            int currency.Coin = 85
            int currency.Star = 2
            int difficulty_highscore_Easy = 1234
            int eventCount.coin_earn = 1
            int eventCount.song_end = 1
            int eventCount.song_result = 1
            int fn_song_end_tutorial = 1
            int fn_song_result_tutorial = 1
            int good_scoring_count = 0
            int perfect_scoring_count = 2
            int result_count.Normal = 1
            int songEnded.FirstSong_Tutorial = 1
            int songPlayed.Count = 1
            int songPlayed.Twinkle = 1
            int song_geo_reinit_done = 1
            int song_highSTARscore_Twinkle = 2
            int song_highscore_Twinkle = 1234
            int total_song_highscore = 1234
            string difficulty_song_name_Easy = First Little Star
            string result_song_info.FirstSong_Tutorial = {"songId":null,"historyPlaySongs":[{"playingTime":"(when)","score":1234,"perfect":100,"gameMode":1,"starScore":2,"trophyScore":0,"playDuration":(played),"progression":(reached),"numRevive":0,"connection":"online"}]}
            event song_end connection=online accumulated_count=1 song_catalog_id=FirstSong_Tutorial song_name=First Little Star song_mode=normal song_order=0 song_play_type=tutorial song_play_mode=Normal booster_magnet=0 booster_extraheart=0 character_id_left=Milo character_id_right=Lila song_playtime=6
            event fn_song_end_tutorial
            event coin_earn accumulated_count=1 amount_earned=85 location=win_song
            event song_result connection=online accumulated_count=1 song_catalog_id=FirstSong_Tutorial song_name=First Little Star song_mode=normal song_order=0 song_play_type=tutorial song_play_mode=Normal booster_magnet=0 booster_extraheart=0 character_id_left=Milo character_id_right=Lila song_playtime=6 song_last_note=0 song_playtime_midi=6 obstacle_type=default currency_earned=1234 song_progress=0 song_score=1234 perfect_rate=100
            event fn_song_result_tutorial song_playtime=6 song_last_note=0 song_playtime_midi=6 obstacle_type=default currency_earned=1234 song_progress=0 song_score=1234 perfect_rate=100

            """
        },
    };

    /// <summary>
    /// Runs once for each row of Results. The texts are gathered inside the launch and compared
    /// after it has returned.
    /// </summary>
    [Theory]
    [MemberData(nameof(Results))]
    public void A_result_stores_these_keys_values_and_events(Ending ending, string expected)
    {
        using var device = new TestDevice();
        // The file has to lie in the data folder before Launch starts the game.
        device.Write("remote-config.json", """{"fs_capping_from_last_fs": 0}""");
        string changes = "";
        string atOnce = "";
        device.Launch(host =>
        {
            Snapshot before = PlayUntilTheEnd(host, ending);
            if (ending == Ending.Loss)
            {
                // Asserting the change of state makes a refused transition fail here, not later as
                // a puzzling difference between two long texts.
                Assert.True(States.ChangeToFailed());
            }
            else
            {
                host.WinAtOnce();
            }

            // Nothing is left to be stored after the frame that ends the play, whatever shows next.
            host.Step(2);
            // The newer snapshot is the receiver and the older one the argument. This text is
            // taken before the advert is waited for, so it shows what was stored without the
            // player doing anything more.
            atOnce = new Snapshot().Since(before);
            host.RunUntil(() => FullScreenCard.Current is not null);
            host.CloseAd();

            // The tutorial's result moves on by itself soon after its score has been counted.
            if (ending == Ending.TutorialWin)
            {
                // The label counts up to the score, which the test set to 1234, so the wait ends
                // when it reads "1234".
                host.RunUntil(() => SongInfoView.Instance.ScoreTxt.Text == $"{ScoresManager.Instance.Score}");
                host.Advance(0.5);
            }
            else
            {
                host.RunUntil(() => Offered(ButtonID.Next) is not null);
            }

            // Taken only now, this second text would also show anything that closing the advert or
            // showing the result had stored or logged.
            changes = new Snapshot().Since(before);
            // The history of a tutorial play is filed under the tutorial song itself, although its
            // high score goes to Twinkle, so the song to look up depends on the ending.
            SongInfo played = PlaySteps.Song(ending == Ending.TutorialWin ? SongManager.TutorialSongId : SongManager.DefaultSongId);
            // Both durations appear as "(played)" in the listing, which therefore cannot show
            // whether they agree. This check compares the real numbers: after a single play the
            // total must equal the duration in the only history entry.
            Assert.Equal(Prefs.GetFloat(PlayRecord.TotalPlaytimeKey), Assert.Single(HistoryOf(played)).PlayDuration);
        });

        // Written before the comparisons, so that a failing run still shows the whole listing.
        output.WriteLine(changes);
        // The expected text has the line endings of the source file and the actual one those of
        // the platform, so both are brought to the same form first.
        Assert.Equal(expected.ReplaceLineEndings(), changes.ReplaceLineEndings());
        // The same expected text serves both moments: whatever the result stores must be there two
        // frames after the end, and nothing may be added up to the time the player can go on.
        Assert.Equal(expected.ReplaceLineEndings(), atOnce.ReplaceLineEndings());
    }

    /// <summary>Plays until just before the end, with a play whose counters the test sets, and takes a snapshot.</summary>
    private static Snapshot PlayUntilTheEnd(HeadlessHost host, Ending ending)
    {
        host.FrameRate = 30;
        if (ending == Ending.TutorialWin)
        {
            host.Boot();
            host.RunUntilState(GameState.ActionPhase);
            var player = new ScriptedPlayer(host);
            player.Start();
            // Real catches bring the tutorial to a point where it has scored. The counters they
            // leave are reset below.
            player.PlayUntil(() => ScoresManager.Instance.Score > 0);
        }
        else
        {
            host.BootForDuel();
            // Joining ends with a return to the home screen and a reset of the game, so it must
            // come before the song is prepared.
            JoinDuel(host);
            host.Prepare();
            GameModeManager.Instance.SwitchGameMode(GameModeEnum.Normal);
            host.PlayAudioAlone();
            host.Advance(2);
        }

        ScoresManager scores = ScoresManager.Instance;
        // The reset comes first because the tutorial branch has already scored by catching notes.
        // From here the numbers are the test's own: score 1234, two stars and two Perfect catches,
        // which the listing shows as "score":1234, "starScore":2 and "perfect":100.
        scores.InitScoreCurrentSongZero();
        scores.AddScoreCurrentSong(1234);
        scores.AddStarScoreCurrentSong(2);
        scores.AddScoringCount(ScoringType.Perfect);
        scores.AddScoringCount(ScoringType.Perfect);

        // The player leaves a lost song from the pause screen.
        if (ending == Ending.Loss)
        {
            Assert.True(States.PauseGame(forcePause: false));
        }

        // An event reaches the journal in the frame after it was logged.
        host.Step(2);
        // Taken last, so that whatever the setup stored or logged belongs to the baseline and
        // stays out of the listing.
        return new Snapshot();
    }

    /// <summary>
    /// Joins the duel through its popup as a player would, then clears the popups and goes home.
    /// The rhythm_duel_fill event and the RhythmToken line of the Win listing depend on this
    /// membership.
    /// </summary>
    private static void JoinDuel(HeadlessHost host)
    {
        PopupManager.ShowRhythmDuelPopup(null, null);
        host.Advance(2);
        host.Tap(DuelPopup.JoinButton);
        host.Advance(1);
        Scene.FindAll<Popup>().ForEach(popup => popup.Hide());
        States.ChangeToHome(resetGame: true);
        host.Advance(1);
        // Checks the setup itself, so that a failed join is reported here and not as missing duel
        // lines in the result.
        Assert.True(RhythmDuelEventManager.IsUserJoinedStage);
    }

    /// <summary>Where the play's clock stood, which depends on the frames that the test took to reach the end.</summary>
    [GeneratedRegex("(?<=\"(?<name>playingTime|playDuration|progression)\":)(\"[^\"]*\"|[0-9.]+)")]
    private static partial Regex ClockReadings();

    /// <summary>
    /// Replaces only the value, since the pattern looks behind for the key and captures its name:
    /// "playDuration":12.5 becomes "playDuration":(played). The time of play is stored as a quoted
    /// string, so its replacement brings its own quotes. The last arm can only be progression, as
    /// the pattern admits three names.
    /// </summary>
    private static string Masked(Match reading) => reading.Groups["name"].Value switch
    {
        "playingTime" => "\"(when)\"",
        "playDuration" => "(played)",
        _ => "(reached)",
    };

    /// <summary>
    /// The alternatives are anchored at the start, so a name that merely contains one of these
    /// words further on is kept. Since uses the pattern for the names of preferences and of events
    /// alike.
    /// </summary>
    [GeneratedRegex("^(fullads|bannerads|videoads|openads)_|^ad_impression|^ad_impression_count\\.")]
    private static partial Regex AboutAds();

    /// <summary>What the data folder holds at a moment: the preferences, the other files, and the analytics so far.</summary>
    private sealed class Snapshot
    {
        /// <summary>The stand-in for the advertising network keeps its own records there.</summary>
        private const string SdkFolder = "QorvKit";

        /// <summary>
        /// Since leaves this value out of the event lines, so the expected texts do not have to
        /// contain it.
        /// </summary>
        private const string DeviceIdKey = "qorv_device_id";

        /// <summary>
        /// Keyed by type and name together, as in "int SongResult", so the same name stored under
        /// two types makes two entries.
        /// </summary>
        private readonly Dictionary<string, string> _prefs = [];
        /// <summary>
        /// Whole contents keyed by path relative to the data folder, so that a changed file is
        /// noticed even if its length stays the same.
        /// </summary>
        private readonly Dictionary<string, string> _files = [];
        /// <summary>
        /// The length of the journal when the snapshot was made, which marks where the events
        /// "since" begin.
        /// </summary>
        private readonly int _entries;

        public Snapshot()
        {
            // The preferences are read from their file below, so values still held in memory have
            // to be written out first. Making a snapshot therefore touches the disk.
            Prefs.Flush();
            string folder = Host.DataFolder;
            // A file that holds just the JSON word null parses to a null node and counts as having
            // no preferences. Malformed text throws and fails the test.
            JsonNode stored = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, Prefs.FileName))) ?? new JsonObject();
            foreach ((string kind, JsonNode? values) in stored.AsObject())
            {
                // The file has two levels, first the type and then the names with their values. A
                // type whose value is null is passed over.
                foreach ((string key, JsonNode? value) in values?.AsObject() ?? [])
                {
                    // Strings are taken without their quotes, so that JSON stored inside a
                    // preference reads plainly in the listing and the clock pattern can match it.
                    // A null value gives an empty text.
                    string text = value?.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : $"{value}";
                    // The total playtime is a bare number with no key in its text, so the pattern
                    // could not find it and it is masked by name. As the mask is the same in each
                    // snapshot, the key is listed only if it was absent before.
                    _prefs[$"{kind} {key}"] = key == PlayRecord.TotalPlaytimeKey ? "(played)" : ClockReadings().Replace(text, Masked);
                }
            }

            foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                string name = Path.GetRelativePath(folder, file);
                // Preferences and journal entries are compared in their own way, so their files
                // are left out here, as is the log. The folder is recognised by the start of the
                // relative path, which covers whatever lies below it.
                if (name is not (Prefs.FileName or AnalyticsJournal.FileName or "game.log") && !name.StartsWith(SdkFolder, StringComparison.Ordinal))
                {
                    _files[name] = File.ReadAllText(file);
                }
            }

            _entries = Journal.Entries.Count;
        }

        /// <summary>One line for each preference and file that changed, in order of name, and each event since, in order.</summary>
        public string Since(Snapshot before)
        {
            // Goes through what this newer snapshot holds and looks each item up in the older one.
            // An item missing there gives null, which differs from any text, so new keys are
            // listed like changed ones; a key that has since disappeared gives no line.
            var text = new StringBuilder();
            // Ordinal order sorts by type first and puts capitals before small letters, so "int
            // SongResult" comes before "int complete_count.Normal". The expected texts have to
            // keep that order.
            foreach ((string key, string value) in _prefs.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                // The name is what follows the type. Taking "eventCount." away lets the counter of
                // an advert event be recognised by the same pattern as the event itself: "int
                // eventCount.fullads_x" is tested as "fullads_x".
                if (before._prefs.GetValueOrDefault(key) != value && !AboutAds().IsMatch(key.Split(' ')[1].Replace("eventCount.", "")))
                {
                    text.AppendLine($"{key} = {value}");
                }
            }

            foreach ((string name, string content) in _files.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                // None of the expected texts has a file line, so any other file that a result
                // creates or alters fails the test.
                if (before._files.GetValueOrDefault(name) != content)
                {
                    text.AppendLine($"file {name} changed");
                }
            }

            // The journal is read now and not as it was when this snapshot was made, so Since
            // should be called straight after the constructor, or later events slip in.
            foreach (Journal.Entry entry in Journal.Entries.Skip(before._entries))
            {
                if (entry is { Service: "analytics", Kind: "event" } && !AboutAds().IsMatch(entry.Name))
                {
                    IEnumerable<string> values = entry.Values.Where(pair => pair.Key != DeviceIdKey).Select(pair => $"{pair.Key}={pair.Value}");
                    // An event without values is just its name, as in "event
                    // fn_song_end_tutorial".
                    text.AppendLine($"event {string.Join(' ', [entry.Name, .. values])}");
                }
            }

            return text.ToString();
        }
    }
}
