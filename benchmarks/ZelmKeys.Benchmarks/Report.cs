/*
 * Prints a table of measured figures beside their limits, for the sections named in an array or
 * for all when it is empty. Print checks the names, measures the bare window at the usual size,
 * then calls each section's method, which starts trials through Run and hands their figures to
 * Row. One report shares a temporary data folder, a virtual display where none is named, the
 * baselines by window size, and a failure flag that becomes the exit code. Figures are nullable:
 * arithmetic on a missing one gives null, which Row prints as not measured or as no goal, so a
 * section needs no checks.
 */
using System.Globalization;
using ZelmKeys.Desktop.Tests;

namespace ZelmKeys.Benchmarks;

/// <summary>Runs the baseline and the chosen trials, and prints each figure beside its goal.</summary>
internal sealed class Report : IDisposable
{
    /// <summary>
    /// The keys are at once the names that Print accepts, the text of its hint and the list it runs
    /// when none is chosen, so a new section can be reached only through an entry here.
    /// </summary>
    private static readonly Dictionary<string, Action<Report>> Sections = new()
    {
        ["song"] = report => report.Song(),
        ["memory"] = report => report.Memory(),
        ["launch"] = report => report.Launch(),
        ["screens"] = report => report.Screens(),
        ["names"] = report => report.Names(),
        ["scrolling"] = report => report.Scrolling(),
        ["sync"] = report => report.Sync(),
        ["pixels"] = report => report.Pixels(),
        ["fill"] = report => report.Fill(),
    };

    // Each case of the sync trial: what it is called, and its options.
    private static readonly (string Name, int FramesPerSecond, bool Stalls)[] SyncCases =
        [("30 fps", 30, false), ("60 fps", 60, false), ("144 fps", 144, false), ("60 fps, stalls", 60, true)];

    // A song's median frame, in multiples of a bare window's at the same size; and the times its quads cover the window.
    private const double MostFrameToBaseline = 1.6;
    private const double MostWindowAreas = 2.5;

    // The share of a frame's pixels, in per cent, that may look different when only what shows is drawn.
    private const double MostPixelsApart = 0.5;

    /// <summary>
    /// Run puts each player's data under this folder, so a new report begins with no player data,
    /// and Dispose removes it with all that the trials left.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zelm-benchmarks-");
    // Tall enough for the reference size inside a window's border, and as wide for a landscape window.
    private readonly VirtualDisplay? _display = Desktop.Sdl.IsDisplayNamed ? null : new VirtualDisplay(2040, 2040);
    /// <summary>
    /// Filled by Baseline alone, one entry for each size. A baseline that failed is kept too, so it
    /// is not run again for each figure that asks for it.
    /// </summary>
    private readonly Dictionary<WindowSize, TrialResult> _baselines = [];
    /// <summary>
    /// Only ever set to true, so one failure decides the exit code however many later trials
    /// succeed.
    /// </summary>
    private bool _hasFailed;

    /// <summary>
    /// Throws if the usual size has not been measured yet; Print does that before any section runs.
    /// </summary>
    private TrialResult UsualBaseline => _baselines[WindowSize.Usual];

    /// <summary>
    /// Null if the baseline gave no median; each goal multiplied from it is then null as well, and
    /// its row says "no goal".
    /// </summary>
    private double? BaselineFrame => UsualBaseline[BaselineTrial.Median];

    /// <returns>
    /// The process's exit code: 1 if a trial failed, whose section then reports what it has. A missed goal is printed,
    /// and is no failure.
    /// </returns>
    public static int Print(string[] chosen)
    {
        // All names are checked before the folder, the display or a trial exists, so one wrong
        // name among several costs nothing and gives 2, apart from the 1 of a failed trial. Case
        // matters: "Song" is refused. An empty array passes and stands for all sections.
        if (!Array.TrueForAll(chosen, Sections.ContainsKey))
        {
            Console.Error.WriteLine($"Choose among: {string.Join(' ', Sections.Keys)}");
            return 2;
        }

        // Disposed on leaving the method, also when a section throws, so that the display and the
        // folder do not outlive the run.
        using var report = new Report();
        // Must come before the sections, since UsualBaseline reads its entry without measuring it.
        // Its own line is also printed here, above the table's heading.
        report.Baseline(WindowSize.Usual);
        // The widths follow those in Row: 8 for the value, a space and 3 for the unit make 12; 9,
        // a space and 3 make 13. Change both together or the columns part.
        Console.WriteLine($"{"",-44}{"measured",12}{"at most",13}");
        // Chosen sections run in the order given, and one named twice runs twice. Only the
        // baselines are remembered between sections.
        foreach (string section in chosen.Length > 0 ? chosen : [.. Sections.Keys])
        {
            Sections[section](report);
        }

        // A failed trial does not stop the later sections; it only shows here.
        return report._hasFailed ? 1 : 0;
    }

    public void Dispose()
    {
        // Null where a display is already named, and then there is nothing of ours to close.
        _display?.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <param name="value">Nothing if the trial ended before it was measured.</param>
    /// <param name="limit">Nothing if the figure that the goal is made of was not measured.</param>
    private static void Row(string figure, double? value, string unit, double? limit, string goal)
    {
        // The order of the cases matters: with both numbers missing, the row says "not measured"
        // and not "no goal". A value equal to its limit meets it. A missed goal leaves _hasFailed
        // alone.
        string verdict = (value, limit) switch
        {
            (null, _) => "not measured",
            (_, null) => "no goal",
            _ => value <= limit ? "met" : "MISSED",
        };
        // A missing number is printed as blanks of the same width, so the later columns stay in
        // line. A figure's text longer than 44 characters is not cut and pushes its row to the
        // right.
        Console.WriteLine($"{figure,-44}{value,8:0.##} {unit,-3}{limit,9:0.##} {unit,-3} {verdict,-7} {goal}");
    }

    /// <summary>Trials that name the same player share a data folder. A failure is printed at once, with its reason.</summary>
    private TrialResult Run(string trial, string? player = null, WindowSize? size = null)
    {
        // Without a player, the trial's own name, with its options, names the data folder. The
        // display's name is null where this report opened none.
        TrialResult result = Trial.Run(trial, size ?? WindowSize.Usual, Path.Combine(_folder.FullName, player ?? trial), _display?.Name);
        // The result is returned even after a failure, so that the section can still print the
        // figures given before it.
        if (result.Failure is { } reason)
        {
            _hasFailed = true;
            Console.WriteLine($"FAILED {trial}: {reason}");
        }

        return result;
    }

    /// <summary>The bare window's figures at that size, measured the first time that they are asked for.</summary>
    private TrialResult Baseline(WindowSize size)
    {
        if (!_baselines.TryGetValue(size, out TrialResult? baseline))
        {
            // The size is part of the player's name, so that each size has a data folder of its
            // own. Storing the result before printing makes later calls for this size return at
            // once.
            _baselines[size] = baseline = Run(nameof(BaselineTrial), $"{nameof(BaselineTrial)} {size}", size);
            Console.WriteLine(
                $"Baseline at {size}: {baseline[BaselineTrial.Median]:0.00} ms a frame "
                + $"(99th percentile {baseline[BaselineTrial.Slowest]:0.00} ms), {baseline[BaselineTrial.Memory]:0} MB");
        }

        return baseline;
    }

    private void Song()
    {
        Song(WindowSize.Usual);

        // Software drawing pays for every pixel, so a large window shows whether a frame costs more than what moves.
        Song(WindowSize.Reference);
    }

    private void Song(WindowSize size)
    {
        // The first call for a size runs its baseline here, so that its line is printed above this
        // size's rows.
        double? bare = Baseline(size)[BaselineTrial.Median];
        var song = Run(nameof(SongTrial), $"{nameof(SongTrial)} {size}", size);
        double? median = song[SongTrial.Median];
        Row($"At {size}: whole frame, median", median, "ms", MostFrameToBaseline * bare, $"{MostFrameToBaseline} x baseline at {size}");
        // The limit is the larger of twice the median and 8 ms: a median of 3 ms allows 8, one of
        // 6 ms allows 12. Without a median there is no goal.
        Row(
            $"Whole frame, 99th percentile (worst {song[SongTrial.Worst]:0})",
            song[SongTrial.Slowest],
            "ms",
            median is { } known ? Math.Max(2 * known, 8) : null,
            "2 x median, or 8 ms");
        // The key is a prefix joined to a step's name, so the names below must match those that
        // the song trial gives. A null figure becomes empty text.
        string Slowest(string step) => $"{song[SongTrial.SlowestSteps + step]:0.0}";
        string Typical(string step) => $"{song[SongTrial.MedianSteps + step]:0.00}";
        // With null as its limit a row only informs. Presenting fills the value column, and the
        // other steps stand in the goal's place.
        Row(
            "  median of each step: presenting",
            song[SongTrial.MedianSteps + "present"],
            "ms",
            null,
            $"logic {Typical("logic")}, scene {Typical("scene")}, pictures {Typical("pictures")}, render {Typical("render")}");
        Row(
            "  slowest 1 %: presenting",
            song[SongTrial.SlowestSteps + "present"],
            "ms",
            null,
            $"logic {Slowest("logic")}, scene {Slowest("scene")}, pictures {Slowest("pictures")}, render {Slowest("render")}; "
            + $"{song[SongTrial.SlowestCollections]} collections; {Slowest("screens drawn")} screens drawn");
        Row(
            "  processor time a frame, all threads",
            song[SongTrial.ProcessorTime],
            "ms",
            null,
            $"baseline's {Baseline(size)[BaselineTrial.ProcessorTime]:0.0} ms; a driver that draws on every core");
        Row(
            "  draws a frame, median",
            song[SongTrial.Draws],
            "",
            null,
            $"{song[SongTrial.TextureSwitches]} from another texture than the one before, {song[SongTrial.BlendSwitches]} blending otherwise");
        // Only the median is held to the limit; the 99th percentile is shown in the label and not
        // judged.
        Row(
            $"Window areas drawn, median (99th {song[SongTrial.SlowestScreens]:0.0})",
            song[SongTrial.Screens],
            "",
            MostWindowAreas,
            "each quad by its own shape");
        Console.WriteLine($"  of which in one frame, {SongTrial.SampledSeconds:0} s into the song:");
        foreach (string layer in WindowAreas.Layers)
        {
            Row($"    {layer}", song[SongTrial.LayerScreens + layer], "", null, "");
        }

        // The goal is made from the usual size's baseline at both sizes, unlike the whole frame's
        // above: a baseline of 4 ms allows 1 ms of logic.
        Row("Game logic without drawing, median", song[SongTrial.Logic], "ms", BaselineFrame / 4, "baseline / 4");
        // With a limit of 0, a single allocating frame misses the goal.
        Row(
            $"Frames that allocate, of {song[SongTrial.QuietFrames]} quiet ones",
            song[SongTrial.AllocatingFrames],
            "",
            0,
            $"none without a spawn, catch or checkpoint; {song[SongTrial.PaintingFrames]} painted a new picture");
        Row("Full collections during the song", song[SongTrial.FullCollections], "", 0, "none");
    }

    private void Memory()
    {
        // Both readings come from one run, so the growth is that of a single process's play and
        // not a difference between two runs.
        var memory = Run(nameof(MemoryTrial));
        (double? early, double? late) = (memory[MemoryTrial.AfterTwo], memory[MemoryTrial.AfterTwenty]);
        Row("Memory after twenty songs", late, "MB", 2.5 * UsualBaseline[BaselineTrial.Memory], "2.5 x baseline");
        // From 200 MB to 210 MB is 100 * (1.05 - 1) = 5 %. Shrinking gives a negative figure,
        // which meets the goal, and a missing reading gives "not measured".
        Row($"Growth since the second song ({early:0} MB)", 100 * ((late / early) - 1), "%", 10, "10 %");
    }

    private void Launch()
    {
        // The first run only makes the player a returning one.
        const string Player = "returning";
        // Its result is dropped on purpose: the next two runs use the same folder and so find the
        // data that this one left. Their order must stay.
        Run(nameof(LaunchTrial.MeasureWaits), Player);
        double? waits = Run(nameof(LaunchTrial.MeasureWaits), Player)[LaunchTrial.Seconds];
        var launch = Run(nameof(LaunchTrial), Player);
        // The waits are measured apart and added to the limit, so the goal judges only what
        // start-up adds to them: waits of 2 s allow 3.5 s.
        Row("Launch to a usable home", launch[LaunchTrial.Seconds], "s", waits + 1.5, $"start-up's waits ({waits:0.00} s) + 1.5 s");
        Row("Home's longest frame, from when it shows", launch[LaunchTrial.HomeLongest], "ms", 10 * BaselineFrame, "10 x baseline");
    }

    private void Sync()
    {
        // Declared outside the try so that only the server's start is guarded. An exception from
        // the cases themselves is not taken for a server that failed to start.
        SoundServer server;
        try
        {
            server = new SoundServer();
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // No trial has run, so Run cannot set the flag. Returning here lets the remaining
            // sections go on.
            _hasFailed = true;
            Console.WriteLine($"FAILED {nameof(SyncTrial)}: {exception.Message}");
            return;
        }

        // One server serves all the cases and is closed after the last.
        using (server)
        {
            foreach ((string name, int framesPerSecond, bool stalls) in SyncCases)
            {
                SyncCase(name, framesPerSecond, stalls);
            }
        }
    }

    /// <summary>
    /// One play's figures, its seen times put later by the grab latency measured in it; or, where the play cannot be
    /// trusted, why, and no figure.
    /// </summary>
    private void SyncCase(string name, int framesPerSecond, bool stalls)
    {
        // The options travel in the trial's name, as in "SyncTrial:60:stalls". With no player
        // given, that name is also the data folder, so no case finds another's data.
        var sync = Run($"{nameof(SyncTrial)}:{framesPerSecond}{(stalls ? ":stalls" : "")}");
        // This row and the next two come before the check for doubts, so that they are printed for
        // a doubted play too and help to show what went wrong.
        Row($"{name}: grab latency, from {sync[SyncTrial.Flashes]} flashes (spread {sync[SyncTrial.LatencySpread]:0.0} ms)",
            sync[SyncTrial.Latency], "ms", null, "the grab's own");
        Row($"{name}: picture latency, from {sync[SyncTrial.Presents]} presents (spread {sync[SyncTrial.ShownLatencySpread]:0.0} ms)",
            sync[SyncTrial.ShownLatency], "ms", null, "added to every seen time");
        // The limit is a count and not a share: the permitted share times the number of grabs.
        Row($"{name}: late grabs of {sync[SyncTrial.Grabs]} (longest step {sync[SyncTrial.LongestStep]:0.0} ms, {sync[SyncTrial.LongestStepAt]:0.0} s in)",
            sync[SyncTrial.LateGrabs], "", SyncDoubts.MostLateShare * sync[SyncTrial.Grabs], $"{SyncDoubts.MostLateShare:0%}, load {sync[SyncTrial.Load]:0.0}");
        IReadOnlyList<string> doubts = sync.Told(SyncTrial.Doubt);
        string away = stalls ? $" away from {SyncTrial.StallSeconds * 1000:0} ms stalls every 2 s" : "";
        // A doubted play gets one row without a value, its reasons in the goal's column, and none
        // of the figures below. Doubts alone do not make the report fail; a failed trial has
        // already set the flag in Run.
        if (doubts.Count > 0 || sync.Failure is not null)
        {
            string why = doubts.Count > 0 ? string.Join("; ", doubts) : "the trial failed";
            Row($"{name}: a tap seen on the bar after heard{away}, mean", null, "ms", 5, why);
            return;
        }

        // The mean is judged by its size, so 6 ms early misses the 5 ms goal just as 6 ms late
        // does; the label keeps the sign.
        Row($"{name}: a tap seen on the bar after heard{away}, mean ({Signed(sync[SyncTrial.Mean])} ms; "
            + $"the left singer's {Signed(sync[SyncTrial.MeanLeft])} ms, the right's {Signed(sync[SyncTrial.MeanRight])} ms)",
            sync[SyncTrial.Mean] is { } mean ? Math.Abs(mean) : null, "ms", 5, "5 ms either way");
        // The limit grows with the length of a frame: 43.3 ms at 30 fps, 26.7 at 60 and 16.9 at
        // 144. Dividing 1000.0, not 1000, keeps the fraction.
        Row($"{name}: worst of {sync[SyncTrial.Notes]} of {sync[SyncTrial.Taps]} taps (spread {sync[SyncTrial.Spread]:0.0} ms, worst at {sync[SyncTrial.WorstAt]:0.00} s)",
            sync[SyncTrial.Worst], "ms", 10 + (1000.0 / framesPerSecond), "10 ms + a frame");
        // Taps near a stall are reported apart and without a goal, and only for the case that has
        // stalls.
        if (stalls)
        {
            Row($"{name}: near the stalls, worst (mean {Signed(sync[SyncTrial.MeanNearStalls])} ms)",
                sync[SyncTrial.WorstNearStalls], "ms", null, "");
        }

        Row($"{name}: lead the window expected (sound fitted to {sync[SyncTrial.SoundFit]:0.0} ms, slipped {sync[SyncTrial.SoundSlip]:0.0} ms)",
            sync[SyncTrial.ExpectedLead], "ms", null, "");
    }

    /// <summary>A figure with its sign, to a tenth; one that rounds to nothing has none.</summary>
    private static string Signed(double? value) =>
        value is { } known ? (Math.Round(known, 1) + 0.0).ToString("+0.0;-0.0;0.0", CultureInfo.InvariantCulture) : "";

    private void Names()
    {
        foreach (WindowSize size in new[] { WindowSize.Usual, WindowSize.Reference })
        {
            // Asked for before the trial runs, so that a new size's baseline line is not printed
            // between the rows.
            double? baseline = Baseline(size)[BaselineTrial.Median];
            // Each size has a player of its own, whose window opens at that size.
            foreach ((string screen, double longest) in Run(nameof(NamesTrial), $"{nameof(NamesTrial)} {size}", size).Figures)
            {
                // The screens' names come from the trial's figures, so a run that ended early
                // prints rows only for the screens it gave.
                Row($"Showing names on {screen} at {size}", longest, "ms", 20 * baseline, $"20 x baseline at {size}");
            }
        }

        Console.WriteLine($"Pictures of the names in the window are in {NamesTrial.PictureFolder}");
    }

    private void Scrolling()
    {
        foreach (WindowSize size in new[] { WindowSize.Usual, WindowSize.Reference })
        {
            double? baseline = Baseline(size)[BaselineTrial.Median];
            // The list's name goes after the colon in the trial's name. List and size together
            // name the player, so the four runs share no data.
            TrialResult Scroll(string list) =>
                Run($"{nameof(ScrollingTrial)}:{list}", $"{nameof(ScrollingTrial)} {list} {size}", size);
            TrialResult latin = Scroll(ScrollingTrial.Latin);
            TrialResult mixed = Scroll(ScrollingTrial.Mixed);
            string Of(TrialResult result) => $"{result[ScrollingTrial.Frames]:0} frames";
            Row($"At {size}: scrolling Latin names, median ({Of(latin)})", latin[ScrollingTrial.Median], "ms", 2 * baseline, $"2 x baseline at {size}");
            Row("  the same, worst frame", latin[ScrollingTrial.Worst], "ms", 20 * baseline, $"20 x baseline at {size}");
            // Mixed names are held to the Latin list's median at the same size, not to the
            // baseline: 4 ms for Latin allows 5 ms. If the Latin run gave no median, there is no
            // goal.
            Row($"Scrolling mixed-script names, median ({Of(mixed)})", mixed[ScrollingTrial.Median], "ms", 1.25 * latin[ScrollingTrial.Median], "1.25 x Latin's");
            Row("  the same, worst frame", mixed[ScrollingTrial.Worst], "ms", 20 * baseline, $"20 x baseline at {size}");
            Row(
                $"  first frame of a script, worst of {mixed[ScrollingTrial.Scripts]:0} (median {mixed[ScrollingTrial.FirstOfScriptMedian]:0.0} ms)",
                mixed[ScrollingTrial.FirstOfScriptWorst],
                "ms",
                20 * baseline,
                $"20 x baseline at {size}");
        }
    }

    /// <summary>
    /// No row here has a limit, so this section can fail but cannot miss a goal. It breaks down the
    /// driver's time for the same moment of the song that Song samples for its window areas.
    /// </summary>
    private void Fill()
    {
        foreach (WindowSize size in new[] { WindowSize.Usual, WindowSize.Reference })
        {
            var fill = Run(nameof(FillTrial), $"{nameof(FillTrial)} {size}", size);
            Row($"At {size}: the driver drawing a frame {SongTrial.SampledSeconds:0} s in", fill[FillTrial.Whole], "ms", null, "from a finish to a finish");
            Row("  more with each batch in one draw", fill[FillTrial.InWholeDraws], "ms", null, "however long, where the window draws long ones in pieces");
            Row("  more with every picture sampled smoothly", fill[FillTrial.SampledSmoothly], "ms", null, "where the window takes the nearest texel of one shown texel for pixel");
            Console.WriteLine("  of which each layer, as the frame takes less without it:");
            // The same layers, in the same order, as in Song, so a layer's time can be set beside
            // the area it covers.
            foreach (string layer in WindowAreas.Layers)
            {
                Row($"    {layer}", fill[FillTrial.WithoutLayer + layer], "ms", null, "");
            }

            Console.WriteLine("  and each kind of quad:");
            foreach (string kind in FillTrial.Kinds)
            {
                Row($"    {kind}", fill[FillTrial.WithoutKind + kind], "ms", null, $"{fill[FillTrial.KindQuads + kind]:0} quads, {fill[FillTrial.KindAreas + kind]:0.000} window areas");
            }
        }
    }

    private void Pixels()
    {
        // Compares pictures and not times, so it needs no baseline, and takes in the landscape
        // window as well.
        foreach (WindowSize size in new[] { WindowSize.Usual, WindowSize.Reference, WindowSize.Landscape })
        {
            var pixels = Run(nameof(PixelsTrial), $"{nameof(PixelsTrial)} {size}", size);
            Row(
                $"At {size}: pixels apart drawing only what shows",
                pixels[PixelsTrial.Apart],
                "%",
                MostPixelsApart,
                $"by more than {PixelsTrial.LevelsApart} levels from drawing all");
            // The goal's column also tells whether the window really drew the still layer as one
            // picture. Any figure other than 1, a missing one included, prints the "NOT" text,
            // since the comparison then says nothing about that shortcut.
            Row(
                "  pixels apart with the still layer each on its own",
                pixels[PixelsTrial.ApartEachOnItsOwn],
                "%",
                MostPixelsApart,
                pixels[PixelsTrial.StillAsOnePicture] == 1 ? "backdrop and still stage, where the window draws them as one picture" : "NOT drawn as one picture");
            Row(
                "  pixels apart drawn as a frame that masks",
                pixels[PixelsTrial.ApartThroughPicture],
                "%",
                MostPixelsApart,
                "through a picture with a stencil, then copied");
            Row(
                "  pixels apart with each batch in one draw",
                pixels[PixelsTrial.ApartInWholeDraws],
                "%",
                MostPixelsApart,
                "however long, where the window draws long ones in pieces");
            Row(
                "  pixels apart with every picture sampled smoothly",
                pixels[PixelsTrial.ApartSampledSmoothly],
                "%",
                MostPixelsApart,
                "where the window takes the nearest texel of one shown texel for pixel");
        }

        Console.WriteLine($"Both pictures of each frame are in {PixelsTrial.PictureFolder}");
    }

    private void Screens()
    {
        // The trial runs at the usual size only, so the usual baseline is the right measure. Each
        // row's name is the one that ScreensTrial gave its figure.
        foreach ((string screen, double longest) in Run(nameof(ScreensTrial)).Figures)
        {
            Row($"Longest frame on opening {screen}", longest, "ms", 20 * BaselineFrame, "20 x baseline");
        }
    }
}
