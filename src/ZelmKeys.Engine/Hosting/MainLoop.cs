using System.Collections.Concurrent;
using System.Globalization;

namespace ZelmKeys.Engine.Hosting;

/// <summary>The engine as a host drives it: started once, stepped every frame, told of focus, and stopped.</summary>
public static class MainLoop
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>Makes the calling thread the main thread, on which async tasks continue.</summary>
    public static void Start(HostEnvironment environment)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SynchronizationContext.SetSynchronizationContext(new MainLoopContext());
        Host.Attach(environment);
        PointerRouter.Attach();
        LogFile.Keep(environment.DataFolder, environment.Calendar);
        Host.CountLaunch();
    }

    /// <summary>Runs one frame.</summary>
    /// <param name="seconds">The real time since the last frame.</param>
    /// <param name="untilSeen">The real time from now until the frame's picture is seen.</param>
    public static void Step(double seconds, double untilSeen = 0)
    {
        Time.Advance(seconds, untilSeen);
        AudioSystem.Step();
        SceneLoader.Advance();
        RunPosted();
        Http.Poll();
        PlayerInput.DispatchQueued();
        Lifecycle.RunFirstFrames();
        Lifecycle.RunUpdates();
        Scheduler.Resume(endOfFrame: false);
        Tweens.Step();
        ContactSystem.Step();
        Lifecycle.RunFirstFrames();
        Lifecycle.RunLateUpdates();
        Scheduler.Resume(endOfFrame: true);
        Lifecycle.DestroyDoomed();
        Prefs.WriteInBackground();
    }

    /// <summary>Lets real time pass without a frame, as it does while the window has no focus.</summary>
    public static void Skip(double seconds)
    {
        Time.Skip(seconds);

        // A sound that is resumed when the focus returns must start from then, not from the last frame.
        AudioSystem.Step();
    }

    public static void SetFocus(bool focused)
    {
        if (focused != Host.IsFocused)
        {
            Host.NotifyFocus(focused);
            Prefs.Flush();
        }
    }

    public static void SetBackground(bool inBackground)
    {
        if (inBackground != Host.IsInBackground)
        {
            Host.NotifyPause(inBackground);
            Prefs.Flush();
        }
    }

    public static void Stop()
    {
        Host.NotifyQuit();
        Prefs.Flush();
    }

    /// <summary>Has the action run on the main thread early in the next frame. Any thread may call it.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    private static void RunPosted()
    {
        // What is posted meanwhile waits for the next frame, so that a task that keeps yielding cannot hold this one.
        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out Action? action); left--)
        {
            Log.Guard(action);
        }
    }

    private sealed class MainLoopContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainLoop.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
