using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace ZelmKeys.Headless;

/// <summary>Runs the engine with no window, in virtual time, and plays it with scripted fingers and keys.</summary>
public sealed class HeadlessHost
{
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<string> _faults = new();
    private readonly Lazy<SoftwareRenderer> _renderer = new(() => new SoftwareRenderer());
    private readonly Action<double> _runFrame;

    /// <summary>Plays an engine that another host has started, and whose frames that host runs.</summary>
    /// <param name="runFrame">Runs one frame, given the seconds that the script means it to last.</param>
    public HeadlessHost(Action<double> runFrame)
    {
        _runFrame = runFrame;
        Log.Written += Record;
    }

    public HeadlessHost(string dataFolder, string assetFolder, DateTime clock, int seed)
    {
        _runFrame = RunVirtualFrame;
        Log.Written += Record;
        MainLoop.Start(new HostEnvironment
        {
            DataFolder = dataFolder,
            AssetFolder = assetFolder,
            // A test device's storage is its own folder, never the machine's.
            HomeFolder = dataFolder,
            Calendar = new VirtualCalendar(clock),
            Random = new Random(seed),
            OpenAddress = OpenedAddresses.Add,
        });
    }

    public double FrameRate { get; set; } = 60;

    /// <summary>
    /// The seconds after its start at which each virtual frame's picture is taken to be seen. With none, it is seen as the
    /// frame begins, so that the song time read in a frame is where its notes are.
    /// </summary>
    public double SecondsUntilSeen { get; set; }

    /// <summary>
    /// Whether each frame is drawn too, as a window draws it, and the pictures that it asks for are handed over as they are
    /// painted. Without it, a frame only steps the game, and a picture is painted when the screen is looked at.
    /// </summary>
    public bool DrawsEachFrame { get; set; }

    public IReadOnlyCollection<LogEntry> LogEntries => _log;

    /// <summary>The bytes that the last frame allocated on the main thread.</summary>
    public long AllocatedInLastFrame { get; private set; }

    /// <summary>
    /// Whether a collection ran during the last frame, whichever thread started it. The runtime's count of a thread's
    /// allocations can then take in a whole allocation quantum that the thread never used, so such a frame's count
    /// proves nothing.
    /// </summary>
    public bool CollectedInLastFrame { get; private set; }

    /// <summary>The messages logged as errors.</summary>
    public IEnumerable<string> Errors => _log.Where(entry => entry.Severity == LogSeverity.Error).Select(entry => entry.Message);

    public List<Uri> OpenedAddresses { get; } = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Stall(1 / FrameRate);
        }
    }

    /// <summary>One frame of the given length. As in the window, no frame runs without the focus.</summary>
    public void Stall(double seconds)
    {
        ThrowIfFaulted();
        int collections = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _runFrame(seconds);
        AllocatedInLastFrame = GC.GetAllocatedBytesForCurrentThread() - allocated;
        CollectedInLastFrame = GC.CollectionCount(0) != collections;
    }

    public void Advance(double seconds) => Step((int)Math.Round(seconds * FrameRate));

    /// <summary>Steps until the condition holds, and fails if that takes more virtual time than the limit.</summary>
    public void RunUntil(Func<bool> condition, double limitSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        double deadline = Time.RealNow + limitSeconds;
        while (!condition())
        {
            if (Time.RealNow > deadline)
            {
                throw new TimeoutException($"After {limitSeconds} s still not: {what}");
            }

            Step();
        }
    }

    /// <summary>Waits for something outside, such as a server, with frames so short that no virtual time-out can fire.</summary>
    public void AwaitOutside(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > NetworkPatience)
            {
                throw new TimeoutException($"Still not: {what}");
            }

            Stall(1e-5);
            Thread.Sleep(1);
        }
    }

    public void Press(Vector2 position, int finger = PointerEvent.MouseId) => Touch(finger, PointerPhase.Down, position);

    public void DragTo(Vector2 position, int finger = PointerEvent.MouseId) => Touch(finger, PointerPhase.Move, position);

    public void Release(Vector2 position, int finger = PointerEvent.MouseId) => Touch(finger, PointerPhase.Up, position);

    /// <summary>Presses and releases at a point of the screen, over two frames.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Step();
        Release(position);
        Step();
    }

    /// <summary>Taps the middle of a widget, so whatever lies over it gets the tap instead.</summary>
    public void Tap(Component widget) => Tap(widget.Transform.WorldRect.Center);

    public void PressKey(Key key)
    {
        PlayerInput.QueueKey(key);
        Step();
    }

    public void Type(string text)
    {
        foreach (char character in text)
        {
            PlayerInput.QueueCharacter(character);
        }

        Step();
    }

    /// <summary>What the window would show now.</summary>
    public Picture Look()
    {
        Picture picture = _renderer.Value.Render();
        ThrowIfFaulted();
        return picture;
    }

    /// <summary>Takes the exceptions logged so far, for a test that expects them.</summary>
    public List<string> TakeFaults()
    {
        List<string> faults = [.. _faults];
        _faults.Clear();
        return faults;
    }

    internal void ThrowIfFaulted()
    {
        if (_faults.TryPeek(out string? fault))
        {
            throw new InvalidOperationException($"An exception was logged:\n{fault}");
        }
    }

    private void RunVirtualFrame(double seconds)
    {
        while (!BackgroundWork.IsIdle)
        {
            Thread.Sleep(1);
        }

        if (Host.IsFocused)
        {
            MainLoop.Step(seconds, SecondsUntilSeen);
            if (DrawsEachFrame)
            {
                _renderer.Value.Take();
            }
        }
        else
        {
            MainLoop.Skip(seconds);
        }
    }

    private static void Touch(int finger, PointerPhase phase, Vector2 position) =>
        PlayerInput.QueuePointer(new PointerEvent(finger, phase, position));

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.Severity == LogSeverity.Exception)
        {
            _faults.Enqueue(entry.Message);
        }
    }

    private sealed class VirtualCalendar(DateTime start) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(start.Ticks, TimeSpan.Zero).AddSeconds(Time.RealNow);
    }
}
