using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Microsoft.Xna.Framework;
using ZelmKeys.Desktop;
using GameWindow = ZelmKeys.Desktop.GameWindow;
using Vector2 = System.Numerics.Vector2;

namespace ZelmKeys.Benchmarks;

/// <summary>The game's own window, at the size asked for, whose frames a script asks for one by one.</summary>
internal sealed class MeasuredWindow(HostEnvironment environment, WindowSize size, Action<MeasuredWindow, HeadlessHost> script)
    : GameWindow(environment, launch: () => { })
{
    private const double SecondsBetweenHurriedPictures = 0.25;

    private readonly FramePacer _pacer = new();
    private double _nextPicture;

    public event Action<Frame>? FrameEnded;

    /// <summary>Whether time runs as fast as the frames do, of which only some are then drawn.</summary>
    public bool Hurries { get; set; }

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
        var gpu = new Gpu(GraphicsDevice);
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
            list = DrawScene();
            drawn = Stopwatch.GetTimestamp();
            SendPictures();
            sent = Stopwatch.GetTimestamp();
            Render(list);
            rendered = Stopwatch.GetTimestamp();
            gpu.Present();
            presented = Stopwatch.GetTimestamp();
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
            list is null ? 0 : Screens(list)));
    }

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>How many times the quads cover the window, each counted by its upright bounds inside its clip.</summary>
    private static double Screens(DrawList list)
    {
        ReadOnlySpan<Vertex> vertices = list.Vertices;
        double covered = 0;
        foreach (DrawBatch batch in list.Batches)
        {
            Rect clip = batch.Clip.Intersect(Viewport.Window);
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                ReadOnlySpan<Vertex> corners = vertices.Slice(quad * 4, 4);
                Vector2 min = Vector2.Min(Vector2.Min(corners[0].Position, corners[1].Position), Vector2.Min(corners[2].Position, corners[3].Position));
                Vector2 max = Vector2.Max(Vector2.Max(corners[0].Position, corners[1].Position), Vector2.Max(corners[2].Position, corners[3].Position));
                Rect shown = Rect.FromCorners(min, max).Intersect(clip);
                covered += shown.IsEmpty ? 0 : shown.Width * shown.Height;
            }
        }

        return covered / (Viewport.Window.Width * Viewport.Window.Height);
    }
}
