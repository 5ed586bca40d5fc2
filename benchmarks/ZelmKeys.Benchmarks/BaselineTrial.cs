/*
 * Times a minimal scene to give a floor against which the game's own frames can be set. Measure
 * opens the window and runs it, and the first call of the framework's Draw then does the whole
 * trial in one loop, presenting each frame itself. It hands its figures to Trial and asks the
 * window to exit, which lets Run return.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZelmKeys.Desktop;
using Color = Microsoft.Xna.Framework.Color;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace ZelmKeys.Benchmarks;

/// <summary>A bare window with one sprite that fills it and 300 small ones, paced and timed as the game's frames are.</summary>
internal sealed class BaselineTrial : Microsoft.Xna.Framework.Game
{
    public const string Median = "median";
    public const string Slowest = "99th percentile";
    public const string Memory = "memory";

    /// <summary>The milliseconds of processor time that the whole process took a frame, its driver's threads among them.</summary>
    public const string ProcessorTime = "processor time";

    private const int SmallSprites = 300;
    private const int SmallSide = 32;
    private const int WarmUpFrames = 60;
    private const int Frames = 300;

    private readonly WindowSize _size;

    private BaselineTrial(WindowSize size)
    {
        _size = size;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = size.Width, PreferredBackBufferHeight = size.Height };
        IsFixedTimeStep = false;
    }

    public static int Measure(WindowSize size)
    {
        using var window = new BaselineTrial(size);
        window.Run();
        return 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        var gpu = new Gpu(GraphicsDevice);
        var pacer = new FramePacer();
        using var batch = new SpriteBatch(GraphicsDevice);
        using Texture2D backdrop = Fill(_size.Width, _size.Height, Color.MidnightBlue);
        using Texture2D small = Fill(SmallSide, SmallSide, Color.Gold * 0.8f);
        List<double> times = [];
        TimeSpan processorTime = TimeSpan.Zero;
        // Frames -60 to -1 warm up and 0 to 299 count, so times ends with 360 entries, of which
        // the percentiles skip the first 60.
        for (int frame = -WarmUpFrames; frame < Frames; frame++)
        {
            pacer.WaitForFrame(Time.TargetFrameRate);
            // Read once the warm-up is over, so that dividing by Frames spreads only the counted
            // frames' processor time.
            if (frame == 0)
            {
                processorTime = Process.GetCurrentProcess().TotalProcessorTime;
            }

            // Started after the pacer's wait, which would otherwise count as drawing time.
            long start = Stopwatch.GetTimestamp();
            Draw(batch, backdrop, small, frame + WarmUpFrames);
            // Must come before the time is read, since the driver may still be drawing after the
            // calls return.
            gpu.FinishFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Trial.Give(ProcessorTime, (Process.GetCurrentProcess().TotalProcessorTime - processorTime).TotalMilliseconds / Frames);
        Trial.Give(Median, times.Skip(WarmUpFrames).Percentile(50));
        Trial.Give(Slowest, times.Skip(WarmUpFrames).Percentile(99));
        Trial.Give(Memory, Trial.ResidentMegabytes());
        Exit();
    }

    private void Draw(SpriteBatch batch, Texture2D backdrop, Texture2D small, int frame)
    {
        GraphicsDevice.Clear(Color.Black);
        batch.Begin();
        batch.Draw(backdrop, Vector2.Zero, Color.White);
        for (int i = 0; i < SmallSprites; i++)
        {
            // The remainders keep each sprite wholly inside the window, which must be larger than
            // SmallSide both ways. At width 1280, sprite 40 lies at 1480 % 1248 = 232. The frame
            // passed in starts at 0, as a negative one could give a negative row.
            batch.Draw(small, new Vector2(i * 37 % (_size.Width - SmallSide), ((i * 101) + frame) % (_size.Height - SmallSide)), Color.White);
        }

        // With Begin's default deferred mode, the sprites reach the device here, in the order
        // drawn, backdrop first.
        batch.End();
    }

    private Texture2D Fill(int width, int height, Color color)
    {
        var texture = new Texture2D(GraphicsDevice, width, height);
        texture.SetData(Enumerable.Repeat(color, width * height).ToArray());
        return texture;
    }
}
