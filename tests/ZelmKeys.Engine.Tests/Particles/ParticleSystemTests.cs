using SkiaSharp;

namespace ZelmKeys.Engine.Tests;

public sealed class ParticleSystemTests
{
    private static ParticleEffect Square => new()
    {
        Sprite = new Sprite("square", new Vector2(20), canvas => canvas.Clear(SKColors.White)),
        AlphaOverLife = [1],
    };

    [Theory]
    [InlineData(30, false)]
    [InlineData(144, false)]
    [InlineData(60, true)]
    public void A_particle_flies_the_same_path_at_any_frame_rate_in_the_world_and_on_a_canvas(int frameRate, bool onCanvas) =>
        TestDevice.Run(host =>
        {
            host.FrameRate = frameRate;
            SceneObject parent = Root();
            parent.Transform.IsScreenRoot = onCanvas;
            (Square with { Burst = 1, Lifetime = 2, Direction = 0, Speed = 300, Gravity = 800 }).Create(parent, playOnAwake: true);

            host.Step();
            host.Advance(1);

            Assert.Equal(Color.White, host.Look().At(540 + 300, 960 - 400));
            Assert.NotEqual(Color.White, host.Look().At(540, 960));
        });

    [Theory]
    [InlineData(SimulationSpace.World, 540)]
    [InlineData(SimulationSpace.Local, 756)]
    public void Only_local_particles_follow_their_system(SimulationSpace space, int expectedX) => TestDevice.Run(host =>
    {
        ParticleSystem system = (Square with { Children = [Square with { Burst = 1 }] }).Create(Root(), playOnAwake: true);
        system.SimulationSpace = space;
        host.Step();

        system.Transform.X = 2;

        Assert.Equal(Color.White, host.Look().At(expectedX, 960));
    });

    [Fact]
    [RunsAlone]
    public void A_loop_keeps_its_rate_when_replayed_each_frame_and_allocates_nothing() => TestDevice.Run(host =>
    {
        ParticleSystem system = (Square with { Rate = 20, Loops = true, StartsFull = true }).Create(Root(), playOnAwake: true);
        host.Step();
        Assert.InRange(system.ParticleCount, 19, 21);
        host.Advance(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            system.Play();
            host.Step();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(system.ParticleCount, 19, 21);
    });

    [Fact]
    public void The_stop_action_waits_for_the_last_child_and_ignores_a_play_that_was_stopped_at_once() => TestDevice.Run(host =>
    {
        ParticleSystem system = (Square with { Burst = 2, Children = [Square with { Burst = 1, Delay = 1 }] }).Create(Root());
        system.StopAction = StopAction.Destroy;
        int stops = 0;
        system.Stopped += () => stops++;
        system.Play();
        system.Stop();
        host.Advance(0.5);

        system.Play();
        host.Advance(1.8);
        Assert.Equal((0, true, 0), (system.ParticleCount, system.IsPlaying, stops));

        host.Advance(0.4);
        Assert.Equal((true, 1), (system.IsDestroyed, stops));
    });

    private static SceneObject Root()
    {
        var root = new SceneObject("root");
        Scene.Add(root);
        return root;
    }
}
