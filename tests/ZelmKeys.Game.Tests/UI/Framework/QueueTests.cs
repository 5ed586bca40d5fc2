/*
 * Checks the step queue by the order in which its steps start. Queue builds a step that writes its
 * name to the test's list when it starts and hands it to the static QueueManager. The tests then
 * finish or clear steps by hand and compare the list.
 */
namespace ZelmKeys.Game.Tests;

public class QueueTests
{
    [Fact]
    public void Steps_run_one_at_a_time_and_finishing_twice_skips_none() => TestDevice.Run(_ =>
    {
        List<string> started = [];
        QueueAction first = Queue("first", started);
        QueueAction second = Queue("second", started);
        Queue("third", started);
        Assert.Equal(["first"], started);

        first.OnFinish();
        first.OnFinish();
        first.ForceFinish();
        Assert.Equal(["first", "second"], started);

        second.OnFinish();
        Assert.Equal(["first", "second", "third"], started);
    });

    [Fact]
    public void Clearing_drops_the_waiting_steps_and_a_late_finish_disturbs_nothing() => TestDevice.Run(_ =>
    {
        List<string> started = [];
        QueueAction running = Queue("running", started);
        Queue("dropped", started);

        // Clearing also lets go of the running step, so "new" starts at once. When "running"
        // finishes late, it no longer holds the queue and must not start "waiting".
        QueueManager.ClearQueue();
        Queue("new", started);
        Queue("waiting", started);
        running.OnFinish();

        Assert.Equal(["running", "new"], started);
    });

    private static QueueAction Queue(string name, List<string> started)
    {
        var action = new QueueAction(name, () => started.Add(name));
        QueueManager.AddActionToQueue(action);
        return action;
    }
}
