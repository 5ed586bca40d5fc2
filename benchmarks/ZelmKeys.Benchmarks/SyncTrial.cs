using System.Globalization;
using SkiaSharp;
using ZelmKeys.Desktop;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// Plays the start of a song in real time while the window and the sound are recorded, and finds for each tap when it was
/// seen to meet the sync bar and when it was heard.
/// </summary>
internal static class SyncTrial
{
    public const string Mean = "mean";
    public const string Spread = "spread";
    public const string Worst = "worst";

    /// <summary>The song's second of the tap that was furthest off, away from stalls.</summary>
    public const string WorstAt = "worst at";
    public const string Notes = "notes";
    public const string Taps = "taps";
    public const string MeanNearStalls = "mean near stalls";
    public const string WorstNearStalls = "worst near stalls";
    public const string SoundFit = "sound fit";
    public const string ExpectedLead = "expected lead";
    public const string SoundSlip = "sound slip";

    /// <summary>The means of the taps of the singer on the left and of the one on the right.</summary>
    public const string MeanLeft = "mean left";
    public const string MeanRight = "mean right";

    /// <summary>How long after its stamp a grab's picture was fetched, in milliseconds, by which every seen time is put later.</summary>
    public const string Latency = "grab latency";

    /// <summary>The standard deviation of that over the flash window's changes, and how many it was found from.</summary>
    public const string LatencySpread = "grab latency spread";
    public const string Flashes = "flashes";

    /// <summary>
    /// How long after the middle of its grabs' stamps each of the game's pictures was on the display, in milliseconds, by
    /// which every seen time is put later in place of the grab latency.
    /// </summary>
    public const string ShownLatency = "picture latency";

    /// <summary>The standard deviation of that over the pictures, and how many presents it was found from.</summary>
    public const string ShownLatencySpread = "picture latency spread";
    public const string Presents = "presents";
    public const string Grabs = "grabs";
    public const string LateGrabs = "late grabs";

    /// <summary>The longest step between two grabs, in milliseconds, and how many seconds after the first grab it began.</summary>
    public const string LongestStep = "longest step";
    public const string LongestStepAt = "longest step at";

    /// <summary>The machine's load while it played: the most of its one-minute average at the start and at the end.</summary>
    public const string Load = "load";

    /// <summary>Why the play's figures cannot be trusted, a line each.</summary>
    public const string Doubt = "doubt";

    /// <summary>
    /// What another instrument needs to time the same taps: the band and lanes recorded, each picture that a tap of each
    /// lane and look is drawn with, and each tap with when it was heard and how late it was seen.
    /// </summary>
    public const string Band = "band";
    public const string Layer = "layer";
    public const string Tap = "tap";

    /// <summary>The seconds of every stall, when there are stalls.</summary>
    public const double StallSeconds = 0.15;

    private const string Song = "OdeToJoy";
    private const double SecondsBetweenStalls = 2;

    // A note is followed over this long before it meets the bar, and a stall then throws its crossing off.
    private const double StallReach = Crossings.SecondsTracked + StallSeconds;

    // Enough taps for a steady mean, and short enough for four trials to take a few minutes.
    private const double PlayedSeconds = 30;

    /// <param name="name">The trial's name, then the frame rate, and "stalls" for a play that stalls.</param>
    public static void Measure(MeasuredWindow window, HeadlessHost host, string name)
    {
        string[] options = name.Split(':');
        host.ReachHome();
        host.Advance(1);
        host.Prepare(Song);
        host.Advance(1);
        Time.TargetFrameRate = int.Parse(options[1], CultureInfo.InvariantCulture);

        Field field = Field.Measure(window);
        int flashLeft = FlashLeft(field);
        var watch = Scene.Add(new Watch { Field = field, Stalls = options.Contains("stalls") });
        string folder = Environment.GetEnvironmentVariable(Launcher.DataFolderVariable) ?? Path.GetTempPath();
        List<(double Time, byte[] Pixels)> frames;
        List<(double Time, bool White)> flashes;
        List<GrabLatency.Flip> flips;
        List<double> presents = window.PresentEnds = [];
        SongAudio heard;
        double load = MachineLoad();
        using (var flash = FlashWindow.Start(field.Band.Left + flashLeft, field.Band.Top))
        using (var recording = Recording.Start(folder, field.Band, field.LaneXs, flashLeft, SoundServer.Monitor))
        {
            var player = new ScriptedPlayer(host);
            player.Start();
            player.PlayUntil(() => State != GameState.Playing || SongPlayer.Instance.GetSongTime() >= PlayedSeconds);
            host.Advance(0.5);
            flips = flash.Stop();
            window.PresentEnds = null;
            (frames, flashes, heard) = recording.Stop();
        }

        Read(field, watch, frames, (flashes, flips, presents), heard, Math.Max(load, MachineLoad()));
    }

    /// <summary>Gives the figures of a recorded play, and the doubts about them.</summary>
    /// <param name="clocks">
    /// Whether the flash window was white in each grab, its changes, and when each of the game's presents returned.
    /// </param>
    private static void Read(
        Field field, Watch watch, List<(double Time, byte[] Pixels)> frames,
        (List<(double Time, bool White)> Flashes, List<GrabLatency.Flip> Flips, List<double> Presents) clocks, SongAudio heard, double load)
    {
        SoundFitting.HeardSong song = SoundFitting.Fit(heard, SongAudio.Decode(Path.Combine(Host.AssetFolder, "Audio", Song + ".mp3")), 1, PlayedSeconds);
        Trial.Give(SoundFit, song.Error * 1000);
        Trial.Give(SoundSlip, song.Slip * 1000);
        Trial.Give(ExpectedLead, watch.Leads.Percentile(50) * 1000);
        Trial.Give(Load, load);
        double[] grabs = [.. frames.Select(frame => frame.Time)];
        GrabLatency.Found grabLatency = GiveGrabs(grabs, clocks.Flashes, clocks.Flips);
        GrabLatency.Found latency = GivePictureLatency(frames, clocks.Presents, grabLatency.Seconds, GrabLatency.Reply(clocks.Flips));
        Watch.Tap[] played = [.. watch.Taps.Where(tap => tap.Seconds < PlayedSeconds)];
        Trial.Give(Taps, played.Length);
        Dictionary<(int Lane, string Look), List<TapArt.Layer>> drawn = watch.Looks();
        Dictionary<(int Lane, string Look), TapProfile> looks = drawn.ToDictionary(
            look => look.Key, look => TapArt.Profile(look.Value, Crossings.ColumnsUsed));
        List<Crossings.Picture> pictures = Crossings.Pictures(frames, latency.Seconds);
        LaneStrips[] lanes = [.. Enumerable.Range(0, field.LaneXs.Length).Select(lane => new LaneStrips(pictures, field, lane, [.. watch.Taps
            .Where(tap => tap.Lane == lane)
            .Select(tap => (HeardAt: song.At(tap.Seconds), tap.PixelsPerSecond, Art: looks[(tap.Lane, tap.Look)]))
            .Where(tap => tap.HeardAt is not null)
            .Select(tap => (tap.HeardAt!.Value, tap.PixelsPerSecond, tap.Art))]))];
        Lag[] lags = [.. played.Select(tap => song.At(tap.Seconds) is { } heardAt
            ? Follow(lanes[tap.Lane], tap, heardAt, looks[(tap.Lane, tap.Look)], watch.StallTimes)
            : new Lag(null, null, NearStall: false, tap.Seconds, IsLeft: false))];
        GiveLags(lags);
        TellTaps(field, drawn, played, lags);
        int away = lags.Count(lag => !lag.NearStall);
        int followed = lags.Count(lag => lag is { NearStall: false, Milliseconds: not null });
        foreach (string doubt in SyncDoubts.Of(grabs, (grabLatency.Changes, latency.Changes), away, followed, song.Slip, load))
        {
            Trial.Tell(Doubt, doubt);
        }
    }

    private static void TellTaps(Field field, Dictionary<(int Lane, string Look), List<TapArt.Layer>> looks, Watch.Tap[] played, Lag[] lags)
    {
        static string Line(params object?[] values) => string.Join('|', values.Select(value => FormattableString.Invariant($"{value}")));
        (int left, int top, int width, int height) = field.Band;
        Trial.Tell(Band, Line(left, top, width, height, field.BarRow, string.Join(',', field.LaneXs)));
        foreach (((int lane, string look), List<TapArt.Layer> layers) in looks)
        {
            foreach (TapArt.Layer layer in layers)
            {
                Trial.Tell(Layer, Line(
                    lane, look, layer.File, layer.Pivot.X, layer.Pivot.Y, layer.FromBeat.X, layer.FromBeat.Y, layer.Scale, layer.Alpha,
                    layer.Painted.Width, layer.Painted.Height));
            }
        }

        foreach ((Watch.Tap tap, Lag lag) in played.Zip(lags))
        {
            Trial.Tell(Tap, Line(tap.Seconds, tap.Lane, tap.Look, tap.PixelsPerSecond, lag.HeardAt, lag.Milliseconds, lag.NearStall));
        }
    }

    /// <summary>Gives how the grabs kept time, and how late their pictures were fetched.</summary>
    private static GrabLatency.Found GiveGrabs(double[] grabs, List<(double Time, bool White)> flashes, List<GrabLatency.Flip> flips)
    {
        (int late, double longest, double longestAt) = SyncDoubts.Steps(grabs);
        Trial.Give(Grabs, grabs.Length);
        Trial.Give(LateGrabs, late);
        Trial.Give(LongestStep, longest * 1000);
        Trial.Give(LongestStepAt, longestAt - grabs.DefaultIfEmpty(longestAt).First());
        GrabLatency.Found latency = GrabLatency.Measure(flashes, flips, SyncDoubts.LateStep / Recording.GrabsPerSecond)
            ?? new GrabLatency.Found(0, 0, 0);
        Trial.Give(Latency, latency.Seconds * 1000);
        Trial.Give(LatencySpread, latency.Spread * 1000);
        Trial.Give(Flashes, latency.Changes);
        return latency;
    }

    /// <summary>Gives how late the game's pictures were on the display after the grabs that first showed them.</summary>
    private static GrabLatency.Found GivePictureLatency(
        List<(double Time, byte[] Pixels)> frames, List<double> presents, double grabLatency, double reply)
    {
        GrabLatency.Found latency = PictureLatency.Measure(frames, presents, grabLatency, reply, SyncDoubts.LateStep / Recording.GrabsPerSecond)
            ?? new GrabLatency.Found(0, 0, 0);
        Trial.Give(ShownLatency, latency.Seconds * 1000);
        Trial.Give(ShownLatencySpread, latency.Spread * 1000);
        Trial.Give(Presents, latency.Changes);
        return latency;
    }

    /// <summary>Where in the band the flash window goes: in a corner that no lane's strip reads.</summary>
    private static int FlashLeft(Field field)
    {
        const int Margin = 2;
        int firstStrip = field.LaneXs.Min() - field.Band.Left - (Recording.StripWidth / 2);
        int lastStrip = field.LaneXs.Max() - field.Band.Left + (Recording.StripWidth / 2);
        return firstStrip >= FlashWindow.Size + Margin ? 0
            : field.Band.Width - lastStrip >= FlashWindow.Size + Margin ? field.Band.Width - FlashWindow.Size
            : throw new InvalidOperationException("The lanes leave no room for the flash window.");
    }

    /// <summary>The machine's one-minute load average.</summary>
    private static double MachineLoad() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    private static Lag Follow(LaneStrips lane, Watch.Tap tap, double heardAt, TapProfile look, List<double> stalls)
    {
        double? seenAt = Crossings.Find(lane, heardAt, tap.PixelsPerSecond, look);
        return new Lag(heardAt, (seenAt - heardAt) * 1000, IsNearStall(heardAt, stalls), tap.Seconds, tap.Lane < lane.Field.LaneXs.Length / 2);
    }

    private static bool IsNearStall(double heardAt, List<double> stalls) =>
        stalls.Exists(stall => stall > heardAt - StallReach && stall < heardAt);

    private static void GiveLags(Lag[] lags)
    {
        Lag[] found = [.. lags.Where(lag => lag.Milliseconds is not null)];
        double[] away = [.. found.Where(lag => !lag.NearStall).Select(lag => lag.Milliseconds!.Value)];
        double[] near = [.. found.Where(lag => lag.NearStall).Select(lag => lag.Milliseconds!.Value)];
        Trial.Give(Notes, away.Length);
        if (away.Length == 0)
        {
            return;
        }

        Lag worst = found.Where(lag => !lag.NearStall).MaxBy(lag => Math.Abs(lag.Milliseconds!.Value));
        Trial.Give(Mean, away.Average());
        Trial.Give(Spread, Math.Sqrt(away.Average(lag => Math.Pow(lag - away.Average(), 2))));
        Trial.Give(Worst, Math.Abs(worst.Milliseconds!.Value));
        Trial.Give(WorstAt, worst.SongSeconds);
        Trial.Give(MeanLeft, found.Where(lag => !lag.NearStall && lag.IsLeft).Select(lag => lag.Milliseconds!.Value).DefaultIfEmpty(double.NaN).Average());
        Trial.Give(MeanRight, found.Where(lag => !lag.NearStall && !lag.IsLeft).Select(lag => lag.Milliseconds!.Value).DefaultIfEmpty(double.NaN).Average());
        if (near.Length > 0)
        {
            Trial.Give(MeanNearStalls, near.Average());
            Trial.Give(WorstNearStalls, near.Max(Math.Abs));
        }
    }

    /// <summary>Notes each tap that comes into play, and stalls a frame now and then.</summary>
    private sealed class Watch : Component
    {
        private readonly HashSet<NoteData> _seen = [];

        // The sprites that the first tap of each lane and look was drawn with, and how.
        private readonly Dictionary<(int Lane, string Look), List<(Sprite Sprite, TapArt.Layer Layer)>> _looks = [];
        private double _nextStall;

        public required Field Field { get; init; }

        public required bool Stalls { get; init; }

        public List<Tap> Taps { get; } = [];

        /// <summary>How long after its start the window expected each frame of the play to be seen.</summary>
        public List<double> Leads { get; } = [];

        /// <summary>The clock's time of each stall, in seconds.</summary>
        public List<double> StallTimes { get; } = [];

        protected override void Update()
        {
            if (State == GameState.Playing)
            {
                Leads.Add(Time.UntilSeen);
            }

            foreach (EatableObject note in EatableGenerator2.Instance.ActiveNotes)
            {
                if (note is ShortNote && _seen.Add(note.NoteData))
                {
                    string look = note is StarNote ? "star" : note.NoteData.IsMoodChange ? "mood" : "tap";
                    int lane = Field.LaneOf(note.Transform.X);
                    Taps.Add(new Tap(note.NoteData.TimeSincePlayed / 1000, lane, look,
                        GameplaySceneTesterSetting.Instance.NotesMoveSpeed * Field.PixelsPerUnit));
                    _looks.TryAdd((lane, look), Layers(note));
                }
            }

            if (Stalls && State == GameState.Playing && Time.RealNow >= _nextStall)
            {
                _nextStall = Time.RealNow + SecondsBetweenStalls;
                StallTimes.Add(Recording.ClockNow());
                Thread.Sleep(TimeSpan.FromSeconds(StallSeconds));
            }
        }

        /// <summary>
        /// The pictures that the first tap of each lane and look was drawn with, each with the texture that the window drew
        /// it from: its sprite's largest, which a tap falls with at its full size; it shrinks only once it is caught. Read
        /// once the play is over, when every picture that was shown has been painted.
        /// </summary>
        public Dictionary<(int Lane, string Look), List<TapArt.Layer>> Looks() => _looks.ToDictionary(
            look => look.Key,
            look => look.Value.ConvertAll(drawn => drawn.Sprite.Painted is { } texture
                ? drawn.Layer with { Painted = new SKSizeI(texture.Width, texture.Height) }
                : throw new InvalidOperationException($"The window never painted {drawn.Sprite.Name}.")));

        /// <summary>The pictures that a note is drawn with as it falls, in the order in which they are drawn.</summary>
        private List<(Sprite Sprite, TapArt.Layer Layer)> Layers(EatableObject note)
        {
            SceneObject picture = note.NoteSprite.Object;
            List<(Sprite, TapArt.Layer)> layers = [];
            foreach (SpriteRenderer renderer in picture.Components.OfType<SpriteRenderer>()
                .Concat(picture.Children.SelectMany(child => child.Components.OfType<SpriteRenderer>())))
            {
                if (renderer is { Enabled: true, Object.IsActiveInScene: true, Sprite: { } sprite })
                {
                    Vector2 offset = (renderer.Transform.Position - note.Transform.Position) * Field.PixelsPerUnit;
                    layers.Add((sprite, new TapArt.Layer(
                        Path.Combine(Host.AssetFolder, sprite.Name + ".svg"),
                        new Vector2(sprite.Pivot.X * sprite.Size.X, (1 - sprite.Pivot.Y) * sprite.Size.Y),
                        new Vector2(offset.X, -offset.Y),
                        MathF.Abs(renderer.Transform.WorldScale.Y) * Field.PixelsPerUnit / Viewport.PixelsPerUnit,
                        renderer.Alpha,
                        Painted: default)));
                }
            }

            return layers;
        }

        /// <param name="Seconds">Its time in the song.</param>
        /// <param name="Lane">Its lane, from the left.</param>
        /// <param name="Look">Which of the taps' pictures it has, which each lie their own way about their beat.</param>
        /// <param name="PixelsPerSecond">How fast it falls on the display.</param>
        public readonly record struct Tap(double Seconds, int Lane, string Look, float PixelsPerSecond);
    }

    /// <param name="HeardAt">The clock's time at which it was heard, in seconds; nothing if it was not found in the sound.</param>
    /// <param name="Milliseconds">From when the tap was heard until it was seen on the bar; nothing if it was not followed.</param>
    /// <param name="NearStall">Whether a stall fell while it was followed.</param>
    /// <param name="SongSeconds">Its time in the song.</param>
    /// <param name="IsLeft">Whether it fell to the singer on the left.</param>
    private readonly record struct Lag(double? HeardAt, double? Milliseconds, bool NearStall, double SongSeconds, bool IsLeft);
}
