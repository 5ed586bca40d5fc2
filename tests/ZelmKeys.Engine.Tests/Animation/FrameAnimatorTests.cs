/*
 * Checks a frame animator's changes of clip and its looping in a host whose time moves only as the
 * test advances it.
 */
namespace ZelmKeys.Engine.Tests;

public sealed class FrameAnimatorTests
{
    [Fact]
    public void A_trigger_is_used_once_and_the_way_back_waits_for_its_bool_and_the_end_of_the_clip() => TestDevice.Run(host =>
    {
        FrameAnimator animator = Scene.Add(new FrameAnimator(new("rest", 1, _ => { }), new("hit", 0.5f, _ => { }))
        {
            Transitions = [new(null, "hit") { Trigger = "go" }, new("hit", "rest") { If = "back", AtEnd = true }],
        });

        animator.SetTrigger("go");
        host.Advance(1);
        Assert.Equal("hit", animator.CurrentClip.Name);

        // The clip is long past its 0.5 s, held there by the unset bool. The trigger starts it
        // over: otherwise the bool would bring back rest within the next 0.4 s.
        animator.SetTrigger("go");
        animator.SetBool("back", true);
        host.Advance(0.4);
        Assert.Equal("hit", animator.CurrentClip.Name);

        host.Advance(0.2);
        Assert.Equal("rest", animator.CurrentClip.Name);
    });

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0f)]
    public void A_loop_runs_at_its_speed_and_restarts_with_its_object_unless_it_keeps_its_state(bool keeps, float expected) =>
        TestDevice.Run(host =>
        {
            float shown = -1;
            var clip = new AnimationClip("spin", 2, fraction => shown = fraction) { Loops = true };
            FrameAnimator animator = Scene.Add(new FrameAnimator(clip) { Speed = 2.5f, KeepsState = keeps });
            // One second at speed 2.5 is 2.5 s of a 2 s clip, a loop and a quarter, so a kept
            // state shows 0.25.
            host.Advance(1);

            animator.SetActive(false);
            animator.SetActive(true);

            Assert.Equal(expected, shown, 0.03f);
        });
}
