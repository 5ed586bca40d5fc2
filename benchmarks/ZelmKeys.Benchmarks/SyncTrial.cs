using System.Globalization;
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

    /// <summary>The least and most pixels of the display, over the lanes and looks, from a note's rim down to its beat.</summary>
    public const string LeastRimToBeat = "least rim to beat";
    public const string MostRimToBeat = "most rim to beat";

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
        var watch = Scene.Add(new Watch { Field = field, Stalls = options.Contains("stalls") });
        string folder = Environment.GetEnvironmentVariable(Launcher.DataFolderVariable) ?? Path.GetTempPath();
        List<(double Time, byte[] Pixels)> frames;
        SongAudio heard;
        using (var recording = Recording.Start(folder, field.Band, field.LaneXs, SoundServer.Monitor))
        {
            var player = new ScriptedPlayer(host);
            player.Start();
            player.PlayUntil(() => State != GameState.Playing || SongPlayer.Instance.GetSongTime() >= PlayedSeconds);
            host.Advance(0.5);
            (frames, heard) = recording.Stop();
        }

        SoundFitting.HeardSong song = SoundFitting.Fit(heard, SongAudio.Decode(Path.Combine(Host.AssetFolder, "Audio", Song + ".mp3")), 1, PlayedSeconds);
        Trial.Give(SoundFit, song.Error * 1000);
        Trial.Give(SoundSlip, song.Slip * 1000);
        Trial.Give(ExpectedLead, watch.Leads.Percentile(50) * 1000);
        Watch.Tap[] played = [.. watch.Taps.Where(tap => tap.Seconds < PlayedSeconds)];
        Trial.Give(Taps, played.Length);
        List<(Watch.Tap Tap, double HeardAt)> notes = [];
        foreach (Watch.Tap tap in played)
        {
            if (song.At(tap.Seconds) is { } heardAt)
            {
                notes.Add((tap, heardAt));
            }
        }

        Dictionary<(int Lane, string Look), double?> rimToBeats = watch.Looks.ToDictionary(
            look => look.Key, look => TapArt.RimToBeat(look.Value, Crossings.ColumnsUsed, field.Scale));
        Trial.Give(LeastRimToBeat, rimToBeats.Values.Min() ?? double.NaN);
        Trial.Give(MostRimToBeat, rimToBeats.Values.Max() ?? double.NaN);
        List<Crossings.Picture> pictures = Crossings.Pictures(frames);
        GiveLags([.. notes.Select(note => rimToBeats[(note.Tap.Lane, note.Tap.Look)] is { } rimToBeat
            && Crossings.Find(pictures, field, note.Tap.Lane, note.HeardAt, note.Tap.PixelsPerSecond, rimToBeat) is { } seenAt
                ? new Lag((seenAt - note.HeardAt) * 1000, IsNearStall(note.HeardAt, watch.StallTimes), note.Tap.Seconds, note.Tap.Lane < field.LaneXs.Length / 2)
                : (Lag?)null)]);
    }

    private static bool IsNearStall(double heardAt, List<double> stalls) =>
        stalls.Exists(stall => stall > heardAt - StallReach && stall < heardAt);

    private static void GiveLags(Lag?[] lags)
    {
        Lag[] found = [.. lags.OfType<Lag>()];
        double[] away = [.. found.Where(lag => !lag.NearStall).Select(lag => lag.Milliseconds)];
        double[] near = [.. found.Where(lag => lag.NearStall).Select(lag => lag.Milliseconds)];
        Lag worst = found.Where(lag => !lag.NearStall).MaxBy(lag => Math.Abs(lag.Milliseconds));
        Trial.Give(Notes, away.Length);
        Trial.Give(Mean, away.Average());
        Trial.Give(Spread, Math.Sqrt(away.Average(lag => Math.Pow(lag - away.Average(), 2))));
        Trial.Give(Worst, Math.Abs(worst.Milliseconds));
        Trial.Give(WorstAt, worst.SongSeconds);
        Trial.Give(MeanLeft, found.Where(lag => !lag.NearStall && lag.IsLeft).Select(lag => lag.Milliseconds).DefaultIfEmpty(double.NaN).Average());
        Trial.Give(MeanRight, found.Where(lag => !lag.NearStall && !lag.IsLeft).Select(lag => lag.Milliseconds).DefaultIfEmpty(double.NaN).Average());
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
        private double _nextStall;

        public required Field Field { get; init; }

        public required bool Stalls { get; init; }

        public List<Tap> Taps { get; } = [];

        /// <summary>The pictures that the first tap of each lane and look was drawn with.</summary>
        public Dictionary<(int Lane, string Look), List<TapArt.Layer>> Looks { get; } = [];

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
                    Looks.TryAdd((lane, look), Layers(note));
                }
            }

            if (Stalls && State == GameState.Playing && Time.RealNow >= _nextStall)
            {
                _nextStall = Time.RealNow + SecondsBetweenStalls;
                StallTimes.Add(Recording.ClockNow());
                Thread.Sleep(TimeSpan.FromSeconds(StallSeconds));
            }
        }

        /// <summary>The pictures that a note is drawn with as it falls, in the order in which they are drawn.</summary>
        private List<TapArt.Layer> Layers(EatableObject note)
        {
            SceneObject picture = note.NoteSprite.Object;
            List<TapArt.Layer> layers = [];
            foreach (SpriteRenderer renderer in picture.Components.OfType<SpriteRenderer>()
                .Concat(picture.Children.SelectMany(child => child.Components.OfType<SpriteRenderer>())))
            {
                if (renderer is { Enabled: true, Object.IsActiveInScene: true, Sprite: { } sprite })
                {
                    Vector2 offset = (renderer.Transform.Position - note.Transform.Position) * Field.PixelsPerUnit;
                    layers.Add(new TapArt.Layer(
                        Path.Combine(Host.AssetFolder, sprite.Name + ".svg"),
                        new Vector2(sprite.Pivot.X * sprite.Size.X, (1 - sprite.Pivot.Y) * sprite.Size.Y),
                        new Vector2(offset.X, -offset.Y),
                        MathF.Abs(renderer.Transform.WorldScale.Y) * Field.PixelsPerUnit / Viewport.PixelsPerUnit,
                        renderer.Alpha));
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

    /// <param name="Milliseconds">From when the tap was heard until it was seen on the bar.</param>
    /// <param name="NearStall">Whether a stall fell while it was followed.</param>
    /// <param name="SongSeconds">Its time in the song.</param>
    /// <param name="IsLeft">Whether it fell to the singer on the left.</param>
    private readonly record struct Lag(double Milliseconds, bool NearStall, double SongSeconds, bool IsLeft);
}
