using System.Diagnostics;
using Microsoft.Xna.Framework;
using ZelmKeys.Desktop;
using GameWindow = ZelmKeys.Desktop.GameWindow;

namespace ZelmKeys.Benchmarks;

/// <summary>The game's own window, at the size asked for, whose frames a script asks for one by one.</summary>
internal sealed class MeasuredWindow(HostEnvironment environment, WindowSize size, Action<MeasuredWindow, HeadlessHost> script)
    : GameWindow(environment, launch: () => { })
{
    private const double SecondsBetweenHurriedPictures = 0.25;

    private readonly FramePacer _pacer = new();
    private readonly GameTime _time = new();
    private double _nextPicture;

    public event Action<Frame>? FrameEnded;

    /// <summary>Whether time runs as fast as the frames do, of which only some are then drawn.</summary>
    public bool Hurries { get; set; }

    public static int Run(WindowSize size, Action<MeasuredWindow, HeadlessHost> script) =>
        Launcher.Run(environment => new MeasuredWindow(environment, size, script));

    protected override void Update(GameTime gameTime)
    {
        // The script steps the game.
    }

    /// <summary>The window is showing by its first picture, so the whole script runs there.</summary>
    protected override bool BeginDraw()
    {
        Resize(size.Width, size.Height);
        var gpu = new Gpu(GraphicsDevice);
        script(this, new HeadlessHost(seconds => RunFrame(gpu, seconds)));
        Exit();
        return false;
    }

    private void RunFrame(Gpu gpu, double scriptedSeconds)
    {
        double seconds = Hurries ? scriptedSeconds : _pacer.WaitForFrame(Time.TargetFrameRate);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        Step(seconds);
        TimeSpan logic = Stopwatch.GetElapsedTime(start);
        if (!Hurries || Time.RealNow >= _nextPicture)
        {
            _nextPicture = Time.RealNow + SecondsBetweenHurriedPictures;
            Draw(_time);
            gpu.FinishFrame();
            Presented();
        }

        TimeSpan whole = Stopwatch.GetElapsedTime(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        FrameEnded?.Invoke(new Frame(whole.TotalMilliseconds, logic.TotalMilliseconds, allocated));
    }
}
