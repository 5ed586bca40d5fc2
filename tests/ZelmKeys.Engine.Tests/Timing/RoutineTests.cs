/*
 * Pins down when waits end and what cancels them, for routines, delayed calls and awaiting tasks.
 * Each test runs inside a simulated host and moves time on by frames or seconds, so frame numbers
 * and the order of callbacks can be compared exactly.
 */
namespace ZelmKeys.Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_and_a_wait_of_zero_resumes_next_frame() => TestDevice.Run(host =>
    {
        List<long> frames = [];
        Scene.Add(new Owner()).StartRoutine(Steps());
        Assert.Equal([0], frames);
        host.Step(40);
        // The first step runs inside `StartRoutine`, in frame 0. The zero wait resumes in frame 1,
        // half a second takes 30 frames more to 31, and the end of the frame still belongs to 31.
        // The last wait of 60 seconds outlasts the 40 steps.
        Assert.Equal([0, 1, 31, 31], frames);

        IEnumerator<Wait> Steps()
        {
            foreach (Wait wait in new[] { Wait.Seconds(0), Wait.Seconds(0.5), Wait.EndOfFrame, Wait.Seconds(60) })
            {
                frames.Add(Time.Frame);
                yield return wait;
            }
        }
    });

    [Fact]
    public void Routines_die_with_their_object_while_tasks_and_delayed_calls_go_on() => TestDevice.Run(host =>
    {
        List<string> done = [];
        Owner owner = Scene.Add(new Owner());
        Owner disabled = Scene.Add(new Owner());
        owner.After(Wait.Seconds(1), () => done.Add("routine"));
        disabled.After(Wait.Seconds(1), () => done.Add("disabled component"));
        Delay.Call(1, () => done.Add("call"));
        Work().Forget();

        disabled.Enabled = false;
        // Deactivating the object ends its routine for good: "routine" is missing below although
        // the object is active again before the second is up. Disabling only the component, as
        // above, stops nothing.
        owner.SetActive(false);
        Assert.False(owner.After(Wait.NextFrame, () => done.Add("while inactive")).IsRunning);
        owner.SetActive(true);
        host.Advance(2);
        Assert.Equal(["disabled component", "call", "task"], done);

        async Task Work()
        {
            // Taken before the first await, while `Work` still runs on the caller's thread. After
            // the background work the task must be back on that thread.
            int mainThread = Environment.CurrentManagedThreadId;
            await Wait.Seconds(1);
            int worker = await BackgroundWork.Run(() => Environment.CurrentManagedThreadId);
            done.Add(worker != mainThread && Environment.CurrentManagedThreadId == mainThread ? "task" : "wrong thread");
        }
    });

    [Fact]
    public void A_routine_can_stop_itself() => TestDevice.Run(host =>
    {
        int steps = 0;
        Owner owner = Scene.Add(new Owner());
        owner.StartRoutine(Steps());
        host.Step(10);
        Assert.Equal(3, steps);

        IEnumerator<Wait> Steps()
        {
            while (true)
            {
                if (++steps == 3)
                {
                    // The current step still runs on to its `yield`, but is not resumed, so the
                    // count stays at 3 through ten frames.
                    owner.StopAllRoutines();
                }

                yield return Wait.NextFrame;
            }
        }
    });

    [Fact]
    public void At_time_scale_zero_only_game_time_stands_still() => TestDevice.Run(host =>
    {
        List<string> done = [];
        Time.Scale = 0;
        Delay.Call(Wait.Seconds(0.1), () => done.Add("game"));
        Delay.Call(Wait.RealSeconds(0.1), () => done.Add("real"));
        Delay.Call(Wait.Frames(2), () => done.Add("frames"));
        PlayerInput.KeyPressed += _ => done.Add("key");
        host.PressKey(Key.Escape);
        host.Advance(1);
        // Two frames pass sooner than a tenth of a real second, and the game-time call never
        // comes.
        Assert.Equal(["key", "frames", "real"], done);
    });

    [Fact]
    public void The_smoothed_frame_time_loses_nothing_through_jitter_and_stalls() => TestDevice.Run(host =>
    {
        double sum = 0;
        for (int frame = 0; frame < 1000; frame++)
        {
            // Every hundredth frame stalls for 0.15 seconds amid frames of 15 to 18 milliseconds.
            // The sum is compared in each frame, so smoothing may put time off briefly but must
            // not let the error grow.
            host.Stall(frame % 100 == 50 ? 0.15 : Host.Random.Range(0.015f, 0.018f));
            sum += Time.SmoothDelta;
            Assert.Equal(Time.Now, sum, tolerance: 0.004);
        }
    });

    private sealed class Owner : Component;
}
