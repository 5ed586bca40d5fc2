/*
 * Drives an InputField through a headless host and checks its text, its caret and what it tells
 * the input method. AddField builds a field, focuses it with a tap and types the starting text, so
 * each test begins with the caret at the text's end. From there the tests send keys, typed text
 * and compositions, and compare the field's Text with what its Label shows. A tap near the
 * screen's corner, outside the field, takes the focus away.
 */
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

public class InputFieldTests
{
    [Fact]
    public void What_the_input_method_composes_is_shown_at_the_caret_and_goes_in_only_when_given() => TestDevice.Run(host =>
    {
        InputField field = AddField(host, "ab");
        // The caret now stands between a and b, so a composition put at either end would show.
        host.PressKey(Key.Left);

        PlayerInput.QueueComposition("かn", 2);
        host.Step();
        // While something is being composed, Backspace changes neither the composition nor the
        // field's own text.
        host.PressKey(Key.Backspace);
        Assert.Equal(("a" + "かn" + "b", "ab"), (field.Label.Text, field.Text));

        // An empty composition ends the composing, and the finished text then arrives as ordinary
        // typing.
        PlayerInput.QueueComposition("", 0);
        host.Type("かな");
        Assert.Equal("aかなb", field.Label.Text);
        Assert.Equal("aかなb", field.Text);

        PlayerInput.QueueComposition("漢", 1);
        // Losing the focus drops what was still being composed: 漢 never enters the text.
        host.Tap(Vector2.One);
        Assert.Equal("aかなb", field.Label.Text);
    });

    /// <summary>
    /// A limit never keeps part of a character as it is seen: what came of one that does not fit goes, and the rest of it
    /// is refused as it comes, whether it is typed a code point a frame or given at once by the input method; what comes
    /// after it goes in where it fits.
    /// </summary>
    [Theory]
    [InlineData(3, "aक्षb", "ab")]
    [InlineData(5, "abक्षत्रिय", "abक्ष")]
    [InlineData(8, "ab🇰🇷🇧🇷cd", "ab🇰🇷cd")]
    [InlineData(12, "abc👨‍👩‍👧‍👦d", "abcd")]
    public void A_character_that_would_not_fit_whole_is_refused_whole(int limit, string typed, string kept) => TestDevice.Run(host =>
    {
        InputField field = AddField(host, "");
        field.CharacterLimit = limit;
        // This sends one UTF-16 unit at a time, so an emoji comes as two surrogate halves. With a
        // limit of 3, "aक्षb" first holds a, क and the joining sign; ष would be the fourth unit,
        // so the whole cluster goes and b still fits.
        foreach (char character in typed)
        {
            host.Type(character.ToString());
        }

        Assert.Equal(kept, field.Text);

        field.Text = "";
        // The second way in: the whole text is composed first, then given in one go, and must end
        // up the same as unit by unit.
        PlayerInput.QueueComposition(typed, typed.Length);
        host.Step();
        PlayerInput.QueueComposition("", 0);
        host.Type(typed);
        Assert.Equal(kept, field.Text);
    });

    /// <summary>At a wrapped line's end, Left and Right go on to the next line's first place or the last line's last.</summary>
    [Fact]
    public void The_caret_goes_on_from_the_end_of_a_wrapped_line_to_the_next() => TestDevice.Run(host =>
    {
        InputField field = AddField(host, "");
        (field.Label.Wraps, field.Label.MaxWidth) = (true, field.Label.FontSize * 3);
        host.Type("aaaa bbbb");
        // Two lines at about 1.2 times the font size each; the steps below rely on the text
        // wrapping at its space.
        Assert.Equal(2, field.Label.TextSize.Y / (field.Label.FontSize * 1.2f), 0.2f);
        float lower = field.Caret.Transform.LocalPosition.Y;

        // From index 9, four steps lead to index 5, before the first b and still on the lower
        // line. The fifth leads to index 4, after the last a on the upper line.
        PressTimes(Key.Left, 4);
        Assert.Equal(lower, field.Caret.Transform.LocalPosition.Y, 0.01f);
        host.PressKey(Key.Left);
        Assert.True(field.Caret.Transform.LocalPosition.Y > lower + 10, "The caret did not go up to the first line.");
        host.Type("x");
        Assert.Equal("aaaax bbbb", field.Text);

        host.PressKey(Key.Backspace);
        // From index 4 the first step reaches the lower line's start and the second passes one b,
        // so y lands after it.
        PressTimes(Key.Right, 2);
        Assert.Equal(lower, field.Caret.Transform.LocalPosition.Y, 0.01f);
        host.Type("y");
        Assert.Equal("aaaa bybbb", field.Text);

        void PressTimes(Key key, int times)
        {
            for (int i = 0; i < times; i++)
            {
                host.PressKey(key);
            }
        }
    });

    [Fact]
    public void In_a_name_read_from_the_right_the_caret_starts_on_its_right_and_ends_on_its_left() => TestDevice.Run(host =>
    {
        InputField field = AddField(host, "שלום");
        float left = field.Label.Transform.Rect.Left, right = field.Label.Transform.Rect.Right;
        Label text = field.Label;
        float width = text.TextSize.X;
        float start = text.CaretPosition(0).X, after = text.CaretPosition(4).X;

        // Index 0 is the reading start, at the right, and index 4 follows the last letter, at the
        // left; nearly the whole text width lies between them.
        Assert.True(start > after + (width * 0.9f), $"{start} should be right of {after}");
        Assert.InRange(field.Caret.Transform.LocalPosition.X, after - 1, after + 1);
        Assert.InRange(start, left, right);
    });

    [Fact]
    public void The_input_method_is_told_where_the_caret_stands_while_the_field_has_the_keyboard() => TestDevice.Run(host =>
    {
        Assert.Null(PlayerInput.TypingCaret);
        InputField field = AddField(host, "ab");
        Rect atEnd = Assert.NotNull(PlayerInput.TypingCaret);
        Assert.Equal(field.Caret.Transform.WorldRect, atEnd);
        Assert.InRange(atEnd.Center.Y, field.Transform.WorldRect.Bottom, field.Transform.WorldRect.Top);

        // Composing moves the caret along, and blinking off leaves it where it is.
        PlayerInput.QueueComposition("かな", 2);
        // Long enough for the caret to have blinked off, so the place must be reported even while
        // the caret is not drawn.
        host.Advance(0.6);
        Assert.False(field.Caret.Enabled);
        // A null caret makes the comparison false, so this also fails if the field stops reporting
        // one.
        Assert.True(PlayerInput.TypingCaret?.Left > atEnd.Right, "The caret did not move with the composition.");

        host.Tap(Vector2.One);
        Assert.Null(PlayerInput.TypingCaret);
    });

    /// <summary>
    /// The text is typed, not assigned, so it passes through the same input path as a player's and
    /// leaves the caret behind it. The field needs the tap first, as it takes typing only while
    /// focused.
    /// </summary>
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
