using System.Diagnostics;
using System.Runtime.ExceptionServices;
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
    private double _nextPicture;
    private Gpu? _gpu;

    public event Action<Frame>? FrameEnded;

    /// <summary>The quads of the frame drawn last, if any was, until the next frame is drawn.</summary>
    public DrawList? LastDrawn { get; private set; }

    /// <summary>Whether time runs as fast as the frames do, of which only some are then drawn.</summary>
    public bool Hurries { get; set; }

    /// <summary>
    /// When set, the recorder's clock time, in seconds, at which each present returned is added to it: the software driver
    /// returns from a present once the display server has taken the picture in.
    /// </summary>
    public List<double>? PresentEnds { get; set; }

    /// <summary>Runs the script in a new window. What the script throws is thrown on from here, for the trial to report.</summary>
    public static int Run(WindowSize size, Action<MeasuredWindow, HeadlessHost> script)
    {
        ExceptionDispatchInfo? failure = null;
        int code = Launcher.Run(environment => new MeasuredWindow(environment, size, (window, host) =>
        {
            try
            {
                script(window, host);
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        }));
        failure?.Throw();
        return code;
    }

    protected override void Update(GameTime gameTime)
    {
        // The script steps the game.
    }

    /// <summary>The window is showing by its first picture, so the whole script runs there.</summary>
    protected override bool BeginDraw()
    {
        Resize(size.Width, size.Height);
        var gpu = _gpu = new Gpu(GraphicsDevice);
        script(this, new HeadlessHost(seconds => RunFrame(gpu, seconds)));
        Exit();
        return false;
    }

    private void RunFrame(Gpu gpu, double scriptedSeconds)
    {
        double seconds = Hurries ? scriptedSeconds : _pacer.WaitForFrame(Time.TargetFrameRate);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        long paintings = TextureStore.Paintings;
        long start = Stopwatch.GetTimestamp();
        Step(seconds);
        long stepped = Stopwatch.GetTimestamp();
        (long drawn, long sent, long rendered, long presented) = (stepped, stepped, stepped, stepped);
        DrawList? list = null;
        if (!Hurries || Time.RealNow >= _nextPicture)
        {
            _nextPicture = Time.RealNow + SecondsBetweenHurriedPictures;
            LastDrawn = list = DrawScene();
            drawn = Stopwatch.GetTimestamp();
            SendPictures();
            sent = Stopwatch.GetTimestamp();
            Render(list);
            rendered = Stopwatch.GetTimestamp();
            gpu.Present();
            presented = Stopwatch.GetTimestamp();
            PresentEnds?.Add(Recording.ClockNow());
            gpu.Finish();
            Presented();
        }

        long end = Stopwatch.GetTimestamp();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var phases = new FramePhases(
            Logic: Milliseconds(start, stepped),
            Scene: Milliseconds(stepped, drawn),
            Pictures: Milliseconds(drawn, sent),
            Render: Milliseconds(sent, rendered),
            Present: Milliseconds(rendered, presented),
            Finish: Milliseconds(presented, end));
        FrameEnded?.Invoke(new Frame(
            Milliseconds(start, end),
            phases,
            allocated,
            GC.CollectionCount(0) - collections,
            (int)(TextureStore.Paintings - paintings),
            list is null ? 0 : WindowAreas.Of(list),
            list is null ? default : DrawCalls.Of(list)));
    }

    /// <summary>
    /// The window's pixels as the driver draws the scene as it stands, as RGBA from the top left, without showing them.
    /// The pictures that the scene shows for the first time are painted for a later call.
    /// </summary>
    /// <param name="throughPicture">Whether the scene is drawn as a frame that masks is, into a picture that is then copied.</param>
    public uint[] DrawnPixels(bool throughPicture = false)
    {
        Render(DrawnList(), throughPicture);
        var pixels = new uint[GraphicsDevice.PresentationParameters.BackBufferWidth * GraphicsDevice.PresentationParameters.BackBufferHeight];
        GraphicsDevice.GetBackBufferData(pixels);
        return pixels;
    }

    /// <summary>The scene's quads as they stand, with the pictures that they show handed to the driver, without drawing them.</summary>
    public DrawList DrawnList()
    {
        DrawList list = DrawScene();
        SendPictures();
        return list;
    }

    /// <summary>The milliseconds that the driver takes to draw the list into the window, from a finish to a finish, without showing it.</summary>
    public double TimedDrawing(DrawList list)
    {
        Gpu gpu = _gpu ?? throw new InvalidOperationException("The window has not yet shown.");
        gpu.Finish();
        long start = Stopwatch.GetTimestamp();
        Render(list);
        gpu.Finish();
        return Milliseconds(start, Stopwatch.GetTimestamp());
    }

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
