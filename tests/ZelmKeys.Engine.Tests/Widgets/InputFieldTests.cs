using System.Globalization;
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

public class InputFieldTests
{
    [Fact]
    public void What_the_input_method_composes_is_shown_at_the_caret_and_goes_in_only_when_given() => TestDevice.Run(host =>
    {
        InputField field = AddField(host, "ab");
        host.PressKey(Key.Left);

        PlayerInput.QueueComposition("かn", 2);
        host.Step();
        host.PressKey(Key.Backspace);
        Assert.Equal(("a" + "かn" + "b", "ab"), (field.Label.Text, field.Text));

        PlayerInput.QueueComposition("", 0);
        host.Type("かな");
        Assert.Equal("aかなb", field.Label.Text);
        Assert.Equal("aかなb", field.Text);

        PlayerInput.QueueComposition("漢", 1);
        host.Tap(Vector2.One);
        Assert.Equal("aかなb", field.Label.Text);
    });

    [Theory]
    [InlineData("Zoe\u0301")]
    [InlineData("Ana👋🏽")]
    [InlineData("प्रिया")]
    public void The_caret_steps_over_a_whole_character_as_it_is_seen(string name) => TestDevice.Run(host =>
    {
        InputField field = AddField(host, name);
        int[] starts = StringInfo.ParseCombiningCharacters(name);
        float end = field.Caret.Transform.LocalPosition.X;

        host.PressKey(Key.Left);
        int lettersBefore = name[..starts[^1]].EnumerateRunes().Count();
        Assert.Equal(field.Label.CaretPosition(lettersBefore).X, field.Caret.Transform.LocalPosition.X, 0.01f);
        Assert.True(field.Caret.Transform.LocalPosition.X < end - 1);

        host.PressKey(Key.Backspace);
        Assert.Equal(name[..starts[^2]] + name[starts[^1]..], field.Text);
    });

    [Fact]
    public void In_a_name_read_from_the_right_the_caret_starts_on_its_right_and_ends_on_its_left() => TestDevice.Run(host =>
    {
        InputField field = AddField(host, "שלום");
        float left = field.Label.Transform.Rect.Left, right = field.Label.Transform.Rect.Right;
        Label text = field.Label;
        float width = text.TextSize.X;
        float start = text.CaretPosition(0).X, after = text.CaretPosition(4).X;

        Assert.True(start > after + (width * 0.9f), $"{start} should be right of {after}");
        Assert.InRange(field.Caret.Transform.LocalPosition.X, after - 1, after + 1);
        Assert.InRange(start, left, right);
    });

    private static InputField AddField(HeadlessHost host, string text)
    {
        SceneObject box = NewCanvas().Child("Field").Sized(600, 100);
        InputField field = box.Add(new InputField
        {
            Label = box.Child("Text").Add(new Label()),
            Placeholder = box.Child("Hint").Add(new Label()),
            Caret = box.Child("Caret").Add(new Image()),
        });

        host.Tap(field);
        host.Type(text);
        host.Step();
        return field;
    }
}
