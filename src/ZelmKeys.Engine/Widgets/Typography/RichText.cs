/*
 * Turns a string into a flat list of letters, each carrying the size, colour and boldness in force
 * where it stood. Parse walks the text once: a tag that TryApply accepts changes the style state
 * or adds a picture, and anything else becomes one letter per code point through Styled. The style
 * state is static and reset by each parse, so two parses must not overlap. Registered pictures
 * outlast a parse, and must be there before text that names them is read.
 */
using System.Globalization;
using System.Text;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Reads the markup of a text: <c>&lt;b&gt;</c>, <c>&lt;size=40&gt;</c> (also <c>80%</c> and <c>+4</c>),
/// <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;sprite name="Coin"&gt;</c> (or <c>&lt;sprite=0&gt;</c>).
/// A tag left open lasts to the end; anything else in angle brackets is shown as it stands.
/// </summary>
public static class RichText
{
    private static readonly List<(string Name, Sprite Sprite)> Pictures = [];
    private static readonly Stack<float> Sizes = [];
    private static readonly Stack<Color> Colors = [];
    private static bool _isBold;

    /// <summary>Makes a picture available to markup: by its name, and by its number in the order of registration.</summary>
    public static void RegisterSprite(string name, Sprite sprite) => Pictures.Add((name, sprite));

    internal static void Parse(ReadOnlySpan<char> text, bool hasMarkup, bool isBold, float baseSize, List<Letter> letters)
    {
        letters.Clear();
        Sizes.Clear();
        Colors.Clear();
        _isBold = false;
        while (!text.IsEmpty)
        {
            // Where a tag is refused or unclosed, only its opening bracket becomes a letter, so a
            // valid tag further on is still read.
            var tagEnd = hasMarkup && text[0] == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && TryApply(text[1..tagEnd], baseSize, letters))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }

            // A lone surrogate decodes to U+FFFD with length 1, so the loop still advances.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            letters.Add(Styled(rune.Value, null, isBold || _isBold));
        }
    }

    private static Letter Styled(int codePoint, Sprite? picture, bool isBold) =>
        new(codePoint, picture, Sizes.TryPeek(out var size) ? size : 1, Colors.TryPeek(out var color) ? color : null, isBold);

    private static bool TryApply(ReadOnlySpan<char> tag, float baseSize, List<Letter> letters)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            // Bold is a flag, not a stack: one closing tag ends it however many were opened.
            case "b" or "/b":
                _isBold = tag is "b";
                return true;
            case "size" when TryReadSize(value, baseSize, out var size):
                Sizes.Push(size);
                return true;
            case "/size":
                Sizes.TryPop(out _);
                return true;
            case "color" when Color.TryParse(value, out var color):
                Colors.Push(color);
                return true;
            case "/color":
                Colors.TryPop(out _);
                return true;
            case "sprite" or "sprite name":
                // An unknown picture still uses up the tag, leaving a letter that the shaper gives
                // no width.
                letters.Add(Styled(0, FindPicture(value), _isBold));
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadSize(ReadOnlySpan<char> value, float baseSize, out float size)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out size))
        {
            return false;
        }

        // At a base size of 20, 40 gives 2, +4 gives 1.2 and 80% gives 0.8. The percent arm comes
        // first, so +50% gives 0.5.
        size = value switch
        {
            [.., '%'] => size / 100,
            ['+' or '-', ..] => 1 + (size / baseSize),
            _ => size / baseSize,
        };
        return size > 0 && float.IsFinite(size);
    }

    private static Sprite? FindPicture(ReadOnlySpan<char> nameOrNumber)
    {
        // No index equals -1, so a value that is no number can match by name only.
        var number = int.TryParse(nameOrNumber, CultureInfo.InvariantCulture, out var parsed) ? parsed : -1;
        for (var i = 0; i < Pictures.Count; i++)
        {
            if (i == number || nameOrNumber.SequenceEqual(Pictures[i].Name))
            {
                return Pictures[i].Sprite;
            }
        }

        return null;
    }
}
