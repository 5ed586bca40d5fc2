namespace ZelmKeys.Engine.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void A_held_scene_wakes_nothing_and_then_lives_in_order() => TestDevice.Run(host =>
    {
        List<string> calls = [];
        SceneLoader.Register(
            "Main", scene => scene.Child("a").Add(new Recorder("a", calls)).Object.Child("b").Add(new Recorder("b", calls)));
        SceneLoader.Loaded += name => calls.Add($"loaded {name}");
        SceneLoad load = SceneLoader.Load("Main");
        load.AllowActivation = false;
        host.Step(5);
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));
        Assert.Empty(calls);

        load.AllowActivation = true;
        host.Step();
        Assert.Equal(
            ["a wake", "a enable", "b wake", "b enable", "loaded Main", "a first", "b first", "a update", "b update", "a late", "b late"],
            calls);
    });

    [Fact]
    public void Activation_is_synchronous_and_destruction_waits_for_the_frames_end() => TestDevice.Run(host =>
    {
        List<string> calls = [];
        SceneObject parent = Scene.Add(new SceneObject("parent", active: false));
        Recorder child = parent.Child("child").Add(new Recorder("c", calls));
        parent.SetActive(true);
        Assert.Equal(["c wake", "c enable"], calls);

        parent.Destroy();
        parent.Destroy();
        Assert.False(child.IsDestroyed);
        host.Step(2);
        Assert.True(child.IsDestroyed);
        Assert.Equal(["c first", "c update", "c late", "c disable", "c destroy"], calls[2..]);
    });

    [Fact]
    public void A_scene_load_keeps_persistent_objects_and_a_second_manager_never_runs() => TestDevice.Run(host =>
    {
        SceneLoader.Register("Main", scene => scene.Child("manager").Add(new Manager()));
        SceneLoader.Load("Main");
        host.Step();
        Manager first = Manager.Instance;
        SceneObject ordinary = Scene.Add(new SceneObject("ordinary"));

        SceneLoader.Load("Main");
        host.Step();
        Assert.True(ordinary.IsDestroyed);
        Assert.Same(first, Assert.Single(Scene.FindAll<Manager>()));
        Assert.Equal(1, Manager.Enablings);
    });

    [Fact]
    public void An_exception_is_logged_and_the_frame_goes_on_in_update_order() => TestDevice.Run(host =>
    {
        List<string> calls = [];
        Scene.Add(new Recorder("late", calls, order: 5));
        Scene.Add(new Thrower());
        Scene.Add(new Recorder("early", calls, order: -5));
        host.Step();
        Assert.Equal(["early update", "late update"], calls.Where(call => call.EndsWith("update")));
        Assert.Contains("broken", Assert.Single(host.TakeFaults()));
    });

    [Fact]
    public void Without_the_focus_no_frame_runs_and_the_time_away_is_only_real_time() => TestDevice.Run(host =>
    {
        List<string> calls = [];
        Scene.Add(new Recorder("a", calls));
        calls.Clear();
        MainLoop.SetFocus(false);
        MainLoop.SetFocus(false);
        MainLoop.SetBackground(true);
        host.Stall(5);
        MainLoop.SetBackground(false);
        MainLoop.SetFocus(true);
        Assert.Equal(["a focus False", "a pause True", "a pause False", "a focus True"], calls);

        host.Stall(1);
        Assert.Equal((1, 6), (Time.Now, Time.RealNow));
    });

    [Fact]
    public void A_disabled_canvas_draws_nothing_while_its_objects_run_on() => TestDevice.Run(host =>
    {
        List<string> calls = [];
        Canvas canvas = Canvas.AddTo(Scene.Add(new SceneObject("canvas")), new Sorting(SortingLayer.Interface));
        canvas.Object.Child("sheet").Fill().Add(new Image { Mode = ImageMode.Solid }).Object.Add(new Recorder("a", calls));
        Assert.Equal(Color.White, host.Look().At(540, 960));

        canvas.Enabled = false;
        host.Step();
        Assert.Equal(Color.Black, host.Look().At(540, 960));
        Assert.Contains("a update", calls);
    });

    [Fact]
    public void A_logged_exception_fails_the_test_and_each_launch_has_fresh_statics()
    {
        Assert.Throws<InvalidOperationException>(() => TestDevice.Run(_ => Log.Exception(new FormatException())));

        long frames = 0;
        using var device = new TestDevice();
        device.Launch(host => host.Advance(2));
        device.Launch(host =>
        {
            host.Step(3);
            frames = Time.Frame;
        });
        Assert.Equal(3, frames);
        Assert.Equal(2, device.Clock.Second);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose_and_anchors_follow_the_parent() => TestDevice.Run(_ =>
    {
        var parent = new SceneObject("parent") { Transform = { Position = new(2, 1), LocalScale = new(2), LocalRotation = 90 } };
        var child = new SceneObject("child") { Transform = { Position = new(2, 5) } };
        child.SetParent(parent, keepWorldPose: true);
        Assert.True(Vector2.Distance(new(2, 0), child.Transform.LocalPosition) < 1e-4);
        Assert.Equal(new Vector2(0.5f), child.Transform.LocalScale);

        var canvas =
            new SceneObject("canvas") { Transform = { IsScreenRoot = true, AnchorMin = Vector2.Zero, AnchorMax = Vector2.One } };
        Transform bar = canvas.Child("bar").Transform;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot, bar.SizeDelta) = (new(0, 1), new(1, 1), new(0.5f, 1), new(-96, 120));
        Assert.Equal(new Rect(48, 1800, 984, 120), bar.WorldRect);
        canvas.Transform.SizeDelta = new(-200, 0);
        Assert.Equal(new Rect(148, 1800, 784, 120), bar.WorldRect);
    });

    [Fact]
    [RunsAlone]
    public void An_idle_frame_of_two_thousand_objects_allocates_nothing() => TestDevice.Run(host =>
    {
        var sprite = new Sprite("dot", new Vector2(8), canvas => canvas.Clear(SkiaSharp.SKColors.White));
        for (int i = 0; i < 2000; i++)
        {
            SceneObject item = Scene.Add(new Idler()).Object;
            item.Add(new SpriteRenderer { Sprite = sprite, Sorting = new(SortingLayer.Default, i % 7) });
        }

        var drawer = new SceneDrawer();
        host.Step(3);
        drawer.Draw();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        drawer.Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    private sealed class Recorder(string name, List<string> calls, int order = 0) : Component
    {
        protected internal override int UpdateOrder => order;

        protected override void Wake() => calls.Add($"{name} wake");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void FirstFrame() => calls.Add($"{name} first");

        protected override void Update() => calls.Add($"{name} update");

        protected override void LateUpdate() => calls.Add($"{name} late");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");

        protected override void OnFocusChanged(bool focused) => calls.Add($"{name} focus {focused}");

        protected override void OnPauseChanged(bool paused) => calls.Add($"{name} pause {paused}");
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }

    private sealed class Idler : Component
    {
        protected override void FirstFrame() => After(Wait.Seconds(60), Object.Destroy);

        protected override void Update() => Transform.LocalRotation += 1;
    }

    private sealed class Manager : Singleton<Manager>
    {
        public static int Enablings { get; private set; }

        protected override bool Persists => true;

        protected override void OnEnable() => Enablings++;
    }
}
