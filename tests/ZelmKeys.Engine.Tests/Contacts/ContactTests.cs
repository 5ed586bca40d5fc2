/*
 * Checks when box triggers report contact, and in what order. A Listener sits on the same object
 * as a box at the origin, the tests move other boxes and run frames with host.Step, and the
 * Listener's log is compared with the expected events. Movement counts from one step to the next,
 * so several tests step once before the move that they examine.
 */
namespace ZelmKeys.Engine.Tests;

public sealed class ContactTests
{
    /// <summary>
    /// At y 1 the boxes only share an edge, which is no contact. Enter comes at 0.9, stay at 0 and
    /// exit at -1.
    /// </summary>
    [Fact]
    public void A_contact_begins_lasts_and_ends() => TestDevice.Run(host =>
    {
        Listener mouth = AddListener();
        BoxTrigger note = AddBox("note", 0, 1);
        foreach (float y in new[] { 1, 0.9f, 0, -1 })
        {
            note.Transform.Y = y;
            host.Step();
        }

        Assert.Equal(["enter note", "stay note", "exit note"], mouth.Heard);
    });

    [Fact]
    public void Nothing_passes_through_in_one_frame_and_the_first_to_arrive_is_told_first() => TestDevice.Run(host =>
    {
        Listener mouth = AddListener();
        // At x 1.1 the third box passes just beside the mouth, so it must stay out of the log.
        BoxTrigger[] boxes = [AddBox("far", 0, 9), AddBox("near", 0, 5), AddBox("beside", 1.1f, 5)];
        host.Step();
        Array.ForEach(boxes, box => box.Transform.Y -= 30);
        host.Step(2);

        Assert.Equal(["enter near", "enter far", "exit far", "exit near"], mouth.Heard);
    });

    /// <summary>
    /// The note comes within reach of the mouth's row after 0.8 of the frame (9 - 10 * 0.8 = 1),
    /// when the mouth is already at x 8.
    /// </summary>
    [Fact]
    public void Paths_that_cross_at_different_moments_make_no_contact() => TestDevice.Run(host =>
    {
        Listener mouth = AddListener();
        BoxTrigger note = AddBox("note", 0, 9);
        host.Step();
        mouth.Transform.X = 10;
        note.Transform.Y = -1;
        host.Step();

        Assert.Empty(mouth.Heard);
    });

    [Fact]
    public void Disabling_raises_the_exit_once_the_enter_handler_has_returned() => TestDevice.Run(host =>
    {
        Listener mouth = AddListener();
        mouth.OnEnter = other => other.Enabled = false;
        AddBox("tap", 0, 0);
        host.Step(2);
        mouth.OnEnter = null;
        BoxTrigger hold = AddBox("hold", 0, 0);
        host.Step();
        // No step follows, so the exit has to be raised within this call.
        hold.SetActive(false);

        Assert.Equal(["enter tap", "exit tap", "enter hold", "exit hold"], mouth.Heard);
    });

    [Fact]
    public void A_trigger_that_is_moved_while_disabled_sweeps_nothing() => TestDevice.Run(host =>
    {
        Listener mouth = AddListener();
        BoxTrigger note = AddBox("note", 0, -5);
        host.Step();
        note.Enabled = false;
        note.Transform.Y = 5;
        note.Enabled = true;
        host.Step();

        Assert.Empty(mouth.Heard);
    });

    [Fact]
    public void What_moves_in_an_update_has_made_its_contacts_by_the_late_update() => TestDevice.Run(host =>
    {
        Listener mouth = AddListener();
        Faller note = AddBox("note", 0, 3).Object.Add(new Faller(mouth));
        host.Step();

        Assert.Equal(["enter note"], note.HeardByLateUpdate);
    });

    private static Listener AddListener() => AddBox("mouth", 0, 0).Object.Add(new Listener());

    private static BoxTrigger AddBox(string name, float x, float y)
    {
        BoxTrigger box = Scene.Add(new SceneObject(name)).Add(new BoxTrigger());
        // Placed after joining the scene but before any step, so this must not count as a sweep
        // from the origin.
        box.Transform.Position = new Vector2(x, y);
        return box;
    }

    private sealed class Faller(Listener mouth) : Component
    {
        public string[] HeardByLateUpdate { get; private set; } = [];

        protected override void Update() => Transform.Y -= 3;

        /// <summary>
        /// Copied, because the mouth's list goes on growing after this moment.
        /// </summary>
        protected override void LateUpdate() => HeardByLateUpdate = [.. mouth.Heard];
    }

    private sealed class Listener : Component, IContactHandler
    {
        public List<string> Heard { get; } = [];

        public Action<BoxTrigger>? OnEnter { get; set; }

        public void OnContactEnter(BoxTrigger other)
        {
            // Runs before the entry is logged: an exit raised inside the callback would land ahead
            // of its own enter.
            OnEnter?.Invoke(other);
            Heard.Add($"enter {other.Object.Name}");
        }

        public void OnContactStay(BoxTrigger other) => Heard.Add($"stay {other.Object.Name}");

        public void OnContactExit(BoxTrigger other) => Heard.Add($"exit {other.Object.Name}");
    }
}
