using System.Runtime.ExceptionServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZelmKeys.Engine.Drawing;
using ZelmKeys.Engine.Hosting;
using ZelmKeys.Engine.Timing;
using ZelmKeys.Engine.Widgets;
using Viewport = ZelmKeys.Engine.Drawing.Viewport;

namespace ZelmKeys.Desktop;

/// <summary>The desktop host: a resizable window that steps the engine and shows what it draws.</summary>
internal class GameWindow : Microsoft.Xna.Framework.Game
{
    private const int UsualHeight = 960;
    private const int SmallestHeight = 320;
    private const int RoomForTitleBarAndPanels = 96;
    private const int UnfocusedFrameRate = 15;
    private const int IconSide = 128;
    private const string IconPath = "Art/Brand/icon";

    // While the border is being dragged the old pictures are stretched; new ones are rasterised once it rests.
    private const double ResizeSettlingSeconds = 0.2;

    // Long enough for a window manager to have given a window the size of a switch to or from full screen, which it may
    // do in more than one step.
    private const double SwitchSeconds = 1;

    // Long enough for a window manager to have framed and placed a window.
    private const double MoveSettlingSeconds = 0.5;

    // Long enough for a window manager to have given a window the size asked of it, or another, on a busy machine.
    private const double SizeAnswerSeconds = 5;

    // How often the window's background is made anew from its picture, which it shows only where the window grows: each
    // time costs the X server a few milliseconds.
    private const double BackgroundSeconds = 10;

    // How long a frame waits for pictures that it shows for the first time. A screen that comes a moment late looks better
    // than one that comes in pieces; what a song needs is painted ahead.
    private static readonly TimeSpan RasterPatience = TimeSpan.FromMilliseconds(400);

    private readonly HostEnvironment _environment;
    private readonly Action _launch;
    private readonly WindowInput _input = new();
    private readonly FramePacer _pacer = new();
    private readonly PictureDelay _pictureDelay = new();
    private readonly SceneDrawer _drawer = new();
    private readonly Lazy<BatchRenderer> _renderer;
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowPlace? _lastPlace;
    private SoundDevice? _sound;
    private Letterbox _view;
    // When the window's size last changed, and when that is to be taken as a drag that goes on.
    private double _changedAt = double.NegativeInfinity;
    private double _resizedAt = double.NegativeInfinity;

    // When the window last switched to or from full screen.
    private double _switchedAt = double.NegativeInfinity;

    // The window's place and size as a window, which full screen keeps for its return.
    private Rectangle _windowed;

    // Where the window was asked to go, until it is seen to have gone there.
    private (Point Wanted, double At)? _move;

    // The window on the X server, which tells the size that the window really has.
    private (nint Display, nint Window)? _x11;

    // When the game last asked for a size of the window, and whether the X server last told another size than SDL's.
    private double _sizeAskedAt = double.NegativeInfinity;
    private bool _isSizeOff;

    // The size of the window in the last frame shown, in pixels.
    private Point _presented;

    // The windows inside the window that cover what lies past its picture, and the size of the picture that they lie past.
    private (nint Right, nint Below)? _covers;
    private Point _covered;

    // When the window's background was last made from its picture; the first is made a moment after the start. And when
    // it was last made anew as the window grew.
    private double _backgroundAt = Time.RealNow - BackgroundSeconds + SwitchSeconds;
    private double _grownAt = double.NegativeInfinity;

    // Whether the frame being drawn was laid out for a size that the window has no longer.
    private bool _isOutgrown;

    // Whether the game has asked for a size since the last frame shown, which has the driver take the window's size then.
    private bool _isSizeHeld;

    /// <param name="launch">Called once the engine has started, to ask for the first scene.</param>
    public GameWindow(HostEnvironment environment, Action launch)
    {
        Label.OpenFacesAhead(environment.AssetFolder);
        _environment = environment;
        _launch = launch;
        _renderer = new Lazy<BatchRenderer>(() => new BatchRenderer(GraphicsDevice));
        DisplayMode display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _view = Letterbox.Fit(display.Width, Math.Min(UsualHeight, display.Height - RoomForTitleBarAndPanels)) with { X = 0, Y = 0 };
        _lastPlace = WindowPlace.Read(environment.DataFolder, Sdl.DisplayBounds());
        _windowed = _lastPlace is { } last
            ? new Rectangle(last.X, last.Y, Math.Min(last.Width, display.Width), Math.Min(last.Height, display.Height))
            : new Rectangle(0, 0, _view.Width, _view.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _windowed.Width,
            PreferredBackBufferHeight = _windowed.Height,
            HardwareModeSwitch = false,
            // The frames that mask have a stencil of their own, and a window without one is drawn far faster by a software driver.
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        _input.FullScreenToggled += ToggleFullScreen;
    }

    /// <summary>Where a second copy of the game asks this one to come to the front.</summary>
    internal FrontRequest? FrontRequests { get; set; }

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "Zelm Lilt";
        _x11 = X11Window.Of(Window.Handle);
        if (_x11 is { } x11)
        {
            X11Window.KeepPixelsOnResize(x11);
        }

        _sizeAskedAt = Time.RealNow;
        if (_lastPlace is not null)
        {
            MoveTo(_windowed.Location);
            if (_lastPlace.IsFullScreen)
            {
                ToggleFullScreen();
            }
        }

        // A software driver learns the window's size only from a swap, and would crop the first real frame.
        GraphicsDevice.Clear(BatchRenderer.Bars);
        GraphicsDevice.Present();
        _presented = GraphicsDevice.PresentationParameters.Bounds.Size;

        Log.Written += EchoFault;
        MainLoop.Start(_environment);
        _sound = new SoundDevice();
        Viewport.PixelScale = _view.Scale;
        Viewport.Window = _view.Around(_view.Width, _view.Height);
        Sdl.SetWindowMinimumSize(Window.Handle, SmallestHeight * 9 / 16, SmallestHeight);
        Sprite.ParseAhead();
        ShowIcon().Forget();
        Log.Guard(_launch);
    }

    /// <summary>Gives the window that many pixels inside its border, as dragging the border would.</summary>
    protected void Resize(int width, int height)
    {
        (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = (width, height);
        _graphics.ApplyChanges();
        (_sizeAskedAt, _isSizeHeld) = (Time.RealNow, true);
    }

    protected override void Update(GameTime gameTime) =>
        Step(_pacer.WaitForFrame(Host.IsFocused ? Time.TargetFrameRate : UnfocusedFrameRate));

    protected void Step(double seconds)
    {
        if (_sound?.Fault is { } silenced)
        {
            // The sound went quiet when the mixer broke; the game stops as for a fault of its own loop.
            ExceptionDispatchInfo.Throw(silenced);
        }

        _pictureDelay.FrameStarted();
        FollowWindowSize();
        MirrorPictureAsBackground();
        ComeToFrontIfAsked();
        if (Host.IsFocused)
        {
            StepUnlessFocusGoes(seconds);
        }
        else
        {
            // This time passed before the focus came back, and must not count against what resumes then.
            MainLoop.Skip(seconds);
            _input.Deliver(_view);
        }

        if (Host.IsQuitRequested)
        {
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        DrawList list = DrawScene();
        SendPictures();
        Rectangle window = GraphicsDevice.PresentationParameters.Bounds;
        if (IsOutgrown(window.Size))
        {
            return;
        }

        if (window.Size != _presented && _isSizeHeld)
        {
            // A software driver takes the window's size when it is first drawn into after a swap, and the game's asking for
            // a size drew into it: it still draws into a picture of the size shown last. This frame is shown twice, first
            // laid against that picture's top as the window shows it, so that the screen's top is not cut off while the
            // second, whole, is drawn.
            _renderer.Value.Draw(list, _view, heldHeight: _presented.Y);
            CoverPast(_presented);
            GraphicsDevice.Present();
        }

        (_presented, _isSizeHeld) = (window.Size, false);
        Render(list);
    }

    /// <summary>The scene as it stands, turned into batches of quads.</summary>
    protected DrawList DrawScene() => _drawer.Draw();

    /// <summary>Hands the driver the pictures painted since the last frame, waiting a while for those that it shows.</summary>
    /// <remarks>
    /// Right after a resize nothing is waited for: the pictures painted for the old size stand in for the new ones, and a
    /// frame held back would leave the window showing the old size's picture, or none where it has grown.
    /// </remarks>
    protected void SendPictures() =>
        TextureStore.Flush(_renderer.Value, Time.RealNow - _changedAt < SwitchSeconds ? TimeSpan.Zero : RasterPatience);

    /// <param name="throughPicture">Whether the frame is drawn as a frame that masks is, whether or not it masks.</param>
    protected void Render(DrawList list, bool throughPicture = false) => _renderer.Value.Draw(list, _view, throughPicture: throughPicture);

    protected override void EndDraw()
    {
        if (_isOutgrown)
        {
            _isOutgrown = false;
            return;
        }

        CoverPast(_presented);
        base.EndDraw();
        Presented();
    }

    /// <summary>Tells that the picture of the frame last stepped has gone to the display.</summary>
    protected void Presented() => _pictureDelay.Presented();

    protected override void OnDeactivated(object? sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        KeepPlace();
    }

    protected override void EndRun()
    {
        KeepPlace();
        _sound?.Dispose();
        MainLoop.Stop();
        base.EndRun();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && _graphics.GraphicsDevice is { IsDisposed: false })
        {
            // What the driver was handed last may not have been drawn: a switch to full screen has MonoGame clear the picture
            // at its new size, and no frame is shown until the window has that size. Closing the window hands that clear to a
            // software driver's threads without waiting for them, and closing the display then stops the threads while some
            // have taken it up and others not: those wait for the rest, the display's end waits for them, and the game never
            // ends.
            Sdl.FinishDrawing();
        }

        base.Dispose(disposing);
    }

    private static void EchoFault(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Exception)
        {
            Console.Error.WriteLine(entry.Message);
        }
    }

    private void StepUnlessFocusGoes(double seconds)
    {
        _input.Deliver(_view);
        if (Host.IsFocused)
        {
            MainLoop.Step(seconds, _pictureDelay.UntilSeen);
        }
        else
        {
            MainLoop.Skip(seconds);
        }
    }

    private async Task ShowIcon()
    {
        byte[] pixels = await BackgroundWork.Run(() => Sprite.Load(IconPath).ToPixels(IconSide, IconSide));
        Sdl.SetWindowIcon(Window.Handle, IconSide, pixels);
    }

    private void ComeToFrontIfAsked()
    {
        if (FrontRequests is { IsPending: true } requests)
        {
            Sdl.BringToFront(Window.Handle);
            requests.Answer();
            Log.Info("The game was started again on this data folder, and this window was brought to the front instead.");
        }
    }

    private void ToggleFullScreen()
    {
        bool isFullScreen = !_graphics.IsFullScreen;
        if (isFullScreen)
        {
            DisplayMode display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = (display.Width, display.Height);
        }
        else
        {
            (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = (_windowed.Width, _windowed.Height);
        }

        _graphics.IsFullScreen = isFullScreen;
        _graphics.ApplyChanges();
        (_switchedAt, _sizeAskedAt, _isSizeHeld) = (Time.RealNow, Time.RealNow, true);

        // This frame's view was fitted to the old size before the key came: drawn into the new one, it would sit in a corner
        // of flat bars. The next frame is drawn for the size that the window has by then.
        SuppressDraw();
        if (!isFullScreen)
        {
            MoveTo(_windowed.Location);
        }
    }

    private void MoveTo(Point place)
    {
        Window.Position = place;
        _move = (place, Time.RealNow);
    }

    /// <summary>
    /// A window manager may frame a window that is being opened, or leaves full screen, around the place asked for, so
    /// that its inside lands lower by the title bar each time. Once it has been placed, it is asked again.
    /// </summary>
    private void FinishMove()
    {
        if (_move is not ({ } wanted, var at) || Time.RealNow - at < MoveSettlingSeconds)
        {
            return;
        }

        _move = null;
        if (Window.ClientBounds.Location != wanted && !_graphics.IsFullScreen)
        {
            Window.Position = wanted;
        }
    }

    private void KeepPlace() => new WindowPlace
    {
        X = _windowed.X,
        Y = _windowed.Y,
        Width = _windowed.Width,
        Height = _windowed.Height,
        IsFullScreen = _graphics.IsFullScreen,
    }.Write(_environment.DataFolder);

    /// <summary>
    /// Whether the window has grown or shrunk since the frame was laid out: a software driver takes the size that the
    /// window has when the frame is first drawn into it, and the frame, drawn for the old size, would leave the rest of
    /// the window black. Such a frame is not shown; the next is laid out for the size the window has.
    /// </summary>
    private bool IsOutgrown(Point laidOut)
    {
        if (_x11 is { } window && X11Window.SizeOf(window) is { } real && real != (laidOut.X, laidOut.Y) && real is { Width: > 0, Height: > 0 })
        {
            (_isOutgrown, _isSizeOff) = (true, true);
        }

        return _isOutgrown;
    }

    /// <summary>
    /// Has only a picture of that size be shown of what the driver hands over next, and the window's background past it:
    /// see <see cref="X11Window.CoverPast"/>.
    /// </summary>
    private void CoverPast(Point picture)
    {
        if (_x11 is not { } window || picture == _covered)
        {
            return;
        }

        _covers ??= X11Window.MakeCovers(window);
        X11Window.CoverPast(window, _covers.Value, (picture.X, picture.Y));
        _covered = picture;
    }

    /// <summary>
    /// Keeps the window's background, which the server paints where a window manager lets it grow, up to date with the
    /// picture's edges a while after its size has settled, and from time to time as the scene goes on; and makes it anew
    /// as soon as the window is seen to have grown, from the picture that it shows.
    /// </summary>
    private void MirrorPictureAsBackground()
    {
        if (_x11 is not { } window)
        {
            return;
        }

        PresentationParameters buffer = GraphicsDevice.PresentationParameters;
        bool hasGrown = buffer.BackBufferWidth > _presented.X || buffer.BackBufferHeight > _presented.Y;
        if (_covers is { } covers && hasGrown && Time.RealNow - Math.Max(_backgroundAt, _grownAt) > SwitchSeconds)
        {
            // Where it grew, the server showed the background as it was made up to ten seconds ago, maybe from another
            // screen, such as the song start under its dim, and shows it until the first picture of the new size comes,
            // which may be a second later on a busy machine. At most once a second, since a drag grows it many times.
            _grownAt = Time.RealNow;
            X11Window.MirrorPictureAsBackground(window, (_presented.X, _presented.Y));
            X11Window.ShowBackground(window, covers);
        }

        bool isDue = Time.RealNow - _backgroundAt > BackgroundSeconds || _backgroundAt < _changedAt;
        if (_graphics.IsFullScreen || !isDue || Time.RealNow - _changedAt < SwitchSeconds || _presented == Point.Zero)
        {
            return;
        }

        _backgroundAt = Time.RealNow;
        X11Window.MirrorPictureAsBackground(window, (_presented.X, _presented.Y));
    }

    private void FollowWindowSize()
    {
        FinishMove();
        if (_move is null && !_graphics.IsFullScreen)
        {
            _windowed = Window.ClientBounds;
        }

        PresentationParameters buffer = GraphicsDevice.PresentationParameters;
        TakeRealSize(buffer);
        var view = Letterbox.Fit(buffer.BackBufferWidth, buffer.BackBufferHeight);
        if (view != _view)
        {
            // The first change after a while comes at once, as do a switch to or from full screen and a window maximised or
            // snapped to the screen's edge; what follows it at once is a drag, which is waited out.
            bool isAtOnce = Time.RealNow - _changedAt > ResizeSettlingSeconds || Time.RealNow - _switchedAt < SwitchSeconds;
            (_view, _changedAt, _resizedAt) = (view, Time.RealNow, isAtOnce ? double.NegativeInfinity : Time.RealNow);

            // The backdrop reaches the new edges at once, the old picture stretched until one for them is painted; only
            // the pictures' sharpness waits for the drag to rest.
            Viewport.Window = _view.Around(buffer.BackBufferWidth, buffer.BackBufferHeight);
        }
        else if (Time.RealNow - _resizedAt > ResizeSettlingSeconds)
        {
            Viewport.PixelScale = _view.Scale;
            Viewport.Window = _view.Around(buffer.BackBufferWidth, buffer.BackBufferHeight);
        }
    }

    /// <summary>
    /// Draws for the size that the window has on the X server, not the one asked for: a switch to full screen is given by
    /// the window manager a while later, and a size may be given other than asked, and a picture drawn for a taller
    /// window than the one there would show its top cut off and the rest moved up. The server is asked only for a while
    /// after the game has asked for a size or seen one change, and for as long as its answer differs, since each question
    /// waits for its answer.
    /// </summary>
    private void TakeRealSize(PresentationParameters buffer)
    {
        bool isSizeInDoubt = _isSizeOff || Time.RealNow - Math.Max(_sizeAskedAt, _changedAt) < SizeAnswerSeconds;
        if (_x11 is not { } window || !isSizeInDoubt)
        {
            return;
        }

        if (X11Window.SizeOf(window) is not { } real)
        {
            _x11 = null;
            return;
        }

        _isSizeOff = real.Width > 0 && real.Height > 0 && real != (buffer.BackBufferWidth, buffer.BackBufferHeight);
        if (_isSizeOff)
        {
            (buffer.BackBufferWidth, buffer.BackBufferHeight) = real;
        }
    }
}
