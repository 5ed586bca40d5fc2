namespace ZelmKeys.Benchmarks;

/// <summary>
/// Scrolls the leaderboard from its top to its end by drags, as a player does, through names from a server on loopback:
/// names in many scripts, a new script coming into view every few rows, or the same number of Latin names. It gives the
/// frames' median and worst, and of the mixed names the worst of the frames in which a script is first seen, whose faces
/// are then found and opened.
/// </summary>
internal static class ScrollingTrial
{
    public const string Median = "median";
    public const string Worst = "worst";
    public const string FirstOfScriptWorst = "first frame of a script, worst";
    public const string FirstOfScriptMedian = "first frame of a script, median";
    public const string Scripts = "scripts first seen while scrolling";
    public const string Frames = "frames";

    /// <summary>Which list a trial scrolls, after its name and a colon.</summary>
    public const string Latin = "latin";
    public const string Mixed = "mixed";

    private const string LatinScript = "Latin";
    private const double SettlingSeconds = 1.5;

    /// <summary>A drag's length and its time: a quick flick of a thumb, followed by the list's own momentum.</summary>
    private const float StrokeLength = 600;
    private const int StrokeFrames = 18;
    private const int FramesBetweenStrokes = 6;

    /// <summary>Where the end of the list is reached within: far longer than the strokes take on a loaded machine.</summary>
    private const int FrameLimit = 3_000;

    /// <summary>
    /// Three names in each script, so that a script is seen first, and then with its faces open; the last two rows of
    /// each round are Latin names with accents and with words in other scripts.
    /// </summary>
    private static readonly (string Script, string[] Names)[] ByScript =
    [
        ("Arabic", ["ليلى حسن", "عمر فاروق", "سارة ٤٢"]),
        ("Hebrew", ["נועה כהן", "דן (Dan) 99", "יעל לוי"]),
        ("Lao", ["ສົມພອນ", "ບຸນມີ", "ແສງດາວ"]),
        ("Gujarati", ["પ્રિયા પટેલ", "રાજ શાહ", "નિશા"]),
        ("Sinhala", ["නිමල් පෙරේරා", "කසුන්", "දිල්රුක්ෂි"]),
        ("Devanagari", ["प्रिया शर्मा", "क्षत्रिय", "अर्जुन"]),
        ("Thai", ["สมศักดิ์", "มาลี", "ประยุทธ์"]),
        ("Han", ["王小明", "李华", "张伟"]),
        ("Kana", ["さくらハナ", "ゆうき", "ケンタ"]),
        ("Hangul", ["김민준", "이서연", "박지훈"]),
        ("Cyrillic", ["Иван Петров", "Ольга", "Дмитрий"]),
        ("Greek", ["Νίκος", "Ελένη", "Γιώργος"]),
        ("Georgian", ["ნინო", "გიორგი", "თამარ"]),
        ("Armenian", ["Արամ", "Անի", "Նարեկ"]),
        ("Ethiopic", ["አበበ", "ሰላም", "ዮሐንስ"]),
        ("Tamil", ["முருகன்", "கவிதா", "செல்வம்"]),
        ("Telugu", ["రాము", "లక్ష్మి", "సీత"]),
        ("Bengali", ["রহিম", "সুমি", "অনিক"]),
        ("Khmer", ["សុខា", "ដារា", "វិចិត្រ"]),
        ("Myanmar", ["အောင်", "မြင့်", "သီရိ"]),
        ("Syriac", ["ܐܦܪܝܡ", "ܡܪܝܡ", "ܝܘܚܢܢ"]),
        ("Emoji", ["Ana 👋🏽", "👨‍👩‍👧‍👦 Fam", "🇰🇷🇧🇷"]),
        ("Latin", ["Nguyễn Văn An", "Trần Thị Bích", "Lê Hoàng"]),
        ("Latin", ["Zoë Renée Montgomery-Smythe", "Ali [علي] 99", "Tom (תום) 10"]),
    ];

    private static readonly string[] LatinFirst =
        ["Anna", "Ben", "Clara", "David", "Emma", "Felix", "Grace", "Henry", "Ines", "Jonas", "Kate", "Liam", "Mia", "Noah",
            "Olivia", "Paul", "Quinn", "Rosa", "Sam", "Tara", "Uma", "Victor", "Wendy", "Xavier"];

    private static readonly string[] LatinLast = ["Fischer", "Moreau", "Lindqvist"];

    public static int Run(WindowSize size, string list)
    {
        (string Script, string Name)[] rows = list == Latin
            ? [.. LatinLast.SelectMany(last => LatinFirst.Select(first => (LatinScript, $"{first} {last}")))]
            : [.. Enumerable.Range(0, 3).SelectMany(round => ByScript.Select(script => (script.Script, script.Names[round])))];
        using LoopbackServer server = NamesTrial.ServeBoard([.. rows.Select(row => row.Name)]);
        return MeasuredWindow.Run(size, (window, host) => Measure(window, host, rows));
    }

    private static void Measure(MeasuredWindow window, HeadlessHost host, (string Script, string Name)[] rows)
    {
        Frame? last = null;
        window.FrameEnded += frame => last = frame;
        Prefs.SetString(Services.PlayerName.Key, NamesTrial.PlayerName);
        Prefs.SetString(Constants.CountryCode, "KR");
        host.ReachHome();
        host.AwaitOutside(() => !Http.IsBusy);
        host.Advance(SettlingSeconds);
        CanvasMenuGameplay.Instance.OnButtonClicked(ButtonID.LeaderBoard);
        host.Advance(SettlingSeconds);
        host.AwaitOutside(() => !LeaderBoardManager.Instance.IsUpdating);
        host.Advance(SettlingSeconds);
        LeaderboardScene board = Assert.IsType<LeaderboardScene>(Scene.Find<LeaderboardScene>());
        ScrollView view = board.List.ScrollView;
        Assert.True(rows.Length == board.GetNumberOfCells(), $"The board has {board.GetNumberOfCells()} rows of {rows.Length}.");

        // Our own face has Latin letters, whoever shows them first.
        HashSet<string> seen = [LatinScript, .. ScriptsInView(board, rows)];
        List<double> frames = [], firstOfScript = [];
        int strokeFrame = 0;
        Rect area = view.Transform.WorldRect;
        Vector2 from = area.Center - new Vector2(0, StrokeLength / 2);
        for (int i = 0; i < FrameLimit && view.Position < view.MaxPosition; i++, strokeFrame = (strokeFrame + 1) % (StrokeFrames + FramesBetweenStrokes))
        {
            Stroke(host, from, strokeFrame);
            host.Step();
            double whole = last?.Whole ?? 0;
            frames.Add(whole);
            int before = seen.Count;
            seen.UnionWith(ScriptsInView(board, rows));
            if (seen.Count > before)
            {
                firstOfScript.Add(whole);
            }
        }

        Assert.True(view.Position >= view.MaxPosition, "The drags did not reach the end of the list.");
        Trial.Give(Frames, frames.Count);
        Trial.Give(Median, frames.Percentile(50));
        Trial.Give(Worst, frames.Max());
        Trial.Give(Scripts, firstOfScript.Count);
        if (firstOfScript.Count > 0)
        {
            Trial.Give(FirstOfScriptMedian, firstOfScript.Percentile(50));
            Trial.Give(FirstOfScriptWorst, firstOfScript.Max());
        }
    }

    /// <summary>A drag that pulls the list's later rows up into view, and then lets the list run on by itself for a while.</summary>
    private static void Stroke(HeadlessHost host, Vector2 from, int frame)
    {
        Vector2 at = from + new Vector2(0, StrokeLength * Math.Min(frame, StrokeFrames) / StrokeFrames);
        if (frame == 0)
        {
            host.Press(at);
        }
        else if (frame < StrokeFrames)
        {
            host.DragTo(at);
        }
        else if (frame == StrokeFrames)
        {
            host.Release(at);
        }
    }

    private static IEnumerable<string> ScriptsInView(LeaderboardScene board, (string Script, string Name)[] rows) =>
        board.List.ActiveCells.Where(cell => cell.DataIndex < rows.Length).Select(cell => rows[cell.DataIndex].Script);
}
