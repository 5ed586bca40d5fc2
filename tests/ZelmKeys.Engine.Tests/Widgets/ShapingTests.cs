using System.Globalization;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

public class ShapingTests
{
    /// <summary>The room that a row of the leaderboard gives a name, at its type size.</summary>
    private static readonly Vector2 NameRoom = new(276, 66);

    /// <summary>
    /// Each name is given in the parts that one face draws, in the order written. The label's glyphs, as it draws them
    /// from the left, must be the shaper's for each part in the face that the label chose for it, and that face must have
    /// every character of the part, drawn at about the label's weight. The name's width is the shaper's.
    /// </summary>
    [Theory]
    [InlineData("ليلى")]
    [InlineData("נועה")]
    [InlineData("प्रिया")]
    [InlineData("สมศักดิ์")]
    [InlineData("王小明")]
    [InlineData("さくらハナ")]
    [InlineData("김민준")]
    [InlineData("Zoë Renée")]
    [InlineData("Zoe\u0308 Rene\u0301e")]
    [InlineData("Ana ", "👋🏽")]
    public void A_name_is_drawn_as_the_shaper_places_it_in_a_face_that_has_it(params string[] parts) => TestDevice.Run(host =>
    {
        string name = string.Concat(parts);
        Label label = NewCanvas().Child("Name").Add(new Label { Text = name, FontSize = 44, Color = Color.White });

        List<ShapedGlyph> seen = label.SeenGlyphs();
        List<(FontFace Face, uint[] Ids)> runs = RunsOf(seen);
        Assert.Equal(parts.Length, runs.Count);
        float width = 0;
        foreach (((FontFace face, uint[] ids), string part) in runs.Zip(parts))
        {
            using var font = new SKFont(face.Typeface, 44);
            Assert.True(font.ContainsGlyphs(part.Normalize().Trim()), $"{face.FamilyName} lacks some of {part}");
            // A face that the system thickens to stand in for a bold one says that it is bold; its outlines tell the truth.
            Assert.True(face.IsColour || face.DrawnWeight >= (int)SKFontStyleWeight.SemiBold, $"{face.FamilyName} is too light");
            using var shaper = new SKShaper(face.Typeface);
            SKShaper.Result shaped = shaper.Shape(part, font);
            Assert.Equal(shaped.Codepoints, ids);
            width += shaped.Width;
        }

        // The advances, kerning included, are the shaper's.
        Assert.Equal(width, label.TextSize.X, 0.5f);

        AssertDrawn(host.Look(), label, hasColour: runs.Any(run => run.Face.IsColour));

        label.Alignment = Anchor.Left;
        label.Transform.Resize(NameRoom);
        Assert.Equal(seen.Select(glyph => glyph.Id), label.SeenGlyphs().Select(glyph => glyph.Id));
        Assert.InRange(label.TextSize.X, 1, NameRoom.X);
    });

    /// <summary>
    /// Each text is given with its characters as seen from the left, each that reads from right to left drawn as its
    /// mirrored twin; the controls that embed, override and isolate are followed, and are not seen.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("אבג", "גבא")]
    [InlineData("אבג 123", "123 גבא")]
    [InlineData("12.5 אבג", "גבא 12.5")]
    [InlineData("Ali אבג 42", "Ali 42 גבא")]
    [InlineData("سلمى ٣٤", "٣٤ ىملس")]
    [InlineData("דנה-Dana", "Dana-הנד")]
    [InlineData("דן (Dan) 99", "99 (Dan) ןד")]
    [InlineData("Tom (תום) 10", "Tom (םות) 10")]
    [InlineData("Ali [علي] 99", "Ali [يلع] 99")]
    [InlineData("ـمحمد", "دمحمـ")]
    [InlineData("נועה (3 < 4)", "(4 > 3) העונ")]
    [InlineData("\u202Eadmin\u202C", "nimda")]
    [InlineData("\u2067אבג\u2069 123", "גבא 123")]
    [InlineData("abc \u202Bאבג 123\u202C def", "abc 123 גבא def")]
    public void Mixed_directions_are_seen_in_the_order_of_the_bidirectional_algorithm(string written, string seen) => TestDevice.Run(_ =>
    {
        // The scratch space of the ordering is the engine's own, so each row needs a copy of the engine.
        List<Letter> letters = [.. written.Select(character => new Letter(character, null, 1, null, IsBold: true))];
        Bidi.Resolve(letters);
        List<int> order = [];

        Bidi.Reorder(letters.ToArray(), 0, order);

        IEnumerable<int> shown = order.Where(i => char.GetUnicodeCategory(written[i]) != UnicodeCategory.Format);
        Assert.Equal(seen, string.Concat(shown.Select(i => (char)(letters[i].ReadsRightToLeft ? BidiCharacter.MirrorOf(written[i]) : written[i]))));
    });

    [Fact]
    public void A_bracket_that_reads_from_right_to_left_is_drawn_as_its_twin() => TestDevice.Run(_ =>
    {
        Label label = NewCanvas().Child("Name").Add(new Label { Text = "דן (Dan)", FontSize = 44, Color = Color.White });

        // Seen from the left, the line starts with the bracket written last, which must point the other way.
        List<ShapedGlyph> seen = label.SeenGlyphs();
        using var font = new SKFont(seen[0].Face.Typeface);
        Assert.Equal(font.GetGlyph('('), seen[0].Id);
        Assert.Equal(font.GetGlyph(')'), seen[4].Id);
    });

    [Fact]
    public void A_character_that_no_face_has_is_one_box() => TestDevice.Run(_ =>
    {
        // A character of the private use area, which no installed face draws: its two halves make one box.
        Label label = NewCanvas().Child("Name").Add(new Label { Text = "a\U000F0041b" });

        Assert.Equal(1, label.SeenGlyphs().Count(glyph => glyph.Id == 0));
        Assert.Equal(3, label.SeenGlyphs().Count);
    });

    /// <summary>The glyphs in runs of one face each, from the left.</summary>
    private static List<(FontFace Face, uint[] Ids)> RunsOf(List<ShapedGlyph> glyphs)
    {
        List<(FontFace Face, uint[] Ids)> runs = [];
        for (int start = 0, end; start < glyphs.Count; start = end)
        {
            for (end = start; end < glyphs.Count && glyphs[end].Face == glyphs[start].Face; end++)
            {
            }

            runs.Add((glyphs[start].Face, [.. glyphs[start..end].Select(glyph => glyph.Id)]));
        }

        return runs;
    }

    /// <summary>Ink covers the label's box from side to side; where it has emoji, some of the ink is coloured.</summary>
    private static void AssertDrawn(Picture picture, Label label, bool hasColour)
    {
        Rect box = label.Transform.WorldRect;
        List<(float X, Color Ink)> lit = [];
        for (float x = box.Left; x < box.Right; x++)
        {
            for (float y = box.Bottom; y < box.Top; y++)
            {
                Color ink = picture.At(x, y);
                if (Math.Max(ink.R, Math.Max(ink.G, ink.B)) > 0.5f)
                {
                    lit.Add((x, ink));
                }
            }
        }

        Assert.InRange(lit.Min(pixel => pixel.X), box.Left, box.Left + (box.Width * 0.15f));
        Assert.InRange(lit.Max(pixel => pixel.X), box.Right - (box.Width * 0.15f), box.Right);
        Assert.Equal(hasColour, lit.Any(pixel => Math.Max(pixel.Ink.R, pixel.Ink.B) - Math.Min(pixel.Ink.R, pixel.Ink.B) > 0.3f));
    }
}
