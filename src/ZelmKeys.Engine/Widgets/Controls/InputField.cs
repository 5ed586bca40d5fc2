namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Text that the player types. A click gives it the keyboard; Enter or a press elsewhere takes that away. While the
/// system's input method composes, its text is shown at the caret, and goes in only when the method gives it.
/// The caret stands, moves and deletes only between characters as a reader sees them (<see cref="Graphemes"/>): never
/// inside a conjunct, an emoji sequence or a flag. Left and Right move it the way they point, also where the text
/// reads from right to left.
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

    /// <summary>Where what has been typed since the caret last moved otherwise begins, in UTF-16 units.</summary>
    private int _typedFrom;

    /// <summary>The first half of a character outside the basic plane, which waits for its second.</summary>
    private char? _firstHalf;

    /// <summary>What has come of a character that did not fit whole; the rest of it is refused as it comes.</summary>
    private string _refused = "";

    public event Action<string>? ValueChanged;

    public event Action<string>? EditingEnded;

    public required Label Label { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public required Label Placeholder { get; init; }

    /// <summary>A child of the label.</summary>
    public required Image Caret { get; init; }

    /// <summary>
    /// The most that can be typed, in UTF-16 units. A character as it is seen that would not fit whole is refused whole,
    /// however its parts come: typed one by one, or given at once by an input method.
    /// </summary>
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
            PlayerInput.TypingCaret = null;
            Compose("", 0);
            EditingEnded?.Invoke(_text);
        }
    }

    protected override void OnClick(PointerEventData eventData) => Focus();

    protected override void OnDisable() => Blur();

    protected override void LateUpdate()
    {
        Caret.Enabled = IsFocused && (Time.RealNow - _lastEditTime) % BlinkSeconds < BlinkSeconds / 2;
        if (IsFocused)
        {
            // Also while the caret blinks off, the input method's choices stay beside it.
            Caret.Transform.LocalPosition = Label.CaretPosition(LettersIn(Label.Text.AsSpan(0, _caretIndex + _compositionCaret)));
            PlayerInput.TypingCaret = Caret.Transform.WorldRect;
        }
    }

    /// <summary>Letters are code points: a character outside the basic plane is two UTF-16 units and one letter.</summary>
    private static int LettersIn(ReadOnlySpan<char> text)
    {
        int letters = 0;
        foreach (char character in text)
        {
            letters += char.IsLowSurrogate(character) ? 0 : 1;
        }

        return letters;
    }

    private static int UnitsOf(string text, int letters)
    {
        int units = 0;
        for (int letter = 0; letter < letters && units < text.Length; letter++)
        {
            units += char.IsSurrogatePair(text, units) ? 2 : 1;
        }

        return units;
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
        (char? firstHalf, _firstHalf) = (_firstHalf, char.IsHighSurrogate(character) ? character : null);
        if (char.IsLowSurrogate(character) && firstHalf is { } first)
        {
            Insert(new string([first, character]));
        }
        else if (!char.IsSurrogate(character) && !char.IsControl(character))
        {
            Insert(character.ToString());
        }
    }

    private void Insert(string typed)
    {
        if (_refused.Length > 0)
        {
            string tried = _text[.._caretIndex] + _refused + typed;
            if (!Graphemes.IsBoundary(tried, _caretIndex + _refused.Length))
            {
                _refused += typed;
                return;
            }

            _refused = "";
        }

        string text = _text.Insert(_caretIndex, typed);
        int caret = _caretIndex + typed.Length;
        if (text.Length > CharacterLimit)
        {
            // What came of the character so far goes with it, unless it was there before the typing began.
            int start = Graphemes.Previous(text, caret);
            (start, _refused) = start >= _typedFrom ? (start, _text[start.._caretIndex] + typed) : (_caretIndex, typed);
            (text, caret) = (_text.Remove(start, _caretIndex - start), start);
        }

        (_caretIndex, _lastEditTime) = (caret, Time.RealNow);
        SetText(text);
    }

    private void Edit(Key key)
    {
        // While the input method composes, the editing keys are its own.
        if (_composition.Length > 0)
        {
            return;
        }

        // The caret stands inside a character only just after typing that joined it to the one after it.
        bool isBetween = Graphemes.IsBoundary(_text, _caretIndex);
        switch (key)
        {
            case Key.Backspace:
                Remove(Graphemes.Previous(_text, _caretIndex), isBetween ? _caretIndex : Graphemes.Next(_text, _caretIndex));
                break;
            case Key.Delete:
                Remove(isBetween ? _caretIndex : Graphemes.Previous(_text, _caretIndex), Graphemes.Next(_text, _caretIndex));
                break;
            case Key.Left or Key.Right:
                int letter = Label.LetterBeside(LettersIn(_text.AsSpan(0, _caretIndex)), toTheLeft: key == Key.Left);
                MoveCaret(UnitsOf(_text, letter));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Enter:
                Blur();
                break;
        }
    }

    private void Remove(int start, int end) => Change(_text[..start] + _text[end..], start);

    private void MoveCaret(int index) => (_caretIndex, _typedFrom, _refused, _firstHalf, _lastEditTime) = (index, index, "", null, Time.RealNow);

    private void Change(string text, int caretIndex)
    {
        MoveCaret(caretIndex);
        SetText(text);
    }

    private void SetText(string text)
    {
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
