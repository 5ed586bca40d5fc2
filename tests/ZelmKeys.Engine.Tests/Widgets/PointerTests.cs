/*
 * Checks which widget a finger reaches and what that widget makes of it: buttons, drag areas, a
 * slider and a text field. The host plays presses, drags, releases and typing, and the tests
 * compare the events or values that the widgets recorded. Buttons add their name to a shared list
 * of clicks, and the nested Area notes each pointer call with its finger. Where a step stands
 * between two inputs, it lets the first take effect before the scene changes.
 */
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

public class PointerTests
{
    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("canvas disabled", "back")]
    [InlineData("canvas takes no input", "back")]
    [InlineData("faded out", "back")]
    [InlineData("scaled to nothing", "back")]
    [InlineData("masked away", "back")]
    [InlineData("not interactable", "")]
    [InlineData("group not interactable", "")]
    public void A_tap_goes_to_the_topmost_target_that_is_shown(string change, string clicked) => TestDevice.Run(host =>
    {
        List<string> clicks = [];
        SceneObject canvas = NewCanvas(order: 1);
        SceneObject holder = canvas.Child("Holder").Sized(10).At(50, 50);
        // The holder is only 10 by 10 and lies off the middle, while its button reaches the tapped
        // point. This is what lets the mask case hide the button there.
        Button front = holder.AddButton("front", clicks);
        NewCanvas().AddButton("back", clicks);
        // This picture covers the front canvas in every case, yet taps still reach the buttons, so
        // a plain image must not catch them.
        canvas.Child("Picture").Fill().Add(new Image { Mode = ImageMode.Solid });

        canvas.Get<Canvas>()?.Enabled = change != "canvas disabled";
        canvas.Get<Canvas>()?.TakesInput = change != "canvas takes no input";
        holder.Add(new CanvasGroup { Alpha = change == "faded out" ? 0 : 1, Interactable = change != "group not interactable" });
        holder.Add(new RectMask { Enabled = change == "masked away" }).Scaled(change == "scaled to nothing" ? 0 : 1);
        // A button that is shown but not interactable still takes the tap, so the one behind it is
        // not clicked either and the expected string is empty.
        front.Interactable = change != "not interactable";
        host.Tap(Middle);

        Assert.Equal(clicked, string.Concat(clicks));
    });

    [Fact]
    public void Each_finger_keeps_to_the_area_it_went_down_on() => TestDevice.Run(host =>
    {
        SceneObject canvas = NewCanvas();
        Area left = canvas.Child("Left").AlongLeft(540).Add(new Area());
        Area right = canvas.Child("Right").AlongRight(540).Add(new Area());

        host.Press(new Vector2(100, 100), finger: 1);
        host.Press(new Vector2(900, 100), finger: 2);
        host.DragTo(new Vector2(102, 100), finger: 1);
        // The finger is now over the right area, but its drag of 800 - 102 = 698 still belongs to
        // the left one.
        host.DragTo(new Vector2(800, 100), finger: 1);
        host.Release(new Vector2(800, 100), finger: 1);
        // Finger 2 goes down again without having been lifted; the area must hear an up for the
        // first press before the second down.
        host.Press(new Vector2(900, 100), finger: 2);
        host.Step();
        // Hiding the area and then lifting the finger must give a single up between them.
        right.SetActive(false);
        host.Release(new Vector2(950, 100), finger: 2);
        host.Step();

        Assert.Equal(["down 1", "drag 2", "drag 698", "up 1"], left.Events);
        Assert.Equal(["down 2", "up 2", "down 2", "up 2"], right.Events);
    });

    [Fact]
    public void A_press_is_no_click_when_it_ends_elsewhere_or_under_a_cover() => TestDevice.Run(host =>
    {
        List<string> clicks = [];
        NewCanvas().AddButton("button", clicks);

        host.Press(Middle);
        // The button is no longer under the finger at the release, so the first press does not
        // count.
        host.Release(Middle + new Vector2(300, 0));
        host.Press(Middle);
        host.Step();
        // The cover comes only after the button has taken the press, so what is tested is the
        // release being blocked.
        NewCanvas(order: 1).Blocking();
        host.Release(Middle);
        host.Step();

        Assert.Empty(clicks);
    });

    [Fact]
    public void A_slider_follows_the_finger_and_its_silent_setter_raises_nothing() => TestDevice.Run(host =>
    {
        List<float> values = [];
        SceneObject track = NewCanvas().Child("Track").Sized(400, 100);
        Slider slider = track.Add(new Slider { Knob = track.Child("Knob").Transform, MaxValue = 8, WholeNumbers = true });
        slider.ValueChanged += values.Add;

        // The track is 400 wide around the middle: 10 to the right is 210 / 400 of 8, or 4.2,
        // which rounds to 4. The release lies past the end and is held at 8.
        host.Press(Middle + new Vector2(10, 0));
        host.Release(Middle + new Vector2(500, 0));
        host.Step();
        slider.SetValueWithoutNotify(2);
        host.Step();

        Assert.Equal([4f, 8f], values);
        // The silent value of 2 still moves the knob, to a quarter of the track: 100 from its left
        // end, 100 left of the middle.
        Assert.Equal(Middle.X - 100, slider.Knob?.X);
    });

    [Fact]
    public void A_field_takes_typing_only_while_focused_and_up_to_its_limit() => TestDevice.Run(host =>
    {
        SceneObject box = NewCanvas().Child("Field").Sized(400, 100);
        InputField field = box.Add(new InputField
        {
            Label = box.Child("Text").Add(new Label()),
            Placeholder = box.Child("Hint").Add(new Label()),
            Caret = box.Child("Caret").Add(new Image()),
            CharacterLimit = 5,
        });

        host.Type("x");
        host.Tap(field);
        // The tab is dropped. The limit counts UTF-16 units, so a, 😀 and b make 4, and the second
        // emoji would make 6 and is refused.
        host.Type("a\t😀b😀");
        Assert.Equal("a😀b", field.Text);

        // The caret moves to before b, so Backspace removes the emoji, both of its units at once.
        host.PressKey(Key.Left);
        host.PressKey(Key.Backspace);
        host.Type("-");
        host.Tap(Vector2.One);
        host.Type("x");
        Assert.Equal("a-b", field.Label.Text);
        Assert.False(field.Placeholder.Enabled);
    });

    /// <summary>
    /// Records the calls it gets as text, so that a test can compare their order, their finger and
    /// the distance of each drag in one list.
    /// </summary>
    private sealed class Area : Component, IDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {eventData.Id}");

        public void OnDrag(PointerEventData eventData) => Events.Add($"drag {eventData.Delta.X}");

        public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {eventData.Id}");
    }
}
