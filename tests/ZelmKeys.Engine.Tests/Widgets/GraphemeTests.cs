/*
 * Checks that Graphemes finds the places where one seen character ends and the next begins, as
 * UTF-16 indices. Read turns each line of the conformance data into a text and its expected
 * boundaries, which must match three answers: IsBoundary asked at each index, and Walk stepping
 * with Next and with Previous. The inline names go through Next alone, their cuts marked by bars.
 */
using System.Globalization;
using System.Text;

namespace ZelmKeys.Engine.Tests;

public class GraphemeTests
{
    /// <summary>
    /// Every line of Unicode's own test: the text of its code points, and the places between them where a character
    /// begins (÷) or goes on (×), turned into UTF-16 indices.
    /// </summary>
    [Fact]
    public void Every_line_of_the_conformance_test_breaks_where_unicode_says()
    {
        string[] lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Widgets", "GraphemeBreakTest.txt"));
        List<string> wrong = [];
        int ran = 0;
        foreach (string line in lines.Where(line => !line.StartsWith('#')))
        {
            (string text, List<int> boundaries) = Read(line);
            // Both ends are places too, hence Length + 1: a text of three units is asked at 0, 1,
            // 2 and 3.
            List<int> found = [.. Enumerable.Range(0, text.Length + 1).Where(i => Graphemes.IsBoundary(text, i))];
            List<int> walked = Walk(text, (t, i) => Graphemes.Next(t, i), 0, text.Length);
            List<int> walkedBack = Walk(text, (t, i) => Graphemes.Previous(t, i), text.Length, 0);
            walkedBack.Reverse();
            if (!found.SequenceEqual(boundaries) || !walked.SequenceEqual(boundaries) || !walkedBack.SequenceEqual(boundaries))
            {
                wrong.Add($"{line}: found {string.Join(' ', found)}");
            }

            ran++;
        }

        // Without this floor, a file with hardly any data lines would pass with next to nothing
        // compared.
        Assert.True(ran > 1000, $"Only {ran} lines ran.");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {ran} lines differ:\n{string.Join('\n', wrong.Take(20))}");
    }

    /// <summary>The names that the editor must keep whole, each cut where a reader sees a new character begin.</summary>
    [Theory]
    [InlineData("क्ष|त्रि|य")]
    [InlineData("👨‍👩‍👧‍👦")]
    [InlineData("🇰🇷|🇧🇷")]
    [InlineData("ד|ן| |(|D|a|n|)")]
    [InlineData("प्रि|या")]
    [InlineData("Z|o|e\u0301|👋🏽|!")]
    public void A_name_is_cut_only_between_characters_as_they_are_seen(string cut)
    {
        string name = cut.Replace("|", "");
        // Running sums of the parts' lengths: "क्ष|त्रि|य" has parts of 3, 4 and 1 units, which
        // gives 0, 3, 7, 8.
        List<int> expected = [0];
        foreach (string part in cut.Split('|'))
        {
            expected.Add(expected[^1] + part.Length);
        }

        Assert.Equal(expected, Walk(name, (t, i) => Graphemes.Next(t, i), 0, name.Length));
    }

    /// <summary>
    /// Collects the stops, both ends included. The step must land exactly on the target, as nothing
    /// else ends the loop.
    /// </summary>
    private static List<int> Walk(string text, Func<string, int, int> step, int from, int to)
    {
        List<int> stops = [from];
        while (stops[^1] != to)
        {
            stops.Add(step(text, stops[^1]));
        }

        return stops;
    }

    /// <summary>
    /// Fields must be ÷, × or a hexadecimal code point, or the parse throws. "÷ 0061 × 0308 ÷ 0062
    /// ÷" gives three units with boundaries 0, 2 and 3.
    /// </summary>
    private static (string Text, List<int> Boundaries) Read(string line)
    {
        var text = new StringBuilder();
        List<int> boundaries = [];
        foreach (string field in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (field == "÷")
            {
                boundaries.Add(text.Length);
            }
            else if (field != "×")
            {
                text.Append(char.ConvertFromUtf32(int.Parse(field, NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
            }
        }

        return (text.ToString(), boundaries);
    }
}
