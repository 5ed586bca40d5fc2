using System.Globalization;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Text, on a canvas or in the world. Its rectangle hugs the text in each direction in which it was given no size;
/// where it was given one, a text too large for it shrinks.
/// </summary>
public sealed class Label : Renderer, ILayout
{
    private const float SmallestShrink = 0.5f;
    private const float ShrinkStep = 0.96f;
    private const int LongestNumber = 48;

    private readonly TextLayout _layout = new();
    private char[] _characters = [];
    private int _length;
    private string? _text = "";
    private bool _hasChanged = true;
    private Settings _laidOutFor;

    /// <summary>Whether the shaped letters are those of the text as it stands, uncut.</summary>
    private bool _isShaped;

    /// <summary>The size, in reference pixels, and the style that the letters were shaped for.</summary>
    private (float FontSize, bool IsBold, bool HasMarkup) _shapedFor;

    /// <summary>The size that it last gave itself, to tell that from one it was given.</summary>
    private Vector2 _hugged;

    /// <summary>The length of an em in local units, after any shrinking.</summary>
    private float _em;

    public string Text
    {
        get => _text ??= new string(_characters, 0, _length);
        set
        {
            SetText(value);
            _text = value;
        }
    }

    /// <summary>In reference pixels, also in the world.</summary>
    public float FontSize { get; set; } = 34;

    public bool IsBold { get; set; } = true;

    /// <summary>Whether <see cref="RichText"/> tags are read. Leave it off for text from outside, such as a player's name.</summary>
    public bool HasMarkup { get; set; }

    public bool Wraps { get; set; }

    /// <summary>
    /// The smallest size, in reference pixels, to which a text too large for its box shrinks before it is cut with an
    /// ellipsis; 0 lets it shrink to half its size. A name from outside may be of any length, and stays readable.
    /// </summary>
    public float SmallestFontSize { get; set; }

    /// <summary>The width at which a hugging label wraps or shrinks, in local units.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Where the text lies in its box: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public TextEffect? Effect { get; set; }

    /// <summary>Multiplies the letters' colour, from the top of each to its bottom.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set; }

    /// <summary>The size of the text as it is drawn, in local units.</summary>
    public Vector2 TextSize
    {
        get
        {
            LayOut();
            return _layout.Size * _em;
        }
    }

    /// <summary>The colour belongs to the letters alone, not to their effect or to inline pictures.</summary>
    protected internal override Color Tint => Color.White.WithAlpha(Alpha);

    /// <summary>Sets the text without allocating.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_characters.AsSpan(0, _length)))
        {
            return;
        }

        if (_characters.Length < text.Length)
        {
            _characters = new char[text.Length + 8];
        }

        text.CopyTo(_characters);
        (_length, _text, _hasChanged, _isShaped) = (text.Length, null, true, false);
        if (IsRunning)
        {
            Arrange();
        }
    }

    /// <summary>Shows a number without allocating: <c>SetNumber(5, prefix: "x")</c>, <c>SetNumber(1200, "N0")</c>.</summary>
    public void SetNumber(long number, string? format = null, string prefix = "", string suffix = "")
    {
        Span<char> text = stackalloc char[prefix.Length + LongestNumber + suffix.Length];
        prefix.CopyTo(text);
        number.TryFormat(text[prefix.Length..], out int digits, format, CultureInfo.InvariantCulture);
        suffix.CopyTo(text[(prefix.Length + digits)..]);
        SetText(text[..(prefix.Length + digits + suffix.Length)]);
    }

    public void Arrange()
    {
        (bool hugsWidth, bool hugsHeight) = (Hugs(Axis.Horizontal), Hugs(Axis.Vertical));
        if (hugsWidth || hugsHeight)
        {
            Transform.Resize(new Vector2(hugsWidth ? TextSize.X : Transform.Size.X, hugsHeight ? TextSize.Y : Transform.Size.Y));
        }

        _hugged = Transform.SizeDelta * new Vector2(hugsWidth ? 1 : 0, hugsHeight ? 1 : 0);
    }

    /// <summary>The middle of the gap before a letter, in local units.</summary>
    internal Vector2 CaretPosition(int letterIndex)
    {
        LayOut();
        return Painter().CaretPosition(letterIndex);
    }

    /// <summary>
    /// The letter before which the caret stands after one step to the left or the right from before the given one, as
    /// the text is drawn (see <see cref="CaretStops"/>); the same one where there is nowhere to go.
    /// </summary>
    internal int LetterBeside(int letterIndex, bool toTheLeft)
    {
        LayOut();
        List<CaretStop> stops = _layout.Carets;
        return stops.Count == 0 ? letterIndex : CaretStops.Beside(stops, Painter().StopOf(letterIndex), toTheLeft);
    }

    /// <summary>
    /// Has a spare thread open the typefaces and ready the shaper while the window starts, which the first text shown
    /// would otherwise wait for.
    /// </summary>
    /// <param name="assetFolder">Where the game's assets lie, among which may be the faces that it carries.</param>
    public static void OpenFacesAhead(string assetFolder) => Font.OpenAhead(assetFolder);

    /// <summary>The glyphs as they are drawn, line by line from the left.</summary>
    internal List<ShapedGlyph> SeenGlyphs()
    {
        LayOut();
        List<ShapedGlyph> seen = [];
        foreach (TextLine line in _layout.Lines)
        {
            foreach (Letter head in _layout.Letters[line.Start..line.End].OrderBy(letter => letter.X))
            {
                seen.AddRange(_layout.Glyphs[head.FirstGlyph..(head.FirstGlyph + head.GlyphCount)]);
            }
        }

        return seen;
    }

    protected internal override void Draw(DrawList list)
    {
        Arrange();
        LayOut();
        TextPainter painter = Painter();
        if (Effect is { } effect)
        {
            painter.DrawEffect(list, effect);
        }

        painter.DrawLetters(list, Color.WithAlpha(1), Gradient ?? (Color.White, Color.White));
    }

    protected override void OnEnable() => Arrange();

    private TextPainter Painter() => new(_layout, _em, Transform.Rect, Alignment);

    private bool Hugs(Axis axis)
    {
        int i = (int)axis;
        return Transform.AnchorMin[i] == Transform.AnchorMax[i]
            && (Transform.SizeDelta[i] == 0 || Transform.SizeDelta[i] == _hugged[i]);
    }

    private Vector2 Room() =>
        new(Hugs(Axis.Horizontal) ? MaxWidth : Transform.Size.X, Hugs(Axis.Vertical) ? float.PositiveInfinity : Transform.Size.Y);

    private void LayOut()
    {
        var settings = new Settings(FontSize * UnitsPerPixel, Room(), IsBold, HasMarkup, Wraps, SmallestFontSize * UnitsPerPixel);
        if (!_hasChanged && settings == _laidOutFor)
        {
            return;
        }

        // A new room, scale or wrapping needs only new lines.
        var shaping = (FontSize, IsBold, HasMarkup);
        if (!_isShaped || shaping != _shapedFor)
        {
            RichText.Parse(_characters.AsSpan(0, _length), HasMarkup, IsBold, FontSize, _layout.Letters);
            _layout.Shape();
            (_isShaped, _shapedFor) = (true, shaping);
        }

        (_hasChanged, _laidOutFor) = (false, settings);
        for (_em = settings.Em; ; _em *= ShrinkStep)
        {
            _layout.BreakLines(settings.Wraps ? settings.Room.X / _em : float.PositiveInfinity);
            if (_layout.FitsIn(settings.Room / _em) || _em <= settings.Em * SmallestShrink
                || _em * ShrinkStep < settings.Smallest)
            {
                break;
            }
        }

        // A cut text is shaped afresh when it is next laid out.
        _isShaped &= !_layout.Truncate(settings.Room.X / _em, IsBold ? Font.Bold : Font.Medium);
    }

    /// <param name="Smallest">The smallest em that shrinking reaches, in local units.</param>
    private readonly record struct Settings(float Em, Vector2 Room, bool IsBold, bool HasMarkup, bool Wraps, float Smallest);
}
