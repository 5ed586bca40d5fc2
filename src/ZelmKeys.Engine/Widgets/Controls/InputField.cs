using System.Globalization;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Text that the player types. A click gives it the keyboard; Enter or a press elsewhere takes that away. While the
/// system's input method composes, its text is shown at the caret, and goes in only when the method gives it.
/// </summary>
public sealed class InputField : Control
{
    private const double BlinkSeconds = 1;

    private string _text = "";
    private int _caretIndex;
    private string _composition = "";

    /// <summary>Where the input method's caret stands in its composition, in UTF-16 units.</summary>
    private int _compositionCaret;
    private double _lastEditTime;

    public event Action<string>? ValueChanged;

    public event Action<string>? EditingEnded;

    public required Label Label { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public required Label Placeholder { get; init; }

    /// <summary>A child of the label.</summary>
    public required Image Caret { get; init; }

    /// <summary>The most that can be typed.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => Change(value, value.Length);
    }

    public void Focus()
    {
        if (!IsFocused && IsRunning)
        {
            IsFocused = true;
            MoveCaret(_text.Length);
            PlayerInput.CharacterTyped += Type;
            PlayerInput.TextComposed += Compose;
            PlayerInput.KeyPressed += Edit;
            PointerRouter.Pressing += BlurUnlessPressed;
        }
    }

    public void Blur()
    {
        if (IsFocused)
        {
            IsFocused = false;
            PlayerInput.CharacterTyped -= Type;
            PlayerInput.TextComposed -= Compose;
            PlayerInput.KeyPressed -= Edit;
            PointerRouter.Pressing -= BlurUnlessPressed;
            Compose("", 0);
            EditingEnded?.Invoke(_text);
        }
    }

    protected override void OnClick(PointerEventData eventData) => Focus();

    protected override void OnDisable() => Blur();

    protected override void LateUpdate()
    {
        Caret.Enabled = IsFocused && (Time.RealNow - _lastEditTime) % BlinkSeconds < BlinkSeconds / 2;
        if (Caret.Enabled)
        {
            int letters = 0;
            foreach (char character in Label.Text.AsSpan(0, _caretIndex + _compositionCaret))
            {
                letters += char.IsLowSurrogate(character) ? 0 : 1;
            }

            Caret.Transform.LocalPosition = Label.CaretPosition(letters);
        }
    }

    private void BlurUnlessPressed(SceneObject? target)
    {
        if (target != Object)
        {
            Blur();
        }
    }

    private void Compose(string text, int caret)
    {
        (_composition, _compositionCaret, _lastEditTime) = (text, caret, Time.RealNow);
        Show();
    }

    private void Type(char character)
    {
        // What the input method composed comes in as typed characters.
        if (_composition.Length > 0)
        {
            Compose("", 0);
        }

        // A character outside the basic plane comes in two halves: both go in, or neither.
        bool fits = char.IsLowSurrogate(character)
            ? _caretIndex > 0 && char.IsHighSurrogate(_text[_caretIndex - 1])
            : _text.Length + (char.IsHighSurrogate(character) ? 2 : 1) <= CharacterLimit;
        if (fits && !char.IsControl(character))
        {
            Change(_text.Insert(_caretIndex, character.ToString()), _caretIndex + 1);
        }
    }

    private void Edit(Key key)
    {
        // While the input method composes, the editing keys are its own.
        if (_composition.Length > 0)
        {
            return;
        }

        int previous = StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caretIndex);
        int next = _caretIndex + StringInfo.GetNextTextElementLength(_text, _caretIndex);
        switch (key)
        {
            case Key.Backspace:
                Change(_text[..previous] + _text[_caretIndex..], previous);
                break;
            case Key.Delete:
                Change(_text[.._caretIndex] + _text[next..], _caretIndex);
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? previous : next);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Enter:
                Blur();
                break;
        }
    }

    private void MoveCaret(int index) => (_caretIndex, _lastEditTime) = (index, Time.RealNow);

    private void Change(string text, int caretIndex)
    {
        MoveCaret(caretIndex);
        if (text != _text)
        {
            _text = text;
            Show();
            ValueChanged?.Invoke(text);
        }
    }

    private void Show()
    {
        Label.Text = _composition.Length == 0 ? _text : _text.Insert(_caretIndex, _composition);
        Placeholder.Enabled = Label.Text.Length == 0;
    }
}
