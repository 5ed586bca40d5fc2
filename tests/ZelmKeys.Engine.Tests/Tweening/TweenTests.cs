/*
 * Checks tweens and sequences by moving a simulated host through time and comparing values with
 * results worked out by hand. `Stall` is used where one long frame must land on an exact moment,
 * `Advance` where a stretch of time just has to pass. The tests cover start values, control by
 * key, loops, sequences, the lifetime of targets and failing setters; the last one evaluates
 * curves without a host.
 */
namespace ZelmKeys.Engine.Tests;

public sealed class TweenTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_eases_out_in_game_time() => TestDevice.Run(host =>
    {
        float value = 0;
        List<string> calls = [];
        Tween.To(() => value, v => value = v, 20, 1).WithDelay(1).OnComplete(() => calls.Add("tween"));
        Tween.DelayedCall(3, () => calls.Add("call"));
        host.Stall(0.5);
        // Changed while the delay still runs, so the tween must start from 10, not from the 0 it
        // was created at.
        value = 10;
        host.Stall(1);
        // After 1.5 seconds the tween is halfway. The default ease has then covered 1 - 0.5² =
        // 0.75 of the way: 10 + 0.75 × 10 = 17.5.
        Assert.Equal(17.5f, value, Tolerance);

        Time.Scale = 0;
        host.Stall(5);
        Assert.Equal(17.5f, value, Tolerance);

        Time.Scale = 1;
        host.Advance(2);
        Assert.Equal(20, value);
        Assert.Equal(["call", "tween"], calls);
    });

    [Fact]
    public void A_tween_outlives_deactivation_but_not_its_target() => TestDevice.Run(host =>
    {
        SceneObject hidden = Scene.Add(new SceneObject("hidden", active: false));
        SceneObject doomed = Scene.Add(new SceneObject("doomed"));
        List<string> completed = [];
        // Even with a length of zero on an inactive object, the tween sets its end value and
        // reports completion.
        hidden.Transform.TweenX(3, 0).OnComplete(() => completed.Add("hidden"));
        Tween orphan = doomed.Transform.TweenX(3, 1).OnComplete(() => completed.Add("doomed"));
        // Destroying the target ends its tween without completing it, so "doomed" is never added.
        doomed.Destroy();
        host.Advance(2);
        Assert.Equal(["hidden"], completed);
        Assert.Equal((3, false), (hidden.Transform.X, orphan.IsActive));
    });

    [Fact]
    public void Tweens_are_killed_completed_paused_and_rewound_by_key() => TestDevice.Run(host =>
    {
        float[] values = new float[4];
        List<int> completed = [];
        foreach (int i in Enumerable.Range(0, values.Length))
        {
            // Each pass of the `foreach` has its own `i`, so every setter and callback keeps its
            // own index.
            Tween.Value(1f, 3f, 1, v => values[i] = v).WithEase(Ease.Linear).WithId($"id{i}").OnComplete(() => completed.Add(i));
        }

        host.Stall(0.5);
        Tweens.Kill("id0");
        Tweens.Kill("id1", complete: true);
        Tweens.Pause("id2");
        Tweens.Rewind("id3");
        host.Stall(1);
        // All stood at 2 after half a second. Killing leaves the first there, completing takes the
        // second to 3, and the rewound one stays at its start through a whole second: rewinding
        // also pauses.
        Assert.Equal([2, 3, 2, 1], values);

        Tweens.Resume("id2");
        Tweens.Resume("id3");
        host.Stall(0.5);
        Assert.Equal([2, 3, 3, 2], values);
        // Killing with `complete` calls back, a plain kill does not, and the rewound tween is only
        // halfway again.
        Assert.Equal([1, 2], completed);
    });

    /// <summary>
    /// Each loop runs from 0 to 4 in one second. At 1.25 a restart is a quarter up, 1, while a
    /// swing is a quarter down, 3. After all four loops a restart rests at 4, but a swing, having
    /// gone back as often as forth, at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25, 1)]
    [InlineData(LoopType.Restart, 9, 4)]
    [InlineData(LoopType.Yoyo, 1.25, 3)]
    [InlineData(LoopType.Yoyo, 2.25, 1)]
    [InlineData(LoopType.Yoyo, 9, 0)]
    public void Four_loops_restart_or_swing(LoopType type, double time, float expected) => TestDevice.Run(host =>
    {
        float value = 0;
        Tween.To(() => value, v => value = v, 4, 1).WithEase(Ease.Linear).WithLoops(4, type);
        host.Stall(0.5);
        // One frame leaps from the first loop to the moment wanted, across up to three loop ends.
        host.Stall(time - 0.5);
        Assert.Equal(expected, value, Tolerance);
    });

    [Theory]
    [InlineData(60)]
    [InlineData(1)]
    public void A_looping_sequence_skips_no_step_at_any_frame_rate(double frameRate) => TestDevice.Run(host =>
    {
        host.FrameRate = frameRate;
        Transform body = Scene.Add(new SceneObject("body")).Transform;
        List<string> calls = [];
        // One round lasts 0.7 seconds: move and growth together to 0.3, a pause to 0.6, the second
        // move to 0.7. At one frame a second, the first frame holds a whole round and part of the
        // next, yet each callback must see the body as it is at that callback's own time. "start
        // 0" in the second round shows that the position is wound back from 5.
        Tween.Sequence(body)
            .AppendCallback(() => calls.Add($"start {body.X}"))
            .Append(body.TweenX(1, 0.1f))
            .Join(body.TweenScale(2, 0.3f))
            .AppendCallback(() => calls.Add($"grown {body.X} {body.LocalScale.X}"))
            .AppendInterval(0.3f)
            .Append(body.TweenX(5, 0.1f))
            .InsertCallback(0.5f, () => calls.Add("inserted"))
            .WithLoops(2)
            .OnComplete(() => calls.Add($"end {body.X}"));
        host.Advance(3);
        Assert.Equal(["start 0", "grown 1 2", "inserted", "start 0", "grown 1 2", "inserted", "end 5"], calls);
    });

    [Fact]
    public void Punches_return_jumps_arc_and_speed_sets_the_length() => TestDevice.Run(host =>
    {
        Transform body = Scene.Add(new SceneObject("body")).Transform;
        int count = 0;
        body.PunchScale(new Vector2(0.25f), 1, vibrato: 0, elasticity: 0);
        body.TweenJump(new Vector2(4, 0), 3, 1);
        // The 20 is a speed here, not a length: the count stands at 10 after half a second and at
        // 20 after a whole one.
        Tween.Value(0, 100, 20, v => count = v).SpeedBased();
        host.Stall(0.5);
        Assert.Equal((new Vector2(1.25f), new Vector2(2, 3), 10), (body.LocalScale, body.Position, count));
        host.Stall(0.5);
        Assert.Equal((Vector2.One, new Vector2(4, 0), 20), (body.LocalScale, body.Position, count));
    });

    [Fact]
    public void A_failing_tween_is_dropped_and_the_others_go_on() => TestDevice.Run(host =>
    {
        float value = 0;
        Tween.Value(0f, 1f, 1, _ => throw new InvalidOperationException("broken"));
        Tween.Value(0f, 1f, 1, v => value = v);
        host.Step();
        // The exception is collected as a fault of the host and does not keep the second tween
        // from running.
        Assert.Single(host.TakeFaults());
        host.Advance(1);
        Assert.Equal(1, value);
    });

    [Fact]
    public void A_curve_passes_through_its_keys_without_overshooting()
    {
        var curve = new Curve((0, 0), (0.1f, 0.9f), (0.5f, 1), (1, 0.2f));
        // Outside the keys the curve holds its end values: -1 gives 0 and 2 gives 0.2.
        Assert.Equal([0, 0.9f, 1, 0.2f], new[] { -1, 0.1f, 0.5f, 2 }.Select(curve.Evaluate));
        // A smooth curve through 0.9 and 1 could easily swing above 1 between the keys, so the
        // hundredths in between are sampled too.
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1));
        Assert.Equal(0.3f, Curve.Linear.Evaluate(0.3f), Tolerance);
    }
}
